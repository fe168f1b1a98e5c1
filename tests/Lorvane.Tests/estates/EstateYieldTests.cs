/*
 * Checks how farm plots, ranch pens and mine areas count, ripen, roll and pay out, without opening
 * their windows. Tests that need a running game start with LoadWith, set Host.Clock.LocalNowTicks
 * by hand and, for pens and mines, call Ticker.Step to let due work happen. Moving the clock alone
 * pays nothing there, so it must be set before the step. Results are read back from
 * GameManager.SaveDataRT and the player's bag. Tests of a closed game serialize the save, move the
 * clock and reload with LoadWorld, then fetch the plot or pen again from SaveDataRT.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>The rules under the farm, ranch and mine windows, on the virtual clock.</summary>
public class EstateYieldTests : TickerTest
{
    /// <summary>
    /// The yield and time stay text, as in an item's effect data, so a test can pass values that do
    /// not parse as numbers.
    /// </summary>
    private static Item Seed(string product, string num, string seconds) => new()
    {
        Name = "试种子", ItemType = ItemType.OTHER, SubType = ItemSubType.Seed,
        EffectData = new[] { new StringToString("种子", product), new StringToString("种植收获", num), new StringToString("种植时间", seconds) },
    };

    /// <summary>
    /// A growing time of 0 is accepted while a yield of 0 is refused. The yield must be whole, so
    /// 2.5 fails, and 99999999999 is more than the int that TrySeed hands back can hold.
    /// </summary>
    [Theory]
    [InlineData("萝卜", "4", "3600", true)]
    [InlineData("萝卜", "4", "0", true)]
    [InlineData("", "4", "3600", false)]
    [InlineData("萝卜", "", "3600", false)]
    [InlineData("萝卜", "4", "", false)]
    [InlineData("萝卜", "2.5", "3600", false)]
    [InlineData("萝卜", "4", "一个时辰", false)]
    [InlineData("萝卜", "0", "3600", false)]
    [InlineData("萝卜", "4", "-1", false)]
    [InlineData("萝卜", "4", "99999999999", false)]
    public void Only_a_seed_that_says_what_whole_yield_it_grows_and_when_is_a_seed(string product, string num, string seconds, bool ok) =>
        Assert.Equal(ok, FarmData.TrySeed(Seed(product, num, seconds), out _, out _, out _));

    /// <summary>
    /// A level moves one plot from locked to free, and the total stays 15: level 2 gives 10 + 2
    /// free and 5 - 2 locked. The next price is (level + 1) * 1000 up to the fifth unlock; past it,
    /// at level 5, the table answers 10000 rather than 6000.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 5, 1000)]
    [InlineData(2, 12, 3, 3000)]
    [InlineData(4, 14, 1, 5000)]
    [InlineData(5, 15, 0, 10000)]
    public void A_farm_of_a_level_draws_its_free_and_locked_plots_and_asks_the_next_price(int level, int free, int locked, int next)
    {
        var farm = new FarmData { Level = level };
        // The tuple reads sown, free, locked.
        Assert.Equal((0, free, locked), farm.CellCounts());
        Assert.Equal(next, FarmData.GetUnlockPrice(level + 1));
    }

    [Fact]
    public void Sown_plots_take_free_cells_and_a_bad_level_in_a_save_draws_within_bounds()
    {
        var farm = new FarmData { Level = 1 };
        farm.Grids.AddRange(Enumerable.Range(0, 3).Select(_ => new FarmGridData { Name = "萝卜", Num = 1 }));
        // Level 1 opens 11 plots; three are sown, so 8 stay free and 4 locked.
        Assert.Equal((3, 8, 4), farm.CellCounts());
        // Levels outside 0 to 5 are drawn as the nearest bound: 99 counts like 5 and -3 like 0.
        Assert.Equal((0, 15, 0), new FarmData { Level = 99 }.CellCounts());
        Assert.Equal((0, 10, 5), new FarmData { Level = -3 }.CellCounts());
    }

    [Fact]
    public void A_seed_of_an_hour_sown_at_ten_is_ripe_at_eleven_also_across_a_save_and_a_load()
    {
        LoadWith(_ => { });
        // The clock is set before sowing because Sow fixes the plot's end time from the present
        // moment: 10:00:00 plus 3600 seconds is 11:00:00.
        Host.Clock.LocalNowTicks = new DateTime(2026, 3, 1, 10, 0, 0).Ticks;
        var seed = InventoryMgr.GetItem("萝卜种子")!;
        Assert.True(FarmData.TrySeed(seed, out string product, out int num, out int seconds));
        GameManager.SaveDataRT.Farm.Grids.Add(FarmData.Sow(product, num, seconds));
        var text = UtilityHelper.Serialize(GameManager.SaveDataRT);
        // The clock moves while the world exists only as text, so the plot must carry an absolute
        // end time and not a remaining count.
        Host.Clock.LocalNowTicks = new DateTime(2026, 3, 1, 10, 59, 59).Ticks;
        LoadWorld(text);
        // The plot is fetched again because loading replaces the save data.
        var plot = GameManager.SaveDataRT.Farm.Grids.Single();
        Assert.Equal(("萝卜", 4), (plot.Name, plot.Num));
        Assert.False(RealClock.IsDue(plot.EndTime));
        Assert.Equal("00:00:01", RealClock.HoursMinutesSeconds(plot.EndTime - RealClock.Now));
        // Due includes the exact end tick: one second earlier the plot was still growing, and at
        // 11:00:00 it is ripe.
        Host.Clock.LocalNowTicks = new DateTime(2026, 3, 1, 11, 0, 0).Ticks;
        Assert.True(RealClock.IsDue(plot.EndTime));
    }

    [Fact]
    public void The_farm_help_lists_every_seed_with_the_last_character_cut()
    {
        LoadWith(_ => { });
        string help = FarmWindow.HelpText();
        Assert.StartsWith(StringHelper.Orange("种菜指南：") + "\n初始有10个栏位可用于种菜，种子可在兰花杂货购买。\n当前可获得的种子:", help);
        Assert.EndsWith(InventoryMgr.GetItem(FarmData.AllSeeds().Last().Name)!.ColorName(), help);
        // A separator follows each seed but the last, which is what the cut last character amounts
        // to.
        foreach (var seed in FarmData.AllSeeds()) Assert.Contains(seed.ColorName() + (seed == FarmData.AllSeeds().Last() ? "" : "、"), help);
    }

    [Fact]
    public void A_held_seed_that_grows_nothing_readable_is_not_offered_and_is_told_once()
    {
        LoadWith(s => s.Character.ItemList.Add(new ItemSave { Name = "坏种子", Num = 2 }));
        var bad = Seed("", "1", "60");
        bad.Name = "坏种子";
        // The bad seed joins after loading, so it is entered by hand in both the item list and the
        // name dictionary.
        GameManager.GameDataIn.Item.Add(bad);
        GameManager.ItemNameDict[bad.Name] = bad;
        Assert.DoesNotContain("坏种子", FarmWindow.SeedNames());
        Assert.Contains("萝卜种子", FarmWindow.SeedNames());
        // SeedNames has run twice by now, yet one warning stands, so repeated listing does not
        // repeat the message.
        Assert.Single(Warnings, w => w.Contains("'坏种子' does not say what it grows"));
        // Leaving the seed out of the offer does not take it from the bag.
        Assert.Equal(2, Player.ItemNum("坏种子"));
    }

    [Fact]
    public void The_hen_yields_an_egg_and_a_chicken_every_two_minutes() =>
        Assert.Equal("产能:1鸡蛋/120秒,1鸡肉/120秒", RanchData.GetEffectStr(RanchData.GetOriRanch("母鸡")!));

    [Fact]
    public void A_pig_pen_kept_ten_minutes_running_holds_twelve_and_a_day_closed_adds_one()
    {
        LoadWith(s => s.Ranch.Grids.Add(new RanchGridData { Name = "猪", EndTime = Host.Clock.LocalNowTicks + 50 * TimeSpan.TicksPerSecond }));
        // The clock goes second by second because a pen pays one roll per due step, however late.
        // The first roll falls at 50 seconds and the twelfth at 600, one in 50 seconds; a single
        // jump of 600 would give one.
        for (int second = 1; second <= 600; second++)
        {
            Host.Clock.LocalNowTicks += TimeSpan.TicksPerSecond;
            Ticker.Step();
        }
        var pen = GameManager.SaveDataRT.Ranch.Grids.Single();
        Assert.Equal(12, pen.Rewards.Single(r => r.Key == "猪肉").Value);
        var text = UtilityHelper.Serialize(GameManager.SaveDataRT);
        Host.Clock.LocalNowTicks += TimeSpan.TicksPerDay;
        LoadWorld(text);
        Ticker.Step();
        // The second step at the same instant must add nothing: after the late roll the next end
        // time counts from now, so the closed day is not caught up.
        Ticker.Step();
        Assert.Equal(13, GameManager.SaveDataRT.Ranch.Grids.Single().Rewards.Single().Value);
    }

    [Fact]
    public void Collecting_moves_the_store_into_the_bag_with_notices_and_an_empty_store_gives_nothing()
    {
        LoadWith(_ => { });
        var pen = new RanchGridData { Name = "母鸡" };
        pen.RewardAdd("鸡蛋", 3);
        pen.RewardAdd("鸡肉", 2);
        int eggs = Player.ItemNum("鸡蛋");
        // Empties the notices gathered so far, so the count below covers the collection alone.
        TakeTold();
        pen.GetReward();
        Assert.Equal((eggs + 3, 0), (Player.ItemNum("鸡蛋"), pen.Rewards.Count));
        // Notices come one for each kind of item, not for each piece: five pieces, two notices.
        Assert.Equal(2, TakeTold().Count);
        pen.GetReward();
        Assert.Empty(TakeTold());
    }

    [Fact]
    public void A_mine_area_tells_what_every_roll_gives_and_what_it_may_add()
    {
        LoadWith(_ => { });
        string Name(string item) => InventoryMgr.GetItem(item)!.ColorName();
        // The list of certain items keeps its trailing comma before the line break, while the list
        // of possible extras ends without one.
        Assert.Equal($"每180秒生成:{Name("生铁")}*1,{Name("精钢")}*1,{Name("铜")}*1,{Name("劣质的生铁")}*1,\n有概率额外获得:{Name("银")},{Name("金")},{Name("镔铁")}",
            MineData.GetEffectStr(MineData.GetOriMine("华山矿场")!));
    }

    [Fact]
    public void A_mine_area_after_a_day_closed_rolls_once_and_again_three_minutes_later()
    {
        LoadWith(s => s.Mine.Grids.Add(new MineGridData { Name = "华山矿场", EndTime = Host.Clock.LocalNowTicks - TimeSpan.TicksPerDay }));
        // The draws are scripted before the first step, since the rolls take place inside Step.
        ScriptedRandom.Install(0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f);
        int iron = Player.ItemNum("生铁");
        Ticker.Step();
        // A day is 480 periods of 180 seconds, but the overdue area rolls once and then waits a
        // full period from now, so this step gives nothing.
        Ticker.Step();
        Assert.Equal(iron + 1, Player.ItemNum("生铁"));
        Host.Clock.LocalNowTicks += 179 * TimeSpan.TicksPerSecond;
        Ticker.Step();
        Assert.Equal(iron + 1, Player.ItemNum("生铁"));
        Host.Clock.LocalNowTicks += TimeSpan.TicksPerSecond;
        Ticker.Step();
        Assert.Equal(iron + 2, Player.ItemNum("生铁"));
        // OldRewards adds up over the rolls: one iron from the late roll and one from the roll 180
        // seconds later.
        Assert.Equal(2, GameManager.SaveDataRT.Mine.Grids.Single().OldRewards.itemRewards.Single(r => r.Key == "生铁").Value);
    }

    [Theory]
    [InlineData(Acting.Eat, "eat")]
    [InlineData(Acting.Eat2, "eat4boar")]
    [InlineData(Acting.Idle, "idle")]
    [InlineData(Acting.Jump, "jump")]
    [InlineData(Acting.Sleep, "sleep")]
    [InlineData(Acting.Walk, "walk")]
    [InlineData(Acting.Idle2, "idle2")]
    public void Each_act_plays_its_state_and_a_dead_figure_plays_nothing(Acting acting, string state)
    {
        Assert.Equal(state, AnimalAnimation.StateName(acting));
        var figure = new Lorvane.Platform.Node("母鸡").AddBehaviour(new AnimalAnimation());
        figure.SetAnimation(acting);
        Assert.Equal(acting, figure.Acting);
        var dead = new Lorvane.Platform.Node("猪").AddBehaviour(new AnimalAnimation { IsDead = true });
        dead.SetAnimation(acting);
        // A dead figure ignores the call and keeps the default act it was created with.
        Assert.Equal(default, dead.Acting);
        // A value outside the enum gives null instead of throwing.
        Assert.Null(AnimalAnimation.StateName((Acting)9));
    }

    [Fact]
    public void 兰花_opens_the_farm_and_the_ranch_in_her_talk_and_gives_seeds_and_fertiliser()
    {
        LoadWith(_ => { });
        var dia = ShippedDialogue();
        int seeds = Player.ItemNum("萝卜种子");
        dia.StartConversation("兰花菜园", "");
        // Clicks the talk on until the ranch tag is set; -1 means the tag is absent. Ten rounds
        // bound the loop, so a talk that never sets it fails at the assertion below instead of
        // hanging.
        for (int i = 0; i < 10 && DialogMgr.CheckSpeciaTag(TalkWindow.RanchTag) == -1; i++)
        {
            // A click counts only once the speech waits for one, so the host is stepped up to that
            // point first.
            Assert.True(Host.StepUntil(() => Speech.IsWaiting));
            Speech.Click();
        }
        Assert.Equal((1, 1), (DialogMgr.CheckSpeciaTag(TalkWindow.FarmTag), DialogMgr.CheckSpeciaTag(TalkWindow.RanchTag)));
        Assert.Equal((seeds + 3, 1), (Player.ItemNum("萝卜种子"), Player.ItemNum(FarmWindow.Fertiliser)));
    }
}
