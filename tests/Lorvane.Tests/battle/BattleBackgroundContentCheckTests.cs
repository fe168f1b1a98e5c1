using Lorvane.Platform;
using Lorvane.Tests.Core;

namespace Lorvane.Tests.Battle;

public class BattleBackgroundContentCheckTests : BundleTest
{
    [Fact]
    public void A_battle_map_key_without_a_background_or_its_picture_is_reported()
    {
        Manifest("icons/scenes", ("乱石", "picture", "rocks.png"));
        AssetFile("icons/scenes", "rocks.png");
        Resource("Data/BattleMap", """{"乱石":["后山"],"魔教":["黑木崖"],"沙漠":["大漠"]}""");

        var problems = ContentCheck.RunAll(Services.Files.LoadResourceText, BundlesRoot).Where(p => p.StartsWith("BattleMap.json: record", StringComparison.Ordinal) && p.Contains(".Key:")).ToList();

        Assert.Equal(new[]
        {
            "BattleMap.json: record '魔教'.Key: no picture '魔教·石殿' in icons/scenes",
            "BattleMap.json: record '沙漠'.Key: no battle background is named after it",
        }, problems);
    }
}
