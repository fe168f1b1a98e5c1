/*
 * Covers what happens once a battle's outcome is known: the player's condition after it, the story
 * that follows, and the next battle of a series. The constructor sets a player with round limits,
 * 1000 and 300, and loads a conversation chart that leaves a tag for each message it hears, so a
 * test can tell afterwards which one was sent. Story tests force the outcome and let BattleRunner
 * finish the battle; series tests go through BattleWindow and step the host.
 */
using Lorvane.Platform;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Battle;

/// <summary>Leaving a battle: the condition carried back, the story gone on with, and a series of repeated battles.</summary>
public class BattleQuitTests : WorldTest
{
    /// <summary>
    /// Taken from the engine's own table, so a new story battle is listened for without a change
    /// here. Distinct keeps a message used twice from making two blocks of the same name.
    /// </summary>
    private static readonly string[] Heard = BattleEngine.StoryMessages.SelectMany(m => new[] { m.Win, m.Loss }).Distinct().ToArray();

    public BattleQuitTests()
    {
        var p = Player;
        p.Level = 20;
        p.Hplimit = p.Hp = 1000;
        p.Mplimit = p.Mp = 300;
        p.Attack = 80;
        p.Speed = 50;
        // Added only if missing, so the skill is not listed twice.
        if (p.GetSkill(Skill.BasicAttack) is null) p.SkillList.Add(new SkillSave { Name = Skill.BasicAttack });
        Services.Random = new SeededRandom(3);
        // Each numbered battle's message and each story key's conversation leaves a tag behind.
        Dialogue("chart 听|" + string.Concat(Heard.Select(m => $"block 收{m}|  on {m}|  lua dia.AddSpecialTag(\"收:{m}\", 1)|"))
            + "block 搏击俱乐部成功|  lua dia.AddSpecialTag(\"收:搏击俱乐部成功\", 1)|"
            + "block 搏击俱乐部失败|  lua dia.AddSpecialTag(\"收:搏击俱乐部失败\", 1)|");
    }

    /// <summary>
    /// Starts an engine without a window; a null story means that nothing follows the battle.
    /// </summary>
    private static BattleEngine Battle(BattleType type, string? story)
    {
        var battle = new BattleEngine();
        var foe = new Npc { Name = "对手", Level = 5, Hplimit = 100, Hp = 100, Attack = 5 };
        Assert.True(battle.BattleInit(true, type, null, new List<Npc> { foe }, story, null, null, null, null));
        return battle;
    }

    /// <summary>
    /// Fractions are of the limits, and anything under a half is lifted to it. First row: health
    /// 0.3 becomes 0.5, so 500 of 1000, while mana 0.8 stays, 240 of 300.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.8f, 0.5f, 0.8f)]
    [InlineData(0f, 1f, 0.5f, 1f)]
    [InlineData(0.75f, 0.2f, 0.75f, 0.5f)]
    public void The_player_leaves_with_the_battles_fractions_never_below_half(float hp, float mp, float hpAfter, float mpAfter)
    {
        var battle = Battle(BattleType.Null, null);
        // The battle works on its own data for the player, and BattleQuit carries the fractions
        // back.
        var copy = battle.UnitPlayer()!.RTData;
        copy.Hp = copy.Hplimit * hp;
        copy.Mp = copy.Mplimit * mp;
        battle.BattleQuit();
        Assert.Equal(1000 * hpAfter, Player.Hp, 3);
        Assert.Equal(300 * mpAfter, Player.Mp, 3);
        Assert.True(battle.IsClosed);
    }

    [Fact]
    public void Lasting_states_wear_down_as_the_battle_is_left()
    {
        Player.AddBuff("暖胃", 2, false);
        Player.AddBuff("醉酒", 3, false);
        Assert.Equal((2, 3), (Player.GetStateLayer("暖胃"), Player.GetStateLayer("醉酒")));
        var battle = Battle(BattleType.Null, null);
        battle.BattleQuit();
        // The two states wear down at different rates: one goes from 2 to 1, the other from 3 to
        // 1.
        Assert.Equal((1, 1), (Player.GetStateLayer("暖胃"), Player.GetStateLayer("醉酒")));
    }

