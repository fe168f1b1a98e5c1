using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The common dialogs, detail panels and reward windows: their templates by name, and the few pieces
/// (framed window, heading, button, cell) they are all built from, so they share one look.
/// </summary>
public static class DialogTemplates
{
    public const string Bundle = "prefabs3";

    /// <summary>The one list of the bundle's templates: what the bundle lists and the content check asks for come from here.</summary>
    private static readonly (string Name, Func<Node?, Node> Build)[] Templates =
    {
        (RewardWindow.TemplateName, RewardWindow.Build), (ShowRewardWindow.TemplateName, ShowRewardWindow.Build),
        (ViewItem.TemplateName, ViewItem.Build), (ViewItem.SimpleTemplateName, ViewItem.BuildSimple),
        (ViewEquip.TemplateName, ViewEquip.Build), (ViewEquip.SimpleTemplateName, ViewEquip.BuildSimple),
        (SelectWindow.TemplateName, SelectWindow.Build), (UICommonInput.TemplateName, UICommonInput.Build),
        (UICommonDrop.TemplateName, UICommonDrop.Build), (UICommonSlider.TemplateName, UICommonSlider.Build),
        (UIProcess.TemplateName, UIProcess.Build), (LetterWindow.TemplateName, LetterWindow.Build),
        (InteractItemWindow.TemplateName, InteractItemWindow.Build), (InteractUtility.LoadingTemplate, InteractUtility.BuildLoading),
        (BoxWindow.TemplateName, BoxWindow.Build), (BoxWindow.ButtonTemplate, BoxWindow.BuildButton),
        (ViewSkill.SimpleTemplateName, ViewSkill.BuildSimple), (ViewBook.SimpleTemplateName, ViewBook.BuildSimple),
        (UIShowEquipDetail.Templates[4], ViewNpc.BuildSimple),
        (ViewSkill.TemplateName, ViewSkill.Build), (ViewBook.TemplateName, ViewBook.Build),
    };

    public static void Register()
    {
        foreach (var (name, build) in Templates) TemplateRegistry.Register(Bundle, name, build);
    }

    /// <summary>The layer a detail panel or reward opens on: above the story pictures while one is shown.</summary>
    public static Node? DetailLayer => EffectMgr.IsShowStoryBackground() ? UIMain.PopupTrans : UIMain.NormalTrans;

    /// <summary>
    /// A new window of the template on the layer. With no screen at all (a run without windows) nothing
    /// is created and that is only warned about, so the caller can carry on as if it had been closed; a
    /// screen without the template is a content error, logged as one.
    /// </summary>
    public static T? Create<T>(string template, Node? layer) where T : class
    {
        if (layer is null)
        {
            Log.Warning($"no screen to open '{template}' on; it is not shown");
            return null;
        }
        return UtilityHelper.CreateFromResources(template, layer)?.GetBehaviour<T>();
    }

    /// <summary>A framed window of that size in the middle of the reference screen.</summary>
    public static UiBox Window(Node? parent, string name, float w, float h, Theme.Frame frame = Theme.Frame.Dialog)
    {
        var box = UiBox.Create(parent, name, Theme.Brush(frame));
        box.SetRect((ScreenLayout.ReferenceWidth - w) / 2, (ScreenLayout.ReferenceHeight - h) / 2, w, h);
        return box;
    }

    public static UiText Text(Node parent, string name, int size, TextAnchor anchor, float x, float y, float w, float h)
    {
        var text = UiText.Create(parent, "", size, name);
        text.Alignment = anchor;
        text.SetRect(x, y, w, h);
        return text;
    }

    /// <summary>The window's heading across its top, in the highlight colour.</summary>
    public static UiText Heading(Node box, float w, string name = "titleText")
    {
        var title = Text(box, name, Theme.TitleSize, TextAnchor.MiddleCenter, 60, 18, w - 120, 56);
        title.Color = Theme.Highlight;
        return title;
    }

    public static UiButton Button(Node parent, string caption, float x, float y, ButtonSoundType sound, string? name = null, float w = 200, float h = 60)
    {
        var b = UiButton.Create(parent, caption, w, h, name ?? caption);
        b.Position = new Vector2(x, y);
        b.Node.AddBehaviour(new SimpleBtn { btnSound = sound, text = b.Caption, normalColor = Theme.Text, hoverColor = Theme.Highlight });
        return b;
    }

