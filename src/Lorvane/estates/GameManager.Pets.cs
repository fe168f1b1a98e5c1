namespace Lorvane;

public sealed partial class GameManager
{
    /// <summary>Makes a pet of the template of that name the player's; an unknown name makes nothing and uses no id.</summary>
    public void AddPet(string name, int grow, bool showInfo) => Own(NpcMgr.NewPet(name, grow), "获得宠物:", showInfo);

    /// <summary>Turns the static person of that name into the player's pet; an unknown name makes nothing and uses no id.</summary>
    public void AddPetByNpc(string name, int grow, bool showInfo) => Own(NpcMgr.NewPetByNpc(name, grow), "获得角色:", showInfo);

    /// <summary>Ids only ever go up, so a released pet's id is never given to another.</summary>
    private void Own(Pet? pet, string told, bool showInfo)
    {
        if (pet is null) return;
        pet.Id = saveData.PetId;
        saveData.PetId += 1;
        saveData.Pet.Add(pet);
        if (showInfo) MessageHelper.ShowInfo(told + pet.ColorName());
    }
}
