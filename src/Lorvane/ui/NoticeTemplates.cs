using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The notice templates: the short notice, the log line, the side notice, the large text panel, the
/// hover tip and the yes/no dialog, in the lacquer-and-gold look of every window.
/// </summary>
public static class NoticeTemplates
{
    public const string Bundle = "prefabs1";

    /// <summary>The templates the notice service opens by name.</summary>
    public const string Info = "Info", Message = "Message", SideInfo = "SideInfo", BigTip = "BigTip", SmallTip = "SmallTip", Confirm = "ConfirmWindow";

    public const float InfoWidth = 640, InfoHeight = 60;
    /// <summary>A side notice fits the margin the centred windows leave at the screen's edge; longer texts take two lines.</summary>
    public const float SideWidth = 164, SideHeight = 64, SideMargin = 8;
    public const float LineHeight = 30;

    /// <summary>The one list of the bundle's templates: what the bundle lists and the content check asks for come from here.</summary>
    private static readonly (string Name, Func<Node?, Node> Build)[] Templates =
    {
        (Info, BuildInfo), (Message, BuildMessage), (SideInfo, BuildSideInfo), (BigTip + "0", BuildBigTip),
        (SmallTip, BuildSmallTip), (Confirm, BuildConfirm),
    };

    public static void Register()
    {
        foreach (var (name, build) in Templates) TemplateRegistry.Register(Bundle, name, build);
    }

    private static UiText Caption(Node parent, int size, TextAnchor anchor)
    {
        var text = UiText.Create(parent, "", size);
        text.Alignment = anchor;
        return text;
    }

    private static Node BuildInfo(Node? parent)
    {
        var box = UiBox.Create(parent, Info, Theme.Brush(Theme.Frame.Panel));
        box.Size = new Vector2(InfoWidth, InfoHeight);
        box.RaycastTarget = false;
        var text = Caption(box.Node, Theme.BodySize, TextAnchor.MiddleCenter);
        text.Stretch();
        text.Color = Theme.Highlight;
        box.Node.AddBehaviour<AutoDestory>();
        return box.Node;
    }

    private static Node BuildMessage(Node? parent)
    {
        var text = Caption(parent!, Theme.SmallSize, TextAnchor.MiddleLeft);
        text.Node.Name = Message;
        text.Size = new Vector2(0, LineHeight);
        return text.Node;
    }

    private static Node BuildSideInfo(Node? parent)
    {
        var root = UiBox.Create(parent, SideInfo);
        root.Size = new Vector2(SideWidth, SideHeight);
        var content = UiBox.Create(root.Node, "Content", Theme.Brush(Theme.Frame.Cell));
        content.RaycastTarget = false;
        content.SetRect(0, 0, SideWidth, SideHeight);
        var text = Caption(content.Node, Theme.SmallSize, TextAnchor.MiddleLeft);
        text.Wrap = true;
        text.SetRect(12, 4, SideWidth - 24, SideHeight - 8);
        root.Node.AddBehaviour(new UISideInfo { infoText = text.Named("infoText"), contentTrans = content.Node.Named("contentTrans"), contentGroup = content.Node.AlphaGroup() });
        return root.Node;
    }

    private static Node BuildBigTip(Node? parent)
    {
        var box = UiBox.Create(parent, BigTip + "0", Theme.Brush(Theme.Frame.Panel));
        var text = Caption(box.Node, Theme.BodySize, TextAnchor.UpperLeft);
        text.Wrap = true;
        text.LineSpacing = 6;
        var group = box.Node.AlphaGroup();
        group.Alpha = 0;
        box.Node.AddBehaviour(new UIBigTip { box = box, text = text.Named("text"), group = group });
        box.Node.AddBehaviour(new UISimpleBackground { _clickBackClose = true });
        return box.Node;
    }

    private static Node BuildSmallTip(Node? parent)
    {
        var box = UiBox.Create(parent, SmallTip, Theme.Brush(Theme.Frame.Panel));
        box.RaycastTarget = false;
        var text = Caption(box.Node, Theme.SmallSize, TextAnchor.UpperLeft);
        box.Node.AddBehaviour(new UISmallTip { box = box, text = text.Named("text") });
        return box.Node;
    }

