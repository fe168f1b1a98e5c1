using System.Globalization;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The five special missions whose targets are drawn when they are taken. The draws are kept as the
/// mission's triggers behind its time limit, so the targets are read from trigger position 1 on (by
/// the description tokens, the hand-ins and the story battles).
/// </summary>
public static partial class OtherMgr
{
    private static readonly string[] RareBooks = { "少年阿冰", "金瓶梅", "黄书" };
    internal static readonly string[] KickList = { "捕快", "武当弟子", "少林弟子", "宋师兄", "华山弟子", "嵩山弟子", "青城弟子", "火工和尚", "虚竹" };
    internal static readonly string[] StrikeList = { "俞岱岩", "玄渡", "玄寂", "老管家", "雕兄", "左掌门", "华山高手" };
    private static readonly string[] GameList = { "野猪皮", "野猪牙", "猪肉", "牛肉", "羊肉", "狼皮", "黑虎皮", "熊皮" };
    public const string RareBookMark = "包含特殊书籍";

    /// <summary>Asks before the draw; either answer draws, the question only tells the time allowed.</summary>
    public static void StartSpecial(string specialMiss)
    {
        string text = "开始特殊任务:" + specialMiss;
        foreach (int hours in MissionMgr.GetOriMission(specialMiss)?.Specials(MissionMgr.TimeLimit) ?? Enumerable.Empty<int>())
            text += "\n完成时限：" + hours + "小时";
        MessageHelper.ShowConfirm(text, () => StartSpecialConfirm(specialMiss), "任务确认窗口", () => StartSpecialConfirm(specialMiss));
    }

    /// <summary>Draws the targets, stores them as triggers and has the giver announce them.</summary>
    public static void StartSpecialConfirm(string specialMiss)
    {
        int level = GameManager.Player.Level;
        switch (specialMiss)
        {
            case "使命必达":
            {
                var people = NpcMgr.GetAllSceneNpc(false).Select(n => n.Name).Distinct().ToList();
                GameRandom.Shuffle(people);
                var chosen = Take(people, 3, specialMiss);
                foreach (string person in chosen) DialogMgr.SetTrigger(specialMiss, person, GameRandom.Range(0, 4));
                Say("杂货铺老板", "少侠，你需要把快递送给这些人：" + string.Join("、", chosen));
                break;
            }
            case "文学鉴赏家":
                DrawBooks(specialMiss);
                break;
            case "日月神教·踢馆":
            {
                var list = (level <= 9 ? KickList.Take(4) : KickList).ToList();
                GameRandom.Shuffle(list);
                var chosen = list.Take(3).ToList();
                foreach (string person in chosen) DialogMgr.SetTrigger(specialMiss, person, GameRandom.Range(1, 4));
                Say("铁手无情", "这次踢馆，你需要挑战这些人：" + string.Join("、", chosen));
                break;
            }
            case "日月神教·出击":
            {
                var list = StrikeList.ToList();
                GameRandom.Shuffle(list);
                DialogMgr.SetTrigger(specialMiss, list[0], 0);
                Say("铁手无常", "这次出击的目标是：" + list[0]);
                break;
            }
            case "日月神教·野味":
                DrawGame(specialMiss, level);
                break;
        }
    }

    private static void DrawBooks(string miss)
    {
        var books = GameManager.GameDataIn.Item.Where(IsPlainBook).Select(i => i.Name).ToList();
        GameRandom.Shuffle(books);
        var chosen = Take(books, 3, miss);
        var counts = new List<int>();
        for (int i = 0; i < chosen.Count; i++) counts.Add(i == 0 ? GameRandom.Range(2, 4) : counts[i - 1] + GameRandom.Range(1, 3));
        string? rare = null;
        if (GameRandom.Value < 0.2f && chosen.Count > 0)
        {
            rare = RareBooks[GameRandom.Range(0, RareBooks.Length)];
            chosen[^1] = rare;
        }
        StorePairs(miss, chosen, counts);
        if (rare is not null) DialogMgr.SetTrigger(miss, RareBookMark + rare, 0);
        string line = "少侠，我需要你帮我收集这几本书：" + Listing(chosen, counts);
        if (rare is null)
        {
            Say("百晓生", line);
            return;
        }
        DialogMgr.Instance?.CreateDialogs(new[] { new CustomDialog("百晓生", line, false), new CustomDialog("", "怎么感觉混进来个奇怪的东西……", true) }, null);
        if (DialogMgr.Instance is null) Log.Warning("the announcement of '" + miss + "' has no dialogue manager to say it");
    }

