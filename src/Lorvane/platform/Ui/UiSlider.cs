/*
 * Keeps a number between two bounds and shows it as a handle over a partly filled track. Pointer
 * presses and drags become a 0..1 fraction through Seek, then a value through NormalizedValue;
 * they and the property setters all end in Set, which limits the value, moves the parts and raises
 * the event. Create must build the parts before anything redraws.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

/// <summary>A horizontal slider between a minimum and a maximum, optionally in whole-number steps.</summary>
public sealed class UiSlider : UiElement
{
    private float min, max = 1, value;
    private UiBox track = null!;
    private UiImage fill = null!;
    private UiBox handle = null!;

    /// <summary>Raised with the new value whenever it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public event Action<float>? ValueChanged;

    public bool WholeNumbers { get; set; }

    public static UiSlider Create(Node? parent, float min, float max, float width = 320, float height = 40, string name = "Slider")
    {
        var s = Attach<UiSlider>(name, new Panel(), parent);
        s.Size = new Vector2(width, height);
        s.min = min;
        s.max = max;
        s.value = min;
        s.track = UiBox.Create(s.Node, "Background", Theme.Brush(Theme.Frame.Track));
        // UiBox.Create turns raycasting on for a box with a background, so it is switched off
        // afterwards to leave the slider's own node as the pointer's target.
        s.track.RaycastTarget = false;
        s.track.SetRect(0, height / 2 - 8, width, 16);
        s.fill = UiImage.Create(s.track.Node, null, "Fill");
        s.fill.RaycastTarget = false;
        s.fill.Color = Theme.Highlight;
        s.handle = UiBox.Create(s.Node, "Handle", Theme.Brush(Theme.Frame.Button));
        s.handle.RaycastTarget = false;
        var pointer = s.Node.Pointer();
        pointer.Down += e => s.Seek(e);
        pointer.Drag += e => s.Seek(e);
        pointer.BeginDrag += _ => { };
        s.Redraw();
        return s;
    }

    public float MinValue
    {
        get => min;
        set
        {
            min = value;
            Set(this.value, true);
        }
    }

    public float MaxValue
    {
        get => max;
        set
        {
            max = value;
            Set(this.value, true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        // Equal bounds give 0 instead of dividing by zero; reversed bounds work too, as 0.25
        // between 10 and 0 sets 7.5.
        get => max == min ? 0 : (value - min) / (max - min);
        set => Value = min + Math.Clamp(value, 0, 1) * (max - min);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float wanted, bool notify)
    {
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        float v = Math.Clamp(wanted, lo, hi);
        // Rounding can step past a fractional bound, hence the second clamp: in 0.5..3.5, 3.5
        // rounds to 4 and comes back to 3.
        if (WholeNumbers) v = Math.Clamp(MathF.Round(v), MathF.Ceiling(lo), MathF.Floor(hi));
        if (v == value) return;
        value = v;
        Redraw();
        if (notify) Guard.Run($"slider '{Node.Path}'", () => ValueChanged?.Invoke(value));
    }

    private void Seek(PointerEvent e)
    {
        if (!e.IsPrimary || !IsInteractable) return;
        var local = UiScreen.ScreenToLocal(Widget, e.Position);
        float usable = MathF.Max(1, Size.X - HandleWidth);
        // Half a handle is taken off so the handle's middle lands under the pointer: at width 320,
        // x 160 gives (160 - 14) / 292 = 0.5.
        NormalizedValue = (local.X - HandleWidth / 2) / usable;
    }

    private float HandleWidth => MathF.Min(28, Size.X / 4);

    private void Redraw()
    {
        var size = Size;
        float t = NormalizedValue;
        float x = (size.X - HandleWidth) * t;
        // The fill ends beneath the handle's middle.
        fill.SetRect(0, 0, x + HandleWidth / 2, 16);
        handle.SetRect(x, 0, HandleWidth, size.Y);
    }
}
