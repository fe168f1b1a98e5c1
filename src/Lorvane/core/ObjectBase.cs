namespace Lorvane;

/// <summary>The quality scale of every named record, written as its number.</summary>
public enum ObjectQuality
{
    NORMAL = 0,
    GOOD = 1,
    NICE = 2,
    RARE = 3,
    EPIC = 4,
    LEGENDARY = 5,
    PERFECT = 6,
}

/// <summary>The base of every named game record: the game finds records by <see cref="Name"/>.</summary>
public class ObjectBase
{
    private static readonly string[] QualityWords = { "普通", "良好", "优秀", "稀有", "史诗", "传奇", "无暇" };

    public int Id { get; set; }

    public string Name { get; set; } = "";

    public ObjectQuality Quality { get; set; }

    public string? EffectPath { get; set; }

    /// <summary>The name in the rich-text colour of its quality.</summary>
    public string ColorName() => StringHelper.GetRichColor(ColorBuffer.GetQualityHexColor(Quality), Name, true);

    /// <summary>The word of the quality; items and equipment use their own words (InventoryMgr.QualityName).</summary>
    public string QualityName()
    {
        int q = (int)Quality;
        return q >= 0 && q < QualityWords.Length ? QualityWords[q] : "";
    }
}
