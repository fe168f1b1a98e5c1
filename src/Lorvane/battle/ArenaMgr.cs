using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The endless arena: a ladder of fights against opponents made from the win count, who borrow the
/// names and portraits of the world's persons. Every win pays (the battle result does that), every
/// fifth one a bundle more, and each new day an allowance by the count.
/// </summary>
public static partial class ArenaMgr
{
    public const string TableName = "Data/Arena";
    public const string NoOpponentText = "擂台上暂时没有对手";

    private static ArenaPlayData? data;

    /// <summary>The arena's table, read on first use; a table that is missing or unreadable leaves the ladder its plain attacks.</summary>
    public static ArenaPlayData Data
    {
        get => data ??= ReadData();
        internal set => data = value;
    }

    private static ArenaPlayData ReadData()
    {
        string? text = Services.Files.LoadResourceText(TableName);
        if (text is null)
        {
            Log.Warning($"{TableName} is not shipped; arena opponents fight with their plain attack only");
            return new ArenaPlayData();
        }
        try
        {
            return Repaired(UtilityHelper.Deserialize<ArenaPlayData?>(text));
        }
        catch (Newtonsoft.Json.JsonException ex)
        {
            Log.Warning($"{TableName} could not be read ({ex.Message}); arena opponents fight with their plain attack only");
            return new ArenaPlayData();
        }
    }

    /// <summary>Absent members read as empty lists, and so do empty entries inside them.</summary>
    internal static ArenaPlayData Repaired(ArenaPlayData? read)
    {
        var table = read ?? new ArenaPlayData();
        table.Skills = (table.Skills ?? new()).Select(tier => (tier ?? new()).Where(e => e is not null).ToList()).ToList();
        table.Items ??= new();
        table.NormalNpcs ??= new();
        table.SpecialNpcs ??= new();
        table.LayerSplit ??= new();
        return table;
    }

    // The pool belongs to the world it was gathered from: a loaded or new game has persons of its own.
    private static List<Npc>? pool;
    private static SaveData? poolGame;

    /// <summary>
    /// The static rows of the persons who may lend their names: placed anywhere in the world (locked
    /// scenes too), no object, with a portrait. Gathered once per running game.
    /// </summary>
    public static List<Npc> Pool()
    {
        var game = GameManager.SaveDataRT;
        if (pool is not null && ReferenceEquals(poolGame, game)) return pool;
        // The portrait bundle's listing answers as loading each picture would, without decoding fifty
        // pictures for one fight, and with no screen at all.
        var portraits = AssetBundleLoaderMgr.Instance.LoadAssetBundle(Config.NpcIcon);
        if (WorldMgr.Instance is null || portraits is null)
        {
            // Nothing is kept: asked again once the world and its pictures are up, the pool fills.
            Log.Warning("the arena finds no world or no portraits to take its opponents' names from");
            return new List<Npc>();
        }
        var gathered = new List<Npc>();
        foreach (var placed in NpcMgr.GetAllSceneNpc(true))
        {
            if (placed.Kind == InteractWindow.ObjectKind || !portraits.Contains(placed.Name)) continue;
            if (NpcMgr.GetInNpc(placed.Name) is { } row) gathered.Add(row);
        }
        (pool, poolGame) = (gathered, game);
        return pool;
    }

    /// <summary>The tier of a win count: how many leading bounds are below it.</summary>
    public static int Tier(IReadOnlyList<int> split, int wins)
    {
        int t = 0;
        while (t < split.Count && split[t] < wins) t++;
        return t;
    }

    /// <summary>
    /// Who may lend a name at this win count, in pool order: below 100 wins persons of about a third to
    /// three fifths of the count in level, from 100 on the strong and the legendary.
    /// </summary>
    public static List<Npc> Eligible(IEnumerable<Npc> persons, int wins)
    {
        if (wins >= 100)
        {
            return persons.Where(n => n.Level >= 40 || (n.Level >= 1 && n.Quality is ObjectQuality.LEGENDARY or ObjectQuality.PERFECT)).ToList();
        }
        int low = Math.Clamp((int)Math.Floor(0.3 * wins), 0, 200);
        int high = Math.Clamp((int)Math.Ceiling(0.6 * wins), 1, 200);
        return persons.Where(n => n.Level >= low && n.Level <= high).ToList();
    }

    /// <summary>One opponent at 0 wins; then 2, 3 or 4 when the next win is the fifth, tenth or twentieth.</summary>
    public static int OpponentCount(int wins)
    {
        if (wins == 0) return 1;
        int n = wins + 1;
        return n % 20 == 0 ? 4 : n % 10 == 0 ? 3 : n % 5 == 0 ? 2 : 1;
    }

    /// <summary>Makes the opponents of the player's next fight and starts it; an arena with nobody to lend a name refuses.</summary>
    public static void EnterArena()
    {
        int wins = GameManager.SaveDataRT.Arena;
        var opponents = MakeOpponents(wins);
        if (opponents is null)
        {
            MessageHelper.ShowInfo(NoOpponentText);
            return;
        }
        BattleWindow.EnterBattle(opponents, false, BattleType.Arena, null, OnBattleFinish, null, null, null);
    }

    /// <summary>The opponents at this win count, or none when no person of the world can lend a name.</summary>
    public static List<Npc>? MakeOpponents(int wins)
    {
        var skills = TierSkills(wins);
        var persons = Pool();
        var names = Eligible(persons, wins);
        if (names.Count == 0)
        {
            if (persons.Count == 0)
            {
                Log.Warning("the arena has no person with a portrait placed in the world to lend a name; the fight is refused");
                return null;
            }
            Log.Warning($"no person fits {wins} arena wins; the opponents take names from the whole pool");
            names = persons;
        }
        var opponents = new List<Npc>();
        int count = OpponentCount(wins);
        for (int i = 0; i < count; i++) opponents.Add(MakeOpponent(wins, names, skills));
        return opponents;
    }

    /// <summary>
    /// A copy of the tier's pool without the entries that name no skill; a tier past the table uses the
    /// last pool, and no pool leaves plain attacks.
    /// </summary>
    private static List<StringToInt> TierSkills(int wins)
    {
        var tiers = Data.Skills;
        if (tiers.Count == 0) return new List<StringToInt>();
        int t = Tier(Data.LayerSplit, wins);
        if (t >= tiers.Count)
        {
            Log.Info($"{TableName} has no skills for tier {t}; its last pool serves");
            t = tiers.Count - 1;
        }
        var known = new List<StringToInt>();
        foreach (var entry in tiers[t])
        {
            if (SkillMgr.GetSkill(entry.Key) is null) Log.Warning($"{TableName}: the arena skill '{entry.Key}' is in no skill row; it is left out");
            else known.Add(new StringToInt(entry.Key, entry.Value));
        }
        return known;
    }
}
