namespace Lorvane;

public static partial class OtherMgr
{
    /// <summary>The main scene's intro panel, kept hidden between intros; none outside the main scene.</summary>
    public static UICharacterIntro? introPanel;

    /// <summary>Shows the panel and unrolls a person's intro on it, as content asks; false when the scene has none.</summary>
    public static bool ShowCharacterIntro(string name, string call)
    {
        if (introPanel is not { } panel || panel.IsDestroyed)
        {
            Platform.Log.Warning($"the intro of '{name}' has no panel in this scene; the story goes on in '{call}'");
            if (!string.IsNullOrEmpty(call)) DialogMgr.Instance?.StartConversation(call, "");
            return false;
        }
        panel.Node.SetActive(true);
        panel.Node.SetAsLastSibling();
        panel.UIInit(name, call);
        return true;
    }
}
