/*
 * Checks that Esc asks to quit again when the question could not be shown.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

public class QuitMarkTests : GameTest
{
    [Fact]
    public void A_question_that_cannot_be_shown_leaves_no_mark_so_Esc_asks_again()
    {
        var keys = new Node(nameof(InputMgr)).AddBehaviour<InputMgr>();
        using var told = new ToldLines();
        // A mark left by the first press would stop the second question and the count would be 1;
        // the release makes the second press a new one.
        for (int i = 0; i < 2; i++)
        {
            Host.Input.Press(Key.Escape);
            Host.Step();
            Host.Input.Release(Key.Escape);
            Host.Step();
            Assert.False(keys.isQuiting);
        }
        Assert.Equal(2, told.Entries.Count(e => e.Kind == ToldKind.Confirm));
    }
}
