namespace Lorvane;

/// <summary>A running idle card; the stamps are of the real clock.</summary>
public sealed class GuaJiCardData
{
    public string? Name;
    public long StartTime;
    public long EndTime;
}
