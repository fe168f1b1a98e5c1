using System.Collections;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// "battle": the player and two companions against three of the starter persons, on a seeded draw,
/// held at the player's first turn; "battle-chooser" with the chooser of the player's skill open,
/// "battle-fight" a moment after the skill struck, with its numbers, buff pop-ups and effect, and
/// "battle-view" with the fighter view of the strongest enemy open.
/// </summary>
public static class BattleShowcase
{
    public const int Seed = 29;
    public static readonly string[] Enemies = { "强盗", "狼", "强盗王" };
    public static readonly string[] Companions = { "王大婶", "田剥光" };
    public const string PlayerSkill = "松风剑法";

    public static void Register()
    {
        Showcases.Register("battle", () => WindowScreen.Open(Build, Show));
        Showcases.Register("battle-chooser", () => WindowScreen.Open(Build, () => Then(WindowIn, b => b.PlayerSkill(PlayerSkill))));
        Showcases.Register("battle-fight", () => WindowScreen.Open(Build, () => Then(BattleWindowView.StartShown, Strike)));
        Showcases.Register("battle-view", () => WindowScreen.Open(Build, () => Then(WindowIn, ViewStrongest)));
    }

    /// <summary>How long the window takes to come in.</summary>
    public const float WindowIn = 0.5f;

    /// <summary>At the player's turn, and after the window has come in (or the banner has gone), the player acts.</summary>
    private static void Then(float after, Action<BattleEngine> act)
    {
        Show();
        if (BattleWindow.Instance is { } window) window.StartRoutine(After(after, window, act));
    }

    private static IEnumerator After(float seconds, BattleWindow window, Action<BattleEngine> act)
    {
        yield return Wait.Seconds(seconds);
        if (!window.Engine.IsClosed) act(window.Engine);
    }

    /// <summary>The player's skill on the first enemy, a poison on the second, two states on a companion, the dizzy icon on the third enemy.</summary>
    private static void Strike(BattleEngine battle)
    {
        battle.PlayerSkill(PlayerSkill);
        if (battle.TargetCandidates is { Count: > 0 } candidates) battle.ChooseTarget(candidates[0]);
        var enemies = battle.GetUnits(BattleUnitKind.Enemy, false);
        if (enemies.Count > 1) enemies[1].AddBuff("中毒", 1, 3, -1, true, true);
        if (enemies.Count > 2) battle.View.ShowActionLabel(enemies[2], "晕眩");
        if (battle.GetTeams(battle.UnitPlayer()!, false) is { Count: > 1 } team)
        {
            team[1].AddBuff("醉酒", 1, 2, -1, true, true);
            team[1].AddBuff("坚固", 1, 1, -1, true, true);
        }
    }

    private static void ViewStrongest(BattleEngine battle)
    {
        var enemies = battle.GetUnits(BattleUnitKind.Enemy, false);
        if (enemies.Count == 0) return;
        var strongest = enemies.MaxBy(u => u.RTData.Level)!;
        strongest.AddBuff("中毒", 1, 3, -1, true, false);
        strongest.AddBuff("坚固", 1, 2, -1, true, false);
        ViewBattleUnit.View(strongest);
    }

    /// <summary>A game root over the starter tables with a player fit to fight.</summary>
    public static GameManager Build()
    {
        Services.Random = new SeededRandom(Seed);
        var game = GameShowcases.StarterGame("battle");
        NpcMgr.UpdateNpcData();
        var p = GameManager.Player;
        p.Profile = IconMgr.DefaultPortrait;
        p.Level = 20;
        p.Hplimit = 1200;
        p.Hp = 1200;
        p.Mplimit = 300;
        p.Mp = 300;
        p.Attack = 80;
        p.Defend = 30;
        p.Speed = 40;
        p.Smart = 50;
        foreach (var (name, level) in new[] { (Skill.BasicAttack, 0), (PlayerSkill, 1) })
        {
            if (p.GetSkill(name) is null) p.SkillList.Add(new SkillSave { Name = name, Level = level });
            if (!p.EquipedSkill.Contains(name)) p.EquipedSkill.Add(name);
        }
        GameManager.SystemData.AutoBattle = false;
        return game;
    }

    /// <summary>Enters the battle and runs its clock until the player may act.</summary>
    public static void Show()
    {
        // The main scene's effect layers, over which skill uses play their effects.
        if (EffectMgr.Instance is null && UIMain.Instance is { } main) EffectLayers.Create(main);
        var companions = Companions.Select(NpcMgr.GetInNpc).OfType<Npc>().ToList();
        if (!BattleWindow.EnterBattle(Enemies.ToList(), true, BattleType.Null, companions: companions)) return;
        ToPlayerTurn(BattleWindow.Instance!.Engine);
    }

    public static void ToPlayerTurn(BattleEngine battle)
    {
        for (int step = 0; step < 100_000 && !battle.IsClosed && !battle.CanPlayerInteractCheck(); step++)
            battle.Tick(Time.FixedDeltaTime);
    }
}
