/*
 * Looks up story battles by key and by number, enters them without drawing, and checks who fights,
 * with what strength and under which name. GetBattleStroy returns the record and says whether
 * there is a battle, StoryBattle enters one by key, and Root.BattlePlot enters one by number.
 * Special mission battles take their enemies from the mission save, so DrawTargets must fill it
 * first. Entered battles are read through Running and Fighters.
 */
using Lorvane.Platform;
using Lorvane.Tests.Battle;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

/// <summary>The story's battles by key and by number, from the shipped table, entered headless.</summary>
public class StoryBattleTests : MissionTest
{
    /// <summary>
    /// Looks the window up afresh at each use, so it follows a change of battle; it throws when no
    /// battle has been entered.
    /// </summary>
    private static BattleEngine Running => BattleWindow.Instance!.Engine;

    private static List<string> Fighters(BattleUnitKind kind) =>
        Running.m_units.Where(u => u.Kind == kind).Select(u => u.RTData.Name).ToList();

    [Fact]
    public void Scaled_rows_fight_copies_of_the_persons_scaled_by_their_factor()
    {
        DialogMgr.StoryBattle("一朵梨花压海棠赌场");
        Assert.Equal(new[] { "赌场老板", "小喽啰", "小喽啰", "小喽啰" }, Fighters(BattleUnitKind.Enemy));
        var boss = NpcMgr.GetRTNpc("赌场老板")!;
        // The factor of 5 shows in the unit's OriData, compared with the person's own limit; the
        // last unit, a 小喽啰, keeps the plain limit and so fights at factor 1.
        Assert.Equal(boss.Hplimit * 5, Running.m_units.First(u => u.RTData.Name == "赌场老板").OriData.Hplimit, 6);
        Assert.Equal(NpcMgr.GetRTNpc("小喽啰")!.Hplimit, Running.m_units.Last().OriData.Hplimit, 6);
        Assert.Equal((true, BattleType.Story, "一朵梨花压海棠赌场"), (Running.candie, Running.battleType, Running.battleStory));
        // The run-time persons themselves are not changed by the scaling.
        Assert.Equal(NpcMgr.GetInNpc("赌场老板")!.Hplimit, boss.Hplimit);
    }

    [Fact]
    public void The_boar_of_the_first_mission_is_fought_beside_a_weakened_companion()
    {
        DialogMgr.StoryBattle("初来乍到野猪");
        Assert.Equal(new[] { "李游乐" }, Fighters(BattleUnitKind.Pet));
        Assert.Equal(new[] { "幼年野猪" }, Fighters(BattleUnitKind.Enemy));
        // The companion enters as a Pet unit at 0.35 of the person's limit: a limit of 100 would
        // give 35.
        Assert.Equal(NpcMgr.GetRTNpc("李游乐")!.Hplimit * 0.35f, Running.m_units.Single(u => u.Kind == BattleUnitKind.Pet).OriData.Hplimit, 3);
    }

    [Theory]
    [InlineData("丐帮之路试炼", new[] { "丐帮弟子", "丐帮弟子" }, true)]
    [InlineData("何为正义盗门", new[] { "盗门双雄", "盗门双雄", "盗门高手" }, false)]
    [InlineData("复仇的烈焰余沧海", new[] { "余沧海", "江湖高手", "小喽啰", "小喽啰" }, false)]
    public void Named_rows_give_their_names_and_survival_and_the_forest(string key, string[] enemies, bool canDie)
    {
        // Enemies given by name land in enemys, one entry for each fighter, and enemySpecified
        // stays empty. A count of two therefore shows as the same name twice.
        var data = DialogMgr.GetBattleStroy(key, out bool haveBattle);
        Assert.True(haveBattle);
        Assert.Equal(enemies, data.enemys);
        Assert.Empty(data.enemySpecified);
        Assert.Equal((canDie, "森林"), (data.candie, data.battleBack));
    }

    [Theory]
    [InlineData("没有的战斗")]
    [InlineData("12")]
    [InlineData("")]
    public void Other_keys_and_numbers_give_the_empty_record_and_no_battle(string key)
    {
        // "12" is a battle by number and is reached through BattlePlot, so as a key it finds
        // nothing, just like an unknown or empty key. The record is still filled with empty lists
        // and the forest, so callers need no null check.
        var data = DialogMgr.GetBattleStroy(key, out bool haveBattle);
        Assert.False(haveBattle);
        Assert.Equal((0, 0, 0, false, "森林"), (data.enemys.Count, data.enemySpecified.Count, data.companions.Count, data.candie, data.battleBack));
        DialogMgr.StoryBattle(key);
        Assert.Null(BattleWindow.Instance);
    }

    [Fact]
    public void A_row_with_missing_lists_and_entries_fights_what_it_has()
    {
        // A null entry is passed over and a null companion list counts as empty, on the way by key
        // and on the way by number alike.
        GameManager.GameDataIn.StoryBattles = UtilityHelper.Deserialize<StoryBattleRow[]>(
            """[{"Name":"残","Enemys":[null,{"Name":"强盗"}],"Companions":null,"CanDie":true},{"Name":"3","Plot":true,"Enemys":[null,{"Name":"强盗"}]}]""");
        Assert.Equal(new[] { "强盗" }, DialogMgr.GetBattleStroy("残", out _).enemys);
        Root.BattlePlot(3);
        Assert.Equal(new[] { "强盗" }, Fighters(BattleUnitKind.Enemy));
    }

