using System.Collections;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The newspaper: seven lines about persons of the world who found, bought, won or lost an item. A
/// line that succeeds puts the item into that person's possessions; recipes, formulas, blueprints and
/// titles reported once are never reported again.
/// </summary>
public static partial class OtherMgr
{
    public const int NewsLines = 7, MaxNewsFailures = 2;

    /// <summary>The phrase pairs: the event, the result on failure, the result on success.</summary>
    public static readonly (string Event, string Failure, string Success)[] NewsPhrases =
    {
        ("遇到奇遇，经过一番波折后", "还是错失了最后的宝物", "获得了"),
        ("辛苦工作，花重金买下宝物", "却不小心弄丢", "买到了"),
        ("天降横财，在路边发现了好东西", "仔细一看，发现是自己看错了", "捡到了"),
        ("运气爆棚，逛市场捡漏到好物", "回来后却发现买到了假货", "捡漏到"),
        ("霸气侧漏，与人几番决斗", "最后遗憾战败", "赢得了"),
        ("完成悬赏，官府赏赐了宝贝", "然而还没捂热就被贪官无情没收", "获得了"),
        ("巧舌如簧，费了不少口舌后", "也没有得到自己想要的东西", "获得了"),
    };

    private static readonly Dictionary<ObjectQuality, float> NewsWeights = new()
    {
        [ObjectQuality.NORMAL] = 0.25f, [ObjectQuality.GOOD] = 0.25f, [ObjectQuality.NICE] = 0.25f,
        [ObjectQuality.RARE] = 0.15f, [ObjectQuality.EPIC] = 0.075f, [ObjectQuality.LEGENDARY] = 0.025f,
    };

    /// <summary>
    /// The items a newspaper may report, in table order. Recipes, formulas, blueprints and titles
    /// come up only while the player lacks them and no paper has reported them yet.
    /// </summary>
    public static List<Item> GetAllNewsItems()
    {
        var save = GameManager.SaveDataRT;
        var reported = new HashSet<string>(save.SpecialNewsItem);
        var cooks = new HashSet<string>(save.Cooks);
        var medicines = new HashSet<string>(save.Medicines);
        var makes = new HashSet<string>(save.Makes);
        HashSet<string>? knownSets = null;
        bool SetKnown(string blueprint)
        {
            // The recipe table is read when a set first asks, so a paper without set blueprints never reads it.
            knownSets ??= MixManager.ReadTable(MixManager.MakeTable).Where(m => makes.Contains(m.Name)).Select(m => m.Suit).ToHashSet();
            return knownSets.Contains(MixManager.SetName(blueprint));
        }
        bool MakeMissing(string blueprint) =>
            !makes.Contains(blueprint) && !(blueprint.Contains(MixManager.SetMark, StringComparison.Ordinal) && SetKnown(blueprint));

        var result = new List<Item>();
        foreach (var item in GameManager.GameDataIn.Item)
        {
            if (item is null) continue;
            bool fresh = !reported.Contains(item.Name);
            bool reportable = item.ItemType == ItemType.BOOK
                ? item.SubType switch
                {
                    ItemSubType.SkillBook or ItemSubType.GongFaBook => false,
                    _ when item.HasFlag("不可传闻") => false,
                    ItemSubType.CookBook => fresh && !cooks.Contains(item.GetEffectData(MixManager.CookKey)),
                    ItemSubType.MedicineBook => fresh && !medicines.Contains(item.GetEffectData(MixManager.MedicineKey)),
                    ItemSubType.MakeBook => fresh && MakeMissing(item.GetEffectData(MixManager.MakeKey)),
                    _ => true,
                }
                : !item.HasFlag("不可传闻") && (item.SubType != ItemSubType.Title || fresh);
            if (reportable) result.Add(item);
        }
        return result;
    }

    public static void AddSpecialNewsItem(string name)
    {
        var list = GameManager.SaveDataRT.SpecialNewsItem;
        if (!list.Contains(name)) list.Add(name);
    }

