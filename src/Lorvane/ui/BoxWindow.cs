using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The pop-up action menu: a column of buttons from a list of names and a list of actions. A button
/// closes the menu before its action runs, so the action may open another window or menu.
/// </summary>
public sealed class BoxWindow : Behaviour
{
    public const string TemplateName = "BoxWindow", ButtonTemplate = "BtnInterect";
    public const float Width = 340, ButtonWidth = 280, ButtonHeight = 62, Pad = 30;

    public required Node Content;

    /// <summary>The menu's frame, grown to its buttons.</summary>
    public required UiBox box;

    internal static Node Build(Node? parent)
    {
        var box = DialogTemplates.Window(parent, TemplateName, Width, 200, Theme.Frame.Panel);
        var content = UiBox.Create(box.Node, "Content");
        content.SetRect(Pad, Pad, ButtonWidth, 0);
        var column = StackLayout.On(content.Node, true, 12);
        column.FitHeight = true;
        box.Node.AddBehaviour(new UISimpleBackground { _clickBackClose = true });
        box.Node.AddBehaviour(new BoxWindow { Content = content.Node, box = box });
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
        float h = Content.GetBehaviour<UiBox>()!.Size.Y + 2 * Pad;
        box.SetRect(box.Position.X, (ScreenLayout.ReferenceHeight - h) / 2, Width, h);
    }
}
