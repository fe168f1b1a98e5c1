using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The pop-up action menu: a column of buttons from a list of names and a list of actions. A button
/// closes the menu before its action runs, so the action may open another window or menu. Opened from a
/// cell, it stands beside that cell under the thing's name, so the player sees what the actions act on.
/// </summary>
public sealed class BoxWindow : Behaviour
{
    public const string TemplateName = "BoxWindow", ButtonTemplate = "BtnInterect";
    public const float Width = 340, ButtonWidth = 280, ButtonHeight = 62, Pad = 30, TitleHeight = 52, Gap = 12, Margin = 8;

    public required Node Content;

    /// <summary>The name of what the menu acts on, over the buttons; hidden when the menu has none.</summary>
    public required UiText titleText;

    /// <summary>The menu's frame, grown to its buttons.</summary>
    public required UiBox box;

    internal static Node Build(Node? parent)
    {
        var box = DialogTemplates.Window(parent, TemplateName, Width, 200, Theme.Frame.Panel);
        var title = DialogTemplates.Text(box.Node, "titleText", Theme.BodySize, TextAnchor.MiddleCenter, Pad, Pad - 8, ButtonWidth, TitleHeight);
        title.Color = Theme.Highlight;
        title.Node.SetActive(false);
        var content = UiBox.Create(box.Node, "Content");
        content.SetRect(Pad, Pad, ButtonWidth, 0);
        var column = StackLayout.On(content.Node, true, 12);
        column.FitHeight = true;
        box.Node.AddBehaviour(new UISimpleBackground { _clickBackClose = true });
        box.Node.AddBehaviour(new BoxWindow { Content = content.Node, box = box, titleText = title });
        return box.Node;
    }

    /// <summary>"BtnInterect": a button whose first child holds its text.</summary>
    internal static Node BuildButton(Node? parent)
    {
        var button = UiButton.Create(parent, "", ButtonWidth, ButtonHeight, ButtonTemplate);
        button.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal, text = button.Caption, normalColor = Theme.Text, hoverColor = Theme.Highlight });
        return button.Node;
    }

    public static Node? CreateBox(List<string> btnNames, List<Action> Actions)
    {
        var menu = DialogTemplates.Create<BoxWindow>(TemplateName, UIMain.NormalTrans);
        menu?.UIInit(btnNames, Actions);
        return menu?.Node;
    }

    /// <summary>The menu of a cell: headed by the name of what it acts on, beside the cell rather than over it.</summary>
    public static Node? CreateBox(List<string> btnNames, List<Action> Actions, Node cell, string title)
    {
        var menu = DialogTemplates.Create<BoxWindow>(TemplateName, UIMain.NormalTrans);
        if (menu is null) return null;
        menu.SetTitle(title);
        menu.UIInit(btnNames, Actions);
        if (cell.ScreenRect is { } rect) menu.PlaceBeside(rect);
        return menu.Node;
    }

    /// <summary>Shows a name over the buttons (rich text, as item names are coloured by quality).</summary>
    public void SetTitle(string? title)
    {
        bool shown = !string.IsNullOrEmpty(title);
        titleText.Node.SetActive(shown);
        titleText.Text = title ?? "";
        var content = Content.GetBehaviour<UiBox>()!;
        content.Position = new Vector2(Pad, shown ? Pad + TitleHeight : Pad);
    }

    /// <summary>
    /// To the right of the cell when the screen has room there, else to its left, top edges level and
    /// kept on screen; the cell itself stays in view.
    /// </summary>
    public void PlaceBeside(Rectangle cell)
    {
        var size = box.Size;
        float x = cell.Right + Gap;
        if (x + size.X > ScreenLayout.ReferenceWidth - Margin) x = cell.Left - Gap - size.X;
        x = Math.Clamp(x, Margin, Math.Max(Margin, ScreenLayout.ReferenceWidth - Margin - size.X));
        float y = Math.Clamp(cell.Top, Margin, Math.Max(Margin, ScreenLayout.ReferenceHeight - Margin - size.Y));
        box.Position = new Vector2(x, y);
    }

    public void UIInit(List<string> btnNames, List<Action> Actions)
    {
        UtilityHelper.DestroyChilds(Content);
        if (btnNames.Count != Actions.Count)
            Log.Warning($"a menu of {btnNames.Count} names and {Actions.Count} actions: only the first {Math.Min(btnNames.Count, Actions.Count)} are paired");
        int count = Math.Min(btnNames.Count, Actions.Count);
        for (int i = 0; i < count; i++)
        {
            var node = UtilityHelper.CreateFromResources(ButtonTemplate, Content);
            if (node?.GetBehaviour<UiButton>() is not { } button) continue;
            button.Text = btnNames[i];
            var action = Actions[i];
            button.OnClick += () =>
            {
                if (Node.IsDestroyPending || Node.IsDestroyed) return;
                UISimpleBackground.Close(Node);
                action();
            };
        }
        // The old buttons go at the end of the frame; the new ones are laid out without them now.
        foreach (var old in Content.Children.Where(c => c.IsDestroyPending)) old.SetActive(false);
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
        var column = Content.GetBehaviour<UiBox>()!;
        float h = column.Position.Y + column.Size.Y + Pad;
        box.SetRect(box.Position.X, (ScreenLayout.ReferenceHeight - h) / 2, Width, h);
    }
}
