namespace Lorvane.Tests.Support;

/// <summary>
/// What both test bases check at the end: as many errors logged as the test said it expects, or any
/// number when it said it allows them.
/// </summary>
public sealed class ErrorGate
{
    private int expected;
    private bool anyAllowed;

    public void Expect(int count) => expected += count;

    public void AllowAny() => anyAllowed = true;

    public void Check(IReadOnlyList<string> errors)
    {
        if (!anyAllowed && errors.Count != expected)
        {
            Assert.Fail($"expected {expected} logged error(s), got {errors.Count}:\n" + string.Join("\n", errors));
        }
    }
}
