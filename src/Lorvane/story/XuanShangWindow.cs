namespace Lorvane;

// The bounty board is not in yet; the new day already asks it to regenerate.

/// <summary>The bounty board.</summary>
public sealed class XuanShangWindow
{
    /// <summary>Regenerates the board; called on even days and on day 1.</summary>
    public static void XuanShangNew() => StandIn.Note("XuanShangWindow.XuanShangNew", "the bounty board keeps its bounties");
}
