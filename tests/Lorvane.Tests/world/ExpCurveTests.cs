/*
 * Pins NpcMgr.ExpNeed to fixed whole numbers by level and type, so a changed formula or rounding
 * step fails here.
 */
namespace Lorvane.Tests.World;

public class ExpCurveTests
{
    [Theory]
    [InlineData(0, 0, 560)]
    [InlineData(1, 0, 672)]
    [InlineData(10, 0, 7474)]
    [InlineData(30, 0, 105676)]
    [InlineData(69, 0, 752483)]
    [InlineData(0, 1, 180)]
    [InlineData(10, 1, 2410)]
    public void The_curve_gives_its_published_values(int level, int type, int need) =>
        Assert.Equal(need, NpcMgr.ExpNeed(level, type));
}
