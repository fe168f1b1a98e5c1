/*
 * Builds the stealing window's node tree and registers it as a template. Build hands
 * StealGrid.Create to the window as its row maker, and UpdateUI later fills the list through it.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class StealWindow
{
    public const float W = 1120, H = 760;

    public static void Register() => TemplateRegistry.Register(CardGameWindow.Bundle, TemplateName, Build);

    /// <summary>"StealWindow": the framed window with its title, column heads over a scrolling list of rows, and the close cross.</summary>
    private static Node Build(Node? parent)
    {
        var (box, title, _, back) = TradeTableLook.Window(parent, TemplateName, W, H);
        var n = box.Node;
        // Centres the rows: (1120 - 1000) / 2 = 60. The head offsets and widths below repeat those
        // of the labels in StealGrid.Create, so change both together or the heads drift off their
        // columns.
        float x = (W - StealGrid.W) / 2;
        foreach (var (text, at, w, anchor) in new[] { ("物品", 130f, 460f, TextAnchor.MiddleLeft), ("数量", 600f, 160f, TextAnchor.MiddleCenter), ("成功率", 780f, 190f, TextAnchor.MiddleRight) })
            TradeTableLook.Caption(n, text, x + at, 90, w, "head" + text).Alignment = anchor;
        var list = StoryWindowLook.List(n, x, 140, StealGrid.W + 20, H - 140 - 40).Named("Content");
        n.AddBehaviour(new StealWindow { slotPrefab = StealGrid.Create, Content = list, titleText = title });
        n.AddBehaviour(back);
        return n;
    }
}
