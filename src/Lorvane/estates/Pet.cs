namespace Lorvane;

/// <summary>A pet: a person with unlock flags and extra skill lists.</summary>
public sealed class Pet : Npc
{
    public bool ExtraSkillUnlocked;
    public bool ExtraGongFaUnlocked;
    public List<string> ExtraSkills = new();
    public List<string> ExtraGongFas = new();

    public const int MaxLevel = 70;

    public int GetMaxLevel() => MaxLevel;

    /// <summary>
    /// In the player's party: the player's list of fielded pets holds this pet's id. Read from the live
    /// game, so it is no part of the saved record.
    /// </summary>
    [Newtonsoft.Json.JsonIgnore]
    public bool IsEquip => GameManager.Player.EquipedPets.Contains(Id);

    /// <summary>
    /// Extra slots by quality. A flawless pet gets a legendary one's, so the best quality is never the
    /// weakest; a quality outside the known ones gets the fewest.
    /// </summary>
    public int GetSkillSlotsCount() => Quality switch
    {
        ObjectQuality.NORMAL or ObjectQuality.GOOD => 1,
        ObjectQuality.NICE => 2,
        ObjectQuality.RARE => 3,
        ObjectQuality.EPIC => 4,
        ObjectQuality.LEGENDARY or ObjectQuality.PERFECT => 5,
        _ => 1,
    };

    public int GetGongFaSlotsCount() => Quality switch
    {
        ObjectQuality.NORMAL => 1,
        ObjectQuality.GOOD => 2,
        ObjectQuality.NICE => 3,
        ObjectQuality.RARE => 4,
        ObjectQuality.EPIC or ObjectQuality.LEGENDARY or ObjectQuality.PERFECT => 5,
        _ => 1,
    };

    /// <summary>Intelligence a new pet of a quality starts with: quality × 10 + 40, kept within 1 to 100.</summary>
    public static int SmartFor(ObjectQuality quality) => Math.Clamp((int)quality * 10 + 40, 1, 100);
}
