namespace Lorvane;

/// <summary>One good of the goods market: a base good, today's offer or a warehouse entry.</summary>
public sealed class MarketGoodsData
{
    public string Name = "";
    public int Num;
    public int Price;
}
