namespace Lorvane;

/// <summary>
/// One story battle as it is entered: enemies by person name, or ready scaled copies when no names are
/// given, the player's companions, whether a defeat is survived, and the background.
/// </summary>
public sealed class BattleStoryData
{
    public const string DefaultBack = "森林";

    public List<string> enemys = new();
    public List<Npc> enemySpecified = new();
    public List<Npc> companions = new();
    public bool candie;
    public string? battleBack = DefaultBack;
}

/// <summary>
/// One row of "Data/StoryBattle": the battle a story key describes. Rows marked <see cref="Plot"/> are
/// the numbered battles (their name is the number, 0 to 31) that end by a broadcast message instead of
/// a conversation; the others are found by their key.
/// </summary>
public sealed class StoryBattleRow
{
    private List<StoryFighter> enemys = new(), companions = new();

    public string Name = "";
    public bool Plot;

    /// <summary>A table that writes null here means none.</summary>
    public List<StoryFighter> Enemys
    {
        get => enemys;
        set => enemys = value ?? new();
    }

    public List<StoryFighter> Companions
    {
        get => companions;
        set => companions = value ?? new();
    }

    public bool CanDie;

    /// <summary>None: "森林" for a keyed battle, the battle window's own pick for a numbered one.</summary>
    public string? Background;
}

/// <summary>
/// A person of a story battle: by name when <see cref="Factor"/> is absent, else a copy scaled by it.
/// <see cref="Count"/> copies; with <see cref="UpTo"/> above it the number is drawn instead: one, then
/// one more while the number so far is below a fresh draw from Count to UpTo.
/// </summary>
public sealed class StoryFighter
{
    public string Name = "";
    public float? Factor;
    public int Count = 1;
    public int UpTo;
}
