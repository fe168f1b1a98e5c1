using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// Using items outside battle. The use answers how many items the caller is to take; every effect,
/// draws of wallets, parcels and crates included, is granted here at once, so a scene change or a
/// save while a progress dialog or a batch is still showing loses nothing that was paid for.
/// </summary>
public static partial class InventoryMgr
{
    public const string RefuseSound = "配对失败";

    /// <summary>True when one item is to be consumed.</summary>
    public static bool UseItem(Item itemData, bool showInfo) => Use(itemData, 1, showInfo) > 0;

    /// <summary>True when the batch is to be consumed; <see cref="MultiUse"/> tells how many.</summary>
    public static bool MultiUseItem(Item itemData, int num, bool showInfo) => MultiUse(itemData, num, showInfo) > 0;

    /// <summary>
    /// How many of a batch of num are to be taken: 0 when refused, 1 when every effect can only act
    /// once (a learnable book, a title, a rename: the rest of the batch would be paid for nothing), else num.
    /// </summary>
    public static int MultiUse(Item itemData, int num, bool showInfo) => num <= 0 ? 0 : Use(itemData, num, showInfo);

    private static int Use(Item item, int num, bool showInfo)
    {
        foreach (var limit in item.Limit)
        {
            if (limit is null || limit.Check(GameManager.Player)) continue;
            Refuse(showInfo, "不满足条件，无法使用");
            return 0;
        }
        switch (item.ItemType)
        {
            case ItemType.CONSUME:
                return UseConsumable(item, num, showInfo);
            case ItemType.MATERIAL:
            case ItemType.OTHER:
                Refuse(showInfo, "无法使用");
                return 0;
            case ItemType.BOOK:
                return UseBook(item, num, showInfo);
            default:
                return 0;
        }
    }

    private static int UseConsumable(Item item, int num, bool showInfo)
    {
        bool battleOnly = item.HasFlag("战斗中使用");
        if (battleOnly && item.SubType != ItemSubType.Medicine)
        {
            // The one refusal heard even when nothing is shown: the battle's own item bar asks silently.
            PlaySound(RefuseSound, 1);
            if (showInfo) MessageHelper.ShowInfo("只能在战斗中使用", 1);
            return 0;
        }
        var lines = item.SpecifiedEffect?.Effects ?? Array.Empty<ItemEffect>();
        if (FirstEmptyPool(lines) is { } empty)
        {
            // Checked before any line acts: a parcel with nothing it could hold must not be taken for nothing.
            Log.Warning($"item '{item.Name}' draws from {empty}, which holds nothing; it is not used");
            Refuse(showInfo, "无法使用");
            return 0;
        }
        PlayUseSound(item, battleOnly);
        if (lines.Any(l => l?.Key == "改名"))
        {
            OpenRename(item, lines);
            return 0;
        }
        bool onceOnly = lines.Length > 0 && lines.All(l => l?.Key is "获得称号" or "改名");
        int times = onceOnly ? 1 : num;
        new ItemUse(item.Name, times).Run(lines);
        return times;
    }

    /// <summary>
    /// A known skill or manual keeps its book (the notice and the sound of the learning say so); a new
    /// one is learned once, however many books a batch names.
    /// </summary>
    private static int UseBook(Item item, int num, bool showInfo)
    {
        var root = GameManager.Instance!;
        var player = GameManager.Player;
        switch (item.SubType)
        {
            case ItemSubType.SkillBook:
            {
                string skill = item.GetEffectData("学会武功");
                bool known = player.GetSkill(skill) is not null;
                root.AddSkill(skill);
                return known ? 0 : 1;
            }
            case ItemSubType.GongFaBook:
            {
                string book = item.GetEffectData("学会功法");
                bool known = player.GetBook(book) is not null;
                root.AddBook(book);
                return known ? 0 : 1;
            }
            case ItemSubType.CookBook:
                return MixManager.AddCook(item) ? 1 : 0;
            case ItemSubType.MedicineBook:
                return MixManager.AddMedicine(item) ? 1 : 0;
            case ItemSubType.MakeBook:
                return MixManager.AddMake(item) ? 1 : 0;
        }
        if (item.HasFlag("可阅读") && BookWindow.HaveBook(item.Name))
        {
            if (item.GetEffectData("书籍") == "信件") DialogMgr.Instance?.OpenLetter(true, item.Name, "", "");
            else BookWindow.Open(item.Name);
            return 0;
        }
        Refuse(showInfo, item.HasFlag("战斗中使用") ? "只能在战斗中使用" : "无法阅读");
        return 0;
    }

    /// <summary>
    /// The rename dialog. The item is taken, and the rest of its script acts, only once a name is
    /// accepted: a dialog closed without one keeps the item, and an item no longer held renames nobody.
    /// </summary>
    private static void OpenRename(Item item, ItemEffect[] lines)
    {
        InteractUtility.CreateInput(ContentType.Standard, "修改名字", "", "请输入要改的名字", null, (dialog, text) =>
        {
            // The item may have left the bag while the dialog was open: no name is given for an item not held.
            if (GameManager.Instance is not { } root || !root.ItemCheck(item.Name, 1, true))
            {
                UISimpleBackground.Close(dialog);
                return;
            }
            if (!OtherMgr.ChanName(text, null, true, true)) return;
            root.AddItem(item.Name, -1, true);
            new ItemUse(item.Name, 1).Run(lines.Where(l => l?.Key != "改名"));
            UISimpleBackground.Close(dialog);
        });
    }

    /// <summary>The first "随机物品" line whose pool is empty, named for the log; none when all can draw.</summary>
    private static string? FirstEmptyPool(IEnumerable<ItemEffect?> lines)
    {
        foreach (var line in lines)
        {
            if (line?.Key != "随机物品") continue;
            int kind = RandomItemKind(line.Value).Kind;
            if (!HasRandomItemPool(kind)) return $"the pool of random contents kind {kind}";
        }
        return null;
    }

    private static void PlayUseSound(Item item, bool battleMedicine)
    {
        if (battleMedicine || item.SubType is ItemSubType.Food or ItemSubType.Supply or ItemSubType.Medicine) PlaySound("动作吃", 1);
        else if (item.SubType is ItemSubType.Wine or ItemSubType.Tea) PlaySound("动作喝", 3);
        else PlaySound("提示通用", 1);
    }

    private static void Refuse(bool showInfo, string notice)
    {
        if (!showInfo) return;
        PlaySound(RefuseSound, 1);
        MessageHelper.ShowInfo(notice, 1);
    }

    internal static void PlaySound(string name, float volume)
    {
        MessageHelper.Tell(ToldKind.Sound, name);
        AudioMgr.Instance?.PlayAudio(name, volume, 1f);
    }
}
