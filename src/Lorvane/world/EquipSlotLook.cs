using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// An equipment slot as the character sheet and the pet window draw it: the slot's word above, the cell
/// (a button tinted by the piece's quality) with the empty slot's picture or the piece's, and the name under it.
/// </summary>
internal static class EquipSlotLook
{
    public const float CellW = 220, CellH = 176;

    /// <summary>The picture an empty slot shows, by slot word ("空武器", "空衣服", ...).</summary>
    public static string EmptySlotPicture(EquipType type) => "空" + InventoryMgr.GetEquipTypeStr(type);

    public static (UiButton Button, UiImage Frame, UiImage Icon, UiImage Empty, UiText Name) Cell(Node parent, EquipType type, float x, float y, string name)
    {
        var slot = DialogTemplates.Text(parent, "slotText", Theme.SmallSize, TextAnchor.MiddleCenter, x, y - 34, CellW, 30);
        slot.Text = InventoryMgr.GetEquipTypeStr(type);
        slot.Color = Theme.TextDim;
        var button = UiButton.Create(parent, "", CellW, CellH, name);
        button.Position = new Vector2(x, y);
        button.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        button.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal });
        var frame = UiImage.Create(button.Node, null, "cellImg");
        frame.SetRect(8, 8, CellW - 16, 6);
        frame.RaycastTarget = false;
        var empty = UiImage.Create(button.Node, AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.OtherIcon, EmptySlotPicture(type)), "defaultImg");
        empty.SetRect((CellW - 96) / 2, 22, 96, 96);
        empty.PreserveAspect = true;
        empty.RaycastTarget = false;
        var icon = UiImage.Create(button.Node, null, "iconImg");
        icon.SetRect((CellW - 104) / 2, 18, 104, 104);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var label = DialogTemplates.Text(button.Node, "nameText", Theme.SmallSize, TextAnchor.MiddleCenter, 6, CellH - 50, CellW - 12, 40);
        return (button, frame, icon, empty, label);
    }

    /// <summary>Where a worn piece's tooltip sits beside its cell, and how long the pointer rests first.</summary>
    public const int TipOffset = 740;
    public const float TipWait = 0.3f;

    /// <summary>A piece's name as its slot shows it: an enhanced piece's level after a "+".</summary>
    public static string SlotName(Equip piece) => piece.Name + (piece.Upgrade > 0 ? "+" + piece.Upgrade : "");

    /// <summary>
    /// Draws a slot: with a piece, its tooltip, picture, name and quality colour; without one, the empty
    /// slot's picture on a white band and no tooltip.
    /// </summary>
    public static void Draw(Equip? piece, UiButton button, UiImage frame, UiImage icon, UiImage empty, UiText name)
    {
        var tip = button.Node.GetBehaviour<UIShowEquipDetail>();
        if (piece is not null)
        {
            tip ??= button.Node.AddBehaviour<UIShowEquipDetail>();
            tip.Enabled = true;
            tip.UIInit(piece, TipOffset, false, 0, 0, TipWait, 0);
            empty.Node.SetActive(false);
            icon.Node.SetActive(true);
            IconMgr.LoadEquipIcon(piece.Name, icon);
            name.Text = SlotName(piece);
            frame.Color = BagLook.QualityColor(piece.Quality);
            return;
        }
        if (tip is not null)
        {
            // A behaviour cannot be taken off a node: the tooltip is emptied and switched off instead.
            tip.Clear();
            tip.nowEquip = null;
            tip.Enabled = false;
        }
        empty.Node.SetActive(true);
        icon.Node.SetActive(false);
        name.Text = "";
        frame.Color = Color.White;
    }
}
