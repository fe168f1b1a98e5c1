using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The player's notices and message log. For now only the least the save code needs: both calls go to
/// the log until the notice panel and the message log window exist.
/// </summary>
public static class MessageHelper
{
    /// <summary>A short notice shown for the given seconds.</summary>
    public static void ShowInfo(string text, float time) => Log.Info($"notice: {text}");

    /// <summary>A line of the message log.</summary>
    public static void MessageShow(string text) => Log.Info($"message: {text}");
}
