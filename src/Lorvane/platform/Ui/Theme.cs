using Lorvane.Platform.Text;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI.Styles;

namespace Lorvane.Platform;

/// <summary>The game's look in one place: colours and fonts every window shares.</summary>
public static class Theme
{
    /// <summary>Behind everything, where no window covers the screen.</summary>
    public static readonly Color ScreenClear = new(18, 16, 14);

    public static readonly Color Text = new(236, 226, 204);
    public static readonly Color Highlight = new(232, 176, 84);

    public const int BodySize = 24;

    /// <summary>Points the UI library's default styles at the game's font.</summary>
    public static void Apply()
    {
        var sheet = Stylesheet.Current;
        var body = FontCatalog.Get(BodySize);
        sheet.LabelStyle.Font = body;
        sheet.LabelStyle.TextColor = Text;
        sheet.TextBoxStyle.Font = body;
        sheet.TooltipStyle.Font = body;
    }
}
