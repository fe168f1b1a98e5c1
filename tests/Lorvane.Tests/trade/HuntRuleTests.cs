/*
 * Calls the static rules of HuntWindow and the content check of its spawn points directly, with
 * plain values and no window or graphics host.
 */
namespace Lorvane.Tests.Trade;

/// <summary>Hunting's rules that need no field: the chance of a catch, which items hunting can give, and the field's spawn points.</summary>
public class HuntRuleTests
{
    /// <summary>
    /// Speed 165 is 125 over 40, and 125 / 250 adds 0.5 to 0.8. At 1000 the sum would be 3.84, so
    /// the addition stops at 1 and 0.5 becomes 1.5. Up to 40 nothing is added or taken away.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0, 0.8f)]
    [InlineData(0.8f, 40, 0.8f)]
    [InlineData(0.8f, 165, 1.3f)]
    [InlineData(0.8f, 290, 1.8f)]
    [InlineData(0.5f, 1000, 1.5f)]
    public void Speed_over_40_raises_the_chance_by_a_250th_a_point_up_to_one(float baseRate, float speed, float chance) =>
        Assert.Equal(chance, HuntWindow.CatchChance(baseRate, speed), 5);

    /// <summary>
    /// The loot lists name the general 肉, so that name counts, while a particular meat such as 猪肉
    /// does not, although a meat entry is paid out as one.
    /// </summary>
    [Theory]
    [InlineData("肉", true)]
    [InlineData("鸡蛋", true)]
    [InlineData("黑寡妇", true)]
    [InlineData("货物", true)]
    [InlineData("猪肉", false)]
    [InlineData("捕兽网", false)]
    public void Hunting_can_give_the_items_of_its_loot_lists_and_meat_but_not_the_meats_meat_stands_for(string item, bool can) =>
        Assert.Equal(can, HuntWindow.CanGetInHunt(item));

    [Fact]
    public void A_field_of_fewer_than_eight_spawn_points_is_named_and_the_shipped_field_has_eight()
    {
        // Passing only the first five points must give exactly one message with both numbers in
        // it.
        Assert.Equal(new[] { "HuntWindow: the hunting field has 5 spawn point(s); a set of animals needs 8" },
            ContentCheck.CheckHuntField(HuntWindow.SpawnPoints.Take(5).ToArray()));
        Assert.Empty(ContentCheck.CheckHuntField(HuntWindow.SpawnPoints));
    }
}
