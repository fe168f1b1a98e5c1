using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Lorvane.Platform.Desktop;

/// <summary>
/// Frames with nothing new to show: the frame still runs (input, behaviours, routines, tweens, the
/// clock), but a draw that would put the same picture on screen again is skipped and nothing is
/// presented. Drawing is most of an idle frame's cost on a software renderer, and a title left open
/// should cost less than a bare window clearing itself. When only a few widgets changed (a marker
/// pulsing in its corner), only their part of the screen is drawn again, into a picture of the screen
/// the host keeps, and that picture is presented.
/// </summary>
public sealed partial class LorvaneGame
{
    /// <summary>A change over more of the screen than this share is drawn whole.</summary>
    private const float MostRedrawnInPart = 0.4f;

    private int windowEventsSeen = -1;
    private bool drawDue = true;
    // The stamp of the picture last drawn into the kept one (none yet: the first draw is whole), and this frame's.
    private ulong? stampDrawn;
    private ulong stampNow;
    private List<StampEntry> entriesDrawn = new(), entriesNow = new();
    // The part of the kept picture to draw again; null for all of it.
    private Rectangle? redraw;
    private RenderTarget2D? kept;
    private SpriteBatch? copier;

    /// <summary>
    /// Whether unchanged frames go undrawn: on for a player's open-ended run on the real clock; runs that
    /// count frames or take pictures (tests, screenshots, play scripts) draw every frame as before.
    /// </summary>
    internal bool SkipsUnchangedFrames { get; set; }

    /// <summary>Frames drawn and presented since the start.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Frames of those drawn only in part (the changed widgets' rectangles).</summary>
    public int FramesDrawnInPart { get; private set; }

    /// <summary>Runs after each engine frame: whether the draw that follows would show anything new, and where.</summary>
    private void DecideDraw()
    {
        if (!SkipsUnchangedFrames || desktop is null)
        {
            // Drawn straight to the window meanwhile: the kept picture is drawn whole when skipping resumes.
            drawDue = true;
            redraw = null;
            stampDrawn = null;
            return;
        }
        // Any window event (the pointer moved, a key, a resize, the window uncovered or restored) and
        // any open load draws all: what they change can lie outside the widgets (a damaged window's pixels).
        int events = windowInput?.WindowEvents ?? 0;
        bool busy = events != windowEventsSeen || !Loading.ScreenReady;
        windowEventsSeen = events;
        // Laid out first, as the draw would, so the stamp reads the places the frame would draw at.
        Guard.Run("laying out the screen", () => LayOutScreen(desktop));
        var size = DrawSize;
        float scale = ScreenLayout.ScaleFor(size.X, size.Y);
        entriesNow.Clear();
        stampNow = ScreenStamp.Of(desktop.Widgets, scale, entriesNow) ^ ((ulong)(uint)size.X << 32 | (uint)size.Y);
        // Against the picture last drawn, not the last frame: a frame decided but not drawn (the window
        // hidden for it) leaves its change to the next one drawn.
        drawDue = busy || stampNow != stampDrawn;
        redraw = drawDue && !busy && stampDrawn is not null ? Part(ScreenStamp.Damage(entriesDrawn, entriesNow), size) : null;
    }

    /// <summary>The damage grown by a pixel for filtered edges and kept on the screen; null where all is drawn.</summary>
    private static Rectangle? Part(Rectangle? damage, Point size)
    {
        if (damage is not { } d || d.IsEmpty) return null;
        d.Inflate(2, 2);
        d = Rectangle.Intersect(d, new Rectangle(0, 0, size.X, size.Y));
        return d.Width * (float)d.Height > MostRedrawnInPart * size.X * size.Y ? null : d;
    }

    /// <summary>The kept picture of the screen as last presented, pixels row by row (a test compares it with a whole draw).</summary>
    internal Color[]? KeptPixels()
    {
        if (kept is null) return null;
        var pixels = new Color[kept.Width * kept.Height];
        kept.GetData(pixels);
        return pixels;
    }

    /// <summary>
    /// Draws into the kept picture of the screen, all of it or the changed part, and copies the picture
    /// to the window. A new picture (the first, or the window resized) is drawn whole.
    /// </summary>
    private void DrawKept()
    {
        var pp = GraphicsDevice.PresentationParameters;
        if (kept is null || kept.IsDisposed || kept.Width != pp.BackBufferWidth || kept.Height != pp.BackBufferHeight)
        {
            kept?.Dispose();
            kept = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, false,
                SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            redraw = null;
        }
        copier ??= new SpriteBatch(GraphicsDevice);
        GraphicsDevice.SetRenderTarget(kept);
        if (redraw is { } part && Theme.White is { } white)
        {
            // The changed part is cleared to the screen's colour and drawn again over it.
            copier.Begin(SpriteSortMode.Deferred, BlendState.Opaque);
            copier.Draw(white, part, Theme.ScreenClear);
            copier.End();
            DrawScreen(part);
            FramesDrawnInPart++;
        }
        else
        {
            DrawScreen();
        }
        GraphicsDevice.SetRenderTarget(null);
        stampDrawn = stampNow;
        (entriesDrawn, entriesNow) = (entriesNow, entriesDrawn);
        copier.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
        copier.Draw(kept, Vector2.Zero, Color.White);
        copier.End();
        // Not left bound for sampling while the next frame draws into it.
        GraphicsDevice.Textures[0] = null;
    }
}
