using Lorvane.Platform;
using Lorvane.Tests.Story;

namespace Lorvane.Tests.World;

/// <summary>
/// A game root over the starter content with the world service and the scene screen's stand-in, a
/// way to load the world from a save of the test's own, and conversations recorded by their blocks.
/// </summary>
public abstract class WorldTest : MissionTest
{
    protected WorldTest()
    {
        Scene = new Node("UIScene").AddBehaviour<UIScene>();
        Data.Character = UtilityHelper.NewT(GameManager.GameDataIn.Character);
        Player.Id = -99;
    }

    protected static WorldMgr World => WorldMgr.Instance!;

    protected UIScene Scene { get; }

    /// <summary>Replaces the map table; the run-time maps are rebuilt from it at their next use.</summary>
    protected void Maps(string json)
    {
        Files["Data/Map"] = json;
        Load();
        WorldMgr.isWorldMapChanged = true;
    }

    /// <summary>Builds the world from this save text, as the main scene does with the carried text.</summary>
    protected void LoadWorld(string? text)
    {
        GameManager.LoadStr = text;
        Root.InitializeWorld();
    }

    protected void LoadWorld(SaveData save) => LoadWorld(UtilityHelper.Serialize(save));

    /// <summary>A save as a new game would hold it: the player template, a scene and a time.</summary>
    protected static SaveData NewSave(string scene = "青石镇", int day = 1, int hour = 8) => new()
    {
        SceneName = scene,
        Time = new TimeData(day, hour),
        Character = UtilityHelper.NewT(GameManager.GameDataIn.Character),
        NewUserStep = 0,
    };

    private readonly List<string> recorded = new();

    /// <summary>A dialogue manager whose blocks of these names each record that they ran.</summary>
    protected void Record(params string[] blocks)
    {
        recorded.AddRange(blocks);
        Dialogue("chart 记录|" + string.Concat(blocks.Select(n => $"block {n}|  lua dia.AddSpecialTag(\"开始:{n}\", 1)|")));
    }

    /// <summary>The recorded blocks that ran, in the order given to Record.</summary>
    protected List<string> Started()
    {
        Host.Steps(3);
        return recorded.Where(b => DialogMgr.CheckSpeciaTag("开始:" + b) == 1).ToList();
    }

    /// <summary>The message-log lines told since the last call.</summary>
    protected List<string> TakeMessages() => TakeTold().Where(t => t.Kind == ToldKind.Message).Select(t => t.Text).ToList();

    /// <summary>The stand-ins that answered since the test began, by operation.</summary>
    protected List<string> StandIns(string operation) => Warnings.Where(w => w.StartsWith(operation + " is not in the game yet", StringComparison.Ordinal)).ToList();
}
