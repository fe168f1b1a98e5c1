namespace Lorvane;

public static partial class OtherMgr
{
    /// <summary>The main scene's intro panel, kept hidden between intros; none outside the main scene.</summary>
    public static UICharacterIntro? introPanel;

    /// <summary>Shows the panel and unrolls a person's intro on it, as content asks; false when the scene has none.</summary>
    public static bool ShowCharacterIntro(string name, string call)
    {
        // The panel is made at the first intro of a scene, once the windows' bundles are in, and kept.
        if (introPanel is null or { IsDestroyed: true }) UICharacterIntro.CreateIn(UIMain.PopupTrans);
        if (introPanel is not { } panel || panel.IsDestroyed)
        {
            Platform.Log.Warning($"the intro of '{name}' has no panel in this scene; the story goes on in '{call}'");
            // The block that asked is still running; the story goes on once it has ended.
            if (!string.IsNullOrEmpty(call)) Platform.Tweens.Delay(0f, () => DialogMgr.Instance?.StartConversation(call, ""));
            return false;
        }
        panel.Node.SetActive(true);
        panel.Node.SetAsLastSibling();
        panel.UIInit(name, call);
        return true;
    }
}
