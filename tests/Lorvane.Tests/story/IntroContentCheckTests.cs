/*
 * Checks that character intros in chart scripts have a block to continue in and a portrait. One
 * test writes a small chart folder under a unique temp path and passes the portrait names as a
 * set; the other runs the check on the content beside the test binaries. Dispose removes the temp
 * folder after each test.
 */
namespace Lorvane.Tests.Story;

public class IntroContentCheckTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lorvane-intro-check", Guid.NewGuid().ToString("N"));

    private string Charts(string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "charts.txt"), "I.chart\n");
        File.WriteAllText(Path.Combine(folder, "I.chart"), text);
        return folder;
    }

    [Fact]
    public void An_intro_without_its_block_or_its_portrait_is_named_and_an_empty_block_is_fine()
    {
        var charts = Charts("""
            chart I
            block 开场
              lua game.UIInit("铁匠老张", "见过老张")
              lua game.UIInit("无名氏", "")
              lua game.UIInit('铁匠老张', "后来")
            block 后来
              stop
            """);
        Assert.Equal(new[]
        {
            "I.chart:3: record '铁匠老张'.call: no block '见过老张' to go on in after the intro",
            "I.chart:4: record '无名氏'.name: no portrait in Bundles/icons/npcs: the resource is missing",
        }, ContentCheck.CheckIntros(new HashSet<string> { "铁匠老张" }, charts));
    }

    [Fact]
    public void The_shipped_intros_have_their_blocks_and_portraits()
    {
        string bundles = Path.Combine(AppContext.BaseDirectory, "content", "StreamingAssets", "Bundles");
        string charts = Path.Combine(AppContext.BaseDirectory, "content", "Charts");
        Assert.True(File.ReadAllText(Path.Combine(charts, "Missions.chart")).Contains("game.UIInit(", StringComparison.Ordinal));
        Assert.Empty(ContentCheck.CheckIntros(bundles, charts));
    }

    public void Dispose()
    {
        // The shipped-content test never creates the folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        GC.SuppressFinalize(this);
    }
}
