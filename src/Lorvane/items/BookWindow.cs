using Lorvane.Platform;

namespace Lorvane;

/// <summary>The book reader; so far only the texts it reads, which letters use too.</summary>
public sealed class BookWindow
{
    /// <summary>The whole text of "Books/" + name, or none when there is no such text.</summary>
    public static string? GetBookStr(string name) => Services.Files.LoadResourceText("Books/" + name);
}
