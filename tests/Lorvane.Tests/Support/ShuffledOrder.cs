using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCaseOrderer("Lorvane.Tests.Support.ShuffledOrder", "Lorvane.Tests")]
[assembly: TestCollectionOrderer("Lorvane.Tests.Support.ShuffledCollections", "Lorvane.Tests")]

namespace Lorvane.Tests.Support;

/// <summary>
/// With LORVANE_TEST_SHUFFLE set to a number, test collections and the cases in each run in an order
/// shuffled from that seed, so a test that leans on what an earlier one left behind shows up; unset,
/// the runner's own order. Run it as <c>LORVANE_TEST_SHUFFLE=7 dotnet test</c>.
/// </summary>
internal static class Shuffle
{
    public const string Variable = "LORVANE_TEST_SHUFFLE";

    public static int? Seed => int.TryParse(Environment.GetEnvironmentVariable(Variable), out int seed) ? seed : null;

    /// <summary>Sorted by a stable key first, so the same seed gives the same order on every run.</summary>
    public static IEnumerable<T> Apply<T>(IEnumerable<T> items, Func<T, string> key, int seed)
    {
        var sorted = items.OrderBy(key, StringComparer.Ordinal).ToList();
        var random = new Random(seed);
        for (int i = sorted.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (sorted[i], sorted[j]) = (sorted[j], sorted[i]);
        }
        return sorted;
    }
}

public sealed class ShuffledOrder(IMessageSink sink) : ITestCaseOrderer
{
    private readonly DefaultTestCaseOrderer runnerOrder = new(sink);

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase =>
        Shuffle.Seed is int seed ? Shuffle.Apply(testCases, c => c.UniqueID, seed) : runnerOrder.OrderTestCases(testCases);
}

public sealed class ShuffledCollections : ITestCollectionOrderer
{
    private readonly DefaultTestCollectionOrderer runnerOrder = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        Shuffle.Seed is int seed ? Shuffle.Apply(testCollections, c => c.DisplayName, seed) : runnerOrder.OrderTestCollections(testCollections);
}
