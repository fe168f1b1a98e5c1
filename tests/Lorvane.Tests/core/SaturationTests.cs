/*
 * Pushes counters to the ends of int and checks that they stop there instead of wrapping round.
 * Experience is sent through four routes, the direct call, a chart script, a reward and the test
 * window, which must agree on the same limits. Statistics, item stacks and divine-weapon points
 * are changed through GameManager or StatisticsData.
 */
using Lorvane.Tests.Story;

namespace Lorvane.Tests.Core;

/// <summary>Counts that stop at their ends instead of wrapping: experience, statistics, item stacks and divine-weapon points.</summary>
public class SaturationTests : StoryTest
{
    public SaturationTests() => Mgr();

    public enum Way { Root, Chart, Reward, TestWindow }

    /// <summary>
    /// Experience has a floor of 0, so 500 - 1000 gives 0, and a ceiling of int.MaxValue. The
    /// int.MinValue row matters because that number has no positive counterpart in an int, so code
    /// that negates it would go wrong.
    /// </summary>
    [Theory]
    [InlineData(Way.Root, 500, -1000, 0)]
    [InlineData(Way.Chart, 500, -1000, 0)]
    [InlineData(Way.Reward, 500, -1000, 0)]
    [InlineData(Way.TestWindow, 500, int.MinValue, 0)]
    [InlineData(Way.Root, 500, -200, 300)]
    [InlineData(Way.Root, int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(Way.TestWindow, 10, int.MaxValue, int.MaxValue)]
    public void Experience_never_goes_below_none_nor_wraps_past_the_largest(Way way, int had, int add, int expected)
    {
        Player.Exp = had;
        // The number is pasted into script text, so it is written in the invariant culture, with a
        // plain minus sign.
        string n = add.ToString(System.Globalization.CultureInfo.InvariantCulture);
        switch (way)
        {
            case Way.Root: Root.AddExp(add, false); break;
            case Way.Chart: TestWindow.Run("lua", $"game.AddExp({n}, false)", ""); break;
            case Way.Reward: TestWindow.Run("lua", $"dia.ShowRewardWithMoney('', '', '', '', 0, 0, 0, 0, '', '', 0, 0, 0, 0, {n}, false)", ""); break;
            default: TestWindow.Run("exp", "", n); break;
        }
        Assert.Equal(expected, Player.Exp);
    }

    /// <summary>
    /// ItemCount starts one below the top and receives five, the other two start at the top. Count
    /// takes its counter by ref, so the counters have to be fields and not properties.
    /// </summary>
    [Fact]
    public void The_statistics_counters_stop_at_the_largest_whole_number()
    {
        var statistics = GameManager.SaveDataRT.Statistics;
        statistics.SuccessCount = int.MaxValue;
        statistics.ItemCount = int.MaxValue - 1;
        statistics.EquipCount = int.MaxValue;
        StatisticsData.Count(ref statistics.SuccessCount, 1);
        Root.AddItem("馒头", 5, false);
        Root.AddEquip("木剑", ObjectQuality.NORMAL, false);
        Assert.Equal((int.MaxValue, int.MaxValue, int.MaxValue), (statistics.SuccessCount, statistics.ItemCount, statistics.EquipCount));
    }

    /// <summary>
    /// Adding 10 to int.MaxValue - 2 would wrap to a negative number. The stack stays full, and the
    /// surplus is not remembered: taking 5 counts down from int.MaxValue.
    /// </summary>
    [Fact]
    public void An_item_stack_pushed_past_the_largest_stays_full_instead_of_vanishing()
    {
        Root.AddItem("馒头", int.MaxValue - 2, false);
        Root.AddItem("馒头", 10, false);
        Assert.Equal(int.MaxValue, Root.ItemNum("馒头"));
        Root.AddItem("馒头", -5, false);
        Assert.Equal(int.MaxValue - 5, Root.ItemNum("馒头"));
    }

    /// <summary>
    /// Unlike experience, these points have no floor at zero; they stop only at the two ends of
    /// int.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 1, 100, int.MaxValue)]
    [InlineData(int.MinValue + 1, -100, int.MinValue)]
    [InlineData(5, -2, 3)]
    public void Divine_weapon_points_saturate(int had, int add, int expected)
    {
        GameManager.SaveDataRT.EquipPoint = had;
        Root.AddEquipPoint(add, false);
        Assert.Equal(expected, GameManager.SaveDataRT.EquipPoint);
    }
}
