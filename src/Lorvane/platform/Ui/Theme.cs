using Lorvane.Platform.Text;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.TextureAtlases;
using Myra.Graphics2D.UI.Styles;

namespace Lorvane.Platform.Ui;

/// <summary>
/// The game's look in one place, so every window looks alike: dark lacquer panels with light frames,
/// and warm gold highlights. Every framed box is opaque: a window owns its rectangle, and what lies
/// under the top window is dimmed by the backdrop, never read through the window's body. The frames are drawn in code at start-up until real art
/// arrives; without a graphics device (the headless host) plain colours stand in for them.
/// </summary>
public static class Theme
{
    /// <summary>Behind everything, where no window covers the screen.</summary>
    public static readonly Color ScreenClear = new(18, 16, 14);

    public static readonly Color Text = new(236, 226, 204);
    public static readonly Color TextDim = new(160, 150, 132);
    public static readonly Color TextDisabled = new(110, 104, 96);
    public static readonly Color Highlight = new(232, 176, 84);
    public static readonly Color Accent = new(178, 58, 42);
    public static readonly Color PanelFill = new(24, 20, 18);
    public static readonly Color PanelFrame = new(206, 188, 150);
    public static readonly Color Backdrop = new(0, 0, 0, 38);

    public const int BodySize = 24;
    public const int TitleSize = 34;
    public const int SmallSize = 20;

    /// <summary>Looks of the framed boxes.</summary>
    public enum Frame { Panel, Dialog, Button, ButtonHover, ButtonPressed, ButtonDisabled, Field, Track, Fill, Check, Cell, CellSelected }

    private static readonly Dictionary<Frame, IBrush> Brushes = new();
    private static GraphicsDevice? brushDevice;
    private static Texture2D? white;

    public static FontStashSharp.SpriteFontBase Font(int size = BodySize, bool bold = false) => FontCatalog.Get(size, bold);

    private static bool ownSheet;
    private static GraphicsDevice? sheetDevice;

    private static readonly System.Reflection.PropertyInfo? SheetAtlas = typeof(Stylesheet).GetProperty(nameof(Stylesheet.Atlas));

    /// <summary>Points the UI library's default styles at the game's font.</summary>
    public static void Apply()
    {
        // The library's own stylesheet reads its skin (an atlas and a font) on first use, a tenth of a
        // second at start for looks the game replaces; this one holds only the styles its widgets take.
        if (!ownSheet || sheetDevice != Device)
        {
            var own = new Stylesheet { LabelStyle = new LabelStyle(), TextBoxStyle = new TextBoxStyle(), TooltipStyle = new LabelStyle() };
            // Solid brushes draw the sheet's white region; the library sets a sheet's atlas only as it
            // reads one, so ours is handed over the same way.
            if (White is { } whiteTexture) SheetAtlas?.SetValue(own, new TextureRegionAtlas { ["white"] = new TextureRegion(whiteTexture) });
            Stylesheet.Current = own;
            ownSheet = true;
            sheetDevice = Device;
        }
        var sheet = Stylesheet.Current;
        var body = FontCatalog.Get(BodySize);
        sheet.LabelStyle.Font = body;
        sheet.LabelStyle.TextColor = Text;
        sheet.TextBoxStyle.Font = body;
        sheet.TooltipStyle.Font = body;
    }

    /// <summary>
    /// Whether widgets that draw text can be made: false on the headless host, where a scene still
    /// builds its logic and leaves out what only the eye needs.
    /// </summary>
    public static bool CanDraw => Device is not null;

    /// <summary>The UI's graphics device, or null on the headless host (the UI library throws rather than say so).</summary>
    private static GraphicsDevice? Device
    {
        get
        {
            try
            {
                return MyraEnvironment.Game?.GraphicsDevice;
            }
            catch (Exception)
            {
                return null;
            }
        }
    }

    /// <summary>A framed box brush for a look.</summary>
    public static IBrush Brush(Frame frame)
    {
        var device = Device;
        if (device != brushDevice)
        {
            Brushes.Clear();
            white = null;
            brushDevice = device;
        }
        if (Brushes.TryGetValue(frame, out var brush)) return brush;
        var (fill, border, inner) = Colours(frame);
        brush = device is null
            ? new SolidBrush(fill)
            : new CrispFrame(FrameTexture(device, fill, border, inner), FrameSize, FrameSlice);
        Brushes[frame] = brush;
        return brush;
    }