    public static bool GetSpecialNewsItem(string name) => GameManager.SaveDataRT.SpecialNewsItem.Contains(name);

    /// <summary>
    /// The persons a paper may name: those of every map the player may enter. Objects kept as person
    /// records (a bed, a bookshelf) are left out: a paper that tells of a bed winning a duel reads as a bug.
    /// </summary>
    public static List<Npc> NewsPersons() =>
        WorldMgr.Instance is null ? new() : NpcMgr.GetAllSceneNpc(false).Where(n => n.Kind != InteractWindow.ObjectKind).ToList();

    /// <summary>The reportable items by quality; qualities without a weight stay out.</summary>
    public static Dictionary<ObjectQuality, List<Item>> NewsItemLists()
    {
        var lists = NewsWeights.Keys.ToDictionary(q => q, _ => new List<Item>());
        foreach (var item in GetAllNewsItems())
        {
            if (lists.TryGetValue(item.Quality, out var list)) list.Add(item);
        }
        return lists;
    }

    /// <summary>
    /// Whether a paper can be written: a person to name and an item to report. Without them the draws
    /// could never end, so no paper is written and the old one stays.
    /// </summary>
    public static bool CanWriteNews(out string why)
    {
        why = NewsPersons().Count == 0 ? "no person in the maps the player may enter"
            : NewsItemLists().Values.All(l => l.Count == 0) ? "no item it may report" : "";
        return why.Length == 0;
    }

    /// <summary>Writes a new paper over frames; with show the paper is opened and shown when done.</summary>
    public static void RefreshNews(bool show)
    {
        if (GameManager.Instance is not { } root)
        {
            Log.Warning("no running game to write a newspaper in");
            return;
        }
        root.StartRoutine(RefreshNewsCroutine(show));
    }

    public static IEnumerator RefreshNewsCroutine(bool show)
    {
        if (!CanWriteNews(out string why))
        {
            Log.Warning($"the newspaper is not written: {why}; the old paper stays");
            yield break;
        }
        var save = GameManager.SaveDataRT;
        save.OldNews = new List<NewsSave>();
        save.NewsRefreshDay = save.Time.Day;
        var window = show ? NewspaperWindow.Open() : null;
        var persons = NewsPersons();
        var lists = NewsItemLists();
        int failures = 0;
        for (int line = 0; line < NewsLines; line++)
        {
            Item? item;
            while ((item = GetRandomItemByPrice(lists, NewsWeights)) is null) { }
            yield return Wait.NextFrame;
            int num = NewsCount(item.Quality);
            var npc = persons[GameRandom.Range(0, persons.Count)];
            int index = GameRandom.Range(0, NewsPhrases.Length);
            var (eventStr, failure, success) = NewsPhrases[index];
            float v = GameRandom.Value;
            bool ok = !(v <= 0.025f + 0.002f * (int)item.Quality && failures < MaxNewsFailures);
            if (!ok) failures++;
            else
            {
                npc.AddItem(item.Name, num, false);
                if (item.SubType is ItemSubType.CookBook or ItemSubType.MedicineBook or ItemSubType.MakeBook or ItemSubType.Title) AddSpecialNewsItem(item.Name);
            }
            string result = ok ? success : failure;
            save.OldNews.Add(new NewsSave { NpcName = npc.Name, IsSuccess = ok, EventStr = eventStr, ResultStr = result, ItemName = item.Name, ItemNum = num });
            window?.CreateGrid(npc, ok, eventStr, result, item, num);
        }
        if (window is null) yield break;
        MessageHelper.ShowSideInfo("江湖小报已刷新");
        window.Show();
    }

    /// <summary>How many of an item a line reports, by its quality.</summary>
    public static int NewsCount(ObjectQuality quality) => quality switch
    {
        ObjectQuality.NORMAL => GameRandom.Range(GameRandom.Range(1, 3), 4),
        ObjectQuality.GOOD => GameRandom.Range(1, 4),
        ObjectQuality.NICE or ObjectQuality.RARE => GameRandom.Range(1, 3),
        _ => 1,
    };
}
