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

    /// <summary>Makes the portrait when no portrait rule is installed; the icon service replaces it.</summary>
    public static Func<string, bool, Sprite?> PortraitFor { get; set; } = (_, _) => DefaultPortrait.Get();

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
        dialogImg.Sprite = PortraitFor(name, isPlayer);
    }
}
