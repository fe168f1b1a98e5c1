using System.Globalization;

namespace Lorvane.Platform.Play;

public enum PlayStepKind { Click, Hold, Type, Key, Wait, Screenshot, WaitWindow, WaitText, Echo, Drag }

/// <summary>One line of a play script: what to do, on what (and, for a drag, onto what), and for how many frames.</summary>
public sealed record PlayStep(int Line, string Source, PlayStepKind Kind, string Argument, int Frames, Key[] Keys, string To = "");

/// <summary>
/// A line that cannot be read, or a step that cannot be done: file, line, step and why, on one short
/// line. A script may hold anything (a binary file, a line of a megabyte), so the step and the problem
/// are shown with their control characters escaped and cut to a length a terminal shows whole.
/// </summary>
public sealed class PlayScriptException(string file, int line, string step, string problem)
    : Exception($"{Shown(file)}:{line}: {Shown(step)}: {Shown(problem)}")
{
    /// <summary>How much of a step or a problem the line shows.</summary>
    public const int MaxShown = 200;

    public static string Shown(string text)
    {
        var sb = new System.Text.StringBuilder(Math.Min(text.Length, MaxShown) + 8);
        foreach (char c in text)
        {
            if (sb.Length >= MaxShown)
            {
                sb.Append('…');
                break;
            }
            if (c == '\t') sb.Append("\\t");
            else if (char.IsControl(c) || c == '\uFFFD') sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else sb.Append(c);
        }
        return sb.ToString();
    }
}

/// <summary>
/// A script that plays the game: UTF-8 text, one step a line, blank lines and lines starting with '#'
/// skipped. It is read whole before the first frame, so a bad line stops the run before it starts.
/// </summary>
public sealed class PlayScript
{
    /// <summary>Frames a wait for a window or a text allows when the line gives no limit.</summary>
    public const int DefaultLimit = 600;

    /// <summary>Frames a drag takes to carry the pointer from where it pressed to where it lets go.</summary>
    public const int DragFrames = 12;

    public const string Steps =
        "click X | hold X N | drag X Y | type TEXT | key K[+K...] | wait N | screenshot FILE | wait-window NAME [LIMIT] | wait-text TEXT [LIMIT] | echo TEXT";

    private PlayScript(string file, IReadOnlyList<PlayStep> steps)
    {
        File = file;
        StepList = steps;
    }

    /// <summary>The file as it was named, for the messages.</summary>
    public string File { get; }

    public IReadOnlyList<PlayStep> StepList { get; }

    public static PlayScript Load(string path)
    {
        string text;
        try
        {
            text = System.IO.File.ReadAllText(path, System.Text.Encoding.UTF8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new PlayScriptException(path, 0, "read", ex.Message);
        }
        return Parse(path, text);
    }

    public static PlayScript Parse(string file, string text)
    {
        var steps = new List<PlayStep>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            steps.Add(ParseLine(file, i + 1, line));
        }
        return new PlayScript(file, steps);
    }

    private static PlayStep ParseLine(string file, int number, string line)
    {
        int space = line.IndexOf(' ');
        string verb = space < 0 ? line : line[..space];
        string rest = space < 0 ? "" : line[(space + 1)..].Trim();
        PlayStep Step(PlayStepKind kind, string argument, int frames = 0, Key[]? keys = null) =>
            new(number, line, kind, argument, frames, keys ?? Array.Empty<Key>());
        Exception Bad(string problem) => new PlayScriptException(file, number, line, problem);
        string Needed(string what) => rest.Length > 0 ? rest : throw Bad($"needs {what}");
        int Count(string token, string what) =>
            int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
                ? n : throw Bad($"{what} must be a whole number of frames above 0, not '{token}'");

        switch (verb)
        {
            case "click":
                return Step(PlayStepKind.Click, Needed("a caption or node name"));
            case "hold":
            {
                var (target, count) = SplitLast(Needed("a caption or node name and a number of frames"));
                if (target.Length == 0) throw Bad("needs a caption or node name and a number of frames");
                return Step(PlayStepKind.Hold, target, Count(count, "N"));
            }
            case "drag":
            {
                var (from, to) = SplitLast(Needed("the widget to press and the widget to let go over"));
                if (from.Length == 0) throw Bad("needs the widget to press and the widget to let go over");
                return Step(PlayStepKind.Drag, from, DragFrames) with { To = to };
            }
            case "type":
                return Step(PlayStepKind.Type, Needed("the text to type"));
            case "key":
            {
                var keys = Needed("a key (LeftShift+F5 for a chord)").Split('+').Select(k =>
                    Enum.TryParse<Key>(k.Trim(), true, out var key) && key != Key.None && !int.TryParse(k, out _)
                        ? key : throw Bad($"no key named '{k.Trim()}'")).ToArray();
                return Step(PlayStepKind.Key, rest, keys: keys);
            }
            case "wait":
                return Step(PlayStepKind.Wait, "", Count(Needed("a number of frames"), "N"));
            case "screenshot":
                return Step(PlayStepKind.Screenshot, Needed("a PNG file"));
            case "wait-window":
            case "wait-text":
            {
                var kind = verb == "wait-window" ? PlayStepKind.WaitWindow : PlayStepKind.WaitText;
                string argument = Needed(verb == "wait-window" ? "a window name" : "a text");
                var (head, last) = SplitLast(argument);
                if (head.Length > 0 && last.All(char.IsAsciiDigit)) return Step(kind, head, Count(last, "LIMIT"));
                return Step(kind, argument, DefaultLimit);
            }
            case "echo":
                return Step(PlayStepKind.Echo, rest);
            default:
                throw Bad($"unknown step; steps are {Steps}");
        }
    }

    private static (string Head, string Last) SplitLast(string text)
    {
        int space = text.LastIndexOf(' ');
        return space < 0 ? ("", text) : (text[..space].Trim(), text[(space + 1)..]);
    }
}
