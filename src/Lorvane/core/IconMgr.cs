using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// Every picture a window shows for an item, a piece of equipment, a skill, a manual, a person, a scene
/// or a state: taken from its bundle, with "AAADefault" of "icons/common" wherever the bundle lacks it.
/// </summary>
public static class IconMgr
{
    public const string DefaultIcon = "AAADefault";
    public const string DefaultPortrait = "AAAMale";

    /// <summary>The stand-by pictures of "icons/items" the item rule falls back on, for the content check.</summary>
    public static readonly string[] StandByIcons =
        { "图标钓鱼卡", "图标采集卡", "图标挖矿卡", "图标任务物品", "图标特殊物品", "图标Book", "图标武功", "图标功法", "图标合成", "图标称号" };

    /// <summary>Shows the named picture of the bundle on the image, or the default picture; gives the picture shown.</summary>
    public static Sprite? LoadIconByRe(string abName, string? assetName, UiImage image)
    {
        var sprite = LoadIconByRe(abName, assetName);
        image.Sprite = sprite;
        return sprite;
    }

    public static Sprite? LoadIconByRe(string abName, string? assetName) =>
        AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(abName, assetName)
        ?? AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.CommonIcon, DefaultIcon);

    public static bool HaveIcon(string abName, string? name) => AssetBundleLoaderMgr.HaveAsset(abName, name);

    public static Sprite? LoadCommonIcon(string name, UiImage image) => LoadIconByRe(Config.CommonIcon, name, image);
    public static Sprite? LoadOtherIcon(string name, UiImage image) => LoadIconByRe(Config.OtherIcon, name, image);
    public static Sprite? LoadEquipIcon(string name, UiImage image) => LoadIconByRe(Config.EquipIcon, name, image);
    public static Sprite? LoadGongFaIcon(string name, UiImage image) => LoadIconByRe(Config.GFIcon, name, image);
    public static Sprite? LoadSkillIcon(string name, UiImage image) => LoadIconByRe(Config.SkillIcon, name, image);
    public static Sprite? LoadLocationIcon(string name, UiImage image) => LoadIconByRe(Config.LocationIcon, name, image);
    public static Sprite? LoadObjectIcon(string name, UiImage image) => LoadIconByRe(Config.ObjectIcon, name, image);
    public static Sprite? LoadCharacterIcon(string name, UiImage image) => LoadIconByRe(Config.CharacterIcon, name, image);

    /// <summary>A scene picture; the backup name is kept for callers that pass one, but a missing picture shows the default.</summary>
    public static Sprite? LoadSceneImage(string name, UiImage image, string backup) => LoadIconByRe(Config.SceneIcon, name, image);

    /// <summary>
    /// An item's icon: its own picture when "icons/items" has it, else the stand-by picture of its kind.
    /// A name no item record has shows the default picture and is logged, since callers pass known items.
    /// </summary>
    public static Sprite? LoadItemIcon(string item, UiImage image)
    {
        var record = InventoryMgr.GetItem(item);
        if (record is null)
        {
            Log.Warning($"no item named '{item}' for its icon; the default picture is shown");
            return LoadIconByRe(Config.CommonIcon, DefaultIcon, image);
        }
        string picture = string.IsNullOrEmpty(record.Icon) ? record.Name : record.Icon;
        if (HaveIcon(Config.ItemIcon, picture)) return LoadIconByRe(Config.ItemIcon, picture, image);
        switch (record.ItemType, record.SubType)
        {
            case (ItemType.OTHER, ItemSubType.GuaJiCard):
                switch (record.GetEffectData("挂机种类"))
                {
                    case "钓鱼": picture = "图标钓鱼卡"; break;
                    case "采集": picture = "图标采集卡"; break;
                    case "挖矿": picture = "图标挖矿卡"; break;
                    case "战斗": return LoadNpcIcon(record.GetEffectData("挂机收益"), image, false);
                }
                break;
            case (ItemType.OTHER, ItemSubType.Seed): picture = record.GetEffectData("种子"); break;
            case (ItemType.OTHER, ItemSubType.Mission): picture = "图标任务物品"; break;
            case (ItemType.OTHER, ItemSubType.Special): picture = "图标特殊物品"; break;
            case (ItemType.BOOK, ItemSubType.Null): picture = "图标Book"; break;
            case (ItemType.BOOK, ItemSubType.SkillBook): picture = "图标武功"; break;
            case (ItemType.BOOK, ItemSubType.GongFaBook): picture = "图标功法"; break;
            case (ItemType.BOOK, ItemSubType.CookBook or ItemSubType.MedicineBook or ItemSubType.MakeBook): picture = "图标合成"; break;
            case (ItemType.CONSUME, ItemSubType.Pet): record.GetSpecifiedEffectSingle("获得宠物", out var pet);
                return LoadNpcIcon(pet?.Value ?? "", image, false);
            case (ItemType.CONSUME, ItemSubType.Title): picture = "图标称号"; break;
            case (ItemType.CONSUME, ItemSubType.Special): picture = "图标特殊物品"; break;
        }
        return LoadIconByRe(Config.ItemIcon, picture, image);
    }

    /// <summary>
    /// A portrait: the player's chosen one, or the person's, or the stand-by portrait for a person
    /// without one. A missing player portrait shows the default picture, as any missing picture does.
    /// </summary>
    public static Sprite? LoadNpcIcon(string name, UiImage image, bool isPlayer)
    {
        string portrait = isPlayer ? GameManager.Player.Profile ?? "" : HaveIcon(Config.NpcIcon, name) ? name : DefaultPortrait;
        return LoadIconByRe(Config.NpcIcon, portrait, image);
    }
}
