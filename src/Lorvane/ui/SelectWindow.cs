/*
 * Fills a window with rows from which the player picks one item or one piece of equipment, and
 * hands the choice to a callback. UIInit or UIInitEquip must run after Build: it clears the
 * container, stores its callback and the isAutoUse flag, then adds a row per entry. A row's click
 * ends in Pick or PickEquip, which takes the thing from the player first if isAutoUse is set, then
 * calls back and closes the window. The empty row, added on request, goes the same way with null.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// One row of a pick list: picture, name, count, the pick button "Add", and the mark "Remove" of the
/// empty row. The row itself is a button that opens the details.
/// </summary>
public sealed class SelectGrid : Behaviour
{
    /// <summary>
    /// The whole row is a button for details and Add is a second button inside it, so a click
    /// handler belongs to one or the other.
    /// </summary>
    public required UiButton Button, Add;
    public required UiImage Icon;
    public required UiText Remove, Name, Num;

    public static SelectGrid Create(Node parent)
    {
        // The offsets fit together: the name starts at 10 and is 44 high, so the count begins at
        // 54. Remove lies at the left, where the rows for real entries show the picture, so a row
        // shows one and hides the other.
        var (row, icon) = DialogTemplates.Row(parent);
        var remove = DialogTemplates.Text(row.Node, "Remove", Theme.BodySize, TextAnchor.MiddleCenter, 14, 10, 84, 84);
        remove.Text = "不选";
        remove.Color = Theme.TextDim;
        var name = DialogTemplates.Text(row.Node, "Name", Theme.BodySize, TextAnchor.MiddleLeft, 116, 10, 340, 44);
        var num = DialogTemplates.Text(row.Node, "Num", Theme.SmallSize, TextAnchor.MiddleLeft, 116, 54, 340, 40);
        var add = DialogTemplates.Button(row.Node, "选择", DialogTemplates.RowWidth - 174, 22, ButtonSoundType.Normal, "Add", 150, 60);
        return row.Node.AddBehaviour(new SelectGrid { Button = row, Add = add, Icon = icon, Remove = remove, Name = name, Num = num });
    }
}

/// <summary>
/// The pick-one list of items or pieces. Counts and worn marks are read once, when it is filled: a pick
/// of something gone since (sold, used up elsewhere) takes nothing and calls nothing.
/// </summary>
public sealed class SelectWindow : Behaviour
{
    public const string TemplateName = "SelectWindow";
    public const string ItemTitle = "选择物品", EquipTitle = "选择装备", WornMark = "装";

    public required UiText titleText;
    public required Node Content;

    /// <summary>The row template: builds one row under the container.</summary>
    public required Func<Node, SelectGrid> rowTemplate;

    /// <summary>
    /// Receives null when the empty row was picked. A pick that fails the ownership check doesn't
    /// call it at all, so null never stands for a failed pick.
    /// </summary>
    public Action<Item?>? Action;
    public Action<Equip?>? equipAction;
    /// <summary>
    /// Shared by both fillings and overwritten by each. When true, a pick removes one item, or the
    /// piece itself, before the callback runs.
    /// </summary>
    public bool isAutoUse;

    internal static Node Build(Node? parent)
    {
        var (box, title, content) = DialogTemplates.ListWindow(parent, TemplateName);
        box.Node.AddBehaviour(new SelectWindow { titleText = title, Content = content, rowTemplate = SelectGrid.Create });
        return box.Node;
    }

    /// <summary>
    /// Lists the ids in the order given, skipping those with none held. An id given twice gets two
    /// rows, each with the full count. A null title falls back to ItemTitle.
    /// </summary>
    public void UIInit(IReadOnlyList<string> ids, Action<Item?>? action, bool canRemove, bool isAuto, string? title)
    {
        // Rows are only ever appended, so the old ones must go first or a second filling would add
        // to them.
        UtilityHelper.DestroyChilds(Content, true);
        titleText.Text = title ?? ItemTitle;
        Action = action;
        isAutoUse = isAuto;
        // Added before the loop so that the empty choice stands at the top.
        if (canRemove) EmptyRow(() => Pick(null));
        foreach (var name in ids)
        {
            int held = InventoryMgr.GetItemNum(name);
            if (held <= 0) continue;
            var item = InventoryMgr.GetItem(name);
            var row = rowTemplate(Content);
            row.Remove.Node.SetActive(false);
            row.Num.Text = held.ToString();
            if (item is null)
            {
                // A stack of an item the tables no longer have: shown by name, with nothing to pick or look at.
                Log.Warning($"the bag holds '{name}', which no item record has; it is listed without details");
                row.Name.Text = name;
                IconMgr.LoadIconByRe(Config.CommonIcon, IconMgr.DefaultIcon, row.Icon);
                row.Add.Interactable = false;
                continue;
            }
            row.Name.Text = item.ColorName();
            IconMgr.LoadItemIcon(item.Name, row.Icon);
            // The lambda captures the item of this turn of the loop, so each row picks its own.
            row.Add.OnClick += () => Pick(item);
            row.Button.OnClick += () => ViewItem.View(item);
        }
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    /// <summary>
    /// Works like UIInit for single pieces: a row stands for one object, so the count field carries
    /// the worn mark instead of a number.
    /// </summary>
    public void UIInitEquip(List<Equip> ids, Action<Equip?>? action, bool canRemove, bool isAuto, string? title)
    {
        UtilityHelper.DestroyChilds(Content, true);
        titleText.Text = title ?? EquipTitle;
        equipAction = action;
        isAutoUse = isAuto;
        // Sorts the caller's own list, not a copy, so its order changes for the caller too. The
        // weakest piece comes first.
        if (ids.Count > 0) ids.Sort(ByQualityThenScore);
        if (canRemove) EmptyRow(() => PickEquip(null));
        foreach (var piece in ids)
        {
            if (piece is null) continue;
            var row = rowTemplate(Content);
            row.Remove.Node.SetActive(false);
            row.Name.Text = piece.ColorName();
            row.Num.Text = InventoryMgr.IsEquip(piece, GameManager.Player) ? StringHelper.Blue(WornMark) : "";
            IconMgr.LoadEquipIcon(piece.Name, row.Icon);
            row.Add.OnClick += () => PickEquip(piece);
            row.Button.OnClick += () => ViewEquip.View(piece, false, false, 0, 0);
        }
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    /// <summary>Quality first, then score, both rising; an empty entry is equal to anything.</summary>
    public static int ByQualityThenScore(Equip? a, Equip? b)
    {
        // Lets the sort run over null entries, which the row loop then skips.
        if (a is null || b is null) return 0;
        int byQuality = a.Quality.CompareTo(b.Quality);
        return byQuality != 0 ? byQuality : a.Score.CompareTo(b.Score);
    }

    /// <summary>
    /// Needs no details handler, since there is nothing to view; only Add is wired, to the pick
    /// passed in.
    /// </summary>
    private void EmptyRow(Action pick)
    {
        var row = rowTemplate(Content);
        row.Icon.Node.SetActive(false);
        row.Remove.Node.SetActive(true);
        row.Name.Text = "";
        row.Num.Text = "";
        row.Add.OnClick += pick;
    }

    /// <summary>
    /// Null skips both the check and the removal and goes straight to the callback.
    /// </summary>
    private void Pick(Item? item)
    {
        if (item is not null && isAutoUse)
        {
            // Counts again at the click because the row's number dates from the filling. With 1
            // held then and 0 now, the window closes without a callback.
            if (InventoryMgr.GetItemNum(item.Name) <= 0)
            {
                Log.Warning($"'{item.Name}' was picked but is no longer in the bag; nothing is taken");
                UISimpleBackground.Close(Node);
                return;
            }
            GameManager.Instance?.AddItem(item.Name, -1, true);
        }
        // Runs after the removal, so with isAutoUse the callback already sees the bag one item
        // lighter.
        Action?.Invoke(item);
        UISimpleBackground.Close(Node);
    }

    private void PickEquip(Equip? piece)
    {
        if (piece is not null && isAutoUse)
        {
            // Compares by object, not by name: another piece with the same name doesn't count as
            // the one picked.
            if (!GameManager.Player.EquipList.Any(e => ReferenceEquals(e, piece)))
            {
                Log.Warning($"'{piece.Name}' was picked but the player no longer has it; nothing is taken");
                UISimpleBackground.Close(Node);
                return;
            }
            GameManager.Instance?.RemoveEquip(piece, false);
        }
        equipAction?.Invoke(piece);
        UISimpleBackground.Close(Node);
    }
}
