using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The rules of a skill, computed on demand from its row and a level. The formulas run in single
/// precision in a fixed order: saves and texts were made with these exact values (a use count of 15,
/// not 14, at comprehension 75), so the order of the operations is part of the data.
/// </summary>
public sealed partial class Skill
{
    public const string BasicAttack = "普通攻击";
    public const string YeQiuQuan = "野球拳";
    public const string WuZhaoSpecial = "无招胜有招";

    public string GetTypeName() => Type switch
    {
        SkillType.QuanZhang => "拳掌",
        SkillType.DaoJian => "刀剑",
        SkillType.GunBang => "棍棒",
        SkillType.AnQi => "暗器",
        SkillType.NeiGong => "内功",
        _ => "",
    };

    /// <summary>The length of the unscaled uses table; 0 means the skill is always at its last level.</summary>
    public int GetMaxLevel() => GetNeedUseArray(-1).Length;

    public bool IsMaxLevel(int level) => level >= GetMaxLevel();

    /// <summary>Uses per level, scaled by the learner's comprehension; -1 gives the table unscaled.</summary>
    public int[] GetNeedUseArray(int smart)
    {
        var table = Needuse is { Length: > 0 } ? Needuse : CommonNeed();
        if (smart == -1) return table;
        float factor = ((150 - smart) / 100f * 0.4f + 0.4f) * 0.8f;
        var scaled = new int[table.Length];
        for (int i = 0; i < table.Length; i++)
        {
            float need = factor * table[i];
            scaled[i] = Math.Max(1, (int)MathF.Ceiling(need));
        }
        return scaled;
    }

    /// <summary>The uses to reach the next level; 0 at or past the last.</summary>
    public int GetNeedUseByLevel(int smart, int level)
    {
        var table = GetNeedUseArray(smart);
        return level >= 0 && level < table.Length ? table[level] : 0;
    }

    /// <summary>The generated uses table by quality; the basic attack has no levels.</summary>
    public int[] CommonNeed()
    {
        if (Name == BasicAttack) return Array.Empty<int>();
        if (SimpleMaxLevel == -1) return Needuse is { Length: > 0 } ? Needuse : Array.Empty<int>();
        var (start, step) = Quality switch
        {
            ObjectQuality.GOOD => (6, 2),
            ObjectQuality.NICE => (8, 3),
            ObjectQuality.RARE => (10, 3),
            ObjectQuality.EPIC => (12, 4),
            ObjectQuality.LEGENDARY => (15, 4),
            _ => (5, 1),
        };
        var table = new int[Math.Max(0, SimpleMaxLevel)];
        for (int i = 0; i < table.Length; i++) table[i] = start + i * step;
        return table;
    }

    /// <summary>
    /// The damage or healing multiplier. The linear and common rules are single-precision values widened
    /// to double, and keep their residue in texts (1.45 reads 1.45000004768372).
    /// </summary>
    public double GetMulti(int level)
    {
        if (Multi is { Length: > 0 })
        {
            if (level >= 0 && level < Multi.Length) return Multi[level];
            Log.Info("skill multi error");
            return Multi[^1];
        }
        if (SimpleMulti is { } simple && simple.Key != 0)
        {
            float value = simple.Key + simple.Value * level;
            return value;
        }
        return CommonMulti(level);
    }

    public float CommonMulti(int level)
    {
        var (d, e, r2, r3, r4) = Quality switch
        {
            ObjectQuality.NORMAL or ObjectQuality.GOOD => (1.2f, 0.05f, 0.02f, 0.025f, 0.03f),
            ObjectQuality.NICE => (1.3f, 0.075f, 0.025f, 0.03f, 0.045f),
            ObjectQuality.RARE => (1.45f, 0.1f, 0.04f, 0.05f, 0.06f),
            ObjectQuality.EPIC => (1.6f, 0.15f, 0.06f, 0.07f, 0.08f),
            ObjectQuality.LEGENDARY => (1.8f, 0.22f, 0.08f, 0.1f, 0.12f),
            _ => (1.1f, 0.05f, 0f, 0f, 0f),
        };
        float reduction = GetTimesNum(level) switch
        {
            2 => r2,
            3 => r3,
            4 => r4,
            5 => r4 + 0.02f,
            6 => r4 + 0.03f,
            7 => r4 + 0.04f,
            8 => r4 + 0.05f,
            _ => 0f,
        };
        e -= reduction;
        if (e < 0) e = 0.01f;
        float result = d + e * level;
        return result;
    }

    public int GetTargetNum(int level) => CountAt(Target, level);

    public int GetTimesNum(int level) => CountAt(Times, level);

    private static int CountAt(int[]? table, int level) => table is { Length: > 0 } ? PerLevel.At(table, level) : 1;

    /// <summary>The inner force a use costs, a whole number held in a float.</summary>
    public float GetMp(int level)
    {
        float value = Mp is { Length: > 0 } ? PerLevel.At(Mp, level) : CommonMp(level);
        return MathF.Floor(value / 2.5f);
    }

    public float CommonMp(int level)
    {
        float x = Quality switch
        {
            ObjectQuality.NORMAL => 25,
            ObjectQuality.GOOD => 50,
            ObjectQuality.NICE => 100,
            ObjectQuality.RARE => 200,
            ObjectQuality.EPIC => 300,
            ObjectQuality.LEGENDARY => 400,
            ObjectQuality.PERFECT => 500,
            _ => 0,
        };
        x *= Type switch
        {
            SkillType.DaoJian => 1.3f,
            SkillType.GunBang => 1.2f,
            SkillType.AnQi => 1.15f,
            SkillType.NeiGong => 1.1f,
            _ => 1f,
        };
        int t = GetTargetNum(level);
        float value = (level * 0.06f + 1) * ((level + 0.9f) * (x + x * (t * 0.05f)));
        return value;
    }

    /// <summary>The special keys; "野球拳" at its last level carries "无招胜有招" alone instead.</summary>
    public string[] GetSpecial(int level)
    {
        if (IsYeQiuQuan() && IsMaxLevel(level)) return WuZhaoAlone;
        return Special ?? Array.Empty<string>();
    }

    private static readonly string[] WuZhaoAlone = { WuZhaoSpecial };

    /// <summary>The name last compared with "野球拳", and what it gave: a fight asks at every blow.</summary>
    private (string? Name, bool Is) yeQiuQuan;

    private bool IsYeQiuQuan()
    {
        if (!ReferenceEquals(yeQiuQuan.Name, Name)) yeQiuQuan = (Name, Name == YeQiuQuan);
        return yeQiuQuan.Is;
    }
}
