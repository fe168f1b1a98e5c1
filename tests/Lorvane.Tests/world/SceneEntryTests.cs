/*
 * Checks which scenes CheckSceneCanEnter lets the player into, and what GoToMap does when the
 * answer is no. The constructor records the refusal conversations and puts the player in 青石镇 on
 * day 2 at hour 10. Each test then sets up a school, mission, tag or item and asks about a scene.
 * A refusal shows up as a started conversation, read through Started, or as a notice, read through
 * TakeSaid. The scene and the clock must then stand as the constructor left them.
 */
namespace Lorvane.Tests.World;

/// <summary>Which scenes are closed now, and what a refused move shows, on the starter map tree.</summary>
public class SceneEntryTests : WorldTest
{
    public SceneEntryTests()
    {
        // 练剑台 and 密室 have no conversation here, so their refusals are expected as the plain notice
        // instead.
        Record("长白山无法进入", "王府无法进入", "华山无法进入", "魔教无法进入", "风起云涌1-王府");
        World.SceneName = "青石镇";
        Data.Time = new TimeData(2, 10);
    }

    /// <summary>
    /// Rows pair a school or an accepted road mission with a scene. The road opens 练剑台 but not 密室,
    /// which a 华山 member cannot enter either, while 华山 itself is open to a player of no school.
    /// </summary>
    [Theory]
    [InlineData(SchoolType.HuaShan, null, "华山内门", true)]
    [InlineData(SchoolType.HuaShan, null, "练剑台", true)]
    [InlineData(SchoolType.HuaShan, null, "密室", false)]
    [InlineData(SchoolType.Null, null, "华山内门", false)]
    [InlineData(SchoolType.Null, null, "练剑台", false)]
    [InlineData(SchoolType.Null, "华山之路", "练剑台", true)]
    [InlineData(SchoolType.Null, "华山之路", "密室", false)]
    [InlineData(SchoolType.MoJiao, null, "密室", true)]
    [InlineData(SchoolType.WuDang, "魔教之路", "魔教内堂", true)]
    [InlineData(SchoolType.Null, null, "华山", true)]
    public void A_school_opens_its_grounds_to_its_own_and_while_its_road_is_walked(SchoolType school, string? road, string scene, bool open)
    {
        Player.School = school;
        if (road is not null) Data.Mission.Add(new MissionSave { Name = road, MissionState = MissionState.ACCEPTED });
        Assert.Equal(open, World.CheckSceneCanEnter(scene, out _));
    }

    [Fact]
    public void The_road_of_a_school_opens_nothing_once_it_is_finished()
    {
        Data.Mission.Add(new MissionSave { Name = "华山之路", MissionState = MissionState.COMPLETED });
        Assert.False(World.CheckSceneCanEnter("华山内门", out _));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_snow_mountain_needs_warm_clothes(int clothes, bool open)
    {
        if (clothes > 0) Root.AddItem("御寒的衣物", clothes, false);
        Assert.Equal(open, World.CheckSceneCanEnter("长白山", out _));
    }

    /// <summary>
    /// A null state leaves the mission out of the save. An UNACCEPTED entry counts the same as
    /// none, so having an entry is not enough to close the gate.
    /// </summary>
    [Theory]
    [InlineData(false, null, false)]
    [InlineData(true, null, true)]
    [InlineData(true, MissionState.ACCEPTED, false)]
    [InlineData(true, MissionState.COMPLETED, false)]
    [InlineData(true, MissionState.UNACCEPTED, true)]
    public void The_palace_opens_with_its_tag_until_the_unicorn_mission_is_taken(bool tag, MissionState? unicorn, bool open)
    {
        if (tag) DialogMgr.AddSpecialTag("王府解锁", 0);
        if (unicorn is { } state) Data.Mission.Add(new MissionSave { Name = "麒麟与神功", MissionState = state });
        Assert.Equal(open, World.CheckSceneCanEnter("王府", out _));
    }

    [Theory]
    [InlineData("长白山", "长白山无法进入", "notice: 此地严寒，身体无法抵御")]
    [InlineData("王府", "王府无法进入", null)]
    [InlineData("华山内门", "华山无法进入", null)]
    [InlineData("魔教内堂", "魔教无法进入", null)]
    [InlineData("练剑台", null, "notice: 不可进入！")]
    [InlineData("密室", null, "notice: 不可进入！")]
    public void A_closed_scene_shows_its_refusal_and_nothing_moves(string scene, string? conversation, string? notice)
    {
        // Empties what was said before the move, so the later comparison sees the refusal alone.
        TakeSaid();
        World.GoToMap(scene, true);

        Assert.Equal(conversation is null ? Array.Empty<string>() : new[] { conversation }, Started());
        Assert.Equal(notice is null ? Array.Empty<string>() : new[] { notice }, TakeSaid());
        // The move was asked to take time, so an hour still at 10 shows that a refusal costs
        // nothing.
        Assert.Equal(("青石镇", new TimeData(2, 10)), (World.SceneName, Data.Time));
        Assert.Null(Scene.ShownScene);
    }

    [Theory]
    [InlineData(MissionState.ACCEPTED, 1, "风起云涌1-王府")]
    [InlineData(MissionState.ACCEPTED, 2, "王府无法进入")]
    [InlineData(MissionState.COMPLETED, 1, "王府无法进入")]
    public void The_storm_road_has_its_own_word_at_the_palace_gate_when_its_step_has_one(MissionState state, int step, string conversation)
    {
        // The conversation name is built as mission, step, dash, scene. Step 1 gives 风起云涌1-王府,
        // which is recorded. Step 2 has no such record and falls back to 王府无法进入, as does a
        // completed mission. The palace is closed in these rows because no 王府解锁 tag is added.
        Data.Mission.Add(new MissionSave { Name = "风起云涌", MissionState = state, Step = step });
        World.GoToMap("王府", true);
        Assert.Equal(new[] { conversation }, Started());
    }

    [Fact]
    public void An_open_scene_is_entered()
    {
        Root.AddItem("御寒的衣物", 1, false);
        World.GoToMap("长白山", false);
        Assert.Equal(("长白山", "青石镇"), (World.SceneName, World.OldSceneName));
    }
}
