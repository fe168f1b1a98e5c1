/*
 * Drives GameManager's hooks for conversations (the night at the inn, the incense offering,
 * affection, skills and manuals) and checks the player's numbers, the messages told and the line
 * in the speech window. The constructor builds a world clock, a speech window, one acquaintance
 * and a dialogue manager over the shipped charts. A test that needs its own chart calls Dialogue
 * again, which replaces that manager. LineShown runs the host until a line waits for the player,
 * while TakeTold hands over the messages gathered so far and empties the list, so a second call
 * sees only what came after the first.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Core;

// The game's own menu window shares the name; these tests mean the conversation's.

/// <summary>The game root's hooks for conversations, over the shipped charts and a world with a clock.</summary>
public class PersonHookTests : PersonTest
{
    /// <summary>
    /// Both the key in NpcNameDict and the person's own name. The feeling starts at 20, and the
    /// affection tests count from there.
    /// </summary>
    private const string Acquaintance = "阿青";
    private readonly SpeechWindow speech;
    /// <summary>
    /// Null until the constructor calls Dialogue, which is why that method reaches it with a null
    /// check.
    /// </summary>
    private DialogMgr dia = null!;

    public PersonHookTests()
    {
        Load();
        // RestCheck needs this clock to move the time; one test destroys the node to see the night
        // fail halfway.
        new Node("World").AddBehaviour<WorldMgr>();
        speech = new Node("Speech").AddBehaviour<SpeechWindow>();
        GameManager.NpcNameDict[Acquaintance] = new Npc { Name = Acquaintance, Quality = ObjectQuality.NICE, Feeling = 20 };
        // Comes after the speech window is made, because the manager is created with it.
        Dialogue();
    }

    /// <summary>The dialogue manager over the shipped charts and any charts of the test, listed first.</summary>
    private void Dialogue(params string[] extra)
    {
        // On the first call there is nothing to destroy. Later the old manager goes, and one step
        // passes, before its successor takes over the same speech window.
        dia?.Node.Destroy();
        Host.Steps(1);
        var (charts, errors) = ChartLibrary.Load(ChartLibrary.DefaultFolder);
        Assert.Empty(errors);
        // A test writes its chart on one line with '|' for each line break, so "chart 试|block X|
        // say Y" becomes three lines with the indent kept, and a chart text cannot contain a '|'
        // of its own. The sequence is lazy: parsing and its assertion run when DialogMgr.Create
        // goes through the charts.
        var own = extra.Select(text =>
        {
            var (chart, problems) = ChartParser.Parse("t.chart", text.Replace('|', '\n'));
            Assert.Empty(problems);
            return chart!;
        });
        dia = DialogMgr.Create(null, own.Concat(charts), speech, new Node("Menu").AddBehaviour<ChoiceWindow>());
    }

    /// <summary>
    /// Gives "speaker: text" once the window waits, or null if the limit of 60 is reached first. A
    /// null therefore means that no line came in that time, not that none was ready at once.
    /// </summary>
    private string? LineShown()
    {
        Host.StepUntil(() => speech.IsWaiting, 60);
        return speech.IsWaiting ? speech.ShownName + ": " + speech.Text : null;
    }

    /// <summary>
    /// The player holds exactly the price, so equality must be enough. Health goes from 300 by 0.3
    /// of the limit 1000 to 600, inner force from 0 by 0.3 of 100 to 30, and the clock from day 1,
    /// 20:00 to day 2, 8:00, twelve hours on.
    /// </summary>
    [Fact]
    public void A_night_at_the_inn_costs_all_of_a_thousand_and_heals_three_tenths()
    {
        Player.Money = 1000;
        Player.Hplimit = 1000;
        Player.Hp = 300;
        Player.Mplimit = 100;
        Player.Mp = 0;
        // Day 1 keeps the night clear of the starter missions the clock starts on day 3.
        GameManager.SaveDataRT.Time = new TimeData(1, 20);
        GameManager.Instance!.RestCheck();

        Assert.Equal(0, Player.Money);
        // 0.3 in single precision is a hair above 0.3, so the night ends just over 600.
        Assert.InRange(Player.Hp, 600.00001, 600.00002);
        // The same single-precision factor adds about 30.0000012 here, so the upper bound has to
        // leave room for it.
        Assert.InRange(Player.Mp, 30, 30.000002);
        Assert.Equal((2, 8), (GameManager.SaveDataRT.Time.Day, GameManager.SaveDataRT.Time.Hour));
        // Kept in a variable because taking the messages empties the list, and two of them are
        // looked for.
        var told = TakeTold();
        Assert.Contains(new Told(ToldKind.SideNotice, "金钱-1000"), told);
        Assert.Contains(new Told(ToldKind.Message, "你在同福客栈睡了一觉"), told);
        Assert.Null(LineShown());
    }

    /// <summary>
    /// One coin short of the price. Money, health and the hour are compared after the line has
    /// appeared, so a change made late, while the host was stepping, would be caught as well.
    /// </summary>
    [Fact]
    public void Without_the_money_only_the_innkeeper_speaks()
    {
        Player.Money = 999;
        Player.Hplimit = 100;
        Player.Hp = 1;
        var time = GameManager.SaveDataRT.Time.TotalHour();
        GameManager.Instance!.RestCheck();
        Assert.Equal("店小二: 少侠，你的钱不够哦！", LineShown());
        Assert.Equal((999, 1.0, time), (Player.Money, Player.Hp, GameManager.SaveDataRT.Time.TotalHour()));
        Assert.DoesNotContain(TakeTold(), t => t.Kind is ToldKind.Message or ToldKind.SideNotice);
    }

    /// <summary>
    /// The story goes on only when the mission is both accepted and at step 1; each of the other
    /// two rows breaks one of those conditions.
    /// </summary>
    [Theory]
    [InlineData(MissionState.ACCEPTED, 1, true)]
    [InlineData(MissionState.ACCEPTED, 2, false)]
    [InlineData(MissionState.COMPLETED, 1, false)]
    public void The_heros_first_step_goes_on_after_the_night(MissionState state, int step, bool goesOn)
    {
        // The block carries the name the hook asks for, and its single narrator line makes the
        // continuation visible to LineShown.
        Dialogue("chart 试|block 我想成为大侠1-休息|  say 旁白: 一夜无话。");
        GameManager.SaveDataRT.Mission.Add(new MissionSave { Name = GameManager.HeroMission, MissionState = state, Step = step });
        Player.Money = 1000;
        GameManager.Instance!.RestCheck();
        Assert.Equal(goesOn ? "旁白: 一夜无话。" : null, LineShown());
    }

    /// <summary>
    /// Without a world manager the clock cannot move. The price of 1000 is taken all the same and
    /// not given back (1500 becomes 500), the message about the night is still told, and the
    /// failure is logged under the hook's name instead of reaching the caller.
    /// </summary>
    [Fact]
    public void A_night_whose_clock_fails_stays_paid_and_is_logged()
    {
        WorldMgr.Instance!.Node.Destroy();
        Host.Steps(1);
        Player.Money = 1500;
        ExpectErrors(1);
        GameManager.Instance!.RestCheck();
        Assert.Equal(500, Player.Money);
        Assert.Contains("RestCheck", Log.Errors.Single().Message);
        Assert.Contains(new Told(ToldKind.Message, "你在同福客栈睡了一觉"), TakeTold());
    }

    /// <summary>
    /// The offering costs 3000 in both rows. Evil of -5 moves one point to -4 without a word; at 0
    /// nothing is left to wash away, so the value stays and the monk speaks, but the money is gone
    /// too.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "守门僧人: 施主，你的善恶是正值，无法再提高了。但钱还是要招收的，阿弥陀佛。")]
    [InlineData(-5, -4, null)]
    public void Incense_washes_away_evil_and_takes_the_money_of_the_good_too(int good, int after, string? line)
    {
        Player.Money = 3000;
        Player.Good = good;
        GameManager.Instance!.ShaoXiangCheck();
        Assert.Equal((0, after), (Player.Money, Player.Good));
        Assert.Equal(line, LineShown());
    }

    /// <summary>
    /// One coin below the price of 3000: neither money nor virtue moves, and the monk's refusal is
    /// the only answer.
    /// </summary>
    [Fact]
    public void Without_the_money_the_monk_turns_the_player_away()
    {
        Player.Money = 2999;
        Player.Good = -5;
        GameManager.Instance!.ShaoXiangCheck();
        Assert.Equal((2999, -5), (Player.Money, Player.Good));
        Assert.Equal("守门僧人: 施主，你的金钱不足，无法洗去你的罪孽呢。", LineShown());
    }

    /// <summary>
    /// The acquaintance's feeling is 20, so a least value of 20 passes and 21 fails. The notice
    /// needs both a failed check and the show flag, which is why the last row expects none.
    /// </summary>
    [Theory]
    [InlineData(20, true, true, 0)]
    [InlineData(21, false, true, 1)]
    [InlineData(21, false, false, 0)]
    public void Affection_is_checked_against_a_least_value(int least, bool enough, bool show, int notices)
    {
        Assert.Equal(enough, GameManager.Instance!.FeelingCheck(Acquaintance, least, show));
        var said = TakeTold();
        Assert.Equal(notices, said.Count);
        // The expected text takes the name from ColorName, since the notice shows the coloured
        // name and not the bare one.
        if (notices > 0) Assert.Equal(NpcMgr.GetRTNpc(Acquaintance)!.ColorName() + "好感度不足！", said[0].Text);
    }

    /// <summary>
    /// A least value of -100 is far below an ordinary feeling, so the false answer comes from the
    /// missing person and not from the comparison. The show flag is on, yet nothing is told.
    /// </summary>
    [Fact]
    public void A_name_without_a_person_fails_and_changes_nothing_silently()
    {
        Assert.False(GameManager.Instance!.FeelingCheck("无此人", -100, true));
        GameManager.Instance.AddFeeling("无此人", 5);
        Assert.Empty(TakeTold());
    }

    /// <summary>
    /// From 20 the rows lead to 10 and 35. A gain carries a written '+', and a loss brings its own
    /// minus sign.
    /// </summary>
    [Theory]
    [InlineData(-10, "好感度-10", 10)]
    [InlineData(15, "好感度+15", 35)]
    public void Affection_changes_with_a_side_notice_carrying_its_sign(int a, string text, int after)
    {
        var npc = NpcMgr.GetRTNpc(Acquaintance)!;
        GameManager.Instance!.AddFeeling(Acquaintance, a);
        Assert.Equal(after, npc.Feeling);
        Assert.Equal(new[] { new Told(ToldKind.SideNotice, npc.ColorName() + text) }, TakeTold());
        // The same change with the flag off must tell nothing; the feeling moves again here, so it
        // has to be compared before this call.
        GameManager.Instance.AddFeeling(Acquaintance, a, false);
        Assert.Empty(TakeTold());
    }

    /// <summary>
    /// The first gift adds the manual at level 0 without equipping it. A repeat leaves the list at
    /// one entry and answers with a notice and the failure sound, and an unknown name does nothing
    /// at all.
    /// </summary>
    [Fact]
    public void A_manual_is_given_at_level_zero_once()
    {
        var book = SkillMgr.GetBook("铁布衫")!;
        GameManager.Instance!.AddBook("铁布衫");
        var owned = Assert.Single(Player.BookList);
        Assert.Equal(("铁布衫", 0), (owned.Name, owned.Level));
        Assert.DoesNotContain("铁布衫", Player.EquipedBook);
        // The arrays are compared whole, so the order of the messages counts as well as their
        // content.
        Assert.Equal(new[]
        {
            new Told(ToldKind.SideNotice, "学会秘籍：" + book.ColorName()),
            new Told(ToldKind.Message, "秘籍：" + book.ColorName() + "已获得"),
            new Told(ToldKind.Sound, "小游戏成功1"),
        }, TakeTold());

        GameManager.Instance.AddBook("铁布衫");
        Assert.Single(Player.BookList);
        Assert.Equal(new[] { new Told(ToldKind.Notice, "已学会此秘籍！"), new Told(ToldKind.Sound, "配对失败") }, TakeTold());

        GameManager.Instance.AddBook("无此秘籍");
        Assert.Empty(TakeTold());
    }

    /// <summary>
    /// Both questions are true only for something the player owns at its highest level. They are
    /// asked before learning, after learning and at the top level; the top comes from the game's
    /// tables, while the level is set on the player's own entry.
    /// </summary>
    [Fact]
    public void Mastery_is_asked_of_the_players_own_skills_and_manuals()
    {
        var root = GameManager.Instance!;
        // Emptied first, so that the opening question meets a skill the player does not have.
        Player.SkillList.Clear();
        Assert.False(root.SkillLevel(Skill.BasicAttack));
        root.AddSkill(Skill.BasicAttack);
        Assert.True(root.SkillLevel(Skill.BasicAttack)); // no levels to gain
        root.AddSkill("野球拳");
        Assert.False(root.SkillLevel("野球拳"));
        Player.GetSkill("野球拳")!.Level = SkillMgr.GetSkill("野球拳")!.GetMaxLevel();
        Assert.True(root.SkillLevel("野球拳"));

        Assert.False(root.BookLevel("铁布衫"));
        root.AddBook("铁布衫");
        Assert.False(root.BookLevel("铁布衫"));
        Player.GetBook("铁布衫")!.Level = SkillMgr.GetBook("铁布衫")!.GetMaxLevel();
        Assert.True(root.BookLevel("铁布衫"));
    }

    /// <summary>
    /// The end state needs every branch to be taken. Feeling goes 20, 25, 30, which passes at 30
    /// and fails at 31, so the manual is given. The learned skill is mastered and the new manual is
    /// not, so incense is burned: 4000 less 3000, and virtue from -1 to 0. The night then takes the
    /// last 1000. With the incense skipped, 3000 would be left.
    /// </summary>
    [Fact]
    public void A_chart_reaches_every_hook_through_game()
    {
        Dialogue("chart 试|block 试钩子|" +
                 "  lua game.AddFeeling(\"阿青\", 5)|" +
                 "  lua game.AddFeeling(\"阿青\", 5, false)|" +
                 "  if game.FeelingCheck(\"阿青\", 30, false) and not game.FeelingCheck(\"阿青\", 31, false)|" +
                 "    lua game.AddBook(\"铁布衫\")|" +
                 "  lua game.AddSkill(\"普通攻击\")|" +
                 "  if game.SkillLevel(\"普通攻击\") and not game.BookLevel(\"铁布衫\")|" +
                 "    lua game.ShaoXiangCheck()|" +
                 "  lua game.RestCheck()");
        Player.SkillList.Clear();
        Player.Money = 4000;
        Player.Good = -1;
        dia.StartConversation("试钩子", "");
        Host.Steps(10);
        Assert.Equal(30, NpcMgr.GetRTNpc(Acquaintance)!.Feeling);
        Assert.NotNull(Player.GetBook("铁布衫"));
        Assert.NotNull(Player.GetSkill("普通攻击"));
        Assert.Equal((0, 0), (Player.Money, Player.Good));
        Assert.Contains(new Told(ToldKind.Message, "你在同福客栈睡了一觉"), TakeTold());
    }
}
