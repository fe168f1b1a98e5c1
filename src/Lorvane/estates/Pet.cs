namespace Lorvane;

/// <summary>A pet: a person with unlock flags and extra skill lists.</summary>
public sealed class Pet : Npc
{
    public bool ExtraSkillUnlocked;
    public bool ExtraGongFaUnlocked;
    public List<string> ExtraSkills = new();
    public List<string> ExtraGongFas = new();

    public int GetMaxLevel() => 70;
}
