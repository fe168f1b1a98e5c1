/*
 * Checks, without a graphics host, that a box's local coordinates convert to screen coordinates
 * and back.
 */
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform.Ui;

public class ScreenHeadlessTests : GameTest
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, 25f)]
    [InlineData(-5f, 300f)]
    public void Local_and_screen_positions_convert_both_ways_from_the_laid_out_screen(float x, float y)
    {
        var screen = UiScreen.Create();
        var box = UiBox.Create(screen.Normal, "Box");
        box.SetRect(100, 50, 200, 80);
        Host.Step(); // the headless host lays the screen out itself

        var local = new Vector2(x, y);
        var onScreen = UiScreen.LocalToScreen(box.Widget, local);
        // Local positions count from the box's top left corner and are not clamped: (-5, 300) lies
        // outside the 200x80 box and still gives (95, 350).
        Assert.Equal(new Vector2(100 + x, 50 + y), onScreen);
        Assert.Equal(local, UiScreen.ScreenToLocal(box.Widget, onScreen));
    }
}
