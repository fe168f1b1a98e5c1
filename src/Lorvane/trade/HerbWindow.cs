using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// Herb gathering: a timed card-matching run at one of the herb places; a won run digs two to four finds,
/// drawn by quality weights that the chosen shovel and two titles shift towards the rarer herbs. The same
/// tables give the idle cards their yield without a game.
/// </summary>
public sealed partial class HerbWindow : Behaviour
{
    public const string TemplateName = "HerbWindow";

    public static readonly string[] mapName = { "草丛", "药田", "皇家园林" };

    // Both places share one herb list; the quality of each comes from its item row.
    public static readonly string[] Fish0 =
    {
        "野菜", "地瓜", "槐树花", "薄荷", "菊花", "金银花", "柴胡", "三七", "藏红花", "黄连", "牛黄",
        "当归", "枸杞", "丹参", "茯苓", "何首乌", "鹿茸", "熊掌", "冬虫夏草", "松茸", "灵芝", "人参",
    };

    public static readonly string[] Fish1 = (string[])Fish0.Clone();

    public static readonly string[] Creatures = { "蟾蜍", "毒蛇", "蜈蚣", "蝎子" };
    public const string Widow = "黑寡妇";
    public const float CreatureChance = 0.05f, WidowChance = 0.01f;

    public const string SkilledTitle = "采药高手", MasterTitle = "采药大师";
    public const float SkilledRate = 0.03f, MasterRate = 0.1f;
    public const float BaseSeconds = 30, BrainSeconds = 10, SkilledSeconds = 2, MasterSeconds = 5;
    public const string TimeKey = "增加采集时间", RateKey = "增加采集";
    public const string CardPrefix = "采集卡:";
    public const string StoryMission = "关于穿越这件小事", StoryHerb = "当归";
    public const int StoryHerbWanted = 3;
    public const string NotStarted = "倒计时:未开始", Busy = "正在采药中！", BusyLine = "正在采药中……", FailLine = "采集失败";
    public const string PickerTitle = "请选择铲子", ResultTitle = "本次收获";
    public const string SuccessKey = "采药成功";

    public static readonly string[] ShovelNames = { "小铲子", "精致的铲子", "神之铲子" };

    public int mapId;
    public List<float> addTime = new() { 0, 0, 0 };
    public float[] RateArray = new float[3];
    public float m_time;
    public bool isStart;
    public readonly Dictionary<string, int> resultDict = new();
    public readonly Dictionary<ObjectQuality, float> weightDict = new();
    public readonly Dictionary<ObjectQuality, List<Item>> fishDict = new();
    public float RateTotal;

    public required UiText countDownText, contentText, nameText, rodPercent, rateText;
    public required ScrollView scrollRect;
    public required List<Sprite?> sprites;
    public List<HerbCard> cardList = new();
    public required Node cardTrans;
    public required UiButton resultBtn, closeBtn, startBtn, addBtn;
    public required UiImage rodIcon, addRodIcon;
    public required Node gamingPanel;

    public static HerbWindow? Open(int place)
    {
        var window = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<HerbWindow>();
        window?.DataInit(place);
        return window;
    }

    public void DataInit(int place)
    {
        // Opening never reseeds the shared random source: every draw comes from the one sequence.
        place = Math.Clamp(place, 0, mapName.Length - 1);
        fishDict.Clear();
        foreach (var q in Enum.GetValues<ObjectQuality>()) fishDict[q] = new List<Item>();
        if (cardList.Count == 0) InitCardList();
        foreach (var card in cardList) card.ResetCard();
        foreach (var item in Herbs(place)) fishDict[item.Quality].Add(item);
        for (int i = 0; i < ShovelNames.Length; i++)
        {
            var shovel = InventoryMgr.GetItem(ShovelNames[i]);
            addTime[i] = Number(shovel?.GetEffectData(TimeKey));
            RateArray[i] = Number(shovel?.GetEffectData(RateKey)) * 0.01f;
        }
        UpdateRate();
        resultDict.Clear();
        mapId = place;
        nameText.Text = mapName[place];
        contentText.Text = "";
        countDownText.Text = NotStarted;
        UpdateMessage("欢迎来到" + mapName[place] + "，祝你采药愉快！", true);
        UpdateUI();
    }

    /// <summary>The herbs of a place that have an item row; the content check names the others.</summary>
    public static IEnumerable<Item> Herbs(int place) =>
        (place == 0 ? Fish0 : Fish1).Select(InventoryMgr.GetItem).OfType<Item>();

    private static float Number(string? text) =>
        float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v) ? v : 0;

    public void InitCardList()
    {
        cardList.Clear();
        foreach (var child in cardTrans.Children)
        {
            if (child.GetBehaviour<HerbCard>() is not { } card) continue;
            cardList.Add(card);
            card.OnSuccess += HerbSuccess;
            card.OnFail += HerbFail;
        }
    }

    /// <summary>The index of the chosen shovel; a saved name that is no shovel reads as none.</summary>
    public static int ShovelIndex() => Array.IndexOf(ShovelNames, GameManager.SaveDataRT.ShovelName ?? "");

    public void AddRod(Item? item)
    {
        GameManager.SaveDataRT.ShovelName = item?.Name ?? "";
        UpdateRate();
        UpdateUI();
    }

    public void UpdateRate() => RateTotal = Rate(ShovelIndex() is int i and >= 0 ? RateArray[i] : 0);

    /// <summary>The shovel's bonus plus each worn gathering title's.</summary>
    public static float Rate(float shovel)
    {
        float r = shovel;
        foreach (string name in WornTitles()) r += name == SkilledTitle ? SkilledRate : name == MasterTitle ? MasterRate : 0;
        return r;
    }

    /// <summary>The names of the player's worn titles, in the order they are owned; each counts once per owning.</summary>
    public static IEnumerable<string> WornTitles() =>
        GameManager.Player.Titles.Where(t => t.IsEquip).Select(t => NpcMgr.GetTitle(t.Id)?.Name).OfType<string>();

    public void UpdateUI()
    {
        rateText.Text = "稀有物品几率+" + (RateTotal * 100).ToString("F1") + "%";
        int i = ShovelIndex();
        GatherLook.ShowTool(rodIcon, addRodIcon, rodPercent, i >= 0 ? ShovelNames[i] : null, i >= 0 ? RateArray[i] : 0);
    }

    public void UpdateMessage(string text, bool bold) => GatherLook.Append(contentText, scrollRect, text, bold);

    public void ChooseShovel() => InteractUtility.CreateItemList(ShovelNames, AddRod, true, false, PickerTitle);

    public void ShowResult() => GatherLook.ShowHarvest(resultDict);

    public void Close()
    {
        if (isStart) MessageHelper.ShowInfo(Busy, 1);
        else UISimpleBackground.Close(Node);
    }

    protected internal override void OnDestroy() => HerbCard.ClearTurn();
}
