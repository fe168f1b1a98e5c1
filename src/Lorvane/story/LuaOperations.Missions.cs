/*
 * Binds the mission, tag and trigger operations that story scripts call to C# methods, under two
 * tables, Game and Dia. Scripted names come from nameof, so renaming one of these methods also
 * renames the operation content must call. The mission calls under Game go through a lambda that
 * reads MissionMgr.Root each time, while the rest are static methods bound directly.
 */
using Lorvane.Platform.Dialogue;

namespace Lorvane;

/// <summary>What content reaches of missions and of the story's tags and triggers.</summary>
public static partial class LuaOperations
{
    private static void RegisterMissions(LuaApi api)
    {
        // The game root of the scene that runs the conversation, looked up at each call.
        api.Register(Game, nameof(GameManager.MissionAbandon), (Action<string>)(n => MissionMgr.Root.MissionAbandon(n)));
        api.Register(Game, nameof(GameManager.MissionUpdate), (Action<string, int>)((n, s) => MissionMgr.Root.MissionUpdate(n, s)));
        // With an accepted save at step 3, asking for step 2 is true here but false from
        // IsMissStepOnly, which needs the exact step.
        api.Register(Game, nameof(GameManager.IsMissStep), (Func<string, int, bool>)((n, s) => MissionMgr.Root.IsMissStep(n, s)));
        api.Register(Game, nameof(GameManager.IsMissStepOnly), (Func<string, int, bool>)((n, s) => MissionMgr.Root.IsMissStepOnly(n, s)));
        api.Register(Game, nameof(GameManager.IsMissComplete), (Func<string, bool>)(n => MissionMgr.Root.IsMissComplete(n)));
        // Stays true after completion, because only a missing or UNACCEPTED save gives false.
        api.Register(Game, nameof(GameManager.IsMissAccept), (Func<string, bool>)(n => MissionMgr.Root.IsMissAccept(n)));
        api.Register(Game, nameof(OtherMgr.CheckSpecial), (Action<string>)OtherMgr.CheckSpecial);

        api.Register(Dia, nameof(DialogMgr.AcceptMission), (Action<string>)DialogMgr.AcceptMission);
        // Takes the name alone, so a script that must choose the step uses MissionUpdate under
        // Game.
        api.Register(Dia, nameof(DialogMgr.UpdateMission), (Action<string>)DialogMgr.UpdateMission);
        api.Register(Dia, nameof(DialogMgr.MissionCompleteCheck), (Func<string, bool, int, bool>)DialogMgr.MissionCompleteCheck);
        api.Register(Dia, nameof(DialogMgr.AddSpecialTag), (Action<string, int>)DialogMgr.AddSpecialTag);
        api.Register(Dia, nameof(DialogMgr.CheckSpeciaTag), (Func<string, int>)DialogMgr.CheckSpeciaTag);
        api.Register(Dia, nameof(DialogMgr.SetSpecialTagToValue), (Func<string, int, bool>)DialogMgr.SetSpecialTagToValue);
        api.Register(Dia, nameof(DialogMgr.SetTrigger), (Action<string, string, int>)DialogMgr.SetTrigger);
        api.Register(Dia, nameof(DialogMgr.CheckTrigger), (Func<string, string, int>)DialogMgr.CheckTrigger);
        api.Register(Dia, nameof(DialogMgr.GetTriggerKey), (Func<string?, int, string>)DialogMgr.GetTriggerKey);
        api.Register(Dia, nameof(DialogMgr.AddNormalDialogTag), (Action<string>)DialogMgr.AddNormalDialogTag);
    }
}
