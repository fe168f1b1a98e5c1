/*
 * Checks two pure helpers of UIBattleUnit, which turn a report's numbers into the texts, colour
 * and shake to show, so no window is needed.
 */
namespace Lorvane.Tests.Battle;

/// <summary>What a fighter cell shows for a report, without a device.</summary>
public class UIBattleUnitTests
{
    /// <summary>
    /// Zero counts as a loss: red, with a minus sign. A shake needs both a hit and a loss, so 0 and
    /// +45.5 stay still. The tie -3.25 ends at "-3.2".
    /// </summary>
    [Theory]
    [InlineData(-120.04, true, "-120.0", true, true)]
    [InlineData(-3.25, false, "-3.2", true, false)]
    [InlineData(0, true, "-0.0", true, false)]
    [InlineData(45.5, true, "+45.5", false, false)]
    [InlineData(0.06, false, "+0.1", false, false)]
    public void A_health_change_shows_its_sign_colour_and_shake(double num, bool isHit, string text, bool red, bool shakes)
    {
        var look = UIBattleUnit.DemageLook(num, isHit);
        Assert.Equal((text, red ? UIBattleUnit.Minus : UIBattleUnit.Plus, shakes), look);
    }

    /// <summary>
    /// Removal wins over the layer number: 3 with removed set shows 已清除, not +3.
    /// </summary>
    [Theory]
    [InlineData("中毒", 2, false, false, "中毒", "+2")]
    [InlineData("中毒", 0, false, false, "中毒", "+0")]
    [InlineData("中毒", -1, false, false, "中毒", "-1")]
    [InlineData("中毒", 3, true, false, "中毒", "已清除")]
    [InlineData("中毒", 2, false, true, "", "中毒+2")]
    [InlineData("中毒", -1, false, true, "", "中毒-1")]
    [InlineData("中毒", 3, true, true, "", "中毒已清除")]
    public void A_buff_pop_up_puts_the_name_in_the_change_line_when_it_has_a_picture(string name, int layer, bool removed, bool picture, string nameText, string layerText) =>
        Assert.Equal((nameText, layerText), UIBattleUnit.BuffTexts(name, layer, removed, picture));
}
