namespace Lorvane;

/// <summary>A pet: a person with unlock flags and extra skill lists.</summary>
public sealed class Pet : Npc
{
    public bool ExtraSkillUnlocked;
    public bool ExtraGongFaUnlocked;
    public List<string> ExtraSkills = new();
    public List<string> ExtraGongFas = new();

    public int GetMaxLevel() => 70;

    /// <summary>In the player's party: the player's list of fielded pets holds this pet's id.</summary>
    public bool IsEquip => GameManager.Player.EquipedPets.Contains(Id);
}
