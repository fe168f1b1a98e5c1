using Lorvane.Platform;
using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>The large text panel: a framed box around a wrapped text, centred on the screen, grown to its text.</summary>
public sealed class UIBigTip : Behaviour
{
    public required UiBox box;
    public required UiText text;
    public required AlphaGroup group;

    public const float StartWidth = 1000f;
    public const float Margin = 40f;

    /// <summary>A long text gets a wider panel, so it stays readable instead of running far down.</summary>
    public static float WidthFor(float height) => height < 1400 ? 1000 : height < 2000 ? 1200 : 1400;

    public float Height => box.Size.Y;

    public void SetText(string content)
    {
        text.Text = content;
        Rebuild(StartWidth);
    }

    /// <summary>Lays the panel out at a width: the text wraps inside, the height follows it.</summary>
    public void Rebuild(float width)
    {
        float inner = width - 2 * Margin;
        text.Size = new Vector2(inner, 10);
        float textHeight = TextHeight(inner);
        text.SetRect(Margin, Margin, inner, textHeight);
        float height = textHeight + 2 * Margin;
        box.SetRect((ScreenLayout.ReferenceWidth - width) / 2, Math.Max(0, (ScreenLayout.ReferenceHeight - height) / 2), width, height);
    }

    /// <summary>Without fonts (a headless run) a line counts its font size and spacing, and a wrapped line its share of the width.</summary>
    private float TextHeight(float inner)
    {
        if (FontCatalog.IsLoaded) return text.PreferredSize.Y;
        float lineHeight = text.FontSize + text.LineSpacing;
        float perLine = Math.Max(1, inner / text.FontSize);
        return RichText.StripTags(text.Text).Split('\n').Sum(l => Math.Max(1, MathF.Ceiling(l.Length / perLine))) * lineHeight;
    }
}
