using System.Globalization;

namespace Lorvane.Platform.Dialogue;

/// <summary>
/// Reads one chart file (the format is described in content/Charts/README.md). Every problem is
/// reported with file and line, and a chart with any problem is not returned at all: a half-read chart
/// would run wrong lines in front of the player instead of failing where the author can see it.
/// </summary>
public sealed partial class ChartParser
{
    private readonly string file;
    private readonly List<ChartError> errors = new();
    private Chart? chart;
    private readonly System.Text.StringBuilder plain = new();

    /// <summary>False when the game reads its charts: each chunk is then compiled once, at its first run.</summary>
    private readonly bool checkLua;

    private ChartParser(string file, bool checkLua)
    {
        this.file = file;
        this.checkLua = checkLua;
    }

    /// <summary>One line and the lines indented under it; a multi-line Lua body keeps its raw text.</summary>
    private sealed class Line
    {
        private static readonly List<Line> None = new();
        private List<Line>? children;

        /// <summary>The line is source[from..to], already without its indent and trailing blanks.</summary>
        public Line(int number, int indent, string source, int from, int to) => Reset(number, indent, source, from, to);

        /// <summary>Makes a finished line without children into a new one: a chart of many variables reuses one.</summary>
        public void Reset(int number, int indent, string source, int from, int to)
        {
            Number = number;
            Indent = indent;
            int space = source.IndexOf(' ', from, to - from);
            Word = Known(source.AsSpan(from, (space < 0 ? to : space) - from));
            this.source = source;
            restFrom = space < 0 ? to : space + 1;
            restTo = to;
            rest = null;
            RawBody = null;
        }

        private string source = "";
        private int restFrom;
        private int restTo;
        private string? rest;

        /// <summary>What follows the word, trimmed; made into a string only when asked for.</summary>
        public ReadOnlySpan<char> RestSpan => source.AsSpan(restFrom, restTo - restFrom).Trim();

        public int Number { get; private set; }
        public int Indent { get; private set; }

        // Most lines have nothing under them; charts of many thousand lines should not carry a list each.
        public List<Line> Children => children ?? None;

        public void Add(Line child) => (children ??= new()).Add(child);

        public string? RawBody { get; set; }

        public string Word { get; private set; } = "";

        private static readonly string[] Words =
        {
            "chart", "var", "block", "desc", "on", "say", "menu", "option", "if", "elseif", "else", "jump", "call",
            "set", "lua", "wait", "broadcast", "fade", "stop",
        };

        /// <summary>The command words are few: one string each, not one per line.</summary>
        private static string Known(ReadOnlySpan<char> word)
        {
            foreach (var w in Words) if (word.SequenceEqual(w)) return w;
            return word.ToString();
        }

        public string Rest => rest ??= RestSpan.ToString();
    }

    /// <summary>
    /// Reads a chart. With checkLua every snippet is compiled to find its syntax errors, about fifty times
    /// the cost of the rest of a line: the content check asks for it, while the game, which reads every
    /// chart on each load of the main scene, leaves compiling to the snippet's first run.
    /// </summary>
    public static (Chart? Chart, List<ChartError> Errors) Parse(string file, string text, bool checkLua = true)
    {
        var parser = new ChartParser(file, checkLua);
        parser.ReadLines(text);
        if (parser.chart is not null) parser.CheckTargets(parser.chart);
        return (parser.errors.Count == 0 ? parser.chart : null, parser.errors);
    }

    private void Error(int line, string message) => errors.Add(new ChartError(file, line, message));

    /// <summary>
    /// Reads the text row by row and hands each top-level line to <see cref="ReadTop"/> as soon as the
    /// lines under it are complete, so a chart of many thousand lines never holds them all at once.
    /// </summary>
    private void ReadLines(string text)
    {
        string source = text.Replace("\r\n", "\n");
        expectedVariables = Count(source, "\nvar ");
        var open = new Stack<Line>();
        Line? last = null, spare = null;
        bool first = true;
        int at = 0, number = 0;
        while (at <= source.Length)
        {
            var (start, end) = NextRow(source, ref at, ref number);
            if (number == 1 && end > start && source[start] == '\uFEFF') start++;
            while (end > start && char.IsWhiteSpace(source[end - 1])) end--;
            int from = start;
            while (from < end && char.IsWhiteSpace(source[from])) from++;
            if (from == end || source[from] == '#') continue;
            int indent = from - start;
            if (source.AsSpan(start, indent).Contains('\t'))
            {
                Error(number, "indent with spaces, not tabs");
                continue;
            }
            while (open.Count > 0 && open.Peek().Indent >= indent) open.Pop();
            Line line;
            if (open.Count == 0 && spare is not null)
            {
                line = spare;
                spare = null;
                line.Reset(number, indent, source, from, end);
            }
            else
            {
                line = new Line(number, indent, source, from, end);
            }
            if (open.Count == 0)
            {
                if (indent > 0 && last is not null && last.Indent != indent)
                {
                    Error(line.Number, "the indent does not match any line above");
                }
                if (last is not null)
                {
                    ReadTop(last, ref first);
                    if (last.Word == "var" && last.Children.Count == 0) spare = last;
                }
                last = line;
            }
            else
            {
                var parent = open.Peek();
                if (parent.Children.Count > 0 && parent.Children[^1].Indent != indent)
                {
                    Error(line.Number, "the indent does not match any line above");
                }
                parent.Add(line);
            }
            if (line.Word == "lua" && line.Rest.Length == 0) ReadLuaBody(source, ref at, ref number, line);
            else open.Push(line);
        }
        if (last is not null) ReadTop(last, ref first);
        else Error(1, StartsWithChart);
    }

