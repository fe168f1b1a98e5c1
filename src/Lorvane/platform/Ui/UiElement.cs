using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

/// <summary>
/// Base of the game-facing widgets: a behaviour on the node that owns the widget. Elements are placed
/// like cards on a table: an offset from the parent's top-left corner and an explicit size, unless they
/// stretch over their parent.
/// </summary>
public abstract class UiElement : Behaviour
{
    private bool interactable = true;

    public Widget Widget => Node.Widget ?? throw new InvalidOperationException($"'{Node.Name}' has no widget");

    /// <summary>Whether the pointer can land on this element (a caption over a button usually cannot).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// Whether a point inside the rectangle (top-left origin, reference pixels) takes the pointer: a
    /// shaped element says no where it draws nothing, and the pointer goes on to what lies beneath.
    /// </summary>
    public virtual bool IsRaycastLocationValid(Vector2 local) => true;

    /// <summary>The element's own switch; <see cref="IsInteractable"/> also asks the alpha groups above it.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            OnInteractableChanged();
        }
    }

    public bool IsInteractable => interactable && AlphaGroup.AllowsInteraction(Node);

    protected virtual void OnInteractableChanged() { }

    /// <summary>Creates the node with its widget and attaches the element; Awake runs after the widget exists.</summary>
    protected static T Attach<T>(string name, Widget widget, Node? parent) where T : UiElement, new()
    {
        Place(widget);
        var node = new Node(name, widget, parent);
        return node.AddBehaviour<T>();
    }

    /// <summary>Top-left placement, the convention every element follows.</summary>
    internal static void Place(Widget widget)
    {
        widget.HorizontalAlignment = HorizontalAlignment.Left;
        widget.VerticalAlignment = VerticalAlignment.Top;
    }

    /// <summary>Offset from the parent's top-left corner, in reference pixels.</summary>
    public Vector2 Position
    {
        get => new(Widget.Left, Widget.Top);
        set
        {
            Widget.Left = (int)MathF.Round(value.X);
            Widget.Top = (int)MathF.Round(value.Y);
        }
    }

    /// <summary>The explicit size, or the laid-out size of a stretched element.</summary>
    public Vector2 Size
    {
        get => UiScreen.SizeOf(Widget);
        set
        {
            Widget.Width = (int)MathF.Round(value.X);
            Widget.Height = (int)MathF.Round(value.Y);
        }
    }

    public T At<T>(float x, float y) where T : UiElement
    {
        Position = new Vector2(x, y);
        return (T)this;
    }

    public void SetRect(float x, float y, float width, float height)
    {
        Position = new Vector2(x, y);
        Size = new Vector2(width, height);
    }

    /// <summary>Covers the parent entirely, whatever its size.</summary>
    public void Stretch()
    {
        Widget.Left = Widget.Top = 0;
        Widget.Width = Widget.Height = null;
        Widget.HorizontalAlignment = HorizontalAlignment.Stretch;
        Widget.VerticalAlignment = VerticalAlignment.Stretch;
    }

    /// <summary>This element's rectangle on the screen, in reference pixels.</summary>
    public Rectangle ScreenRect => UiScreen.ScreenRectOf(Widget);

    /// <summary>The element's scale about its middle, as a pulsing mark grows without moving.</summary>
    public Vector2 Scale
    {
        get => Widget.Scale;
        set
        {
            Widget.TransformOrigin = new Vector2(0.5f, 0.5f);
            Widget.Scale = value;
        }
    }

    /// <summary>The pointer events of this element's node (added on first use).</summary>
    public PointerHandler Pointer => Node.Pointer();
}
