using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Story;

// The game's own menu window shares the name; these tests mean the conversation's.

/// <summary>
/// A loaded game root, its world service and a dialogue manager over the game's "SpecialFlow" and the
/// test's own charts, with look-less speech and menu windows on the headless host.
/// </summary>
public abstract class StoryTest : PersonTest
{
    protected const string Special =
        "chart SpecialFlow|var String =|" +
        "block 创建对话|  say *: {String}|  lua dia.OnDialogFinishCall()|" +
        "block 创建对话主角|  say 玩家: {String}|  lua dia.OnDialogFinishCall()|" +
        "block 创建对话旁白|  say 旁白: {String}|  lua dia.OnDialogFinishCall()";

    protected StoryTest()
    {
        Load();
        Player.Name = "李逍遥";
        Speech = new Node("Speech").AddBehaviour<SpeechWindow>();
        Menu = new Node("Menu").AddBehaviour<ChoiceWindow>();
        World = new Node("WorldMgr").AddBehaviour<WorldMgr>();
    }

    protected SpeechWindow Speech { get; }

    protected ChoiceWindow Menu { get; }

    protected WorldMgr World { get; }

    protected static GameManager Root => GameManager.Instance!;

    protected DialogMgr Mgr(params string[] charts)
    {
        var mgr = DialogMgr.Create(null, new[] { Special }.Concat(charts).Select(Chart), Speech, Menu);
        SpeechWindow.SetPlayerProfile("头像1", Player.Name);
        return mgr;
    }

    private static Chart Chart(string text)
    {
        var (chart, errors) = ChartParser.Parse(text.Split('|')[0].Split(' ')[1] + ".chart", text.Replace('|', '\n'));
        Assert.Empty(errors);
        return chart!;
    }

    /// <summary>Steps until a line waits, clicks it and gives back who said what.</summary>
    protected string ClickLine()
    {
        Assert.True(Host.StepUntil(() => Speech.IsWaiting, 120), "no line came");
        string said = Speech.ShownName + ": " + Speech.Text;
        Speech.Click();
        return said;
    }

    /// <summary>Runs a snippet to its end and gives back what it returned, as an int.</summary>
    protected static object? Run(DialogMgr mgr, HeadlessHost host, string lua)
    {
        object? result = null;
        bool done = false;
        mgr.ExecuteLuaScript(lua, typeof(int), v => { result = v; done = true; });
        Assert.True(host.StepUntil(() => done, 60), "the snippet did not finish");
        return result;
    }

    protected static Equip Piece(int id, string name, ObjectQuality quality) =>
        new() { Id = id, Name = name, Quality = quality };
}