    /// <summary>
    /// A numbered story sends a message and a named one starts a conversation; a null in the last
    /// column means that nothing may be heard. An escape is told as a loss. The odd keys fix how
    /// numbers are read: '+31' finds its battle, while '032' and '-1' lead to nothing but must not
    /// break the ending. The last row has a valid number but is no story battle.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Story, "12", BattleState.FAIL, "225胜利")]
    [InlineData(BattleType.Story, "17", BattleState.ESCAPE, "252百夫长失败")]
    [InlineData(BattleType.Story, "17", BattleState.SUCCESS, "252百夫长胜利")]
    [InlineData(BattleType.Story, "25", BattleState.FAIL, "500失败")]
    [InlineData(BattleType.Story, "0", BattleState.FAIL, "00战斗失败")]
    [InlineData(BattleType.Story, "+31", BattleState.FINISH, "482胜利")]
    [InlineData(BattleType.Story, "032", BattleState.SUCCESS, null)]
    [InlineData(BattleType.Story, "-1", BattleState.SUCCESS, null)]
    [InlineData(BattleType.Story, "搏击俱乐部", BattleState.SUCCESS, "搏击俱乐部成功")]
    [InlineData(BattleType.Story, "搏击俱乐部", BattleState.ESCAPE, "搏击俱乐部失败")]
    [InlineData(BattleType.Null, "12", BattleState.SUCCESS, null)]
    public void A_story_battle_goes_on_with_its_story_by_message_or_by_conversation(BattleType type, string story, BattleState outcome, string? heard)
    {
        var battle = Battle(type, story);
        // Fixing the outcome first means that no fighting is needed; the runner only carries the
        // battle to its close.
        battle.BattleResult(outcome);
        Assert.False(BattleRunner.Run(battle, AutoPolicy.Instance).TimedOut);
        Host.Steps(3);
        var tags = Heard.Append("搏击俱乐部成功").Append("搏击俱乐部失败").Where(m => DialogMgr.CheckSpeciaTag("收:" + m) == 1).ToList();
        // Comparing the whole list also catches a second message sent by mistake.
        Assert.Equal(heard is null ? Array.Empty<string>() : new[] { heard }, tags);
    }

    [Fact]
    public void A_series_of_5_tells_4_to_0_and_fights_four_more_battles()
    {
        Root.AutoBattleName = "野狼";
        Root.AutoBattleCount = 5;
        Assert.True(BattleWindow.EnterBattle(new List<string> { "野狼" }, true, BattleType.Null));
        int fought = 0;
        // Each round waits for a battle to start, wins it and waits for its window to go. The loop
        // ends when no further battle starts within 120 steps.
        while (Host.StepUntil(() => BattleWindow.Instance is { isBattleStart: true }, 120))
        {
            BattleWindow.Instance!.BattleResult(BattleState.SUCCESS);
            fought++;
            Assert.True(Host.StepUntil(() => BattleWindow.Instance is null, 120));
        }
        Assert.Equal(5, fought);
        var told = TakeTold();
        Assert.Equal(new[] { 4, 3, 2, 1, 0 }.Select(n => BattleEngine.SeriesNotice + n + "次"),
            told.Where(t => t.Kind == ToldKind.SideNotice && t.Text.StartsWith(BattleEngine.SeriesNotice)).Select(t => t.Text));
        // During the series the spoils are told as they are granted.
        Assert.Contains(told, t => t.Kind == ToldKind.SideNotice && t.Text.Contains("金钱"));
        Assert.Equal((0, ""), (Root.AutoBattleCount, Root.AutoBattleName));
        // Four, not five: the test entered the first battle itself.
        Assert.Equal(4, StandIns("InteractWindow.Battle").Count);
        Assert.Equal(5, Data.Statistics.SuccessCount);
    }

    [Fact]
    public void A_defeat_does_not_stop_a_series_but_a_person_gone_from_the_game_does()
    {
        Root.AutoBattleName = "野狼";
        Root.AutoBattleCount = 3;
        Assert.True(BattleWindow.EnterBattle(new List<string> { "野狼" }, true, BattleType.Null));
        BattleWindow.Instance!.BattleResult(BattleState.FAIL);
        Assert.True(Host.StepUntil(() => BattleWindow.Instance is null, 120));
        // The defeat used up one battle of the three, and the series goes on.
        Assert.Equal(2, Root.AutoBattleCount);
        // The name is changed between two battles. One more battle still starts; after it the
        // unknown name stops the series with a warning, although a battle was left.
        Root.AutoBattleName = "无此人";
        Assert.True(Host.StepUntil(() => BattleWindow.Instance is { isBattleStart: true }, 120));
        BattleWindow.Instance!.BattleResult(BattleState.SUCCESS);
        Assert.True(Host.StepUntil(() => BattleWindow.Instance is null, 120));
        Assert.False(Host.StepUntil(() => BattleWindow.Instance is not null, 60));
        Assert.Equal((0, ""), (Root.AutoBattleCount, Root.AutoBattleName));
        Assert.Contains(Warnings, w => w.Contains("there is no person named '无此人'"));
    }
}
