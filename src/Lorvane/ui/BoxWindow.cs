namespace Lorvane;

/// <summary>The pop-up action menu. Until its window is built it logs the entries it would offer and opens nothing.</summary>
public static class BoxWindow
{
    public static Platform.Node? CreateBox(List<string> btnNames, List<Action> Actions)
    {
        StandIn.Note("BoxWindow.CreateBox", $"no action menu of [{string.Join(", ", btnNames)}]; nothing is chosen");
        return null;
    }
}
