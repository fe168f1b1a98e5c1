using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Trade;

/// <summary>The content check names the sounds and pictures the mini-games play and show.</summary>
public class HuntContentCheckTests : BundleTest
{
    [Fact]
    public void Bundles_without_the_failure_sound_the_thump_or_the_field_are_reported()
    {
        var problems = ContentCheck.RunAll(Services.Files.LoadResourceText, BundlesRoot);
        Assert.Contains("Bundles/audio/manifest.json: sound '小游戏失败' (herb gathering plays it when a run fails): the resource is missing", problems);
        Assert.Contains("Bundles/audio/manifest.json: sound '碰' (hunting plays it when a net is fired): the resource is missing", problems);
        Assert.Contains("Bundles/icons/other/manifest.json: picture '猎场' (the hunting field shows it): the resource is missing", problems);
    }
}

/// <summary>An animal of the field shows a person's portrait or an item's icon, so its kind must be one or the other.</summary>
public class HuntAnimalContentCheckTests : GameTest
{
    [Fact]
    public void An_animal_that_is_neither_a_person_nor_an_item_is_reported()
    {
        var files = TableFiles.Install();
        var persons = JArray.Parse(Services.Files.LoadResourceText("Data/Npc")!);
        persons.Where(p => (string?)p["Name"] == "母鸡").ToList().ForEach(p => p.Remove());
        files["Data/Npc"] = persons.ToString();
        var problems = ContentCheck.Run(Services.Files.LoadResourceText);
        Assert.Contains("Npc.json: " + ContentCheck.HuntingAnimals + ": 母鸡", problems);
    }
}
