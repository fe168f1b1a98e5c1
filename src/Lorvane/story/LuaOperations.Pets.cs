/*
 * Binds pet giving and achievement completion for scripts; only the pet call goes through
 * HookRoot, which throws while no game root exists.
 */
using Lorvane.Platform.Dialogue;

namespace Lorvane;

/// <summary>What content reaches of pets and achievements under "game".</summary>
public static partial class LuaOperations
{
    private static void RegisterPets(LuaApi api)
    {
        api.Register(Game, nameof(GameManager.AddPetByNpc), (string name, int grow, bool showInfo) => HookRoot.AddPetByNpc(name, grow, showInfo));
        api.Register(Game, nameof(OtherMgr.CompleteAchievement), (Action<object?>)OtherMgr.CompleteAchievement);
    }
}
