/*
 * Binds static OtherMgr methods for scripts, each cast to the delegate type that fixes its
 * arguments, so an incompatible signature change fails to compile here.
 */
using Lorvane.Platform.Dialogue;

namespace Lorvane;

/// <summary>What content reaches of the persons' services under "game".</summary>
public static partial class LuaOperations
{
    private static void RegisterServices(LuaApi api)
    {
        api.Register(Game, nameof(OtherMgr.ShowNewFeature), (Action<string, string, string, string>)OtherMgr.ShowNewFeature);
        api.Register(Game, nameof(OtherMgr.GetHuaShanName), (Func<string>)OtherMgr.GetHuaShanName);
        api.Register(Game, nameof(OtherMgr.AddMaoXianPoint), (Action)OtherMgr.AddMaoXianPoint);
        api.Register(Game, nameof(OtherMgr.DebugViewNpc), (Action<string>)OtherMgr.DebugViewNpc);
        api.Register(Game, nameof(OtherMgr.GetSpecialString), (Func<string>)OtherMgr.GetSpecialString);
        // Content passes only duration and target; the lambda fills the third argument with null,
        // which a two-argument delegate could not carry.
        api.Register(Game, nameof(OtherMgr.FadeScreenAction), (Action<float, float>)((duration, target) => OtherMgr.FadeScreenAction(duration, target, null)));
    }
}
