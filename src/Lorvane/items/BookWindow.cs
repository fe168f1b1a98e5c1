using Lorvane.Platform;

namespace Lorvane;

/// <summary>The book reader; so far only the texts it reads, which letters use too.</summary>
public sealed class BookWindow
{
    /// <summary>The whole text of "Books/" + name, or none when there is no such text.</summary>
    public static string? GetBookStr(string name) => Services.Files.LoadResourceText("Books/" + name);

    /// <summary>Whether a readable text exists; false until the reader is built, so a book stays unread in the bag.</summary>
    public static bool HaveBook(string name)
    {
        StandIn.Note("BookWindow.HaveBook", $"no reader for '{name}'; it counts as unreadable");
        return false;
    }

    public static void Open(string name) => StandIn.Note("BookWindow.Open", $"the reader does not open '{name}'");
}