    private static Node BuildConfirm(Node? parent)
    {
        const float w = 680, h = 380;
        var box = UiBox.Create(parent, Confirm, Theme.Brush(Theme.Frame.Dialog));
        box.SetRect((ScreenLayout.ReferenceWidth - w) / 2, (ScreenLayout.ReferenceHeight - h) / 2, w, h);
        var title = Caption(box.Node, Theme.TitleSize, TextAnchor.MiddleCenter);
        title.SetRect(0, 20, w, 56);
        title.Color = Theme.Highlight;
        var meg = Caption(box.Node, Theme.BodySize, TextAnchor.MiddleCenter);
        meg.Wrap = true;
        meg.SetRect(50, 96, w - 100, 150);
        var confirm = Button(box.Node, "确定", 110, 270, ButtonSoundType.Normal);
        var cancel = Button(box.Node, "取消", w - 110 - 200, 270, ButtonSoundType.Close);
        var close = UiButton.Create(box.Node, "×", 52, 52, "Close");
        close.Position = new Vector2(w - 66, 14);
        close.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Close, text = close.Caption, normalColor = Theme.Text, hoverColor = Theme.Highlight });
        box.Node.AddBehaviour(new UISimpleBackground());
        box.Node.AddBehaviour(new ConfirmWindow { _confirmBtn = confirm.Named("_confirmBtn"), _cancelBtn = cancel.Named("_cancelBtn"), _closeBtn = close.Named("_closeBtn"), _megText = meg.Named("_megText"), _titleText = title.Named("_titleText") });
        return box.Node;
    }

    private static UiButton Button(Node parent, string caption, float x, float y, ButtonSoundType sound)
    {
        var b = UiButton.Create(parent, caption, 200, 60, caption);
        b.Position = new Vector2(x, y);
        b.Node.AddBehaviour(new SimpleBtn { btnSound = sound, text = b.Caption, normalColor = Theme.Text, hoverColor = Theme.Highlight });
        return b;
    }

    /// <summary>
    /// The message log of a screen: a framed box whose lines scroll, newest at the bottom, with the
    /// notice service that fills it.
    /// </summary>
    public static MessageHelper BuildMessageLog(Node parent, float x, float y, float width, float height)
    {
        var frame = UiBox.Create(parent, "MessageLog", Theme.Brush(Theme.Frame.Panel));
        frame.SetRect(x, y, width, height);
        var scroll = ScrollView.Create(frame.Node, width - 24, height - 24);
        scroll.Position = new Vector2(12, 12);
        var layout = StackLayout.On(scroll.Content.Node, true, 2);
        layout.ExpandCross = true;
        layout.FitHeight = true;
        layout.Padding = new Padding(8, 4, 8, 4);
        return frame.Node.AddBehaviour(new MessageHelper { MessageContent = scroll.Content.Node, MessageScroll = scroll });
    }

    /// <summary>The notice stack across the upper middle of the screen and the side column on the side notices leave by.</summary>
    public static void ArrangeColumns(Node? infoTrans, Node? sideInfoTrans, bool sideLeft)
    {
        if (infoTrans is not null && infoTrans.GetBehaviour<LayoutGroup>() is null)
        {
            // Above the middle, where the yes/no dialog and most windows leave room.
            var stack = StackLayout.On(infoTrans, true, 8);
            stack.ChildAlignment = TextAnchor.UpperCenter;
            stack.Padding = new Padding(0, 220, 0, 0);
        }
        if (sideInfoTrans is not null)
        {
            var column = StackLayout.On(sideInfoTrans, true, 6);
            column.ChildAlignment = sideLeft ? TextAnchor.UpperLeft : TextAnchor.UpperRight;
            column.Padding = new Padding(SideMargin, 180, SideMargin, 40);
        }
    }
}

/// <summary>The hover tip's panel: as wide as its longest line allows and as high as its lines.</summary>
public sealed class UISmallTip : Behaviour
{
    public required UiBox box;
    public required UiText text;

    public const float MaxWidth = 420, Pad = 14;

    public void Fit()
    {
        var lines = (text.IsRich ? Platform.Text.RichText.StripTags(text.Text) : text.Text).Split('\n');
        float lineHeight = text.FontSize + 8;
        float width = Math.Min(MaxWidth, lines.Max(l => l.Length) * text.FontSize + 2 * Pad);
        text.SetRect(Pad, Pad, width - 2 * Pad, lines.Length * lineHeight);
        box.Size = new Vector2(width, lines.Length * lineHeight + 2 * Pad);
    }
}
