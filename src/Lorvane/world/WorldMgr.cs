using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The world. Only the clock's passing of time is here so far, as the inn needs it; the maps, the
/// mission timers, the new-day routine and the conversations that time starts join it with the world.
/// </summary>
public sealed class WorldMgr : Singleton<WorldMgr>
{
    /// <summary>
    /// Passes hours on the clock, rolling past 23 into the next day. True when the passing of time
    /// started a conversation, which this clock never does yet.
    /// </summary>
    public bool AddHour(int value, bool canDialog)
    {
        var save = GameManager.SaveDataRT;
        save.Time = save.Time.AddHour(value);
        Log.Warning($"WorldMgr.AddHour({value}, {canDialog}) is a stand-in: the clock moved, but no timer, new day or conversation ran");
        return false;
    }
}
