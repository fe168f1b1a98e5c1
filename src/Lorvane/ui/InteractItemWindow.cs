/*
 * Shows a titled list whose rows and click actions come from the code that opens it. The owner
 * calls Open, adds rows with CreateGrid and subscribes to UpdateUIEvent; UpdateUI then asks it to
 * refresh. CreateGrid only appends and UpdateUI only raises the event, so a handler that refills
 * the list must remove the old rows itself.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>A row of the titled list: picture, name, count and a note, the row itself a button.</summary>
public sealed class InteractGrid : Behaviour
{
    public required UiButton Button;
    public required UiImage Icon;
    public required UiText Name, Num, Other;

    public static InteractGrid Create(Node parent)
    {
        var (row, icon) = DialogTemplates.Row(parent);
        var name = DialogTemplates.Text(row.Node, "Name", Theme.BodySize, TextAnchor.MiddleLeft, 116, 10, 300, 44);
        var num = DialogTemplates.Text(row.Node, "Num", Theme.SmallSize, TextAnchor.MiddleLeft, 116, 54, 300, 40);
        // Starts at 420, just past the name's right edge (116 + 300 = 416), and ends 24 short of
        // the row's width.
        var other = DialogTemplates.Text(row.Node, "Other", Theme.SmallSize, TextAnchor.MiddleRight, 420, 10, DialogTemplates.RowWidth - 444, 84);
        other.Wrap = true;
        other.Color = Theme.TextDim;
        return row.Node.AddBehaviour(new InteractGrid { Button = row, Icon = icon, Name = name, Num = num, Other = other });
    }
}

/// <summary>
/// A titled list that its owner fills with rows of its own, and rebuilds through <see cref="UpdateUIEvent"/>
/// after each change.
/// </summary>
public sealed class InteractItemWindow : Behaviour
{
    public const string TemplateName = "InteractItemWindow";

    /// <summary>
    /// Makes an empty row under the given parent; CreateGrid fills in its texts and picture.
    /// </summary>
    public required Func<Node, InteractGrid> Grid;
    public required Node Content;
    public required UiText titleText;

    public event Action? UpdateUIEvent;

    internal static Node Build(Node? parent)
    {
        var (box, title, content) = DialogTemplates.ListWindow(parent, TemplateName);
        box.Node.AddBehaviour(new InteractItemWindow { Grid = InteractGrid.Create, Content = content, titleText = title });
        return box.Node;
    }

    /// <summary>
    /// Null when the template yields no window, so callers must check before adding rows.
    /// </summary>
    public static InteractItemWindow? Open(string title)
    {
        var window = DialogTemplates.Create<InteractItemWindow>(TemplateName, UIMain.NormalTrans);
        if (window is null) return null;
        // Clears what the content node already holds, so the owner starts from an empty list.
        UtilityHelper.DestroyChilds(window.Content, true);
        window.titleText.Text = title;
        return window;
    }

    /// <summary>Type 0 is an item (its picture and coloured name); every other type shows the texts as given.</summary>
    public InteractGrid CreateGrid(int type, string itemName, string num, string otherStr, Action? OnClick,
        string? iconAbName = null, string? iconAssetName = null)
    {
        var row = Grid(Content);
        row.Name.Text = itemName;
        row.Num.Text = num;
        row.Other.Text = otherStr;
        if (type == 0)
        {
            var item = InventoryMgr.GetItem(itemName);
            if (item is null) Log.Warning($"the list row '{itemName}' names no item record; it shows the name alone");
            // Runs for a missing item too, with the given name to fall back on.
            row.Name.Text = DialogTemplates.ColorName(item, itemName);
            if (item is not null) IconMgr.LoadItemIcon(item.Name, row.Icon);
            else IconMgr.LoadIconByRe(Config.CommonIcon, IconMgr.DefaultIcon, row.Icon);
        }
        // Comes after the item branch so that an explicit picture replaces the item's own; without
        // a bundle name, iconAssetName is ignored.
        if (iconAbName is not null) IconMgr.LoadIconByRe(iconAbName, iconAssetName, row.Icon);
        if (OnClick is not null) row.Button.OnClick += OnClick;
        // Lays the rows out after each addition, so the new row is in place when the caller gets
        // it.
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
        return row;
    }

    /// <summary>
    /// Does nothing while no owner has subscribed.
    /// </summary>
    public void UpdateUI() => UpdateUIEvent?.Invoke();
}
