namespace Lorvane;

/// <summary>The card-matching game; until it is built, opening it is only logged and it never ends.</summary>
public sealed class CardGameWindow
{
    public static void Open(int gameTime, Action? success, Action? fail, bool autoDestroy, int spriteType) =>
        StandIn.Note("CardGameWindow.Open", $"no card game of {gameTime} s with card set {spriteType}");
}
