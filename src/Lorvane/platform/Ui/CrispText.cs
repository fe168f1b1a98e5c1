using Lorvane.Platform.Text;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

/// <summary>
/// Keeps every text on screen rasterised for the scale it is drawn at: when the window's scale
/// changes, the labels and text boxes under the root (hidden ones too, for they show again later) get
/// the same sizes at the new scale, and the default styles with them. Texts made afterwards take
/// their fonts at the new scale anyway.
/// </summary>
public static class CrispText
{
    /// <summary>Call before laying out a frame drawn at this scale.</summary>
    public static void Prepare(Widget root, float scale)
    {
        if (!FontCatalog.IsLoaded || !FontCatalog.SetRenderScale(scale)) return;
        Theme.Apply();
        Refresh(root);
        foreach (var widget in root.GetChildren(recursive: true)) Refresh(widget);
    }

    private static void Refresh(Widget widget)
    {
        switch (widget)
        {
            case Label { Font: { } font } label when !FontCatalog.IsCurrent(font):
                label.Font = FontCatalog.Refresh(font);
                break;
            case TextBox { Font: { } font } box when !FontCatalog.IsCurrent(font):
                box.Font = FontCatalog.Refresh(font);
                break;
        }
    }
}