    /// <summary>The "×" in the top right corner.</summary>
    public static UiButton CloseCross(Node box, float w, string name = "closeBtn")
    {
        var close = UiButton.Create(box, "×", 52, 52, name);
        close.Position = new Vector2(w - 66, 14);
        close.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Close, text = close.Caption, normalColor = Theme.Text, hoverColor = Theme.Highlight });
        return close;
    }

    /// <summary>
    /// A tall window of rows: heading, close cross and a scrolled column the rows go in; its backdrop
    /// closes it too. Gives the window, its heading and the column.
    /// </summary>
    public static (UiBox Box, UiText Title, Node Content) ListWindow(Node? parent, string name)
    {
        const float w = 760, h = 860;
        var box = Window(parent, name, w, h);
        var title = Heading(box.Node, w);
        var close = CloseCross(box.Node, w);
        var scroll = ScrollView.Create(box.Node, w - 60, h - 120, true, "Scroll");
        scroll.Position = new Vector2(30, 90);
        var stack = StackLayout.On(scroll.Content.Node, true, 10);
        stack.FitHeight = true;
        stack.Padding = new Padding(0, 4, 0, 4);
        var back = new UISimpleBackground { _clickBackClose = true };
        close.OnClick += () => back.Close();
        box.Node.AddBehaviour(back);
        return (box, title, scroll.Content.Node);
    }

    public const float RowWidth = 680, RowHeight = 104;

    /// <summary>A list row: the row itself a button in the cell look, with its picture at the left.</summary>
    public static (UiButton Row, UiImage Icon) Row(Node parent)
    {
        var row = UiButton.Create(parent, "", RowWidth, RowHeight, "Grid");
        row.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        var icon = UiImage.Create(row.Node, null, "Icon");
        icon.SetRect(14, 10, 84, 84);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        return (row, icon);
    }

    /// <summary>A scrolled grid of reward cells, five to a row; gives the container the cells go in.</summary>
    public static Node CellGrid(Node box, float x, float y, float w, float h)
    {
        var scroll = ScrollView.Create(box, w, h, true, "Scroll");
        scroll.Position = new Vector2(x, y);
        var grid = GridLayout.On(scroll.Content.Node, new Vector2(RewardCell.Width, RewardCell.Height), 5);
        grid.Spacing = new Vector2(26, 20);
        grid.Padding = new Padding(24, 8, 0, 8);
        grid.FitHeight = true;
        return scroll.Content.Node;
    }

    /// <summary>
    /// Places the texts one below another from y, each as high as its wrapped text needs (at least one
    /// line); empty texts take no room. Gives the bottom of the last.
    /// </summary>
    public static float Column(float y, float gap, params UiText[] texts)
    {
        foreach (var text in texts)
        {
            bool shown = text.Text.Length > 0;
            text.Node.SetActive(shown);
            if (!shown) continue;
            text.Position = new Vector2(text.Position.X, y);
            text.Size = new Vector2(text.Size.X, Math.Max(text.FontSize + 10, text.PreferredSize.Y + 6));
            y += text.Size.Y + gap;
        }
        return y;
    }

    /// <summary>A name in its quality colour; a name whose record is gone shows plain, so a lost row never stops a window.</summary>
    public static string ColorName(ObjectBase? record, string name) => record?.ColorName() ?? name;
}

/// <summary>
/// A reward or pick cell: the picture in a quality-tinted frame, the name under it and the count in
/// its corner, the whole cell one button.
/// </summary>
public sealed class RewardCell : Behaviour
{
    public const float Width = 150, Height = 190, IconSize = 104;

    public required UiButton Button;
    public required UiImage Quality, Icon;
    public required UiText Name, Num;

    public static RewardCell Create(Node parent)
    {
        var button = UiButton.Create(parent, "", Width, Height, "Grid");
        button.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        var quality = UiImage.Create(button.Node, null, "Quality");
        quality.SetRect((Width - IconSize - 8) / 2, 14, IconSize + 8, IconSize + 8);
        quality.RaycastTarget = false;
        quality.Color = Theme.PanelFrame;
        var back = UiImage.Create(button.Node, null, "IconBack");
        back.SetRect((Width - IconSize) / 2, 18, IconSize, IconSize);
        back.RaycastTarget = false;
        back.Color = new Color(30, 26, 22);
        var icon = UiImage.Create(button.Node, null, "Icon");
        icon.SetRect((Width - IconSize) / 2, 18, IconSize, IconSize);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        var name = DialogTemplates.Text(button.Node, "Name", Theme.SmallSize, TextAnchor.MiddleCenter, 4, 132, Width - 8, 50);
        // The count sits on a dark plate, so it reads over a light picture too.
        var plate = UiImage.Create(button.Node, null, "NumBack");
        plate.RaycastTarget = false;
        plate.Color = new Color(12, 10, 8, 210);
        var num = DialogTemplates.Text(button.Node, "Num", Theme.SmallSize, TextAnchor.MiddleRight, 0, 96, (Width + IconSize) / 2 - 6, 26);
        num.Bold = true;
        return button.Node.AddBehaviour(new RewardCell { Button = button, Quality = quality, Icon = icon, Name = name, Num = num, NumBack = plate });
    }

    public required UiImage NumBack;

    protected internal override void Update()
    {
        bool shown = Num.Text.Length > 0;
        NumBack.Node.SetActive(shown);
        if (!shown) return;
        float w = Num.PreferredSize.X + 10, right = Num.Position.X + Num.Size.X + 4;
        NumBack.SetRect(right - w, Num.Position.Y, w, Num.Size.Y);
    }

    /// <summary>Tints the frame with a quality's colour.</summary>
    public void Tint(ObjectQuality quality)
    {
        var c = ColorBuffer.GetQualityColor(quality);
        Quality.Color = new Color(c.R, c.G, c.B, 1f);
    }
}
