namespace Lorvane;

/// <summary>
/// Everything a battle shows or plays goes through here, so the same battle runs with a window or
/// without one. The engine never waits on the view: a window animates at its own pace and reads the
/// engine's state (bar positions, health) when it draws.
/// </summary>
public interface IBattleView
{
    /// <summary>A number (or the dead mark) over a fighter's cell.</summary>
    void ReceiveDemage(BattleUnit unit, BattleAttributeType kind, double amount, bool isHit) { }

    /// <summary>The critical mark (true) on the attacker or the dodge mark (false) on the receiver.</summary>
    void UpdateCritDodge(BattleUnit unit, bool isCrit) { }

    void UpdateBuff(BattleUnit unit, string name, int layer, bool removed) { }

    /// <summary>The short label of what a fighter is doing; empty clears it.</summary>
    void ShowActionLabel(BattleUnit unit, string text) { }

    /// <summary>The selection mark of the fighter whose turn it is.</summary>
    void UpdateState(BattleUnit unit, bool selected) { }

    void PlayAudio(string name, float volume, float speed) { }

    void PlaySkillAudio(string name, float volume, float speed) { }

    /// <summary>An effect at a fighter's cell, or at the action button of that name when unit is none.</summary>
    void PlayEffect(string name, BattleUnit? unit, string? button) { }

    void PlayMusic(string name, float volume) { }

    void AddMessage(string line) { }

    void ShowBackground(string? name) { }

    void ShowStart() { }

    /// <summary>The action buttons of a player-side turn, built (true) or removed (false).</summary>
    void UpdateFunctionUI(BattleUnit unit, bool isCreate) { }

    void ShowAutoToggle(bool shown) { }

    void UpdateAutoUI(bool auto) { }

    /// <summary>The target chooser with its candidates; none closes it.</summary>
    void ShowTargetChooser(IReadOnlyList<BattleUnit>? candidates) { }

    void ShowPause(bool paused) { }

    /// <summary>Whether the effect bundle holds that effect (the effect choice falls back by skill type).</summary>
    bool HaveEffect(string name) => false;

    /// <summary>Whether the skill-sound bundle holds that sound.</summary>
    bool HaveSkillAudio(string name) => false;
}

/// <summary>A battle nobody watches: tests, benchmarks and battles entered before the window exists.</summary>
public sealed class NullBattleView : IBattleView
{
    public static readonly NullBattleView Instance = new();
}
