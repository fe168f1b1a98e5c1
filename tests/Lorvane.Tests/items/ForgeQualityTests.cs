using Lorvane.Tests.Support;

namespace Lorvane.Tests.Items;

public class ForgeQualityTests : ItemTest
{
    [Theory]
    // tier, candidates, expected weights (null where a candidate is not allowed at the tier)
    [InlineData(0, new[] { 0, 1, 2, 3 }, new[] { 0.59f, 0.5f, 0.6f })]
    [InlineData(2, new[] { 0, 1, 2, 3, 4 }, new[] { 0.35f, 0.3f, 0.4f, 0.14f })]
    [InlineData(3, new[] { 2, 3, 4, 2 }, new[] { 0.3f, 0.1445f, 0.05f })]
    [InlineData(4, new[] { 5, 4, 3, 6 }, new[] { 0.015f, 0.055f, 0.149f })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4, 5, 6 }, new[] { -0.01f, 0f, 0.1f, 0.1535f, 0.06f, 0.055f })]
    public void Each_tier_weighs_the_qualities_it_allows_in_candidate_order(int tier, int[] candidates, float[] weights)
    {
        var table = EquipQualityDatabase.Weights(candidates.Select(q => (ObjectQuality)q).ToList(), tier);
        Assert.Equal(candidates.Distinct().Take(weights.Length).Select(q => (ObjectQuality)q), table.Keys);
        Assert.All(weights.Zip(table.Values), p => Assert.Equal(p.First, p.Second, 4));
    }

    [Theory]
    // min, max, tier, draw, result: GOOD to EPIC at tier 3 weighs NICE .3, RARE .1445, EPIC .05 of .4945
    [InlineData(1, 4, 3, 0.5f, ObjectQuality.NICE)]
    [InlineData(1, 4, 3, 0.7f, ObjectQuality.RARE)]
    [InlineData(1, 4, 3, 0.95f, ObjectQuality.EPIC)]
    // A negative weight is never picked, even on a draw of 0.
    [InlineData(-1, 2, 5, 0f, ObjectQuality.NICE)]
    public void The_forge_roll_picks_above_the_recipe_minimum(int min, int max, int tier, float draw, ObjectQuality expected)
    {
        ScriptedRandom.Install(draw);
        Assert.Equal(expected, EquipQualityDatabase.GetRandomQuality(min, max, tier));
    }

    [Theory]
    [InlineData(2, 2, 5)]
    [InlineData(2, 3, 5)]
    [InlineData(3, 5, 1)]
    public void With_nothing_to_pick_the_forge_makes_a_normal_piece_without_a_draw(int min, int max, int tier)
    {
        ScriptedRandom.Install();
        Assert.Equal(ObjectQuality.NORMAL, EquipQualityDatabase.GetRandomQuality(min, max, tier));
    }
}
