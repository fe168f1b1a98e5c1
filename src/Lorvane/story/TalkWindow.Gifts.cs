/*
 * Lets the player turn spare equipment into epic or legendary versions of the pieces in a master's
 * last affection reward. CheckFinalGift tells whether that reward was granted, CreateFinalGiftWnd
 * opens the exchange window, and GiftRows draws two rows for each piece. Pressing a row leads
 * through PickGiftPiece to HandInGift, which adds points to a counter and makes the gift once the
 * need is met. The counters live in FinalGiftSave under GiftKey, and both the rows and the hand-in
 * read them there.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The masters' affection gifts: pieces handed in until one of the master's own is made.</summary>
public sealed partial class TalkWindow
{
    public const int EpicNeed = 35, LegendaryNeed = 80;
    public const string HandInTitle = "上交装备", ProgressNotice = "进度+", MatchSound = "配对成功", MadeSound = "小游戏成功1";

    /// <summary>The master's last affection reward, once it was granted; none for a master without an affection row.</summary>
    public static FeelingReward? CheckFinalGift(string npcName)
    {
        if (NpcMgr.GetRTNpc(npcName) is not { } npc) return null;
        if (GameManager.GameDataIn.GetFeelingData(npc.Name) is not { Rewards.Length: > 0 } data) return null;
        var last = data.Rewards[^1];
        if (last?.Reward is null) return null;
        // The grant is looked up as the person's name joined with the reward's Feeling value, so
        // having earned only earlier rewards gives null.
        return GameManager.SaveDataRT.FeelingSave.Contains(npc.Name + last.Feeling) ? last : null;
    }

    public static EquipType GiftSlot(string master) => master switch
    {
        "张师祖" => EquipType.Shoes,
        "郭大侠" or "东方教主" => EquipType.Body,
        _ => EquipType.Weapon,
    };

    public static int GiftNeed(ObjectQuality quality) => quality == ObjectQuality.LEGENDARY ? LegendaryNeed : EpicNeed;

    /// <summary>
    /// Twenty legendary pieces fill a legendary gift (20 * 4 = 80), while nine fill an epic one (36
    /// of 35, leaving 1).
    /// </summary>
    public static int GiftPoints(ObjectQuality quality) => quality switch
    {
        ObjectQuality.LEGENDARY => 4,
        ObjectQuality.EPIC => 2,
        _ => 1,
    };

    /// <summary>
    /// Variant 0 is the epic gift and 1 the legendary, so their counters run apart. Another format
    /// or variant order would lose touch with progress already saved.
    /// </summary>
    public static string GiftKey(string master, string equip, int variant) => master + equip + variant;

    public static InteractItemWindow? CreateFinalGiftWnd(string npcName, FeelingReward reward)
    {
        var window = InteractItemWindow.Open(npcName + "兑换");
        if (window is null) return null;
        // Subscribed before the UpdateUI call below, so that first refresh can already fill the
        // rows.
        window.UpdateUIEvent += () => GiftRows(window, npcName, reward);
        window.UpdateUI();
        return window;
    }

    private static void GiftRows(InteractItemWindow window, string master, FeelingReward reward)
    {
        // The rows are rebuilt at each refresh, so the old ones must go first or they would pile
        // up.
        UtilityHelper.DestroyChilds(window.Content, true);
        var slot = GiftSlot(master);
        foreach (var equip in reward.Reward.Equipments.Where(e => e is not null))
        {
            for (int variant = 0; variant < 2; variant++)
            {
                var quality = variant == 0 ? ObjectQuality.EPIC : ObjectQuality.LEGENDARY;
                string key = GiftKey(master, equip.Key, variant);
                int need = GiftNeed(quality);
                int progress = GameManager.SaveDataRT.FinalGiftSave.CheckSpeciaTagNoNeg(key);
                string name = equip.Key;
                var row = window.CreateGrid(2, StringHelper.GetRichColor(ColorBuffer.GetQualityHexColor(quality), name), progress + "/" + need, "",
                    () => PickGiftPiece(window, slot, key, name, quality), Config.EquipIcon, name);
                var tips = row.Node.AddBehaviour<UIShowSmallTips>();
                tips.UIInit("兑换需紫色以上的" + InventoryMgr.GetEquipTypeStr(slot) + "*" + need, 0.1f);
            }
        }
    }

    private static void PickGiftPiece(InteractItemWindow window, EquipType slot, string key, string equip, ObjectQuality quality)
    {
        var player = GameManager.Player;
        // Worn pieces are left out. The slot depends on the master alone, not on the gift being
        // made.
        var pieces = player.EquipList.Where(e => !InventoryMgr.IsEquip(e, player) && e.EquipType == slot && e.Quality > ObjectQuality.NICE).ToList();
        InteractUtility.CreateEquipList(pieces, piece =>
        {
            if (piece is not null) HandInGift(key, equip, quality, piece.Quality);
            window.UpdateUI();
        }, false, true, HandInTitle);
    }

    /// <summary>Counts a handed-in piece toward the gift; at the need the gift is made and what is over stays.</summary>
    public static Equip? HandInGift(string key, string equip, ObjectQuality quality, ObjectQuality handedIn)
    {
        int points = GiftPoints(handedIn);
        var progress = GameManager.SaveDataRT.FinalGiftSave;
        int now = progress.AddSpecialTag(key, points);
        MessageHelper.ShowSideInfo(ProgressNotice + points);
        int need = GiftNeed(quality);
        if (now < need)
        {
            InventoryMgr.PlaySound(MatchSound, 1);
            return null;
        }
        InventoryMgr.PlaySound(MadeSound, 1);
        // With 34 of 35 saved, a legendary piece brings the counter to 38; taking off 35 leaves 3
        // toward the next gift.
        progress.AddSpecialTag(key, -need);
        return GameManager.Root.AddEquip(equip, quality, false, false, made => ViewEquip.View(made, false, false, 0, 0));
    }
}
