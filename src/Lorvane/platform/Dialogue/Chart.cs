namespace Lorvane.Platform.Dialogue;

/// <summary>
/// A conversation chart as read from its file: string variables with their defaults and named blocks.
/// It never changes after loading; a <see cref="Flowchart"/> runs it and keeps its variables' values.
/// </summary>
public sealed class Chart
{
    private readonly Dictionary<string, Block> blocks = new(StringComparer.Ordinal);
    private readonly List<Block> order = new();
    private readonly HashSet<string> variableNames = new(StringComparer.Ordinal);

    public Chart(string name, string file)
    {
        Name = name;
        File = file;
    }

    public string Name { get; }

    /// <summary>The file the chart came from, for messages.</summary>
    public string File { get; }

    /// <summary>Variables in declaration order with their defaults.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Variables => variables;

    private readonly List<KeyValuePair<string, string>> variables = new();

    public IReadOnlyList<Block> Blocks => order;

    public Block? FindBlock(string name) => blocks.GetValueOrDefault(name);

    // A set beside the ordered list: charts with thousands of variables look each one up per line.
    public bool HasVariable(string name) => variableNames.Contains(name);

    /// <summary>Makes room for about count variables, so a large chart's lists do not grow step by step.</summary>
    internal void ExpectVariables(int count)
    {
        variables.Capacity = Math.Max(variables.Capacity, count);
        variableNames.EnsureCapacity(count);
    }

    /// <summary>Declares a variable; false when the chart already has one of that name.</summary>
    internal bool TryAddVariable(string name, string value)
    {
        if (!variableNames.Add(name)) return false;
        variables.Add(new(name, value));
        return true;
    }

    internal bool TryAdd(Block block)
    {
        if (!blocks.TryAdd(block.Name, block)) return false;
        order.Add(block);
        return true;
    }
}

/// <summary>A named run of commands; the talk window shows its description as an option label.</summary>
public sealed class Block(string name, int line)
{
    public string Name { get; } = name;

    public int Line { get; } = line;

    public string Description { get; internal set; } = "";

    /// <summary>The broadcast message that starts this block, or null.</summary>
    public string? StartMessage { get; internal set; }

    public List<Command> Commands { get; } = new();
}

/// <summary>A text with {variable} places, split once when the chart loads.</summary>
public sealed class TextTemplate(IReadOnlyList<(bool IsVariable, string Text)> parts)
{
    public IReadOnlyList<(bool IsVariable, string Text)> Parts { get; } = parts;

    public string Fill(Func<string, string> value) =>
        string.Concat(Parts.Select(p => p.IsVariable ? value(p.Text) : p.Text));
}

/// <summary>Lua text of a snippet or a condition with the file line its first line sits on.</summary>
public sealed class LuaCode(string text, int firstLine, bool isExpression)
{
    public string Text { get; } = text;
    public int FirstLine { get; } = firstLine;

    /// <summary>An expression is run as "return (text)" so its value can be tested.</summary>
    public bool IsExpression { get; } = isExpression;

    public string Chunk => IsExpression ? "return (" + Text + ")" : Text;
}

public abstract record Command(int Line);

/// <summary>Speaker "玩家" is the player, "旁白" the narrator, "*" the shared speaker, else a person.</summary>
public sealed record SayCommand(int Line, string Speaker, TextTemplate Text) : Command(Line)
{
    public const string Player = "玩家";
    public const string Narrator = "旁白";
    public const string Shared = "*";
}

public sealed record MenuCommand(int Line, List<MenuItem> Items) : Command(Line);

public abstract record MenuItem(int Line);

/// <summary>An option either jumps to a block or runs its own commands and goes on after the menu.</summary>
public sealed record MenuOption(int Line, TextTemplate Text, string? Target, List<Command> Commands) : MenuItem(Line);

/// <summary>Options shown only while a condition holds: the branches of an if inside a menu.</summary>
public sealed record MenuCondition(int Line, List<(LuaCode? Condition, List<MenuItem> Items)> Branches) : MenuItem(Line);

/// <summary>if / elseif / else; the else branch has no condition.</summary>
public sealed record IfCommand(int Line, List<(LuaCode? Condition, List<Command> Commands)> Branches) : Command(Line);

public sealed record JumpCommand(int Line, string Target) : Command(Line);

public sealed record CallCommand(int Line, string Target) : Command(Line);

public sealed record SetCommand(int Line, string Variable, TextTemplate Value) : Command(Line);

public sealed record LuaCommand(int Line, LuaCode Code) : Command(Line);

public sealed record WaitCommand(int Line, float Seconds) : Command(Line);

public sealed record WaitUntilCommand(int Line, LuaCode Condition) : Command(Line);

public sealed record BroadcastCommand(int Line, string Message) : Command(Line);

public sealed record FadeCommand(int Line, bool ToBlack, float Seconds) : Command(Line);

public sealed record StopCommand(int Line) : Command(Line);

/// <summary>A problem in a chart file, always with its place.</summary>
public sealed record ChartError(string File, int Line, string Message)
{
    public override string ToString() => $"{File}:{Line}: {Message}";
}
