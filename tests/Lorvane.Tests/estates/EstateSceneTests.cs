/*
 * Taps cells of the scene screen and checks which window opens and what it costs. EnterCave sets
 * up the dungeon, the map and the stamina, taps the cave and answers yes; Window() then looks for
 * the resulting run. State is read and changed inside On, while clicks and Host.Frames stay
 * outside it, so that the host can process each step.
 */
using Lorvane.Platform;
using Lorvane.Tests.NewGame;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>The scene screen's ways into a house and a dungeon, tapped with the real pointer.</summary>
public class EstateSceneTests(GpuHost host) : SceneTest(host)
{
    private void EnterCave(FuBenData dungeon)
    {
        On(() =>
        {
            // The table is replaced as a whole, so the cell's FuBenName can only lead to the
            // dungeon given here.
            GameManager.GameDataIn.FuBen = new[] { dungeon };
            AddMap(new Map { Name = "后山", Content = { new MapContentData { Name = "山洞", Type = MapContentType.Object, FuBenName = dungeon.Name } } });
            GameManager.Player.Tp = 20;
            Scene.UpdateUI("后山");
        });
        Click(CellOf("山洞").btn);
        Click(On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!._confirmBtn));
        Host.Frames(2);
    }

    /// <summary>
    /// Gives a new object on each call, so a test can empty its enemy list without affecting
    /// another test.
    /// </summary>
    private static FuBenData Cave() => new()
    {
        Name = "后山山洞", NeedTp = 5, Enemies = new[] { "野狼" }, Equips = new[] { new TradeSlotData { Name = "狼皮甲", MinQuality = 1, MaxQuality = 2 } },
    };

    /// <summary>
    /// Gives null when no dungeon window is open and throws when there are two. Windows already
    /// waiting to be destroyed do not count.
    /// </summary>
    private FuBenWindow? Window() => On(() => UIMain.NormalTrans!.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<FuBenWindow>()).OfType<FuBenWindow>().SingleOrDefault());

    [Fact]
    public void Yes_at_the_entrance_opens_a_fresh_run_and_takes_the_stamina()
    {
        EnterCave(Cave());

        Assert.Equal((0, 2), On(() => (Window()!.Run!.CurrentLayer, Window()!.Run!.CenterIndex)));
        // The entrance takes NeedTp from the stamina set in EnterCave: 20 - 5 = 15.
        Assert.Equal(15, On(() => GameManager.Player.Tp));
    }

    /// <summary>
    /// The question is still answered with yes, so the refusal has to come after it and before the
    /// stamina is taken.
    /// </summary>
    [Fact]
    public void A_dungeon_without_enemies_stays_shut_and_takes_no_stamina()
    {
        var broken = Cave();
        broken.Enemies = Array.Empty<string>();

        EnterCave(broken);

        Assert.Null(Window());
        Assert.Equal(20, On(() => GameManager.Player.Tp));
    }

    [Fact]
    public void A_house_cell_opens_its_window()
    {
        On(() =>
        {
            GameManager.SaveDataRT.Houses.Add(new HouseData { Name = "竹园", ParentScene = Village });
            Scene.UpdateUI(Village);
        });

        Click(CellOf("竹园").btn);
        Host.Frames(2);

        var window = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<HouseWindow>()!);
        Assert.Equal(("竹园", HouseWindow.NoManagerText), On(() => (window.titleText.Text, window.managerBtn.nameText.Text)));
    }
}
