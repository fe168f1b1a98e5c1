using Lorvane.Platform.Dialogue;

namespace Lorvane;

/// <summary>What content reaches of the world.</summary>
public static partial class LuaOperations
{
    private static void RegisterWorld(LuaApi api)
    {
        // The scene's world service, looked up at each call; content passes time with conversations allowed.
        api.Register(Game, nameof(WorldMgr.AddHour), (Func<int, bool>)(hours => World.AddHour(hours, true)));
    }

    private static WorldMgr World => WorldMgr.Instance ?? throw new InvalidOperationException("the main scene's world service is not created");
}
