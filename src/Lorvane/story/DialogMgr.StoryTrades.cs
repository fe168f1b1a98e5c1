using Lorvane.Platform;

namespace Lorvane;

/// <summary>The story's small dealings: the beggar's needles, the pieces "天谴" takes in, and tidying the sutras.</summary>
public sealed partial class DialogMgr
{
    public const string BeggarNeedle = "暴雨梨花针·仿", BeggarBought = "丐帮之路12-小宝购买";
    public const string SutraMission = "整理佛经", SutraTrigger = "整理次数";
    public const int SutraPasses = 6;

    /// <summary>The beggar's offers by type: the price and the qualities of the needles it buys.</summary>
    private static readonly (int Price, int[] Qualities)[] BeggarOffers =
    {
        (100_000, new[] { 4 }), (20_000, new[] { 3 }), (150_000, new[] { 3, 4 }),
    };

    /// <summary>Buys the beggar's needles: paid, granted with notices, shown, and the story goes on when the window closes.</summary>
    public void GaiBangZhiLuBuyWeapon(int type)
    {
        if (type < 0 || type >= BeggarOffers.Length)
        {
            Log.Warning($"GaiBangZhiLuBuyWeapon: there is no offer {type}");
            return;
        }
        var (price, qualities) = BeggarOffers[type];
        if (!MyHelper.CheckMoney(price, true)) return;
        GameManager.Root.AddMoney(-price, true);
        var reward = new BattleRewardData();
        foreach (int quality in qualities) reward.EquipAdd(BeggarNeedle, quality);
        reward.GetReward(true);
        ShowRewardWindow.Open(reward, () => StartConversation(BeggarBought, ""));
    }

    /// <summary>The conversation that goes on with a piece "天谴" took, by the piece's kind.</summary>
    public static string? TianQianFollowUp(EquipType type) => type switch
    {
        EquipType.Weapon => "天谴修罗6后续",
        EquipType.Body => "天谴修罗3后续",
        EquipType.Shoes => "天谴修罗4后续",
        EquipType.Ornament => "天谴修罗5后续",
        _ => null,
    };

    /// <summary>Offers the player's unworn pieces of that kind above quality 3; the pick is taken and the story goes on by its kind.</summary>
    public void TianQianFengYin(EquipType type)
    {
        var player = GameManager.Player;
        var pieces = player.EquipList.Where(p => !InventoryMgr.IsEquip(p, player) && p.EquipType == type && (int)p.Quality > 3).ToList();
        InteractUtility.CreateEquipList(pieces, piece =>
        {
            if (piece is not null && TianQianFollowUp(piece.EquipType) is { } next) StartConversation(next, "");
        }, false, true, DefaultEquipTitle);
    }

    /// <summary>One pass of tidying: the sixth finishes the step of the mission.</summary>
    public void ZhengLiFoJing()
    {
        SetTrigger(SutraMission, SutraTrigger, 1);
        int n = CheckTrigger(SutraMission, SutraTrigger);
        if (n >= SutraPasses)
        {
            CreateDialog("", "整理完了……", true, null);
            MissionMgr.MissionUpdate(SutraMission);
        }
        else
        {
            CreateDialog("", "我还得继续整理" + (SutraPasses - n) + "次……", true, null);
        }
    }
}
