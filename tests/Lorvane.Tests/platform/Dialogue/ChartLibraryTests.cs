using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Platform.Dialogue;

public class ChartLibraryTests : GameTest
{
    [Fact]
    public void A_chart_file_that_cannot_be_read_is_reported_and_the_others_load()
    {
        string folder = Path.Combine(DataPath, "charts");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, ChartLibrary.Manifest), "lost.chart\ngood.chart\n");
        File.WriteAllText(Path.Combine(folder, "good.chart"), "chart 好\nblock 开始\n  say 旁白: 你好\n");
        // A link to nothing is listed in the folder but fails to open, like a file on a failing disk.
        File.CreateSymbolicLink(Path.Combine(folder, "lost.chart"), Path.Combine(folder, "nowhere.chart"));

        var (charts, errors) = ChartLibrary.Load(folder);

        Assert.Equal("好", Assert.Single(charts).Name);
        var error = Assert.Single(errors);
        Assert.StartsWith("lost.chart:0: cannot be read", error.ToString());
    }
}
