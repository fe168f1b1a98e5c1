/*
 * Pins down the rules that Npc and Character records keep when they are read, saved or changed:
 * value caps, attribute arithmetic, item stacks, equipment slots and learned skills. Each test
 * builds a record or takes the running player, calls one or two methods, then compares the fields
 * and the lines drained by TakeSaid. Tests that name items or skills from the content tables call
 * Load first; the others work on bare records.
 */
namespace Lorvane.Tests.World;

public class NpcRecordTests : PersonTest
{
    // Values first, then their limits: the reader must still apply each limit before its value.
    [Theory]
    [InlineData("{\"Hplimit\":100,\"Hp\":250,\"Mplimit\":50,\"Mp\":80,\"Level\":120,\"Smart\":-3,\"Quan\":-5,\"Id\":3}")]
    [InlineData("{\"Id\":3,\"Quan\":-5,\"Smart\":-3,\"Level\":120,\"Mp\":80,\"Mplimit\":50,\"Hp\":250,\"Hplimit\":100}")]
    public void A_person_read_from_text_ends_within_its_caps_in_either_member_order(string text)
    {
        // Hp 250 comes down to the limit of 100, Mp 80 to 50 and Level 120 to 100; Smart -3 rises
        // to 1, while Quan -5 is kept as it is.
        var npc = UtilityHelper.Deserialize<Npc>(text);
        Assert.Equal((100.0, 100.0, 50.0, 50.0), (npc.Hplimit, npc.Hp, npc.Mplimit, npc.Mp));
        Assert.Equal((100, 1, -5), (npc.Level, npc.Smart, npc.Quan));
    }

    [Theory]
    [InlineData("2024-01-01T10:00:00")]
    [InlineData("2024-01-01T10:00:00Z")]
    [InlineData("2024-01-01")]
    public void Texts_that_look_like_dates_come_back_from_a_save_as_written(string text)
    {
        var save = new SaveData();
        save.Character.Name = text;
        // The same text sits at three depths, down to a state inside a person inside the save, so
        // nested strings are covered too.
        save.Npc.Add(new Npc { Name = "山贼", Description = text, State = { new BattleBuff(text, 1, true, 0, 5) } });

        // A reader that turned such text into a date could write it back in another form, for
        // example with a midnight time added to the bare day.
        var back = UtilityHelper.Deserialize<SaveData>(UtilityHelper.Serialize(save));

        Assert.Equal(text, back.Character.Name);
        Assert.Equal(text, back.Npc[0].Description);
        Assert.Equal(text, back.Npc[0].State[0].Name);
    }

    [Theory]
    // name, num, the value after, the notice after the name mark
    [InlineData("攻击", 12, 22.0, "+12.00")]
    [InlineData("攻击", -50, 1.0, "-50.00")]
    [InlineData("悟性", -200, 1.0, "-200.00")]
    [InlineData("悟性", 0.9, 30.0, "+0.90")]
    [InlineData("拳掌", 7.8, 17.0, "+7.80")]
    [InlineData("善恶", -3.9, -3.0, "-3.90")]
    [InlineData("暴击", 5, 3.0, "+5.00")]
    [InlineData("无此属性", 1, 0.0, "+1.00")]
    public void AddBasicAttribute_truncates_whole_attributes_and_always_shows_its_notice(string name, double num, double after, string change)
    {
        // Attack 10 - 50 stops at 1, Smart 30 + 0.9 stays 30 and Quan 10 + 7.8 gives 17. 善恶 may go
        // negative, and -3.9 becomes -3, so the cut is towards zero and not downwards.
        var player = new Character { Id = -99, Attack = 10, Smart = 30, Quan = 10 };
        player.AddBasicAttribute(name, num, true);
        double value = name switch
        {
            "攻击" => player.Attack,
            "悟性" => player.Smart,
            "拳掌" => player.Quan,
            "善恶" => player.Good,
            "暴击" => player.Crit,
            _ => 0,
        };
        Assert.Equal(after, value);
        // The notice carries the amount asked for, not the change made: -50.00 even though Attack
        // lost only 9.
        Assert.Equal(new[] { "side notice: 「" + name + "」" + change }, TakeSaid());
    }

