/*
 * Plays the ranch and mine windows with pointer clicks: browsing, buying and collecting. Town
 * loads a save changed by the test, and each test opens its window on that save's ranch or mine
 * data. Production is brought about by moving the virtual clock past a period and running a few
 * frames, so that the pens or areas come due. The ranch hands over its produce on the collect
 * click, while the mine puts it in the bag when it falls due and its button only shows what came.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

public class RanchMineWindowTests(GpuHost host) : EstateWindowTest(host)
{
    private void Town(Action<SaveData> change) => LoadTown(() =>
    {
        var save = EstateShowcase.BaseSave();
        change(save);
        return save;
    });

    /// <summary>
    /// Available only after Town has loaded the world, because it is read from the running ticker
    /// instance.
    /// </summary>
    private static Node Set => LiLianMgr.Instance!.RanchTrans!;

    /// <summary>
    /// The camera is a child of the same node and is left out, so the list names only the animals
    /// on show.
    /// </summary>
    private List<string> ShownFigures() => On(() => Set.Children.Where(c => c.ActiveSelf && c.Name != RanchSet.CameraName).Select(c => c.Name).ToList());

    [Fact]
    public void A_pen_is_bought_once_browsed_to_and_collected_with_the_pointer()
    {
        Town(s => s.Character.Money = 30000);
        var w = On(() => RanchWindow.Open(GameManager.SaveDataRT.Ranch, RanchWindow.Title)!);
        Host.Frames(3);
        Assert.Equal(("母鸡", "售价:10000"), (On(() => w.nameText.Text), On(() => w.price.Text)));
        Assert.Equal(new[] { "母鸡" }, ShownFigures());
        // An unbought pen shows its lock and buy button and hides its yield.
        Assert.True(On(() => Set.ActiveSelf && w.lockObj.ActiveSelf && w.buyBtn.Node.ActiveSelf && !w.effectText.Node.ActiveSelf));
        // The camera films the shown figure into the window's picture.
        Assert.StartsWith("母鸡_idle帧", On(() => w.camImg.Sprite?.Name));

        // At the first pen a step back stays at 0.
        Click(w.lastBtn);
        Assert.Equal(0, On(() => w.currentIndex));
        Click(w.buyBtn);
        Host.Frames(1);
        Assert.Equal((20000, 1), On(() => (GameManager.Player.Money, GameManager.SaveDataRT.Ranch.Grids.Count)));
        Assert.Equal("产能:1鸡蛋/120秒,1鸡肉/120秒", On(() => w.effectText.Text));
        Assert.True(On(() => !w.lockObj.ActiveSelf && !w.buyBtn.Node.ActiveSelf && w.timeText.Node.ActiveSelf && !w.getObj.ActiveSelf));
        // The button is hidden now, so the method is called directly: buying an owned pen again
        // must take no money.
        On(() => w.Buy());
        Assert.Equal(20000, On(() => GameManager.Player.Money));

        // An empty store collects nothing; a full one goes to the bag.
        int eggs = On(() => InventoryMgr.GetItemNum("鸡蛋"));
        Click(w.getBtn);
        Assert.Equal(eggs, On(() => InventoryMgr.GetItemNum("鸡蛋")));
        // One second beyond the pen's 120. Moving the clock makes the pen due without running two
        // minutes of frames.
        On(() => ((VirtualClock)Services.Clock).LocalNowTicks += 121 * TimeSpan.TicksPerSecond);
        Host.Frames(2);
        Assert.True(On(() => w.getObj.ActiveSelf));
        Screenshot("ranch-waiting");
        Click(w.getBtn);
        Host.Frames(1);
        // One period gives one egg, and collecting empties the store, so the waiting sign goes.
        Assert.Equal((eggs + 1, false), On(() => (InventoryMgr.GetItemNum("鸡蛋"), w.getObj.ActiveSelf)));

        // Seven clicks are more than there are pens to pass, so browsing must stop at the last,
        // index 5.
        for (int i = 0; i < 7; i++) Click(w.nextBtn);
        Assert.Equal((5, "绵羊"), (On(() => w.currentIndex), On(() => w.nameText.Text)));
        Assert.Equal(new[] { "绵羊" }, ShownFigures());
        Assert.True(On(() => w.lockObj.ActiveSelf));
        Click(w.helpBtn);
        Assert.EndsWith("请定期到牧场收取材料", BigTip());
        On(() => w.Node.Destroy());
        Host.Frames(1);
        // Closing the window also hides the figures it had put on show.
        Assert.False(On(() => Set.ActiveSelf));
    }

    [Fact]
    public void An_area_is_bought_and_its_harvest_view_lists_what_it_gave_granting_nothing()
    {
        // Exactly the first area's price, so buying it leaves zero.
        Town(s => s.Character.Money = 10000);
        var w = On(() => MineWindow.Open(GameManager.SaveDataRT.Mine, TalkWindow.MineText)!);
        Host.Frames(2);
        Assert.Equal(("挖矿", "华山矿场", "解锁价格:10000"), On(() => (w.titleText.Text, w.nameText.Text, w.price.Text)));
        Assert.Equal(new[] { true, false, false }, On(() => w.AllMineIcons.Select(i => i.Node.ActiveSelf).ToArray()));
        Click(w.nextBtn);
        Click(w.nextBtn);
        // The third click finds no fourth area and stays at index 2.
        Click(w.nextBtn);
        Assert.Equal(2, On(() => w.currentIndex));
        Assert.Equal(new[] { false, false, true }, On(() => w.AllMineIcons.Select(i => i.Node.ActiveSelf).ToArray()));
        Click(w.buyBtn);
        Host.Frames(1);
        // This area cannot be bought here: both the money and the list of owned areas are
        // unchanged.
        Assert.Equal((10000, 0), On(() => (GameManager.Player.Money, GameManager.SaveDataRT.Mine.Grids.Count)));
        Click(w.lastBtn);
        Click(w.lastBtn);
        Click(w.buyBtn);
        Host.Frames(1);
        Assert.Equal((0, 1), On(() => (GameManager.Player.Money, GameManager.SaveDataRT.Mine.Grids.Count)));
        Assert.True(On(() => w.getBtn.Node.ActiveSelf && w.effectText.Node.ActiveSelf && !w.buyBtn.Node.ActiveSelf));

        var random = On(() => Services.Random);
        try
        {
            On(() =>
            {
                // One draw for each of the three extras: 0.5 wins the silver and both 0.9s miss.
                // The clock then moves one second beyond the 180-second period.
                ScriptedRandom.Install(0.5f, 0.9f, 0.9f);
                ((VirtualClock)Services.Clock).LocalNowTicks += 181 * TimeSpan.TicksPerSecond;
            });
            Host.Frames(1);
        }
        finally
        {
            On(() => Services.Random = random);
        }
        // Taken before the button is clicked, so it already holds the harvest and serves as the
        // measure for the views below.
        var bag = On(() => GameManager.Player.ItemList.Select(i => (i.Name, i.Num)).ToList());
        Assert.Contains(("银", 1), bag);
        Click(w.getBtn);
        Host.Frames(1);
        var view = Normal<RewardWindow>()!;
        Assert.Equal((MineWindow.HarvestTitle, MineWindow.HarvestHeading), On(() => (view.titleText.Text, GameManager.SaveDataRT.Mine.Grids[0].OldRewards.OtherMeg)));
        // Four sure yields and the silver make five rows.
        Assert.Equal(5, On(() => view.rewardContent.Children.Count(c => !c.IsDestroyPending)));
        Screenshot("mines-harvest");
        On(() => UISimpleBackground.Close(view.Node));
        Host.Frames(2);
        Click(w.getBtn);
        Host.Frames(1);
        On(() => UISimpleBackground.Close(Normal<RewardWindow>()!.Node));
        Host.Frames(2);
        // The harvest was viewed twice, and the bag still matches entry by entry, in order and
        // number.
        Assert.Equal(bag, On(() => GameManager.Player.ItemList.Select(i => (i.Name, i.Num)).ToList()));
    }
}
