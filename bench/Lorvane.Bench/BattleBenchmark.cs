using BenchmarkDotNet.Attributes;
using Lorvane.Platform;

namespace Lorvane.Bench;

/// <summary>
/// The fighters of the battle benchmarks on a headless host whose files are in the given folder, or
/// held in memory by the host (the folder then only names them).
/// </summary>
public sealed class BattleFixture
{
    private static readonly List<string> Enemies = new() { "拦路强盗", "拦路强盗", "黑风寨主" };
    private List<Npc> companions = null!;
    private GameManager root = null!;

    public BattleFixture(string dataFolder, bool filesInMemory = true)
    {
        _ = new HeadlessHost(dataFolder, filesInMemory: filesInMemory);
        Console.WriteLine($"// data folder {dataFolder}: {(filesInMemory ? DataFolders.Held : DataFolders.Describe(dataFolder))}");
        root = new Node("GameManager").AddBehaviour<GameManager>();
        if (!root.InitializeData()) throw new InvalidOperationException(root.DataError);
        NpcMgr.UpdateNpcData();
        var player = GameManager.Player;
        player.Id = -99;
        player.Name = "少侠";
        player.Level = 25;
        player.Hplimit = player.Hp = 1400;
        player.Mplimit = player.Mp = 300;
        player.Attack = 90;
        player.Defend = 40;
        player.Speed = 50;
        player.Crit = 0.05;
        player.Critdemage = 1.5;
        player.Smart = 50;
        player.SkillList.Add(new SkillSave { Name = "普通攻击" });
        player.SkillList.Add(new SkillSave { Name = "碎石掌" });
        player.EquipedSkill.AddRange(new[] { "普通攻击", "碎石掌" });
        GameManager.SystemData.AutoBattle = true;
        companions = new List<Npc> { NpcMgr.GetRTNpc("丐帮高手")!, NpcMgr.GetRTNpc("华山弟子")! };
        Services.Random = new SeededRandom(2026);
    }

    public Npc[] Fighters() => new[] { GameManager.Player, companions[0], companions[1], NpcMgr.GetRTNpc(Enemies[0])!, NpcMgr.GetRTNpc(Enemies[1])!, NpcMgr.GetRTNpc(Enemies[2])! };

    /// <summary>The least any battle must do: the six fighters' two copies of their persons.</summary>
    public int Copies()
    {
        int n = 0;
        foreach (var person in Fighters()) n += BattleCopy.Of(person).SkillList.Count + BattleCopy.Of(person).SkillList.Count;
        return n;
    }

    /// <summary>Every battle starts from the same fighters: leaving carries the player's health back, at least half of it.</summary>
    public BattleEngine NewBattle()
    {
        var player = GameManager.Player;
        player.Hp = player.Hplimit;
        player.Mp = player.Mplimit;
        var battle = new BattleEngine();
        battle.BattleInit(true, BattleType.Null, Enemies, null, null, null, companions, null, null);
        return battle;
    }
}

/// <summary>
/// Whole headless battles over the starter content: the player with two companions against three
/// enemies, automatic on both sides, with nobody watching. The goals: at least 10,000 fights a second
/// to the outcome on one core and under 1 KB allocated a turn (<see cref="BattleToOutcome"/>; the
/// allocation probe, <c>battle-allocs</c>, gives the bytes a turn and where they go). The baseline is
/// the least any battle must do: the six fighters' two copies of their persons, so the allocations of a
/// battle can be read beside those of its copies; the same copies by the JSON round trip are measured
/// beside them. The headless host's files are kept in a folder held in memory, so a fight never waits
/// on a disk; <see cref="WholeBattleBenchmark"/> measures the whole battle on both kinds of folder.
/// </summary>
[MemoryDiagnoser]
public class BattleBenchmark
{
    private BattleFixture fighters = null!;

    [GlobalSetup]
    public void Setup() => fighters = new BattleFixture(DataFolders.Memory);

    [Benchmark(Baseline = true)]
    public int FighterCopies() => fighters.Copies();

    /// <summary>The same copies through the JSON round trip they must equal, for the record: it alone would cost more than a battle.</summary>
    [Benchmark]
    public int FighterCopiesByJson()
    {
        int n = 0;
        foreach (var person in fighters.Fighters()) n += UtilityHelper.NewT(person).SkillList.Count + UtilityHelper.NewT(person).SkillList.Count;
        return n;
    }

