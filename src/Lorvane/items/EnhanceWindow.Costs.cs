namespace Lorvane;

public sealed partial class EnhanceWindow
{
    /// <summary>What the next level costs by quality: money and experience bases, the material's grade and its factor.</summary>
    private static (int Money, int Exp, string Grade, int Factor) Base(ObjectQuality quality) => quality switch
    {
        ObjectQuality.NORMAL => (500, 100, "劣质的", 2),
        ObjectQuality.GOOD => (550, 150, "普通的", 2),
        ObjectQuality.NICE => (600, 200, "较好的", 1),
        ObjectQuality.RARE => (700, 250, "高级的", 1),
        ObjectQuality.EPIC => (800, 300, "优质的", 1),
        ObjectQuality.LEGENDARY or ObjectQuality.PERFECT => (1000, 400, "完美的", 1),
        _ => (500, 100, "", 1),
    };

    /// <summary>The graded iron and cloth enhancement asks for, from the lowest grade up: twelve items the content must hold.</summary>
    public static IEnumerable<string> MaterialNames =>
        new[] { "生铁", "布料" }.SelectMany(stuff => new[] { ObjectQuality.NORMAL, ObjectQuality.GOOD, ObjectQuality.NICE, ObjectQuality.RARE,
            ObjectQuality.EPIC, ObjectQuality.LEGENDARY }.Select(q => Base(q).Grade + stuff));

    /// <summary>b^b with b = 1 + 0.6 × level, in single precision: the curve both prices climb.</summary>
    private static float Curve(Equip piece)
    {
        float b = 1f + 0.6f * piece.Upgrade;
        return MathF.Pow(b, b);
    }

    public static int GetMoney(Equip piece)
    {
        var (a, _, _, _) = Base(piece.Quality);
        long cost = (long)MathF.Ceiling(Curve(piece) * a * 4f) + (long)a * piece.GetEquipLevel() + 1000;
        return (int)Math.Clamp(cost, 1, 100000);
    }

    public static int GetExp(Equip piece)
    {
        var (_, e, _, _) = Base(piece.Quality);
        long cost = (long)MathF.Ceiling(Curve(piece) * 500f) + (long)e * piece.GetEquipLevel();
        return (int)Math.Clamp(cost, 500, 100000);
    }

    /// <summary>
    /// The material of the next level: iron for weapons and ornaments, cloth for garments, shoes and
    /// the rest, more of it from level 3 on and for pieces worn later in the game.
    /// </summary>
    public static List<StringToInt> GetItems(Equip piece)
    {
        var (_, _, grade, k) = Base(piece.Quality);
        string stuff = piece.EquipType is EquipType.Weapon or EquipType.Ornament ? "生铁" : "布料";
        int count = (piece.Upgrade < 3 ? 0 : piece.Upgrade) + k * (piece.GetEquipLevel() / 10) + 1;
        return new List<StringToInt> { new(grade + stuff, Math.Clamp(count, 1, MaxMaterial)) };
    }

    public int GetMoney() => nowEquip is null ? 0 : GetMoney(nowEquip);

    public int GetExp() => nowEquip is null ? 0 : GetExp(nowEquip);

    public List<StringToInt> GetItems() => nowEquip is null ? new List<StringToInt>() : GetItems(nowEquip);
}
