using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// Operations whose windows or services are not in the game yet answer through a stand-in that says
/// so in the log, so a missing screen in play reads as "not built" rather than as a silent bug.
/// </summary>
internal static class StandIn
{
    public static void Note(string operation, string instead) =>
        Log.Warning($"{operation} is not in the game yet: {instead}");
}
