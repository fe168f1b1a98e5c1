/*
 * Checks which picture IconMgr puts on an image for items and for portraits, including the
 * fallbacks when a picture or a record is missing. NewItem builds items in memory, and the theory
 * registers them by name before asking for the icon, because the lookup goes by name. Results are
 * compared by sprite name.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Title;

/// <summary>Item icons and portraits over the shipped bundles (pictures need the drawing host), with items of the test's own.</summary>
public class IconMgrTests : TitleTest
{
    public IconMgrTests(GpuHost host) : base(host)
    {
        LoadBundles();
        On(() =>
        {
            new Node("GameManager").AddBehaviour<GameManager>();
            GameManager.Player.Id = -99;
        });
    }

    /// <summary>
    /// Flags are written as "key=value;key=value" and become the item's effect data. Empty flags
    /// are handled apart because splitting an empty string still gives one piece, which has no
    /// value part to read. A pet name becomes an effect with the key 获得宠物.
    /// </summary>
    private static Item NewItem(string name, ItemType type, ItemSubType sub, string? icon = null, string flags = "", string? pet = null) => new()
    {
        Name = name,
        ItemType = type,
        SubType = sub,
        Icon = icon,
        EffectData = flags.Length == 0 ? Array.Empty<StringToString>()
            : flags.Split(';').Select(f => f.Split('=')).Select(kv => new StringToString(kv[0], kv[1])).ToArray(),
        SpecifiedEffect = pet is null ? null : new ItemEffectData { Name = name, Effects = new[] { new ItemEffect { Key = "获得宠物", Value = pet } } },
    };

    /// <summary>
    /// An icon name that is given but not found leads to AAADefault, while items without one get a
    /// picture by kind. A card of the kind 战斗 takes the portrait of the person named in 挂机收益, or
    /// AAAMale when that person has none.
    /// </summary>
    public static TheoryData<Item, string> Items => new()
    {
        { NewItem("武功残页", ItemType.CONSUME, ItemSubType.Null, icon: "图标武功"), "图标武功" },
        { NewItem("无图之物", ItemType.CONSUME, ItemSubType.Null, icon: "没有这张图"), "AAADefault" },
        { NewItem("钓鱼卡", ItemType.OTHER, ItemSubType.GuaJiCard, flags: "挂机种类=钓鱼"), "图标钓鱼卡" },
        { NewItem("挖矿卡", ItemType.OTHER, ItemSubType.GuaJiCard, flags: "挂机种类=挖矿"), "图标挖矿卡" },
        { NewItem("陪练卡", ItemType.OTHER, ItemSubType.GuaJiCard, flags: "挂机种类=战斗;挂机收益=王大婶"), "王大婶" },
        { NewItem("无名陪练卡", ItemType.OTHER, ItemSubType.GuaJiCard, flags: "挂机种类=战斗;挂机收益=无名氏"), "AAAMale" },
        { NewItem("宠物蛋", ItemType.CONSUME, ItemSubType.Pet, pet: "王大婶"), "王大婶" },
        { NewItem("称号令", ItemType.CONSUME, ItemSubType.Title), "图标称号" },
        { NewItem("菜谱", ItemType.BOOK, ItemSubType.CookBook), "图标合成" },
        { NewItem("无图令牌", ItemType.OTHER, ItemSubType.Mission), "图标任务物品" },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void An_item_shows_its_own_picture_or_the_stand_by_of_its_kind(Item item, string shown)
    {
        var name = On(() =>
        {
            // The item is stored under its own name, replacing an entry of that name, so the row's
            // data is what the lookup finds.
            GameManager.ItemNameDict[item.Name] = item;
            var image = UiImage.Create(null, null, "Icon");
            IconMgr.LoadItemIcon(item.Name, image);
            return image.Sprite?.Name;
        });
        Assert.Equal(shown, name);
    }

    [Fact]
    public void An_item_no_record_has_shows_the_default_picture_and_is_logged()
    {
        var warnings = new List<string>();
        void Listen(LogEntry e) { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); }
        On(() => Log.Written += Listen);
        var name = On(() => IconMgr.LoadItemIcon("没有的东西", UiImage.Create(null, null, "Icon"))?.Name);
        // The listener is removed before the checks, so that a failed check does not leave it
        // collecting warnings from later tests.
        On(() => Log.Written -= Listen);

        Assert.Equal("AAADefault", name);
        Assert.Contains(warnings, w => w.Contains("没有的东西", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("王大婶", false, null, "王大婶")]
    [InlineData("无名氏", false, null, "AAAMale")]
    [InlineData("", true, "王大婶", "王大婶")]
    [InlineData("", true, "丢失的头像", "AAADefault")]
    public void A_portrait_falls_back_to_the_stand_by_portrait_and_a_missing_player_portrait_to_the_default(string person, bool isPlayer, string? profile, string shown)
    {
        var name = On(() =>
        {
            // The profile is set in every row, to null for the rows about other people. For the
            // player the name is empty and the picture comes from the profile, and a missing one
            // gives AAADefault, not the AAAMale used for an unknown person.
            GameManager.Player.Profile = profile;
            return IconMgr.LoadNpcIcon(person, UiImage.Create(null, null, "Portrait"), isPlayer)?.Name;
        });
        Assert.Equal(shown, name);
    }

}
