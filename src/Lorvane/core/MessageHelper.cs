using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The player's notices and message log. For now only what is logged: the notice windows come next.
/// </summary>
public static class MessageHelper
{
    /// <summary>Every notice is also logged under its kind, so a run's log tells what the player was told.</summary>
    public const string NoticeLog = "notice: ", SideNoticeLog = "side notice: ", MessageLog = "message: ";

    /// <summary>A short notice shown for the given seconds.</summary>
    public static void ShowInfo(string text, float time = 1) => Log.Info(NoticeLog + text);

    /// <summary>A line of the message log.</summary>
    public static void MessageShow(string text) => Log.Info(MessageLog + text);

    /// <summary>A side notice that slides away.</summary>
    public static void ShowSideInfo(string text) => Log.Info(SideNoticeLog + text);
}
