/*
 * Pins down the weighted draws of OtherMgr: by quality, by price within a quality, by rates over a
 * plain list, and by string key. ScriptedRandom.Install queues the fractions a draw will read and
 * ThenInts the whole numbers, used here as list indexes, so a row can land exactly on a boundary
 * or just past it. The expected results fit a walk that scales the fraction by the total weight
 * and takes weights off in visiting order until nothing is left. The edge cases are a total of
 * zero, rounding, and lists that are empty or missing.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Items;

public class PickerTests : ItemTest
{
    private static readonly ObjectQuality N = ObjectQuality.NORMAL, G = ObjectQuality.GOOD, R = ObjectQuality.RARE;

    private static Item At(string name, ObjectQuality quality, int price = 0) => new() { Name = name, Quality = quality, Buyprice = price };

    /// <summary>
    /// The order of the arguments matters, since the tests count on the weights being visited as
    /// written. A quality may be given once only: ToDictionary throws on a repeated key.
    /// </summary>
    private static Dictionary<ObjectQuality, float> Weights(params (ObjectQuality Q, float W)[] weights) =>
        weights.ToDictionary(w => w.Q, w => w.W);

    [Theory]
    [InlineData(0f, ObjectQuality.NORMAL)]   // a first weight of 0 is taken only at u = 0
    [InlineData(0.0001f, ObjectQuality.GOOD)]
    [InlineData(1f, ObjectQuality.RARE)]
    public void A_quality_by_weight_at_the_edges(float u, ObjectQuality expected)
    {
        // The weights sum to 1, so u is the amount to use up: 0.0001 is more than NORMAL's 0 and
        // falls to GOOD, while 1 needs both halves and ends on RARE.
        ScriptedRandom.Install(u);
        Assert.Equal(expected, OtherMgr.GetRandomQuality(Weights((N, 0f), (G, 0.5f), (R, 0.5f))));
    }

    [Fact]
    public void All_weights_zero_take_the_first_quality_in_visiting_order()
    {
        // 0.7 × 0 is 0, which the first weight already covers, so GOOD wins just because it is
        // listed first.
        ScriptedRandom.Install(0.7f);
        Assert.Equal(G, OtherMgr.GetRandomQuality(Weights((G, 0f), (N, 0f))));
        ScriptedRandom.Install(0.7f).ThenInts(0);
        Assert.Equal("好", OtherMgr.GetRandomName(new() { [G] = new() { "好" }, [N] = new() { "平" } }, Weights((G, 0f), (N, 0f))));
    }

    [Fact]
    public void A_draw_left_past_the_last_weight_by_rounding_falls_back()
    {
        // In single precision 0.1 + 0.2 + 0.4 sums above what the three subtractions take away again.
        var weights = Weights((G, 0.1f), (N, 0.2f), (R, 0.4f));
        float left = 1f * (0.1f + 0.2f + 0.4f) - 0.1f - 0.2f - 0.4f;
        Assert.True(left > 0);
        // One fraction for each of the two draws below. They fall back differently: the quality
        // draw gives NORMAL, though GOOD is visited first, and the item draw gives null.
        ScriptedRandom.Install(1f, 1f);
        Assert.Equal(N, OtherMgr.GetRandomQuality(weights));
        Assert.Null(OtherMgr.GetRandomItem(new() { [G] = new() { At("a", G) }, [N] = new() { At("b", N) }, [R] = new() { At("c", R) } }, weights));
    }

    [Fact]
    public void An_item_comes_from_the_list_of_the_drawn_quality_or_none_when_that_list_is_empty_or_missing()
    {
        var lists = new Dictionary<ObjectQuality, List<Item>> { [N] = new(), [G] = new() { At("甲", G), At("乙", G) } };
        var weights = Weights((N, 1f), (G, 1f), (R, 1f));
        // The total is 3. 0.5 gives 1.5 and lands on GOOD, 0.2 gives 0.6 and lands on the empty
        // NORMAL list, and 1 reaches RARE, which has no list.
        ScriptedRandom.Install(0.5f).ThenInts(1);
        Assert.Equal("乙", OtherMgr.GetRandomItem(lists, weights)!.Name);
        ScriptedRandom.Install(0.2f);
        Assert.Null(OtherMgr.GetRandomItem(lists, weights));
        ScriptedRandom.Install(1f);
        Assert.Null(OtherMgr.GetRandomItem(lists, weights));
    }

    [Fact]
    public void A_name_is_drawn_with_the_quality_it_came_from()
    {
        ScriptedRandom.Install(1f).ThenInts(0);
        var drawn = OtherMgr.GetRandomNameWithQuality(new() { [N] = new() { "平" }, [R] = new() { "珍" } }, Weights((N, 1f), (R, 1f)));
        Assert.Equal(("珍", R), (drawn!.Name, drawn.Quality));
    }

    [Theory]
    [InlineData(0f, 0, "甲")]
    [InlineData(500f / 550f, 1, "乙")]   // the first bucket holds both cheap items, counted once
    [InlineData(0.91f, 0, "丙")]
    [InlineData(1f, 0, "丙")]
    public void By_price_cheap_items_share_one_bucket_and_dear_ones_weigh_least(float u, int index, string expected)
    {
        // At RARE the factor is 0.002: prices 100 give weight 500, 250000 gives 500 − 450 = 50.
        var lists = new Dictionary<ObjectQuality, List<Item>> { [R] = new() { At("甲", R, 100), At("乙", R, 100), At("丙", R, 250000) } };
        // The first fraction picks the quality, the second the price bucket, and the whole number
        // the item inside it. The buckets weigh 500 and 50, so 0.91 × 550 = 500.5 is just past the
        // cheap one.
        ScriptedRandom.Install(0.5f, u).ThenInts(index);
        Assert.Equal(expected, OtherMgr.GetRandomItemByPrice(lists, Weights((R, 1f)))!.Name);
    }

    [Fact]
    public void By_price_an_empty_or_missing_list_gives_none_at_once()
    {
        // Just the quality fraction is queued; with no item to choose from, the price draw is not
        // reached.
        ScriptedRandom.Install(0.5f);
        Assert.Null(OtherMgr.GetRandomItemByPrice(new() { [N] = new() }, Weights((N, 1f))));
        ScriptedRandom.Install(0.5f);
        Assert.Null(OtherMgr.GetRandomItemByPrice(new(), Weights((G, 1f))));
    }

    [Theory]
    // Rates on empty qualities cannot make the draw come up empty: only held qualities take part.
    [InlineData(new[] { 0.9f, 0.1f, 0, 0, 0, 0 }, 0.5f, "优")]
    [InlineData(new[] { 0f, 0.25f, 0, 0.75f, 0, 0 }, 0.25f, "优")]
    [InlineData(new[] { 0f, 0.25f, 0, 0.75f, 0, 0 }, 0.26f, "稀")]
    [InlineData(new[] { 0f, 0, 0, 0, 0, 0 }, 0.99f, null)]
    [InlineData(new[] { 1f, 0, 0, 0, 0, 1f }, 0.5f, null)]
    public void A_plain_list_by_quality_rates_never_draws_forever(float[] rates, float u, string? expected)
    {
        // The third item's quality, 6, lies past the six rates and so can't be drawn. In the first
        // row the 0.9 belongs to a quality nobody holds, which leaves GOOD's 0.1 as the whole
        // total.
        var items = new List<Item> { At("优", G), At("稀", R), At("奇", (ObjectQuality)6) };
        ScriptedRandom.Install(u).ThenInts(0);
        Assert.Equal(expected, OtherMgr.GetRandomItemSimple(items, rates)?.Name);
    }

    [Fact]
    public void A_plain_list_with_every_rate_zero_draws_its_normal_items()
    {
        // Index 1 counts among the NORMAL items only, so it skips 优 and gives 乙.
        ScriptedRandom.Install(0.3f).ThenInts(1);
        var items = new List<Item> { At("甲", N), At("优", G), At("乙", N) };
        Assert.Equal("乙", OtherMgr.GetRandomItemSimple(items, new float[6])!.Name);
        Assert.Null(OtherMgr.GetRandomItemSimple(new List<Item>(), new[] { 1f, 1, 1, 1, 1, 1 }));
    }

    [Theory]
    [InlineData("x=0", 0.5f, "x")]
    [InlineData("a=1;b=1;a=2", 0.5f, "a")]     // a repeated key weighs 1 + 2 of the 4
    [InlineData("a=1;b=1;a=2", 0.76f, "b")]
    [InlineData("b=0.1;a=0.2;c=0.4", 1f, "b")] // rounding past the last weight: the first key
    public void A_key_by_weight(string pairs, float u, string expected)
    {
        ScriptedRandom.Install(u);
        var list = Flags(pairs).Select(p => new StringToFloat(p.Key, float.Parse(p.Value!))).ToList();
        // A repeated key is summed at its first place. For a=1;b=1;a=2 that is a=3, then b=1: 0.5
        // × 4 = 2 stays within a, where separate entries would have ended on b, and 0.76 × 4 =
        // 3.04 reaches b.
        Assert.Equal(expected, OtherMgr.GetRandomObj(list));
    }

    [Fact]
    public void No_pairs_give_no_key() => Assert.Null(OtherMgr.GetRandomObj(new List<StringToFloat>()));
}
