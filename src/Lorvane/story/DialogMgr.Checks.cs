/*
 * Answers the named questions a conversation asks, as yes or no through CheckEvent and as a number
 * through GetAllVar, by matching the name against fixed cases and reading the current player and
 * save. Two of the yes-or-no names also act: one turns five ingredients into a powder, the other
 * runs the daily prayer, which draws a gift from a table of bands and has the player speak a line.
 * Asking either of them can therefore change the game, and asking again can give a different
 * answer.
 */
using Lorvane.Platform;

namespace Lorvane;

/// <summary>The named checks and values conversations ask for; a name not listed answers false or -1.</summary>
public sealed partial class DialogMgr
{
    /// <summary>
    /// Serves both as the name CheckEvent matches and as the key of the special tag holding the
    /// last day prayed.
    /// </summary>
    public const string PrayerTag = "菩萨像跪拜";

    /// <summary>The poisons "炼制五毒粉" takes, in the order they are asked for, and what it makes.</summary>
    public static readonly string[] WuDuIngredients = { "蟾蜍", "毒蛇", "蜈蚣", "蝎子", "黑寡妇" };
    public const string WuDuPowder = "五毒粉";

    public bool CheckMoney(int num, bool show) => MyHelper.CheckMoney(num, show);

    public bool CheckFame(int num, bool show) => MyHelper.CheckFame(num, show);

    public bool CheckEvent(string name)
    {
        var saveData = GameManager.SaveDataRT;
        var player = GameManager.Player;
        switch (name)
        {
            case "口袋协会要求": return saveData.Pet.Count > 0;
            case "丐帮之路偷溜": return player.Speed >= 80;
            case "丐帮之路委托": return IsCompleted("世间美味") && IsCompleted("天上掉馅饼") && IsCompleted("相依为命");
            case "丐帮之路有事": return GameManager.Root.FeelingCheck("洪七公", 40, false) && IsCompleted("世间美味");
            // Needs all five triggers, "打探消息0" to "打探消息4".
            case "风起云涌打探消息": return HasTriggers("风起云涌", Enumerable.Range(0, 5).Select(i => "打探消息" + i));
            case "天谴修罗开始": return HasTriggers("天谴修罗", new[] { "关键人物0", "关键人物1" });
            case "炼制五毒粉": return MakeWuDuPowder();
            case PrayerTag: return Pray();
            default: return false;
        }
    }

    private static bool IsCompleted(string mission) => MissionMgr.IsCompleted(mission);

    /// <summary>
    /// A trigger counts as present at any value but -1; the first absent one ends the check.
    /// </summary>
    private static bool HasTriggers(string mission, IEnumerable<string> keys) => keys.All(k => CheckTrigger(mission, k) != -1);

    private static bool MakeWuDuPowder()
    {
        var root = GameManager.Root;
        // All five are checked before any is taken, so a missing one returns false with nothing
        // used up.
        foreach (var item in WuDuIngredients)
        {
            if (!root.ItemCheck(item, 1, true)) return false;
        }
        foreach (var item in WuDuIngredients) root.AddItem(item, -1, false);
        root.AddItem(WuDuPowder, 1, true);
        return true;
    }

    /// <summary>One band of the prayer: what it gives (drawing more when it chooses among gifts) and the player's line.</summary>
    private sealed record PrayerBand(float Below, Action Give, string Line);

    public static readonly string[] PrayerParcels = { "瘪瘪的包裹", "瘪瘪的钱包" };
    public static readonly string[] PrayerStatesLow = { "饱腹", "暖胃", "焕发" };
    public static readonly string[] PrayerStatesHigh = { "足劲", "醒神" };
    public const string PrayerBigParcel = "鼓鼓的包裹";

