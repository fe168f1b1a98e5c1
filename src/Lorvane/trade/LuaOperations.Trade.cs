using Lorvane.Platform.Dialogue;

namespace Lorvane;

/// <summary>What content reaches of the trade tables and the trading house under "game".</summary>
public static partial class LuaOperations
{
    private static void RegisterTrade(LuaApi api)
    {
        api.Register(Game, nameof(OtherMgr.RefreshShop), (Action)OtherMgr.RefreshShop);
        api.Register(Game, nameof(OtherMgr.ForceRefreshAllTrade), (Action)OtherMgr.ForceRefreshAllTrade);
    }
}
