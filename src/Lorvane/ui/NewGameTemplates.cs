using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>The templates of a new game's first screens: the new-character window and the opening story.</summary>
public static class NewGameTemplates
{
    public const string Bundle = "prefabs5";
    public const int PortraitCount = 6;
    public const float Width = 1240, Height = 800;

    public static void Register()
    {
        TemplateRegistry.Register(Bundle, StartWindow.Template, BuildStartWindow);
        TemplateRegistry.Register(Bundle, StartStoryWindow.Template, BuildStartStoryWindow);
        SceneTemplates.Register();
    }

    private static UiText Label(Node parent, string text, float x, float y, float w, float h, int size = Theme.BodySize)
    {
        var label = UiText.Create(parent, text, size, "Label");
        label.SetRect(x, y, w, h);
        return label;
    }

    private static UiButton Button(Node parent, string caption, float x, float y, ButtonSoundType sound)
    {
        var b = UiButton.Create(parent, caption, 260, 68, caption);
        b.Position = new Vector2(x, y);
        b.Caption.FontSize = Theme.TitleSize - 4;
        b.Node.AddBehaviour(new SimpleBtn { btnSound = sound, text = b.Caption, normalColor = Theme.Text, hoverColor = Theme.Highlight });
        return b;
    }

    /// <summary>
    /// "StartWindow": the chosen portrait on the left (a click opens the row of portraits over the
    /// window), the name under it, the eleven rolled values in two columns on the right, and the roll
    /// and start buttons along the bottom.
    /// </summary>
    private static Node BuildStartWindow(Node? parent)
    {
        var box = UiBox.Create(parent, StartWindow.Template, Theme.Brush(Theme.Frame.Panel));
        box.SetRect((ScreenLayout.ReferenceWidth - Width) / 2, (ScreenLayout.ReferenceHeight - Height) / 2, Width, Height);
        box.RaycastTarget = true;
        var n = box.Node;
        var title = Label(n, "初入江湖", 0, 24, Width, 56, Theme.TitleSize + 6);
        title.Alignment = TextAnchor.MiddleCenter;
        title.Color = Theme.Highlight;

        var frame = UiBox.Create(n, "IconFrame", Theme.Brush(Theme.Frame.Cell));
        frame.SetRect(72, 112, 312, 312);
        var icon = UiImage.Create(n, null, "iconImg");
        icon.SetRect(88, 128, 280, 280);
        var hint = Label(n, "点击头像更换", 72, 432, 312, 40, Theme.SmallSize);
        hint.Alignment = TextAnchor.MiddleCenter;
        hint.Color = Theme.TextDim;
        Label(n, "姓名", 72, 500, 312, 40).Color = Theme.Highlight;
        var name = UiInputField.Create(n, "输入姓名", 312, 60, "nameInput");
        name.Position = new Vector2(72, 548);

        Label(n, "初始属性", 440, 112, 400, 40).Color = Theme.Highlight;
        var rows = UiBox.Create(n, "RandomTrans");
        rows.SetRect(440, 164, 728, 456);
        for (int i = 0; i < StartWindow.StatLabels.Length; i++) StatRow(rows.Node, i);

        var random = Button(n, "随机属性", 440, 680, ButtonSoundType.Normal);
        var start = Button(n, "开始", 908, 680, ButtonSoundType.Normal1);

        var (panel, portraits) = PortraitPanel(n);
        n.AddBehaviour(new UISimpleBackground());
        n.AddBehaviour(new StartWindow
        {
            startBtn = start.Named("startBtn"), randomBtn = random.Named("randomBtn"), nameInput = name, RandomTrans = rows.Node,
            profileBtns = portraits, iconImg = icon, profilePanel = panel,
        });
        return n;
    }

    /// <summary>A row of the rolled values: six down the left column, five down the right.</summary>
    private static void StatRow(Node parent, int i)
    {
        var row = UiBox.Create(parent, "Row" + i, Theme.Brush(Theme.Frame.Cell));
        row.SetRect(i < 6 ? 0 : 376, (i % 6) * 76, 352, 64);
        var label = Label(row.Node, "", 24, 0, 180, 64);
        label.Node.Name = "Name";
        label.Alignment = TextAnchor.MiddleLeft;
        var value = Label(row.Node, "", 180, 0, 148, 64, Theme.TitleSize - 4);
        value.Node.Name = "Value";
        value.Alignment = TextAnchor.MiddleRight;
        value.Color = Theme.Highlight;
        row.Node.AddBehaviour(new SimpleBinding { BindText = { label, value } });
    }

    /// <summary>The portrait choices, over the window and hidden until the chosen portrait is clicked.</summary>
    private static (Node Panel, UiButton[] Buttons) PortraitPanel(Node window)
    {
        var panel = UiBox.Create(window, "profilePanel", Theme.Brush(Theme.Frame.Dialog));
        panel.SetRect(40, 96, Width - 80, 330);
        panel.RaycastTarget = true;
        var caption = Label(panel.Node, "选择头像", 0, 20, Width - 80, 48, Theme.TitleSize);
        caption.Alignment = TextAnchor.MiddleCenter;
        caption.Color = Theme.Highlight;
        var buttons = new UiButton[PortraitCount];
        const float size = 168, gap = 18;
        float left = (Width - 80 - PortraitCount * size - (PortraitCount - 1) * gap) / 2;
        for (int i = 0; i < PortraitCount; i++)
        {
            var b = UiButton.Create(panel.Node, "", size, size, StartWindow.PortraitPrefix + i);
            b.Position = new Vector2(left + i * (size + gap), 110);
            var face = UiImage.Create(b.Node, null, "Icon");
            face.SetRect(10, 10, size - 20, size - 20);
            face.RaycastTarget = false;
            b.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal });
            buttons[i] = b;
        }
        panel.Node.SetActive(false);
        return (panel.Node, buttons);
    }

    /// <summary>"StartStoryWindow": the opening pictures over the whole screen, on black, with a quiet hint to click on.</summary>
    private static Node BuildStartStoryWindow(Node? parent)
    {
        var root = UiImage.Create(parent, null, StartStoryWindow.Template);
        root.Color = Color.Black;
        root.Stretch();
        var image = UiImage.Create(root.Node, null, "storyImg");
        image.Stretch();
        // The pictures are pale above and inked below, so the hint sits on a strip of its own to stay legible on both.
        var strip = UiBox.Create(root.Node, "Hint", Theme.Brush(Theme.Frame.Panel));
        strip.SetRect(ScreenLayout.ReferenceWidth - 250, ScreenLayout.ReferenceHeight - 84, 210, 52);
        var hint = UiText.Create(strip.Node, "点击继续", Theme.BodySize, "Text");
        hint.Stretch();
        hint.Alignment = TextAnchor.MiddleCenter;
        hint.Color = Theme.TextDim;
        var pictures = new List<Sprite>();
        foreach (var name in StartStoryWindow.PictureNames)
        {
            if (AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.OtherIcon, name) is { } picture) pictures.Add(picture);
        }
        root.Node.AddBehaviour(new StartStoryWindow { allPics = pictures, storyImg = image });
        return root.Node;
    }
}
