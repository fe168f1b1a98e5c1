using Lorvane.Platform;

namespace Lorvane;

/// <summary>The equipment detail panel; until it is built, looking at a piece only logs which one.</summary>
public sealed class ViewEquip : Behaviour
{
    public static ViewEquip? View(Equip name, bool isInternal, bool compare, int minRarity, int maxRarity)
    {
        StandIn.Note("ViewEquip.View", $"no detail panel for '{name.Name}'{(compare ? " with the worn piece beside it" : "")}");
        return null;
    }
}
