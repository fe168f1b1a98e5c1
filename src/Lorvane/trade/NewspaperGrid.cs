/*
 * Builds and fills one row of the newspaper. Create lays out the five columns, Awake wires the two
 * clickable names, and UIInit writes the texts and stores the person and item. The click handlers
 * read those stored values when clicked, so they follow the latest UIInit and do nothing before
 * the first.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>One line of the newspaper: who, what happened, and what they got; the person and the item open their details.</summary>
public sealed class NewspaperGrid : Behaviour
{
    public const float Width = 1120, Height = 80;

    public required UiButton npcText, itemText;
    public required UiText eventText, resultText, numText;
    public Npc? nowNpc;
    public Item? nowItem;

    public static NewspaperGrid Create(Node parent)
    {
        var root = UiBox.Create(parent, "NewspaperGrid");
        root.Size = new Vector2(Width, Height);
        // Columns are given as left edge and width; the last ends at 1050 + 70 = 1120, the full
        // Width, so widening one means moving those after it.
        var npc = Link(root.Node, "npcText", 0, 170);
        var ev = Ink(root.Node, "eventText", 176, 390);
        var result = Ink(root.Node, "resultText", 570, 270);
        var item = Link(root.Node, "itemText", 846, 200);
        var num = Ink(root.Node, "numText", 1050, 70);
        var grid = new NewspaperGrid { npcText = npc, eventText = ev, resultText = result, itemText = item, numText = num };
        root.Node.AddBehaviour(grid);
        return grid;
    }

    /// <summary>A name that opens its details: a flat button with its caption in ink.</summary>
    private static UiButton Link(Node parent, string name, float x, float w)
    {
        // Sixteen less than the row's height, with the top at 8, centres the button in the row.
        var b = UiButton.Create(parent, "", w, Height - 16, name);
        b.Position = new Vector2(x, 8);
        // With no normal look the name reads as plain text until it is hovered or pressed.
        b.NormalLook = null;
        b.HoverLook = Theme.Brush(Theme.Frame.Cell);
        b.PressedLook = Theme.Brush(Theme.Frame.CellSelected);
        b.Caption.Color = NewsInk;
        return b;
    }

    private static readonly Color NewsInk = new(52, 36, 24);

    private static UiText Ink(Node parent, string name, float x, float w)
    {
        var text = StoryWindowLook.Label(parent, "", Theme.BodySize, x, 0, w, Height, name);
        text.Color = NewsInk;
        text.Wrap = true;
        return text;
    }

    protected internal override void Awake()
    {
        npcText.OnClick += () =>
        {
            if (nowNpc is { } npc) ViewNpc.View(npc);
        };
        itemText.OnClick += () =>
        {
            if (nowItem is { } item) ViewItem.View(item);
        };
    }

    public void UIInit(Npc npc, bool success, string eventStr, string resultStr, Item item, int num)
    {
        nowNpc = npc;
        nowItem = item;
        npcText.Caption.Text = StringHelper.Bold(PersonFeedback.PlainName(npc.Name));
        eventText.Text = eventStr;
        resultText.Text = resultStr;
        // A failed line has no gain to show, so item and count are hidden before the early return
        // and their texts are left unwritten. Both are switched on again when success is true.
        itemText.Node.SetActive(success);
        numText.Node.SetActive(success);
        if (!success) return;
        itemText.Caption.Text = StringHelper.TitleMark(item.ColorName());
        numText.Text = "*" + num;
    }
}
