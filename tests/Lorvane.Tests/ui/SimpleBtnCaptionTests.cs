/*
 * Follows one button's caption colour as the pointer enters and then either leaves or clicks, with
 * hover colouring on and off. A SimpleBtn is added to the button's node with its own normal and
 * hover colours, and the caption is read after each pointer step.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Ui;

/// <summary>Caption colours of a button behaviour; captions need the drawing host's fonts.</summary>
public class SimpleBtnCaptionTests(GpuHost host) : UiTest(host)
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_caption_takes_the_hover_colour_only_when_asked_and_leaving_or_clicking_always_restores_the_normal_one(bool changeOnHover, bool click)
    {
        UiButton button = null!;
        SimpleBtn btn = null!;
        On(() =>
        {
            button = UiButton.Create(NewScreen().Normal, "使用", 200, 80);
            button.Position = new Vector2(100, 100);
            btn = button.Node.AddBehaviour(new SimpleBtn
            {
                text = button.Caption, ChangeColorOnHover = changeOnHover, normalColor = Color.White, hoverColor = Color.Black,
            });
        });
        Assert.Equal(Color.White, On(() => button.Caption.Color));
        // Red is neither the normal nor the hover colour, so an untouched caption can be told from
        // a recoloured one.
        On(() => button.CaptionColor = Color.Red); // code tints the caption, as a selected tab would
        PointAt(WindowPointOf(button));
        Assert.Equal(changeOnHover ? Color.Black : Color.Red, On(() => button.Caption.Color));
        // A click leaves the pointer on the button, so the restored colour there cannot come from
        // leaving.
        if (click) Click(button);
        else PointAt(On(() => UiScreen.ScreenToWindow(new Vector2(1500, 900))));
        // What returns is normalColor and not the tint found on entering: red turns white even
        // with hover colouring off.
        Assert.Equal(Color.White, On(() => button.Caption.Color));
        Assert.Equal(changeOnHover, btn.ChangeColorOnHover);
    }
}
