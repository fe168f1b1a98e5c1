/*
 * Shows the player's manuals as a list of cells and runs the menu behind each one. UpdateUI is the
 * centre: it discards all cells and rebuilds them from the player's book list, so no cell carries
 * state from one refresh to the next. A tap stores the manual in currentBook and opens a menu
 * whose actions take no argument and work on that field. Sorting, equipping and upgrading each
 * change the data first and then call UpdateUI to show it.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The player's manuals with the martial-arts points left: a cell per manual to look at it, raise it
/// a level for its cost, or put it in or out of the three that act in battle.
/// </summary>
public sealed class GongFaWindow : Behaviour
{
    public const string HelpText = "1.秘籍初始为0级，每次升级会增加相应的属性。\n2.秘籍升级需要武学点数，人物升级时会增加武学点数。\n3.秘籍被装备上后，且不为0级时，战斗效果才能生效。\n4.秘籍的特殊效果（比如满级学会某武功、双手互搏、先天功等等）会一直生效。";

    public required UiButton sortBtn, helpBtn;

    /// <summary>Makes one cell under the list, with the children "Name", "Level" and "Equiped".</summary>
    public required Func<Node, Node> Grid;

    /// <summary>
    /// Parent of the cells; UpdateUI destroys its children on each refresh, so nothing lasting
    /// belongs under it.
    /// </summary>
    public required Node Content;

    /// <summary>The manual whose menu was opened last.</summary>
    public BookSave? currentBook;

    public required UiText pointText;

    internal static GongFaWindow Build(Node page)
    {
        var points = StoryWindowLook.Label(page, "", Theme.BodySize + 2, 40, 10, 600, 56, "pointText");
        points.Color = Theme.Highlight;
        // Both buttons are placed back from this edge: sorting spans right - 340 to right - 180
        // and help starts at right - 160, leaving a gap of 20.
        float right = MartialArtsWindow.W - 40;
        var sort = StoryWindowLook.Button(page, "排序", right - 340, 10, 160, 56, ButtonSoundType.Normal, "sortBtn");
        var help = StoryWindowLook.Button(page, "帮助", right - 160, 10, 160, 56, ButtonSoundType.Normal, "helpBtn");
        var content = MartialArtsWindow.CellGrid(page, 90);
        return page.AddBehaviour(new GongFaWindow { sortBtn = sort, helpBtn = help, Grid = CreateCell, Content = content, pointText = points });
    }

    /// <summary>
    /// UpdateUI finds the children by name and relies on them being there. "Name", "Level" and
    /// "Equiped" are added here, while "Quality" and "Icon" have to come from
    /// MartialArtsWindow.Cell.
    /// </summary>
    private static Node CreateCell(Node parent)
    {
        var (button, _, _) = MartialArtsWindow.Cell(parent, "GongFaGrid", MartialArtsWindow.BookSocket);
        var n = button.Node;
        MartialArtsWindow.CellText(n, "Name", Theme.BodySize + 2, 16);
        MartialArtsWindow.CellText(n, "Level", Theme.BodySize, 66);
        var mark = StoryWindowLook.Mark(n, "已装备", Theme.Highlight, MartialArtsWindow.CellWidth - 124, 10, "Equiped");
        mark.GetBehaviour<UiBox>()!.Size = new Microsoft.Xna.Framework.Vector2(110, 44);
        mark.GetChild(0).GetBehaviour<UiText>()!.SetRect(0, 0, 110, 44);
        return n;
    }

    private static Character Player => GameManager.Player;

    protected internal override void Awake()
    {
        sortBtn.OnClick += Sort;
        helpBtn.OnClick += ShowHelp;
    }

    /// <summary>
    /// Rebuilds at each showing, so points or manuals gained while the page was hidden appear.
    /// </summary>
    protected internal override void OnEnable() => UpdateUI();

    public void UpdateUI()
    {
        pointText.Text = "武学点数:" + Player.Point;
        UtilityHelper.DestroyChilds(Content);
        var owned = new List<(BookSave Save, Book Row)>();
        foreach (var save in Player.BookList.ToList())
        {
            if (save is null) continue;
            // The save holds the level and the table row the name, quality and tooltip data, so a
            // manual needs both to get a cell.
            if (SkillMgr.GetBook(save.Name) is { } row) owned.Add((save, row));
            else Log.Warning($"the player owns the manual '{save.Name}', which the manual table lacks; it is left out of the manual list");
        }
        // The sort type is read anew at each rebuild; only the value 1 sets the flag passed here.
        foreach (var (save, row) in MartialArtsWindow.SortByQuality(owned, o => o.Row, GameManager.SystemData.GongFaSortType == 1))
        {
            var cell = Grid(Content);
            cell.SetActive(true);
            cell.FindChild("Name")!.GetBehaviour<UiText>()!.Text = row.ColorName();
            cell.FindChild("Level")!.GetBehaviour<UiText>()!.Text = save.Level + "级";
            cell.FindChild("Equiped")!.SetActive(Player.EquipedBook.Contains(save.Name));
            MartialArtsWindow.Tint(cell.FindChild("Quality")!.GetBehaviour<UiImage>()!, row.Quality);
            IconMgr.LoadGongFaIcon(save.Name, cell.FindChild("Icon")!.GetBehaviour<UiImage>()!);
            // The handler holds this pass's own save and cell, so a tap opens the menu for the
            // right manual beside the right cell.
            var (record, clicked) = (save, cell);
            cell.GetBehaviour<UiButton>()!.OnClick += () => OnClickGongFa(record, clicked);
            if (cell.GetBehaviour<UIShowEquipDetail>() is null) cell.AddBehaviour<UIShowEquipDetail>().UIInit(row, 660, false, 0.3f, 0);
        }
        // Runs after the loop so that the layout places the complete set of new cells.
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    public void Sort() => MartialArtsWindow.SortDialog(GameManager.SystemData.GongFaSortType, OnSortChoose);

    public void OnSortChoose(object go, int value)
    {
        // Stored before UpdateUI, which reads the sort type from here.
        GameManager.SystemData.GongFaSortType = value;
        MartialArtsWindow.SortChosen(go);
        UpdateUI();
    }

    public void ShowHelp() => MessageHelper.ShowBigTip(HelpText, 0);

    /// <summary>The manual's menu; beside its cell when the cell is given, under the manual's name.</summary>
    public void OnClickGongFa(BookSave data, Node? cell = null)
    {
        // Set before the menu opens, because the chosen action reads the manual from this field.
        currentBook = data;
        var names = new List<string> { "查看" };
        var actions = new List<Action> { ViewGongFa };
        // Names and actions pair up by position, so both lists must grow together. A manual at its
        // highest level gets two entries, any other three.
        if (!data.IsMaxLevel())
        {
            names.Add("升级");
            actions.Add(UpgradeGongFa);
        }
        names.Add(Player.EquipedBook.Contains(data.Name) ? "卸下" : "装备");
        actions.Add(EquipGongFa);
        if (cell is null) BoxWindow.CreateBox(names, actions);
        else BoxWindow.CreateBox(names, actions, cell, data.Name);
    }

    public void ViewGongFa()
    {
        if (currentBook is not null) ViewBook.View(currentBook.Name, false, null);
    }

    public void EquipGongFa()
    {
        if (currentBook is null) return;
        // The second argument is the opposite of the present state, so one action serves both menu
        // labels.
        Player.EquipBook(currentBook.Name, !Player.EquipedBook.Contains(currentBook.Name), true);
        UpdateUI();
    }

    /// <summary>Raises the manual a level; a raise changes the player's attributes, so an open sheet is refreshed too.</summary>
    public void UpgradeGongFa()
    {
        if (currentBook is null) return;
        bool rose = currentBook.Upgrade();
        // Refreshes whether or not the level rose; the character sheet below follows only a real
        // raise, and only if one is found.
        UpdateUI();
        if (rose) CharacterWindow.Find()?.UpdateUI();
    }
}
