using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// Where persons and the persons service tell the player what happened: the notices go to the notice
/// service, which also logs each under its kind; the sounds go to the sound player and are logged too.
/// </summary>
internal static class PersonFeedback
{
    /// <summary>A short notice, shown for one second.</summary>
    public static void ShowInfo(string text) => MessageHelper.ShowInfo(text);

    public static void ShowSideInfo(string text) => MessageHelper.ShowSideInfo(text);

    /// <summary>A line of the message log.</summary>
    public static void MessageShow(string text) => MessageHelper.MessageShow(text);

    /// <summary>A one-shot sound at volume 1 and speed 1.</summary>
    public static void PlayAudio(string name)
    {
        MessageHelper.Tell(ToldKind.Sound, name);
        AudioMgr.Instance?.PlayAudio(name, 1f, 1f);
    }

    /// <summary>
    /// A name as plain text inside a rich-text line. The player types their own name and pets can be
    /// renamed, so a name may hold what looks like a tag; a zero-width space after each '&lt;' keeps the
    /// converter from reading it as one without changing what the player sees.
    /// </summary>
    public static string PlainName(string? name) => Platform.Text.RichText.Plain(name);
}
