/*
 * Plays the story's battles through the dialogue manager, first on a small test chart and then on
 * the shipped charts. A fight club bout starts with StoryEvent, waits for the host's announcement
 * to be clicked, opens the battle window and goes on when BattleResult is called with an outcome.
 * The special tag FightClub holds the number of wins and so also picks the next bout. The tests
 * set an outcome directly instead of fighting, then check the tag, the notices and the next spoken
 * line.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Story;

/// <summary>The fight club's bouts: the host's announcement, the bout on the stones, and the host's answer.</summary>
public class FightClubTests : MissionTest
{
    /// <summary>
    /// Sets up a chart with only the season's closing block and puts the player at the given number
    /// of wins. A null tag leaves the special tag absent, which differs from 0, the state of
    /// someone signed up without a win.
    /// </summary>
    private DialogMgr Club(int? tag)
    {
        Player.Name = "Ovik";
        var dia = Dialogue("chart 俱乐部|block 搏击俱乐部最终|  say 旁白: 赛季结束。");
        if (tag is { } t) DialogMgr.AddSpecialTag(DialogMgr.FightClub, t);
        return dia;
    }

    /// <summary>Announces the bout, checks who is fought and how, and ends the bout with state (a defeat not survived ends the game instead).</summary>
    private void Fight(DialogMgr dia, string announcement, string opponent, bool canDie, BattleState state)
    {
        dia.StoryEvent(DialogMgr.FightClub);
        // The event alone opens no battle; the announcement must be clicked first.
        Assert.Null(BattleWindow.Instance);
        Assert.Equal(DialogMgr.FightClubHost + ": " + announcement, ClickLine());
        Assert.True(Host.StepUntil(() => BattleWindow.Instance is not null, 30), "the bout did not start after the announcement");
        var battle = BattleWindow.Instance!.Engine;
        // Comparing the whole list of enemy names also proves that the opponent fights alone.
        Assert.Equal(new[] { opponent }, battle.m_units.Where(u => u.Kind == BattleUnitKind.Enemy).Select(u => u.RTData.Name));
        Assert.Equal((canDie, BattleType.Story, DialogMgr.FightClub, "乱石"), (battle.candie, battle.battleType, battle.battleStory, battle.backImg));
        Assert.Equal(new[] { BattleUnitKind.Player, BattleUnitKind.Enemy }, battle.m_units.Select(u => u.Kind));
        // Empties the collected notices, so that what the caller reads afterwards comes from the
        // result and not from the start of the bout.
        TakeSaid();
        battle.BattleResult(state);
        // A lost bout with candie false never reaches the wait below; the steps only give the game
        // time to run its defeat before the caller looks for an answer.
        if (state == BattleState.FAIL && !canDie)
        {
            Host.Steps(200);
            return;
        }
        Assert.True(Host.StepUntil(() => BattleWindow.Instance is null, 600), "the bout did not close");
    }

    [Theory]
    [InlineData(0, "第一场比赛是友谊赛，由Ovik迎战一位神秘的健身人士！事不宜迟，让我们现在开始吧！", "野猪王", true, 500, DialogMgr.FightClubWon)]
    [InlineData(3, "第四场比赛绝对是重头戏，由Ovik对决飞龙寨二当家，玉树临风的天才少年，也就是本主持人我了！大家做好准备，迎接一场无与伦比的精彩比赛吧！", "飞龙寨帮众", false, 2000, DialogMgr.FightClubLastBoutNext)]
    public void A_won_bout_counts_pays_by_the_wins_and_the_host_answers(int tag, string announcement, string opponent, bool canDie, int exp, string answer)
    {
        var dia = Club(tag);
        Fight(dia, announcement, opponent, canDie, BattleState.SUCCESS);
        // The tag is the win count, so winning bout 0 leaves 1 and winning bout 3 leaves 4.
        Assert.Equal(tag + 1, DialogMgr.CheckSpeciaTag(DialogMgr.FightClub));
        // The pay is 500 for each win so far: tag 0 gives 1 × 500 and tag 3 gives 4 × 500 = 2000.
        Assert.Contains("side notice: 经验+" + exp, TakeSaid());
        Assert.Equal(DialogMgr.FightClubHost + ": " + answer, ClickLine());
    }

    [Fact]
    public void The_fifth_win_ends_the_season_without_pay()
    {
        var dia = Club(4);
        Fight(dia, "终于来到本赛季的最后一场比赛，由一路披荆斩棘的Ovik对阵上届冠军，神秘的青年俊秀雪公子！鹿死谁手，让我们拭目以待！", "雪公子", false, BattleState.SUCCESS);
        Assert.Equal(5, DialogMgr.CheckSpeciaTag(DialogMgr.FightClub));
        // By the rule of the other bouts the fifth win would pay 5 × 500 = 2500, and that notice
        // must be missing.
        Assert.DoesNotContain("side notice: 经验+2500", TakeSaid());
        // Instead of an answer from the host, the closing block of the chart in Club is played.
        Assert.Equal("旁白: 赛季结束。", ClickLine());
    }

    [Theory]
    [InlineData(1, "强盗", true, BattleState.FAIL, true)]
    [InlineData(0, "野猪王", true, BattleState.ESCAPE, true)]
    [InlineData(2, "青城弟子", false, BattleState.FAIL, false)]
    public void A_lost_bout_counts_nothing_and_only_a_friendly_one_is_answered(int tag, string opponent, bool canDie, BattleState state, bool answered)
    {
        // Without a screen the game-over window that a lost serious bout opens has no template to be made from.
        if (!canDie) ExpectErrors(1);
        var dia = Club(tag);
        // The player's name stands between the two halves of the announcement, so each half must
        // keep its own punctuation.
        string announcement = DialogMgr.FightClubBouts[tag].Before + "Ovik" + DialogMgr.FightClubBouts[tag].After;
        Fight(dia, announcement, opponent, canDie, state);
        // Neither a defeat nor an escape moves the tag, so the same bout would be announced next
        // time.
        Assert.Equal(tag, DialogMgr.CheckSpeciaTag(DialogMgr.FightClub));
        if (answered) Assert.Equal(DialogMgr.FightClubHost + ": " + DialogMgr.FightClubLost, ClickLine());
        else
        {
            // A few steps give a wrongly sent answer the chance to appear before its absence is
            // checked.
            Host.Steps(5);
            Assert.False(Speech.IsWaiting);
        }
    }

    [Fact]
    public void A_saved_name_that_looks_like_a_tag_is_announced_as_it_is_written()
    {
        var dia = Club(0);
        // Club sets the name to Ovik, so the odd name has to be put in after it and before the
        // event builds the announcement.
        Player.Name = "<color=red>";
        dia.StoryEvent(DialogMgr.FightClub);
        string line = ClickLine();
        Assert.Contains(PersonFeedback.PlainName("<color=red>"), line);
        // 由 is the character just before the name in the first announcement, so this finds the
        // name if it was inserted raw.
        Assert.DoesNotContain("由<color", line);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(5)]
    public void Without_a_bout_to_fight_the_call_is_only_told(int? tag)
    {
        // Bouts exist for tags 0 to 4. Null means not signed up and 5 means all are won; both give
        // a warning and neither a line nor a battle.
        var dia = Club(tag);
        dia.StoryEvent(DialogMgr.FightClub);
        Host.Steps(5);
        Assert.False(Speech.IsWaiting);
        Assert.Null(BattleWindow.Instance);
        Assert.Contains(Warnings, w => w.StartsWith("StoryEvent '搏击俱乐部': the tag '搏击俱乐部' is " + (tag is null ? "absent" : "5"), StringComparison.Ordinal));
    }
}

/// <summary>The shipped chart of the story's battles: the fight club's sign-up and the broadcast end of the bronze men.</summary>
public class StoryBattleChartTests : MissionTest
{
    [Fact]
    public void Signing_up_creates_the_tag_and_the_host_announces_the_first_bout()
    {
        // The name must be set before the conversation, because the announcement is compared with
        // it filled in.
        Player.Name = "Ovik";
        var dia = ShippedDialogue();
        dia.StartConversation("飞龙寨帮众-其他0", "");
        Assert.StartsWith("飞龙寨帮众: 欢迎来到飞龙寨搏击俱乐部！", ClickLine());
        Assert.Equal("飞龙寨帮众: 第一场比赛是友谊赛，由Ovik迎战一位神秘的健身人士！事不宜迟，让我们现在开始吧！", ClickLine());
        // Signing up stores 0, not nothing; without the tag the event would only log a warning.
        Assert.Equal(0, DialogMgr.CheckSpeciaTag(DialogMgr.FightClub));
        Assert.True(Host.StepUntil(() => BattleWindow.Instance is not null, 30));
    }

    [Fact]
    public void A_won_bout_brings_the_crowds_coins_and_the_hosts_answer()
    {
        Player.Name = "Ovik";
        var dia = ShippedDialogue();
        // One win already, so this is the second bout and its victory is the one that brings the
        // coins.
        DialogMgr.AddSpecialTag(DialogMgr.FightClub, 1);
        dia.StoryEvent(DialogMgr.FightClub);
        ClickLine();
        Assert.True(Host.StepUntil(() => BattleWindow.Instance is not null, 30));
        int money = Player.Money;
        BattleWindow.Instance!.Engine.BattleResult(BattleState.SUCCESS);
        Assert.Equal(DialogMgr.FightClubHost + ": " + DialogMgr.FightClubWon, ClickLine());
        Assert.Null(BattleWindow.Instance);
        Assert.Contains("side notice: 金钱+100", TakeSaid());
        // A lower bound, so that other money gained from the battle does not fail the test; the
        // exact 100 is checked by the notice.
        Assert.True(Player.Money >= money + 100);
    }

    [Theory]
    [InlineData(BattleState.SUCCESS, "李游乐: 好身手！这头野猪够咱们吃好几顿了。", 2)]
    [InlineData(BattleState.FAIL, "李游乐: 没事没事，下回咱们多带些干粮再来！", 0)]
    public void The_hunt_with_li_youle_goes_on_by_its_outcome(BattleState state, string line, int pork)
    {
        var dia = ShippedDialogue();
        dia.StartConversation("李游乐-其他0", "");
        ClickLine();
        Assert.True(Host.StepUntil(() => BattleWindow.Instance is not null, 30));
        // Counted once the battle is open, so the difference holds only what the outcome brings.
        int before = GameManager.Player.ItemNum("猪肉");
        BattleWindow.Instance!.Engine.BattleResult(state);
        Assert.Equal(line, ClickLine());
        // Lets the block run on past the clicked line before the pork is counted.
        Host.Steps(5);
        // The boar itself may drop one more.
        Assert.InRange(GameManager.Player.ItemNum("猪肉") - before, pork, pork + 1);
    }

    [Theory]
    [InlineData("490胜利", "玄难: 阿弥陀佛，施主闯过了铜人阵，可喜可贺。")]
    [InlineData("490失败", "玄难: 施主根基尚浅，回去好生修炼，改日再来吧。")]
    public void The_end_of_the_bronze_men_is_answered_by_its_broadcast(string message, string line)
    {
        var dia = ShippedDialogue();
        // Sends the message straight to the dialogue system, so the answer is tested without a
        // battle.
        dia.System.Broadcast(message);
        Assert.Equal(line, ClickLine());
    }

    [Fact]
    public void The_bronze_men_are_entered_from_the_monks_menu()
    {
        var dia = ShippedDialogue();
        dia.StartConversation("玄难-其他0", "");
        ClickLine();
        PickOption(0);
        Assert.True(Host.StepUntil(() => BattleWindow.Instance is not null, 30));
        Assert.Equal("22", BattleWindow.Instance!.battleStory);
        // The number of living enemies may differ from run to run, so 2 to 4 are accepted.
        Assert.InRange(BattleWindow.Instance.GetUnits(BattleUnitKind.Enemy, true).Count, 2, 4);
    }
}