    /// <summary>
    /// Puts an accepted mission into the save as if its targets had been drawn: the time limit
    /// first, then the targets in the order given. That order matters, because the step picks the
    /// target.
    /// </summary>
    private static void DrawTargets(string mission, int step, params (string Key, int Value)[] triggers)
    {
        var save = new MissionSave { Name = mission, Step = step, MissionState = MissionState.ACCEPTED };
        save.Triggers.Add(new StringToInt(MissionMgr.TimeLimit, 48));
        foreach (var (key, value) in triggers) save.Triggers.Add(new StringToInt(key, value));
        GameManager.SaveDataRT.Mission.Add(save);
    }

    [Theory]
    [InlineData(0, new[] { "宋师兄" })]
    [InlineData(1, new[] { "嵩山弟子", "嵩山弟子", "嵩山弟子" })]
    [InlineData(2, new string[0])]
    [InlineData(3, new string[0])]
    public void The_kick_fights_the_target_of_its_step_as_often_as_its_trigger_says(int step, string[] enemies)
    {
        // Step 0 picks 宋师兄 once and step 1 picks 嵩山弟子 three times. Step 2 finds a count of 0 and
        // step 3 lies past the last target, so neither has a battle, though candie stays true.
        DrawTargets(DialogMgr.KickMission, step, ("宋师兄", 1), ("嵩山弟子", 3), ("华山弟子", 0));
        var data = DialogMgr.GetBattleStroy(DialogMgr.KickBattle, out bool haveBattle);
        Assert.Equal(enemies, data.enemys);
        Assert.Equal(enemies.Length > 0, haveBattle);
        Assert.True(data.candie);
    }

    [Fact]
    public void The_strike_fights_its_one_drawn_target_and_nothing_without_the_mission()
    {
        Assert.False(DialogMgr.GetBattleStroy(DialogMgr.StrikeBattle, out _).enemys.Any());
        // The value is 0 and the target is still fought once, unlike the kick, where a value of 0
        // means no fighter.
        DrawTargets(DialogMgr.StrikeMission, 0, ("雕兄", 0));
        Assert.Equal(new[] { "雕兄" }, DialogMgr.GetBattleStroy(DialogMgr.StrikeBattle, out bool haveBattle).enemys);
        Assert.True(haveBattle);
    }

    [Theory]
    [InlineData(new[] { 2, 2 }, 2)]
    [InlineData(new[] { 3, 3, 3 }, 3)]
    [InlineData(new[] { 4, 2 }, 2)]
    [InlineData(new[] { 4, 4, 4 }, 4)]
    public void Plot_22_fights_two_to_four_bronze_men_by_fresh_draws(int[] draws, int men)
    {
        // The scripted draws come first. The case of 4 and then 2 ends with two men, which shows
        // that the first draw does not settle the number: a later, lower draw can stop it.
        Services.Random = new ScriptedThenSeeded(draws);
        Root.BattlePlot(22);
        Assert.Equal(Enumerable.Repeat("少林铜人", men), Fighters(BattleUnitKind.Enemy));
        Assert.Equal((true, "22"), (Running.candie, Running.battleStory));
    }

    [Fact]
    public void Each_count_of_plot_22_comes_up_and_no_other()
    {
        Services.Random = new SeededRandom(5);
        var seen = new HashSet<int>();
        // Sixty seeded draws are plenty to meet the three possible counts, and the fixed seed
        // keeps the result the same on each run. Both ends, 2 and 4, belong to the range.
        for (int i = 0; i < 60; i++) seen.Add(DialogMgr.FighterCount(new StoryFighter { Name = "少林铜人", Count = 2, UpTo = 4 }));
        Assert.Equal(new[] { 2, 3, 4 }, seen.Order());
    }

    [Theory]
    [InlineData(12, new[] { "雕兄" }, true)]
    [InlineData(21, new[] { "千夫长", "小兵甲", "小兵乙" }, false)]
    [InlineData(0, new[] { "幼年野猪" }, true)]
    public void Numbered_battles_fight_their_persons_under_their_number(int a, string[] enemies, bool canDie)
    {
        Root.BattlePlot(a);
        Assert.Equal(enemies, Fighters(BattleUnitKind.Enemy));
        // The number turned into text becomes the battle's story name, so 12 runs as "12".
        Assert.Equal((canDie, BattleType.Story, a.ToString()), (Running.candie, Running.battleType, Running.battleStory));
    }

    [Theory]
    [InlineData(32)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_number_outside_0_to_31_is_refused_with_a_warning(int a)
    {
        // Both sides of the range are tried, and the smallest int as well; a refusal leaves no
        // window behind and names the number in the warning.
        Root.BattlePlot(a);
        Assert.Null(BattleWindow.Instance);
        Assert.Contains(Warnings, w => w.StartsWith($"BattlePlot: there is no numbered story battle {a}", StringComparison.Ordinal));
    }

    [Fact]
    public void Content_starts_both_kinds_through_its_operations()
    {
        // One block calls the battle by key and the other by number, and both lead to 百夫长, so the
        // story name is what tells the two battles apart.
        var dia = Dialogue("chart 战|block 打|  lua dia.StoryBattle(\"保家卫国百夫长\")|block 打号|  lua game.BattlePlot(17)");
        dia.StartConversation("打", "");
        Host.Steps(2);
        Assert.Equal("保家卫国百夫长", Running.battleStory);
        Assert.Equal(new[] { "百夫长" }, Fighters(BattleUnitKind.Enemy));
        // The first battle is left before the second starts, because Running reads the one current
        // window and the checks below must see the new battle.
        Running.Abandon();
        Host.Steps(2);
        dia.StartConversation("打号", "");
        Host.Steps(2);
        Assert.Equal("17", Running.battleStory);
        Assert.Equal(new[] { "百夫长" }, Fighters(BattleUnitKind.Enemy));
    }
}
