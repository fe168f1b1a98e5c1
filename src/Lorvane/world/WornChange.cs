namespace Lorvane;

/// <summary>
/// What putting one piece on did to its wearer: attribute numbers 0 to 8, health and inner force,
/// each as it was just before and just after. Keeping both values, not only their difference, lets
/// taking the piece off return the exact earlier value; a difference of two doubles does not always
/// add back to where it started.
/// </summary>
public sealed class WornChange
{
    public int Id;
    public double[] Before = new double[Npc.AttributeCount];
    public double[] After = new double[Npc.AttributeCount];
    public double HpBefore;
    public double HpAfter;
    public double MpBefore;
    public double MpAfter;
}
