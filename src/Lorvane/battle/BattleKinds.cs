namespace Lorvane;

/// <summary>How a battle ended; NULL while it runs.</summary>
public enum BattleState
{
    NULL = 0,
    SUCCESS = 1,
    FAIL = 2,
    ESCAPE = 3,
    FINISH = 4,
}

/// <summary>The kind of a battle, given by whoever starts it.</summary>
public enum BattleType
{
    Null = 0,
    Story = 1,
    FuBen = 2,
    Arena = 3,
    Challenge = 4,
    PeiLian = 10,
}

/// <summary>Player and Pet (pets, companions and other allies) form one side, Enemy the other.</summary>
public enum BattleUnitKind
{
    Player = 0,
    Enemy = 1,
    Pet = 2,
}

/// <summary>What a fighter event reports.</summary>
public enum BattleAttributeType
{
    Hp = 0,
    Mp = 1,
    Crit = 2,
    Dodge = 3,
    Die = 4,
    Revive = 5,
}

public enum BattleItemSlotType
{
    Hp = 0,
    Mp = 1,
    Sp = 2,
    HpMp = 3,
}

/// <summary>One kind of medicine a fighter carries into battle; a slot always holds at least one.</summary>
public sealed class BattleItemSlot
{
    public string Name = "";
    public int Num;
    public BattleItemSlotType Type;
}

/// <summary>The fighters' health, inner-force and death events; the death check and the cells listen.</summary>
public sealed class BattleAttributeEvent
{
    private readonly List<Action<BattleAttributeType, double>> listeners = new();

    public void AddListener(Action<BattleAttributeType, double> listener) => listeners.Add(listener);

    public void RemoveListener(Action<BattleAttributeType, double> listener) => listeners.Remove(listener);

    public void Invoke(BattleAttributeType kind, double value)
    {
        // A listener may end the battle and another join meanwhile; walk the ones present now.
        for (int i = 0; i < listeners.Count; i++) listeners[i](kind, value);
    }
}
