using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The battle window and the single way into a battle. It holds the running battle's engine, feeds it
/// the fixed steps and answers for it under the names the rest of the game calls. With a screen it
/// lives on the template "Prefabs/BattleWindow", whose <see cref="BattleWindowView"/> shows the battle;
/// without one it shows nothing, and the player's side fights by the automatic rules.
/// </summary>
public sealed partial class BattleWindow : Singleton<BattleWindow>
{
    public BattleEngine Engine { get; private set; } = new();

    /// <summary>
    /// Starts a battle against the running game's persons of those names. Refused (false, logged) while
    /// another battle runs or when no enemy is left to fight.
    /// </summary>
    public static bool EnterBattle(List<string> enemyList, bool canDie, BattleType type, string? story = null,
        Action<BattleState>? OnBattleFinish = null, List<Npc>? companions = null, string? backImg = null,
        Action<BattleState, BattleRewardData>? OnBattleReward = null) =>
        Enter(window => window.Engine.BattleInit(canDie, type, enemyList, null, story, OnBattleFinish, companions, backImg, OnBattleReward));

    /// <summary>The same against ready-made persons (arena opponents, adventure line-ups, sparring partners).</summary>
    public static bool EnterBattle(List<Npc> enemyList, bool canDie, BattleType type, string? story = null,
        Action<BattleState>? OnBattleFinish = null, List<Npc>? companions = null, string? backImg = null,
        Action<BattleState, BattleRewardData>? OnBattleReward = null) =>
        Enter(window => window.Engine.BattleInit(canDie, type, null, enemyList, story, OnBattleFinish, companions, backImg, OnBattleReward));

    private static bool Enter(Func<BattleWindow, bool> init)
    {
        if (Instance is not null)
        {
            Log.Warning("EnterBattle: a battle is already running; this one is ignored");
            return false;
        }
        var view = UIMain.NormalTrans is { } layer
            ? UtilityHelper.CreateFromResources(BattleWindowView.TemplatePath, layer)?.GetBehaviour<BattleWindowView>()
            : null;
        var node = view?.Node ?? new Node(nameof(BattleWindow), null, UIMain.NormalTrans);
        var window = node.AddBehaviour<BattleWindow>();
        view?.Attach(window.Engine);
        if (view is not null) window.Engine.Rewards = new BattleRewardView(window.Engine);
        window.Engine.OnClose = node.Destroy;
        bool started;
        try
        {
            started = init(window);
        }
        catch (Exception ex)
        {
            // A half-built battle left standing would refuse every later one as "already running".
            Guard.Report("battle refused: setting it up failed", ex);
            started = false;
        }
        if (started) return true;
        node.DestroyImmediate();
        return false;
    }

    public BattleAttributeEvent OnAttributeChanged => Engine.OnAttributeChanged;
    public BattleState battlestate { get => Engine.battlestate; set => Engine.battlestate = value; }
    public BattleType battleType => Engine.battleType;
    public List<BattleUnit> m_units => Engine.m_units;
    public BattleUnit? NowUnit => Engine.NowUnit;
    public List<BattleUnit> target => Engine.target;
    public bool isBattleStart => Engine.isBattleStart;
    public bool candie => Engine.candie;
    public string? battleStory => Engine.battleStory;

    public List<BattleUnit> GetUnits(BattleUnitKind kind, bool containDie) => Engine.GetUnits(kind, containDie);

    public List<BattleUnit> GetTeams(BattleUnit unit, bool containDie) => Engine.GetTeams(unit, containDie);

    public List<BattleUnit> GetEnemys(BattleUnit unit, bool containDie) => Engine.GetEnemys(unit, containDie);

    public BattleUnit? UnitPlayer() => Engine.UnitPlayer();

    public void UpdateMessage(string a) => Engine.UpdateMessage(a);

    public void PauseBattle() => Engine.PauseBattle();

    protected internal override void FixedUpdate()
    {
        // Without a window nothing presents the player's buttons or the target chooser, so a turn
        // waiting for the player would wait forever.
        if (Engine.View is NullBattleView)
        {
            if (Engine.TargetCandidates is { Count: > 0 } candidates) Engine.ChooseTarget(candidates[0]);
            else if (Engine.CanPlayerInteractCheck())
            {
                Engine.StandInFor("the battle window", "the player's side fights by the automatic rules");
                Engine.BattleAuto(Engine.NowUnit!);
            }
        }
        Engine.Tick(Time.FixedDeltaTime);
    }
}
