namespace Lorvane;

/// <summary>The changes one worn piece made to its wearer: attribute numbers 0 to 8, health and inner force.</summary>
public sealed class WornChange
{
    public int Id;
    public double[] Attributes = new double[Npc.AttributeCount];
    public double Hp;
    public double Mp;
}
