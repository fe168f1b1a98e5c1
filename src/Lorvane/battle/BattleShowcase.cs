using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// "battle": the player and two companions against three of the starter persons, on a seeded draw,
/// held at the player's first turn.
/// </summary>
public static class BattleShowcase
{
    public const int Seed = 29;
    public static readonly string[] Enemies = { "强盗", "狼", "强盗王" };
    public static readonly string[] Companions = { "王大婶", "田剥光" };
    public const string PlayerSkill = "松风剑法";

    public static void Register() => Showcases.Register("battle", () => WindowScreen.Open(Build, Show));

    /// <summary>A game root over the starter tables with a player fit to fight.</summary>
    public static GameManager Build()
    {
        Services.Random = new SeededRandom(Seed);
        var game = new Node("GameManager").AddBehaviour<GameManager>();
        if (!game.InitializeData()) Log.Error("battle: the tables do not load: " + game.DataError);
        NpcMgr.UpdateNpcData();
        var p = GameManager.Player;
        p.Id = -99;
        p.Name = "小虾米";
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
