/*
 * Checks when UsesStoredSize holds: with no arguments or only a frame count it does, while an
 * explicit size, a screen or a play script turns it off.
 */
using Lorvane.Platform.Desktop;

namespace Lorvane.Tests.Platform;

public class StoredSizeTests
{
    [Theory]
    [InlineData("", true)]
    [InlineData("--frames 5", true)]
    [InlineData("--size 800x600", false)]
    [InlineData("--screen menu", false)]
    [InlineData("--play play.txt", false)]
    public void The_window_starts_in_the_chosen_size_unless_a_size_screen_or_script_is_given(string args, bool stored) =>
        Assert.Equal(stored, HostOptions.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries)).UsesStoredSize);
}
