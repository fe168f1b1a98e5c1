/*
 * Plays the sliding of pieces by drag and drop, from the opening shuffle to the closing dialog and
 * the callbacks behind it. A piece's place is its sibling index and its home is its index in
 * grids, so the board is solved when the two agree throughout. OpenPuzzle waits until pieces can
 * be dragged, AllButTwo sets up a board one swap from solved, and the win and loss callbacks raise
 * two counters. Those counters move when a button of the result dialog is clicked, so tests let
 * the dialog appear and click it before reading them.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Trade;

public class PuzzleWindowTests(GpuHost host) : MiniGameTest(host)
{
    /// <summary>
    /// Raised by the callbacks given to the window. Comparing both as a pair shows that the right
    /// one ran exactly once and the other not at all.
    /// </summary>
    private int won, lost;

    private PuzzleWindow OpenPuzzle(string miss = CardGameWindow.BrainTag, string name = "第二关", PuzzleWindow.PuzzleSize size = PuzzleWindow.PuzzleSize.Small, bool play = true)
    {
        var window = On(() => PuzzleWindow.Open(miss, name, size, () => won++, () => lost++)!);
        // Waiting for the end as well as for draggable pieces matters: with the helper item the
        // game is over right after the shuffle.
        if (play) Assert.True(Host.FramesUntil(() => window.ended || window.grids.All(g => g.CanDrag), 200), "the opening did not end");
        return window;
    }

    private static int At(PuzzleGrid piece) => piece.Node.SiblingIndex;

    /// <summary>Puts the board in solved order but for two pieces, which change places.</summary>
    private void AllButTwo(PuzzleWindow w, int a, int b) => On(() =>
    {
        // Going upward, each piece is put behind those already placed, so earlier ones keep their
        // index. The swap then leaves exactly two pieces away from home.
        for (int i = 0; i < w.grids.Count; i++) w.grids[i].Node.SiblingIndex = i;
        PuzzleWindow.Swap(w.grids[a].Node, w.grids[b].Node);
    });

    /// <summary>
    /// The board has n by n pieces, such as 4 by 4 = 16 for Small. The title adds the same 40 steps
    /// at each size: 40 to 80, 90 to 130 and 160 to 200.
    /// </summary>
    [Theory]
    [InlineData(PuzzleWindow.PuzzleSize.Small, false, 4, 40)]
    [InlineData(PuzzleWindow.PuzzleSize.Medium, false, 5, 90)]
    [InlineData(PuzzleWindow.PuzzleSize.Large, false, 6, 160)]
    [InlineData(PuzzleWindow.PuzzleSize.Small, true, 4, 80)]
    [InlineData(PuzzleWindow.PuzzleSize.Medium, true, 5, 130)]
    [InlineData(PuzzleWindow.PuzzleSize.Large, true, 6, 200)]
    public void Each_size_has_its_board_and_step_limit_and_the_title_raises_the_limit(PuzzleWindow.PuzzleSize size, bool title, int n, int limit)
    {
        // Worn before the window opens, as the title line and the notice already show the raised
        // limit.
        if (title) WearBrainTitle();
        var window = OpenPuzzle(size: size, play: false);
        Assert.Equal((n, limit, n * n), On(() => (window.GetSize(), window.MaxStep(), window.grids.Count)));
        Assert.Equal("步数：0/" + limit, On(() => window.stepText.Text));
        Assert.Contains("目标：" + limit + "步内拼好拼图", Notices());
        Assert.True(On(() => window.GetContent().ActiveSelf && window.contents.Count(c => c.ActiveSelf) == 1));
    }

    [Fact]
    public void A_piece_dragged_onto_another_swaps_with_it_for_one_step_and_the_ghost_follows_without_taking_the_drop()
    {
        var window = OpenPuzzle();
        var (a, b) = On(() => (window.grids[0], window.grids[5]));
        int atA = On(() => At(a)), atB = On(() => At(b));
        var placeOfB = On(() => b.img.Position);
        bool ghostSeen = false;
        Drag(a.img, Middle(b.img), () =>
        {
            // The ghost lies under the pointer, so if it took raycasts the drop would land on it
            // and not on the piece beneath.
            ghostSeen = On(() => PuzzleGrid.follow is { } g && !g.IsDestroyPending && g.GetBehaviour<Lorvane.Platform.Ui.UiImage>()!.RaycastTarget == false);
            Screenshot("puzzle-mid-drag");
        });
        Assert.True(ghostSeen, "no ghost followed the pointer");
        Assert.Equal((atB, atA, 1, "步数：1/40"), On(() => (At(a), At(b), window.Step, window.stepText.Text)));
        Assert.Null(On(() => PuzzleGrid.follow));
        // The dragged image comes to rest exactly where the other one stood, not where the pointer
        // let go.
        Assert.Equal(placeOfB, On(() => a.img.Position));
    }

    [Theory]
    [InlineData("itself")]
    [InlineData("the step line")]
    [InlineData("outside the window")]
    public void A_drop_on_no_other_piece_misses_and_costs_no_step(string where)
    {
        var window = OpenPuzzle();
        var a = On(() => window.grids[3]);
        int before = On(() => At(a));
        var to = where switch
        {
            "itself" => Middle(a.img),
            "the step line" => Middle(window.stepText),
            _ => new Vector2(5, 5),
        };
        // The path leads away from the piece first, so that dropping it on itself is still a real
        // drag and not a click.
        Drag(a.img, to, via: Middle(a.img) + new Vector2(90, 60));
        Assert.Equal((before, 0), On(() => (At(a), window.Step)));
        Assert.Contains(PuzzleWindow.MissSound, Heard());
    }

    [Fact]
    public void The_swap_that_solves_the_board_on_the_last_step_is_a_success()
    {
        var window = OpenPuzzle();
        AllButTwo(window, 2, 9);
        // This drag is step 40 of 40 and also solves the board, so success has to be tested before
        // the limit.
        On(() => window.Step = 39);
        var (a, b) = On(() => (window.grids[2], window.grids[9]));
        Drag(a.img, Middle(b.img));
        Assert.True(On(() => window.IsSolved() && window.ended));
        Assert.Contains("小游戏成功1", Heard());
        StepFor(1.1f);
        var dialog = Confirm()!;
        Assert.Equal("冒险成功，花了40步！", On(() => dialog._megText.Text));
        Screenshot("puzzle-won");
        Click(dialog._confirmBtn);
        Host.Frames(2);
        Assert.Equal((1, 0), (won, lost));
        Assert.True(Closed(window));
    }

    [Fact]
    public void The_last_step_without_solving_fails()
    {
        var window = OpenPuzzle();
        AllButTwo(window, 2, 9);
        On(() => window.Step = 39);
        // Swapping two pieces that were at home leaves four out of place when the last step is
        // spent.
        Drag(On(() => window.grids[0]).img, Middle(On(() => window.grids[1]).img));
        StepFor(1.1f);
        Assert.Equal("冒险失败！", On(() => Confirm()!._megText.Text));
        // The result dialog reports the loss through its cancel button too.
        Click(Confirm()!._cancelBtn!);
        Assert.Equal((0, 1), (won, lost));
    }

    [Fact]
    public void The_puzzle_helper_solves_the_board_right_after_the_shuffle_in_one_step_and_is_used_up()
    {
        On(() => GameManager.Root.AddItem(PuzzleWindow.HelperItem, 2, false));
        var window = OpenPuzzle();
        StepFor(1.1f);
        Assert.Equal("冒险成功，花了1步！", On(() => Confirm()!._megText.Text));
        // One of the two helpers is used, and the solving counts as one step.
        Assert.Equal(1, On(() => GameManager.Root.ItemNum(PuzzleWindow.HelperItem)));
        Assert.True(On(() => window.IsSolved()));
    }

    [Fact]
    public void A_puzzle_with_no_picture_of_its_name_shows_the_windows_own()
    {
        // No picture is called 无名之图残片, so the window falls back to its default.
        var window = OpenPuzzle("无名之图", "残片", play: false);
        Assert.Equal(PuzzleWindow.DefaultPicture, On(() => window.nowSP?.Name));
    }

    [Fact]
    public void Winning_in_the_opening_ends_it_there_unshuffled_and_only_once()
    {
        var window = OpenPuzzle(play: false);
        // Half a second in, the opening is still running when the win is forced.
        Host.Frames(30);
        On(() => TestWindow.Run("smallgame", "", ""));
        StepFor(2.5f);
        Assert.True(On(() => window.IsSolved() && window.grids.All(g => !g.CanDrag)));
        Assert.Equal("冒险成功，花了1步！", On(() => Confirm()!._megText.Text));
        // Giving up after the win must have no effect. The wait after the confirmation gives a
        // second dialog or callback time to appear.
        On(() => window.GiveUp());
        Click(Confirm()!._confirmBtn);
        StepFor(1.5f);
        Assert.Equal((1, 0), (won, lost));
        Assert.Null(Confirm());
    }

    [Fact]
    public void Giving_up_asks_first_and_then_fails_with_its_confirmation()
    {
        var window = OpenPuzzle();
        Click(On(() => window.closeBtn));
        var ask = Confirm()!;
        Assert.Equal("你确定要放弃吗？", On(() => ask._megText.Text));
        Click(ask._cancelBtn!);
        // After the refusal, time passes to show that the game goes on and no loss arrives late.
        StepFor(1.5f);
        Assert.Equal((false, 0), On(() => (window.ended, lost)));
        Click(On(() => window.closeBtn));
        Click(Confirm()!._confirmBtn);
        StepFor(1.5f);
        Assert.Equal("冒险失败！", On(() => Confirm()!._megText.Text));
        Click(Confirm()!._confirmBtn);
        Host.Frames(2);
        Assert.Equal((0, 1), (won, lost));
        Assert.True(Closed(window));
    }

    [Fact]
    public void A_puzzle_the_content_opens_goes_on_with_its_own_conversation()
    {
        On(() => DialogMgr.Instance!.SetGamePuzzle("寻画记", "古画", PuzzleWindow.PuzzleSize.Small));
        var window = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<PuzzleWindow>()!);
        // The picture's name is the two given names joined: 寻画记 and 古画.
        Assert.Equal("寻画记古画", On(() => window.nowSP?.Name));
        Assert.True(Host.FramesUntil(() => window.grids.All(g => g.CanDrag), 200));
        On(() => window.ForceSuccess());
        StepFor(1.1f);
        Click(Confirm()!._confirmBtn);
        // The line is spoken only after the success dialog is confirmed, which shows that the
        // conversation hangs on the win callback.
        Assert.Equal("分毫不差！多谢少侠，这坛酒请你喝。", SpokenLine());
    }
}
