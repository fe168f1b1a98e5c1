using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The save, menu, settings, help, about and test windows: their templates live in one bundle, and
/// they share one look, a framed panel with a caption and a close button over a backdrop.
/// </summary>
public static class FrontWindows
{
    public const string Bundle = "prefabs4";

    public static void Register()
    {
        TemplateRegistry.Register(Bundle, SaveWindow.TemplateName, SaveWindow.Build);
        TemplateRegistry.Register(Bundle, MenuWindow.TemplateName, MenuWindow.Build);
        TemplateRegistry.Register(Bundle, SettingsWindow.SimpleTemplate, SettingsWindow.BuildSimple);
        TemplateRegistry.Register(Bundle, HelpWindow.TemplateName, HelpWindow.Build);
        TemplateRegistry.Register(Bundle, AboutWindow.TemplateName, AboutWindow.Build);
        TemplateRegistry.Register(Bundle, TestWindow.TemplateName, TestWindow.Build);
    }

    /// <summary>A framed panel of a size, centred on the screen, with its caption.</summary>
    public static UiBox Frame(Node? parent, string name, float w, float h, string title)
    {
        var box = UiBox.Create(parent, name, Theme.Brush(Theme.Frame.Panel));
        box.SetRect((ScreenLayout.ReferenceWidth - w) / 2, (ScreenLayout.ReferenceHeight - h) / 2, w, h);
        box.RaycastTarget = true;
        var caption = UiText.Create(box.Node, title, Theme.TitleSize, "Title");
        caption.SetRect(0, 18, w, 48);
        caption.Alignment = TextAnchor.MiddleCenter;
        caption.Color = Theme.Highlight;
        return box;
    }

    /// <summary>The close button at the top right, and the backdrop that closes the window too.</summary>
    public static UiButton Closable(UiBox frame, bool clickBackClose = true, bool closeDestroys = true)
    {
        var back = frame.Node.AddBehaviour(new UISimpleBackground
        {
            _clickBackClose = clickBackClose, _closeAutoDestroy = closeDestroys, CloseSound = AudioMgr.Sound("点击关闭"),
        });
        var close = Button(frame.Node, "×", frame.Size.X - 76, 14, 60, 56, ButtonSoundType.None);
        close.Node.Name = "closeBtn";
        close.OnClick += back.Close;
        return close;
    }

    public static UiButton Button(Node parent, string caption, float x, float y, float w = 240, float h = 64,
        ButtonSoundType sound = ButtonSoundType.Normal)
    {
        var b = UiButton.Create(parent, caption, w, h, caption);
        b.Position = new Vector2(x, y);
        b.Node.AddBehaviour(new SimpleBtn { btnSound = sound, text = b.Caption, normalColor = Theme.Text, hoverColor = Theme.Highlight });
        return b;
    }

    public static UiText Label(Node parent, string text, float x, float y, float w, float h, int size = Theme.BodySize, string name = "Text")
    {
        var t = UiText.Create(parent, text, size, name);
        t.SetRect(x, y, w, h);
        return t;
    }
}
