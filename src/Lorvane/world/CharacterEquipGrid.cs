using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>One equipment slot of the character sheet: the worn piece or the empty slot's picture, and a click that opens the equipment bag on that slot.</summary>
public sealed class CharacterEquipGrid : Behaviour
{
    /// <summary>Where the piece's tooltip sits beside the cell, and how long the pointer rests first.</summary>
    public const int TipOffset = 740;
    public const float TipWait = 0.3f;

    public required EquipType Type;
    public required UiButton button;
    public required UiImage cellImg, iconImg, defaultImg;
    public required UiText nameText;

    public Equip? nowEquip;

    /// <summary>Set while this cell waits for the equipment bag it opened to close.</summary>
    private bool waitingForBag;

    protected internal override void Awake() => button.OnClick += SelectEquip;

    public void UpdateUI()
    {
        var player = GameManager.Player;
        nowEquip = player.EquipList.Find(e => e.EquipType == Type && InventoryMgr.IsEquip(e, player));
        var tip = button.Node.GetBehaviour<UIShowEquipDetail>();
        if (nowEquip is { } piece)
        {
            tip ??= button.Node.AddBehaviour<UIShowEquipDetail>();
            tip.Enabled = true;
            tip.UIInit(piece, TipOffset, false, 0, 0, TipWait, 0);
            defaultImg.Node.SetActive(false);
            iconImg.Node.SetActive(true);
            IconMgr.LoadEquipIcon(piece.Name, iconImg);
            nameText.Text = piece.Name + (piece.Upgrade > 0 ? "+" + piece.Upgrade : "");
            cellImg.Color = BagLook.QualityColor(piece.Quality);
            return;
        }
        if (tip is not null)
        {
            // A behaviour cannot be taken off a node: the tooltip is emptied and switched off instead.
            tip.Clear();
            tip.nowEquip = null;
            tip.Enabled = false;
        }
        defaultImg.Node.SetActive(true);
        iconImg.Node.SetActive(false);
        nameText.Text = "";
        cellImg.Color = Color.White;
    }

    /// <summary>
    /// Opens the kept equipment bag on this slot. When it closes, the open sheet refreshes whole, or this
    /// cell alone when the sheet has gone; the bag is kept, so the listener takes itself off when it
    /// fires rather than piling up one per click, and a cell destroyed meanwhile is left alone.
    /// </summary>
    public void SelectEquip()
    {
        var kept = UIMain.OpenCacheWindow("Equip");
        if (kept?.GetBehaviour<EquipWindow>() is not { } bag) return;
        bag.OpenWithSpecial((int)Type + 1);
        if (waitingForBag || kept.GetBehaviour<UISimpleBackground>() is not { } back) return;
        waitingForBag = true;
        void Closed()
        {
            back.OnDestroyEvent -= Closed;
            waitingForBag = false;
            if (CharacterWindow.Find() is { } sheet) sheet.UpdateUI();
            else if (!IsDestroyed && !Node.IsDestroyed) UpdateUI();
        }
        back.OnDestroyEvent += Closed;
    }
}
