using Lorvane.Platform.Dialogue;

namespace Lorvane;

/// <summary>
/// The game root's hooks about the player and the persons under "game". Each is looked up on the root
/// when it is called, as the root of a reloaded scene is a new object.
/// </summary>
public static partial class LuaOperations
{
    private static GameManager HookRoot =>
        GameManager.Instance ?? throw new InvalidOperationException("the main scene's game root is not created");

    private static void RegisterHooks(LuaApi api)
    {
        api.Register(Game, nameof(GameManager.RestCheck), () => HookRoot.RestCheck());
        api.Register(Game, nameof(GameManager.ShaoXiangCheck), () => HookRoot.ShaoXiangCheck());
        api.Register(Game, nameof(GameManager.FeelingCheck), (string name, int a, bool show) => HookRoot.FeelingCheck(name, a, show));
        api.Register(Game, nameof(GameManager.SkillLevel), (string a) => HookRoot.SkillLevel(a));
        api.Register(Game, nameof(GameManager.BookLevel), (string a) => HookRoot.BookLevel(a));
        api.Register(Game, nameof(GameManager.AddFeeling), (Action<string, int, bool>)AddFeelingShown);
        api.Register(Game, nameof(GameManager.AddBook), (string a) => HookRoot.AddBook(a));
        api.Register(Game, nameof(GameManager.AddSkill), (string a) => HookRoot.AddSkill(a));
    }

    /// <summary>One name for both forms: content that leaves show out gets the notice.</summary>
    private static void AddFeelingShown(string name, int a, bool show = true) => HookRoot.AddFeeling(name, a, show);
}