    /// <summary>Ordinary readable books: the rare ones, and books that may not be traded or told of, stay out.</summary>
    private static bool IsPlainBook(Item item) =>
        item.ItemType == ItemType.BOOK && item.SubType == ItemSubType.Null
        && (item.GetEffectData("书籍") == "普通" || item.Quality <= ObjectQuality.GOOD)
        && !RareBooks.Contains(item.Name) && item.GetEffectData("不可交易").Length == 0 && item.GetEffectData("不可传闻").Length == 0;

    private static void DrawGame(string miss, int level)
    {
        var list = GameList.ToList();
        if (level < 10) list.RemoveRange(list.Count - 2, 2);
        else if (level < 20) list.RemoveAt(list.Count - 1);
        GameRandom.Shuffle(list);
        int first = GameRandom.Range(4, 7);
        int second = first + GameRandom.Range(1, 3);
        int secondAt = 1;
        // Two kinds of meat would be one errand twice over; the first later item that is not meat comes instead.
        if (list[0].Contains('肉') && list[1].Contains('肉'))
        {
            int other = list.FindIndex(2, n => !n.Contains('肉'));
            if (other >= 0) secondAt = other;
        }
        var chosen = new List<string> { list[0], list[secondAt] };
        var counts = new List<int> { first, second };
        StorePairs(miss, chosen, counts);
        Say("铁手无情", "你需要提供这些野味：" + Listing(chosen, counts));
    }

    private static void StorePairs(string miss, List<string> names, List<int> counts)
    {
        for (int i = 0; i < names.Count; i++)
        {
            DialogMgr.SetTrigger(miss, names[i], 0);
            DialogMgr.SetTrigger(miss, counts[i].ToString(CultureInfo.InvariantCulture), 0);
        }
    }

    private static string Listing(List<string> names, List<int> counts) =>
        string.Join("、", names.Select((n, i) => n + "*" + counts[i].ToString(CultureInfo.InvariantCulture)));

    /// <summary>The first count candidates; fewer when there are not enough, which the content must fix.</summary>
    private static List<string> Take(List<string> candidates, int count, string miss)
    {
        if (candidates.Count < count) Log.Error($"the special mission '{miss}' needs {count} candidates to draw from but has {candidates.Count}");
        return candidates.Take(count).ToList();
    }

    /// <summary>
    /// The hand-in of the collecting missions: every drawn item must be held in its count; then all
    /// are taken and the mission moves on a step. Other missions are finished elsewhere.
    /// </summary>
    public static void CheckSpecial(string specialMiss)
    {
        switch (specialMiss)
        {
            case "文学鉴赏家":
            {
                if (!HandIn(specialMiss, 3, "百晓生", "你还没收集完我要的书籍。")) return;
                string? rare = RareBookOf(specialMiss);
                if (rare is null)
                {
                    Say("百晓生", "感谢少侠帮忙，这些礼物请少侠收好。");
                }
                else
                {
                    MissionMgr.Root.AddItem("干将莫邪谱", 2, true);
                    Say("百晓生", "感谢少侠帮忙，竟然还帮我找到了" + rare + "，这下可有得鉴赏了……对了，这些礼物还请少侠收好！");
                }
                DialogMgr.UpdateMission(specialMiss);
                break;
            }
            case "日月神教·野味":
                if (!HandIn(specialMiss, 2, "铁手无情", "野味还不够。")) return;
                Say("铁手无情", "嗯，多干活多出力，神教不会亏待你的！");
                DialogMgr.UpdateMission(specialMiss);
                break;
        }
    }

    /// <summary>Checks the pairs (item, count) from position 1 with their notices and, when all hold, takes them.</summary>
    private static bool HandIn(string miss, int pairs, string giver, string shortLine)
    {
        var root = MissionMgr.Root;
        var wanted = new List<(string Item, int Count)>();
        for (int i = 0; i < pairs; i++)
        {
            string item = DialogMgr.GetTriggerKey(miss, 1 + 2 * i);
            int.TryParse(DialogMgr.GetTriggerKey(miss, 2 + 2 * i), NumberStyles.Integer, CultureInfo.InvariantCulture, out int count);
            if (!root.ItemCheck(item, count, true))
            {
                Say(giver, shortLine);
                return false;
            }
            wanted.Add((item, count));
        }
        foreach (var (item, count) in wanted) root.AddItem(item, -count, true);
        return true;
    }

    private static string? RareBookOf(string miss) =>
        MissionMgr.GetMissionSave(miss)?.Triggers.Find(t => t.Key.Contains(RareBookMark, StringComparison.Ordinal))?.Key.Replace(RareBookMark, "", StringComparison.Ordinal);

    private static void Say(string speaker, string text)
    {
        if (DialogMgr.Instance is { } dia) dia.CreateDialog(speaker, text, false, null);
        else Log.Warning($"'{speaker}' has no dialogue manager to say: {text}");
    }
}
