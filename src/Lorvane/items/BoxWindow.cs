using Lorvane.Platform;

namespace Lorvane;

/// <summary>The pop-up action menu; until it is built, a menu only logs its entries and nothing is chosen.</summary>
public sealed class BoxWindow : Behaviour
{
    public static Node? CreateBox(List<string> btnNames, List<Action> Actions)
    {
        StandIn.Note("BoxWindow.CreateBox", $"no menu of [{string.Join(", ", btnNames)}]; nothing is chosen");
        return null;
    }
}
