using System.Text;
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class DialogMgr
{
    /// <summary>The blocks of "SpecialFlow" that say a scripted line: by a person, by the player, by the narrator.</summary>
    public static readonly string[] LineBlocks = { "创建对话", "创建对话主角", "创建对话旁白" };

    private int lineTicket;
    private BlockRun? lineRun;

    /// <summary>
    /// Shows one scripted line; FinishAc gets the speaker's name when it ends. A line still pending is
    /// taken over, and its callback is dropped with a warning rather than silently.
    /// </summary>
    public void CreateDialog(string npcName, string text, bool isPlayer, Action<string>? FinishAc, string voicePath = "")
    {
        if (lineRun is { IsRunning: true } && !isCustomDialogFinish && customFinishAction is not null)
        {
            Log.Warning($"CreateDialog: the line of '{customDialogNpc}' had not ended; its finish callback is dropped");
        }
        isCustomDialogFinish = false;
        customDialogNpc = npcName;
        customFinishAction = FinishAc;
        int ticket = ++lineTicket;
        if (!flowDict.TryGetValue(SpecialFlow, out var flow))
        {
            Log.Error($"CreateDialog: there is no chart '{SpecialFlow}'");
            return;
        }
        flow.SetStringVariable(StringVariable, text);
        string block;
        if (isPlayer)
        {
            block = LineBlocks[1];
        }
        else if (npcName == Narrator)
        {
            block = LineBlocks[2];
        }
        else
        {
            randomCharacter.DisplayName = npcName;
            block = LineBlocks[0];
        }
        lineRun = flow.ExecuteBlock(block);
        if (lineRun is null)
        {
            Log.Error($"CreateDialog: chart '{SpecialFlow}' has no block '{block}'");
            return;
        }
        lineRun.Ended += _ =>
        {
            if (ticket != lineTicket || isCustomDialogFinish || customFinishAction is null) return;
            Log.Warning($"CreateDialog: the line of '{npcName}' stopped before it reported its end; its finish callback is dropped");
            customFinishAction = null;
        };
    }

    /// <summary>Called by the line blocks of "SpecialFlow" at their end.</summary>
    public void OnDialogFinishCall()
    {
        isCustomDialogFinish = true;
        var finish = customFinishAction;
        // A callback runs once, even if content reports the same end twice.
        customFinishAction = null;
        finish?.Invoke(customDialogNpc);
    }

    /// <summary>Plays the lines in order and then calls FinishAc once with the first line's speaker.</summary>
    public void CreateDialogs(CustomDialog[]? dialogs, Action<string>? FinishAc)
    {
        if (dialogs is null || dialogs.Length == 0) return;
        StartRoutine(PlayLines(dialogs, FinishAc));
    }

    private System.Collections.IEnumerator PlayLines(CustomDialog[] dialogs, Action<string>? finish)
    {
        for (int i = 0; i < dialogs.Length; i++)
        {
            CreateDialog(dialogs[i].npc, dialogs[i].dialog, dialogs[i].isPlayer, null, "");
            int ticket = lineTicket;
            var run = lineRun;
            yield return Wait.EndOfFrame;
            while (!isCustomDialogFinish)
            {
                if (ticket != lineTicket || run is null || !run.IsRunning)
                {
                    // Waiting on for ever would hold the caller's story step; say why it never comes.
                    Log.Warning($"CreateDialogs: line {i + 1} of {dialogs.Length} ('{dialogs[i].npc}') never ended; " +
                                (finish is null ? "the rest is dropped" : "the rest and the finish callback are dropped"));
                    yield break;
                }
                yield return null;
            }
            if (i == dialogs.Length - 1) finish?.Invoke(dialogs[0].npc);
        }
    }

    /// <summary>Shows a menu through Lua's choose; OnChoose gets the 0-based pick.</summary>
    public void CreateOptions(List<string> options, Action<int>? OnChoose) =>
        ExecuteLuaScript(OptionsChunk(options), typeof(int), v =>
        {
            if (v is int pick) OnChoose?.Invoke(pick);
        });

    /// <summary>
    /// One "if choice == i then return i-1" per option and a single "end": the Lua we run reads each
    /// further "if" as another branch of the first. Texts are escaped so a quote cannot break the chunk.
    /// </summary>
    public static string OptionsChunk(IReadOnlyList<string> options)
    {
        var sb = new StringBuilder("local choice = choose {");
        foreach (var option in options) sb.Append('"').Append(Escape(option)).Append("\",");
        sb.Length--;
        sb.Append("}\n");
        for (int i = 0; i < options.Count; i++) sb.Append("if choice == ").Append(i + 1).Append(" then \nreturn ").Append(i).Append('\n');
        sb.Append("end");
        return sb.ToString();
    }

    private static string Escape(string text) =>
        text.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n").Replace("\r", "\\r");

    /// <summary>Runs a chunk; when varType is given its result is converted and handed to OnLuaComplete.</summary>
    public void ExecuteLuaScript(string lua, Type? varType, Action<object?>? OnLuaComplete)
    {
        luaScript.Text = lua;
        luaScript.MarkForReread();
        variableType = varType;
        if (varType is null)
        {
            luaScript.Execute(null);
            return;
        }
        luaScript.Execute(value =>
        {
            Convert(value, varType);
            OnLuaComplete?.Invoke(luaReturnValue);
        });
    }

    /// <summary>
    /// A chunk that returns nothing, or a value that does not convert, leaves <see cref="luaReturnValue"/>
    /// as the previous run set it: the game's callers read that field after the callback, as they always have.
    /// </summary>
    private void Convert(LuaValue value, Type wanted)
    {
        if (value.IsNil) return;
        object? converted = value.Kind switch
        {
            LuaKind.Boolean when wanted == typeof(bool) => value.Boolean,
            LuaKind.Number when wanted == typeof(int) => (int)Math.Truncate(value.Number),
            LuaKind.Number when wanted == typeof(float) => (float)value.Number,
            LuaKind.String when wanted == typeof(string) => value.String,
            LuaKind.Object when IsCarried(wanted) && wanted.IsInstanceOfType(value.Object) => value.Object,
            _ => null,
        };
        if (converted is null)
        {
            Log.Error("Failed to convert " + value.TypeName + " return type to " + wanted.Name);
            return;
        }
        luaReturnValue = converted;
    }

    /// <summary>Values (copied by boxing) and object references a chunk may hand back as user data.</summary>
    private static bool IsCarried(Type t) =>
        t == typeof(Color) || t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Node) || t == typeof(Sprite);
}
