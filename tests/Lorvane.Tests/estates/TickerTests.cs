/*
 * Checks how the main scene's ticker moves meditation, trips, ranch pens and mine areas as the
 * virtual clock advances, and how it tells its listeners. Each test changes a save, loads it with
 * LoadWith and steps the host, often with times long past or too far ahead. The common rule is
 * that an overdue item pays once and then counts a full period from now, while a time further
 * ahead than one period is pulled back. The last tests cover listeners whose node is destroyed or
 * that throw.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

public class TickerTests : TickerTest
{
    [Fact]
    public void Nothing_moves_before_the_world_is_loaded()
    {
        // Both the meditation step and the trip are set to come due within the ten seconds
        // stepped, so unchanged values show that the ticker waits for a loaded world.
        L.XiuXingTimes = 3;
        L.XiuXingProcessTime = 1;
        L.IsLiLianStart = true;
        L.LiLianCurrentMission = 1;
        L.LiLianEndTime = Ago(TimeSpan.FromHours(1));
        int heard = 0;
        Ticker.OnLiLianMiss.Listen(Ticker, _ => heard++);
        Host.Steps(5, 2);
        Assert.Equal((3, 1f, 0, 0), (L.XiuXingTimes, L.XiuXingProcessTime, L.MaoXianPoint, heard));
    }

    [Fact]
    public void A_long_frame_gives_one_meditation_step_and_the_next_comes_ten_seconds_later()
    {
        LoadWith(s => s.Character.Level = 10);
        // Whole draws are scripted one per step; the third would show up in the gains if a step
        // too many were taken.
        ScriptedRandom.Install().ThenInts(40, 41, 42);
        var gains = new List<float>();
        Ticker.OnGetExp.Listen(Ticker, gains.Add);
        L.StartXiuXing();
        int exp = Player.Exp;
        Host.Step(25);
        // Twenty-five seconds cover two full periods, yet one step is paid and the timer returns
        // to 10; the rest of the frame is not carried over.
        Assert.Equal((17, 10f), (L.XiuXingTimes, L.XiuXingProcessTime));
        Assert.Equal(new[] { 40f }, gains);
        Host.Step(9.5f);
        Assert.Single(gains);
        Host.Step(0.5f);
        Assert.Equal(new[] { 40f, 41f }, gains);
        // The two draws add up to 40 + 41 = 81, and each step also gives 5 adventure experience.
        Assert.Equal((exp + 81, 10), (Player.Exp, L.MaoXianExp));
    }

    [Fact]
    public void One_meditation_gives_eighteen_steps_and_then_stops()
    {
        LoadWith(_ => { });
        var gains = new List<float>();
        Ticker.OnGetExp.Listen(Ticker, gains.Add);
        L.StartXiuXing();
        Assert.Equal(180, L.GetRemainingTime());
        // Forty periods are far more than the eighteen needed, so an unchanged count shows that it
        // stops by itself.
        for (int i = 0; i < 40; i++) Host.Step(10);
        Assert.Equal((18, 0, 90), (gains.Count, L.XiuXingTimes, L.MaoXianExp));
        // A level-1 player draws from 8 up to but not including 14.
        Assert.All(gains, g => Assert.InRange(g, 8, 13));
    }

    /// <summary>
    /// The zero row is the control: neither case may pay a step.
    /// </summary>
    [Theory]
    [InlineData(-4, 0)]
    [InlineData(0, 0)]
    public void A_count_of_steps_below_zero_in_a_save_becomes_zero(int saved, int after)
    {
        LoadWith(s => s.LiLian.XiuXingTimes = saved);
        Host.Step();
        Assert.Equal((after, 0), (L.XiuXingTimes, L.MaoXianExp));
    }

    [Fact]
    public void A_trip_that_ended_hours_ago_completes_once_and_again_five_minutes_later()
    {
        LoadWith(s =>
        {
            s.LiLian.IsLiLianStart = true;
            s.LiLian.LiLianCurrentMission = 2;
            // Two hours hold 24 periods of five minutes, but the trip pays its 15 points and 40
            // experience once.
            s.LiLian.LiLianEndTime = Ago(TimeSpan.FromHours(2));
        });
        var heard = new List<int>();
        Ticker.OnLiLianMiss.Listen(Ticker, heard.Add);
        Host.Step();
        Assert.Equal((15, 40), (L.MaoXianPoint, L.MaoXianExp));
        // The next end is counted from now and not from the old end; the tolerance is a tenth of a
        // second.
        Assert.Equal(FromNow(TimeSpan.FromMinutes(5)), L.LiLianEndTime, TimeSpan.TicksPerSecond / 10);
        // Ten steps of 29.9 make 299 seconds, one short of the period, and the two seconds that
        // follow pass it.
        Host.Steps(10, 29.9f);
        Assert.Equal(15, L.MaoXianPoint);
        Host.Step(2);
        Assert.Equal((30, 80), (L.MaoXianPoint, L.MaoXianExp));
        Assert.All(heard, id => Assert.Equal(2, id));
        // The event is raised on each of the 1 + 10 + 1 frames, not only on the two that complete
        // a trip.
        Assert.Equal(12, heard.Count);
    }

    [Fact]
    public void A_clock_set_back_leaves_a_trip_due_within_one_period_not_an_hour_later()
    {
        LoadWith(s =>
        {
            s.LiLian.IsLiLianStart = true;
            s.LiLian.LiLianCurrentMission = 1;
            // An end 65 minutes ahead is impossible for a five-minute trip, which is how a clock
            // set back is recognised.
            s.LiLian.LiLianEndTime = FromNow(TimeSpan.FromMinutes(65));
        });
        Host.Step();
        Assert.Contains(Warnings, w => w.Contains("the device clock went back"));
        Assert.True(L.LiLianEndTime <= FromNow(TimeSpan.FromMinutes(5)));
        // 305 seconds pass the corrected end once, so the trip pays its 5 points a single time.
        Host.Steps(5, 61);
        Assert.Equal(5, L.MaoXianPoint);
    }

    [Fact]
    public void A_hen_pen_due_a_day_ago_yields_one_periods_produce_and_counts_its_next_period_from_now()
    {
        // A day holds 720 periods of 120 seconds, and still just one of each product is given.
        LoadWith(s => s.Ranch.Grids.Add(new RanchGridData { Name = "母鸡", EndTime = Ago(TimeSpan.FromDays(1)) }));
        Host.Step();
        var pen = Data.Ranch.Grids.Single();
        Assert.Equal(new[] { ("鸡蛋", 1), ("鸡肉", 1) }, pen.Rewards.Select(r => (r.Key, r.Value)));
        Assert.Equal(FromNow(TimeSpan.FromSeconds(120)), pen.EndTime, TimeSpan.TicksPerSecond / 10);
        // Four steps of 30 seconds fill the next period, and its produce is added to what lies
        // uncollected.
        Host.Steps(4, 30);
        Assert.Equal(new[] { ("鸡蛋", 2), ("鸡肉", 2) }, pen.Rewards.Select(r => (r.Key, r.Value)));
    }

    [Fact]
    public void A_pen_and_an_area_stamped_far_ahead_by_a_clock_set_back_come_due_within_their_periods()
    {
        LoadWith(s =>
        {
            s.Ranch.Grids.Add(new RanchGridData { Name = "猪", EndTime = FromNow(TimeSpan.FromHours(1)) });
            // Three minutes equal the area's whole period of 180 seconds, the furthest end that is
            // still valid.
            s.Mine.Grids.Add(new MineGridData { Name = "华山矿场", EndTime = FromNow(TimeSpan.FromMinutes(3)) });
        });
        Host.Step();
        Assert.Equal(FromNow(TimeSpan.FromSeconds(50)), Data.Ranch.Grids[0].EndTime, TimeSpan.TicksPerSecond / 10);
        Assert.Single(Warnings, w => w.Contains("the ranch pen '猪'"));
        // Just inside its period, the area is left alone.
        Assert.DoesNotContain(Warnings, w => w.Contains("华山矿场"));
    }

    [Fact]
    public void Two_mine_areas_due_in_one_frame_both_roll_in_list_order_straight_into_the_bag()
    {
        LoadWith(s =>
        {
            s.Mine.Grids.Add(new MineGridData { Name = "天山矿场", EndTime = Ago(TimeSpan.FromDays(3)) });
            s.Mine.Grids.Add(new MineGridData { Name = "华山矿场", EndTime = Ago(TimeSpan.FromMinutes(1)) });
        });
        // 天山's three extras, then 华山's: 镔铁 and 寒铁 in the first, 银 alone in the second.
        ScriptedRandom.Install(0.5f, 0.9f, 0.1f, 0.5f, 0.9f, 0.9f);
        int iron = Player.ItemNum("生铁");
        // Empties the messages so far, so the later check sees only what the harvest says.
        TakeTold();
        Host.Step();
        var (tian, hua) = (Data.Mine.Grids[0], Data.Mine.Grids[1]);
        Assert.Equal(new[] { ("生铁", 2), ("精钢", 2), ("铜", 2), ("银", 1), ("金", 1), ("镔铁", 2), ("劣质的布料", 1), ("寒铁", 1) },
            tian.Rewards.Select(r => (r.Key, r.Value)));
        Assert.Equal(new[] { ("生铁", 1), ("精钢", 1), ("铜", 1), ("劣质的生铁", 1), ("银", 1) }, hua.Rewards.Select(r => (r.Key, r.Value)));
        // Two from the first area and one from the second reach the bag without a collect click.
        Assert.Equal(iron + 3, Player.ItemNum("生铁"));
        // The same rewards are also kept as the old harvest, which the mine window can show later.
        Assert.Equal(tian.Rewards.Select(r => (r.Key, r.Value)), tian.OldRewards.itemRewards.Select(r => (r.Key, r.Value)));
        Assert.Empty(TakeTold());
        // Areas overdue by three days and by one minute end up with the same next end, one period
        // from now.
        Assert.All(Data.Mine.Grids, a => Assert.Equal(FromNow(TimeSpan.FromSeconds(180)), a.EndTime, TimeSpan.TicksPerSecond / 10));
    }

    [Fact]
    public void A_closed_window_hears_nothing_more_from_the_ticker()
    {
        LoadWith(s => s.LiLian.XiuXingTimes = 5);
        var open = new Node("开着").AddBehaviour<Probe>();
        var closed = new Node("关了").AddBehaviour<Probe>();
        foreach (var p in new[] { open, closed }) Ticker.OnGetExp.Listen(p, _ => p.Heard++);
        // Almost nothing is left of the step, so the next frame completes it and raises the event.
        L.XiuXingProcessTime = 0.001f;
        closed.Node.Destroy();
        Host.Step();
        Assert.Equal((1, 0), (open.Heard, closed.Heard));
        // Destroying the owner's node also takes its listener off the list, so it is not merely
        // skipped.
        Assert.Equal(1, Ticker.OnGetExp.Count);
    }

    [Fact]
    public void A_failing_listener_is_reported_and_the_others_still_hear()
    {
        LoadWith(s => s.LiLian.XiuXingTimes = 5);
        // The reported error is announced beforehand as an expected one.
        ExpectErrors(1);
        var probe = new Node("听").AddBehaviour<Probe>();
        // The failing listener is registered first, so the second hears only if delivery goes on
        // after the exception.
        Ticker.OnGetExp.Listen(probe, _ => throw new InvalidOperationException("坏了"));
        Ticker.OnGetExp.Listen(probe, _ => probe.Heard++);
        L.XiuXingProcessTime = 0.001f;
        Host.Step();
        // The count falls from 5 to 4, so the step itself is completed despite the failure.
        Assert.Equal((1, 4), (probe.Heard, L.XiuXingTimes));
    }

    /// <summary>
    /// A listener needs an owner on a node, so that destroying the node can end its listening.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public int Heard;
    }
}
