using Lorvane.Platform.Assets;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class ContentCheck
{
    public const string HuntingGoods = "the nets, loot and meats of hunting are";
    public const string HuntingAnimals = "the hunting field's animals that are neither a person nor an item, so show no picture";
    public const string HunterMissing = "Npc.json: record '" + HuntWindow.Hunter + "': the person is missing; the hunting field opens from his talk";

    /// <summary>What hunting hands out or takes: the net, every loot entry but "肉" and every meat "肉" stands for.</summary>
    public static IEnumerable<string> HuntingNames =>
        HuntWindow.LootItems().Where(i => i != HuntWindow.Meat).Concat(HuntWindow.Meats.Select(m => m.Item)).Prepend(HuntWindow.Net).Distinct();

    private void CheckHunting(Known known)
    {
        if (known.Items is not { } names) return;
        if (HuntingNames.Where(h => !names.Contains(h)).ToList() is { Count: > 0 } missing)
            problems.Add($"{FileOf("Data/Item")}: {HuntingGoods} missing: {string.Join(", ", missing)}");
        if (known.Npcs is { } persons && !persons.Contains(HuntWindow.Hunter))
            problems.Add(HunterMissing);
        // An animal shows the portrait of the person of its name, else the icon of the item of its name.
        if (known.Npcs is { } people && HuntWindow.allName.Distinct().Where(k => !people.Contains(k) && !names.Contains(k)).ToList() is { Count: > 0 } bare)
            problems.Add($"{FileOf("Data/Npc")}: {HuntingAnimals}: {string.Join(", ", bare)}");
        problems.AddRange(CheckHuntField(HuntWindow.SpawnPoints));
    }

    /// <summary>A set of animals draws up to eight distinct spawn points, so the field needs at least eight.</summary>
    public static IEnumerable<string> CheckHuntField(Vector2[] points)
    {
        if (points.Length < HuntWindow.MaxAnimals)
            yield return $"{HuntWindow.TemplateName}: the hunting field has {points.Length} spawn point(s); a set of animals needs {HuntWindow.MaxAnimals}";
    }

    /// <summary>The sounds the gathering games and hunting play by name.</summary>
    private void CheckGatheringSounds(string bundlesRoot)
    {
        ExpectAsset(bundlesRoot, Config.AudioPath, "小游戏失败", AssetKind.Sound, "herb gathering plays it when a run fails");
        ExpectAsset(bundlesRoot, Config.AudioPath, HuntWindow.FireSound, AssetKind.Sound, "hunting plays it when a net is fired");
        foreach (string picture in new[] { HuntWindow.FieldPicture, HuntWindow.NetPicture, HuntWindow.AimPicture, HuntWindow.LauncherPicture, HuntWindow.ShadowPicture })
            ExpectAsset(bundlesRoot, Config.OtherIcon, picture, AssetKind.Picture, "the hunting field shows it");
    }
}
