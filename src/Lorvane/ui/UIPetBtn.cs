using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The pet roster's button on the main screen, in a strip of its own beside the bottom bar: the bar's
/// five buttons stay where the new-player guide points at them.
/// </summary>
public sealed class UIPetBtn : Behaviour
{
    public const string TemplateName = "PetBtn";
    public const float Gap = 16, Width = 220;

    public required UiButton petBtn;

    protected internal override void Awake() => petBtn.OnClick += () => PetWindow.Open();

    /// <summary>"PetBtn": a strip as high as the bar, to its right, holding the one button.</summary>
    internal static Node Build(Node? parent)
    {
        var strip = UiBox.Create(parent, TemplateName, Theme.Brush(Theme.Frame.Panel));
        float right = ScreenLayout.ReferenceWidth / 2f + UIBottomBtns.Width / 2;
        strip.SetRect(right + Gap, ScreenLayout.ReferenceHeight - UIBottomBtns.Reserved, Width, 84);
        var button = UiButton.Create(strip.Node, "宠物", Width - 40, 60, "petBtn");
        button.Position = new Vector2(20, 12);
        button.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal, text = button.Caption });
        strip.Node.AddBehaviour(new UIPetBtn { petBtn = button });
        return strip.Node;
    }
}
