using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane.Platform.Dialogue;

/// <summary>
/// The speech window in the game's theme: a panel along the bottom with the portrait, the name and the
/// line, over a clear full-screen cover. A click anywhere on the window, its panel included, is the
/// window's click; a small mark at the panel's corner shows that the line waits for it.
/// </summary>
public sealed class SpeechWindowLook : ISpeechLook
{
    public Node Root { get; private set; } = null!;
    public UiImage clickArea = null!;
    public UiImage portrait = null!;
    public UiText nameText = null!;
    public UiText storyText = null!;
    public UiText waitMark = null!;

    /// <summary>A painted ground behind the panel, for a conversation with nothing behind it; its picture comes from the game.</summary>
    public UiImage backdrop = null!;

    /// <summary>Whether the ground goes behind the line now shown; the game says (no scene and no story picture up).</summary>
    public Func<bool>? BackdropWanted { get; set; }
    private Tween? markBlink;

    /// <summary>Where the speech panel begins, in reference units: what a window beside a conversation keeps above.</summary>
    public const float PanelTop = 760;

    /// <summary>The mark that a line waits for the click.</summary>
    public const string WaitMarkText = "▼";

    /// <summary>Builds the window and its look under parent (a screen layer), hidden until a line comes.</summary>
    public static SpeechWindow Create(Node parent)
    {
        var look = new SpeechWindowLook();
        var root = UiBox.Create(parent, "SpeechWindow");
        root.Stretch();
        look.Root = root.Node;
        var window = root.Node.AddBehaviour<SpeechWindow>();
        window.Look = look;

        look.backdrop = UiImage.Create(root.Node, null, "Backdrop");
        look.backdrop.Stretch();
        look.backdrop.RaycastTarget = false;
        look.backdrop.Node.SetActive(false);
        look.clickArea = UiScreen.CreateCover(root.Node, Color.Transparent, "ClickArea");
        // One handler on the window itself hears the cover and the panel (and whatever lies on it) alike.
        root.Node.Pointer().Click += e =>
        {
            if (e.IsPrimary) window.Click();
        };
        var panel = UiBox.Create(root.Node, "Panel", Theme.Brush(Theme.Frame.Panel));
        panel.SetRect(160, PanelTop, 1600, 290);
        look.portrait = UiImage.Create(panel.Node, DefaultPortrait.Get(), "Portrait");
        look.portrait.SetRect(30, 25, 240, 240);
        look.portrait.PreserveAspect = true;
        look.portrait.RaycastTarget = false;
        look.nameText = UiText.Create(panel.Node, "", Theme.TitleSize, "Name");
        look.nameText.SetRect(300, 22, 1260, 48);
        look.nameText.Color = Theme.Highlight;
        look.nameText.Bold = true;
        look.storyText = UiText.Create(panel.Node, "", Theme.BodySize + 4, "Story");
        look.storyText.SetRect(300, 84, 1260, 180);
        look.storyText.Wrap = true;
        look.storyText.LineSpacing = 8;
        look.waitMark = UiText.Create(panel.Node, WaitMarkText, Theme.BodySize, "WaitMark");
        look.waitMark.SetRect(1540, 236, 40, 40);
        look.waitMark.Color = Theme.Highlight;
        look.waitMark.Alignment = TextAnchor.MiddleCenter;
        look.waitMark.Node.SetActive(false);
        root.Node.SetActive(false);
        return window;
    }

    public void Show(string name, string text, bool isPlayer)
    {
        // Speakers are names, never markup: the player's own may hold what looks like a tag.
        nameText.Text = Text.RichText.Plain(name);
        storyText.Text = text;
        portrait.Node.SetActive(true);
        backdrop.Node.SetActive(backdrop.Sprite is not null && (BackdropWanted?.Invoke() ?? false));
        Root.SetActive(true);
        Root.SetAsLastSibling();
        ShowWaiting(true);
    }

    public void Hide()
    {
        ShowWaiting(false);
        Root.SetActive(false);
    }

    /// <summary>Shows the mark while the line waits for its click, bobbing gently so the eye finds it.</summary>
    public void ShowWaiting(bool waiting)
    {
        waitMark.Node.SetActive(waiting);
        markBlink?.Kill();
        markBlink = null;
        if (!waiting) return;
        var group = waitMark.Node.AlphaGroup();
        group.Alpha = 1;
        markBlink = Tweens.To(() => group.Alpha, a => group.Alpha = a, 0.3f, 0.6f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetLink(waitMark.Node);
    }
}
