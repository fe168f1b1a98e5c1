using System.Reflection;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;

namespace Lorvane.Platform.Ui;

/// <summary>
/// Draws pictures with linear filtering. The UI library samples every picture by nearest texel, so on
/// a window smaller than the reference size whole rows and columns of a picture are skipped and its
/// lines break up. Frames are not drawn through here (see <see cref="CrispFrame"/>), nor is text at
/// its own size: its glyphs are rasterised at the screen size and drawn one texel to one pixel, where
/// nearest sampling is the crisp choice.
/// </summary>
internal static class FilteredDraw
{
    // The library keeps its sprite batch to itself; it is read once here so a picture can switch the
    // batch's sampler for the span of its own draw calls.
    private static readonly FieldInfo? BatchField =
        typeof(RenderContext).GetField("_renderer", BindingFlags.NonPublic | BindingFlags.Instance);

    private static readonly RasterizerState Scissored = new() { ScissorTestEnable = true };

    /// <summary>
    /// Runs draw with linear sampling when filter is set; without blending when opaque is (a picture
    /// whose every pixel is opaque comes out the same, for less work).
    /// </summary>
    public static void Run(RenderContext context, Action draw, bool filter, bool opaque = false)
    {
        if ((!filter && !opaque) || BatchField?.GetValue(context) is not SpriteBatch batch)
        {
            draw();
            return;
        }
        // The library only ever draws with nearest sampling (smooth text is off), so its batch is put
        // back exactly as it began it.
        context.Flush();
        batch.End();
        batch.Begin(SpriteSortMode.Deferred, opaque ? BlendState.Opaque : BlendState.AlphaBlend,
            filter ? SamplerState.LinearClamp : SamplerState.PointClamp, null, Scissored);
        try
        {
            draw();
        }
        finally
        {
            batch.End();
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.PointClamp, null, Scissored);
        }
    }
}
