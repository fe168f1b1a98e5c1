namespace Lorvane;

/// <summary>One line of the current newspaper.</summary>
public sealed class NewsSave
{
    public string? NpcName;
    public bool IsSuccess;
    public string? EventStr;
    public string? ResultStr;
    public string? ItemName;
    public int ItemNum;
}
