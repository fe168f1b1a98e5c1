/*
 * Checks InteractUtility.RandomList with seeded sources put into the shared Services.Random, which
 * Dispose sets back for later tests.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Ui;

public class RandomListTests : IDisposable
{
    private readonly IRandomSource random = Services.Random;

    private static List<int> Shuffle(int seed, List<int> input, int num)
    {
        Services.Random = new SeededRandom(seed);
        return InteractUtility.RandomList(input, num);
    }

    /// <summary>
    /// A count of 0 or one beyond the list's length gives the whole list: 0 and 12 both return all
    /// 10 elements, 3 returns 3.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 10)]
    [InlineData(12, 10)]
    [InlineData(3, 3)]
    public void A_shuffle_keeps_its_input_gives_distinct_elements_of_it_and_repeats_by_seed(int num, int count)
    {
        var input = Enumerable.Range(1, 10).ToList();
        var shuffled = Shuffle(7, input, num);
        Assert.Equal(Enumerable.Range(1, 10), input);
        Assert.Equal(count, shuffled.Count);
        Assert.Equal(count, shuffled.Distinct().Count());
        Assert.All(shuffled, e => Assert.Contains(e, input));
        // A new source with the same seed must repeat the order.
        Assert.Equal(shuffled, Shuffle(7, input, num));
        Assert.NotEqual(Shuffle(7, input, 0), Shuffle(8, input, 0));
    }

    public void Dispose()
    {
        Services.Random = random;
        GC.SuppressFinalize(this);
    }
}