    /// <summary>
    /// The opaque colour a text sits on when drawn on a brush: a theme frame's fill or a solid colour,
    /// laid over the screen's clear colour; null for brushes of unknown colour.
    /// </summary>
    public static Color? GroundOf(IBrush? brush)
    {
        if (brush is SolidBrush solid) return Over(solid.Color, ScreenClear);
        foreach (var (frame, known) in Brushes)
        {
            if (known == brush) return Over(Colours(frame).Fill, ScreenClear);
        }
        return null;
    }

    /// <summary>The ground of texts not on a known brush: the common panel.</summary>
    public static Color DefaultGround => Over(PanelFill, ScreenClear);

    private static Color Over(Color c, Color under)
    {
        float a = c.A / 255f;
        return new Color((byte)(c.R * a + under.R * (1 - a)), (byte)(c.G * a + under.G * (1 - a)), (byte)(c.B * a + under.B * (1 - a)));
    }

    /// <summary>A 1×1 white texture, for tinted rectangles (null without a device).</summary>
    internal static Texture2D? White
    {
        get
        {
            var device = Device;
            if (device is null) return null;
            if (white is null || white.GraphicsDevice != device)
            {
                white = new Texture2D(device, 1, 1);
                white.SetData(new[] { Color.White });
            }
            return white;
        }
    }

    private static (Color Fill, Color Border, Color Inner) Colours(Frame frame)
    {
        var (fill, border, inner) = Look(frame);
        return (new Color(fill, 255), border, inner);
    }

    private static (Color Fill, Color Border, Color Inner) Look(Frame frame) => frame switch
    {
        Frame.Panel or Frame.Dialog => (PanelFill, PanelFrame, new Color(90, 70, 50)),
        Frame.Button => (new Color(58, 42, 32), new Color(176, 150, 110), new Color(96, 72, 52)),
        Frame.ButtonHover => (new Color(92, 64, 40), Highlight, new Color(150, 108, 60)),
        Frame.ButtonPressed => (new Color(36, 26, 20), Highlight, new Color(70, 50, 36)),
        Frame.ButtonDisabled => (new Color(46, 44, 42), new Color(96, 92, 86), new Color(60, 58, 54)),
        Frame.Field => (new Color(12, 10, 9), new Color(150, 132, 104), new Color(40, 34, 30)),
        Frame.Track => (new Color(14, 12, 10), new Color(120, 104, 84), new Color(30, 26, 22)),
        Frame.Fill => (new Color(196, 132, 52), new Color(246, 206, 128), new Color(220, 160, 80)),
        Frame.Check => (new Color(20, 16, 14), new Color(190, 170, 130), new Color(50, 42, 36)),
        Frame.Cell => (new Color(40, 32, 28), new Color(120, 100, 78), new Color(60, 48, 40)),
        _ => (new Color(80, 56, 30), Highlight, new Color(170, 120, 60)),
    };

    private const int FrameSize = 24;
    private const int FrameSlice = 7;

    /// <summary>A lacquer box: a light outer line, a dark inner line, a fill, and small corner studs.</summary>
    private static Texture2D FrameTexture(GraphicsDevice device, Color fill, Color border, Color inner)
    {
        const int s = FrameSize;
        var pixels = new Color[s * s];
        for (int y = 0; y < s; y++)
        {
            for (int x = 0; x < s; x++)
            {
                int edge = Math.Min(Math.Min(x, y), Math.Min(s - 1 - x, s - 1 - y));
                bool corner = (x < 4 || x > s - 5) && (y < 4 || y > s - 5);
                Color c = edge switch
                {
                    0 => corner ? Color.Transparent : border,
                    1 => corner ? border : inner,
                    _ => fill,
                };
                if (corner && edge == 2) c = border;
                pixels[y * s + x] = Premultiply(c);
            }
        }
        var texture = new Texture2D(device, s, s);
        texture.SetData(pixels);
        return texture;
    }

    internal static Color Premultiply(Color c) => new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);
}