    /// <summary>The fight alone: to its outcome, closed there before the result is counted.</summary>
    [Benchmark]
    public BattleState BattleToOutcome() => BattleRunner.RunToOutcome(fighters.NewBattle(), AutoPolicy.Instance).State;

    /// <summary>The same fight, for the allocation probe: the turns it took.</summary>
    internal int TurnsToOutcome() => BattleRunner.RunToOutcome(fighters.NewBattle(), AutoPolicy.Instance).Turns;
}

/// <summary>
/// The whole battle (result, spoils, leaving) and the settings write it makes after a victory, with the
/// headless host's files in a folder held in memory and in one on the disk, each named by its kind, file
/// system and device. The game keeps that write and its flush; on a disk the write is most of a battle.
/// Goal: at least 5,000 whole battles a second with the files in memory.
/// </summary>
[MemoryDiagnoser]
public class WholeBattleBenchmark
{
    private BattleFixture fighters = null!;

    [ParamsSource(nameof(Folders))]
    public string Files { get; set; } = "";

    /// <summary>Held by the host (the headless runs), on tmpfs and on the disk (the game's own kind of write).</summary>
    public static IEnumerable<string> Folders => new[] { DataFolders.HeldName, DataFolders.Name(DataFolders.Memory), DataFolders.Name(DataFolders.Disk) };

    [GlobalSetup]
    public void Setup() => fighters = Files == DataFolders.HeldName
        ? new BattleFixture(DataFolders.Memory)
        : new BattleFixture(Files == DataFolders.Name(DataFolders.Disk) ? DataFolders.Disk : DataFolders.Memory, filesInMemory: false);

    [Benchmark(Baseline = true)]
    public int FighterCopies() => fighters.Copies();

    /// <summary>The whole battle, through the result, the spoils and leaving.</summary>
    [Benchmark]
    public BattleState Battle() => BattleRunner.Run(fighters.NewBattle(), AutoPolicy.Instance).State;

    /// <summary>The write a won battle makes to keep its achievement counters: the settings file, replaced safely.</summary>
    [Benchmark]
    public bool SettingsWrite() => GameManager.SystemData.SaveSystem();
}

/// <summary>Where the battle benchmarks keep the headless host's files, and what holds them.</summary>
public static class DataFolders
{
    /// <summary>The files held by the headless host itself: no file system, no disk.</summary>
    public const string Held = "memory: held by the headless host, no file system";

    public const string HeldName = "memory held by host";

    /// <summary>A folder in memory: the shared-memory file system where there is one, else the temporary folder.</summary>
    public static string Memory => Directory.Exists("/dev/shm") ? "/dev/shm/lorvane-bench-battle" : Disk;

    public static string Disk => Path.Combine(Path.GetTempPath(), "lorvane-bench-battle");

    /// <summary>"memory: tmpfs tmpfs on /dev/shm": the kind, the file system, its device and where it is mounted.</summary>
    public static string Describe(string folder)
    {
        string full = Path.GetFullPath(folder);
        string best = "", found = "unknown file system";
        if (File.Exists("/proc/self/mounts"))
        {
            foreach (string line in File.ReadLines("/proc/self/mounts"))
            {
                var f = line.Split(' ');
                if (f.Length < 3) continue;
                string at = f[1];
                bool under = full == at || full.StartsWith(at.EndsWith('/') ? at : at + "/", StringComparison.Ordinal);
                if (!under || at.Length < best.Length) continue;
                best = at;
                found = $"{f[2]} {f[0]} on {at}";
            }
        }
        string kind = found.StartsWith("tmpfs", StringComparison.Ordinal) || found.StartsWith("ramfs", StringComparison.Ordinal) ? "memory" : "disk";
        return $"{kind}: {found}";
    }

    /// <summary>The same, short enough for a column: "memory tmpfs", "disk ext4 /dev/vda".</summary>
    public static string Name(string folder)
    {
        var words = Describe(folder).Split(' ');
        string kind = words[0].TrimEnd(':');
        if (words.Length < 3) return kind;
        return kind == "memory" ? $"{kind} {words[1]}" : $"{kind} {words[1]} {words[2]}";
    }
}
