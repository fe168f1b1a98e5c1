using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// Sits on the scene's interaction object and answers the speech window's "LoadIcon" by putting the
/// speaker's portrait into the window.
/// </summary>
public sealed class SprigInteractMgr : Behaviour, IDialogueMessageReceiver
{
    /// <summary>The portrait image of the speech window.</summary>
    public UiImage? dialogImg;

    /// <summary>The speaker of the last portrait asked for, and whether it was the player.</summary>
    public (string Name, bool IsPlayer)? LastIcon { get; private set; }

    /// <summary>
    /// The speaker's portrait: the person's own picture, the player's chosen one for the player, and the
    /// grey silhouette only for a name the portraits do not hold (or before the bundles are read).
    /// </summary>
    public static Sprite? PortraitFor(string name, bool isPlayer, UiImage image)
    {
        bool known = isPlayer
            ? GameManager.Instance is not null && IconMgr.HaveIcon(Config.NpcIcon, GameManager.Player.Profile)
            : IconMgr.HaveIcon(Config.NpcIcon, name);
        if (known && IconMgr.LoadNpcIcon(name, image, isPlayer) is { } portrait) return portrait;
        return image.Sprite = DefaultPortrait.Get();
    }

    public void OnDialogueMessage(string message, object[] values)
    {
        if (message == SpeechWindow.LoadIconMessage) LoadIcon(values);
    }

    public void LoadIcon(object[] values)
    {
        string name = values.Length > 0 ? values[0] as string ?? "" : "";
        bool isPlayer = values.Length > 1 && values[1] is true;
        LastIcon = (name, isPlayer);
        if (dialogImg is null) return;
        PortraitFor(name, isPlayer, dialogImg);
    }
}
