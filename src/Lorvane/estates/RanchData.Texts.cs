using System.Text;

namespace Lorvane;

public sealed partial class RanchData
{
    /// <summary>"产能:1鸡蛋/120秒,1鸡肉/120秒": count, product and period for each product.</summary>
    public static string GetEffectStr(RanchAnimalData kind)
    {
        var text = new StringBuilder("产能:");
        foreach (var product in kind.Items) text.Append(product.Value).Append(product.Key).Append('/').Append(kind.NeedSeconds).Append("秒,");
        return text.ToString(0, text.Length - 1);
    }
}

public sealed partial class RanchGridData
{
    /// <summary>Moves the stored products into the bag, each with its notice, and empties the store.</summary>
    public void GetReward()
    {
        var stored = Rewards.ToList();
        Rewards.Clear();
        foreach (var product in stored)
        {
            if (product.Key is { Length: > 0 } name && product.Value > 0) MyHelper.AddItem(name, product.Value, true);
        }
    }
}

public sealed partial class MineData
{
    /// <summary>"每180秒生成:" with each fixed ore coloured and counted, then the ores a roll may add.</summary>
    public static string GetEffectStr(MineAreaData area)
    {
        var text = new StringBuilder("每").Append(area.NeedSeconds).Append("秒生成:");
        foreach (var ore in area.Items) text.Append(OreName(ore.Key)).Append('*').Append(ore.Value).Append(',');
        text.Append("\n有概率额外获得:");
        foreach (var ore in area.ExtraItems) text.Append(OreName(ore.Key)).Append(',');
        return text.ToString(0, text.Length - 1);
    }

    private static string OreName(string? name) => DialogTemplates.ColorName(InventoryMgr.GetItem(name), name ?? "");
}
