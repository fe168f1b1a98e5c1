namespace Lorvane;

/// <summary>A commission of the pet association's board; Id is its template number 0 to 11.</summary>
public sealed partial class PetMission : ObjectBase
{
    public string? Npc;

    /// <summary>What the commission asks for, by item, enemy, quality or counter key.</summary>
    public StringToIntList NeedItems = new();

    /// <summary>Progress under the keys of <see cref="NeedItems"/>; a missing key counts as 0.</summary>
    public StringToIntList NeedTriggers = new();

    public BattleRewardData Reward = new();
    public MissionState MissionState;

    /// <summary>Templates whose needs are items taken from the bag.</summary>
    public bool IsDelivery => Id == 0 || Id is >= 2 and <= 6;

    private StringToInt? First => NeedItems.List.FirstOrDefault();

    private int Missing(StringToInt need) => need.Value - NeedTriggers.CheckSpeciaTagNoNeg(need.Key);

    /// <summary>
    /// Counts value towards an accepted commission of template id, under its first asked key; any other
    /// commission is left alone. The game root tells every commission each second of play (template 11).
    /// </summary>
    public void UpdateSpecialResult(int id, int value)
    {
        if (MissionState != MissionState.ACCEPTED || Id != id || First is not { } need) return;
        NeedTriggers.AddSpecialTag(need.Key, value);
    }

    /// <summary>One enemy beaten in a won battle: any enemy for template 10, the named one for template 1.</summary>
    public void UpdateBattleResult(string name)
    {
        if (MissionState != MissionState.ACCEPTED || First is not { } need) return;
        if (Id == 10 || (Id == 1 && need.Key == name)) NeedTriggers.AddSpecialTag(need.Key, 1);
    }

    /// <summary>
    /// Whether the needs are met. With showInfo it tells what is missing; an equipment commission then
    /// opens the picker for its first unmet lot and counts the piece handed over, so it is checked again
    /// on the next press.
    /// </summary>
    public bool CheckMission(bool showInfo)
    {
        var root = GameManager.Root;
        switch (Id)
        {
            case 0:
                return First is { } item && root.ItemCheck(item.Key, item.Value, showInfo);
            case >= 2 and <= 6:
                bool held = true;
                foreach (var need in NeedItems.List) held &= root.ItemCheck(need.Key, need.Value, showInfo);
                return held;
            case 1:
                return Counted(showInfo, need => "还需打败" + need.Key + "*" + Missing(need));
            case 7:
                return HandOver(showInfo);
            case 8:
                return Counted(showInfo, need => "还需在冒险里胜利" + Missing(need) + "场");
            case 9:
                return Counted(showInfo, need => "还需在修炼里获取" + Missing(need) + "经验");
            case 10:
                return Counted(showInfo, need => "还需打败" + Missing(need) + "敌人");
            case 11:
                return Counted(showInfo, need => "还需在线" + Missing(need) + "秒");
            default:
                return false;
        }
    }

    private bool Counted(bool showInfo, Func<StringToInt, string> notice)
    {
        if (First is not { } need) return false;
        if (Missing(need) <= 0) return true;
        if (showInfo) MessageHelper.ShowInfo(notice(need), 1);
        return false;
    }

    public const string HandOverTitle = "交付装备";

    private bool HandOver(bool showInfo)
    {
        if (NextLot() is not { } key) return true;
        if (!showInfo || !int.TryParse(key, out int k)) return false;
        MessageHelper.ShowInfo("交付" + ColorBuffer.QualityColorName((ObjectQuality)k) + "稀有度装备", 1);
        InteractUtility.CreateEquipList(Offered(k), piece => Hand(piece, key), false, false, HandOverTitle);
        return false;
    }

    /// <summary>The key of the first lot of equipment still short, in the order asked; none when all are met.</summary>
    public string? NextLot() => NeedItems.List.FirstOrDefault(n => Missing(n) > 0)?.Key;

    /// <summary>What may be handed over for a lot of least quality k: pieces not worn, of that quality or better.</summary>
    public static List<Equip> Offered(int k)
    {
        var player = GameManager.Player;
        return player.EquipList.Where(e => !InventoryMgr.IsEquip(e, player) && (int)e.Quality >= k).ToList();
    }

    /// <summary>The piece picked for a lot leaves the player's equipment and counts one towards it.</summary>
    public void Hand(Equip? piece, string key)
    {
        if (piece is null || !GameManager.Player.EquipList.Contains(piece)) return;
        GameManager.Root.RemoveEquip(piece, false);
        MessageHelper.ShowSideInfo("交付装备:" + piece.ColorName());
        NeedTriggers.AddSpecialTag(key, 1);
    }

    public const string AssociationExpNotice = "口袋协会经验+10";
    public const int AssociationExp = 10;

    /// <summary>Takes the delivered items, counts the commission, shows and grants its reward once.</summary>
    public void CompleteMission()
    {
        if (MissionState == MissionState.COMPLETED) return;
        if (IsDelivery)
        {
            foreach (var need in NeedItems.List) MyHelper.AddItem(need.Key, -need.Value, true);
        }
        var save = GameManager.SaveDataRT;
        save.PetWeiTuoNum += 1;
        MessageHelper.ShowSideInfo(AssociationExpNotice);
        save.PetAssociationExp += AssociationExp;
        ShowRewardWindow.Open(Reward, null);
        Reward.GetReward(false);
        MissionState = MissionState.COMPLETED;
    }
}
