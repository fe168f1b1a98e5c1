/*
 * Tests the fishing window both by calling its methods with scripted random draws and by clicking
 * its buttons while frames run. The scripted draws are read in the order the window asks for them,
 * so a change in that order breaks these tests even when the odds stay the same. A cast uses one
 * bait and takes the state from Idle to LineOut, where timed readings change the chance until the
 * line is reeled in. Each test gets bait through OpenFish, and results are read from the window's
 * log, its result table and the save.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Trade;

/// <summary>Fishing over the shipped tables: the chance and the water, casting and reeling, catches and misses, the log and the idle yield.</summary>
public class FishWindowTests(GpuHost host) : MiniGameTest(host)
{
    /// <summary>
    /// The bait is added before the window opens. Pass 0 to test a cast without any.
    /// </summary>
    private FishWindow OpenFish(int place = 0, int bait = 5)
    {
        On(() => GameManager.Root.AddItem(FishWindow.Bait, bait, false));
        var window = On(() => FishWindow.Open(place)!);
        Host.Frames(1);
        return window;
    }

    /// <summary>
    /// Copies the list, so a log read earlier does not change when the window writes further lines.
    /// </summary>
    private List<string> Log(FishWindow w) => On(() => w.messageList.ToList());

    /// <summary>
    /// The first draw picks the water's row and the second, here 0, takes the lowest chance in that
    /// row. A draw of 0.34 still gives row 0, while 0.35 gives row 1, which starts at 0.05, for a
    /// total of 0.4 + 0.05 = 0.45.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0f)]
    [InlineData(0.34f, 0, 0f)]
    [InlineData(0.35f, 1, 0.05f)]
    [InlineData(0.9f, 4, 0.2f)]
    [InlineData(0.99f, 5, 0.25f)]
    public void A_reading_picks_its_row_and_draws_its_chance_within_the_row(float r, int kind, float from)
    {
        var window = OpenFish();
        ScriptedRandom.Install(r, 0f);
        On(() => window.UpdateWater());
        Assert.Equal((kind, from), On(() => (window.WaterKind, window.RateWater)));
        Assert.Equal(FishWindow.Waters[kind].Line, Log(window)[^1]);
        Assert.Equal(0.4f + from, On(() => window.RateTotal), 5);
    }

    [Fact]
    public void With_no_rod_and_a_calm_reading_the_chance_is_0_4_to_0_45()
    {
        var window = OpenFish();
        // 0.1 picks row 0 and a second draw of 1 takes the top of it, 0.05. That gives the upper
        // end, 0.45; the small allowance in the range check is for float rounding.
        ScriptedRandom.Install(0.1f, 1f);
        On(() => window.UpdateWater());
        Assert.InRange(On(() => window.RateTotal), 0.4f, 0.45f + 1e-5f);
        Assert.Equal("成功率:45.00%", On(() => window.rateText.Text));
    }

    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.15f, 1)]
    [InlineData(0.68f, 7)]
    [InlineData(0.985f, 11)]
    public void The_second_draw_picks_the_miss(float y, int index) => Assert.Equal(index, FishWindow.MissIndex(y));

    [Fact]
    public void At_a_chance_of_one_every_reel_catches_and_from_0_75_the_chance_joins_the_shift()
    {
        var window = OpenFish();
        // Below 0.75 the shift is zero. At 0.8 it is a fifteenth of the chance, about 0.053.
        Assert.Equal(0f, On(() => window.Shift(0.74f)));
        Assert.Equal(0.8f / 15, On(() => window.Shift(0.8f)), 5);
        On(() => window.RateTotal = 1f);
        // x = 1 is no miss at a chance of 1; no special catch, then a NORMAL fish, then no card.
        ScriptedRandom.Install(1f, 0.5f, 1f, 0f, 1f).ThenInts(0);
        On(() => window.GetFish());
        Assert.StartsWith("你钓到了", Log(window)[^1]);
        Assert.Equal(1, On(() => window.resultDict.Values.Sum()));
        Assert.Equal(1, On(() => GameManager.SaveDataRT.AchievementSaves.GetValueOrDefault(FishWindow.SuccessKey)));
    }

    [Fact]
    public void Reeling_while_idle_and_casting_without_bait_or_twice_cost_nothing()
    {
        var window = OpenFish(bait: 0);
        // Reeling comes first, while nothing is cast, and then a cast without bait. The notices
        // are compared in that order, and the state must still be Idle.
        On(() => window.FinishFishing());
        On(() => window.StartFishing());
        Assert.Equal(new[] { FishWindow.NotCast, "鱼饵数量不足！" }, Notices());
        Assert.Equal(FishWindow.Idle, On(() => window.State));
        On(() => GameManager.Root.AddItem(FishWindow.Bait, 2, false));
        On(() => window.StartFishing());
        // The first cast takes one of the 2 baits. The second is refused, so one bait is left.
        On(() => window.StartFishing());
        Assert.Equal(1, On(() => GameManager.Root.ItemNum(FishWindow.Bait)));
        Assert.Contains(FishWindow.AlreadyCast, Notices());
    }

    [Fact]
    public void Casting_and_reeling_with_the_pointer_before_the_first_reading_uses_no_water_and_the_window_stays_while_the_line_is_out()
    {
        var window = OpenFish();
        Click(On(() => window.startBtn));
        Assert.True(Host.FramesUntil(() => On(() => window.State) == FishWindow.LineOut, 120));
        Click(On(() => window.closeBtn));
        Assert.Contains(FishWindow.Busy, Notices());
        Assert.False(Closed(window));
        // The line has only just gone out and no reading was taken, so the water adds nothing to
        // the chance.
        Assert.Equal(0f, On(() => window.RateWater));
        Screenshot("fishing-line-out");
        Click(On(() => window.finishBtn));
        Assert.True(Host.FramesUntil(() => On(() => window.State) == FishWindow.Idle, 120));
        Assert.Equal(4, On(() => GameManager.Root.ItemNum(FishWindow.Bait)));
        // The draws are not scripted here, so a catch or a miss will do. A miss text may hold a
        // placeholder that is filled in when shown, so only the part before its first brace is
        // compared.
        Assert.Contains(Log(window), l => l.StartsWith("你钓到了") || FishWindow.Misses.Any(m => l.StartsWith(m.Text.Split('{')[0])));
        Click(On(() => window.closeBtn));
        Assert.True(Host.FramesUntil(() => Closed(window)));
    }

    [Fact]
    public void The_line_out_takes_a_reading_every_one_and_a_half_seconds()
    {
        var window = OpenFish();
        On(() => window.StartFishing());
        Assert.True(Host.FramesUntil(() => On(() => window.State) == FishWindow.LineOut, 120));
        int before = Log(window).Count;
        // Readings fall at 1.5 and 3.0 seconds. The extra 0.1 gets safely past the second, and the
        // third is not due until 4.5.
        StepFor(3.1f);
        Assert.Equal(before + 2, Log(window).Count);
    }

    [Fact]
    public void The_1001st_line_empties_the_log_first()
    {
        var window = OpenFish();
        // The loop stops with one line more than MaxLogLines in the log, and the next line clears
        // them before it is added. If the log were emptied on reaching MaxLogLines, this loop
        // would never end.
        On(() =>
        {
            while (window.messageList.Count <= FishWindow.MaxLogLines) window.UpdateMessage("水", false);
            window.UpdateMessage("新的一行", false);
        });
        Assert.Equal(new[] { "新的一行" }, Log(window));
        Assert.Equal("新的一行\n", On(() => window.contentText.Text));
    }

    [Fact]
    public void The_idle_yield_at_the_island_uses_the_sea_fish_and_at_multi_3_the_sea_cucumber_is_certain()
    {
        Services.Random = new SeededRandom(5);
        var data = On(() => FishWindow.MultiGet(new BattleRewardData(), "桃花岛", 3));
        Assert.Contains(data.itemRewards, r => r.Key == "海带");
        Assert.DoesNotContain(data.itemRewards, r => r.Key == "河虾");
        // Single throws when the item is missing, so this line also proves that the sea cucumber
        // was given.
        Assert.InRange(data.itemRewards.Single(r => r.Key == "海参").Value, 1, 2);
    }

    [Fact]
    public void The_story_closes_an_open_fishing_window_even_mid_cast_and_the_cast_settles_nothing()
    {
        var window = OpenFish();
        On(() => window.StartFishing());
        On(() => FishWindow.CloseOpen());
        // Steps a second past the closing, so that a cast still running would have time to leave a
        // result behind.
        StepFor(1f);
        Assert.True(Closed(window));
        Assert.Empty(On(() => window.resultDict));
    }

    [Fact]
    public void Opening_the_window_leaves_the_shared_sources_next_draw_as_it_was()
    {
        Services.Random = new SeededRandom(11);
        // A second source with the same seed tells what the first draw must be. If opening the
        // window took even one draw from the shared source, the next value would differ.
        float expected = new SeededRandom(11).Value();
        OpenFish();
        Assert.Equal(expected, On(() => GameRandom.Value));
    }
}
