/*
 * Binds the story event, story battle and battle plot calls, the last list For adds; only the
 * first holds the dialogue manager.
 */
using Lorvane.Platform.Dialogue;

namespace Lorvane;

public static partial class LuaOperations
{
    private static void RegisterStoryEvents(LuaApi api, DialogMgr dia)
    {
        api.Register(Dia, nameof(DialogMgr.StoryEvent), (Action<string?>)dia.StoryEvent);
        api.Register(Dia, nameof(DialogMgr.StoryBattle), (Action<string?>)DialogMgr.StoryBattle);
        api.Register(Game, nameof(GameManager.BattlePlot), (int a) => GameManager.Root.BattlePlot(a));
    }
}
