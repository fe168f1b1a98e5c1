/*
 * Builds the common pieces of the estate windows and registers the templates of two of them under
 * one bundle name. Frame comes first and gives the box with its heading and closing behaviour;
 * Panel, Picture, Bar and Label then place content under a parent node. EstateBrowser builds on
 * the same helpers, so a change here reaches its windows too.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// What the training window and the idle-card window share: their bundle, a framed window whose
/// backdrop and cross close it, framed panels, painted pictures and thin progress bars.
/// </summary>
public static class EstateLook
{
    public const string Bundle = "prefabs6";

    public static readonly Color BarTrack = new(40, 34, 28), BarFill = new(196, 150, 72);

    public static void Register()
    {
        TemplateRegistry.Register(Bundle, LiLianWindow.TemplateName, LiLianWindow.Build);
        TemplateRegistry.Register(Bundle, GuaJiWindow.TemplateName, GuaJiWindow.Build);
    }

    public static UiBox Frame(Node? parent, string name, float w, float h, string title)
    {
        var box = DialogTemplates.Window(parent, name, w, h);
        // The box takes the pointer itself, so a click between its controls does not pass through
        // to what lies behind.
        box.RaycastTarget = true;
        DialogTemplates.Heading(box.Node, w).Text = title;
        // Backdrop and cross both end in this one behaviour's Close, so closing is handled in a
        // single place.
        var back = new UISimpleBackground { _clickBackClose = true, OpenSound = AudioMgr.Sound("点击通用1") };
        DialogTemplates.CloseCross(box.Node, w).OnClick += back.Close;
        box.Node.AddBehaviour(back);
        return box;
    }

    public static UiBox Panel(Node parent, string name, float x, float y, float w, float h, Theme.Frame frame = Theme.Frame.Field)
    {
        var panel = UiBox.Create(parent, name, Theme.Brush(frame));
        panel.SetRect(x, y, w, h);
        return panel;
    }

    /// <summary>A painted picture of "icons/other", drawn whole in its box.</summary>
    public static UiImage Picture(Node parent, string picture, float x, float y, float w, float h, string name)
    {
        var image = UiImage.Create(parent, null, name);
        image.SetRect(x, y, w, h);
        // The picture keeps its proportions, so it may leave part of w by h empty.
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        IconMgr.LoadIconByRe(Config.OtherIcon, picture, image);
        return image;
    }

    public static ImageSlider Bar(Node parent, float x, float y, float w, float h, string name) =>
        StartInterface.Bar(parent, x, y, w, h, name, BarTrack, BarFill);

    public static UiText Label(Node parent, string name, int size, float x, float y, float w, float h, TextAnchor anchor = TextAnchor.MiddleLeft)
    {
        var text = DialogTemplates.Text(parent, name, size, anchor, x, y, w, h);
        // Words laid over a control must not catch the click meant for it.
        text.RaycastTarget = false;
        return text;
    }
}
