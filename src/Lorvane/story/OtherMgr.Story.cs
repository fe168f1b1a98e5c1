/*
 * Builds three shops out of dialogue menus: an entry method speaks or lists offers, the menu hands
 * back the chosen index, and a buying method charges the player and then grants the goods. The
 * menus put the leave line last, past the end of the offers, so the index checks in the callbacks
 * turn it into doing nothing. All purchases test the price before taking it. Lasting state sits
 * outside the class: prestige and purchase counts in the save data, the first hall visit in a
 * dialogue tag, and learned arts with the skill manager.
 */
using Lorvane.Platform;

namespace Lorvane;

/// <summary>The services persons offer by name: rare arts for achievements, the mountain sect's prestige shop and the martial hall's lessons.</summary>
public static partial class OtherMgr
{
    public const string RareArtsKeeper = "古玲玲", UnlockArt = "解锁武功", Known = "[已学会]";
    public const string DragonSpear = "龙啸枪", DragonSpearLine = "龙啸枪[武器]（500神兵点数）", DragonSpearAchievement = "七进七出";
    /// <summary>
    /// The amount checked and taken; the 500 shown to the player is written separately in
    /// DragonSpearLine, so the two must change together.
    /// </summary>
    public const int DragonSpearPoints = 500;

    public enum Price { Money, Exp, Fame }

    /// <summary>
    /// PriceText is only shown, while Kind and Cost decide what is charged; 100万 in the text must
    /// stand beside 1,000,000 in Cost.
    /// </summary>
    public sealed record RareArt(string Achievement, string Skill, string PriceText, Price Kind, int Cost);

    public static readonly RareArt[] RareArts =
    {
        new("七进七出", "龙啸穿云枪", "（100万金钱）", Price.Money, 1_000_000),
        new("九指神丐", "打狗棒法", "（80万经验）", Price.Exp, 800_000),
        new("独孤求败", "独孤九剑", "（500万金钱）", Price.Money, 5_000_000),
        new("侠之大者", "降龙十八掌", "（3000声望）", Price.Fame, 3000),
    };

    /// <summary>
    /// Without a dialogue manager nothing is said and then is not called, so the flow ends there.
    /// Calls with just two arguments bind to the two-parameter Say of this class, which logs a
    /// warning in that case.
    /// </summary>
    private static void Say(string person, string line, Action<string>? then = null) =>
        DialogMgr.Instance?.CreateDialog(person, line, false, then);

    private static void Menu(List<string> lines, Action<int> choose) => DialogMgr.Instance?.CreateOptions(lines, choose);

    public static void DuiHuanSpecialSkill() => Say(RareArtsKeeper, "少侠，你想兑换什么稀有武学呢？", DuiHuanSpSkillContinue);

    /// <summary>The rare arts the player's rewarded achievements open, in the order they were unlocked.</summary>
    public static List<RareArt> EarnedRareArts()
    {
        var earned = new List<RareArt>();
        foreach (var save in GameManager.SystemData.UnlockAchievements.Where(a => a is { IsRewarded: true }))
        {
            // Achievements whose id is no longer found are skipped, so an odd save entry cannot
            // stop the list.
            if (AchievementData.GetAchievementData(save.Id) is not { } achievement) continue;
            if (!Array.Exists(achievement.Reward.Specials, s => s?.Key == UnlockArt)) continue;
            if (Array.Find(RareArts, r => r.Achievement == achievement.Name) is { } art) earned.Add(art);
            else Log.Warning($"the achievement '{achievement.Name}' unlocks an art but no rare art is sold for it; it is not listed");
        }
        return earned;
    }

