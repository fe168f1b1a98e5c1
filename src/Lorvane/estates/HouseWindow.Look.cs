/*
 * Builds the node tree of the house window in code and registers it under the template name that
 * HouseWindow.Open asks for. Build lays out the steward's portrait and the residents' grid on the
 * left and two panels, sharing one rectangle, on the right. Child controls are made first and then
 * handed to the behaviours through their required fields, so a new control needs both a place here
 * and a field there. Texts and pictures that depend on a house stay empty until UIInit fills them.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>The house window's template: the portraits on the left, the two panels on the right.</summary>
public sealed partial class HouseWindow
{
    public const float W = 1400, H = 900, CellSize = 150, PanelX = 560, PanelY = 170;
    /// <summary>
    /// 800 by 690: the space right of PanelX and below PanelY, less a margin of 40.
    /// </summary>
    private const float PanelW = W - PanelX - 40, PanelH = H - PanelY - 40;

    public static void Register() => TemplateRegistry.Register(TradeTableLook.Bundle, TemplateName, Build);

    private static Node Build(Node? parent)
    {
        var (box, title, _, back) = TradeTableLook.Window(parent, TemplateName, W, H);
        var n = box.Node;
        TradeTableLook.Caption(n, "管家", 40, 86, 300, "managerTitle");
        var manager = Portrait(n, "managerBtn");
        manager.Node.GetBehaviour<UiElement>()!.Position = new Vector2(40, 136);
        TradeTableLook.Caption(n, "入住人员", 40, 136 + CellSize + 70, 300, "npcTitle");
        var npcs = UiBox.Create(n, "npcTrans");
        // Comes to x 40, y 406, 490 wide and 454 high. Three cells of 150 with two gaps of 12 take
        // 474 of that width, so a larger cell or gap must be weighed against it.
        npcs.SetRect(40, 136 + CellSize + 120, PanelX - 70, H - (136 + CellSize + 120) - 40);
        npcs.RaycastTarget = false;
        var grid = GridLayout.On(npcs.Node, new Vector2(CellSize, CellSize + 56), 3);
        grid.Spacing = new Vector2(12, 12);
        var house = StoryWindowLook.Button(n, "房产管理", PanelX, 96, 220, 60, ButtonSoundType.Normal, "houseBtn");
        var people = StoryWindowLook.Button(n, "入住管理", PanelX + 240, 96, 220, 60, ButtonSoundType.Normal, "peopleBtn");
        var manage = ManagePanel(n);
        var residents = PeoplePanel(n);
        // Added after its parts exist, because the required members must be set in the
        // initializer. npcGrid is passed as a factory, since the window makes a new cell for each
        // resident at each redraw.
        n.AddBehaviour(new HouseWindow
        {
            managerBtn = manager, houseBtn = house, peopleBtn = people, HouseManagePanel = manage, PeopleManagePanel = residents,
            npcTrans = npcs.Node, npcGrid = p => Portrait(p, "npcGrid"), titleText = title,
        });
        n.AddBehaviour(back);
        return n;
    }

    /// <summary>A portrait cell: the whole cell is the button, the name under the picture.</summary>
    private static HouseGrid Portrait(Node parent, string name)
    {
        var root = UiBox.Create(parent, name);
        root.Size = new Vector2(CellSize, CellSize + 56);
        var face = StoryWindowLook.CellFace(root.Node, CellSize, CellSize + 56);
        var frame = UiBox.Create(root.Node, "iconFrame", Theme.Brush(Theme.Frame.Field));
        // The frame leaves 8 around itself and the icon 4 more, giving a picture of 126 by 126.
        // Neither takes the pointer, so a click on the picture reaches the cell's button behind
        // it.
        frame.SetRect(8, 8, CellSize - 16, CellSize - 16);
        frame.RaycastTarget = false;
        var icon = UiImage.Create(frame.Node, null, "iconImg");
        icon.SetRect(4, 4, CellSize - 24, CellSize - 24);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var text = StoryWindowLook.Label(root.Node, "", Theme.BodySize, 0, CellSize - 4, CellSize, 52, "nameText", TextAnchor.MiddleCenter);
        return root.Node.AddBehaviour(new HouseGrid { nameText = text, iconImg = icon, button = face.Named("button") });
    }

    private static UiBox Panel(Node parent, string name)
    {
        var panel = UiBox.Create(parent, name, Theme.Brush(Theme.Frame.Field));
        // Both panels get the same rectangle, so they would overlap if ShowPanel did not keep one
        // of them hidden.
        panel.SetRect(PanelX, PanelY, PanelW, PanelH);
        return panel;
    }

    private static Node ManagePanel(Node parent)
    {
        var p = Panel(parent, "HouseManagePanel").Node;
        var nameText = StoryWindowLook.Label(p, "", Theme.TitleSize, 30, 20, PanelW - 60, 56, "nameText");
        nameText.Color = Theme.Highlight;
        var field = UiBox.Create(p, "managerBack", Theme.Brush(Theme.Frame.Panel));
        field.SetRect(30, 96, 160, 160);
        field.RaycastTarget = false;
        var managerImg = UiImage.Create(field.Node, null, "managerImg");
        managerImg.SetRect(8, 8, 144, 144);
        managerImg.PreserveAspect = true;
        managerImg.RaycastTarget = false;
        var managerName = StoryWindowLook.Label(p, "", Theme.BodySize + 2, 220, 96, 400, 48, "managerNameText");
        var level = StoryWindowLook.Label(p, "", Theme.BodySize, 220, 148, 400, 44, "levelText");
        var npc = StoryWindowLook.Label(p, "", Theme.BodySize, 220, 192, 400, 44, "npcText");
        var furniture = StoryWindowLook.Label(p, "", Theme.BodySize, 220, 236, 400, 44, "furnitureText");
        float bw = (PanelW - 60 - 20) / 2, by = 320;
        // Fills two columns row by row. bw is (800 - 60 - 20) / 2 = 360; index 3 gives column 1,
        // row 1, so x 410 and y 404, and index 4 starts the third row at x 30, y 488.
        UiButton Btn(string caption, int i, string name) =>
            StoryWindowLook.Button(p, caption, 30 + (i % 2) * (bw + 20), by + (i / 2) * 84, bw, 64, ButtonSoundType.Normal, name);
        var make = Btn("打造", 0, "makeBtn");
        var medicine = Btn("炼药", 1, "medicineBtn");
        var cook = Btn("烹饪", 2, "cookBtn");
        var sleep = Btn("睡觉", 3, "sleepBtn");
        var buy = Btn("购置家具", 4, "buyFurnitureBtn");
        p.AddBehaviour(new HouseManagePanel
        {
            makeBtn = make, medicineBtn = medicine, cookBtn = cook, sleepBtn = sleep, buyFurnitureBtn = buy, managerImg = managerImg,
            managerNameText = managerName, levelText = level, npcText = npc, furnitureText = furniture, nameText = nameText,
        });
        return p;
    }

    private static Node PeoplePanel(Node parent)
    {
        var p = Panel(parent, "PeopleManagePanel").Node;
        var nameText = StoryWindowLook.Label(p, "", Theme.TitleSize, 30, 20, PanelW - 130, 56, "nameText");
        nameText.Color = Theme.Highlight;
        var help = StoryWindowLook.Button(p, "?", PanelW - 90, 22, 56, 56, ButtonSoundType.Normal, "helpBtn");
        // Must be present before the panel's Awake, which looks up this behaviour to set its text.
        help.Node.AddBehaviour(new UIShowSmallTips { waitTime = 0.3f });
        var npc = StoryWindowLook.Label(p, "", Theme.BodySize + 2, 30, 96, PanelW - 60, 200, "npcText", TextAnchor.UpperLeft);
        float bw = (PanelW - 60 - 20) / 2;
        var invite = StoryWindowLook.Button(p, "邀请入住", 30, PanelH - 100, bw, 64, ButtonSoundType.Normal, "inviteBtn");
        // 50 + bw is the left margin of 30, one button and a gap of 20: x 410, the same columns as
        // in the management panel.
        var remove = StoryWindowLook.Button(p, "遣返", 50 + bw, PanelH - 100, bw, 64, ButtonSoundType.Normal, "removeBtn");
        p.AddBehaviour(new HousePeoplePanel { npcText = npc, nameText = nameText, inviteBtn = invite, removeBtn = remove, helpBtn = help });
        return p;
    }
}
