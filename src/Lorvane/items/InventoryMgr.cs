namespace Lorvane;

/// <summary>The item and equipment service: look-ups by name, use, generation and display texts.</summary>
public static partial class InventoryMgr
{
    private static readonly string[] QualityWords = { "普通", "优秀", "精英", "稀有", "史诗", "传说", "无暇" };

    /// <summary>The item and equipment word of a quality; the empty text outside the scale.</summary>
    public static string QualityName(ObjectQuality quality)
    {
        int q = (int)quality;
        return q >= 0 && q < QualityWords.Length ? QualityWords[q] : "";
    }
}
