using Lorvane.Platform;
using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The scene's cells: one entry per house and content, and a cell only for the entries near the view,
/// filled as the list scrolls them in. A crowded town makes no more cells than a quiet one.
/// </summary>
public sealed partial class UIScene : IRevealsEntries
{
    /// <summary>What one cell shows: a house of the player's, or a content with its mission marker (-1 none).</summary>
    private readonly record struct SceneEntry(HouseData? House, MapContentData? Content, int Marker)
    {
        /// <summary>The name the cell shows: a dungeon entrance shows its dungeon.</summary>
        public string Caption => House?.ShownName
                                 ?? (Content is { Type: MapContentType.Object, FuBenName: { Length: > 0 } dungeon } ? dungeon : Content?.Name ?? "");
    }

    private readonly List<SceneEntry> entries = new();

    /// <summary>Cells filled while this is set rise into place: those of a scene just entered, not those scrolled in.</summary>
    private bool animateFilled;

    /// <summary>The entries the scene shows, in order: the houses first, then the contents.</summary>
    public int EntryCount => entries.Count;

    /// <summary>The cell showing the entry at this index, when it is near the view.</summary>
    public SceneGrid? CellAt(int index) => look?.sceneScroll.CellFor(index)?.GetBehaviour<SceneGrid>();

    /// <summary>The cells showing entries now, in the order of their entries.</summary>
    public IEnumerable<SceneGrid> ShownCells() =>
        look is null ? Enumerable.Empty<SceneGrid>()
            : look.sceneScroll.ShownCells.OrderBy(c => c.Key).Select(c => c.Value.GetBehaviour<SceneGrid>()).OfType<SceneGrid>();

    private void ShowEntries(UISceneLook l, bool animate)
    {
        foreach (var grid in gridList) grid.ClearAll();
        animateFilled = animate;
        try
        {
            l.sceneScroll.Count = entries.Count;
        }
        finally
        {
            animateFilled = false;
        }
    }

    private Node NewCell(Node content)
    {
        var cell = cellTemplate!.Instantiate(content).GetBehaviour<SceneGrid>()!;
        gridList.Add(cell);
        return cell.Node;
    }

    private void Fill(Node node, int index)
    {
        if (node.GetBehaviour<SceneGrid>() is not { } grid || index >= entries.Count) return;
        grid.ClearAll();
        var entry = entries[index];
        if (entry.House is { } house) grid.UIInit(house, animateFilled);
        else grid.UIInit(entry.Content!, animateFilled, entry.Marker);
    }

    public bool Reveal(string caption)
    {
        if (look is not { } l || !l.sceneScroll.Scroll.Node.ActiveInHierarchy) return false;
        int index = entries.FindIndex(e => RichText.StripTags(e.Caption) == caption);
        if (index < 0 || IsInView(l, index)) return false;
        var before = l.sceneScroll.Scroll.Offset;
        l.sceneScroll.ScrollTo(index);
        // A list that could not move (a view too short for a whole cell) says so, and the script stops there.
        return l.sceneScroll.Scroll.Offset != before;
    }

    /// <summary>Whether the entry's whole cell lies inside the scroll view, not only in the rows built around it.</summary>
    private static bool IsInView(UISceneLook l, int index)
    {
        var scroll = l.sceneScroll.Scroll;
        float stride = SceneTemplates.CellHeight + SceneTemplates.CellGap.Y;
        float top = index / SceneTemplates.Columns * stride;
        return top >= scroll.Offset.Y && top + SceneTemplates.CellHeight <= scroll.Offset.Y + scroll.ViewportSize.Y;
    }
}
