using Lorvane.Platform;

namespace Lorvane;

/// <summary>A fighter's icon on the speed bar: where it stands and whether it is shown.</summary>
public sealed class SpeedIcon
{
    public float X;
    public bool Shown = true;

    /// <summary>The path the icon was last found on, and where on it; X decides whether it still is.</summary>
    internal BarPath? Path;

    internal int PathAt;
}

/// <summary>
/// One fighter of a running battle. It fights on two deep copies of its person, so nothing the
/// battle does reaches the person itself; every health and inner-force change goes through here.
/// </summary>
public sealed partial class BattleUnit
{
    public int Id { get; set; }
    public Npc OriData { get; set; }
    public Npc RTData;

    /// <summary>A fighter with two blank persons, until <see cref="UnitInit(Npc, BattleUnitKind, BattleType)"/> gives it its own.</summary>
    public BattleUnit() : this(new Npc(), new Npc())
    {
    }

    private BattleUnit(Npc ori, Npc copy)
    {
        OriData = ori;
        RTData = copy;
    }

    /// <summary>As a blank fighter given the person by <see cref="UnitInit(Npc, BattleUnitKind, BattleType)"/>, with no blank persons made first.</summary>
    internal static BattleUnit Of(Npc oriData, BattleUnitKind kind, BattleType battleType)
    {
        var unit = new BattleUnit(BattleCopy.Of(oriData), BattleCopy.Of(oriData)) { Kind = kind };
        unit.AddHpMpItem(battleType);
        return unit;
    }
    public SpeedIcon speedGrid = new();
    public List<BattleItemSlot> BattleItems { get; set; } = new();
    public BattleUnitKind Kind { get; set; }
    public bool IsDead { get; internal set; }
    public string Action = "";
    public bool CanAction = true;
    public bool IsActioning;
    public ItemSave NowItem = new();
    public SkillSave NowSkill = new();
    public float SkillFixedMulti = 1;
    public BuffTable BuffDict = new();
    /// <summary>How often each named effect and each manual effect ran this battle; made when the first runs, as most fighters run none.</summary>
    private Dictionary<string, int>? effectExecuteDict, battleEffectExecuteDict;
    public bool isHandlingBuff;

    /// <summary>The equipped manuals last found to have no battle effects, as the battle noted them; none until then.</summary>
    internal string[]? IdleManuals;
    public List<string> needRemoveList = new();

    /// <summary>The battle this fighter belongs to; none for a fighter made on its own.</summary>
    public BattleEngine? Battle { get; internal set; }

    private IBattleView View => Battle?.Shown ?? NullBattleView.Instance;

    /// <summary>Makes a fighter of that person; the battle kind decides what medicine an enemy carries.</summary>
    public BattleUnit UnitInit(Npc oriData, BattleUnitKind kind, BattleType battleType)
    {
        Kind = kind;
        OriData = BattleCopy.Of(oriData);
        RTData = BattleCopy.Of(oriData);
        battleEffectExecuteDict?.Clear();
        effectExecuteDict?.Clear();
        AddHpMpItem(battleType);
        return this;
    }

    /// <summary>The same from the running game's person of that name; none (and logged) when there is none.</summary>
    public BattleUnit? UnitInit(string oriNpcName, BattleUnitKind kind, BattleType battleType)
    {
        var person = NpcMgr.GetRTNpc(oriNpcName);
        if (person is null)
        {
            Log.Warning($"battle: no person named '{oriNpcName}' to fight; left out");
            return null;
        }
        return UnitInit(person, kind, battleType);
    }

    /// <summary>The fighter's name in its quality colour; the player's and a pet's come from the save and are shown as written.</summary>
    public string ColorName()
    {
        // Every line of the message log starts with it: made again only when the name or the quality changes.
        var p = RTData;
        if (colorName.Text is null || colorName.Name != p.Name || colorName.Quality != p.Quality)
            colorName = (p.Name, p.Quality, PersonLook.ColorName(p));
        return colorName.Text;
    }

    private (string? Name, ObjectQuality Quality, string? Text) colorName;

    public bool IsPlayerTeam() => Kind != BattleUnitKind.Enemy;

    public bool IsTeam(BattleUnit unit) => IsPlayerTeam() == unit.IsPlayerTeam();

