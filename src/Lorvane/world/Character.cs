namespace Lorvane;

/// <summary>The player: a person with an id of -99 or below, plus stamina, portrait, party pets and money.</summary>
public sealed class Character : Npc
{
    public const int MaxMoney = 2000000000;

    public List<StringToInt> Muds = new();
    public int Tp = 200;
    public int MaxTp = 200;
    public string? Profile;
    public List<int> EquipedPets = new();

    private int m_money;

    public int Money
    {
        get => m_money;
        set => m_money = Math.Clamp(value, 0, MaxMoney);
    }

    /// <summary>The player's own level cap, below the record's cap of 100.</summary>
    public int GetMaxLevel() => 70;

    public const int MaxEquipedPets = 3;

    /// <summary>Takes a pet into battle or out of it; a fourth is refused even when it is one of the three.</summary>
    public void EquipPet(Pet pet, bool equip, bool showInfo)
    {
        string word;
        if (equip)
        {
            if (EquipedPets.Count >= MaxEquipedPets)
            {
                if (showInfo) PersonFeedback.ShowInfo("超过最多可上阵的宠物数！");
                return;
            }
            if (!EquipedPets.Contains(pet.Id)) EquipedPets.Add(pet.Id);
            word = "已上阵";
        }
        else
        {
            EquipedPets.Remove(pet.Id);
            word = "已休战";
        }
        if (showInfo) PersonFeedback.ShowInfo(pet.ColorName() + word);
    }
}
