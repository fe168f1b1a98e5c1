using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Platform.Dialogue;

// The game's own menu window shares the name; these tests mean the conversation's.

/// <summary>A dialogue system on the headless host with windows that have no look, and charts from inline text.</summary>
public abstract class DialogueTest : GameTest
{
    protected DialogueTest()
    {
        Speech = new Node("Speech").AddBehaviour<SpeechWindow>();
        Menu = new Node("Menu").AddBehaviour<ChoiceWindow>();
    }

    /// <summary>The game's own chart of scripted lines, as the dialogue manager needs it.</summary>
    protected const string SpecialFlow =
        "chart SpecialFlow|var String =|" +
        "block 创建对话|  say *: {String}|  lua dia.OnDialogFinishCall()|" +
        "block 创建对话主角|  say 玩家: {String}|  lua dia.OnDialogFinishCall()|" +
        "block 创建对话旁白|  say 旁白: {String}|  lua dia:OnDialogFinishCall()";

    protected SpeechWindow Speech { get; }

    protected ChoiceWindow Menu { get; }

    protected static Chart Chart(string text, string file = "t.chart")
    {
        var (chart, errors) = ChartParser.Parse(file, text.Replace('|', '\n'));
        Assert.Empty(errors);
        return chart!;
    }

    protected DialogueSystem System(LuaApi? api = null, params string[] charts)
    {
        var system = DialogueSystem.Create(null, api ?? new LuaApi().Namespace("game").Namespace("dia"), Speech, Menu);
        foreach (var c in charts) system.Add(Chart(c, c.Split('|')[0].Split(' ')[1] + ".chart"));
        return system;
    }

    /// <summary>Steps until a line waits, clicks it and gives back who said what.</summary>
    protected string ClickLine()
    {
        Assert.True(Host.StepUntil(() => Speech.IsWaiting, 120), "no line came");
        string said = Speech.ShownName + ": " + Speech.Text;
        Speech.Click();
        return said;
    }

    protected void PickOption(int index)
    {
        Assert.True(Host.StepUntil(() => Menu.IsShowing, 120), "no menu came");
        Menu.Pick(index);
    }
}