    /// <summary>
    /// Bounds must stay ascending, because the first band above the draw wins: 0.07 passes 0.01 and
    /// 0.05 and lands in the 0.1 band. The gifts are lambdas, so they use the player and root of
    /// the moment of prayer.
    /// </summary>
    private static readonly PrayerBand[] PrayerBands =
    {
        new(0.01f, () => GameManager.Root.AddMoney(10000, true), "哇，这么多钱，菩萨你真大方！"),
        new(0.05f, () => GameManager.Root.AddItem(PrayerBigParcel, 1, true), "这么大的包裹，菩萨显灵了！"),
        new(0.1f, () => GameManager.Root.AddItem(PrayerParcels[GameRandom.Range(0, PrayerParcels.Length)], 1, false), "不错不错，谢谢菩萨大人！"),
        new(0.4f, () => GiveState(PrayerStatesLow), "感觉身体多了股不知名的力量！"),
        new(0.6f, () => GiveState(PrayerStatesHigh), "感觉身体多了股不知名的力量！"),
        new(0.9f, () =>
        {
            // Each amount is a quarter of its limit, so a limit of 400 adds 100.
            var player = GameManager.Player;
            player.AddBasicAttribute("生命", player.Hplimit * 0.25, true);
            player.AddBasicAttribute("内力", player.Mplimit * 0.25, true);
        }, "好舒服，感觉身体恢复了很多……"),
    };

    private const string PrayerNothingLine = "我的心意已经传达给了菩萨……";

    private static void GiveState(string[] states)
    {
        string state = states[GameRandom.Range(0, states.Length)];
        // The upper bound is exclusive, as the index draw above relies on, so this passes 1 or 2.
        GameManager.Player.AddBuff(state, GameRandom.Range(1, 3), true);
    }

    /// <summary>Once per game day: the day is written before the draw, so a failing gift cannot be prayed for again.</summary>
    private bool Pray()
    {
        int today = GameManager.SaveDataRT.Time.Day;
        // A tag of 12 refuses on day 12 and lets day 13 through.
        if (CheckSpeciaTag(PrayerTag) >= today) return false;
        if (!SetSpecialTagToValue(PrayerTag, today)) AddSpecialTag(PrayerTag, today);
        float r = GameRandom.Value;
        // No band matches from 0.9 up, so the result is null: nothing is given and the fallback
        // line is spoken, yet the prayer still returns true.
        var band = Array.Find(PrayerBands, b => r < b.Below);
        band?.Give();
        CreateDialog("", band?.Line ?? PrayerNothingLine, true, null);
        return true;
    }

    public int GetAllVar(string name)
    {
        if (name is null) return -1;
        var saveData = GameManager.SaveDataRT;
        var player = GameManager.Player;
        switch (name)
        {
            case "冒险等级":
                Log.Info("lua能引用的: game dia");
                return saveData.LiLian.GetMaoXianLevel();
            // Content compares the enum's number, so renumbering the schools would change its
            // answers.
            case "门派": return (int)player.School;
            case "无尽擂台胜场数": return saveData.Arena;
            case "华山威望": return saveData.HuaShanFame;
            case "人物等级": return player.Level;
            case "善恶": return player.Good;
            case "悟性": return player.Smart;
            // The cast drops any fraction, while CheckEvent compares the uncut speed with 80.
            case "速度": return (int)player.Speed;
        }
        // The word is cut out and the remainder is the book's name; a book not found gives -1, the
        // same as an unknown name. Exact names above are tried first.
        if (name.Contains(BookLevelWord, StringComparison.Ordinal)) return SkillMgr.GetRTBook(name.Replace(BookLevelWord, ""))?.Level ?? -1;
        if (name.Contains(SkillLevelWord, StringComparison.Ordinal)) return SkillMgr.GetRTSkill(name.Replace(SkillLevelWord, ""))?.Level ?? -1;
        switch (name)
        {
            case "刀剑": return player.Dao;
            case "医术": return player.Yi;
            case "毒术": return player.Du;
            // Successes plus failures; a counter not yet written counts as 0.
            case "偷窃次数": return saveData.AchievementSaves.GetValueOrDefault("偷窃成功") + saveData.AchievementSaves.GetValueOrDefault("偷窃失败");
            default: return -1;
        }
    }

    private const string BookLevelWord = "秘籍等级", SkillLevelWord = "武功等级";
}
