/*
 * Checks the two lookups a conversation makes by name: CheckEvent, which answers yes or no, and
 * GetAllVar, which answers with a whole number. Each test first puts the running game's save and
 * player into a known state, then asks a manager from Mgr. A name that neither lookup knows gives
 * false or -1 instead of an error. The powder check differs from the other checks here in that a
 * yes also takes items and gives one.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

public class NamedChecksTests : StoryTest
{
    /// <summary>Set-ups written "what=value" and separated by ";".</summary>
    private static void Arrange(string setup)
    {
        var save = GameManager.SaveDataRT;
        // Dropping empty entries makes an empty set-up arrange nothing, which the cases with ""
        // rely on.
        foreach (var part in setup.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Each part needs its "=", or the index 1 throws.
            var (what, value) = (part.Split('=')[0], part.Split('=')[1]);
            // A word without a case here is passed over silently, so a misspelt set-up shows up
            // only as a wrong answer.
            switch (what)
            {
                case "宠物": save.Pet.Add(new Pet { Name = value }); break;
                case "速度": Player.Speed = double.Parse(value); break;
                case "完成":
                    foreach (var name in value.Split(',')) save.Mission.Add(new MissionSave { Name = name, MissionState = MissionState.COMPLETED });
                    break;
                case "接受":
                    foreach (var name in value.Split(',')) save.Mission.Add(new MissionSave { Name = name, MissionState = MissionState.ACCEPTED });
                    break;
                case "触发":
                    // Written "mission:key,key". Each key is stored with the value 0, so a check
                    // that says yes to it asks whether the trigger is there, not how high it
                    // stands.
                    var (mission, keys) = (value.Split(':')[0], value.Split(':')[1]);
                    save.Mission.Add(new MissionSave
                    {
                        Name = mission,
                        MissionState = MissionState.ACCEPTED,
                        Triggers = keys.Split(',').Select(k => new StringToInt(k, 0)).ToList(),
                    });
                    break;
                case "洪七公":
                    // Replaces the whole entry under that name; the new person has just a name and
                    // a feeling.
                    GameManager.NpcNameDict["洪七公"] = new Npc { Name = "洪七公", Feeling = int.Parse(value) };
                    break;
            }
        }
    }

    /// <summary>
    /// The pairs stand on either side of a bound: speed 79.9 and 80, feeling 39 and 40. A mission
    /// merely accepted does not count as done, the five news triggers may come in whatever order
    /// but none may be missing, and triggers on another mission's save do not help.
    /// </summary>
    [Theory]
    [InlineData("口袋协会要求", "", false)]
    [InlineData("口袋协会要求", "宠物=小黄狗", true)]
    [InlineData("丐帮之路偷溜", "速度=79.9", false)]
    [InlineData("丐帮之路偷溜", "速度=80", true)]
    [InlineData("丐帮之路委托", "完成=世间美味,天上掉馅饼", false)]
    [InlineData("丐帮之路委托", "完成=世间美味,天上掉馅饼;接受=相依为命", false)]
    [InlineData("丐帮之路委托", "完成=世间美味,天上掉馅饼,相依为命", true)]
    [InlineData("丐帮之路有事", "完成=世间美味", false)]
    [InlineData("丐帮之路有事", "完成=世间美味;洪七公=39", false)]
    [InlineData("丐帮之路有事", "接受=世间美味;洪七公=40", false)]
    [InlineData("丐帮之路有事", "完成=世间美味;洪七公=40", true)]
    [InlineData("风起云涌打探消息", "触发=风起云涌:打探消息0,打探消息1,打探消息2,打探消息3", false)]
    [InlineData("风起云涌打探消息", "触发=风起云涌:打探消息4,打探消息3,打探消息2,打探消息1,打探消息0", true)]
    [InlineData("天谴修罗开始", "触发=天谴修罗:关键人物1", false)]
    [InlineData("天谴修罗开始", "触发=天谴修罗:关键人物0,关键人物1", true)]
    [InlineData("天谴修罗开始", "触发=风起云涌:关键人物0,关键人物1", false)]
    [InlineData("没有这个检查", "宠物=小黄狗;速度=100", false)]
    public void A_named_check_answers_from_the_running_game(string name, string setup, bool expected)
    {
        Arrange(setup);
        var mgr = Mgr();
        Assert.Equal(expected, mgr.CheckEvent(name));
        // None of these checks may say anything to the player, whichever way it answers.
        Assert.Empty(TakeSaid());
    }

    [Fact]
    public void The_five_poisons_are_taken_for_one_powder_and_a_missing_one_is_named_and_takes_nothing()
    {
        var mgr = Mgr();
        // Two of each ingredient but one, so that the amounts afterwards tell apart nothing taken
        // (2) and one taken (1).
        foreach (var item in DialogMgr.WuDuIngredients.Where(i => i != "蜈蚣")) Root.AddItem(item, 2, false);
        Assert.False(mgr.CheckEvent("炼制五毒粉"));
        Assert.Equal(new[] { "notice: 蜈蚣数量不足！" }, TakeSaid());
        // The refusal leaves each amount at 2, so no ingredient is taken before the missing one is
        // found.
        Assert.All(DialogMgr.WuDuIngredients.Where(i => i != "蜈蚣"), i => Assert.Equal(2, Root.ItemNum(i)));

        Root.AddItem("蜈蚣", 1, false);
        Assert.True(mgr.CheckEvent("炼制五毒粉"));
        // One of each is used: 2 - 1 = 1, and 1 - 1 = 0 for the centipede, third in the list.
        Assert.Equal(new[] { 1, 1, 0, 1, 1 }, DialogMgr.WuDuIngredients.Select(Root.ItemNum));
        Assert.Equal(1, Root.ItemNum(DialogMgr.WuDuPowder));
        Assert.Equal(new[] { "side notice: 获得" + InventoryMgr.GetItem("五毒粉")!.ColorName() + "*1" }, TakeSaid());
    }

    /// <summary>
    /// A skill's name may stand before or after "武功等级", and both forms give 6. What the player has
    /// not learnt gives -1, and so does asking for a skill as if it were a book. "人物等级" also ends
    /// in "等级" but gives the player's level, while "等级" alone matches nothing.
    /// </summary>
    [Theory]
    [InlineData("冒险等级", 0)]
    [InlineData("门派", (int)SchoolType.GaiBang)]
    [InlineData("无尽擂台胜场数", 17)]
    [InlineData("华山威望", 230)]
    [InlineData("人物等级", 12)]
    [InlineData("善恶", -35)]
    [InlineData("悟性", 41)]
    [InlineData("速度", 33)]
    [InlineData("吐纳心法秘籍等级", 4)]
    [InlineData("铁布衫秘籍等级", -1)]
    [InlineData("野球拳武功等级", 6)]
    [InlineData("武功等级野球拳", 6)]
    [InlineData("降龙十八掌武功等级", -1)]
    [InlineData("野球拳秘籍等级", -1)]
    [InlineData("刀剑", 55)]
    [InlineData("医术", 66)]
    [InlineData("毒术", 77)]
    [InlineData("偷窃次数", 5)]
    [InlineData("等级", -1)]
    [InlineData("", -1)]
    public void A_named_value_is_read_in_the_tables_order(string name, int expected)
    {
        var save = GameManager.SaveDataRT;
        Player.School = SchoolType.GaiBang;
        save.Arena = 17;
        save.HuaShanFame = 230;
        Player.Level = 12;
        Player.Good = -35;
        Player.Smart = 41;
        // Read back as 33: the fraction is cut off, not rounded.
        Player.Speed = 33.9;
        Player.Dao = 55;
        Player.Yi = 66;
        Player.Du = 77;
        Player.BookList.Add(new BookSave { Name = "吐纳心法", Level = 4 });
        Player.SkillList.Add(new SkillSave { Name = "野球拳", Level = 6 });
        // The number of thefts is the sum of both records, 2 + 3 = 5.
        save.AchievementSaves["偷窃成功"] = 2;
        save.AchievementSaves["偷窃失败"] = 3;
        var lines = new List<string>();
        Action<Lorvane.Platform.LogEntry> hear = e => lines.Add(e.Message);
        Lorvane.Platform.Log.Written += hear;
        Assert.Equal(expected, Mgr().GetAllVar(name));
        Lorvane.Platform.Log.Written -= hear;
        // Asking for "冒险等级" also writes this line to the log, and the other names must not.
        Assert.Equal(name == "冒险等级", lines.Contains("lua能引用的: game dia"));
    }

    [Fact]
    public void Theft_counts_that_were_never_recorded_read_as_none()
    {
        // Missing records count as 0 in the sum; -1 is kept for names that cannot be resolved.
        Assert.Equal(0, Mgr().GetAllVar("偷窃次数"));
    }
}
