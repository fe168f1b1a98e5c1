namespace Lorvane;

/// <summary>A use requirement of an item or a manual: level, good and evil, or fame.</summary>
public sealed class LimitNum
{
    private string? m_name;
    private int m_num;

    public string? Name
    {
        get => m_name;
        set => m_name = value;
    }

    public int Num
    {
        get => m_num;
        set => m_num = value;
    }

    public bool Check(Npc user)
    {
        switch (Name)
        {
            case null:
                return true;
            case "等级":
                return user.Level >= Num;
            case "善恶":
                // A negative requirement asks for at least that much evil.
                return Num < 0 ? user.Good <= Num : user.Good >= Num;
            case "声望":
                return user.Fame >= Num;
            default:
                return true;
        }
    }
}
