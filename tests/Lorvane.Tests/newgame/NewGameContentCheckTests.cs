/*
 * Checks the content rules behind a new game: the player template, the pictures of its opening
 * windows and the region buttons of the big map. Each test writes its content first, as table
 * files or bundle manifests, then runs ContentCheck and looks at the problems about its own
 * subject, so other problems in the result do not matter.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.NewGame;

public class NewGameContentCheckTests : GameTest
{
    [Fact]
    public void A_player_template_that_lists_the_basic_attack_is_refused()
    {
        var files = TableFiles.Install();
        files["Data/GameData"] = "{\"Character\":{\"Id\":-99,\"Name\":\"我\",\"SkillList\":[{\"Name\":\"普通攻击\"}]}}";
        var problems = ContentCheck.Run(Services.Files.LoadResourceText);
        Assert.Contains("Data/GameData: record 'Character'.SkillList: lists '普通攻击', which a new game adds itself", problems);
    }
}

public class NewGameBundleCheckTests : BundleTest
{
    [Fact]
    public void Content_with_the_new_character_window_must_ship_its_portraits_and_opening_pictures()
    {
        // The picture rules apply to content that ships these window templates, so the manifest
        // lists both.
        Manifest(NewGameTemplates.Bundle, (StartWindow.Template, "template", null), (StartStoryWindow.Template, "template", null));
        AssetFile(Config.NpcIcon, "c0.png");
        Manifest(Config.NpcIcon, ("Character0", "picture", "c0.png"));
        var problems = ContentCheck.RunAll(Services.Files.LoadResourceText, BundlesRoot);
        var mine = problems.Where(p => p.Contains("portrait 'Character", StringComparison.Ordinal) || p.Contains("opening picture", StringComparison.Ordinal)).ToList();
        // Character0 is shipped above, so the missing portraits run from 1 to PortraitCount - 1,
        // followed by each opening picture.
        Assert.Equal(
            Enumerable.Range(1, NewGameTemplates.PortraitCount - 1).Select(i => $"Bundles/icons/npcs/manifest.json: no portrait 'Character{i}' for the new-character window")
                .Concat(StartStoryWindow.PictureNames.Select(n => $"Bundles/icons/other/manifest.json: no opening picture '{n}'")),
            mine);
    }

    [Fact]
    public void Every_location_of_the_big_map_needs_a_region_button()
    {
        Manifest(NewGameTemplates.Bundle, (StartWindow.Template, "template", null));
        // 华山 has a button and passes; 蓬莱, at index 1, has none; 游僧 has Type 2 and needs none.
        Resource("Data/Map", "[{\"Name\":\"大地图\",\"Content\":[{\"Name\":\"华山\",\"Type\":0},{\"Name\":\"蓬莱\",\"Type\":0},{\"Name\":\"游僧\",\"Type\":2}]},"
            + "{\"Name\":\"华山\",\"Content\":[]},{\"Name\":\"蓬莱\",\"Content\":[]}]");
        var problems = ContentCheck.RunAll(Services.Files.LoadResourceText, BundlesRoot).Where(p => p.Contains("button", StringComparison.Ordinal));
        Assert.Equal(new[] { "Map.json: record '大地图'.Content[1]: location '蓬莱' has no button on the big map" }, problems);
    }
}
