using Lorvane.Platform;
using Lorvane.Platform.Dialogue;

namespace Lorvane;

/// <summary>
/// The inn and the temple gate turning a poor player away: the innkeeper's and the monk's lines in the
/// speech window, over a game root with the starter content.
/// </summary>
public static class HooksShowcase
{
    public const string Inn = "dialogue-inn";
    public const string Temple = "dialogue-temple";

    public static void Register()
    {
        Showcases.Register(Inn, () => OpenInn());
        Showcases.Register(Temple, () => OpenTemple());
    }

    public static SpeechWindow OpenInn() => Open("同福客栈", root => root.RestCheck());

    public static SpeechWindow OpenTemple() => Open("寺门", root => root.ShaoXiangCheck());

    /// <summary>Builds the scene and asks the hook with too little money; the speech window is returned for tests.</summary>
    private static SpeechWindow Open(string place, Action<GameManager> ask)
    {
        var root = new Node("GameManager").AddBehaviour<GameManager>();
        if (!root.InitializeData()) Log.Error($"the starter content did not load: {root.DataError}");
        GameManager.Player.Money = 500;
        return DialogueShowcase.Open(place, _ => ask(root));
    }
}
