/*
 * Shows the piece found at the cell's index in the window's list and offers to compare, wear or
 * sell it. The list calls OnIndex, which stores the index and redraws through UpdateItem. The cell
 * keeps no piece of its own: thisEquip looks it up on each use, so a refilled list changes what
 * the cell stands for. Clicks pass through InteractType to either the menu or the wear action, and
 * a sale runs from SellEquip through a confirmation to ConfirmSell.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>One cell of the equipment bag: a piece's picture, name and enhancement, whether it is worn, and its actions.</summary>
public sealed class EquipGrid : Behaviour, IListCell
{
    public required EquipWindow bindWindow;
    public required UiButton button;
    public required Node content, EffectTrans;
    public required UiText nameText, amountText;
    public required UiImage iconImg, selectImg;

    /// <summary>
    /// -1 until the list assigns an index; thisEquip is null meanwhile.
    /// </summary>
    public int gridIndex = -1;

    internal static Node Create(Node parent, EquipWindow window)
    {
        var c = BagLook.Cell(parent, "EquipGrid");
        var effects = UiBox.Create(c.Content, "EffectTrans");
        effects.SetRect(0, 0, BagLook.CellSize, BagLook.CellSize);
        // The glow of the two highest qualities, named by their quality numbers.
        foreach (var q in new[] { ObjectQuality.LEGENDARY, ObjectQuality.PERFECT })
        {
            // The node's name is the quality number as text, and UpdateItem picks the glow by that
            // name, so both must format it alike.
            var glow = UiImage.Create(effects.Node, AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.EffectPath, "闪光4"), ((int)q).ToString());
            glow.SetRect(BagLook.CellSize - 60, BagLook.CellSize - 60, 52, 52);
            glow.Color = BagLook.QualityColor(q);
            glow.RaycastTarget = false;
            glow.Node.AddBehaviour<Shinning>();
            glow.Node.SetActive(false);
        }
        c.BigName.Node.SetActive(false);
        var btn = c.Button.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal });
        var cell = c.Root.Node.AddBehaviour(new EquipGrid
        {
            bindWindow = window, button = c.Button, content = c.Content, EffectTrans = effects.Node, nameText = c.Name,
            amountText = c.Amount, iconImg = c.Icon, selectImg = c.Frame,
        });
        c.Button.OnClick += cell.OnClickBtn;
        btn.OnRightClick += cell.OnRightClickBtn;
        btn.OnDoubleClick += cell.OnDoubleClickBtn;
        window.Made(cell);
        return c.Root.Node;
    }

    /// <summary>
    /// Read again at each click. At 0 only the left click opens the menu; at 1 the right click
    /// opens it and a double click wears or takes off the piece; any other value allows all three.
    /// </summary>
    private static int InteractType => GameManager.SystemData.InteractType;

    /// <summary>The piece shown, or none when this index is past the refilled list.</summary>
    public Equip? thisEquip => gridIndex >= 0 && gridIndex < bindWindow.Equips.Count ? bindWindow.Equips[gridIndex] : null;

    void IListCell.OnIndex(int index) => GenerateEvent(index);

    public void GenerateEvent(int a)
    {
        // The index must be stored first, because UpdateItem finds its piece through it.
        gridIndex = a;
        UpdateItem();
    }

    public void UpdateItem()
    {
        if (thisEquip is not { } piece)
        {
            // Only the content is hidden; the root node stays active, and a later index with a
            // piece shows the content again.
            content.SetActive(false);
            return;
        }
        content.SetActive(true);
        nameText.Text = piece.Name + (piece.Upgrade > 0 ? "+" + piece.Upgrade : "");
        selectImg.Color = BagLook.QualityColor(piece.Quality);
        amountText.Text = InventoryMgr.IsEquip(piece, GameManager.Player) ? "装" : "";
        // Sets every glow on or off, so a cell that moves to another piece drops the old one's
        // glow. Below LEGENDARY none is lit.
        foreach (var child in EffectTrans.Children) child.SetActive(child.Name == ((int)piece.Quality).ToString() && piece.Quality >= ObjectQuality.LEGENDARY);
        IconMgr.LoadEquipIcon(piece.Name, iconImg);
        // UpdateItem runs many times on one cell, so an existing tip is pointed at the new piece
        // and one is added only the first time.
        var tip = button.Node.GetBehaviour<UIShowEquipDetail>() ?? button.Node.AddBehaviour<UIShowEquipDetail>();
        tip.UIInit(piece, 660, false, 0, 0, 0.3f, 0);
    }

    public void OnClickBtn()
    {
        if (InteractType != 1) OpenMenu();
    }

    public void OnRightClickBtn()
    {
        if (InteractType != 0) OpenMenu();
    }

    public void OnDoubleClickBtn()
    {
        if (InteractType != 0) ActionEquip();
    }

    private void OpenMenu()
    {
        if (thisEquip is not { } piece) return;
        var (names, actions) = Menu();
        BoxWindow.CreateBox(names, actions, Node, piece.ColorName());
    }

    /// <summary>
    /// Names and actions pair by position, so both lists must keep the same order and length. The
    /// worn state here only chooses the caption; ActionEquip checks it again when it runs.
    /// </summary>
    public (List<string> Names, List<Action> Actions) Menu()
    {
        bool worn = thisEquip is { } piece && InventoryMgr.IsEquip(piece, GameManager.Player);
        return (new List<string> { "比较", worn ? "卸下" : "装备", "出售" }, new List<Action> { DetailEquip, ActionEquip, SellEquip });
    }

    public void DetailEquip()
    {
        if (thisEquip is { } piece) ViewEquip.View(piece, false, true, 0, 0);
    }

    public void ActionEquip()
    {
        if (thisEquip is not { } piece) return;
        var player = GameManager.Player;
        if (InventoryMgr.IsEquip(piece, player)) player.EquipUnUse(piece, true);
        else player.EquipUse(piece, true);
        // Redraws all the cells, not just this one: a slot holds one worn piece, so wearing this
        // one can change the mark on another.
        foreach (var cell in bindWindow.AllGrids)
        {
            // The window's list may still hold cells whose nodes are destroyed; those are passed
            // over.
            if (!cell.Node.IsDestroyed) cell.UpdateItem();
        }
    }

    public const string WornRefusal = "该装备正在穿戴中，无法出售！";

    public void SellEquip()
    {
        if (thisEquip is not { } piece) return;
        if (InventoryMgr.IsEquip(piece, GameManager.Player))
        {
            MessageHelper.ShowInfo(WornRefusal, 1);
            return;
        }
        // The confirmation captures the piece itself, so the sale concerns the one named in the
        // question even if the cell shows another by then.
        MessageHelper.ShowConfirm("确定要出售" + piece.Name + "？你会获得" + piece.Sellprice + "金钱", () => ConfirmSell(piece));
    }

    /// <summary>
    /// The yes of a sale, checked again: the piece may have been put on or sold in the meantime, and
    /// a piece no longer held pays nothing.
    /// </summary>
    public void ConfirmSell(Equip piece)
    {
        var player = GameManager.Player;
        if (InventoryMgr.IsEquip(piece, player))
        {
            MessageHelper.ShowInfo(WornRefusal, 1);
            return;
        }
        // Compared by reference, because another piece with the same name is still a different
        // item.
        if (!player.EquipList.Any(e => ReferenceEquals(e, piece))) return;
        int at = bindWindow.Equips.FindIndex(e => ReferenceEquals(e, piece));
        // Notes the piece before the sold one while the list still holds both: selling index 3
        // stores the piece at 2. At index 0, or -1 when the list lacks the piece, the earlier
        // value stays.
        if (at > 0) bindWindow.NowUseEquipPre = bindWindow.Equips[at - 1];
        GameManager.Instance!.RemoveEquip(piece, true);
        // The price is read from the piece at this moment, not from the text of the question.
        MyHelper.AddMoney(piece.Sellprice, true);
    }
}
