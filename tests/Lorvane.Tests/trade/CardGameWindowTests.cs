/*
 * Plays the pair-matching card game through its window, from the count-in to the win, the loss or
 * a refused deal. OpenGame opens it with callbacks that count endings, and usually waits until the
 * count-in is over, because cards take no part in the game before that. The half-finished turn
 * lives in the statics FirstCard and NextCard, shared by all cards of a class, so several tests
 * check that it is cleared or kept apart. Clicks go through the pointer, except where a card's own
 * rule is under test.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Trade;

public class CardGameWindowTests(GpuHost host) : MiniGameTest(host)
{
    /// <summary>
    /// Counted by the callbacks given to the window. Tests compare both numbers together, so an
    /// ending reported twice, or as both a win and a loss, fails.
    /// </summary>
    private int won, lost;

    /// <summary>
    /// The time is given without the ten seconds the game adds. With start false the window is
    /// returned still counting in; the set chooses the faces, 0 being the persons.
    /// </summary>
    private CardGameWindow OpenGame(int time = 20, int set = 1, bool start = true)
    {
        var window = On(() => CardGameWindow.Open(time, () => won++, () => lost++, true, set)!);
        if (start) Assert.True(Host.FramesUntil(() => window.isStart, 400), "the count-in did not end");
        return window;
    }

    /// <summary>
    /// Gives the two cards that share an id; the 18 cards carry the ids 0 to 8. The card list
    /// belongs to the host's thread, so it is called inside On.
    /// </summary>
    private static List<CardGameGrid> PairOf(CardGameWindow w, int id) => w.cardList.Where(c => c.Id == id).ToList();

    /// <summary>
    /// Reads all four values in one job on the host's thread, so they describe the same moment.
    /// </summary>
    private (bool FirstUp, bool SecondUp, CardGameGrid? First, CardGameGrid? Next) Look(CardGameGrid a, CardGameGrid b) =>
        On(() => (a.IsFaceUp, b.IsFaceUp, CardGameGrid.FirstCard, CardGameGrid.NextCard));

    [Fact]
    public void Clicking_pairs_with_the_pointer_wins_once_the_last_pair_matches_before_the_pause_ends()
    {
        var window = OpenGame();
        Assert.Equal(18, On(() => window.cardList.Count));
        for (int id = 0; id < 9; id++)
        {
            var pair = On(() => PairOf(window, id));
            Click(pair[0].backBtn);
            if (id == 4) Screenshot("cards-one-turned");
            Click(pair[1].backBtn);
            // The loop leaves before the pause of the last pair, so that the checks below see the
            // state one frame after the final click.
            if (id == 8) break;
            Assert.Equal((true, true), On(() => (pair[0].IsMatched, pair[1].IsMatched)));
            // A quarter of a second outlasts the 0.2 s pause; a click made sooner would be refused
            // and the pair would never match.
            StepFor(0.25f);
        }
        // One frame after the last click, well inside the 0.2 s pause: already won, every card face down.
        Assert.Equal((1, 0), (won, lost));
        Assert.True(On(() => window.cardList.All(c => !c.IsFaceUp && !c.IsMatched && !c.gameStart)));
        Assert.Equal((false, CardGameWindow.NotStarted), On(() => (window.isStart, window.countDownText.Text)));
        Assert.Contains("游戏成功！", Notices());
        Assert.Contains("小游戏成功", Heard());
        // Nine pairs are matched but the pair sound is heard eight times, because the last pair
        // gives the winning sound instead.
        Assert.Equal(8, Heard().Count(s => s == "配对成功"));
        Assert.True(Host.FramesUntil(() => Closed(window)));
        // A further second after closing lets anything still pending run out, and the win must
        // still have been counted once.
        StepFor(1f);
        Assert.Equal((1, 0), (won, lost));
    }

    [Fact]
    public void A_mismatch_flashes_and_turns_both_back_after_the_pause()
    {
        var window = OpenGame();
        // Ids 0 and 1 differ, so turning these two cards is sure to be a mismatch.
        var (a, b) = On(() => (PairOf(window, 0)[0], PairOf(window, 1)[0]));
        Click(a.backBtn);
        Click(b.backBtn);
        // The second card of the turn carries the wait and the flash; the first only stays face up
        // until the pause ends.
        Assert.True(On(() => b.isWaiting && a.IsFaceUp && b.IsFaceUp && b.cardFalse.Alpha > 0));
        Screenshot("cards-mismatch");
        Assert.Contains("配对失败", Heard());
        StepFor(0.25f);
        Assert.Equal((false, false, (CardGameGrid?)null, (CardGameGrid?)null), Look(a, b));
        Assert.Equal((0f, false), On(() => (b.cardFalse.Alpha, b.isWaiting)));
    }

    [Theory]
    [InlineData("in the pause")]
    [InlineData("on a face-up card")]
    [InlineData("on a matched card")]
    public void A_click_that_the_rules_refuse_changes_nothing(string when)
    {
        var window = OpenGame();
        var (p0, p1) = On(() => (PairOf(window, 0), PairOf(window, 1)));
        CardGameGrid target;
        switch (when)
        {
            case "in the pause":
                Click(p0[0].backBtn);
                Click(p1[0].backBtn);
                target = p0[1];
                break;
            case "on a face-up card":
                Click(p0[0].backBtn);
                target = p0[0];
                break;
            default:
                Click(p0[0].backBtn);
                Click(p0[1].backBtn);
                StepFor(0.25f);
                target = p0[0];
                break;
        }
        // The turn and the number of face-up cards are taken before and after the refused click.
        // OnClickCard is called directly, so the refusal comes from the card's rule and not from a
        // button the pointer cannot reach.
        var before = On(() => (CardGameGrid.FirstCard, CardGameGrid.NextCard, window.cardList.Count(c => c.IsFaceUp)));
        On(() => target.OnClickCard());
        Assert.Equal(before, On(() => (CardGameGrid.FirstCard, CardGameGrid.NextCard, window.cardList.Count(c => c.IsFaceUp))));
    }

    /// <summary>
    /// A game opened with 20 seconds gets ten more, which makes 30, and the title adds another ten
    /// for 40.
    /// </summary>
    [Theory]
    [InlineData(false, 30f)]
    [InlineData(true, 40f)]
    public void The_countdown_starts_after_the_count_in_with_ten_more_seconds_and_ten_again_with_the_title(bool title, float expected)
    {
        if (title) WearBrainTitle();
        var window = OpenGame(start: false);
        Assert.Equal("3", On(() => window.bigCountDownText.Text));
        Screenshot("cards-count-in");
        Host.Frames(90);
        Assert.Equal((false, "2", CardGameWindow.NotStarted), On(() => (window.isStart, window.bigCountDownText.Text, window.countDownText.Text)));
        Assert.False(On(() => window.cardList[0].gameStart));
        Assert.True(Host.FramesUntil(() => window.isStart, 120));
        // The clock still reads its full value on the frame the game starts; it first runs down on
        // the frame after.
        Assert.Equal(expected, On(() => window.m_time));
        Assert.False(On(() => window.bigCountDownText.Node.ActiveSelf));
        Host.Frames(1);
        Assert.Matches(@"^倒计时:\d+\.\d\d秒$", On(() => window.countDownText.Text));
    }

    [Fact]
    public void At_zero_the_game_fails_in_that_frame_and_the_line_returns()
    {
        var window = OpenGame();
        var card = On(() => window.cardList[0]);
        Click(card.backBtn);
        On(() => window.m_time = 0.001f);
        Host.Frames(1);
        Assert.Equal((0, 1), (won, lost));
        Assert.Equal((false, CardGameWindow.NotStarted, false), On(() => (window.isStart, window.countDownText.Text, card.IsFaceUp)));
        Assert.Contains("游戏失败！", Notices());
        Assert.Contains("小游戏失败", Heard());
        Assert.True(Host.FramesUntil(() => Closed(window)));
    }

    [Fact]
    public void Winning_in_the_count_in_ends_the_game_once_with_no_deal_and_no_countdown_after()
    {
        // The win comes 30 frames into the count-in. The 300 frames that follow reach well past
        // its usual end, within 210 frames by the countdown test, so a count-in still running
        // would deal the cards and set isStart.
        var window = OpenGame(start: false);
        Host.Frames(30);
        On(() => TestWindow.Run("smallgame", "", ""));
        Host.Frames(300);
        Assert.Equal((1, 0), (won, lost));
        Assert.Equal((false, true), On(() => (window.isStart, window.ended)));
        Assert.True(Closed(window));
    }

    [Theory]
    [InlineData("an odd number of cards")]
    [InlineData("a set short of pictures")]
    public void A_game_that_cannot_be_dealt_is_refused_before_the_count_in_and_closes(string fault)
    {
        // The window is built by hand instead of through Open, so that it can be spoiled before
        // UIInit deals. Removing one card leaves 17, which cannot be paired; cutting the pictures
        // to three leaves too few for nine pairs. The card goes by DestroyImmediate, so it is
        // already gone when UIInit runs in the same job.
        var window = On(() =>
        {
            var w = UtilityHelper.CreateFromResources(CardGameWindow.TemplateName, UIMain.NormalTrans)!.GetBehaviour<CardGameWindow>()!;
            if (fault == "an odd number of cards") w.cardTrans.GetChild(0).DestroyImmediate();
            else w.sp1.RemoveRange(3, w.sp1.Count - 3);
            w.UIInit(20, () => won++, () => lost++, true, 1);
            return w;
        });
        Host.Frames(300);
        // A refused game is neither won nor lost: no callback runs, and the window closes by
        // itself.
        Assert.Equal((0, 0, false), (won, lost, On(() => window.isStart)));
        Assert.True(Closed(window));
    }

    [Fact]
    public void A_turn_left_half_done_in_a_closed_game_does_not_reach_into_the_next()
    {
        var first = OpenGame();
        // One card is turned and the window closed. FirstCard is static and would outlive the
        // window, so the first click of the next game would be judged against a card that is gone.
        Click(On(() => first.cardList[0]).backBtn);
        Assert.NotNull(On(() => CardGameGrid.FirstCard));
        On(() => UISimpleBackground.Close(first.Node));
        Host.Frames(30);
        Assert.Null(On(() => CardGameGrid.FirstCard));
        var second = OpenGame();
        var pair = On(() => PairOf(second, 3));
        Click(pair[0].backBtn);
        Click(pair[1].backBtn);
        Assert.True(On(() => pair[0].IsMatched && pair[1].IsMatched));
    }

    [Fact]
    public void The_person_set_takes_its_faces_from_the_portraits_by_name()
    {
        var window = OpenGame(set: 0);
        // The order of the faces counts here as well as their names; a missing picture reads as an
        // empty name and fails.
        Assert.Equal(CardGameWindow.PersonFaces, On(() => window.sp0.Select(f => f.Picture?.Name ?? "").ToList()));
        Assert.All(On(() => window.cardList.Select(c => c.IconImg.Sprite?.Name).ToList()), n => Assert.Contains(n ?? "", CardGameWindow.PersonFaces));
    }

    [Fact]
    public void A_card_game_the_content_opens_goes_on_with_its_win_block()
    {
        // The script opens set 3 itself, so there are no counting callbacks. The win shows in the
        // line spoken by the content's own block.
        On(() => DialogMgr.Instance!.ExecuteLuaScript("dia.SetCardGame(20, '赌场翻牌', 3)", null, null));
        var window = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<CardGameWindow>()!);
        Assert.Equal((3, true), On(() => (window.spType, window.destroyOnFinish)));
        Assert.True(Host.FramesUntil(() => window.isStart, 400));
        Assert.All(On(() => window.cardList.Select(c => c.IconImg.Sprite?.Name ?? "").ToList()), n => Assert.StartsWith("牌面灵兽", n));
        On(() => window.ForceSuccess());
        Assert.Equal("好眼力！愿赌服输，五百两拿去。", SpokenLine());
    }

    /// <summary>A second card class on the same engine, as herb gathering's cards are.</summary>
    private sealed class OtherCard : MatchCard<OtherCard>
    {
    }

    [Fact]
    public void Another_card_class_on_the_engine_keeps_a_turn_of_its_own()
    {
        var window = OpenGame();
        // Both cards get the id 7, so they form a pair, and stand 140 apart at a width of 120 so
        // that they do not overlap.
        var others = On(() => Enumerable.Range(0, 2).Select(i =>
        {
            var card = CardGameGrid.Build(UIMain.NormalTrans!, "Other" + i, 120, 150, CardGameGrid.BackPicture,
                (back, btn, yes, no, icon) => new OtherCard { cardBack = back, backBtn = btn, cardTrue = yes, cardFalse = no, IconImg = icon });
            card.Node.GetBehaviour<Lorvane.Platform.Ui.UiBox>()!.Position = new Microsoft.Xna.Framework.Vector2(20 + i * 140, 20);
            card.InitCard(null, 7);
            return card;
        }).ToList());
        var mine = On(() => PairOf(window, 0));
        Click(mine[0].backBtn);
        On(() => others[0].OnClickCard());
        // A static field of a generic class exists once for each type argument, so
        // MatchCard<OtherCard> holds its own turn. The half turn of the window's cards has to
        // survive a whole pair of the other class.
        Assert.Equal((mine[0], others[0]), On(() => (CardGameGrid.FirstCard, OtherCard.FirstCard)));
        On(() => others[1].OnClickCard());
        Assert.True(On(() => others[0].IsMatched && others[1].IsMatched));
        Assert.Equal((mine[0], (CardGameGrid?)null), On(() => (CardGameGrid.FirstCard, CardGameGrid.NextCard)));
        Click(mine[1].backBtn);
        Assert.True(On(() => mine[0].IsMatched && mine[1].IsMatched));
    }
}
