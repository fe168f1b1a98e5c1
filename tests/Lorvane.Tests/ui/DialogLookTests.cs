using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Ui;

/// <summary>Dialogs open in the middle of the screen with a body nothing shows through.</summary>
public class DialogLookTests(GpuHost host) : NoticeTest(host)
{
    [Theory]
    [InlineData("confirm")]
    [InlineData("sample")]
    public void A_dialog_is_centred_and_its_body_hides_what_lies_under_it(string which)
    {
        var dialog = On(() =>
        {
            // Something bright under the dialog, which a see-through body would let show.
            UiScreen.CreateCover(UIMain.LowerTrans!, Color.White, "Bright");
            if (which == "confirm")
            {
                MessageHelper.ShowConfirm("确定吗？", null);
                return UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!.Node;
            }
            return UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + SampleWindows.NoticeWindow, UIMain.NormalTrans)!;
        });
        StepFor(0.5f);
        var rect = On(() => UiScreen.ScreenRectOf(dialog.Widget!));
        Assert.Equal(new Point(960, 540), rect.Center);

        var pixels = Host.Run(g => g.DrawPicture(1920, 1080));
        // A point of the body between the title and the message, clear of any text.
        var body = pixels[(rect.Top + 80) * 1920 + rect.Left + 30];
        var fill = Theme.GroundOf(Theme.Brush(Theme.Frame.Dialog))!.Value;
        Assert.InRange(body.R, fill.R - 2, fill.R + 2);
        Assert.InRange(body.G, fill.G - 2, fill.G + 2);
        Assert.InRange(body.B, fill.B - 2, fill.B + 2);
    }
}
