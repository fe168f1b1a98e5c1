using FontStashSharp.RichText;
using Lorvane.Platform.Text;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

/// <summary>Where a text sits in its box.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// A text in a box, with the game's rich-text tags (&lt;color&gt;, &lt;size&gt;, &lt;b&gt;, &lt;i&gt;). The box is a panel
/// and the label inside it is aligned, so a text can sit in the middle or at the bottom of its box.
/// </summary>
public sealed class UiText : UiElement
{
    private string text = "";
    private int fontSize = Theme.BodySize;
    private bool bold;
    private TextAnchor alignment = TextAnchor.UpperLeft;

    public UiText() => RaycastTarget = false;

    internal Label Label { get; private set; } = null!;

    public static UiText Create(Node? parent, string text = "", int size = Theme.BodySize, string name = "Text")
    {
        var label = new CrispLabel { TextColor = Theme.Text };
        var box = new Panel();
        box.Widgets.Add(label);
        var t = Attach<UiText>(name, box, parent);
        t.Label = label;
        t.fontSize = size;
        t.Apply();
        t.Text = text;
        return t;
    }

    /// <summary>The text as the game writes it, tags included.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            Show();
        }
    }

    private bool isRich = true;

    /// <summary>
    /// False for text the player typed (a note, a search): it is shown exactly as typed, so a
    /// "&lt;size=200&gt;" in it is letters, not a command.
    /// </summary>
    public bool IsRich
    {
        get => isRich;
        set
        {
            isRich = value;
            Show();
        }
    }

    private float wrappedWidth = -1;

    /// <summary>Converts the text for the label, with line breaks of its own when it wraps (see <see cref="LineBreaker"/>).</summary>
    private void Show()
    {
        var commands = isRich ? RichText.ToCommands(text, fontSize, Ground) : text.Replace("/", "//", StringComparison.Ordinal);
        wrappedWidth = Label.Wrap ? Size.X : -1;
        float room = wrappedWidth - padding * 2;
        Label.Text = Label.Wrap && FontCatalog.IsLoaded && room > 0
            ? TextFit.Break(commands, fontSize, bold, (int)room)
            : commands;
    }

    private int padding;

    /// <summary>Pixels kept clear inside the box on every side, so text in a framed box keeps off its frame.</summary>
    public int Padding
    {
        get => padding;
        set
        {
            padding = Math.Max(0, value);
            Label.Margin = new Myra.Graphics2D.Thickness(padding);
            Show();
        }
    }

    /// <summary>The box may be resized after its text was set; the breaks follow the width.</summary>
    protected internal override void Update()
    {
        if (Label.Wrap && Size.X != wrappedWidth) Show();
    }

    private Color? ground;

    /// <summary>
    /// The colour under the text, which tag colours are lifted against to stay readable: set, or else
    /// the background of the nearest box around the text that has one of the theme's looks.
    /// </summary>
    public Color Ground
    {
        get
        {
            if (ground is { } g) return g;
            for (Myra.Graphics2D.UI.Widget? w = Widget; w is not null; w = w.Parent)
            {
                if (w.Background is not null && Theme.GroundOf(w.Background) is { } found) return found;
            }
            return Theme.DefaultGround;
        }
        set
        {
            ground = value;
            Show();
        }
    }

    public int FontSize
    {
        get => fontSize;
        set
        {
            fontSize = value;
            Apply();
            Show();
        }
    }

    public bool Bold
    {
        get => bold;
        set
        {
            bold = value;
            Apply();
            Show();
        }
    }

    /// <summary>The colour of text outside colour tags.</summary>
    public Color Color
    {
        get => Label.TextColor;
        set => Label.TextColor = value;
    }

    public bool Wrap
    {
        get => Label.Wrap;
        set
        {
            Label.Wrap = value;
            Show();
        }
    }

    /// <summary>Extra pixels between lines.</summary>
    public int LineSpacing
    {
        get => Label.VerticalSpacing;
        set => Label.VerticalSpacing = value;
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set
        {
            alignment = value;
            Apply();
        }
    }

    private void Apply()
    {
        Label.Font = FontCatalog.IsLoaded ? FontCatalog.Get(fontSize, bold) : Label.Font;
        int column = (int)alignment % 3, row = (int)alignment / 3;
        Label.HorizontalAlignment = HorizontalAlignment.Stretch;
        Label.TextAlign = column switch
        {
            0 => TextHorizontalAlignment.Left,
            1 => TextHorizontalAlignment.Center,
            _ => TextHorizontalAlignment.Right,
        };
        Label.VerticalAlignment = row switch
        {
            0 => VerticalAlignment.Top,
            1 => VerticalAlignment.Center,
            _ => VerticalAlignment.Bottom,
        };
    }

    /// <summary>How many characters of plain text (from its start) fit this text's box with its settings.</summary>
    public int CountFitting(string plain) =>
        TextFit.CountFitting(plain, Size, fontSize, bold, LineSpacing, Wrap);

    /// <summary>How many characters of plain text make this box's page: see <see cref="TextFit.CountPage"/>.</summary>
    public int CountPage(string plain) =>
        TextFit.CountPage(plain, Size, fontSize, bold, LineSpacing, Wrap);

    /// <summary>Width and height the current text needs when laid out in this box's width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var p = TextFit.Measure(Label.Text, fontSize, bold, LineSpacing, Wrap ? (int)Size.X : null);
            return new Vector2(p.X, p.Y);
        }
    }
}