    [Theory]
    [InlineData("善恶")]
    [InlineData("无此属性")]
    [InlineData("生命上限")]
    public void Any_attribute_call_refills_a_non_player_and_names_them(string name)
    {
        var npc = new Npc { Id = 5, Name = "山贼", Hplimit = 200, Hp = 20, Mplimit = 50, Mp = 0 };
        npc.AddBasicAttribute(name, 10, true);
        // Compared with the limit as it stands after the call, because the 生命上限 row raises that
        // limit itself.
        Assert.Equal(npc.Hplimit, npc.Hp);
        Assert.Equal(npc.Mplimit, npc.Mp);
        Assert.Equal("side notice: 山贼「" + name + "」+10.00", Assert.Single(TakeSaid()));
    }

    [Fact]
    public void Lowering_a_limit_brings_the_current_value_down_but_raising_it_does_not_fill_it()
    {
        var player = new Character { Id = -99, Hplimit = 100, Hp = 100 };
        player.AddBasicAttribute("生命上限", 50, false);
        // The limit is now 150 and Hp stays at 100; taking 120 off then leaves a limit of 30,
        // which pulls Hp down with it.
        Assert.Equal(100, player.Hp);
        player.ChangeAttribute(0, -120);
        Assert.Equal((30.0, 30.0), (player.Hplimit, player.Hp));
    }

    [Fact]
    public void Removing_more_than_a_stack_holds_removes_the_entry_and_says_how_many_were_asked()
    {
        Load();
        var player = Player;
        player.AddItem("馒头", 2, false);
        player.AddItem("馒头", -3, true);
        Assert.Empty(player.ItemList);
        Assert.Equal(0, player.ItemNum("馒头"));
        // The first AddItem was silent, so this is the removal's notice; it names 3 although only
        // 2 were held.
        var notice = Assert.Single(TakeSaid());
        Assert.StartsWith("side notice: 失去", notice);
        Assert.EndsWith("馒头</color>*3", notice);
    }

    [Fact]
    public void Items_the_table_lacks_and_zero_counts_change_nothing()
    {
        Load();
        Player.AddItem("无此物", 3, true);
        Player.AddItem("馒头", 0, true);
        Player.AddItem("馒头", -1, true);
        Assert.Empty(Player.ItemList);
        // Three calls asked for a notice and one line came out; the test does not pin which call
        // gave it.
        Assert.Single(TakeSaid());
    }

    [Fact]
    public void A_seventh_skill_is_refused_until_one_is_unequipped_and_an_equipped_one_is_kept_once()
    {
        var npc = new Npc { Id = 1 };
        // Fills all six places silently, so the refusal below is the first line said.
        for (int i = 0; i < 6; i++) npc.EquipSkill("功" + i, true, false);
        npc.EquipSkill("功6", true, true);
        Assert.Equal("notice: 最多可装备的武功数为6！", Assert.Single(TakeSaid()));
        Assert.DoesNotContain("功6", npc.EquipedSkill);
        npc.EquipSkill("功0", false, false);
        npc.EquipSkill("功6", true, true);
        // Equipping a held skill again repeats the notice but must not add a second entry.
        npc.EquipSkill("功6", true, true);
        Assert.Equal(new[] { "notice: 功6已装备", "notice: 功6已装备" }, TakeSaid());
        Assert.Single(npc.EquipedSkill, "功6");
    }

    [Fact]
    public void A_fourth_manual_is_refused()
    {
        var npc = new Npc { Id = 1 };
        foreach (var book in new[] { "甲", "乙", "丙", "丁" }) npc.EquipBook(book, true, true);
        Assert.Equal(new[] { "甲", "乙", "丙" }, npc.EquipedBook);
        Assert.Equal("notice: 最多可装备的秘籍数为3，请卸下已经装备的秘籍！", TakeSaid().Last());
    }

    [Fact]
    public void A_non_player_learning_a_skill_equips_it_and_a_known_one_is_refused()
    {
        Load();
        var npc = new Npc { Id = 1, Name = "山贼" };
        npc.AddSkill("飞石术", true);
        npc.AddSkill("飞石术", true);
        npc.AddSkill("无此功", true);
        // Neither the repeated skill nor the one without a table row reaches the equipped list.
        Assert.Equal(new[] { "飞石术" }, npc.EquipedSkill);
        var said = TakeSaid();
        Assert.StartsWith("side notice: 山贼学会武功：", said[0]);
        Assert.Equal(new[] { "sound: 小游戏成功1", "notice: 已学会此武功！", "sound: 配对失败" }, said.Skip(1));
    }
}
