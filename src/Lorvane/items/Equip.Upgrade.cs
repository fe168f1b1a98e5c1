namespace Lorvane;

public sealed partial class Equip
{
    /// <summary>The gain of every attribute value per enhancement level.</summary>
    private const float UpgradeMultiplier = 1.08f;

    /// <summary>How many times a piece can be enhanced.</summary>
    public int MaxUpgrade() => 8;

    /// <summary>The gain per level as the help text tells it (0.08).</summary>
    public float UpgradeAddMulti() => 0.08f;

    /// <summary>
    /// One enhancement level: every rolled value, inherent then added, grows by 8%, compounding on the
    /// values as they stand; a piece at the top level stays as it is.
    /// </summary>
    public void EquipUpgrade()
    {
        if (Upgrade > MaxUpgrade() - 1) return;
        Upgrade++;
        foreach (var value in Inherent)
        {
            if (value is not null) value.Value *= UpgradeMultiplier;
        }
        foreach (var value in Addition)
        {
            if (value is not null) value.Value *= UpgradeMultiplier;
        }
        UpdateScoreAndPrice();
    }
}