    /// <summary>The row starting at at (without its newline); moves at past it.</summary>
    private static (int Start, int End) NextRow(string source, ref int at, ref int number)
    {
        int newline = source.IndexOf('\n', at);
        int start = at, end = newline < 0 ? source.Length : newline;
        at = end + 1;
        number++;
        return (start, end);
    }

    /// <summary>Takes every following row indented deeper than "lua" (blank ones too) as raw Lua.</summary>
    private static void ReadLuaBody(string source, ref int at, ref int number, Line lua)
    {
        var body = new List<string>();
        while (at <= source.Length)
        {
            int mark = at, counted = number;
            var (start, end) = NextRow(source, ref at, ref number);
            string row = source[start..end].TrimEnd();
            if (row.Trim().Length > 0 && row.Length - row.TrimStart().Length <= lua.Indent)
            {
                at = mark;
                number = counted;
                break;
            }
            body.Add(row);
        }
        while (body.Count > 0 && body[^1].Length == 0) body.RemoveAt(body.Count - 1);
        lua.RawBody = string.Join("\n", body);
    }

    private int expectedVariables;

    private readonly HashSet<string> texts = new(StringComparer.Ordinal);

    /// <summary>Defaults repeat ("", "0", a title): the chart keeps one string of each.</summary>
    private string Shared(ReadOnlySpan<char> text)
    {
        var lookup = texts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(text, out var known)) return known;
        string made = text.ToString();
        texts.Add(made);
        return made;
    }

    private static int Count(string text, string what)
    {
        int n = 0;
        for (int at = text.IndexOf(what, StringComparison.Ordinal); at >= 0; at = text.IndexOf(what, at + what.Length, StringComparison.Ordinal)) n++;
        return n;
    }

    private const string StartsWithChart = "a chart file starts with 'chart NAME'";

    /// <summary>One top-level line; the first must name the chart, and nothing is read after a first line that does not.</summary>
    private void ReadTop(Line line, ref bool first)
    {
        if (first)
        {
            first = false;
            if (line.Word != "chart" || line.Rest.Length == 0)
            {
                Error(line.Number, StartsWithChart);
                return;
            }
            chart = new Chart(line.Rest, file);
            chart.ExpectVariables(expectedVariables);
            NoChildren(line);
            return;
        }
        if (chart is null) return;
        switch (line.Word)
        {
            case "var":
                ReadVariable(line);
                break;
            case "block":
                ReadBlock(line);
                break;
            case "chart":
                Error(line.Number, "one chart per file");
                break;
            default:
                Error(line.Number, $"unknown line '{line.Word}' outside a block (expected 'var' or 'block')");
                break;
        }
    }

    private void ReadVariable(Line line)
    {
        NoChildren(line);
        var rest = line.RestSpan;
        int eq = rest.IndexOf('=');
        var name = (eq < 0 ? rest : rest[..eq]).Trim();
        if (name.Length == 0 || name.IndexOfAny('{', '}', ' ') >= 0)
        {
            Error(line.Number, "expected 'var NAME = default'");
            return;
        }
        string key = name.ToString();
        if (!chart!.TryAddVariable(key, eq < 0 ? "" : Shared(rest[(eq + 1)..].Trim()))) Error(line.Number, $"duplicate variable '{key}'");
    }

    private void ReadBlock(Line line)
    {
        if (line.Rest.Length == 0)
        {
            Error(line.Number, "a block needs a name");
            return;
        }
        var block = new Block(line.Rest, line.Number);
        if (!chart!.TryAdd(block))
        {
            Error(line.Number, $"duplicate block '{block.Name}' (first at line {chart.FindBlock(block.Name)!.Line})");
            return;
        }
        var body = new List<Line>();
        foreach (var child in line.Children)
        {
            if (child.Word is "desc" or "on" && body.Count == 0)
            {
                NoChildren(child);
                if (child.Word == "desc") block.Description = child.Rest;
                else if (child.Rest.Length == 0) Error(child.Number, "'on' needs a message");
                else if (block.StartMessage is not null) Error(child.Number, "a block starts on one message only");
                else block.StartMessage = child.Rest;
            }
            else
            {
                body.Add(child);
            }
        }
        block.Commands.AddRange(ReadCommands(body));
    }

    private void NoChildren(Line line)
    {
        if (line.Children.Count > 0) Error(line.Children[0].Number, $"nothing may be indented under '{line.Word}'");
    }

    /// <summary>Both ':' and the full-width '：' end a speaker's name, so authors can type either.</summary>
    private static int SpeakerEnd(string text)
    {
        int a = text.IndexOf(':'), b = text.IndexOf('：');
        return a < 0 ? b : b < 0 ? a : Math.Min(a, b);
    }

    private TextTemplate Template(string text, int line)
    {
        var parts = new List<(bool, string)>();
        var plain = this.plain.Clear();
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if ((c == '{' || c == '}') && i + 1 < text.Length && text[i + 1] == c)
            {
                plain.Append(c);
                i++;
                continue;
            }
            if (c == '}')
            {
                Error(line, "a '}' without '{' (write '}}' for the sign itself)");
                continue;
            }
            if (c != '{')
            {
                plain.Append(c);
                continue;
            }
            int close = text.IndexOf('}', i + 1);
            if (close < 0)
            {
                Error(line, "a '{' without '}' (write '{{' for the sign itself)");
                break;
            }
            string name = text[(i + 1)..close];
            if (!chart!.HasVariable(name)) Error(line, $"unknown variable '{name}'");
            if (plain.Length > 0) parts.Add((false, plain.ToString()));
            plain.Clear();
            parts.Add((true, name));
            i = close;
        }
        if (plain.Length > 0) parts.Add((false, plain.ToString()));
        return new TextTemplate(parts);
    }

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= 0 && float.IsFinite(value);
}
