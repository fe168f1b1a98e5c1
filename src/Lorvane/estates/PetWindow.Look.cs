using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class PetWindow
{
    public const float W = 1720, H = 880;
    const float ListX = 40, ListY = 100, ListW = 1040, ListH = H - ListY - 40;
    const float PanelX = ListX + ListW + 30, PanelW = W - PanelX - 40;

    /// <summary>The slots of the panel, two to a row, in the order the sheet shows them.</summary>
    public static readonly EquipType[] Slots = Enum.GetValues<EquipType>();

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, Build);

    /// <summary>
    /// "PetWindow": the association's painted frame with the roster's scrolled grid on the left and, on
    /// the right, the equipment panel over its hint.
    /// </summary>
    private static Node Build(Node? parent)
    {
        var (box, _, back) = PetAssociationLook.Window(parent, TemplateName, "宠物", W, H);
        var n = box.Node;
        var count = StoryWindowLook.Label(n, "", Theme.BodySize, ListX + 4, 24, 520, 48, "countText");
        var scroll = ScrollView.Create(n, ListW, ListH, true, "scrollRect");
        scroll.Position = new Vector2(ListX, ListY);
        var grid = GridLayout.On(scroll.Content.Node, new Vector2(PetGrid.Width, PetGrid.Height), 4);
        grid.Spacing = new Vector2(24, 24);
        grid.Padding = new Padding(0, 4, 16, 4);
        grid.FitHeight = true;
        var empty = StoryWindowLook.Label(n, NoPets, Theme.TitleSize, ListX, ListY + 200, ListW, 60, "emptyText", TextAnchor.MiddleCenter);
        empty.Color = Theme.TextDim;
        empty.Node.SetActive(false);

        var well = UiBox.Create(n, "panelWell", Theme.Brush(Theme.Frame.Cell));
        well.SetRect(PanelX, ListY, PanelW, ListH);
        well.RaycastTarget = false;
        var hint = StoryWindowLook.Label(n, PanelHint, Theme.BodySize, PanelX, ListY + ListH / 2 - 60, PanelW, 120, "hintText", TextAnchor.MiddleCenter);
        hint.Color = Theme.TextDim;
        var (panel, title, cells) = BuildPanel(n);
        n.AddBehaviour(new PetWindow
        {
            Content = scroll.Content.Node.Named("Content"), Grid = PetGrid.Create, equipPanel = panel, equipGrids = cells,
            countText = count, emptyText = empty, equipTitle = title, hintText = hint,
        });
        n.AddBehaviour(back);
        return n;
    }

    /// <summary>"equipPanel": the shown pet's name over one cell per slot; hidden until a pet is chosen for it.</summary>
    private static (Node Panel, UiText Title, PetEquipGrid[] Cells) BuildPanel(Node window)
    {
        var panel = UiBox.Create(window, "equipPanel", Theme.Brush(Theme.Frame.Panel));
        panel.SetRect(PanelX, ListY, PanelW, ListH);
        panel.RaycastTarget = true;
        var heading = StoryWindowLook.Label(panel.Node, "装备面板", Theme.SmallSize, 0, 6, PanelW, 28, "panelHeading", TextAnchor.MiddleCenter);
        heading.Color = Theme.TextDim;
        var title = StoryWindowLook.Label(panel.Node, "", Theme.BodySize + 2, 0, 32, PanelW, 40, "equipTitle", TextAnchor.MiddleCenter);
        title.IsRich = true;
        var cells = new PetEquipGrid[Slots.Length];
        float gap = PanelW - 2 * EquipSlotLook.CellW - 2 * 40;
        for (int i = 0; i < Slots.Length; i++)
        {
            int row = i / 2, col = i % 2;
            float x = 40 + col * (EquipSlotLook.CellW + gap);
            // The last slot of an odd count sits alone in the middle of its row.
            if (i == Slots.Length - 1 && Slots.Length % 2 == 1) x = (PanelW - EquipSlotLook.CellW) / 2;
            var c = EquipSlotLook.Cell(panel.Node, Slots[i], x, 110 + row * 216, "PetEquipGrid" + (int)Slots[i]);
            cells[i] = c.Button.Node.AddBehaviour(new PetEquipGrid { Type = Slots[i], button = c.Button, cellImg = c.Frame, iconImg = c.Icon, defaultImg = c.Empty, nameText = c.Name });
        }
        panel.Node.SetActive(false);
        return (panel.Node, title, cells);
    }
}
