using BenchmarkDotNet.Attributes;
using Lorvane.Platform;

namespace Lorvane.Bench;

/// <summary>
/// Whole headless battles over the starter content: the player with two companions against three
/// enemies, automatic on both sides, with nobody watching. The goal is at least 5,000 fights a
/// second on one core (<see cref="BattleToOutcome"/>). The baseline is the least any battle must do:
/// the six fighters' two copies of their persons, so the allocations of a battle can be read beside
/// those of its copies; the same copies by the JSON round trip are measured beside them.
/// A won battle ends with one write of the settings file, flushed to the disk, so that the device's
/// achievement counters survive a crash; that write alone takes longer than a fight may, and is
/// measured on its own beside the whole battle (result, spoils and leaving included), which is about
/// the fight plus that one write.
/// </summary>
[MemoryDiagnoser]
public class BattleBenchmark
{
    private static readonly List<string> Enemies = new() { "拦路强盗", "拦路强盗", "黑风寨主" };
    private List<Npc> companions = null!;
    private GameManager root = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost(Path.Combine(Path.GetTempPath(), "lorvane-bench-battle"));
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

    private Npc[] Fighters() => new[] { GameManager.Player, companions[0], companions[1], NpcMgr.GetRTNpc(Enemies[0])!, NpcMgr.GetRTNpc(Enemies[1])!, NpcMgr.GetRTNpc(Enemies[2])! };

    [Benchmark(Baseline = true)]
    public int FighterCopies()
    {
        int n = 0;
        foreach (var person in Fighters()) n += BattleCopy.Of(person).SkillList.Count + BattleCopy.Of(person).SkillList.Count;
        return n;
    }

    /// <summary>The same copies through the JSON round trip they must equal, for the record: it alone would cost more than a battle.</summary>
    [Benchmark]
    public int FighterCopiesByJson()
    {
        int n = 0;
        foreach (var person in Fighters()) n += UtilityHelper.NewT(person).SkillList.Count + UtilityHelper.NewT(person).SkillList.Count;
        return n;
    }

    /// <summary>Every battle starts from the same fighters: leaving carries the player's health back, at least half of it.</summary>
    private BattleEngine NewBattle()
    {
        var player = GameManager.Player;
        player.Hp = player.Hplimit;
        player.Mp = player.Mplimit;
        var battle = new BattleEngine();
        battle.BattleInit(true, BattleType.Null, Enemies, null, null, null, companions, null, null);
        return battle;
    }

    /// <summary>The fight alone: to its outcome, closed there before the result is counted.</summary>
    [Benchmark]
    public BattleState BattleToOutcome() => BattleRunner.RunToOutcome(NewBattle(), AutoPolicy.Instance).State;

    /// <summary>The same fight, for the allocation probe: the turns it took.</summary>
    internal int TurnsToOutcome() => BattleRunner.RunToOutcome(NewBattle(), AutoPolicy.Instance).Turns;

    /// <summary>The whole battle, through the result, the spoils and leaving.</summary>
    [Benchmark]
    public BattleState Battle() => BattleRunner.Run(NewBattle(), AutoPolicy.Instance).State;

    /// <summary>The write a won battle makes to keep its achievement counters: the settings file, replaced safely.</summary>
    [Benchmark]
    public bool SettingsWrite() => GameManager.SystemData.SaveSystem();
}
