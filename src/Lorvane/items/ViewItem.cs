using Lorvane.Platform;

namespace Lorvane;

/// <summary>The item detail panel; until it is built, looking at an item only logs which one.</summary>
public sealed class ViewItem : Behaviour
{
    public static ViewItem? View(Item item) => View(item.Name);

    public static ViewItem? View(string name)
    {
        StandIn.Note("ViewItem.View", $"no detail panel for '{name}'");
        return null;
    }
}
