/*
 * Checks the five-stage challenge whose progress is kept in the special tag
 * CardGameWindow.BrainTag: the value is the number of stages won, so it also picks the next stage.
 * A story event reads the tag and opens a card game or a puzzle, and the success and fail dialogs
 * pay money and move the tag or leave it. Tests set the tag, fire the event or a dialog, then read
 * the open windows, the money and the spoken line.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Trade;

public class BrainChallengeTests(GpuHost host) : MiniGameTest(host)
{
    /// <summary>
    /// Gives the newest window of the type directly under the normal layer, or null. Windows
    /// already waiting to be destroyed are passed over, as they stay among the children for a while
    /// after closing.
    /// </summary>
    private T? Open<T>() where T : Behaviour => On(() => UIMain.NormalTrans!.Children.Where(c => !c.IsDestroyPending)
        .Select(c => c.GetBehaviour<T>()).LastOrDefault(w => w is not null));

    /// <summary>
    /// A negative value leaves the tag unset, which is a different case from a tag of 0: unset
    /// opens nothing, 0 opens the first stage.
    /// </summary>
    private void SetTag(int value)
    {
        if (value >= 0) On(() => DialogMgr.AddSpecialTag(CardGameWindow.BrainTag, value));
    }

    [Theory]
    [InlineData(-1, null, null)]
    [InlineData(5, null, null)]
    [InlineData(0, "cards", "20")]
    [InlineData(3, "cards", "13")]
    [InlineData(1, "puzzle", "第二关 Small")]
    [InlineData(2, "puzzle", "第三关 Medium")]
    [InlineData(4, "puzzle", "第五关 Medium")]
    public void The_story_event_opens_the_stage_its_tag_names(int tag, string? opens, string? what)
    {
        SetTag(tag);
        On(() => DialogMgr.Instance!.StoryEvent("最强大脑"));
        Host.Frames(2);
        var cards = Open<CardGameWindow>();
        var puzzle = Open<PuzzleWindow>();
        switch (opens)
        {
            case null:
                Assert.Null(cards);
                Assert.Null(puzzle);
                break;
            case "cards":
                Assert.Null(puzzle);
                Assert.True(Host.FramesUntil(() => cards!.isStart, 400));
                // The clock starts with ten seconds on top of the stage's own time, so "20" gives
                // 30 and "13" gives 23.
                Assert.Equal(int.Parse(what!) + 10f, On(() => cards!.m_time));
                Assert.Equal((0, true), On(() => (cards!.spType, cards.destroyOnFinish)));
                break;
            default:
                Assert.Null(cards);
                Assert.Equal(what, On(() => puzzle!.puzzleName + " " + puzzle.size));
                Assert.Equal(CardGameWindow.BrainTag, On(() => puzzle!.miss));
                Assert.Equal(CardGameWindow.BrainTag + puzzle!.puzzleName, On(() => puzzle.nowSP?.Name));
                break;
        }
    }

    [Fact]
    public void Each_won_stage_pays_a_hundred_more_and_the_fifth_starts_the_closing_conversation()
    {
        SetTag(0);
        int money = On(() => GameManager.Player.Money);
        On(CardGameWindow.SuccessDialog);
        Assert.Equal((money + 100, 1), On(() => (GameManager.Player.Money, DialogMgr.CheckSpeciaTag(CardGameWindow.BrainTag))));
        Assert.Equal("恭喜少侠成功通过第1关，继续挑战来赢得最终的大奖吧！", SpokenLine());
        On(() => Speech().Click());
        // Each speech is clicked away before the next stage is won. The fifth is left alone, since
        // the closing conversation takes the place of the usual line.
        for (int stage = 2; stage <= 5; stage++)
        {
            Host.Frames(5);
            On(CardGameWindow.SuccessDialog);
            if (stage < 5)
            {
                Assert.Equal($"恭喜少侠成功通过第{stage}关，继续挑战来赢得最终的大奖吧！", SpokenLine());
                On(() => Speech().Click());
            }
        }
        // The prizes are 100, 200, 300, 400 and 500, which add up to 1500.
        Assert.Equal((money + 1500, 5), On(() => (GameManager.Player.Money, DialogMgr.CheckSpeciaTag(CardGameWindow.BrainTag))));
        Assert.Equal("五关全过！少侠眼明心细，当得起「最强大脑」四字。", SpokenLine());
        // With the tag at 5 the event has no stage left, so neither kind of window may open.
        On(() => DialogMgr.Instance!.StoryEvent("最强大脑"));
        Host.Frames(2);
        Assert.Null(Open<CardGameWindow>());
        Assert.Null(Open<PuzzleWindow>());
    }

    [Fact]
    public void A_lost_stage_pays_nothing_and_keeps_the_stage()
    {
        SetTag(2);
        int money = On(() => GameManager.Player.Money);
        On(CardGameWindow.FailDialog);
        Assert.Equal("很遗憾少侠，你没能通过挑战，再接再厉吧。", SpokenLine());
        Assert.Equal((money, 2), On(() => (GameManager.Player.Money, DialogMgr.CheckSpeciaTag(CardGameWindow.BrainTag))));
    }

    [Fact]
    public void The_first_stage_lost_on_the_clock_comes_back_the_next_time()
    {
        SetTag(0);
        On(() => DialogMgr.Instance!.StoryEvent("最强大脑"));
        var cards = Open<CardGameWindow>()!;
        Assert.True(Host.FramesUntil(() => cards.isStart, 400));
        // A thousandth of a second is less than one frame, so the next frame takes the clock past
        // zero and the stage is lost.
        On(() => cards.m_time = 0.001f);
        Host.Frames(1);
        Assert.Equal("很遗憾少侠，你没能通过挑战，再接再厉吧。", SpokenLine());
        Assert.Equal(0, On(() => DialogMgr.CheckSpeciaTag(CardGameWindow.BrainTag)));
    }
}
