/*
 * Checks how NpcMgr brings the people of the static table into a saved game, and how it scales,
 * generates, lists and describes them. Tests that need their own tables write them into Files
 * before calling Load, and then work on GameManager.SaveDataRT.Npc and GameManager.NpcNameDict,
 * which have to hold the same people. The merging tests turn on ownership: a saved person is
 * updated in place and keeps its own history, while the table rows stay unchanged and share no
 * lists with the people made from them.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.World;

public class NpcMgrTests : PersonTest
{
    /// <summary>
    /// The first row differs from the saved person of the same name in level, limits and skills, so
    /// it is plain which side won. The second has no saved counterpart.
    /// </summary>
    private const string Rows = "[" +
        "{\"Id\":1,\"Name\":\"甲\",\"Kind\":\"敌人\",\"Level\":40,\"Hplimit\":900,\"Mplimit\":300,\"Attack\":50,\"Smart\":50,\"Description\":\"新\"," +
        "\"SkillList\":[{\"Name\":\"飞石术\",\"Level\":2}],\"BookList\":[{\"Name\":\"轻身诀\",\"Level\":1}],\"SimpleEquips\":[{\"Key\":\"木剑\",\"Value\":0}]}," +
        "{\"Id\":2,\"Name\":\"乙\",\"Level\":5,\"Hplimit\":100}]";

    /// <summary>
    /// The Id is 1 whatever the name, so two saved people can share it and only the name tells them
    /// apart. Health is 10 of 100 to show whether a merge refills it.
    /// </summary>
    private static Npc Saved(string name, int level) => new()
    {
        Id = 1, Name = name, Level = level, Hplimit = 100, Hp = 10, Feeling = 77, Exp = 5, Point = 4, School = SchoolType.HuaShan,
        ItemList = { new ItemSave { Name = "馒头", Num = 2 } }, Titles = { new TitleSave { Id = 1, IsEquip = true } },
        SkillList = { new SkillSave { Name = "野球拳" } }, EffectPath = "旧",
    };

    private void Merge(params Npc[] saved)
    {
        // The table has to be in place before Load reads it, and the saved people must be in both
        // the list and the name dictionary before the update runs.
        Files["Data/Npc"] = Rows;
        Load();
        GameManager.SaveDataRT.Npc.AddRange(saved);
        foreach (var npc in saved) GameManager.NpcNameDict[npc.Name] = npc;
        NpcMgr.UpdateNpcData();
    }

    [Fact]
    public void The_static_row_decides_what_a_person_is_and_the_save_keeps_what_happened_to_them()
    {
        var saved = Saved("甲", 12);
        Merge(saved);
        var p = NpcMgr.GetRTNpc("甲")!;
        Assert.Same(saved, p);
        // Level 40 replaces the saved 12, and health goes to the new limit of 900 instead of
        // staying at 10.
        Assert.Equal(("敌人", 40, "新", 900.0, 900.0, 300.0, 50.0), (p.Kind, p.Level, p.Description, p.Hplimit, p.Hp, p.Mp, p.Attack));
        // The row's skills replace the saved 野球拳, and the basic attack is put in front although
        // the row does not list it. It is not added to the equipped skills.
        Assert.Equal(new[] { "普通攻击", "飞石术" }, p.SkillList.Select(s => s.Name));
        Assert.Equal(new[] { "飞石术" }, p.EquipedSkill);
        Assert.Equal(new[] { "轻身诀" }, p.EquipedBook);
        Assert.Equal("木剑", Assert.Single(p.SimpleEquips!).Key);
        Assert.Equal((77, 5, 4, SchoolType.HuaShan, "旧"), (p.Feeling, p.Exp, p.Point, p.School, p.EffectPath));
        Assert.Equal(2, p.ItemNum("馒头"));
        Assert.Single(p.Titles);
        // With a shared list, a skill learned by the person would also be written into the static
        // table.
        Assert.NotSame(GameManager.GameDataIn.Npc[0].SkillList, p.SkillList);
    }

    /// <summary>
    /// Over the shipped table: a person the game holds takes every member the row decides, exactly as
    /// a full copy of the row readied for the world has them, and in lists of its own.
    /// </summary>
    [Fact]
    public void A_held_person_takes_what_a_full_copy_of_its_row_has_and_the_rows_stay_as_they_were()
    {
        Files["Data/Npc"] = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Resources", "Data", "Npc.json"));
        Load();
        var rows = GameManager.GameDataIn.Npc;
        // Makes sure that the full table was read; a short or empty one would make the comparisons
        // below prove little.
        Assert.True(rows.Count > 100);
        string before = UtilityHelper.Serialize(rows);
        // InitNpcToWorld is given copies, so that preparing the expected people does not alter the
        // rows under test.
        var expected = rows.Select(r => NpcMgr.InitNpcToWorld(UtilityHelper.NewT(r))).ToList();
        // The held people start with a level, an aptitude and a skill that the update has to
        // overwrite.
        var held = rows.Select(r => new Npc { Id = r.Id, Name = r.Name, Level = 1, Smart = 3, SkillList = { new SkillSave { Name = "野球拳" } } }).ToList();
        GameManager.SaveDataRT.Npc.AddRange(held);
        foreach (var npc in held) GameManager.NpcNameDict[npc.Name] = npc;

        NpcMgr.UpdateNpcData();

        // Reduces a person to the members the table decides, so two people can be compared as
        // text. A member that the table comes to decide is checked only once it is listed here.
        static string Decided(Npc n) => UtilityHelper.Serialize(new object?[]
        {
            n.Kind, n.Quality, n.Level, n.Description, n.Hplimit, n.Mplimit, n.Hp, n.Mp, n.Attack, n.Defend, n.Speed, n.Crit, n.Critdemage,
            n.Dodge, n.Hit, n.Yi, n.Du, n.Quan, n.Dao, n.Gun, n.Anqi, n.Nei, n.Good, n.Fame, n.Smart,
            n.BookList, n.SkillList, n.SimpleEquips, n.EquipedBook, n.EquipedSkill,
        });
        Assert.Equal(expected.Select(Decided), held.Select(Decided));
        Assert.Equal(before, UtilityHelper.Serialize(rows));
        for (int i = 0; i < rows.Count; i++)
        {
            Assert.NotSame(rows[i].SkillList, held[i].SkillList);
            // The skill entries must be separate objects as well, not only the lists. The entry is
            // found by name because the basic attack can shift the positions.
            if (rows[i].SkillList.Count > 0) Assert.NotSame(rows[i].SkillList[0], held[i].SkillList.Find(k => k.Name == rows[i].SkillList[0].Name));
        }
    }

    [Fact]
    public void A_new_row_joins_and_a_person_whose_row_was_removed_stays_as_saved()
    {
        // 丙 shares Id 1 with 甲 but has no row, so matching by Id would wrongly overwrite it.
        var gone = Saved("丙", 12);
        Merge(Saved("甲", 12), gone);
        // Saved people keep their order and new ones are added at the end, in the list and in the
        // dictionary alike.
        Assert.Equal(new[] { "甲", "丙", "乙" }, GameManager.SaveDataRT.Npc.Select(n => n.Name));
        Assert.Equal(new[] { "甲", "丙", "乙" }, GameManager.NpcNameDict.Keys);
        var joined = NpcMgr.GetRTNpc("乙")!;
        Assert.Equal((5, 100.0), (joined.Level, joined.Hp));
        Assert.Equal((12, 10.0), (gone.Level, gone.Hp));
        Assert.Equal(new[] { "野球拳" }, gone.SkillList.Select(s => s.Name));
        // GetRTNpc returns the game's own copy, whereas GetInNpc below hands out the table row
        // itself.
        Assert.NotSame(GameManager.GameDataIn.Npc[1], joined);
        Assert.Null(NpcMgr.GetRTNpc("丁"));
        Assert.Same(GameManager.GameDataIn.Npc[1], NpcMgr.GetInNpc("乙"));
    }

    /// <summary>
    /// The results fit a factor held between 0.4 and 3 and a speed of at least 5: 20 × 0.4 is 8, 10
    /// × 0.4 = 4 is raised to 5, and 10 × 3 is 30. The long figure is 20 times 0.4 in single
    /// precision.
    /// </summary>
    [Theory]
    // factor, speed before, speed after
    [InlineData(0.1f, 20, 8.0000001192092896)]
    [InlineData(0.1f, 10, 5)]
    [InlineData(5f, 10, 30)]
    [InlineData(1.5f, 10, 15)]
    public void A_scaled_copy_takes_speed_only_within_its_bounds(float factor, double speed, double expected)
    {
        var npc = new Npc { Speed = speed, Hplimit = 100, Hp = 100, Attack = 10 };
        var copy = NpcMgr.CloneNpcWithFactor(npc, factor);
        Assert.Equal(expected, copy.Speed, 12);
        Assert.Equal(speed, npc.Speed);
    }

    [Fact]
    public void A_scaled_copy_scales_strength_and_caps_chances_and_aptitudes()
    {
        // With a factor of 4, dodge would reach 4.8 and stops at 3, and Quan would reach 1200 and
        // stops at 500. Du goes to -20, so negative values are scaled too, while the level stays
        // as it is.
        var npc = new Npc { Hplimit = 100, Hp = 80, Mplimit = 10, Mp = 10, Attack = 10, Defend = 3, Speed = 10, Crit = 0.5, Dodge = 1.2, Hit = 2, Quan = 300, Du = -5, Level = 9 };
        var copy = NpcMgr.CloneNpcWithFactor(npc, 4f);
        Assert.Equal((400.0, 320.0, 40.0, 40.0, 12.0), (copy.Hplimit, copy.Hp, copy.Attack, copy.Mp, copy.Defend));
        Assert.Equal((2.0, 3.0, 2.0), (copy.Crit, copy.Dodge, copy.Hit));
        Assert.Equal((500, -20, 9), (copy.Quan, copy.Du, copy.Level));
        // A factor this small would leave a health limit of 0.1, so the limits and strengths are
        // held at 1 or more.
        var weak = NpcMgr.CloneNpcWithFactor(npc, 0.001f);
        Assert.Equal((1.0, 1.0, 1.0), (weak.Hplimit, weak.Attack, weak.Defend));
        Assert.True(weak.Hp <= weak.Hplimit);
    }

    private static Item Loot(int price, ObjectQuality quality) => new() { Name = "宝", Buyprice = price, Quality = quality };

    /// <summary>
    /// The first and third cases have the same thief, target and item: the chance sits at its floor
    /// of 0.01 without the charm and reaches 0.55 with it. The second case runs into the ceiling of
    /// 1.
    /// </summary>
    [Theory]
    // thief level and speed, target speed, item price and quality, charms in the bag, expected chance
    [InlineData(1, 10, 500, 10_000_000, ObjectQuality.PERFECT, "", 0.01f)]
    [InlineData(100, 500, 1, 0, ObjectQuality.NORMAL, "", 1f)]
    [InlineData(1, 10, 500, 10_000_000, ObjectQuality.PERFECT, "纯洁的友谊", 0.55f)]
    [InlineData(10, 10, 10, 0, ObjectQuality.NORMAL, "", 0.31f)]
    [InlineData(10, 10, 10, 0, (ObjectQuality)9, "小偷的自我修养", 0.43f)]
    public void The_steal_chance_stays_within_its_bounds(int level, double speed, double targetSpeed, int price, ObjectQuality quality, string charm, float expected)
    {
        Load();
        var thief = new Npc { Id = 3, Level = level, Speed = speed };
        if (charm != "") thief.ItemList.Add(new ItemSave { Name = charm, Num = 1 });
        // This title must leave the chance alone: 0.31 is also what the next test implies for the
        // same thief without a title.
        thief.AddTitle("山贼克星", false);
        float chance = NpcMgr.GetStealRate(thief, new Npc { Speed = targetSpeed }, Loot(price, quality));
        Assert.Equal(expected, chance, 5);
    }

    [Fact]
    public void The_thief_title_and_manuals_move_the_chance()
    {
        Files["Data/TitleData"] = "[{\"Id\":7,\"Name\":\"梁上君子\"}]";
        Load();
        var thief = new Npc { Id = 3, Level = 10, Speed = 10, BookList = { new BookSave { Name = "盗门宝典", Level = 2 } } };
        var target = new Npc { Speed = 10 };
        // The manual at level 2 adds 0.1 to the 0.31 that an equal thief has without it.
        Assert.Equal(0.41f, NpcMgr.GetStealRate(thief, target, Loot(0, ObjectQuality.NORMAL)), 5);
        // This title takes the same 0.1 away again, so the chance is back at 0.31.
        thief.AddTitle("梁上君子", false);
        Assert.Equal(0.31f, NpcMgr.GetStealRate(thief, target, Loot(0, ObjectQuality.NORMAL)), 5);
        // Even a worn thief's title leaves the charm enough for any item.
        thief.ItemList.Add(new ItemSave { Name = "纯洁的友谊", Num = 1 });
        thief.BookList.Clear();
        thief.Level = 1;
        // The table above gives 0.55 for this hopeless theft with the charm and without this
        // title; the title costs its usual 0.1.
        Assert.Equal(0.45f, NpcMgr.GetStealRate(thief, new Npc { Speed = 500 }, Loot(10_000_000, ObjectQuality.PERFECT)), 5);
    }

    [Fact]
    public void A_generated_person_grows_level_by_level_from_its_quality()
    {
        Load();
        // A fixed seed makes the rolls repeatable, though the ranges below still allow for their
        // spread.
        GameRandom.Seed(7);
        var npc = NpcMgr.RandomNpc("无名刀客", 20, ObjectQuality.RARE, 1f);
        Assert.Equal(("无名刀客", 20), (npc.Name, npc.Level));
        // 20 levels of about 600 health, scaled by a roll near 1 twice.
        Assert.InRange(npc.Hplimit, 100 + 20 * 600 * 0.85, (100 + 20 * 610) * 1.16);
        Assert.Equal(npc.Hplimit, npc.Hp);
        Assert.InRange(npc.Crit, 0.01, 0.95);
        Assert.Equal("普通攻击", Assert.Single(npc.SkillList).Name);
        // Level 0 adds no growth, which leaves the starting health of 100 changed only by the
        // rolls and the starting critical chance of 0.01.
        var zero = NpcMgr.RandomNpc("乙", 0, ObjectQuality.NORMAL, 1f);
        Assert.InRange(zero.Hplimit, 85, 116);
        Assert.Equal(0.01, zero.Crit, 6);
    }

    /// <summary>
    /// In the map rows below, type 0 entries lead to another place and type 2 entries name a
    /// person.
    /// </summary>
    [Fact]
    public void Persons_of_closed_scenes_are_left_out_unless_asked_for()
    {
        // A village of two and the two schools' grounds, each with a disciple inside; the tree only leads down.
        Files["Data/Map"] = "[" +
            "{\"Name\":\"大地图\",\"Content\":[{\"Name\":\"村\",\"Type\":0},{\"Name\":\"华山\",\"Type\":0},{\"Name\":\"黑木崖\",\"Type\":0}]}," +
            "{\"Name\":\"村\",\"Content\":[{\"Name\":\"甲\",\"Type\":2},{\"Name\":\"乙\",\"Type\":2}]}," +
            "{\"Name\":\"华山\",\"Content\":[{\"Name\":\"华山内门\",\"Type\":0}]}," +
            "{\"Name\":\"华山内门\",\"Content\":[{\"Name\":\"丙\",\"Type\":2}]}," +
            "{\"Name\":\"黑木崖\",\"Content\":[{\"Name\":\"魔教内堂\",\"Type\":0}]}," +
            "{\"Name\":\"魔教内堂\",\"Content\":[{\"Name\":\"丁\",\"Type\":2}]}]";
        Files["Data/Npc"] = "[{\"Name\":\"甲\"},{\"Name\":\"乙\"},{\"Name\":\"丙\"},{\"Name\":\"丁\"}]";
        Load();
        new Node("WorldMgr").AddBehaviour<WorldMgr>();
        foreach (var row in GameManager.GameDataIn.Npc)
        {
            var copy = UtilityHelper.NewT(row);
            // Listing people needs them in the running game as well as on the map, so the rows are
            // copied into the list and the dictionary.
            GameManager.SaveDataRT.Npc.Add(copy);
            GameManager.NpcNameDict[copy.Name] = copy;
        }
        var all = NpcMgr.GetAllSceneNpc(true).Select(n => n.Name).ToList();
        Assert.Equal(new[] { "甲", "乙", "丙", "丁" }, all);
        Assert.DoesNotContain("丙", NpcMgr.GetAllSceneNpc(false).Select(n => n.Name));
        // Joining 华山 opens its inner grounds, so 丙 appears, while 丁 in the other school's hall
        // stays left out.
        Player.School = SchoolType.HuaShan;
        var open = NpcMgr.GetAllSceneNpc(false).Select(n => n.Name).ToList();
        Assert.Contains("丙", open);
        Assert.DoesNotContain("丁", open);
    }

    [Fact]
    public void Joining_and_leaving_a_school_tells_the_player_and_keeps_the_story_tag()
    {
        // Leaving when there is no school to leave says nothing, which is why five calls give only
        // four notices.
        NpcMgr.EnterSchool(SchoolType.Null);
        NpcMgr.EnterSchool(SchoolType.HuaShan);
        // Single also proves that joining made exactly one tag. The 3 stands for story progress
        // that has to survive leaving and coming back.
        GameManager.SaveDataRT.SpecialTags.Single().Value = 3;
        NpcMgr.EnterSchool(SchoolType.MoJiao);
        NpcMgr.EnterSchool(SchoolType.HuaShan);
        NpcMgr.EnterSchool(SchoolType.Null);
        // Changing straight from one school to another announces only the new one; a leaving
        // notice comes just for the final change to no school.
        Assert.Equal(new[] { "notice: 加入门派:华山", "notice: 加入门派:魔教", "notice: 加入门派:华山", "notice: 退出门派:华山" }, TakeSaid());
        Assert.Equal(new[] { ("门派华山", 3), ("门派魔教", 0) }, GameManager.SaveDataRT.SpecialTags.Select(t => (t.Key, t.Value)));
        Assert.Equal(SchoolType.Null, Player.School);
        Assert.Equal("无", NpcMgr.GetSchoolTypeStr((SchoolType)9));
    }

    /// <summary>
    /// Feeling 0 is below the first bound of 30 and shows the first wishes, 50 lies between 30 and
    /// 100 and shows the second, and 200 is past both and shows the third, an empty list.
    /// </summary>
    [Theory]
    [InlineData(0, "<color=#FFFFFF>材料</color>，<color=#00FF00>衣服</color>")]
    [InlineData(50, "<color=#AF28FF>丹药</color>")]
    [InlineData(200, "")]
    public void Gift_wishes_follow_the_affection_stage(int feeling, string expected)
    {
        // The third of the first wishes names a piece that does not exist, and it is left out of
        // the text instead of leaving a gap or a stray comma.
        Files["Data/Feelings"] = "[{\"Name\":\"甲\",\"Condition\":{\"FirstValue\":30,\"SecondValue\":100," +
            "\"FirstNeed\":[{\"ItemType\":1},{\"EquipType\":1,\"MinQuality\":1},{\"EquipType\":0,\"SpecialName\":\"无此兵器\"}]," +
            "\"SecondNeed\":[{\"SubType\":4,\"MinQuality\":3}],\"ThirdNeed\":[]}}]";
        Load();
        GameManager.NpcNameDict["甲"] = new Npc { Name = "甲", Feeling = feeling };
        Assert.Equal(expected, NpcMgr.GetFeelingConditionStr("甲"));
        // Someone without a row gives null, which is different from the empty text of a person who
        // has no wishes at this stage.
        Assert.Null(NpcMgr.GetFeelingConditionStr("乙"));
    }

    [Fact]
    public void The_persons_of_the_table_join_a_new_game_ready_for_the_world()
    {
        Files["Data/TitleData"] = "[{\"Id\":7,\"Name\":\"梁上君子\"}]";
        Files["Data/Npc"] = "[" +
            "{\"Name\":\"甲\",\"Kind\":\"敌人\",\"Hplimit\":150,\"Mplimit\":20,\"SkillList\":[{\"Name\":\"飞石术\",\"Level\":1}]," +
            "\"EquipedSkill\":[\"飞石术\"],\"Titles\":[{\"Id\":7,\"IsEquip\":true}]}," +
            "{\"Name\":\"乙\",\"Kind\":\"物体\",\"Hplimit\":1}," +
            "{\"Name\":\"丙\",\"Kind\":\"普通\",\"School\":3,\"Hplimit\":800,\"Mplimit\":100}]";
        Load();
        // No one is saved yet, so the same update that merges old saves here adds each row as a
        // new person, in table order.
        NpcMgr.UpdateNpcData();
        var persons = GameManager.SaveDataRT.Npc;
        Assert.Equal(new[] { "甲", "乙", "丙" }, persons.Select(n => n.Name));
        Assert.Equal(GameManager.GameDataIn.Npc.Select(n => n.Name), persons.Select(n => n.Name));
        foreach (var npc in persons)
        {
            Assert.Equal((npc.Hplimit, npc.Mplimit), (npc.Hp, npc.Mp));
            // The basic attack comes first for all three, including 乙, whose row lists no skills.
            Assert.Equal("普通攻击", npc.SkillList[0].Name);
            Assert.InRange(npc.EquipedSkill.Count, 0, 6);
        }
        // The title worn in the row must still be found on the person made from it.
        Assert.NotNull(NpcMgr.GetRTNpc("甲")!.GetTitle("梁上君子", true));
    }
}
