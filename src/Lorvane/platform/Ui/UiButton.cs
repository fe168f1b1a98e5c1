using Myra.Graphics2D.Brushes;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

/// <summary>
/// Something pressable with a look per state (normal, hovered, pressed, disabled). It answers to a
/// left click or a tap; <see cref="UiElement.Pointer"/> gives the raw events (a right click, say).
/// </summary>
public abstract class Pressable : UiElement
{
    private bool pressed;

    public bool IsHovered => Node.GetBehaviour<PointerHandler>()?.IsHovered ?? false;
    public bool IsPressed => pressed;

    protected internal override void Awake()
    {
        var pointer = Node.Pointer();
        pointer.Down += e => { if (e.IsPrimary) pressed = true; };
        pointer.Up += e => { if (e.IsPrimary) pressed = false; };
        pointer.Exit += _ => pressed = false;
        pointer.Click += e =>
        {
            if (e.IsPrimary && IsInteractable) Press();
        };
    }

    protected internal override void OnDisable() => pressed = false;

    protected internal override void Update() => Refresh();

    protected override void OnInteractableChanged() => Refresh();

    protected abstract void Press();

    /// <summary>Shows the look of the current state.</summary>
    public abstract void Refresh();

    protected Theme.Frame LookFor(Theme.Frame normal) =>
        !IsInteractable ? Theme.Frame.ButtonDisabled
        : pressed ? Theme.Frame.ButtonPressed
        : IsHovered ? Theme.Frame.ButtonHover
        : normal;
}

public sealed class UiButton : Pressable
{
    /// <summary>Raised by a left click or a tap while the button is interactable.</summary>
    public event Action? OnClick;

    public UiText Caption { get; private set; } = null!;

    /// <summary>Looks per state; null keeps the theme's.</summary>
    public IBrush? NormalLook { get; set; }
    public IBrush? HoverLook { get; set; }
    public IBrush? PressedLook { get; set; }
    public IBrush? DisabledLook { get; set; }

    public Color CaptionColor { get; set; } = Theme.Text;

    public static UiButton Create(Node? parent, string caption = "", float width = 180, float height = 56, string name = "Button")
    {
        var b = Attach<UiButton>(name, new Panel(), parent);
        b.Size = new Vector2(width, height);
        b.Caption = UiText.Create(b.Node, caption, Theme.BodySize, "Text");
        b.Caption.Stretch();
        b.Caption.Alignment = TextAnchor.MiddleCenter;
        b.Refresh();
        return b;
    }

    /// <summary>Takes two theme looks for the button's states, so game code restyles it without naming a brush.</summary>
    /// <summary>One plain colour in every state (transparent for a spot that is seen through something else).</summary>
    public void LookSolid(Color colour)
    {
        var brush = new SolidBrush(Theme.Premultiply(colour));
        NormalLook = HoverLook = PressedLook = DisabledLook = brush;
        SolidColour = colour;
    }

    /// <summary>The colour last given to <see cref="LookSolid"/>.</summary>
    public Color? SolidColour { get; private set; }

    public void LookLike(Theme.Frame normal, Theme.Frame hover)
    {
        NormalLook = Theme.Brush(normal);
        HoverLook = PressedLook = Theme.Brush(hover);
        Refresh();
    }

    public string Text
    {
        get => Caption.Text;
        set => Caption.Text = value;
    }

    protected override void Press() => Guard.Run($"click of '{Node.Path}'", () => OnClick?.Invoke());

    /// <summary>Clicks the button from code, as the guide does (nothing when not interactable).</summary>
    public void Click()
    {
        if (IsInteractable && Node.ActiveInHierarchy) Press();
    }

    public override void Refresh()
    {
        var look = LookFor(Theme.Frame.Button);
        Widget.Background = look switch
        {
            Theme.Frame.ButtonDisabled => DisabledLook,
            Theme.Frame.ButtonPressed => PressedLook,
            Theme.Frame.ButtonHover => HoverLook,
            _ => NormalLook,
        } ?? Theme.Brush(look);
        Caption.Color = IsInteractable ? CaptionColor : Theme.TextDisabled;
    }
}
