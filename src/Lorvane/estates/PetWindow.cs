using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The player's roster of pets: a cell per owned pet in owned order, each with its action menu, and the
/// equipment panel of the pet last chosen for it. The main screen's "宠物" button opens it.
/// </summary>
public sealed partial class PetWindow : Behaviour
{
    public const string TemplateName = "PetWindow";
    public const string NoPets = "还没有宠物。", PanelHint = "点击宠物，选择「装备面板」\n为它穿戴装备";

    /// <summary>The container of the cells.</summary>
    public required Node Content;

    /// <summary>Makes one cell under the container.</summary>
    public required Func<Node, PetGrid> Grid;

    public required Node equipPanel;
    public required PetEquipGrid[] equipGrids;
    public required UiText countText, emptyText, equipTitle, hintText;

    /// <summary>The pet the equipment panel shows, once one was chosen for it.</summary>
    public Pet? equipPet;

    public static PetWindow? Open()
    {
        var window = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<PetWindow>();
        window?.UpdateUI();
        return window;
    }

    /// <summary>The roster open on the normal layer, for a release answered from its question.</summary>
    public static PetWindow? Find() => UIMain.FindOnNormalLayer<PetWindow>();

    public void UpdateUI()
    {
        UtilityHelper.DestroyChilds(Content, true);
        var pets = GameManager.SaveDataRT.Pet;
        foreach (var pet in pets)
        {
            if (pet is null) continue;
            Grid(Content).UIInit(pet, this);
        }
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
        emptyText.Node.SetActive(pets.Count == 0);
        UpdateCount();
    }

    /// <summary>How many pets there are and how many of the party's places they fill.</summary>
    public void UpdateCount()
    {
        var save = GameManager.SaveDataRT;
        int fielded = save.Pet.Count(p => p is not null && p.IsEquip);
        countText.Text = "宠物 " + save.Pet.Count + " 只    上阵 " + fielded + "/" + Character.MaxEquipedPets;
    }

    /// <summary>Shows the equipment panel on a pet, every slot redrawn for it.</summary>
    public void ShowEquips(Pet pet)
    {
        equipPet = pet;
        equipPanel.SetActive(true);
        hintText.Node.SetActive(false);
        equipTitle.Text = pet.ColorName() + "  等级 " + pet.Level;
        foreach (var grid in equipGrids) grid.UIInit(pet);
    }

    /// <summary>After a release: the roster redrawn, and the panel closed when it showed the pet that left.</summary>
    public void Released(Pet pet)
    {
        if (ReferenceEquals(equipPet, pet))
        {
            equipPet = null;
            equipPanel.SetActive(false);
            hintText.Node.SetActive(true);
        }
        UpdateUI();
    }
}
