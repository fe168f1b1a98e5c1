using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// One equipment slot of the pet window's equipment panel: the piece the shown pet wears there, or the
/// empty slot's picture; a tap lists the player's spare pieces of the slot to put on the pet.
/// </summary>
public sealed class PetEquipGrid : Behaviour
{
    public const string PickTitle = "选择装备";

    /// <summary>Where the piece's tooltip sits beside the cell, and how long the pointer rests first.</summary>
    public const int TipOffset = 740;
    public const float TipWait = 0.3f;

    public required EquipType Type;
    public required UiButton button;
    public required UiImage cellImg, iconImg, defaultImg;
    public required UiText nameText;

    public Equip? nowEquip;
    public Pet? nowPet;

    protected internal override void Awake() => button.OnClick += SelectEquip;

    public void UIInit(Pet pet)
    {
        nowPet = pet;
        UpdateUI();
    }

    public void UpdateUI()
    {
        nowEquip = nowPet is { } pet ? PetRoster.Worn(pet, Type) : null;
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

    public void SelectEquip()
    {
        if (nowPet is null) return;
        InteractUtility.CreateEquipList(PetRoster.Offered(Type), picked =>
        {
            if (picked is not null) ChangeEquip(picked);
        }, false, false, PickTitle);
    }

    /// <summary>Puts a piece of the store on the shown pet; whatever happened, the cell shows what the pet now wears.</summary>
    public void ChangeEquip(Equip a)
    {
        if (nowPet is { } pet && GameManager.SaveDataRT.Pet.Contains(pet)) PetRoster.PutOn(pet, a);
        UpdateUI();
    }
}
