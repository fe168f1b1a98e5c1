using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Platform.Ui;

public class ThemeHeadlessTests : GameTest
{
    [Fact]
    public void Frame_brushes_never_throw_without_a_window()
    {
        // On the headless host there may be no graphics device; the theme falls back to plain colours.
        foreach (var frame in Enum.GetValues<Theme.Frame>()) Assert.NotNull(Theme.Brush(frame));
    }
}
