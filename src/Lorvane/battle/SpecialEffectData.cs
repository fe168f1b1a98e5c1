namespace Lorvane;

/// <summary>The shown name and description of a special key of skills, equipment and manuals.</summary>
public sealed class SpecialEffectData : ObjectBase
{
    public int Type;
    public string? Description;
}
