using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Platform;

/// <summary>The errors the log keeps for its readers stop at a bound, so a long game does not keep every one.</summary>
public class LogKeptErrorsTests : GameTest
{
    [Fact]
    public void Only_the_newest_errors_are_kept()
    {
        for (int i = 0; i < Log.MaxKeptErrors + 5; i++) Log.Error("error " + i);

        Assert.Equal(Log.MaxKeptErrors, Log.Errors.Count);
        Assert.Equal(("error 5", "error " + (Log.MaxKeptErrors + 4)), (Log.Errors[0].Message, Log.Errors[^1].Message));
        ExpectErrors(Log.MaxKeptErrors);
    }
}
