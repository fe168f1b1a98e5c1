namespace Lorvane;

// The goods market is not in yet; the new day already asks it for today's offers.

/// <summary>The goods market.</summary>
public sealed class MarketWindow
{
    /// <summary>Rolls today's offers; called every new day.</summary>
    public static void MarketNew() => StandIn.Note("MarketWindow.MarketNew", "the market keeps yesterday's offers");
}