/// <summary>Text layout questions answered with the same layout the labels draw with.</summary>
public static class TextFit
{
    /// <summary>
    /// The number of leading characters of plain text that fit a box of the given size, with the font,
    /// size, line spacing and wrapping of a text box; a page reader cuts pages with it. Counted in
    /// 16-bit units, never splitting a surrogate pair.
    /// </summary>
    public static int CountFitting(string plain, Vector2 box, int fontSize, bool bold = false, int lineSpacing = 0, bool wrap = true)
    {
        if (string.IsNullOrEmpty(plain)) return 0;
        int width = (int)box.X, height = (int)box.Y;
        bool Fits(int count)
        {
            var size = Measure(Escape(plain.AsSpan(0, count)), fontSize, bold, lineSpacing, wrap ? width : null);
            return size.Y <= height && (wrap || size.X <= width);
        }
        if (Fits(plain.Length)) return plain.Length;
        int lo = 0, hi = plain.Length; // lo fits, hi does not
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (Fits(mid)) lo = mid;
            else hi = mid;
        }
        if (lo > 0 && char.IsHighSurrogate(plain[lo - 1])) lo--;
        return lo;
    }

    /// <summary>
    /// The length of the page that plain text begins in a box of the given size: the characters up to
    /// where the first line below the box would begin, so the next page starts at a line start and
    /// never with a mark that may not begin a line. Wrapped text is walked only as far as the page
    /// reaches, so cutting a long text into pages costs about one layout of it. 0 when the box holds no
    /// line; unwrapped text is counted as <see cref="CountFitting"/> counts it.
    /// </summary>
    public static int CountPage(string plain, Vector2 box, int fontSize, bool bold = false, int lineSpacing = 0, bool wrap = true)
    {
        if (string.IsNullOrEmpty(plain)) return 0;
        if (!wrap) return CountFitting(plain, box, fontSize, false, lineSpacing, false);
        int lines = LinesFitting(box.Y, fontSize, bold, lineSpacing);
        if (lines == 0) return 0;
        var font = FontCatalog.Get(fontSize, bold);
        float Width(string shown, string? key)
        {
            int size = fontSize;
            bool b = bold, i = false;
            if (key is not null && !RichText.ParseFontKey(key, out size, out b, out i)) (size, b) = (fontSize, bold);
            return (key is null ? font : FontCatalog.Get(size, b, i)).MeasureString(shown).X;
        }
        // A generous guess of the page's length, doubled until the page ends inside it.
        int take = Math.Min(plain.Length, Math.Max(64, (lines + 1) * ((int)(box.X / Math.Max(1, fontSize * 0.4f)) + 2)));
        while (true)
        {
            string commands = Escape(plain.AsSpan(0, take));
            int next = LineBreaker.LineStartAfter(commands, (int)box.X - 1, Width, lines);
            if (next >= 0) return PlainIndex(plain, next);
            if (take == plain.Length) return plain.Length;
            take = Math.Min(plain.Length, take * 2);
        }
    }

    private static readonly Dictionary<(int, bool, int, int), int> linesFitting = new();

    /// <summary>How many lines of the font stack in a box of that height, as the layout spaces them.</summary>
    public static int LinesFitting(float height, int fontSize, bool bold, int lineSpacing)
    {
        var key = (fontSize, bold, lineSpacing, (int)height);
        if (linesFitting.TryGetValue(key, out int known)) return known;
        int lines = 0;
        var text = new System.Text.StringBuilder("国");
        while (Measure(text.ToString(), fontSize, bold, lineSpacing, null).Y <= (int)height)
        {
            lines++;
            text.Append("\n国");
        }
        linesFitting[key] = lines;
        return lines;
    }

    /// <summary>The index in plain text of a command index of its escaped form (each "/" written "//").</summary>
    private static int PlainIndex(string plain, int commandIndex)
    {
        int c = 0, p = 0;
        while (c < commandIndex && p < plain.Length)
        {
            c += plain[p] == '/' ? 2 : 1;
            p++;
        }
        return p;
    }

    /// <summary>
    /// The commands with line breaks for a width (see <see cref="LineBreaker"/>). A pixel is kept spare:
    /// the renderer measures whole runs and may round a line a hair wider than its characters add up to.
    /// </summary>
    internal static string Break(string commands, int fontSize, bool bold, int width) =>
        LineBreaker.Break(commands, width - 1, (shown, key) =>
        {
            int size = fontSize;
            bool b = bold, i = false;
            if (key is not null && !RichText.ParseFontKey(key, out size, out b, out i)) (size, b) = (fontSize, bold);
            return FontCatalog.Get(size, b, i).MeasureString(shown).X;
        });

    internal static Point Measure(string commands, int fontSize, bool bold, int lineSpacing, int? width)
    {
        var layout = new RichTextLayout
        {
            Font = FontCatalog.Get(fontSize, bold),
            Text = width is { } w ? Break(commands, fontSize, bold, w) : commands,
            VerticalSpacing = lineSpacing,
            Width = width,
        };
        return layout.Size;
    }

    private static string Escape(ReadOnlySpan<char> plain) => plain.ToString().Replace("/", "//");
}

/// <summary>
/// A label whose glyphs, rasterised for the screen, are drawn one texel to a pixel with nearest
/// sampling; while an effect scales it (a cell shrinking away from a carousel's middle, a bounce) the
/// glyphs are drawn filtered instead, so the shrunken text keeps its strokes.
/// </summary>
internal sealed class CrispLabel : Label
{
    public override void InternalRender(Myra.Graphics2D.RenderContext context)
    {
        float drawn = context.Transform.Scale.X / FontCatalog.RenderScale;
        FilteredDraw.Run(context, () => base.InternalRender(context), MathF.Abs(drawn - 1f) > 0.01f);
    }
}
