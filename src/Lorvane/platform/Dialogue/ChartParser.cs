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

    private ChartParser(string file) => this.file = file;

    /// <summary>One line and the lines indented under it; a multi-line Lua body keeps its raw text.</summary>
    private sealed class Line
    {
        public Line(int number, int indent, string text)
        {
            Number = number;
            Indent = indent;
            Text = text;
            int space = text.IndexOf(' ');
            Word = space < 0 ? text : text[..space];
            Rest = space < 0 ? "" : text[(space + 1)..].Trim();
        }

        public int Number { get; }
        public int Indent { get; }
        public string Text { get; }
        public List<Line> Children { get; } = new();
        public string? RawBody { get; set; }

        public string Word { get; }

        public string Rest { get; }
    }

    public static (Chart? Chart, List<ChartError> Errors) Parse(string file, string text)
    {
        var parser = new ChartParser(file);
        var top = parser.BuildTree(text);
        parser.ReadTop(top);
        if (parser.chart is not null) parser.CheckTargets(parser.chart);
        return (parser.errors.Count == 0 ? parser.chart : null, parser.errors);
    }

    private void Error(int line, string message) => errors.Add(new ChartError(file, line, message));

    private List<Line> BuildTree(string text)
    {
        var raw = text.Replace("\r\n", "\n").Split('\n');
        var top = new List<Line>();
        var open = new Stack<Line>();
        for (int i = 0; i < raw.Length; i++)
        {
            string source = raw[i].TrimEnd();
            if (i == 0) source = source.TrimStart('\uFEFF');
            string trimmed = source.TrimStart();
            if (trimmed.Length == 0 || trimmed.StartsWith('#')) continue;
            int indent = source.Length - trimmed.Length;
            if (source[..indent].Contains('\t'))
            {
                Error(i + 1, "indent with spaces, not tabs");
                continue;
            }
            while (open.Count > 0 && open.Peek().Indent >= indent) open.Pop();
            var line = new Line(i + 1, indent, trimmed);
            if (open.Count == 0)
            {
                if (indent > 0 && top.Count > 0 && top[^1].Indent != indent)
                {
                    Error(line.Number, "the indent does not match any line above");
                }
                top.Add(line);
            }
            else
            {
                var parent = open.Peek();
                if (parent.Children.Count > 0 && parent.Children[^1].Indent != indent)
                {
                    Error(line.Number, "the indent does not match any line above");
                }
                parent.Children.Add(line);
            }
            if (line.Text == "lua") i = ReadLuaBody(raw, i, line);
            else open.Push(line);
        }
        return top;
    }

    /// <summary>Takes every following line indented deeper than "lua" (blank ones too) as raw Lua.</summary>
    private static int ReadLuaBody(string[] raw, int at, Line lua)
    {
        var body = new List<string>();
        int i = at + 1;
        for (; i < raw.Length; i++)
        {
            string source = raw[i].TrimEnd();
            if (source.Trim().Length > 0 && source.Length - source.TrimStart().Length <= lua.Indent) break;
            body.Add(source);
        }
        while (body.Count > 0 && body[^1].Length == 0) body.RemoveAt(body.Count - 1);
        lua.RawBody = string.Join("\n", body);
        return i - 1;
    }

    private void ReadTop(List<Line> top)
    {
        if (top.Count == 0 || top[0].Word != "chart" || top[0].Rest.Length == 0)
        {
            Error(top.Count == 0 ? 1 : top[0].Number, "a chart file starts with 'chart NAME'");
            return;
        }
        chart = new Chart(top[0].Rest, file);
        NoChildren(top[0]);
        foreach (var line in top.Skip(1))
        {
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
    }

    private void ReadVariable(Line line)
    {
        NoChildren(line);
        int eq = line.Rest.IndexOf('=');
        string name = (eq < 0 ? line.Rest : line.Rest[..eq]).Trim();
        if (name.Length == 0 || name.Contains('{') || name.Contains('}') || name.Contains(' '))
        {
            Error(line.Number, "expected 'var NAME = default'");
            return;
        }
        if (!chart!.TryAddVariable(name, eq < 0 ? "" : line.Rest[(eq + 1)..].Trim())) Error(line.Number, $"duplicate variable '{name}'");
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
        var plain = new System.Text.StringBuilder();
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
