/*
 * Works the farm window with pointer clicks in a rendered town and checks both what it shows and
 * what it changes in the save. OpenFarm loads a town from an adjusted base save and opens the
 * window on the live farm; Cells and Shown then read the plots, while Click, Pick and Confirm act
 * on them. Access to game objects goes through On, and frames are run after an action before the
 * new state is read.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

public class FarmWindowTests(GpuHost host) : EstateWindowTest(host)
{
    /// <summary>
    /// The change is applied before the town loads, so it must be made on the save it receives. The
    /// window is opened on SaveDataRT.Farm, the farm the game holds after loading.
    /// </summary>
    private FarmWindow OpenFarm(Action<SaveData> change)
    {
        LoadTown(() =>
        {
            var save = EstateShowcase.BaseSave();
            change(save);
            return save;
        });
        var window = On(() => FarmWindow.Open(GameManager.SaveDataRT.Farm, FarmWindow.Title)!);
        Host.Frames(2);
        return window;
    }

    /// <summary>
    /// Cells marked for destruction can still be among the children after a redraw; without the
    /// filter they would be counted beside their replacements.
    /// </summary>
    private List<FarmGrid> Cells(FarmWindow w) =>
        On(() => w.Content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<FarmGrid>()!).ToList());

    /// <summary>
    /// Sorts the cells by which panel is active, in the same order of sown, free and locked as
    /// FarmData.CellCounts.
    /// </summary>
    private (int Sown, int Empty, int Locked) Shown(FarmWindow w) => On(() =>
    {
        var cells = Cells(w);
        return (cells.Count(c => c.ContentPanel.ActiveSelf), cells.Count(c => c.AddPanel.ActiveSelf), cells.Count(c => c.LockPanel.ActiveSelf));
    });

    private static FarmData Farm => GameManager.SaveDataRT.Farm;

    /// <summary>
    /// Needs the virtual clock; the cast throws with any other.
    /// </summary>
    private void MoveClock(double seconds) => On(() => ((VirtualClock)Services.Clock).LocalNowTicks += (long)(seconds * TimeSpan.TicksPerSecond));

    [Fact]
    public void A_seed_is_sown_fertilised_and_harvested_with_the_pointer()
    {
        var w = OpenFarm(s =>
        {
            s.Character.ItemList.Add(new ItemSave { Name = "萝卜种子", Num = 2 });
            s.Character.ItemList.Add(new ItemSave { Name = "肥料", Num = 1 });
        });
        Assert.Equal((FarmWindow.Title, (0, 10, 5)), (On(() => w.titleText.Text), Shown(w)));
        // An empty plot takes no fertiliser: a click on it sows.
        Click(Cells(w)[0].cellBtn);
        Assert.Equal(FarmGrid.SeedTitle, On(() => Normal<SelectWindow>()!.titleText.Text));
        Pick("萝卜种子");
        Host.Frames(2);
        // The sown plot takes the first cell and one of the two seeds is used up.
        Assert.Equal(((1, 9, 5), 1), (Shown(w), On(() => InventoryMgr.GetItemNum("萝卜种子"))));
        var plot = Cells(w)[0];
        // The last digit is left open because the clock runs on during the frames: anything from
        // 00:59:50 to 00:59:59 passes.
        Assert.StartsWith("00:59:5", On(() => plot.timeText.Text));
        Assert.False(On(() => plot.getObj.ActiveSelf));

        // Not ripe: the harvest button does nothing.
        int carrots = On(() => InventoryMgr.GetItemNum("萝卜"));
        Click(plot.getBtn);
        Assert.Equal((1, carrots), On(() => (Farm.Grids.Count, InventoryMgr.GetItemNum("萝卜"))));
        Screenshot("farm-sown");

        // The same cell button offers seeds on an empty plot and fertiliser on a growing one.
        Click(plot.cellBtn);
        Assert.Equal(FarmGrid.FertiliserTitle, On(() => Normal<SelectWindow>()!.titleText.Text));
        Pick(FarmWindow.Fertiliser);
        Host.Frames(2);
        Assert.True(On(() => plot.getObj.ActiveSelf && !plot.timeText.Node.ActiveSelf));
        Assert.Equal(0, On(() => InventoryMgr.GetItemNum(FarmWindow.Fertiliser)));
        // A ripe plot takes no more fertiliser.
        Click(plot.cellBtn);
        Assert.Null(Normal<SelectWindow>());

        Click(plot.getBtn);
        Host.Frames(1);
        // Harvesting removes the plot from the save and pays its stored yield of 4, which frees
        // the cell again.
        Assert.Equal((0, carrots + 4), On(() => (Farm.Grids.Count, InventoryMgr.GetItemNum("萝卜"))));
        Assert.Equal((0, 10, 5), Shown(w));
    }

    [Fact]
    public void Unlocking_asks_the_rising_price_takes_the_money_and_stops_with_all_five()
    {
        // Exactly the sum of the five prices: 1000 + 2000 + 3000 + 4000 + 5000.
        var w = OpenFarm(s => s.Character.Money = 15000);
        for (int i = 1; i <= 2; i++)
        {
            // The cells are looked up anew for each purchase, since an unlock changes which one is
            // the first locked.
            Click(Cells(w).First(c => On(() => c.LockPanel.ActiveSelf)).lockBtn);
            Assert.Equal("解锁新的栏位需要花费" + i * 1000 + "金钱", Confirm());
            Host.Frames(1);
        }
        // 15000 less 1000 and 2000 leaves 12000.
        Assert.Equal(((0, 12, 3), 12000), (Shown(w), On(() => GameManager.Player.Money)));
        Click(Cells(w).First(c => On(() => c.LockPanel.ActiveSelf)).lockBtn);
        Assert.Equal("解锁新的栏位需要花费3000金钱", Confirm());
        Host.Frames(1);
        for (int price = 4000; price <= 5000; price += 1000)
        {
            Click(Cells(w).First(c => On(() => c.LockPanel.ActiveSelf)).lockBtn);
            Confirm();
            Host.Frames(1);
        }
        Assert.Equal(((0, 15, 0), 0, 5), (Shown(w), On(() => GameManager.Player.Money), On(() => Farm.Level)));
        Screenshot("farm-all-unlocked");
    }

    [Fact]
    public void Too_little_money_unlocks_nothing()
    {
        // One short of the first price. The question is still asked, and the refusal comes after
        // confirming.
        var w = OpenFarm(s => s.Character.Money = 999);
        Click(Cells(w).Last().lockBtn);
        Confirm();
        Host.Frames(1);
        Assert.Equal(((0, 10, 5), 999, 0), (Shown(w), On(() => GameManager.Player.Money), On(() => Farm.Level)));
    }

    [Fact]
    public void A_plot_two_days_from_ripe_reads_in_hours_and_ripens_on_the_clock()
    {
        var w = OpenFarm(s => s.Farm.Grids.Add(new FarmGridData { Name = "麦子", Num = 6, EndTime = RealClock.After(49 * 3600) }));
        var plot = Cells(w)[0];
        // Hours are not turned into days: 49 hours less a few frames reads 48:59:5x.
        Assert.StartsWith("48:59:5", On(() => plot.timeText.Text));
        MoveClock(49 * 3600 + 1);
        Host.Frames(2);
        Assert.True(On(() => plot.getObj.ActiveSelf));
        Click(plot.getBtn);
        Host.Frames(1);
        // The yield comes from the plot's own Num of 6; no seed item is involved.
        Assert.Equal(6, On(() => InventoryMgr.GetItemNum("麦子")));
    }

    [Fact]
    public void The_help_and_the_talk_hook_open_on_the_saved_farm()
    {
        var w = OpenFarm(_ => { });
        Click(w.helpBtn);
        Assert.Equal(On(FarmWindow.HelpText), BigTip());
        On(() => UISimpleBackground.Close(w.Node));
        Host.Frames(2);
        On(() => GameManager.Instance!.OpenPanel(FarmWindow.Title));
        Host.Frames(1);
        // The window must hold the saved farm itself, not a copy, or its changes would miss the
        // save.
        Assert.Same(On(() => GameManager.SaveDataRT.Farm), On(() => Normal<FarmWindow>()!.data));
    }
}
