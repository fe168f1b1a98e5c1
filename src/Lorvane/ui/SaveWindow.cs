using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The twelve save slots. In a running game it has a save tab and a load tab; outside one (the
/// title, the game-over window) it only loads, and a click on a slot loads it without asking.
/// </summary>
public sealed class SaveWindow : Behaviour
{
    public const string TemplateName = "SaveWindow";
    public const int MaxSlot = 10;
    private const int Columns = 4;
    private const float Gap = 24;

    public bool onlyLoad;
    public bool isInit;
    public required UiToggle saveToggle, loadToggle;
    public required UiBox content;
    public required Func<Node, Node> slotTemplate;
    public readonly List<SaveGrid> gridList = new();

    /// <summary>Opens on the normal layer: in a running game on the save tab or the load tab, else load-only.</summary>
    public static SaveWindow? Open(bool onGame, bool saveOrLoad)
    {
        var node = UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + TemplateName, UIMain.NormalTrans);
        if (node?.GetBehaviour<SaveWindow>() is not { } window) return null;
        if (onGame)
        {
            window.saveToggle.SetIsOnWithoutNotify(saveOrLoad);
            window.loadToggle.SetIsOnWithoutNotify(!saveOrLoad);
            window.BuildCells();
        }
        else
        {
            window.onlyLoad = true;
            window.loadToggle.SetIsOnWithoutNotify(true);
            window.saveToggle.SetIsOnWithoutNotify(false);
            window.BuildCells();
            window.saveToggle.Node.SetActive(false);
            window.loadToggle.Node.SetActive(false);
            window.UpdateUI();
        }
        return window;
    }

    private void BuildCells()
    {
        if (isInit) return;
        isInit = true;
        saveToggle.ValueChanged += on =>
        {
            if (on) UpdateUI();
        };
        loadToggle.ValueChanged += on =>
        {
            if (on) UpdateUI();
        };
        UtilityHelper.DestroyChilds(content.Node, true);
        gridList.Clear();
        var names = new List<string> { GameManager.AutoSaveSlot, GameManager.QuickSaveSlot };
        for (int i = 1; i <= MaxSlot; i++) names.Add("档" + i);
        for (int i = 0; i < names.Count; i++)
        {
            var cell = slotTemplate(content.Node);
            // Named after its slot, so a script or the guide can point at "档1".
            cell.Name = names[i];
            cell.SetActive(true);
            var grid = cell.GetBehaviour<SaveGrid>()!;
            grid.saveName = names[i];
            grid.isSave = true;
            cell.GetBehaviour<UiElement>()!.Position = new Microsoft.Xna.Framework.Vector2(
                i % Columns * (SaveGrid.Width + Gap), i / Columns * (SaveGrid.Height + Gap));
            gridList.Add(grid);
        }
        if (!onlyLoad) UpdateUI();
    }

    public void UpdateUI()
    {
        foreach (var grid in gridList) grid.UpdateSaveLoad(saveToggle.IsOn, onlyLoad);
    }

    /// <summary>The "SaveWindow" template: the two tabs over a grid of four slots a row.</summary>
    internal static Node Build(Node? parent)
    {
        const float w = Columns * SaveGrid.Width + (Columns - 1) * Gap + 80;
        const float h = 3 * SaveGrid.Height + 2 * Gap + 230;
        var frame = FrontWindows.Frame(parent, TemplateName, w, h, "存档");
        var n = frame.Node;
        var group = n.AddBehaviour<ToggleGroup>();
        var save = UiToggle.Create(n, "保存", ToggleStyle.Tab, 200, 56, "saveToggle");
        save.Position = new Microsoft.Xna.Framework.Vector2(40, 90);
        save.Group = group;
        var load = UiToggle.Create(n, "读取", ToggleStyle.Tab, 200, 56, "loadToggle");
        load.Position = new Microsoft.Xna.Framework.Vector2(260, 90);
        load.Group = group;
        var cells = UiBox.Create(n, "content");
        cells.SetRect(40, 170, w - 80, h - 200);
        FrontWindows.Closable(frame);
        n.AddBehaviour(new SaveWindow { saveToggle = save, loadToggle = load, content = cells, slotTemplate = p => SaveGrid.Build(p) });
        return n;
    }
}
