/*
 * Turns the indented lines of a block into Command and MenuItem trees, and checks afterwards that
 * the block names in them exist. ReadCommands and ReadMenuItems walk sibling lines and share
 * ReadBranches for if chains, recursing into child lines for the bodies. Lua text passes through
 * Expression or Snippet to Checked, which may compile it as a syntax test. Problems are recorded
 * with Error and reading goes on, so one pass can report several. CheckTargets needs the blocks
 * already in the chart, because a jump may name one that stands further down.
 */
namespace Lorvane.Platform.Dialogue;

public sealed partial class ChartParser
{
    private const string Arrow = "->";

    private List<Command> ReadCommands(List<Line> lines)
    {
        var commands = new List<Command>();
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Word == "if")
            {
                var branches = new List<(LuaCode?, List<Command>)>();
                // ReadBranches returns the last line it used and the loop's own step moves past
                // it: with if, elseif and else at 0, 1 and 2 it returns 2, and reading goes on at
                // 3.
                i = ReadBranches(lines, i, (cond, body) => branches.Add((cond, ReadCommands(body))));
                commands.Add(new IfCommand(line.Number, branches));
                continue;
            }
            var command = ReadCommand(line);
            // Null means the line could not be read and its error is already recorded.
            if (command is not null) commands.Add(command);
        }
        return commands;
    }

    /// <summary>Reads "if" at index and the "elseif" and "else" lines right after it; returns the last index used.</summary>
    private int ReadBranches(List<Line> lines, int index, Action<LuaCode?, List<Line>> branch)
    {
        // The callback decides what a body is, commands or menu items. A condition that could not
        // be read arrives as null, just as an else does, but with its error recorded.
        var first = lines[index];
        branch(Expression(first, first.Rest), first.Children);
        int i = index + 1;
        bool sawElse = false;
        // Both words belong to the one pattern after 'is', so the bounds check guards them both.
        for (; i < lines.Count && lines[i].Word is "elseif" or "else"; i++)
        {
            var line = lines[i];
            if (sawElse)
            {
                Error(line.Number, $"'{line.Word}' after 'else'");
                // The stray branch is dropped but still counted as used, so the caller does not
                // report it a second time as having no 'if'.
                continue;
            }
            if (line.Word == "else")
            {
                sawElse = true;
                if (line.Rest.Length > 0) Error(line.Number, "'else' takes no condition (use 'elseif')");
                branch(null, line.Children);
            }
            else
            {
                branch(Expression(line, line.Rest), line.Children);
            }
        }
        return i - 1;
    }

    /// <summary>
    /// Returns null where no command can be built from the line. Smaller mistakes, such as an
    /// unknown variable or words after 'stop', are recorded and still give a command.
    /// </summary>
    private Command? ReadCommand(Line line)
    {
        string rest = line.Rest;
        int n = line.Number;
        switch (line.Word)
        {
            case "say":
                NoChildren(line);
                int colon = SpeakerEnd(rest);
                // Zero is refused as well as a missing colon, since it would leave the speaker
                // empty.
                if (colon <= 0)
                {
                    Error(n, "expected 'say SPEAKER: text'");
                    return null;
                }
                return new SayCommand(n, rest[..colon].Trim(), Template(rest[(colon + 1)..].Trim(), n));
            case "menu":
                if (rest.Length > 0) Error(n, "'menu' takes nothing on its line; indent its options under it");
                var items = ReadMenuItems(line.Children);
                if (items.Count == 0) Error(n, "a menu needs at least one option");
                return new MenuCommand(n, items);
            case "jump" or "call":
                NoChildren(line);
                if (rest.Length == 0)
                {
                    Error(n, $"'{line.Word}' needs a block name");
                    return null;
                }
                return line.Word == "jump" ? new JumpCommand(n, rest) : new CallCommand(n, rest);
            case "set":
                NoChildren(line);
                // The first '=' splits the line, so the text may hold more of them: 'gold = a=b'
                // sets gold to 'a=b'.
                int eq = rest.IndexOf('=');
                string name = eq < 0 ? "" : rest[..eq].Trim();
                if (name.Length == 0)
                {
                    Error(n, "expected 'set NAME = text'");
                    return null;
                }
                // Looks at the variables declared so far, so declarations have to be in the chart
                // before its commands are read.
                if (!chart!.HasVariable(name)) Error(n, $"unknown variable '{name}'");
                return new SetCommand(n, name, Template(rest[(eq + 1)..].Trim(), n));
            case "lua":
                // An indented body starts on the line after the command, inline code on the
                // command's own line. That first line is what later turns Lua rows into file
                // lines; the last argument is where a problem without a row is reported.
                var code = line.RawBody is not null ? Snippet(line.RawBody, n + 1, n) : Snippet(rest, n, n);
                return code is null ? null : new LuaCommand(n, code);
            case "wait":
                NoChildren(line);
                // The space is part of the prefix, so a word that merely begins with 'until' goes
                // on to the number test.
                if (rest.StartsWith("until ", StringComparison.Ordinal))
                {
                    var condition = Expression(line, rest["until ".Length..].Trim());
                    return condition is null ? null : new WaitUntilCommand(n, condition);
                }
                if (!TryNumber(rest, out float seconds))
                {
                    Error(n, "expected 'wait SECONDS' or 'wait until CONDITION'");
                    return null;
                }
                return new WaitCommand(n, seconds);
            case "broadcast":
                NoChildren(line);
                if (rest.Length == 0) Error(n, "'broadcast' needs a message");
                return new BroadcastCommand(n, rest);
            case "fade":
                NoChildren(line);
                var words = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // The count is tested first, which makes the two indexes valid. 'fade out 2' gives
                // a fade to black over 2 seconds, 'fade in 2' one back from it.
                if (words.Length != 2 || words[0] is not ("out" or "in") || !TryNumber(words[1], out float fade))
                {
                    Error(n, "expected 'fade out SECONDS' or 'fade in SECONDS'");
                    return null;
                }
                return new FadeCommand(n, words[0] == "out", fade);
            case "stop":
                NoChildren(line);
                if (rest.Length > 0) Error(n, "'stop' takes nothing");
                return new StopCommand(n);
            // ReadBranches takes the branches that directly follow an 'if', so one that gets here
            // has no 'if' before it or another command in between.
            case "elseif" or "else":
                Error(n, $"'{line.Word}' without 'if' before it");
                return null;
            case "desc" or "on":
                Error(n, $"'{line.Word}' belongs at the top of a block, before its commands");
                return null;
            default:
                Error(n, $"unknown command '{line.Word}'");
                return null;
        }
    }

    private List<MenuItem> ReadMenuItems(List<Line> lines)
    {
        var items = new List<MenuItem>();
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Word == "if")
            {
                var branches = new List<(LuaCode?, List<MenuItem>)>();
                i = ReadBranches(lines, i, (cond, body) => branches.Add((cond, ReadMenuItems(body))));
                items.Add(new MenuCondition(line.Number, branches));
            }
            else if (line.Word == "option")
            {
                items.Add(ReadOption(line));
            }
            else
            {
                // The line is left out of the menu and reading goes on with the next; a stray
                // 'else' ends up here too.
                Error(line.Number, $"a menu holds 'option' and 'if' lines, not '{line.Word}'");
            }
        }
        return items;
    }

    private MenuOption ReadOption(Line line)
    {
        string rest = line.Rest;
        // The last arrow counts, so the text may contain others: 'Go -> there -> Gate' shows 'Go
        // -> there' and jumps to Gate.
        int arrow = rest.LastIndexOf(Arrow, StringComparison.Ordinal);
        string? target = null;
        if (arrow >= 0)
        {
            target = rest[(arrow + Arrow.Length)..].Trim();
            rest = rest[..arrow].Trim();
            // An empty target stays distinct from null, which means there was no arrow and the
            // indented lines are the option's commands.
            if (target.Length == 0) Error(line.Number, "'->' needs a block name");
            NoChildren(line);
        }
        if (rest.Length == 0) Error(line.Number, "an option needs a text");
        return new MenuOption(line.Number, Template(rest, line.Number), target, target is null ? ReadCommands(line.Children) : new());
    }

    private LuaCode? Expression(Line line, string text)
    {
        if (text.Length == 0)
        {
            Error(line.Number, $"'{line.Word}' needs a condition");
            return null;
        }
        return Checked(new LuaCode(text, line.Number, true), line.Number);
    }

    private LuaCode? Snippet(string text, int firstLine, int commandLine)
    {
        // Trimmed for this test only; the code is passed on whole, so that its rows still match
        // the lines of the file.
        if (text.Trim().Length == 0)
        {
            Error(commandLine, "'lua' needs code on its line or indented under it");
            return null;
        }
        return Checked(new LuaCode(text, firstLine, false), commandLine);
    }

    private LuaCode? Checked(LuaCode code, int commandLine)
    {
        // With checking off the code is taken as it is, and a syntax error shows when the run
        // compiles it.
        if (!checkLua) return code;
        var problem = LuaSandbox.CheckSyntax(code);
        if (problem is null) return code;
        Error(problem.Value.Row > 0 ? code.FirstLine + problem.Value.Row - 1 : commandLine, "Lua does not compile: " + problem.Value.Message);
        return null;
    }

    /// <summary>Jumps, calls and option targets must name a block of the same chart.</summary>
    private void CheckTargets(Chart loaded)
    {
        foreach (var block in loaded.Blocks) CheckTargets(loaded, block.Commands);
    }

    /// <summary>
    /// Goes down into if branches and menus, since a jump or call may sit at any depth; other
    /// commands name no block.
    /// </summary>
    private void CheckTargets(Chart loaded, IEnumerable<Command> commands)
    {
        foreach (var command in commands)
        {
            switch (command)
            {
                case JumpCommand j: Target(loaded, j.Target, j.Line); break;
                case CallCommand c: Target(loaded, c.Target, c.Line); break;
                case IfCommand f: foreach (var b in f.Branches) CheckTargets(loaded, b.Commands); break;
                case MenuCommand m: CheckTargets(loaded, m.Items); break;
            }
        }
    }

    private void CheckTargets(Chart loaded, IEnumerable<MenuItem> items)
    {
        foreach (var item in items)
        {
            if (item is MenuOption o)
            {
                // An empty target was reported by ReadOption, and a null one means the option has
                // commands of its own.
                if (o.Target is { Length: > 0 }) Target(loaded, o.Target, o.Line);
                CheckTargets(loaded, o.Commands);
            }
            else if (item is MenuCondition c)
            {
                foreach (var b in c.Branches) CheckTargets(loaded, b.Items);
            }
        }
    }

    private void Target(Chart loaded, string name, int line)
    {
        // Names must match exactly, case included. BlockRun relies on this check when it uses the
        // result of FindBlock without testing for null.
        if (loaded.FindBlock(name) is null) Error(line, $"no block '{name}' in chart '{loaded.Name}'");
    }
}
