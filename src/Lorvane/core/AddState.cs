namespace Lorvane;

/// <summary>A skill's rule for adding a state in battle.</summary>
public sealed class AddState
{
    public string? Name;
    public double Possibility;
    public BattleTargetType Target;
    public int TargetNum = 1;
    public int Layer;
    public int LastTimes = -1;
    public int[]? GrowLayers;
}
