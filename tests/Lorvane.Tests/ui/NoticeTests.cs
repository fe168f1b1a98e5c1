/*
 * Checks what MessageHelper puts on screen: log lines, short notices, side notices, the text panel
 * and the yes/no dialog. The tests run on the drawing host given to the NoticeTest base; On runs a
 * function there and hands back its result, while StepFor and Host.Frames let time pass between
 * two looks. Timed behaviour is checked just before and just after the moment it should change, so
 * the order and size of the steps carry the meaning. Some tests first add a GameManager node,
 * because they use its settings or its player.
 */
using Lorvane.Platform;
using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Ui;

public class NoticeTests(GpuHost host) : NoticeTest(host)
{
    [Fact]
    public void The_41st_log_line_drops_the_first()
    {
        On(() => { for (int i = 1; i <= 41; i++) MessageHelper.MessageShow("第" + i + "行"); });
        Assert.Equal(Enumerable.Range(2, 40).Select(i => "第" + i + "行"), On(() => Texts(Helper.MessageContent!)));
        var (offset, max) = On(() => (Helper.MessageScroll!.Offset, Helper.MessageScroll.MaxOffset));
        Assert.Equal(max, offset);
        // With nothing to scroll, offset and maximum would both be zero and the check above would
        // pass without proving that the log follows its newest line.
        Assert.True(max.Y > 0);
    }

    [Fact]
    public void Short_notices_stack_in_order_and_leave_after_their_time()
    {
        On(() =>
        {
            MessageHelper.ShowInfo("一");
            MessageHelper.ShowInfo("二");
        });
        var stack = On(() => UIMain.InfoTrans!);
        Assert.Equal(new[] { "一", "二" }, On(() => Texts(stack)));
        Assert.True(On(() => stack.GetChild(0).Widget!.Top < stack.GetChild(1).Widget!.Top));
        // The two steps put the end of a notice between 0.9 and 1.1 seconds: both still stand at
        // 0.9 and both are gone at 1.1.
        StepFor(0.9f);
        Assert.Equal(2, On(() => Texts(stack).Count));
        StepFor(0.2f);
        Assert.Empty(On(() => Texts(stack)));
    }

    [Theory]
    [InlineData(true, -800)]
    [InlineData(false, 800)]
    public void Side_notices_wait_longer_one_after_another_and_slide_to_the_chosen_side(bool left, float x)
    {
        var notices = On(() =>
        {
            new Node("GameManager").AddBehaviour<GameManager>();
            GameManager.SystemData.IsSideInfoLeft = left;
            for (int i = 1; i <= 3; i++) MessageHelper.ShowSideInfo("金钱+" + i);
            return UIMain.SideInfoTrans!.Children.Select(c => c.GetBehaviour<UISideInfo>()!).ToList();
        });
        // Each further notice waits 0.15 seconds longer than the one before; rounding removes the
        // float error of the sums.
        Assert.Equal(new[] { 1.5f, 1.65f, 1.8f }, notices.Select(n => MathF.Round(n.Wait, 3)));
        Vector2 At(int i) => On(() => notices[i].contentTrans.LocalPosition());
        // Time runs 1.45, 1.65, 2.1, 2.4 seconds. At 1.45 the first notice (wait 1.5) is still at
        // rest; at 1.65 it is sliding while the third (wait 1.8) is not.
        StepFor(1.45f);
        Assert.Equal(Vector2.Zero, At(0));
        StepFor(0.2f);
        Assert.Equal(left, At(0).X < 0);
        Assert.Equal(Vector2.Zero, At(2));
        // At 2.1 the first notice is gone, and the second, 0.45 seconds past its wait, has slid
        // the full 800 and is fading. By 2.4 the third has left too.
        StepFor(0.45f);
        Assert.True(On(() => notices[0].Node.IsDestroyed));
        Assert.Equal(x, At(1).X);
        Assert.Equal(0.4f, On(() => notices[1].contentGroup.Alpha), 3);
        StepFor(0.3f);
        Assert.Empty(On(() => UIMain.SideInfoTrans!.Children));
    }

