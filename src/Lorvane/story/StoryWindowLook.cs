using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The pieces the achievement window and the bounty board share: a framed window with its title, a
/// close cross, buttons with their sounds and list cells that light under the pointer.
/// </summary>
internal static class StoryWindowLook
{
    /// <summary>Both windows live in this template bundle.</summary>
    public const string Bundle = "prefabs3";

    public static UiBox Frame(Node? parent, string name, float w, float h, out UiText title, Theme.Frame look = Theme.Frame.Panel)
    {
        var box = UiBox.Create(parent, name, Theme.Brush(look));
        box.SetRect((ScreenLayout.ReferenceWidth - w) / 2, (ScreenLayout.ReferenceHeight - h) / 2, w, h);
        title = UiText.Create(box.Node, "", Theme.TitleSize, "titleText");
        title.SetRect(0, 18, w, 52);
        title.Alignment = TextAnchor.MiddleCenter;
        title.Color = Theme.Highlight;
        return box;
    }

    public static UiButton Button(Node parent, string caption, float x, float y, float w, float h, ButtonSoundType sound, string name)
    {
        var b = UiButton.Create(parent, caption, w, h, name);
        b.Position = new Vector2(x, y);
        b.Node.AddBehaviour(new SimpleBtn { btnSound = sound, text = b.Caption, normalColor = Theme.Text, hoverColor = Theme.Highlight });
        return b;
    }

    /// <summary>The cross in the upper right corner, which closes the window through its backdrop.</summary>
    public static UiButton Close(Node window, float w, UISimpleBackground back)
    {
        var close = Button(window, "×", w - 70, 16, 52, 52, ButtonSoundType.Close, "closeBtn");
        close.OnClick += back.Close;
        return close;
    }

    /// <summary>A cell's face: the whole cell is one button, lit under the pointer, with the texts and marks on it.</summary>
    public static UiButton CellFace(Node cell, float w, float h) => UiButton.Create(cell, "", w, h, "Button");

    public static UiText Label(Node parent, string text, int size, float x, float y, float w, float h, string name, TextAnchor anchor = TextAnchor.MiddleLeft)
    {
        var label = UiText.Create(parent, text, size, name);
        label.SetRect(x, y, w, h);
        label.Alignment = anchor;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A mark at the right of a cell: a framed word, shown or hidden by the cell's state.</summary>
    public static Node Mark(Node parent, string word, Color color, float x, float y, string name)
    {
        var box = UiBox.Create(parent, name, Theme.Brush(Theme.Frame.Field));
        box.SetRect(x, y, 150, 52);
        box.RaycastTarget = false;
        var text = Label(box.Node, word, Theme.BodySize, 0, 0, 150, 52, "Text", TextAnchor.MiddleCenter);
        text.Color = color;
        return box.Node;
    }

    /// <summary>A portrait in a square field frame: the picture inset by four on each side, neither taking the pointer.</summary>
    public static UiImage FramedIcon(Node parent, float x, float y, float size, string name)
    {
        var frame = UiBox.Create(parent, "iconFrame", Theme.Brush(Theme.Frame.Field));
        frame.SetRect(x, y, size, size);
        frame.RaycastTarget = false;
        var icon = UiImage.Create(frame.Node, null, name);
        icon.SetRect(4, 4, size - 8, size - 8);
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>A vertical list in a scroll view whose content grows with its cells.</summary>
    public static Node List(Node parent, float x, float y, float w, float h)
    {
        var scroll = ScrollView.Create(parent, w, h, true, "scrollRect");
        scroll.Position = new Vector2(x, y);
        var layout = StackLayout.On(scroll.Content.Node, true, 10);
        layout.FitHeight = true;
        layout.Padding = new Padding(0, 4, 16, 4);
        return scroll.Content.Node;
    }

    /// <summary>A row of tabs under the title, named tab0, tab1…, one group, the first one on.</summary>
    public static UiToggle[] Tabs(Node window, params string[] captions) => TabRow(window, captions, "tab", 220, new Vector2(50, 86));

    /// <summary>A row of tabs <paramref name="width"/> wide from <paramref name="at"/>, named prefix0, prefix1…, one group, the first one on.</summary>
    public static UiToggle[] TabRow(Node window, IReadOnlyList<string> captions, string prefix, float width, Vector2 at)
    {
        var group = ToggleGroup.On(window);
        var tabs = captions.Select((caption, i) =>
        {
            var tab = UiToggle.Create(window, caption, ToggleStyle.Tab, width, 56, prefix + i);
            tab.Position = new Vector2(at.X + i * (width + 16), at.Y);
            tab.Group = group;
            return tab;
        }).ToArray();
        tabs[0].SetIsOnWithoutNotify(true);
        return tabs;
    }
}
