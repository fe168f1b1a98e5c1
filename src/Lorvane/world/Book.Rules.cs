namespace Lorvane;

/// <summary>The costs, levels and attribute rows of a manual.</summary>
public sealed partial class Book
{
    public const string LearnSkillLevel = "学会技能等级";
    public const string LearnSkill = "学会技能";
    public const string SpecialEffect = "特殊效果";
    public const string SelfCastration = "挥刀自宫";

    /// <summary>The points to leave that level; the last cost past the end, 0 without costs.</summary>
    public int GetUse(int level) => PerLevel.At(Use, level);

    /// <summary>The number of costs; a manual without costs is at its last level from level 0.</summary>
    public int GetMaxLevel() => Use?.Length ?? 0;

    public bool IsMaxLevel(int level) => level >= GetMaxLevel();

    /// <summary>
    /// The attribute rows with every Num long enough for every level. A short row is padded on a copy,
    /// repeating its last value (an empty row has none and pads with 0), so the table is never changed.
    /// </summary>
    public List<BookAdd> GetAdd()
    {
        int n = GetMaxLevel();
        if (Add.TrueForAll(row => row?.Num is { } num && num.Length >= n)) return Add;
        var copy = UtilityHelper.NewT(Add);
        foreach (var row in copy)
        {
            if (row is null || row.Num is { } num && num.Length >= n) continue;
            var padded = new double[n + 1];
            for (int i = 0; i < padded.Length; i++) padded[i] = PerLevel.At(row.Num, i);
            row.Num = padded;
        }
        return copy;
    }
}

/// <summary>Raising an owned manual with martial-arts points.</summary>
public sealed partial class BookSave
{
    /// <summary>The battle passes over a manual that is owned but not learned.</summary>
    public bool IsLock() => Level <= 0;

    /// <summary>A manual the tables no longer hold has no levels left.</summary>
    public bool IsMaxLevel() => Level >= (SkillMgr.GetBook(Name)?.GetMaxLevel() ?? 0);

    /// <summary>
    /// Raises the player's manual one level for its cost; true when it rose. Each refusal is a notice and
    /// changes nothing: the last level first, then the points, then the conditions.
    /// </summary>
    public bool Upgrade()
    {
        var player = GameManager.Player;
        var book = SkillMgr.GetBook(Name);
        if (book is null || book.IsMaxLevel(Level))
        {
            PersonFeedback.ShowInfo("秘籍已达到最高等级！");
            return false;
        }
        int cost = book.GetUse(Level);
        if (player.Point < cost)
        {
            PersonFeedback.ShowInfo("武学点数不足！");
            return false;
        }
        if (!book.Limit.TrueForAll(limit => Allows(limit, player)))
        {
            PersonFeedback.ShowInfo("不满足学习条件！");
            return false;
        }
        player.Point -= cost;
        foreach (var row in book.GetAdd())
        {
            if (row is not null) player.AddBasicAttribute(row.Name, PerLevel.At(row.Num, Level), true);
        }
        Level += 1;
        PersonFeedback.ShowInfo("升级成功，武学点数-" + cost + "，当前等级:" + Level);
        ApplySpecials(book, player);
        return true;
    }

    /// <summary>
    /// The manuals' own reading of the conditions: "善恶" caps how good the learner may be (unlike an
    /// item's), the arts ask for at least their number, and level and fame are read as an item's are,
    /// since the condition text shows them to the player.
    /// </summary>
    private static bool Allows(LimitNum? limit, Npc player) => limit?.Name switch
    {
        null => true,
        "善恶" => player.Good <= limit.Num,
        "医术" => player.Yi >= limit.Num,
        "毒术" => player.Du >= limit.Num,
        "等级" or "声望" => limit.Check(player),
        _ => true,
    };

    /// <summary>A "学会技能等级" binds only the "学会技能" right after it; an unbound one teaches at the last level.</summary>
    private void ApplySpecials(Book book, Character player)
    {
        if (book.Specials is null) return;
        int bound = -1;
        foreach (var entry in book.Specials)
        {
            switch (entry?.Key)
            {
                case Book.LearnSkillLevel:
                    bound = int.TryParse(entry.Value, out int level) ? level : -1;
                    break;
                case Book.LearnSkill:
                    if (bound != -1 ? bound == Level : book.IsMaxLevel(Level)) GameManager.Instance?.AddSkill(entry.Value ?? "");
                    bound = -1;
                    break;
                case Book.SpecialEffect when entry.Value == Book.SelfCastration && book.IsMaxLevel(Level):
                    player.Attack += 150;
                    OtherMgr.ChanName("东方不败", "Character10", false, false);
                    break;
            }
        }
    }
}
