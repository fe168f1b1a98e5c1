/*
 * Runs the content checks and compares the problem lines they return, both for pictures and tracks
 * missing from the bundles under BundlesRoot and for story calls in a chart written by the test.
 * Each line names the file and the missing resource, so a change of wording in the checks must be
 * matched here.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;

namespace Lorvane.Tests.Title;

/// <summary>The content check names the screens' missing pictures and tracks, and story calls naming what the layer lacks.</summary>
public class ScreenContentCheckTests : BundleTest
{
    [Fact]
    public void A_bundle_without_the_title_picture_or_the_game_over_track_is_reported()
    {
        var problems = ContentCheck.RunAll(Services.Files.LoadResourceText, BundlesRoot);

        Assert.Contains("Bundles/icons/common/manifest.json: picture '标题背景' (a title, loading, game-over or story screen shows it): the resource is missing", problems);
        Assert.Contains("Bundles/music/manifest.json: sound '游戏结束' (a title, loading, game-over or story screen shows it): the resource is missing", problems);
        Assert.Contains("Bundles/icons/other/manifest.json: picture '立绘人物新_王大婶' (a title, loading, game-over or story screen shows it): the resource is missing", problems);
        Assert.Contains("Bundles/icons/items/manifest.json: picture '图标钓鱼卡' (a title, loading, game-over or story screen shows it): the resource is missing", problems);
    }

    [Fact]
    public void Story_calls_naming_an_unknown_picture_or_portrait_are_reported_with_their_line()
    {
        string folder = Path.Combine(DataPath, "charts");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "雨夜.chart"),
            "chart 雨夜\nblock 夜雨\n  lua game.ShowStory('竹林夜雨', '王大婶', 1)\n  lua game.ShowStory(\"无此图\", \"\", 1)\n  lua game.ShowGirl('无此人', 0.5)\n");

        Assert.Equal(new[]
        {
            "Charts/雨夜.chart:4: game.ShowStory: no story picture '无此图'",
            "Charts/雨夜.chart:5: game.ShowGirl: no story portrait '无此人'",
        }, ContentCheck.CheckStoryCalls(folder));
    }
}
