namespace Lorvane;

/// <summary>The jigsaw puzzle; until it is built, opening it is only logged.</summary>
public sealed class PuzzleWindow
{
    public enum PuzzleSize
    {
        Small = 0,
        Medium = 1,
        Large = 2,
    }

    public static void Open(string miss, string name, PuzzleSize size) =>
        StandIn.Note("PuzzleWindow.Open", $"no jigsaw '{name}' ({size}) for '{miss}'");
}
