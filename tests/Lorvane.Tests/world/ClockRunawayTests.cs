/*
 * Sends a pass of time through three routes, a direct call, a chart's script and the test window,
 * and expects the same limit from each: 2400 hours pass, 2401 are refused. The constructor puts
 * the clock at day 4, hour 20 and empties the messages, so the counts cover the tested pass alone.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.World;

/// <summary>
/// A pass of time as large as a chart or the test window can ask for: up to a hundred days runs each
/// day and saves once at the end; more is refused with nothing changed.
/// </summary>
public class ClockRunawayTests : WorldTest
{
    public ClockRunawayTests()
    {
        World.SceneName = "青石镇";
        Data.Time = new TimeData(4, 20);
        Dialogue("chart 空|block 空|  say 无: 无|");
        TakeSaid();
    }

    public enum Way { World, Chart, TestWindow }

    /// <summary>
    /// Hours travel as text because the chart rows hold script expressions such as "math.huge",
    /// which no int could carry.
    /// </summary>
    private static void Pass(Way way, string hours)
    {
        switch (way)
        {
            case Way.World: World.AddHour(int.Parse(hours, System.Globalization.CultureInfo.InvariantCulture)); break;
            case Way.Chart: TestWindow.Run("lua", $"game.AddHour({hours})", ""); break;
            default: TestWindow.Run("time1", "", hours); break;
        }
    }

    /// <summary>
    /// From day 4, hour 20, 30 hours make hour 50, which is two days and 2 hours: day 6, hour 2,
    /// with two new days but one save.
    /// </summary>
    [Theory]
    [InlineData(Way.World, "30", 6, 2, 2, 1)]
    [InlineData(Way.World, "2400", 104, 20, 100, 1)]
    [InlineData(Way.Chart, "2400", 104, 20, 100, 1)]
    [InlineData(Way.TestWindow, "2400", 104, 20, 100, 1)]
    [InlineData(Way.World, "2401", 4, 20, 0, 0)]
    [InlineData(Way.World, "2147483647", 4, 20, 0, 0)]
    [InlineData(Way.Chart, "2147483647", 4, 20, 0, 0)]
    [InlineData(Way.Chart, "1e300", 4, 20, 0, 0)]
    [InlineData(Way.Chart, "math.huge", 4, 20, 0, 0)]
    [InlineData(Way.TestWindow, "2401", 4, 20, 0, 0)]
    [InlineData(Way.TestWindow, "2147483647", 4, 20, 0, 0)]
    public void A_pass_of_up_to_a_hundred_days_saves_once_and_a_longer_one_changes_nothing(Way way, string hours, int day, int hour, int newDays, int saves)
    {
        // The whole save is compared as text, so a refused pass may not alter any saved field.
        string before = UtilityHelper.Serialize(Data);

        Pass(way, hours);

        var lines = TakeMessages();
        Assert.Equal(new TimeData(day, hour), Data.Time);
        Assert.Equal(newDays, lines.Count(l => l.StartsWith("你来到了第", StringComparison.Ordinal)));
        Assert.Equal(saves, lines.Count(l => l.EndsWith("已自动存档", StringComparison.Ordinal)));
        Assert.Equal(saves == 1, GameManager.HaveSave(GameManager.AutoSaveSlot));
        if (saves == 1) Assert.Equal(new TimeData(day, hour), UtilityHelper.Deserialize<SaveData>(ReadAutoSave()).Time);
        if (newDays == 0)
        {
            Assert.Equal(before, UtilityHelper.Serialize(Data));
            Assert.Contains(Warnings, w => w.StartsWith("refused to pass", StringComparison.Ordinal));
        }
    }

    private static string ReadAutoSave()
    {
        Assert.Equal(SaveFileStatus.Ok, SaveFile.Read(GameManager.AutoSaveSlot, out string? text));
        return text!;
    }

    /// <summary>
    /// At hour 20 of the last day, 24 more hours would leave the calendar and are refused, while 3
    /// reach hour 23. The total of hours must stay positive there, which shows that it does not
    /// overflow.
    /// </summary>
    [Fact]
    public void The_calendars_last_day_is_never_passed()
    {
        Data.Time = new TimeData(TimeData.MaxDay, 20);
        Assert.False(World.AddHour(24));
        Assert.Equal(new TimeData(TimeData.MaxDay, 20), Data.Time);
        Assert.True(World.AddHour(3));
        Assert.Equal(new TimeData(TimeData.MaxDay, 23), Data.Time);
        Assert.True(Data.Time.TotalHour() > 0);
    }
}
