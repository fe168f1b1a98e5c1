namespace Lorvane.Tests.World;

/// <summary>The root's per-frame work once a world is built: play time in real seconds and the one-second tick.</summary>
public class PlayTimeTests : WorldTest
{
    private static PetMission Commission(int id, MissionState state) => new()
    {
        Id = id, MissionState = state, NeedItems = { List = { new StringToInt("在线时间", 3600) } },
    };

    private int Ticks(PetMission mission) => mission.NeedTriggers.CheckSpeciaTagNoNeg("在线时间");

    [Fact]
    public void Nothing_is_counted_before_the_world_is_built()
    {
        Data.PlayTotalTime = 5;
        Host.Steps(90);
        Assert.Equal(5, Data.PlayTotalTime);
    }

    [Fact]
    public void Each_second_of_play_ticks_once_and_a_long_frame_ticks_once_too()
    {
        LoadWorld(NewSave());
        var online = Commission(11, MissionState.ACCEPTED);
        var waiting = Commission(11, MissionState.UNACCEPTED);
        var other = Commission(4, MissionState.ACCEPTED);
        Data.PetMissions.AddRange(new[] { online, waiting, other });
        double start = Data.PlayTotalTime;

        Host.Step(0.4f);
        Host.Step(0.4f);
        Assert.Equal(0, Ticks(online));
        Host.Step(0.4f);
        Assert.Equal(1, Ticks(online));
        // 2.5 s after the app comes back: one tick, the rest is not carried over.
        Host.Step(2.5f);
        Assert.Equal(2, Ticks(online));
        Host.Step(0.5f);
        Assert.Equal(2, Ticks(online));

        Assert.Equal((0, 0), (Ticks(waiting), Ticks(other)));
        // Play time is real time: the long frame counts whole.
        Assert.Equal(4.2, Data.PlayTotalTime - start, 3);
    }

    [Fact]
    public void Play_time_keeps_growing_past_a_hundred_and_fifty_hours()
    {
        LoadWorld(NewSave());
        Data.PlayTotalTime = 150 * 3600;
        Host.Steps(120);
        Assert.Equal(150 * 3600 + 2.0, Data.PlayTotalTime, 3);
    }

    [Fact]
    public void A_play_time_of_an_older_save_reads_unchanged()
    {
        var text = UtilityHelper.Serialize(NewSave()).Replace("\"PlayTotalTime\":0.0", "\"PlayTotalTime\":3600.75");
        Assert.Contains("3600.75", text);
        LoadWorld(text);
        Assert.Equal(3600.75, Data.PlayTotalTime);
    }
}
