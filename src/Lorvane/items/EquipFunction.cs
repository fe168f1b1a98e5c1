/*
 * Shows two picture buttons, one for forging and one for enhancing, and swaps itself for the
 * chosen window. Build makes the frame and both buttons and passes them to the behaviour together
 * with the background that closes the counter. Awake then ties each button to Then, which closes
 * the counter before it opens the next window.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>The smith's counter: forging a new piece or enhancing one, each a large picture button that closes the counter and opens its window.</summary>
public sealed class EquipFunction : Behaviour
{
    public const string Template = "Prefabs/EquipFunction", TemplateName = "EquipFunction";
    /// <summary>
    /// Face is the width of a choice; its height is 60 more, to make room for the caption. The
    /// buttons span x 120 to 420 and 480 to 780, so both outer margins are 120.
    /// </summary>
    public const float W = 900, H = 520, Face = 300;

    public required UiButton makeBtn, enhanceBtn;
    public required UISimpleBackground back;

    public static void Register() => TemplateRegistry.Register(PersonLook.Bundle, TemplateName, Build);

    protected internal override void Awake()
    {
        makeBtn.OnClick += () => Then(() => MakeWindow.Open());
        enhanceBtn.OnClick += () => Then(() => EnhanceWindow.Open());
    }

    /// <summary>
    /// Closes through the same background object as the cross. The window to open comes as a
    /// delegate, so nothing is created until Close has been called.
    /// </summary>
    private void Then(Action open)
    {
        back.Close();
        open();
    }

    private static Node Build(Node? parent)
    {
        var box = StoryWindowLook.Frame(parent, TemplateName, W, H, out var title, Theme.Frame.Dialog);
        var n = box.Node;
        box.RaycastTarget = true;
        title.Text = "铁匠铺";
        var back = new UISimpleBackground { _clickBackClose = true };
        StoryWindowLook.Close(n, W, back);
        UiButton Choice(string caption, string picture, float x, string name)
        {
            var button = UiButton.Create(n, "", Face, Face + 60, name);
            button.Position = new Vector2(x, 110);
            button.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
            var icon = UiImage.Create(button.Node, null, "iconImg");
            // The picture is 220 square with 40 free on either side and ends at y 244, above the
            // caption that starts at 260.
            icon.SetRect(40, 24, Face - 80, Face - 80);
            icon.PreserveAspect = true;
            // Picture and caption both ignore the pointer, so that hover and clicks go to the
            // button beneath them.
            icon.RaycastTarget = false;
            IconMgr.LoadOtherIcon(picture, icon);
            var label = StoryWindowLook.Label(button.Node, caption, Theme.TitleSize - 4, 0, Face - 40, Face, 70, "text", TextAnchor.MiddleCenter);
            label.Color = Theme.Highlight;
            label.RaycastTarget = false;
            button.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal, text = label, normalColor = Theme.Highlight, hoverColor = Theme.Text });
            return button;
        }
        var make = Choice("打造装备", EnhanceWindow.AnvilPicture, 120, "makeBtn");
        var enhance = Choice("强化装备", EnhanceWindow.HammerPicture, W - 120 - Face, "enhanceBtn");
        n.AddBehaviour(new EquipFunction { makeBtn = make, enhanceBtn = enhance, back = back });
        n.AddBehaviour(back);
        return n;
    }
}
