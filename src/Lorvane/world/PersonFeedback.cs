using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// Where persons and the persons service tell the player what happened. The notice service and the
/// sounds are not in the game yet, so each call is written to the log under its kind; when they
/// arrive, these four bodies become calls to them and nothing else changes.
/// </summary>
internal static class PersonFeedback
{
    public const string Notice = "notice: ";
    public const string SideNotice = "side notice: ";
    public const string MessageLine = "message: ";
    public const string Sound = "sound: ";

    /// <summary>A short notice, shown for one second.</summary>
    public static void ShowInfo(string text) => Log.Info(Notice + text);

    public static void ShowSideInfo(string text) => Log.Info(SideNotice + text);

    /// <summary>A line of the message log.</summary>
    public static void MessageShow(string text) => Log.Info(MessageLine + text);

    /// <summary>A one-shot sound at volume 1 and speed 1.</summary>
    public static void PlayAudio(string name) => Log.Info(Sound + name);

    /// <summary>
    /// A name as plain text inside a rich-text line. The player types their own name and pets can be
    /// renamed, so a name may hold what looks like a tag; a zero-width space after each '&lt;' keeps the
    /// converter from reading it as one without changing what the player sees.
    /// </summary>
    public static string PlainName(string? name) => string.IsNullOrEmpty(name) ? "" : name.Replace("<", "<\u200B");
}
