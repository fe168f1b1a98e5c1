using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// One equipment slot of the pet window's equipment panel: the piece the shown pet wears there, or the
/// empty slot's picture; a tap lists the player's spare pieces of the slot to put on the pet.
/// </summary>
public sealed class PetEquipGrid : Behaviour
{
    public const string PickTitle = "选择装备";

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
        EquipSlotLook.Draw(nowEquip, button, cellImg, iconImg, defaultImg, nameText);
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
