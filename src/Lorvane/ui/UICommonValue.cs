using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// What the text, dropdown and slider dialogs share. They bind their field and buttons when they start,
/// a frame after the factory filled them, so the value the caller set is never reported as a change.
/// Confirming hands the value to the caller and leaves the closing to it, so it may refuse the value
/// and keep the dialog open; cancelling closes without a word.
/// </summary>
public abstract class UICommonValue<TValue> : Behaviour
{
    public const float Width = 760, Height = 420;

    public required UiButton confirmBtn, cancelBtn;
    public required UiText panelTitle;

    public Action<UiText, TValue>? OnInputChanged;
    public Action<Node, TValue>? OnConfirm;

    /// <summary>The line under the heading the caller rewrites (the slider names it tipText).</summary>
    protected abstract UiText Tip { get; }

    protected abstract TValue Current { get; }

    /// <summary>Hooks the field's change event to <see cref="Changed"/>.</summary>
    protected abstract void BindField();

    protected internal override void Start()
    {
        BindField();
        confirmBtn.OnClick += () => OnConfirm?.Invoke(Node, Current);
        cancelBtn.OnClick += () => UISimpleBackground.Close(Node);
    }

    /// <summary>The heading, the tip and the two callbacks, as every factory sets them.</summary>
    public void Fill(string heading, string tip, Action<UiText, TValue>? onChange, Action<Node, TValue>? onConfirm)
    {
        panelTitle.Text = heading;
        Tip.Text = tip;
        OnInputChanged = onChange;
        OnConfirm = onConfirm;
    }

    protected void Changed(TValue value) => OnInputChanged?.Invoke(Tip, value);

    /// <summary>The frame, heading, tip line and the two buttons; the field goes between the tip and the buttons.</summary>
    internal static (UiBox Box, UiText Heading, UiText Tip, UiButton Confirm, UiButton Cancel) Frame(Node? parent, string name)
    {
        var box = DialogTemplates.Window(parent, name, Width, Height);
        var heading = DialogTemplates.Heading(box.Node, Width, "panelTitle");
        var tip = DialogTemplates.Text(box.Node, "titleText", Theme.BodySize, TextAnchor.MiddleCenter, 60, 96, Width - 120, 80);
        tip.Wrap = true;
        var confirm = DialogTemplates.Button(box.Node, "确定", 130, Height - 100, ButtonSoundType.Normal, "confirmBtn");
        var cancel = DialogTemplates.Button(box.Node, "取消", Width - 330, Height - 100, ButtonSoundType.Close, "cancelBtn");
        box.Node.AddBehaviour(new UISimpleBackground());
        return (box, heading, tip, confirm, cancel);
    }
}

/// <summary>The text dialog: a name, a number, a code.</summary>
public sealed class UICommonInput : UICommonValue<string>
{
    public const string TemplateName = "CommonInput";

    public required UiInputField input;
    public required UiText titleText;

    protected override UiText Tip => titleText;
    protected override string Current => input.Text;
    protected override void BindField() => input.ValueChanged += Changed;

    internal static Node Build(Node? parent)
    {
        var (box, heading, tip, confirm, cancel) = Frame(parent, TemplateName);
        var field = UiInputField.Create(box.Node, "", 520, 60, "input");
        field.Position = new Microsoft.Xna.Framework.Vector2((Width - 520) / 2, 196);
        box.Node.AddBehaviour(new UICommonInput { input = field, titleText = tip, panelTitle = heading, confirmBtn = confirm, cancelBtn = cancel });
        return box.Node;
    }
}

/// <summary>The dropdown dialog: one of a few named choices, answered by its index.</summary>
public sealed class UICommonDrop : UICommonValue<int>
{
    public const string TemplateName = "CommonDrop";

    public required UiDropdown input;
    public required UiText titleText;

    protected override UiText Tip => titleText;
    protected override int Current => input.Value;
    protected override void BindField() => input.ValueChanged += Changed;

    internal static Node Build(Node? parent)
    {
        var (box, heading, tip, confirm, cancel) = Frame(parent, TemplateName);
        var drop = UiDropdown.Create(box.Node, Array.Empty<string>(), 520, 60, "input");
        drop.Position = new Microsoft.Xna.Framework.Vector2((Width - 520) / 2, 196);
        box.Node.AddBehaviour(new UICommonDrop { input = drop, titleText = tip, panelTitle = heading, confirmBtn = confirm, cancelBtn = cancel });
        return box.Node;
    }
}

/// <summary>The quantity dialog. Its minimum is 0, so a purchase can be taken back to nothing.</summary>
public sealed class UICommonSlider : UICommonValue<float>
{
    public const string TemplateName = "CommonSlider";
    public const float Minimum = 0;

    public required UiSlider input;
    public required UiText tipText;

    protected override UiText Tip => tipText;
    protected override float Current => input.Value;
    protected override void BindField() => input.ValueChanged += Changed;

    internal static Node Build(Node? parent)
    {
        var (box, heading, tip, confirm, cancel) = Frame(parent, TemplateName);
        tip.Node.Name = "tipText";
        var slider = UiSlider.Create(box.Node, Minimum, 1, 560, 56, "input");
        slider.Position = new Microsoft.Xna.Framework.Vector2((Width - 560) / 2, 198);
        box.Node.AddBehaviour(new UICommonSlider { input = slider, tipText = tip, panelTitle = heading, confirmBtn = confirm, cancelBtn = cancel });
        return box.Node;
    }
}
