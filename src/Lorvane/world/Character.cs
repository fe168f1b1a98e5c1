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
}