    public static void DuiHuanSpSkillContinue(string npc)
    {
        var arts = EarnedRareArts();
        var choices = arts.Select(a => a.Skill).ToList();
        var lines = arts.Select(a => (SkillMgr.GetSkill(a.Skill)?.Name ?? a.Skill) + (SkillMgr.GetRTSkill(a.Skill) is not null ? Known : "") + a.PriceText).ToList();
        // The spear goes in after the arts, so an index below arts.Count still fits both lists.
        // With two arts earned, 0 and 1 are arts, 2 is the spear and 3 is the leave line, which
        // has no entry in choices.
        if (arts.Exists(a => a.Achievement == DragonSpearAchievement))
        {
            choices.Add(DragonSpear);
            lines.Add(DragonSpearLine);
        }
        lines.Add(TalkWindow.LeaveText);
        Menu(lines, i =>
        {
            if (i < 0 || i >= choices.Count) return;
            if (choices[i] == DragonSpear) BuyDragonSpear();
            else BuyRareArt(arts[i]);
        });
    }

    public static void BuyDragonSpear()
    {
        if (!MyHelper.CheckEquipPoint(DragonSpearPoints, true)) return;
        GameManager.Root.AddEquipPoint(-DragonSpearPoints, true);
        GameManager.Root.AddEquip(DragonSpear, ObjectQuality.LEGENDARY, true, true, made => ViewEquip.View(made, false, false, 0, 0));
    }

    public static bool BuyRareArt(RareArt art)
    {
        // Tested before any charge, so a known art is never paid for again.
        if (SkillMgr.GetRTSkill(art.Skill) is not null)
        {
            MessageHelper.ShowInfo("你已经学会了该武功", 1);
            return false;
        }
        // The guards are part of the cases: when the price cannot be met, no case matches and
        // default returns false before the art is added.
        switch (art.Kind)
        {
            case Price.Money when MyHelper.CheckMoney(art.Cost, true):
                MyHelper.AddMoney(-art.Cost, true);
                break;
            case Price.Exp when MyHelper.CheckExp(art.Cost, true):
                MyHelper.AddExp(-art.Cost, true);
                break;
            case Price.Fame when MyHelper.CheckFame(art.Cost, true):
                MyHelper.AddFame(-art.Cost, true);
                break;
            default:
                return false;
        }
        GameManager.Root.AddSkill(art.Skill);
        return true;
    }

    public const string PrestigeKeeper = "宁师娘";

    /// <summary>
    /// Allowed caps the purchases of this good, counted under its name in HuaShanDuiHuan; renaming
    /// a good would start a new count.
    /// </summary>
    public sealed record PrestigeGood(string Name, int Price, int Allowed);

    public static readonly PrestigeGood[] PrestigeGoods =
    {
        new("完美的布料", 15, 10), new("完美的生铁", 15, 10), new("刀剑精要", 80, 1), new("精钢剑", 200, 5), new("猴儿酒", 200, 2),
    };

    public static void HuaShanFame()
    {
        var lines = PrestigeGoods.Select(g => GoodName(g.Name) + "(" + g.Price + "威望)").ToList();
        lines.Add(TalkWindow.LeaveText);
        Menu(lines, i =>
        {
            if (i >= 0 && i < PrestigeGoods.Length) BuyPrestigeGood(PrestigeGoods[i]);
        });
    }

    /// <summary>
    /// A name that is no item is coloured as legendary, the quality BuyPrestigeGood grants such a
    /// good at when it adds it as equipment.
    /// </summary>
    private static string GoodName(string name) => InventoryMgr.GetItem(name) is { } item
        ? item.ColorName()
        : StringHelper.GetRichColor(ColorBuffer.GetQualityHexColor(ObjectQuality.LEGENDARY), name);

