using Lorvane.Platform;

namespace Lorvane;

public sealed partial class BattleEngine
{
    public const string GaiBangForce = "众丐之力";
    public const string GaiBangFighter = "丐帮高手";
    public const string JiuYin = "九阴真经";

    /// <summary>
    /// Sets the battle up and starts it. Enemies named after nobody are left out; with no enemy left the
    /// battle is refused (false), because only a fighter's death can end it.
    /// </summary>
    public bool BattleInit(bool canDie, BattleType type, List<string>? enemyList, List<Npc>? specificEnemyList,
        string? story, Action<BattleState>? onfinish, List<Npc>? companions, string? back,
        Action<BattleState, BattleRewardData>? onreward)
    {
        var enemies = EnemyPersons(specificEnemyList is not null ? null : enemyList, specificEnemyList);
        if (enemies.Count == 0)
        {
            Log.Warning("battle refused: it has no enemy, and a battle without enemies would never end");
            return false;
        }
        OnBattleReward = onreward;
        OnBattleFinish = onfinish;
        battlestate = BattleState.NULL;
        battleType = type;
        candie = canDie;
        battleStory = story;
        isSpeedPausing = false;
        ChooseBackground(back);
        BattleInitUnits(enemies, companions);
        if (Log.Heard) Log.Info($"battle ({type}) against {string.Join("、", enemies.Select(e => e.Name))}" + (story is null ? "" : $", story '{story}'"));
        return true;
    }

    private static List<Npc> EnemyPersons(List<string>? names, List<Npc>? specific)
    {
        var persons = new List<Npc>();
        if (names is not null)
        {
            foreach (string name in names)
            {
                if (NpcMgr.GetRTNpc(name) is { } person) persons.Add(person);
                else Log.Warning($"battle: no person named '{name}' to fight; left out");
            }
        }
        else if (specific is not null)
        {
            foreach (var person in specific)
            {
                if (person is not null) persons.Add(person);
                else Log.Warning("battle: an enemy of the ready-made list is missing; left out");
            }
        }
        return persons;
    }

    /// <summary>A picture drawn from all, then from those the key names, so windowed and headless runs draw alike.</summary>
    private void ChooseBackground(string? back)
    {
        if (backSpriteArray.Length > 0) backImg = backSpriteArray[GameRandom.Range(0, backSpriteArray.Length)];
        if (!string.IsNullOrEmpty(back))
        {
            var named = Array.FindAll(backSpriteArray, n => n.Contains(back));
            if (named.Length > 0) backImg = named[GameRandom.Range(0, named.Length)];
        }
        Shown.ShowBackground(backImg);
    }

    /// <summary>The player, then the party (or the companions given), then the enemies, in that order.</summary>
    private void BattleInitUnits(List<Npc> enemies, List<Npc>? companions)
    {
        m_units.Clear();
        Join(GameManager.Player, BattleUnitKind.Player);
        if (companions is not { Count: > 0 })
        {
            foreach (var pet in GameManager.SaveDataRT.Pet)
            {
                if (pet.IsEquip) Join(pet, BattleUnitKind.Pet);
            }
            CallGaiBang();
        }
        else
        {
            foreach (var companion in companions)
            {
                if (companion is not null) Join(companion, BattleUnitKind.Pet);
            }
        }
        foreach (var enemy in enemies) Join(enemy, BattleUnitKind.Enemy);

        NowUnit = null;
        battleWaitTime = battleWaitOriTime / Math.Max(1, GameManager.SystemData.BattleSpeed);
        ClearMessages();
        target.Clear();
        isPause = false;
        for (int i = 0; i < m_units.Count; i++)
        {
            var unit = m_units[i];
            unit.Id = i;
            unit.Battle = this;
            unit.speedGrid.X = unitSpeedInitPos;
            unit.speedGrid.Shown = true;
        }
        Shown.ShowStart();
        Shown.PlayMusic("战斗", 0.7f);
        BattleStartProcess();
        isBattleStart = true;
        Record($"start {string.Join(",", m_units.ConvertAll(u => u.Kind + ":" + u.RTData.Name))}");
    }

    private void Join(Npc person, BattleUnitKind kind) => m_units.Add(BattleUnit.Of(person, kind, battleType));

    /// <summary>Each worn piece with the beggars' key calls two or three of them, never past five fighters.</summary>
    private void CallGaiBang()
    {
        foreach (var piece in GameManager.Player.GetAllEquipedEquips())
        {
            foreach (string key in InventoryMgr.GetOriEquip(piece.Name)?.Special ?? Array.Empty<string>())
            {
                if (key != GaiBangForce) continue;
                int count = GameRandom.Range(2, 4);
                if (m_units.Count > 3) continue;
                if (count + m_units.Count >= 5) count = 1;
                var fighter = NpcMgr.GetRTNpc(GaiBangFighter);
                if (fighter is null)
                {
                    Log.Warning($"battle: '{GaiBangForce}' calls '{GaiBangFighter}', who is not in the game");
                    continue;
                }
                for (int i = 0; i < count; i++) Join(fighter, BattleUnitKind.Pet);
            }
        }
    }

    public void BattleStartProcess()
    {
        ExecuteBattleEffect(BattleEffectMoment.Start, null);
        foreach (var unit in m_units)
        {
            unit.HandleBuff(0);
            if (unit.RTData.GetBook(JiuYin) is null) continue;
            foreach (string name in unit.RTData.EquipedSkill)
            {
                if (unit.RTData.GetSkill(name) is { } skill && !skill.IsMaxLevel()) skill.Level += 1;
            }
        }
    }

    /// <summary>The death check: only health and death events can leave a side empty; the enemies are looked at first.</summary>
    public void AttributeChanged(BattleAttributeType kind, double value)
    {
        if (!isBattleStart || (kind != BattleAttributeType.Hp && kind != BattleAttributeType.Die)) return;
        if (!AnyStanding(BattleUnitKind.Enemy)) BattleResult(BattleState.SUCCESS);
        else if (!AnyStanding(BattleUnitKind.Player)) BattleResult(BattleState.FAIL);
    }

    /// <summary>Whether a fighter of that kind still stands: asked at every change of health.</summary>
    private bool AnyStanding(BattleUnitKind kind)
    {
        foreach (var u in m_units)
        {
            if (u.Kind == kind && !u.IsDead) return true;
        }
        return false;
    }

    /// <summary>Whether the battle has closed after its result.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>
    /// Closes the battle without telling the caller: leaving after the result, or a run that hit its
    /// turn cap. Pending waits go with it, as routines go with their window.
    /// </summary>
    internal void Abandon()
    {
        if (IsClosed) return;
        IsClosed = true;
        isBattleStart = false;
        waits.Clear();
        TargetCandidates = null;
        OnClose?.Invoke();
    }
}
