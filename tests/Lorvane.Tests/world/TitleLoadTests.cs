using System.Text;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Lorvane.Tests.Platform.Ui;

namespace Lorvane.Tests.World;

/// <summary>A slot chosen on the title's load window, clicked through with the pointer, into a main scene that plays.</summary>
public class TitleLoadTests(GpuHost host) : UiTest(host)
{
    private const string Slot = "档2";

    private bool FramesUntil(Func<bool> condition, int limit)
    {
        for (int i = 0; i < limit; i++)
        {
            if (On(condition)) return true;
            Host.Frames(1);
        }
        return On(condition);
    }

    [Fact]
    public void A_slot_an_older_writer_left_loads_from_the_title_and_a_person_in_the_scene_answers_a_tap()
    {
        On(() =>
        {
            LoadingWindow.haveFirstLoaded = false;
            GameManager.LoadStr = null;
            // Wrapped base64 without a mark, as the slots of an older writer were left on disk.
            string base64 = UtilityHelper.AESEncrypt(WorldShowcase.FixtureSave());
            File.WriteAllText(GameManager.FullSavePath(Slot), string.Join("\r\n", base64.Chunk(76).Select(c => new string(c))) + "\r\n", new UTF8Encoding(false));
            AssetBundleLoaderMgr.ForgetForTests();
            GameScenes.Register();
            SceneManager.LoadScene(GameScenes.Title);
        });
        Assert.True(FramesUntil(() => StartInterfaceMgr.Instance?.contentObj.ActiveSelf == true, 2000), "the title's menu did not show");

        Click(On(() => StartInterfaceMgr.Instance!.loadBtn));
        var window = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<SaveWindow>());
        Assert.NotNull(window);
        Host.Frames(40);
        var grid = On(() => window!.gridList.Single(g => g.saveName == Slot));
        Click(On(() => grid.Node.GetBehaviour<UiElement>()!));

        Assert.True(FramesUntil(() => GameManager.Instance?.IsLoaded == true, 2000), "the world was not built");
        Assert.Equal(("青石镇", "小虾米", 520), On(() => (WorldMgr.Instance!.SceneName, GameManager.Player.Name, GameManager.Player.Money)));
        Assert.Equal((4, 22), On(() => (GameManager.SaveDataRT.Time.Day, GameManager.SaveDataRT.Time.Hour)));
        Host.Frames(30);

        // The game plays on: a person of the scene answers a tap with their panel.
        var person = On(() => UIScene.Instance!.ShownCells().First(c => c.data is { Type: MapContentType.Npc } d && NpcMgr.GetRTNpc(d.Name) is not null));
        string name = On(() => person.data!.Name);
        Click(person.btn);
        Host.Frames(2);
        var panel = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<InteractWindow>());
        Assert.NotNull(panel);
        Assert.Equal(name, On(() => panel!.nameText.Text));
    }
}
