using Lorvane.Platform;
using Lorvane.Tests.Core;

namespace Lorvane.Tests.Battle;

public class BattleBackgroundContentCheckTests : BundleTest
{
    [Fact]
    public void A_battle_map_key_without_a_background_or_its_picture_is_reported_once()
    {
        Manifest("icons/scenes", ("乱石", "picture", "rocks.png"));
        AssetFile("icons/scenes", "rocks.png");
        Resource("Data/BattleMap", """{"乱石":["后山"],"魔教":["黑木崖"],"沙漠":["大漠"]}""");

        var all = ContentCheck.RunAll(Services.Files.LoadResourceText, BundlesRoot);
        var problems = all.Where(p => p.StartsWith("BattleMap.json: record", StringComparison.Ordinal) && p.Contains(".Key:")).ToList();

        Assert.Equal(new[] { "BattleMap.json: record '沙漠'.Key: no battle background is named after it" }, problems);
        Assert.Equal(new[] { "Bundles/icons/scenes/manifest.json: picture '魔教·石殿' (a battle background): the resource is missing" },
            all.Where(p => p.Contains("魔教·石殿", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_background_without_its_picture_and_a_story_background_the_battle_cannot_draw_are_reported()
    {
        Manifest("icons/scenes", ("乱石", "picture", "rocks.png"));
        AssetFile("icons/scenes", "rocks.png");

        var problems = Problems("Bundles/icons/scenes/");

        Assert.Contains("Bundles/icons/scenes/manifest.json: picture '森林' (a battle background): the resource is missing", problems);
        Assert.DoesNotContain(problems, p => p.Contains("'乱石'"));
        Assert.All(BattleEngine.StoryBackgrounds, story => Assert.Contains(BattleEngine.BackgroundNames, n => n.Contains(story)));
    }

    [Fact]
    public void A_skill_sound_or_effect_the_bundles_lack_and_a_beast_without_its_cry_are_reported()
    {
        Manifest("audioskill", Sound("audioskill", "拳击", "punch.wav"), Sound("audioskill", "狼攻击", "howl.wav"));
        Manifest("effects", ("掌风", "template", null));
        Resource("Data/Skill", """
            [{"Name":"野球拳","Type":0,"Audio":"拳击","EffectPath":"掌风"},{"Name":"松风剑法","Type":1,"Audio":"剑击","EffectPath":"剑气"},
             {"Name":"吐纳术","Type":4,"Audio":"","EffectPath":null}]
            """);
        Resource("Data/Npc", """[{"Name":"狼王"},{"Name":"黑虎"},{"Name":"强盗"}]""");

        var problems = Problems("Skill.json: record", "Npc.json: record");

        Assert.Contains("Skill.json: record '吐纳术'.Name: no picture '吐纳术' in icons/skills", problems);
        Assert.Equal(new[]
        {
            "Skill.json: record '松风剑法'.Audio: no sound '剑击' in audioskill",
            "Skill.json: record '松风剑法'.EffectPath: no effect '剑气' in effects",
            "Npc.json: record '黑虎'.Name: no sound '黑虎攻击' in audioskill for its attacks",
        }, problems.Where(p => p.Contains("audioskill") || p.Contains("in effects")));
    }

    [Fact]
    public void Every_fallback_sound_and_effect_by_skill_type_the_level_up_and_the_state_icons_are_asked_for()
    {
        Manifest("audioskill", Sound("audioskill", "攻击拳掌通用", "fist.wav"), Sound("audioskill", "升级", "up.wav"));
        Manifest("effects", ("武功拳掌", "template", null), ("升级1", "picture", "up1.png"));
        AssetFile("effects", "up1.png");
        Manifest("icons/other", ("晕眩", "picture", "dizzy.png"));
        AssetFile("icons/other", "dizzy.png");

        var missing = Problems("Bundles/").Where(p => p.EndsWith("(every battle may play or show it): the resource is missing")).ToList();

        Assert.Equal(new[]
        {
            "sound '攻击刀剑通用'", "template '武功刀剑'", "sound '攻击棍棒通用'", "template '武功棍棒'", "sound '攻击暗器通用'",
            "template '武功暗器'", "sound '攻击内功通用'", "template '武功内功'", "sound '升级'", "template '升级1'", "picture '迷惑'", "picture '使用物品'",
        }, missing.Select(p => p.Split(": ")[1].Split(" (")[0]));
    }

    private List<string> Problems(params string[] starts) =>
        ContentCheck.RunAll(Services.Files.LoadResourceText, BundlesRoot).Where(p => starts.Any(s => p.StartsWith(s, StringComparison.Ordinal))).ToList();
}
