using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>One equipment slot of the character sheet: the worn piece or the empty slot's picture, and a click that opens the equipment bag on that slot.</summary>
public sealed class CharacterEquipGrid : Behaviour
{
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
        EquipSlotLook.Draw(nowEquip, button, cellImg, iconImg, defaultImg, nameText);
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
