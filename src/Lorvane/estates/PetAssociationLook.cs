using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// What the association's three windows share: the trade windows' opaque frame with its close cross,
/// laid over the association's painted courtyard, and the wide buttons of the hub and the adventures.
/// </summary>
internal static class PetAssociationLook
{
    /// <summary>The painted backdrop in the other icons.</summary>
    public const string Backdrop = "口袋协会";

    public static (UiBox Box, UiText Title, UISimpleBackground Back) Window(Node? parent, string name, string title, float w, float h)
    {
        var (box, text, _, back) = TradeTableLook.Window(parent, name, w, h);
        var art = UiImage.Create(box.Node, AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.OtherIcon, Backdrop), "backdrop");
        art.SetRect(4, 4, w - 8, h - 8);
        art.Color = new Color(150, 150, 150);
        art.RaycastTarget = false;
        // Over the ground, under everything else.
        art.Node.SiblingIndex = 1;
        text.Text = title;
        return (box, text, back);
    }

    /// <summary>A big framed button of a grid of them.</summary>
    public static UiButton Tile(Node parent, string caption, float x, float y, float w, float h, string name)
    {
        var b = StoryWindowLook.Button(parent, caption, x, y, w, h, ButtonSoundType.Normal, name);
        b.Caption.FontSize = Theme.TitleSize;
        return b;
    }
}
