/*
 * Runs the full content check over the game's tables and keeps only the complaints that concern
 * the arena and the record of enemies. Each test installs the tables first, replaces or removes
 * some through the returned files object, and then asks for the problems again. The shipped tables
 * must give none, while broken ones must give exact messages.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Battle;

public class ArenaContentCheckTests : GameTest
{
    /// <summary>
    /// Three filters are needed because arena faults are also reported under Npc.json and
    /// Item.json, where only the wording tells them apart. The match is case-sensitive, so
    /// rewording a message can drop it from the list.
    /// </summary>
    private static List<string> ArenaProblems() =>
        ContentCheck.RunAll(Services.Files.LoadResourceText, Path.Combine(Services.Files.StreamingAssetsPath, "Bundles"))
            .Where(p => p.StartsWith("Arena.json", StringComparison.Ordinal) || p.Contains("arena", StringComparison.Ordinal) || p.Contains("the record's enemy", StringComparison.Ordinal))
            .ToList();

    [Fact]
    public void The_shipped_arena_has_a_pool_for_every_tier_and_a_name_for_every_win_count()
    {
        TableFiles.Install();
        Assert.Empty(ArenaProblems());
    }

    [Fact]
    public void Tiers_without_pools_and_skills_that_cannot_be_drawn_are_reported_with_their_place()
    {
        var files = TableFiles.Install();
        // Three bounds make four tiers, 0 to 3, but only two pools are given, so tiers 2 and 3 are
        // reported. 野球拳 is the valid entry and must bring no complaint.
        files["Data/Arena"] = """{"Skills":[[{"Key":"吐纳术","Value":1},{"Key":"神功","Value":0},{"Key":"野球拳","Value":0}],[]],"LayerSplit":[10,5,40]}""";
        Assert.Equal(new[]
        {
            "Arena.json: record 'Arena'.LayerSplit[1]: 5 does not rise above 10",
            "Arena.json: record 'Arena'.Skills[2]: no skill pool for this tier; its opponents would take the last pool",
            "Arena.json: record 'Arena'.Skills[3]: no skill pool for this tier; its opponents would take the last pool",
            "Arena.json: record 'Arena'.Skills[0][0].Key: skill '吐纳术' is an inner art, which opponents never draw",
            "Arena.json: record 'Arena'.Skills[0][1].Key: skill '神功' is not in Skill.json",
            "Arena.json: record 'Arena'.Skills[1]: the pool is empty; its opponents would fight with the plain attack alone",
        }, ArenaProblems());
    }

    [Fact]
    public void A_missing_table_is_reported()
    {
        var files = TableFiles.Install();
        files.Remove("Data/Arena");
        Assert.Single(ArenaProblems(), p => p.StartsWith("Arena.json: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Win_counts_no_placed_person_fits_the_bundles_missing_items_and_the_records_missing_enemies_are_named()
    {
        var files = TableFiles.Install();
        var persons = JArray.Parse(Services.Files.LoadResourceText("Data/Npc")!);
        // Raising these two to level 5 leaves nobody low enough for 0 to 3 wins.
        persons.Single(p => (string?)p["Name"] == "敲锣小厮")["Level"] = 5;
        // The martial hall's dummy is placed too, as low as the gong boy.
        persons.Single(p => (string?)p["Name"] == "木头人")["Level"] = 5;
        persons.Single(p => (string?)p["Name"] == "魔化熊").Remove();
        files["Data/Npc"] = persons.ToString();
        var items = JArray.Parse(Services.Files.LoadResourceText("Data/Item")!);
        items.Single(p => (string?)p["Name"] == "蛋黄月饼").Remove();
        files["Data/Item"] = items.ToString();
        // The lists are compared in order, so the sequence of the checks matters too.
        Assert.Equal(new[]
        {
            "Npc.json: no person placed in the world with a portrait can lend a name at 0 arena wins",
            "Npc.json: no person placed in the world with a portrait can lend a name at 1 arena wins",
            "Npc.json: no person placed in the world with a portrait can lend a name at 2 arena wins",
            "Npc.json: no person placed in the world with a portrait can lend a name at 3 arena wins",
            "Item.json: the arena's extra bundle gives '蛋黄月饼', which is not an item",
            "Npc.json: the record's enemy '魔化熊' of 狗熊岭 is not a person",
        }, ArenaProblems());
    }
}
