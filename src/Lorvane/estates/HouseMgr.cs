using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// Buying, upgrading and selling the player's houses. The constable sells them; a house is named, set in
/// one of the places and then stands on that place's scene screen.
/// </summary>
public static class HouseMgr
{
    public const int BuyHouseMoney = 50000, BuyHouseFame = 50, MaxHouses = 5, MaxNameLength = 7;
    public const string Seller = "捕快", SellerMission = "地字通缉令";
    public const string TooManyLine = "你的房产已经有5栋了，够多啦！", PoorLine = "你的钱不够，无法购买房产", UnknownLine = "你的声望不够，无法购买房产";
    public const string NameTitle = "房产命名", NameTip = "为你的房子取个名吧（限制:7个字）";
    public const string PlaceTitle = "选择地址", PlaceTip = "选择房子所在的位置";
    public const string NoNameText = "你的房子还没命名！", LongNameText = "名字不能超过7个字！", SameNameText = "已拥有相同命名的房产，请更换名字！";
    public const string NoPlaceText = "请选择房子所在的位置！", BoughtText = "购房成功！", MaxLevelText = "房产已达到最大等级";
    public const string UpgradedText = "房产已升级，当前等级：", SoldPrefix = "房产：", SoldSuffix = "已出售";

    public static readonly string[] Places =
    {
        "襄阳城", "虾米村", "野猪林", "衡阳城", "百花谷", "天龙寺", "黑虎山", "万劫谷", "醉酒山庄", "剑冢", "强盗小径", "华山之巅", "飞龙寨", "聚贤庄", "天山",
    };

    private static List<HouseData> Houses => GameManager.SaveDataRT.Houses;

    /// <summary>The constable's talk option with the two prices.</summary>
    public static string BuyOption => string.Format(System.Globalization.CultureInfo.InvariantCulture, "购置房产({0}金钱、{1}声望)", BuyHouseMoney, BuyHouseFame);

    public static void BuyHouse()
    {
        if (Houses.Count > MaxHouses - 1)
        {
            Say(TooManyLine);
            return;
        }
        if (!MyHelper.CheckMoney(BuyHouseMoney, false))
        {
            Say(PoorLine);
            return;
        }
        if (!MyHelper.CheckFame(BuyHouseFame, true))
        {
            Say(UnknownLine);
            return;
        }
        InteractUtility.CreateInput(ContentType.Standard, NameTitle, "", NameTip, null, OnBuyHouseNameConfirm);
    }

    /// <summary>Why a typed house name is refused, or none. Counted in 16-bit units, as every typed name is.</summary>
    public static string? NameRefusal(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return NoNameText;
        if (name.Length > MaxNameLength) return LongNameText;
        // The name is shown in notices, the talk window and the scene cell, all rich text.
        foreach (char c in name)
        {
            if (c is '<' or '>' || char.IsControl(c)) return OtherMgr.SpecialSymbolRefusal;
        }
        if (Houses.Exists(h => h.Name == name)) return SameNameText;
        return null;
    }

    /// <summary>On a refusal the name dialog stays open for another try.</summary>
    public static void OnBuyHouseNameConfirm(Node? dialog, string name)
    {
        if (NameRefusal(name) is { } refusal)
        {
            MessageHelper.ShowInfo(refusal);
            return;
        }
        if (dialog is not null) UISimpleBackground.Close(dialog);
        var places = OpenPlaces();
        InteractUtility.CreateDropdown(places, PlaceTitle, 0, PlaceTip, null, (drop, index) =>
        {
            UISimpleBackground.Close(drop);
            CreateHouse(name, index >= 0 && index < places.Count ? places[index] : "");
        });
    }

    /// <summary>
    /// The places a house may stand in: those that are maps of the world. A house in a place that is no map
    /// would never show, so could be neither opened nor sold.
    /// </summary>
    public static List<string> OpenPlaces()
    {
        var maps = GameManager.GameDataIn.Map?.Select(m => m.Name).ToHashSet() ?? new HashSet<string>();
        var open = Places.Where(maps.Contains).ToList();
        foreach (string place in Places.Where(p => !maps.Contains(p))) Log.Info($"the house place '{place}' is no map, so it is not offered");
        return open;
    }

    /// <summary>
    /// Money and fame are tested again here: what the player spent since buying started must not buy the
    /// house for less. Nothing is taken on a refusal.
    /// </summary>
    public static HouseData? CreateHouse(string? name, string? scene)
    {
        if (string.IsNullOrEmpty(name))
        {
            MessageHelper.ShowInfo(NoNameText);
            return null;
        }
        if (string.IsNullOrEmpty(scene))
        {
            MessageHelper.ShowInfo(NoPlaceText);
            return null;
        }
        if (NameRefusal(name) is { } refusal)
        {
            MessageHelper.ShowInfo(refusal);
            return null;
        }
        if (Houses.Count >= MaxHouses)
        {
            Say(TooManyLine);
            return null;
        }
        if (!MyHelper.CheckMoney(BuyHouseMoney, true) || !MyHelper.CheckFame(BuyHouseFame, true)) return null;
        MyHelper.AddMoney(-BuyHouseMoney, true);
        MyHelper.AddFame(-BuyHouseFame, true);
        var save = GameManager.SaveDataRT;
        var house = new HouseData { Id = save.HouseId, Name = name, ParentScene = scene, Level = 0 };
        save.HouseId++;
        save.Houses.Add(house);
        MessageHelper.ShowInfo(BoughtText);
        RefreshScene();
        return house;
    }

    public static bool UpgradeHouse(HouseData house)
    {
        if (house.Level > HouseData.MaxLevel - 1)
        {
            MessageHelper.ShowInfo(MaxLevelText);
            return false;
        }
        int cost = HouseData.GetUpgradeNeed(house.Level);
        if (!MyHelper.CheckMoney(cost, true)) return false;
        MyHelper.AddMoney(-cost, true);
        house.Level++;
        MessageHelper.ShowInfo(UpgradedText + house.Level);
        return true;
    }

    /// <summary>What selling gives back: the purchase and every upgrade paid; furniture is not refunded.</summary>
    public static int SellRefund(HouseData house)
    {
        int money = BuyHouseMoney;
        for (int i = 0; i < house.Level; i++) money += HouseData.GetUpgradeNeed(i);
        return money;
    }

    public static void SellHouse(HouseData house, HouseWindow? window)
    {
        if (!Houses.Contains(house))
        {
            Log.Warning($"the house '{house.Name}' is not owned; nothing is sold");
            return;
        }
        MyHelper.AddFame(BuyHouseFame, true);
        MyHelper.AddMoney(SellRefund(house), true);
        MessageHelper.ShowInfo(SoldPrefix + house.ShownName + SoldSuffix);
        Houses.Remove(house);
        if (window is not null) UISimpleBackground.Close(window.Node);
        RefreshScene();
    }

    private static void RefreshScene() => UIScene.Instance?.UpdateUI(GameManager.SaveDataRT.SceneName);

    /// <summary>The constable's line; without a conversation running it is told as a notice.</summary>
    private static void Say(string line)
    {
        if (DialogMgr.Instance is { } dialog) dialog.CreateDialog(Seller, line, false, null, "");
        else MessageHelper.ShowInfo(line);
    }
}
