using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.NewGame;

/// <summary>
/// The scene screen from its template over maps, missions and idle lines of the test's own, with the
/// world service and a player made from the template.
/// </summary>
public abstract class SceneTest : NewGameTest
{
    protected const string Village = "青石镇";

    protected SceneTest(GpuHost host) : base(host)
    {
        Scene = On(() =>
        {
            var data = GameManager.GameDataIn;
            GameManager.SaveDataRT.Character = UtilityHelper.NewT(data.Character);
            GameManager.Player.Profile = "Character2";
            data.Map = new List<Map>
            {
                Map(WorldMgr.BigMapName, ("木屋", MapContentType.Location), (Village, MapContentType.Location), ("后山", MapContentType.Location), ("云游僧", MapContentType.Npc)),
                Map(Village, (WorldMgr.BigMapName, MapContentType.Location), ("甲", MapContentType.Npc), ("乙", MapContentType.Npc), ("丙", MapContentType.Object)),
                Map("木屋", (WorldMgr.BigMapName, MapContentType.Location), ("木床", MapContentType.Object)),
            };
            data.Mission.Clear();
            data.NormalTalk = new Dictionary<string, string[]> { ["甲"] = new[] { "今天天气不错。" }, ["丙"] = new[] { "吱呀。" } };
            WorldMgr.isWorldMapChanged = true;
            new Node("WorldMgr").AddBehaviour<WorldMgr>();
            return UIScene.Create(UIMain.LowerTrans!);
        });
        Host.Frames(1);
    }

    protected UIScene Scene { get; }

    protected UISceneLook Look => Scene.look!;

    /// <summary>Adds a map of the test's own; the world's maps are read again at their next use.</summary>
    protected static void AddMap(Map map)
    {
        GameManager.GameDataIn.Map.Add(map);
        WorldMgr.isWorldMapChanged = true;
    }

    protected static Map Map(string name, params (string Name, MapContentType Type)[] contents) =>
        new() { Name = name, Content = contents.Select(c => new MapContentData { Name = c.Name, Type = c.Type }).ToList() };

    /// <summary>The shown cells in order, by the name they show.</summary>
    protected List<SceneGrid> Shown() => On(() => Scene.ShownCells().ToList());

    protected SceneGrid CellOf(string name) => Shown().Single(g => On(() => g.data?.Name ?? g.houseData?.Name) == name);

    protected int NodeCount() => On(() => Count(Scene.Node));

    private static int Count(Node node) => 1 + node.Children.Sum(Count);
}
