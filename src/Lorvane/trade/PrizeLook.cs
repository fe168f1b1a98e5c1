using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// What the blind box, the exchange, the wheel and the newspaper share beyond the story windows' frame:
/// their painted pictures, the dark inset panels they sit on, and registering their templates.
/// </summary>
internal static class PrizeLook
{
    public static Sprite? Picture(string name) => AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.OtherIcon, name);

    public static UiBox Inset(Node parent, string name, float x, float y, float w, float h)
    {
        var box = UiBox.Create(parent, name, Theme.Brush(Theme.Frame.Field));
        box.SetRect(x, y, w, h);
        return box;
    }

    /// <summary>A window with the story windows' frame and a backdrop that closes it on a click outside.</summary>
    public static (Node Window, UiText Title, UISimpleBackground Back, UiButton Close) Window(Node? parent, string name, float w, float h, string title)
    {
        var box = StoryWindowLook.Frame(parent, name, w, h, out var titleText);
        titleText.Text = title;
        var back = new UISimpleBackground { _clickBackClose = true, OpenSound = AudioMgr.Sound("点击通用1") };
        var close = StoryWindowLook.Close(box.Node, w, back);
        return (box.Node, titleText, back, close);
    }

    public static void Register()
    {
        TemplateRegistry.Register(StoryWindowLook.Bundle, EquipShopWindow.TemplateName, EquipShopWindow.Build);
        TemplateRegistry.Register(StoryWindowLook.Bundle, DuiHuanWindow.TemplateName, DuiHuanWindow.Build);
        TemplateRegistry.Register(StoryWindowLook.Bundle, DuiHuanChoose.TemplateName, DuiHuanChoose.Build);
        TemplateRegistry.Register(StoryWindowLook.Bundle, LuckyWindow.TemplateName, LuckyWindow.Build);
        TemplateRegistry.Register(StoryWindowLook.Bundle, NewspaperWindow.TemplateName, NewspaperWindow.Build);
        TemplateRegistry.Register(StoryWindowLook.Bundle, EquipFunction.TemplateName, EquipFunction.Build);
    }

    /// <summary>A window of these templates on a layer; none, with a warning, when its template is missing.</summary>
    public static T? Open<T>(string template, Node? layer, string what) where T : Behaviour
    {
        var window = UtilityHelper.CreateFromResources(template, layer)?.GetBehaviour<T>();
        if (window is null) Log.Warning($"the {what} did not open");
        return window;
    }

    /// <summary>Closes a window through its backdrop, which goes with it.</summary>
    public static void Close(Behaviour window)
    {
        if (window.Node.GetBehaviour<UISimpleBackground>() is { } back) back.Close();
        else window.Node.Destroy();
    }

    public static Vector2 Centre(float w, float h) => new((ScreenLayout.ReferenceWidth - w) / 2, (ScreenLayout.ReferenceHeight - h) / 2);
}