    /// <summary>
    /// The heights sit on both sides of each step: 1399 still gives 1000 and 1400 gives 1200; 1999
    /// still gives 1200 and 2000 gives 1400.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1399, 1000)]
    [InlineData(1400, 1200)]
    [InlineData(1999, 1200)]
    [InlineData(2000, 1400)]
    public void The_text_panel_is_wider_for_taller_texts(float height, float width) =>
        Assert.Equal(width, UIBigTip.WidthFor(height));

    [Theory]
    [InlineData(3, 1000)]
    [InlineData(45, 1200)]
    [InlineData(70, 1400)]
    public void The_text_panel_shows_at_its_width_only_from_the_next_frame(int lines, float width)
    {
        var tip = On(() =>
        {
            new Node("GameManager").AddBehaviour<GameManager>();
            MessageHelper.ShowBigTip(string.Join("\n", Enumerable.Range(1, lines).Select(i => "第" + i + "行")), 0);
            return UIMain.PopupTrans!.GetBehaviourInChildren<UIBigTip>()!;
        });
        // On the opening frame every case has width 1000 and alpha 0, whatever its text, so a
        // change of width is not seen. The look must come before Host.Frames(1).
        Assert.Equal((1000f, 0f), On(() => (tip.box.Size.X, tip.group.Alpha)));
        Host.Frames(1);
        Assert.Equal((width, 1f), On(() => (tip.box.Size.X, tip.group.Alpha)));
    }

    [Fact]
    public void The_yes_no_dialog_is_closed_when_its_answer_runs()
    {
        var answers = new List<string>();
        var window = On(() =>
        {
            // The answer needs the window, which exists only after ShowConfirm returns, so the
            // variable is captured while null and set by the return below, before the click runs
            // the answer.
            ConfirmWindow? w = null;
            MessageHelper.ShowConfirm("确定吗？", () => answers.Add("yes, closed: " + (w!.Node.IsDestroyPending || w.Node.IsDestroyed)));
            return w = UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!;
        });
        Assert.Equal(("确认窗口", "确定吗？"), On(() => (window._titleText.Text, window._megText.Text)));
        On(() => window._confirmBtn.Click());
        Assert.Equal(new[] { "yes, closed: True" }, answers);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("close")]
    public void Cancel_and_close_answer_no_and_without_a_no_only_close(string button)
    {
        // The first dialog's no adds 1 and the second's yes adds 100, so a total of 1 proves that
        // one no ran and that closing the second dialog did not run its yes.
        int no = 0;
        On(() =>
        {
            MessageHelper.ShowConfirm("再来一局？", null, "赌坊", () => no++);
            MessageHelper.ShowConfirm("真的？", () => no += 100);
            var windows = UIMain.PopupTrans!.GetBehavioursInChildren<ConfirmWindow>();
            Assert.Equal("赌坊", windows[0]._titleText.Text);
            foreach (var w in windows) (button == "cancel" ? w._cancelBtn! : w._closeBtn).Click();
        });
        Host.Frames(1);
        Assert.Equal(1, no);
        Assert.Empty(On(() => UIMain.PopupTrans!.GetBehavioursInChildren<ConfirmWindow>()));
    }

    [Fact]
    public void A_name_with_tags_in_a_notice_shows_as_typed()
    {
        string shown = On(() =>
        {
            new Node("GameManager").AddBehaviour<GameManager>();
            // The name holds a size tag and a slash, both of which the text drawing could take for
            // markup.
            GameManager.Player.Name = "<size=90>阿/青";
            MessageHelper.ShowInfo(GameManager.ParseGameString("{人物姓名}来了"));
            return Texts(UIMain.InfoTrans!).Single();
        });
        // A zero-width space after the bracket keeps the tag from being recognised, so StripTags
        // leaves the whole name standing.
        Assert.Equal("<\u200Bsize=90>阿/青来了", RichText.StripTags(shown));
        // Doubled slashes are taken out first, so that a typed slash is not mistaken for the start
        // of a command.
        Assert.DoesNotContain("/f", RichText.ToCommands(shown).Replace("//", ""));
    }
}
