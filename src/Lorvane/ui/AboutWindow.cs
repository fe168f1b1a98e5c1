/*
 * Puts the game's name, version and update time in a framed window. Build assembles the nodes and
 * hands the label to the behaviour, Open creates the window by its template name on the normal
 * layer, and Awake fills the label from Text.
 */
using System.Globalization;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The title, the version and the update date.</summary>
public sealed class AboutWindow : Behaviour
{
    public const string TemplateName = "AboutWindow";

    public required UiText AboutText;

    public static AboutWindow? Open() =>
        UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + TemplateName, UIMain.NormalTrans)?.GetBehaviour<AboutWindow>();

    /// <summary>
    /// The invariant culture keeps the version's format the same under every system locale.
    /// </summary>
    public static string Text =>
        GameManager.GameName + " <color=cyan>v" + GameManager.GameVersion.ToString(CultureInfo.InvariantCulture) + "</color>\n" + GameManager.UpdateTime;

    protected internal override void Awake() => AboutText.Text = Text;

    internal static Node Build(Node? parent)
    {
        var frame = FrontWindows.Frame(parent, TemplateName, 720, 380, "关于");
        var text = FrontWindows.Label(frame.Node, "", 40, 110, 640, 200, Theme.TitleSize, "AboutText");
        text.Alignment = TextAnchor.MiddleCenter;
        FrontWindows.Closable(frame);
        frame.Node.AddBehaviour(new AboutWindow { AboutText = text });
        return frame.Node;
    }
}
