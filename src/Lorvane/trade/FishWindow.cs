using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// Fishing: cast for one bait, watch the water's readings, reel in when it looks good. The reading sets
/// the chance that the reel-in catches; the rod, the reading and a high chance shift a catch towards the
/// rarer fish. The same tables give the idle cards their yield without a game.
/// </summary>
public sealed partial class FishWindow : Behaviour
{
    public const string TemplateName = "FishWindow";

    public static readonly string[] mapName = { "百花湖", "岸边", "桃花岛" };

    public static readonly string[] Fish0 =
    {
        "小龙虾", "河虾", "蟹老板", "章鱼哥", "黄花鱼", "草鱼", "鲤鱼", "黄鳝", "鳜鱼", "鲳鱼", "大闸蟹", "金龙鱼",
    };

    public static readonly string[] Fish1 =
    {
        "海带", "小龙虾", "扇贝", "蟹老板", "章鱼哥", "黄花鱼", "鲅鱼", "海胆", "大马哈鱼", "鲳鱼", "金枪鱼", "金龙鱼",
    };

    public static string SpecialCatch(int place) => place == 0 ? "鲍鱼" : "海参";

    public const string Bait = "鱼饵", RodKey = "增加钓鱼", CardPrefix = "钓鱼卡:";
    public const string SkilledTitle = "钓鱼高手", MasterTitle = "钓鱼大师";
    public const float SkilledRate = 0.03f, MasterRate = 0.1f, BaseRate = 0.4f;
    public const string Busy = "正在钓鱼中！", NotCast = "请先下杆！", AlreadyCast = "已下杆！", PickerTitle = "请选择鱼竿";
    public const string SuccessKey = "钓鱼成功";
    public const int MaxLogLines = 1000;
    public const int Idle = -1, Casting = 0, LineOut = 1, Reeling = 2;

    public static readonly string[] RodNames = { "老旧的鱼竿", "崭新的鱼竿", "神之鱼竿" };
    public static readonly float[] AddRateArray = { 6, 8, 7 };

    public int mapId;
    public int State = Idle;
    public float m_time;
    public float gapTime = 1.5f, waitTime = 0.6f;
    public int WaterKind;
    public float RateWater;
    private float m_rateTotal;
    public float[] RateArray = new float[3];
    public readonly Dictionary<string, int> resultDict = new();
    public readonly Dictionary<ObjectQuality, List<Item>> fishDict = new();
    public readonly Dictionary<ObjectQuality, float> weightDict = new();
    public readonly List<string> messageList = new();

    public required UiText fishNumText, contentText, nameText, rateText, rodPercent;
    public required ScrollView scrollRect;
    public required UiButton resultBtn, closeBtn, startBtn, finishBtn, addRodBtn;
    public required UiImage rodIcon, addRodIcon;

    public float RateTotal
    {
        get => m_rateTotal;
        set
        {
            m_rateTotal = value;
            rateText.Text = "成功率:" + (value * 100).ToString("F2") + "%";
        }
    }

    public static FishWindow? Open(int place)
    {
        var window = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<FishWindow>();
        window?.DataInit(place);
        return window;
    }

    public void DataInit(int place)
    {
        // Opening never reseeds the shared random source: every draw comes from the one sequence.
        place = Math.Clamp(place, 0, mapName.Length - 1);
        RefreshBait();
        for (int i = 0; i < RodNames.Length; i++) RateArray[i] = Number(InventoryMgr.GetItem(RodNames[i])?.GetEffectData(RodKey)) * 0.01f;
        mapId = place;
        nameText.Text = "钓鱼:" + mapName[place];
        WaterKind = 0;
        RateWater = 0;
        UpdateRate();
        fishDict.Clear();
        foreach (var q in Enum.GetValues<ObjectQuality>()) fishDict[q] = new List<Item>();
        foreach (var fish in Fish(place)) fishDict[fish.Quality].Add(fish);
        startBtn.Node.SetActive(true);
        finishBtn.Node.SetActive(false);
        resultDict.Clear();
        contentText.Text = "";
        messageList.Clear();
        UpdateMessage("欢迎来到" + mapName[place] + "，祝你钓鱼愉快！", true);
        UpdateUI();
    }

    /// <summary>The fish of a place that have an item row; the content check names the others.</summary>
    public static IEnumerable<Item> Fish(int place) => (place == 0 ? Fish0 : Fish1).Select(InventoryMgr.GetItem).OfType<Item>();

    private static float Number(string? text) =>
        float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v) ? v : 0;

    private void RefreshBait() => fishNumText.Text = "鱼饵数量:" + GameManager.Root.ItemNum(Bait);

    /// <summary>The chosen rod's index; a saved name that is no rod reads as none.</summary>
    public static int RodIndex() => Array.IndexOf(RodNames, GameManager.SaveDataRT.RodName ?? "");

    public float RodRate => RodIndex() is int i and >= 0 ? RateArray[i] : 0;

    public void UpdateRate()
    {
        float r = RodRate + RateWater + BaseRate;
        foreach (string name in HerbWindow.WornTitles()) r += name == SkilledTitle ? SkilledRate : name == MasterTitle ? MasterRate : 0;
        RateTotal = r;
    }

    public void AddRod(Item? item)
    {
        GameManager.SaveDataRT.RodName = item?.Name ?? "";
        UpdateRate();
        UpdateUI();
    }

    public void UpdateUI()
    {
        int i = RodIndex();
        GatherLook.ShowTool(rodIcon, addRodIcon, rodPercent, i >= 0 ? RodNames[i] : null, RodRate);
    }

    /// <summary>A log line; past a thousand lines the log starts again, so it never grows without end.</summary>
    public void UpdateMessage(string text, bool bold)
    {
        if (messageList.Count > MaxLogLines)
        {
            contentText.Text = "";
            messageList.Clear();
        }
        GatherLook.Append(contentText, scrollRect, text, bold);
        messageList.Add(text);
    }

    public void ChooseRod() => InteractUtility.CreateItemList(RodNames, AddRod, true, false, PickerTitle);

    public void ShowResult() => GatherLook.ShowHarvest(resultDict);

    public void Close()
    {
        if (State != Idle) MessageHelper.ShowInfo(Busy, 1);
        else UISimpleBackground.Close(Node);
    }

    /// <summary>The story's "关闭钓鱼" closes every open fishing window; a cast or reel under way is dropped and settles nothing.</summary>
    public static void CloseOpen()
    {
        foreach (var window in UIMain.NormalTrans?.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<FishWindow>()).OfType<FishWindow>().ToList() ?? new())
        {
            window.State = Idle;
            UISimpleBackground.Close(window.Node);
        }
    }

    private bool Gone => Node.IsDestroyed || Node.IsDestroyPending;
}
