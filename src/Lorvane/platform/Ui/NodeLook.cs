using Microsoft.Xna.Framework;

namespace Lorvane.Platform.Ui;

/// <summary>
/// What game code reads and sets on a node's widget, so that windows never hold a widget of the toolkit
/// themselves. A node without a widget has no place on the screen and ignores a new look.
/// </summary>
public static class NodeLook
{
    extension(Node node)
    {
        public bool HasWidget => node.Widget is not null;

        /// <summary>The widget's rectangle on the screen root, in reference pixels.</summary>
        public Rectangle? ScreenRect => node.Widget is { } w ? UiScreen.ScreenRectOf(w) : null;

        public Vector2? ScreenSize => node.Widget is { } w ? UiScreen.SizeOf(w) : null;

        /// <summary>A point of the screen root in the widget's own coordinates.</summary>
        public Vector2? ScreenToLocal(Vector2 screen) => node.Widget is { } w ? UiScreen.ScreenToLocal(w, screen) : null;

        public Vector2 Scale
        {
            get => node.Widget?.Scale ?? Vector2.One;
            set
            {
                if (node.Widget is { } w) w.Scale = value;
            }
        }

        /// <summary>In degrees, about the transform origin.</summary>
        public float Rotation
        {
            get => node.Widget?.Rotation ?? 0f;
            set
            {
                if (node.Widget is { } w) w.Rotation = value;
            }
        }

        /// <summary>Whether what the widget's children draw outside its rectangle is cut off.</summary>
        public bool ClipToBounds
        {
            get => node.Widget?.ClipToBounds ?? false;
            set
            {
                if (node.Widget is { } w) w.ClipToBounds = value;
            }
        }

        /// <summary>The point scale and rotation work about, as a share of the size (0.5, 0.5 is the middle).</summary>
        public Vector2 TransformOrigin
        {
            get => node.Widget?.TransformOrigin ?? Vector2.Zero;
            set
            {
                if (node.Widget is { } w) w.TransformOrigin = value;
            }
        }
    }

    /// <summary>The size of the whole screen root, laid out or not.</summary>
    public static Vector2 ScreenRootSize => UiScreen.SizeOf(Engine.ScreenRoot);
}
