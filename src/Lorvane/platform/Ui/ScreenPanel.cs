using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

/// <summary>
/// The screen root's panel. A host that redraws only part of the screen names that part, in the pixels
/// of the target being drawn, and everything under the root is cut to it.
/// </summary>
internal sealed class ScreenPanel : Panel
{
    /// <summary>The part being redrawn, or null for all of it.</summary>
    public Rectangle? Clip { get; set; }

    public override void InternalRender(RenderContext context)
    {
        if (Clip is not { } clip)
        {
            base.InternalRender(context);
            return;
        }
        var before = context.Scissor;
        context.Scissor = Rectangle.Intersect(before, clip);
        try
        {
            base.InternalRender(context);
        }
        finally
        {
            context.Scissor = before;
        }
    }
}
