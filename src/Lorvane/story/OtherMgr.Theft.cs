using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The bookshelf's theft, the level rewards, and the small hooks the conversations call: the new
/// feature's popup, the screen fade, how the mountain sect calls the player, adventure points and a
/// person's details.
/// </summary>
public static partial class OtherMgr
{
    public const string Bookshelf = "书架", AllBooks = "全部", StealTag = "偷书次数", StealFailed = "偷书失败", StealSucceeded = "偷书成功";
    public const int ShelfBooks = 18, ClassicTimes = 3, RareAfter = 7, FailsBeforeLuck = 2;
    public const float NothingWeight = 0.3f;

    public static readonly (string Book, float Weight)[] OrdinaryBooks =
    {
        ("西游记", 0.12f), ("水浒传", 0.12f), ("三国演义", 0.12f), ("红楼梦", 0.12f), ("西厢记", 0.12f), ("诗经", 0.1f), ("论语", 0.1f),
        ("少年阿冰", 0.05f), ("金瓶梅", 0.05f), ("乱世佳人", 0.1f), ("海底两万里", 0.1f),
    };

    public static readonly (string Book, float Weight)[] RareManuals =
    {
        ("破烂的心经", 0.4f), ("拈花指", 0.25f), ("四十二章经", 0.15f), ("降龙十八掌残卷", 0.08f), ("九阳神功残卷", 0.08f),
        ("七伤拳残卷", 0.08f), ("易筋经", 0.05f),
    };

    public static readonly string[] Classics = { "西游记", "水浒传", "三国演义", "红楼梦" };

    /// <summary>What lasts only while the main scene does; a new one comes with each load of it.</summary>
    public sealed class SceneState
    {
        public int stealFailCount;
        public bool firstStealBook = true;
    }

    public static SceneState Scene { get; private set; } = new();

    public static void NewScene() => Scene = new SceneState();

    /// <summary>The chance a theft succeeds for this speed: 5 %, or from 15 % up with speed above 10.</summary>
    public static float StealChance(double speed) => speed > 10 ? Math.Clamp((float)speed * 0.01f, 0.1f, 1f) + 0.05f : 0.05f;

    private static int Stolen(string book) => GameManager.SaveDataRT.StealBooks.CheckSpeciaTag(book);

    private static int Allowed(string book) => Array.IndexOf(Classics, book) >= 0 ? ClassicTimes : 1;

    /// <summary>The book the draw turns up: a name, the empty name (nothing), "全部" when the shelf is bare, or null on a failed roll.</summary>
    public static string? DrawBook(double speed)
    {
        if (!MyHelper.Rate(StealChance(speed))) return null;
        var stolen = GameManager.SaveDataRT.StealBooks;
        bool left = stolen.List.Count < ShelfBooks || Array.Exists(Classics, c => Stolen(c) < ClassicTimes);
        if (!left) return AllBooks;
        var ordinary = OrdinaryBooks.Where(b => Stolen(b.Book) < Allowed(b.Book)).Select(b => new StringToFloat(b.Book, b.Weight)).ToList();
        var rare = RareManuals.Where(b => Stolen(b.Book) < 1).Select(b => new StringToFloat(b.Book, b.Weight)).ToList();
        string? drawn = GetRandomObj(ordinary);
        if (drawn is null || (rare.Count > 0 && stolen.List.Count >= RareAfter && MyHelper.Rate(Math.Clamp((float)speed * 0.005f + 0.05f, 0.1f, 0.9f))))
        {
            rare.Add(new StringToFloat("", NothingWeight));
            drawn = GetRandomObj(rare);
        }
        return drawn;
    }

    /// <summary>After a load's first success, each success needs two failures before it.</summary>
    public static string? Luck(string? result)
    {
        if (string.IsNullOrEmpty(result)) return null;
        var scene = Scene;
        if (scene.firstStealBook)
        {
            scene.firstStealBook = false;
            return result;
        }
        if (scene.stealFailCount < FailsBeforeLuck) return null;
        scene.stealFailCount = 0;
        return result;
    }

    public static void StealBook()
    {
        string? result = Luck(DrawBook(GameManager.Player.Speed));
        var dia = DialogMgr.Instance;
        if (result is null)
        {
            Scene.stealFailCount++;
            dia?.StartConversation(StealFailed, "");
            return;
        }
        dia?.System.Find(DialogMgr.SpecialFlow)?.SetStringVariable(DialogMgr.StringVariable, result);
        if (result != AllBooks)
        {
            MessageHelper.ShowInfo("你翻到了什么东西……", 1);
            GameManager.SaveDataRT.StealBooks.AddSpecialTag(result, 1);
            // The book itself reaches the bag here: the conversation only tells of it.
            MyHelper.AddItem(result, 1, true);
        }
        DialogMgr.AddSpecialTag(StealTag, 1);
        dia?.StartConversation(StealSucceeded, "");
    }

    /// <summary>What the code last put into String of SpecialFlow, for a condition of the content (a chart's own test cannot read it).</summary>
    public static string GetSpecialString() =>
        DialogMgr.Instance?.System.Find(DialogMgr.SpecialFlow)?.GetStringVariable(DialogMgr.StringVariable) ?? "";

    public const string LevelGift = "金手指礼包", OddLevelGift = "武学丹", HighLevelGift = "装备补给·二";

    public static void GetLevelReward()
    {
        foreach (var reward in GameManager.SaveDataRT.LevelReward.Where(r => r is { Value: 1 }))
        {
            reward.Value = 0;
            MyHelper.AddItem(LevelGift, 1, true);
            if (reward.Key >= 1 && reward.Key % 2 == 1) MyHelper.AddItem(OddLevelGift, 1, true);
            if (reward.Key >= 3) MyHelper.AddItem(HighLevelGift, 1, true);
        }
    }

    /// <summary>Unrolls a new feature on the intro panel; without a panel in the scene the content goes on at once.</summary>
    public static void ShowNewFeature(string title, string description, string icon, string call)
    {
        if (introPanel is null or { IsDestroyed: true }) UICharacterIntro.CreateIn(UIMain.PopupTrans);
        if (introPanel is not { } panel || panel.IsDestroyed)
        {
            Platform.Log.Warning($"the new feature '{title}' has no intro panel in this scene; the story goes on in '{call}'");
            if (!string.IsNullOrEmpty(call)) Platform.Tweens.Delay(0f, () => DialogMgr.Instance?.StartConversation(call, ""));
            return;
        }
        panel.Node.SetActive(true);
        panel.Node.SetAsLastSibling();
        panel.UIInitNoNpc(title, description, icon, call);
    }

    /// <summary>How the mountain sect calls the player; a typed name is shown as it was typed, never as markup.</summary>
    public static string GetHuaShanName() => GameManager.SaveDataRT.HuaShanNameType switch
    {
        0 => "小林子",
        1 => "小师弟",
        _ => PersonFeedback.PlainName(GameManager.Player.Name),
    };

    public const int AdventurePoints = 1000;

    public static void AddMaoXianPoint()
    {
        GameManager.SaveDataRT.LiLian.MaoXianPoint += AdventurePoints;
        MessageHelper.ShowInfo("冒险点数+" + AdventurePoints, 1);
    }

    public static void DebugViewNpc(string name)
    {
        if (NpcMgr.GetRTNpc(name) is { } npc) ViewNpc.View(npc);
        else Log.Warning($"DebugViewNpc: there is no person '{name}' to show");
    }
}
