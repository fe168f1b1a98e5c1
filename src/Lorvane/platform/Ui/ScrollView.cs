using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

/// <summary>
/// A clipped viewport over a larger content box, scrolled by the wheel and by dragging (with a little
/// glide after a fling). The content's size is its explicit size, which a layout group with
/// <see cref="LayoutGroup.FitContent"/> or a virtual list keeps up to date.
/// </summary>
public sealed class ScrollView : UiElement
{
    private Vector2 offset;
    private Vector2 velocity;
    private bool dragging;
    private UiImage? bar;

    /// <summary>Raised with the new offset whenever the content moves.</summary>
    public event Action<Vector2>? ValueChanged;

    public UiBox Content { get; private set; } = null!;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Pixels per wheel step.</summary>
    public float WheelStep { get; set; } = 80f;

    /// <summary>How fast a fling slows down, as the share of speed kept per second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool Inertia { get; set; } = true;

    /// <summary>Whether the thumb shows where the view is (a carousel, which is its own guide, hides it).</summary>
    public bool ShowScrollbar { get; set; } = true;

    public static ScrollView Create(Node? parent, float width, float height, bool vertical = true, string name = "Scroll View")
    {
        var panel = new Panel { ClipToBounds = true };
        var s = Attach<ScrollView>(name, panel, parent);
        s.Size = new Vector2(width, height);
        s.Vertical = vertical;
        s.Horizontal = !vertical;
        s.Content = UiBox.Create(s.Node, "Content");
        s.Content.Size = new Vector2(vertical ? width : 0, vertical ? 0 : height);
        s.bar = UiImage.Create(s.Node, null, "Scrollbar");
        s.bar.RaycastTarget = false;
        s.bar.Color = new Color(Theme.Highlight, 150);
        s.Wire();
        return s;
    }

    private void Wire()
    {
        var pointer = Node.Pointer();
        pointer.Scroll += e =>
        {
            var step = new Vector2(Vertical ? 0 : e.Wheel, Vertical ? e.Wheel : 0) * WheelStep;
            velocity = Vector2.Zero;
            SetOffset(offset - step);
            e.Used = true;
        };
        pointer.BeginDrag += _ =>
        {
            dragging = true;
            velocity = Vector2.Zero;
        };
        pointer.Drag += e =>
        {
            var d = Mask(e.Delta);
            SetOffset(offset - d);
            if (Time.UnscaledDeltaTime > 0) velocity = Vector2.Lerp(velocity, -d / Time.UnscaledDeltaTime, 0.5f);
        };
        pointer.EndDrag += _ => dragging = false;
    }

    private Vector2 Mask(Vector2 v) => new(Horizontal ? v.X : 0, Vertical ? v.Y : 0);

    public Vector2 ViewportSize => Size;

    public Vector2 ContentSize => UiScreen.SizeOf(Content.Widget);

    /// <summary>How far the content can move on each axis.</summary>
    public Vector2 MaxOffset => Vector2.Max(Vector2.Zero, ContentSize - ViewportSize);

    /// <summary>How far the content is scrolled, in pixels from its top-left.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            velocity = Vector2.Zero;
            SetOffset(value);
        }
    }

    /// <summary>1 at the top, 0 at the bottom (0 as well when the content fits).</summary>
    public float VerticalNormalizedPosition
    {
        get => MaxOffset.Y <= 0 ? 0 : 1 - offset.Y / MaxOffset.Y;
        set => Offset = new Vector2(offset.X, (1 - Math.Clamp(value, 0, 1)) * MaxOffset.Y);
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => MaxOffset.X <= 0 ? 0 : offset.X / MaxOffset.X;
        set => Offset = new Vector2(Math.Clamp(value, 0, 1) * MaxOffset.X, offset.Y);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    private void SetOffset(Vector2 wanted)
    {
        var clamped = Vector2.Clamp(Mask(wanted) + (Vector2.One - Mask(Vector2.One)) * offset, Vector2.Zero, MaxOffset);
        bool moved = clamped != offset;
        offset = clamped;
        Apply();
        if (moved) Guard.Run($"scroll of '{Node.Path}'", () => ValueChanged?.Invoke(offset));
    }

    private void Apply()
    {
        Content.Position = -offset;
        if (bar is null) return;
        var view = ViewportSize;
        var content = ContentSize;
        bool show = ShowScrollbar && (Vertical ? content.Y > view.Y : content.X > view.X);
        bar.Node.SetActive(show);
        if (!show) return;
        if (Vertical)
        {
            float h = MathF.Max(24, view.Y * view.Y / content.Y);
            bar.SetRect(view.X - 6, (view.Y - h) * (offset.Y / MaxOffset.Y), 4, h);
        }
        else
        {
            float w = MathF.Max(24, view.X * view.X / content.X);
            bar.SetRect((view.X - w) * (offset.X / MaxOffset.X), view.Y - 6, w, 4);
        }
    }

    protected internal override void Update()
    {
        if (!dragging && Inertia && velocity.LengthSquared() > 1f)
        {
            float dt = Time.UnscaledDeltaTime;
            velocity *= MathF.Pow(DecelerationRate, dt);
            var before = offset;
            SetOffset(offset + velocity * dt);
            if (offset == before) velocity = Vector2.Zero;
        }
        else if (!dragging)
        {
            velocity = Vector2.Zero;
        }
        // The content may have grown or shrunk since the last frame; keep the offset inside it.
        var max = MaxOffset;
        if (offset.X > max.X || offset.Y > max.Y) SetOffset(offset);
        else Apply();
    }
}
