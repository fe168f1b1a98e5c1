/*
 * Checks how a player's name is refused or taken, what certain start names cost and grant, and how
 * pets are fielded. The constructor loads the game data and resets the player, and xUnit builds a
 * new instance for each test case, so the exact skill counts start from an empty list. The tests
 * call OtherMgr or the player, then read the effects back from the player, from
 * GameManager.SaveDataRT and from the notices. Reading the notices also empties them, so a read
 * covers just what was said since the one before.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;

namespace Lorvane.Tests.World;

// The game's own menu window shares the name; these tests mean the conversation's.

/// <summary>Naming the player, the start-name bonuses and the pets taken into battle.</summary>
public class NamingTests : PersonTest
{
    public NamingTests()
    {
        Load();
        Player.Name = "无名";
        Player.SkillList.Clear();
    }

    /// <summary>
    /// Counts matches instead of looking for one, so an expected 1 also fails when a skill has been
    /// taught twice.
    /// </summary>
    private static int Taught(string skill) => Player.SkillList.Count(s => s.Name == skill);

    /// <summary>
    /// The fourth name has six characters, one over the limit. The dragon is one symbol held in two
    /// UTF-16 units, short enough for the length rule, so it has to be refused for its kind.
    /// </summary>
    [Theory]
    [InlineData(null, "请输入名字！")]
    [InlineData("", "请输入名字！")]
    [InlineData("     ", "请输入名字！")]
    [InlineData("张三李四王五", "不能超过5个字！")]
    [InlineData("<b>", "名字不能包含特殊符号！")]
    [InlineData("甲>乙", "名字不能包含特殊符号！")]
    [InlineData("甲\n乙", "名字不能包含特殊符号！")]
    [InlineData("甲\u0007", "名字不能包含特殊符号！")]
    [InlineData("🐉", "名字不能包含特殊符号！")]
    [InlineData("龙🐉", "名字不能包含特殊符号！")]
    public void A_refused_name_changes_nothing_and_says_why(string? name, string refusal)
    {
        Assert.Equal(refusal, OtherMgr.GetNameRefusal(name));
        Assert.False(OtherMgr.ChanName(name, "Character2", true, true));
        Assert.Equal(new[] { refusal }, Notices());
        // The third argument decides whether the refusal is shown: the same name is refused again,
        // this time silently.
        Assert.False(OtherMgr.ChanName(name, "Character2", false, true));
        Assert.Empty(Notices());
        Assert.Equal("无名", Player.Name);
        Assert.Null(Player.Profile);
        // Both calls asked for the start-name bonus through the last argument, so an empty list
        // shows that a refused name is not recorded.
        Assert.Empty(GameManager.SaveDataRT.SpecialNames);
    }

    /// <summary>
    /// Exactly five characters still pass, and a space inside a name is allowed although a name of
    /// spaces alone is refused.
    /// </summary>
    [Theory]
    [InlineData("张三李四王")]
    [InlineData("阿 青")]
    [InlineData("Lin")]
    public void A_name_of_up_to_five_characters_is_taken(string name)
    {
        Assert.Null(OtherMgr.GetNameRefusal(name));
        Assert.True(OtherMgr.ChanName(name, null, true, false));
        Assert.Equal(name, Player.Name);
        Assert.Equal(new[] { "改名成功！" }, Notices());
        // The last argument was false, so the name is taken without being recorded as a start
        // name.
        Assert.Empty(GameManager.SaveDataRT.SpecialNames);
    }

    [Fact]
    public void The_speech_window_speaks_with_the_new_name()
    {
        var (charts, errors) = ChartLibrary.Load(ChartLibrary.DefaultFolder);
        Assert.Empty(errors);
        var speech = new Node("Speech").AddBehaviour<SpeechWindow>();
        var dia = DialogMgr.Create(null, charts, speech, new Node("Menu").AddBehaviour<ChoiceWindow>());
        Assert.True(OtherMgr.ChanName("郭靖", "Character3", false, false));
        Assert.Equal("Character3", SpeechWindow.PlayerPortraitKey);

        dia.CreateDialog("", "在下有礼。", true, null);
        // The line plays out over several steps, so the host is stepped until the window waits,
        // with 60 steps as the limit.
        Assert.True(Host.StepUntil(() => speech.IsWaiting, 60));
        Assert.Equal(("郭靖", "在下有礼。"), (speech.ShownName, speech.Text));
    }

    /// <summary>
    /// The result is the smaller of the old value and 20: 35 drops to 20, while 12 is not raised.
    /// </summary>
    [Theory]
    [InlineData(35, 20)]
    [InlineData(12, 12)]
    public void Xuzhu_comes_down_to_twenty_comprehension_and_learns_his_palm(int smart, int after)
    {
        Player.Smart = smart;
        OtherMgr.GetExtraByStartName("虚竹");
        Assert.Equal(after, Player.Smart);
        Assert.Equal(1, Taught("天山六阳掌"));
    }

    [Fact]
    public void A_start_name_grants_once_and_a_later_rename_grants_its_own()
    {
        OtherMgr.GetExtraByStartName("韦小宝");
        Assert.True(OtherMgr.ChanName("阿青", null, false, true));
        // 韦小宝 was recorded by the first call, so returning to the name must not teach the skill
        // again or even try to, which would give the notice refused below.
        Assert.True(OtherMgr.ChanName("韦小宝", null, true, true));
        Assert.Equal(1, Taught("下三滥招式"));
        Assert.DoesNotContain("已学会此武功！", Notices());

        Assert.True(OtherMgr.ChanName("郭靖", null, false, true));
        Assert.Equal(1, Taught("庖丁刀法"));
        Assert.Equal(new[] { "韦小宝", "阿青", "郭靖" }, GameManager.SaveDataRT.SpecialNames);
    }

    [Fact]
    public void Every_start_name_teaches_its_skill()
    {
        // One player goes through the whole list, so skills pile up. Entries with a null skill are
        // still run, but only for completing without an exception.
        foreach (var (name, skill) in OtherMgr.SpecialStartNames)
        {
            OtherMgr.GetExtraByStartName(name);
            if (skill is not null) Assert.True(Taught(skill) == 1, $"{name}: {skill}");
        }
        // "Baldrun" and "Quennet在" stay out of a typed name's reach.
        Assert.NotNull(OtherMgr.GetNameRefusal("Baldrun"));
        // At seven and eight characters both names break the five-character limit.
        Assert.NotNull(OtherMgr.GetNameRefusal("Quennet在"));
    }

    [Fact]
    public void Tavor_at_a_new_game_pays_more_than_he_has_and_gets_the_spear_at_once()
    {
        Player.Money = 5000;
        Player.Attack = 200;
        Player.Defend = 100;
        // At step -1 the spear is announced within the call itself; the next test sets another
        // step and sees the announcement come later.
        Assert.Equal(-1, GameManager.SaveDataRT.NewUserStep);
        OtherMgr.GetExtraByStartName("Tavor");
        Assert.Equal(0, Player.Money);
        Assert.Equal(160, Player.Attack); // a fifth of 200
        Assert.Equal(75, Player.Defend); // a tenth of 100 is below the least cut of 25
        var spear = Assert.Single(Player.EquipList, e => e.Name == OtherMgr.LongSpear);
        Assert.Equal(ObjectQuality.LEGENDARY, spear.Quality);
        Assert.Empty(Player.SkillList);
        Assert.Contains(TakeTold(), t => t.Text.Contains(OtherMgr.LongSpear, StringComparison.Ordinal));
    }

    [Fact]
    public void Tavor_later_gets_the_spear_made_and_then_shown()
    {
        GameManager.SaveDataRT.NewUserStep = 2;
        OtherMgr.GetExtraByStartName("Tavor");
        Assert.Single(Player.EquipList, e => e.Name == OtherMgr.LongSpear);
        // The spear is already owned here but not yet announced. This read also clears the record,
        // so the text found after 60 steps must have been told during them.
        Assert.DoesNotContain(TakeTold(), t => t.Text.Contains(OtherMgr.LongSpear, StringComparison.Ordinal));
        Host.Steps(60);
        Assert.Contains(TakeTold(), t => t.Text.Contains(OtherMgr.LongSpear, StringComparison.Ordinal));
    }

    [Fact]
    public void Duan_yu_loses_a_tenth_of_his_attack_and_a_fifth_of_his_defence_within_the_bounds()
    {
        Player.Attack = 20000;
        Player.Defend = 300;
        OtherMgr.GetExtraByStartName("段誉");
        Assert.Equal(19000, Player.Attack); // a tenth is 2000, cut to the most of 1000
        Assert.Equal(240, Player.Defend);
        Assert.Equal(1, Taught("一阳指"));
    }

    [Fact]
    public void Quennet_loses_fame_and_good()
    {
        Player.Fame = 50;
        Player.Good = 0;
        OtherMgr.GetExtraByStartName("Quennet在");
        // The losses are 100 fame and 10 good, and neither value stops at zero.
        Assert.Equal((-50, -10), (Player.Fame, Player.Good));
        Assert.Equal(1, Taught("飞龙卷云手"));
    }

    [Fact]
    public void A_fourth_pet_is_refused_even_when_it_is_one_of_the_three()
    {
        var pets = Enumerable.Range(1, 4).Select(i => new Pet { Id = i, Name = "狗" + i }).ToList();
        foreach (var pet in pets.Take(3)) Player.EquipPet(pet, true, true);
        Assert.Equal(3, Notices().Count(n => n.EndsWith("已上阵", StringComparison.Ordinal)));

        // Pet 1 is already fielded, yet it gets the same notice as pet 4, so the limit of three is
        // tested before any check for a duplicate.
        Player.EquipPet(pets[0], true, true);
        Player.EquipPet(pets[3], true, true);
        Assert.Equal(new[] { "超过最多可上阵的宠物数！", "超过最多可上阵的宠物数！" }, Notices());
        Assert.Equal(new[] { 1, 2, 3 }, Player.EquipedPets);

        Player.EquipPet(pets[1], false, true);
        Assert.Equal(new[] { pets[1].ColorName() + "已休战" }, Notices());
        // A pet that returns goes to the end of the order. The second call meets a full team again
        // and is refused without a notice, because its last argument is false.
        Player.EquipPet(pets[1], true, false);
        Player.EquipPet(pets[1], true, false);
        Assert.Equal(new[] { 1, 3, 2 }, Player.EquipedPets);
        Assert.Empty(Notices());
    }
}
