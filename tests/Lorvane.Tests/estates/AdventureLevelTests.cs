/*
 * Checks GetMaoXianLevel on both sides of its thresholds: 49 experience gives level 0 and 50 gives
 * 1, while 5,000,000 stays at 8 and -10 at 0.
 */
namespace Lorvane.Tests.Estates;

public class AdventureLevelTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(49, 0)]
    [InlineData(50, 1)]
    [InlineData(1499, 2)]
    [InlineData(1500, 3)]
    [InlineData(199_999, 7)]
    [InlineData(200_000, 8)]
    [InlineData(5_000_000, 8)]
    [InlineData(-10, 0)]
    public void The_adventure_level_counts_the_thresholds_reached(int exp, int level) =>
        Assert.Equal(level, new LiLianData { MaoXianExp = exp }.GetMaoXianLevel());
}
