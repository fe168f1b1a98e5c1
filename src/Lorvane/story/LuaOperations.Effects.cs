using Lorvane.Platform;
using Lorvane.Platform.Dialogue;

namespace Lorvane;

public static partial class LuaOperations
{
    /// <summary>The story pictures, portraits and rain of the effect service, for scenes told in pictures.</summary>
    private static void RegisterEffects(LuaApi api)
    {
        api.Register(Game, nameof(EffectMgr.ControlRain), (float intensity, bool windOn, float actiontime) =>
            Effects(nameof(EffectMgr.ControlRain))?.ControlRain(intensity, windOn, actiontime));
        api.Register(Game, nameof(EffectMgr.ShowStory), (string name, string girl, float showtime) =>
            Effects(nameof(EffectMgr.ShowStory))?.ShowStory(name, girl ?? "", showtime));
        api.Register(Game, nameof(EffectMgr.ShowGirl), (string girl, float showtime) =>
            Effects(nameof(EffectMgr.ShowGirl))?.ShowGirl(girl ?? "", showtime));
        api.Register(Game, nameof(EffectMgr.CloseStory), () => Effects(nameof(EffectMgr.CloseStory))?.CloseStory());
    }

    /// <summary>The scene's effect service; a scene without one shows no pictures and says so in the log.</summary>
    private static EffectMgr? Effects(string operation)
    {
        if (EffectMgr.Instance is { } mgr) return mgr;
        Log.Warning($"game.{operation}: this scene has no story layer; nothing is shown");
        return null;
    }
}