    /// <summary>The names the counts of a manual's effects are kept under, made once a battle rather than at every turn.</summary>
    private Dictionary<string, (int Id, string[] Keys)>? manualKeys;

    /// <summary>The count key of effect index of the manual: the fighter's number, the manual's name and the index.</summary>
    public string ManualEffectKey(string manual, int index, int effects)
    {
        manualKeys ??= new();
        if (!manualKeys.TryGetValue(manual, out var made) || made.Id != Id || made.Keys.Length < effects)
        {
            var keys = new string[effects];
            string id = Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            for (int i = 0; i < effects; i++) keys[i] = id + manual + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            manualKeys[manual] = made = (Id, keys);
        }
        return made.Keys[index];
    }

    public int GetBattleEffectTimes(string name) => battleEffectExecuteDict is { } made && made.TryGetValue(name, out int n) ? n : 0;

    public void AddBattleEffectTimes(string name) => (battleEffectExecuteDict ??= new())[name] = GetBattleEffectTimes(name) + 1;

    public int CheckEffectExecute(string name) => effectExecuteDict is { } made && made.TryGetValue(name, out int n) ? n : -1;

    public int AddEffectExecute(string name, int value)
    {
        var made = effectExecuteDict ??= new();
        int now = made.TryGetValue(name, out int n) ? n + value : value;
        made[name] = now;
        return now;
    }

    /// <summary>
    /// Adds demage (negative hurts) to the current health. A blow that leaves none is caught by the
    /// first rescue that applies; otherwise the fighter dies, once, and stays dead for the battle.
    /// </summary>
    public void ChangeHp(double demage, bool isHit, bool showDemage)
    {
        if (showDemage) View.ReceiveDemage(this, BattleAttributeType.Hp, demage, isHit);
        if (IsDead) return;
        double h = RTData.Hp;
        RTData.Hp = h + demage;
        if (RTData.Hp <= 0) Rescue(h);
        Battle?.OnAttributeChanged.Invoke(BattleAttributeType.Hp, demage);
        if (RTData.Hp > 0) return;
        IsDead = true;
        View.ReceiveDemage(this, BattleAttributeType.Die, demage, isHit);
        Battle?.Record($"death {RTData.Name}");
        Battle?.OnAttributeChanged.Invoke(BattleAttributeType.Die, demage);
    }

    public void ChangeHpToValue(double value, bool isHit, bool showDemage) => ChangeHp(value - RTData.Hp, isHit, showDemage);

    public void ChangeMp(float demage, bool showDemage)
    {
        if (IsDead) return;
        if (showDemage) View.ReceiveDemage(this, BattleAttributeType.Mp, demage, false);
        RTData.Mp += demage;
        Battle?.OnAttributeChanged.Invoke(BattleAttributeType.Mp, demage);
    }

    private void Rescue(double before)
    {
        if (RTData.GetBook(XianTian) is not null && MyHelper.Rate(0.5f) && CheckEffectExecute(XianTian) == -1)
        {
            RTData.Hp = 0.4 * RTData.Hplimit;
            AddEffectExecute(XianTian, 1);
            Rescued(XianTian, SkillMgr.GetBook(XianTian)?.ColorName() ?? XianTian);
        }
        else if (GetBuffLayer(BaoMing) >= 1)
        {
            RTData.Hp = 0.75 * RTData.Hplimit;
            TakeRescueLayer(BaoMing);
        }
        else if (GetBuffLayer(XiSui) >= 1)
        {
            RTData.Hp = before;
            TakeRescueLayer(XiSui);
        }
    }

    /// <summary>During this fighter's own buff phase the dictionary is being walked, so the layer goes when the phase ends.</summary>
    private void TakeRescueLayer(string buff)
    {
        if (isHandlingBuff) needRemoveList.Add(buff);
        else AddBuff(buff, 1, -1, -1, false, true);
        Rescued(buff, buff);
    }

    private void Rescued(string by, string label)
    {
        View.ShowActionLabel(this, label);
        Battle?.Record($"rescue {RTData.Name} {by}");
    }

    public const string XianTian = "先天功";
    public const string BaoMing = "保命";
    public const string XiSui = "洗髓";
}
