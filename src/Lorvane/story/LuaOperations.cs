using Lorvane.Platform.Dialogue;

namespace Lorvane;

/// <summary>
/// The operations conversation content may call. Content sees only what is registered here: the game's
/// root under "game" and the dialogue manager under "dia". Each subsystem that gives content a new
/// operation adds it to its list below, instead of content reaching the whole game object (saving,
/// quitting and the debug tools included).
/// </summary>
public static partial class LuaOperations
{
    public const string Game = "game";
    public const string Dia = "dia";

    /// <summary>Builds the list for one scene's dialogue manager.</summary>
    public static LuaApi For(DialogMgr dia)
    {
        var api = new LuaApi().Namespace(Game).Namespace(Dia);
        RegisterDialog(api, dia);
        RegisterStory(api, dia);
        RegisterMissions(api);
        RegisterHooks(api);
        RegisterWorld(api);
        RegisterEffects(api);
        RegisterPets(api);
        RegisterTrade(api);
        RegisterServices(api);
        RegisterStoryEvents(api, dia);
        return api;
    }

    private static void RegisterDialog(LuaApi api, DialogMgr dia)
    {
        api.Register(Dia, nameof(DialogMgr.OnDialogFinishCall), dia.OnDialogFinishCall);
        api.Register(Dia, nameof(DialogMgr.SetRandomCName), (Action<string>)dia.SetRandomCName);
        api.Register(Dia, nameof(DialogMgr.GetCharacterName), dia.GetCharacterName);
        api.Register(Dia, nameof(DialogMgr.GetIsInteracting), dia.GetIsInteracting);
        api.Register(Dia, nameof(DialogMgr.IsInteracting), () => dia.IsInteracting);
        api.Register(Dia, nameof(DialogMgr.BlockSpeechClick), (Action<float>)dia.BlockSpeechClick);
    }
}
