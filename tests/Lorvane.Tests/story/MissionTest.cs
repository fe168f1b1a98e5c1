using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Story;

// The game's own menu window shares the name; these tests mean the conversation's.

/// <summary>
/// A game root over the starter content with small missions of the test's own, a way to give the
/// scene a dialogue manager over inline charts, and the random source put back afterwards.
/// </summary>
public abstract class MissionTest : PersonTest
{
    private readonly IRandomSource random = Services.Random;
    protected readonly List<string> Infos = new();

    protected MissionTest()
    {
        Load();
        NpcMgr.UpdateNpcData();
        new Node("WorldMgr").AddBehaviour<WorldMgr>();
        Log.Written += ListenInfo;
    }

    protected static GameManager Root => GameManager.Instance!;

    protected static SaveData Data => GameManager.SaveDataRT;

    protected const string Special =
        "chart SpecialFlow|var String =|" +
        "block 创建对话|  say *: {String}|  lua dia.OnDialogFinishCall()|" +
        "block 创建对话主角|  say 玩家: {String}|  lua dia.OnDialogFinishCall()|" +
        "block 创建对话旁白|  say 旁白: {String}|  lua dia.OnDialogFinishCall()";

    protected SpeechWindow Speech { get; private set; } = null!;

    protected ChoiceWindow Menu { get; private set; } = null!;

    /// <summary>A dialogue manager over "SpecialFlow" and the given charts ("|" separates lines).</summary>
    protected DialogMgr Dialogue(params string[] charts)
    {
        Speech = new Node("Speech").AddBehaviour<SpeechWindow>();
        Menu = new Node("Menu").AddBehaviour<ChoiceWindow>();
        var parsed = new[] { Special }.Concat(charts).Select((c, i) =>
        {
            var (chart, errors) = ChartParser.Parse($"t{i}.chart", c.Replace('|', '\n'));
            Assert.Empty(errors);
            return chart!;
        });
        return DialogMgr.Create(null, parsed, Speech, Menu);
    }

    /// <summary>A dialogue manager over the shipped charts, as the main scene builds it.</summary>
    protected DialogMgr ShippedDialogue()
    {
        Speech = new Node("Speech").AddBehaviour<SpeechWindow>();
        Menu = new Node("Menu").AddBehaviour<ChoiceWindow>();
        var (charts, errors) = ChartLibrary.Load(ChartLibrary.DefaultFolder);
        Assert.Empty(errors);
        return DialogMgr.Create(null, charts, Speech, Menu);
    }

    protected void PickOption(int index)
    {
        Assert.True(Host.StepUntil(() => Menu.IsShowing, 120), "no menu came");
        Menu.Pick(index);
    }

    /// <summary>Steps until a line waits, clicks it and gives back who said what.</summary>
    protected string ClickLine()
    {
        Assert.True(Host.StepUntil(() => Speech.IsWaiting, 120), "no line came");
        string said = Speech.ShownName + ": " + Speech.Text;
        Speech.Click();
        return said;
    }

    /// <summary>A mission of the test's own, appended to the table: targets "一", "二", … and the given condition specials.</summary>
    protected static Mission AddMission(string name, MissionType type = MissionType.SIDE, int targets = 1, params (string Key, int Value)[] specials)
    {
        var mission = new Mission { Id = 900 + GameManager.GameDataIn.Mission.Count, Name = name, MissionType = type };
        for (int i = 0; i < targets; i++) mission.Targets.Add(new MissionTarget { Description = "目标" + i });
        foreach (var (key, value) in specials) mission.Conditions.NeedSpecials.Add(new StringToInt(key, value));
        GameManager.GameDataIn.Mission.Add(mission);
        return mission;
    }

    protected static MissionSave Save(string name) => MissionMgr.GetMissionSave(name)!;

    protected static string Typed(Mission mission) => mission.GetMissionTypeColorName();

    private void ListenInfo(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info) Infos.Add(entry.Message);
    }

    public override void Dispose()
    {
        Log.Written -= ListenInfo;
        Services.Random = random;
        base.Dispose();
    }
}
