/*
 * Tests small value records without a running game: TimeData, the tag counters of StringToIntList,
 * the LimitNum requirement and the quality words of an item. Each test builds its own objects and
 * shares nothing with the others.
 */
namespace Lorvane.Tests.Core;

public class SharedRecordTests
{
    [Theory]
    [InlineData(1, 20, 0, 30, 3, 2)]
    [InlineData(0, 23, 0, 1, 1, 0)]
    [InlineData(2, 5, 1, 3, 3, 8)]
    [InlineData(0, 10, 0, 62, 3, 0)]
    public void Adding_moves_whole_days_out_of_the_hours(int d1, int h1, int d2, int h2, int day, int hour)
    {
        // Hours are carried in units of 24, and one operand may hold more than a day of them. In
        // the first row 20 + 30 = 50 hours, which is 2 days and 2 hours, and with the 1 day
        // already there the sum is 3 days 2 hours.
        var sum = new TimeData(d1, h1) + new TimeData(d2, h2);
        Assert.Equal((day, hour), (sum.Day, sum.Hour));
    }

    [Theory]
    [InlineData(2, 3, 1, 5, 0, 22)]
    [InlineData(1, 5, 2, 3, 0, 22)]
    [InlineData(4, 10, 4, 10, 0, 0)]
    [InlineData(5, 0, 2, 12, 2, 12)]
    public void Subtracting_gives_the_distance_either_way(int d1, int h1, int d2, int h2, int day, int hour)
    {
        // The result is never negative, so swapping the operands changes nothing: 51 hours and 29
        // hours are 22 apart in either order.
        var diff = new TimeData(d1, h1) - new TimeData(d2, h2);
        Assert.Equal((day, hour), (diff.Day, diff.Hour));
    }

    [Theory]
    [InlineData(1, 5, 1, 5, false, true, true)]
    [InlineData(1, 6, 1, 5, true, true, false)]
    [InlineData(2, 0, 1, 23, true, true, false)]
    [InlineData(1, 4, 1, 5, false, false, false)]
    public void Comparisons(int d1, int h1, int d2, int h2, bool greater, bool greaterOrEqual, bool equal)
    {
        var a = new TimeData(d1, h1);
        var b = new TimeData(d2, h2);
        // Days weigh more than hours: day 2 hour 0 is 48 hours and beats day 1 hour 23, which is
        // 47.
        Assert.Equal(greater, a > b);
        Assert.Equal(greaterOrEqual, a >= b);
        Assert.Equal(equal, a == b);
        Assert.Equal(!equal, a != b);
    }

    [Fact]
    public void AddHour_returns_a_new_value_and_leaves_its_source()
    {
        var time = new TimeData(3, 14);
        var same = time.AddHour(0);
        // Even adding nothing gives a new object, so the equality on the next line must come from
        // comparing values and not references.
        Assert.NotSame(time, same);
        Assert.True(same == time);
        var later = time.AddHour(50);
        // 3 days 14 hours are 86 hours, and 86 + 50 = 136 = 5 × 24 + 16.
        Assert.Equal((5, 16), (later.Day, later.Hour));
        Assert.Equal((3, 14), (time.Day, time.Hour));
        Assert.Equal("3天14时", time.ToString());
        Assert.Equal(86, time.TotalHour());
    }

    [Fact]
    public void Tag_counters_add_create_and_read()
    {
        var tags = new StringToIntList();
        // A missing name reads as -1 here but as 0 from the NoNeg method. That method changes only
        // the answer for a missing name: a stored -4 still comes back as -4 below.
        Assert.Equal(-1, tags.CheckSpeciaTag("x"));
        Assert.Equal(0, tags.CheckSpeciaTagNoNeg("x"));
        Assert.Equal(-3, tags.AddSpecialTag("x", -3));
        // Adding to an existing name changes its entry and returns the new total, -3 + 5 = 2,
        // without making a second entry.
        Assert.Equal(2, tags.AddSpecialTag("x", 5));
        Assert.Single(tags.List);
        Assert.Equal(2, tags.CheckSpeciaTag("x"));
        tags.AddSpecialTag("neg", -4);
        Assert.Equal(-4, tags.CheckSpeciaTagNoNeg("neg"));
    }

    [Theory]
    [InlineData("善恶", -20, -30, true)]
    [InlineData("善恶", -20, 0, false)]
    [InlineData("善恶", 20, 20, true)]
    [InlineData("善恶", 20, 19, false)]
    [InlineData("善恶", 0, 0, true)]
    [InlineData("善恶", 0, -1, false)]
    [InlineData("等级", 5, 5, true)]
    [InlineData("等级", 6, 5, false)]
    [InlineData("声望", 100, 99, false)]
    [InlineData("声望", 100, 100, true)]
    [InlineData("悟性", 999, 0, true)]
    [InlineData(null, 999, 0, true)]
    public void Requirements(string? name, int num, int value, bool passes)
    {
        // All three attributes get the same value, so each row works whichever attribute its name
        // selects.
        var user = new Npc { Level = value, Good = value, Fame = value };
        // A negative 善恶 number is an upper bound: -20 lets -30 pass but not 0. Zero or a positive
        // number is a lower bound. An unknown or null name sets no requirement, so it passes even
        // with 999 against 0.
        Assert.Equal(passes, new LimitNum { Name = name, Num = num }.Check(user));
    }

    /// <summary>
    /// Numbers outside the named qualities give empty text instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "普通")]
    [InlineData(6, "无暇")]
    [InlineData(7, "")]
    [InlineData(-1, "")]
    public void Quality_words(int quality, string word) =>
        Assert.Equal(word, new Item { Quality = (ObjectQuality)quality }.QualityName());
}