    /// <summary>Spends prestige on one good; false when short or bought out.</summary>
    public static bool BuyPrestigeGood(PrestigeGood good)
    {
        var save = GameManager.SaveDataRT;
        if (save.HuaShanFame < good.Price)
        {
            Say(PrestigeKeeper, "你的威望不足。");
            return false;
        }
        int bought = save.HuaShanDuiHuan.CheckSpeciaTag(good.Name);
        if (bought >= good.Allowed)
        {
            Say(PrestigeKeeper, "该物品无法再兑换了。");
            return false;
        }
        // Prestige is taken only after both refusals are past; a balance equal to the price is
        // enough and leaves 0.
        save.HuaShanFame -= good.Price;
        if (InventoryMgr.GetItem(good.Name) is not null) MyHelper.AddItem(good.Name, 1, true);
        else GameManager.Root.AddEquip(good.Name, ObjectQuality.LEGENDARY, true, false, made => ViewEquip.View(made, false, false, 0, 0));
        MessageHelper.ShowInfo("兑换成功，在华山派的威望减少" + good.Price, 1);
        // The returned count is read as the total including this purchase: 1 of 10 allowed
        // announces 9 left.
        int count = save.HuaShanDuiHuan.AddSpecialTag(good.Name, 1);
        Say(PrestigeKeeper, "该物品还可以兑换" + (good.Allowed - count) + "次");
        return true;
    }

    public const string HallKeeper = "武馆馆长", HallTag = "武馆学武功", HallFollowUp = "我想成为大侠3后续";

    public sealed record Lesson(string Skill, int Price);

    public static readonly (string Line, Lesson[] Lessons)[] HallLessons =
    {
        ("学习拳掌类武功", new Lesson[] { new("花拳绣腿", 1000), new("铁砂掌", 5000), new("劈空掌", 10000) }),
        ("学习刀剑类武功", new Lesson[] { new("松风剑法", 5000), new("八仙剑法", 12000) }),
        ("学习棍棒类武功", new Lesson[] { new("江湖棒法", 5000), new("中平枪法", 10000) }),
    };

    public static void WuGuanLearnSkill()
    {
        const string greeting = "想学什么武功，尽管和我说。";
        // A result of -1 is read as a tag not yet set. Setting it to 0 marks the first visit, so
        // the extra thought is shown once; both branches lead on to the same menu.
        if (DialogMgr.CheckSpeciaTag(HallTag) == -1)
        {
            DialogMgr.AddSpecialTag(HallTag, 0);
            DialogMgr.Instance?.CreateDialogs(new[]
            {
                new CustomDialog(HallKeeper, greeting, false), new CustomDialog("", "（我想学降龙十八掌，你会吗……）", true),
            }, WuGuanLearnSkillContinue);
        }
        else Say(HallKeeper, greeting, WuGuanLearnSkillContinue);
    }

    public static void WuGuanLearnSkillContinue(string npc)
    {
        var lines = HallLessons.Select(h => h.Line).Append(TalkWindow.LeaveText).ToList();
        Menu(lines, i =>
        {
            if (i >= 0 && i < HallLessons.Length) LessonMenu(HallLessons[i].Lessons);
        });
    }

    /// <summary>
    /// The known mark only informs, since TakeLesson does not refuse a learned art. A skill that is
    /// not found leaves the brackets empty.
    /// </summary>
    public static string LessonLine(Lesson lesson) =>
        "「" + (SkillMgr.GetSkill(lesson.Skill)?.QualityName() ?? "") + "」" + lesson.Skill + "(" + lesson.Price + "金钱)" +
        (SkillMgr.GetRTSkill(lesson.Skill) is not null ? Known : "");

    private static void LessonMenu(Lesson[] lessons)
    {
        var lines = lessons.Select(LessonLine).Append(TalkWindow.LeaveText).ToList();
        Menu(lines, i =>
        {
            if (i >= 0 && i < lessons.Length) TakeLesson(lessons[i]);
        });
    }

    /// <summary>A lesson is sold even to one who knows the art; the opening mission's third step then goes on.</summary>
    public static void TakeLesson(Lesson lesson)
    {
        if (MyHelper.CheckMoney(lesson.Price, true))
        {
            MyHelper.AddMoney(-lesson.Price, true);
            GameManager.Root.AddSkill(lesson.Skill);
        }
        // Stands outside the payment, so a player on step 3 goes on even when the money was short;
        // choosing to leave does not come here.
        if (GameManager.Root.IsMissStepOnly(TalkWindow.OpeningMission, 3)) DialogMgr.Instance?.StartConversation(HallFollowUp, "");
    }
}
