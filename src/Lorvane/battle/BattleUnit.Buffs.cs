using Lorvane.Platform;

namespace Lorvane;

public sealed partial class BattleUnit
{
    private readonly List<BattleBuff> walked = new();

    /// <summary>The buffs a turn's end wears down, gathered before the dictionary changes.</summary>
    private readonly List<string> endLayered = new(), endTimed = new();

    /// <summary>
    /// Adds layer layers (negative takes them off) with chance rate. A chance below 1 is drawn before
    /// anything else, so whether the fighter carries the buff never changes the draws that follow.
    /// </summary>
    public void AddBuff(string name, float Rate, int layer, int lastTimes, bool IsForce, bool showEffect)
    {
        // A sure add needs no draw; any other is drawn first, even for a removal.
        if (Rate < 1 && !MyHelper.Rate(Rate)) return;
        if (layer == 0 && lastTimes == -1) return;
        // A removal needs no row: only what is added is judged by its class and cap.
        var row = layer > 0 || (layer == 0 && BuffDict.ContainsKey(name)) ? RowOf(name) : null;
        if (row is not null)
        {
            if (row.Type == BuffType.Bad && !IsForce && GetBuffLayer(PuTiXin) >= 1) return;
            if (name == BaoMing && layer > 1) layer = 1;
        }
        bool removed = false;
        if (layer <= 0)
        {
            if (!BuffDict.TryGetValue(name, out var buff)) return;
            buff.Layer = Math.Clamp(buff.Layer + layer, 0, buff.MaxLayer);
            if (buff.Layer == 0)
            {
                BuffDict.Remove(name);
                removed = true;
                layer = 0;
            }
        }
        else if (BuffDict.TryGetValue(name, out var buff))
        {
            buff.Layer = buff.Stackable ? Math.Clamp(buff.Layer + layer, 0, buff.MaxLayer) : Math.Min(layer, buff.MaxLayer);
            buff.LastTimes = lastTimes;
        }
        else
        {
            BuffDict.Add(name, new BattleBuff(name, layer, row!.Stackable, lastTimes, row.MaxLayer));
        }
        if (showEffect) View.UpdateBuff(this, name, layer, removed);
        Battle?.Record($"buff {RTData.Name} {name} {layer:+0;-0;+0}{(removed ? " removed" : "")}");
    }

    /// <summary>A skill's state rule at a skill level; a level past the growth table takes its last entry.</summary>
    public void AddBuff(AddState add, int skillLevel, bool IsForce)
    {
        int n = add.Layer;
        if (add.GrowLayers is { Length: > 0 } grow)
        {
            if (skillLevel >= grow.Length || skillLevel < 0)
                Log.Warning($"battle: state '{add.Name}' has no growth layers for skill level {skillLevel}; using the nearest");
            n = grow[Math.Clamp(skillLevel, 0, grow.Length - 1)];
        }
        AddBuff(add.Name ?? "", (float)add.Possibility, n, add.LastTimes, IsForce, true);
    }

    public int GetBuffLayer(string name) => BuffDict.TryGetValue(name, out var buff) ? buff.Layer : 0;

    /// <summary>Takes 100 layers off every buff of that class: most go, a deeper one keeps the rest.</summary>
    public void ClearBuffs(BuffType type)
    {
        var names = new List<string>();
        foreach (var buff in BuffDict.Values)
        {
            if (BattleData.GetBuffData(buff.Name) is { } row && row.Type == type) names.Add(buff.Name);
        }
        foreach (string name in names) AddBuff(name, 1, -100, -1, false, true);
    }

    /// <summary>
    /// Runs buff phase timeType: 0 battle start, 1 turn start, 2 turn end, 3 the result. A failure in
    /// the work is reported and ends that work; the layers rescues took meanwhile still go.
    /// </summary>
    public void HandleBuff(int timeType)
    {
        isHandlingBuff = true;
        try
        {
            switch (timeType)
            {
                case 0: BattleStartPhase(); break;
                case 1: TurnStartPhase(); break;
                case 2: TurnEndPhase(); break;
            }
        }
        catch (Exception ex)
        {
            Guard.Report($"buff phase {timeType} of fighter '{RTData.Name}'", ex);
        }
        finally
        {
            foreach (string name in needRemoveList) AddBuff(name, 1, -1, -1, false, true);
            needRemoveList.Clear();
            isHandlingBuff = false;
        }
    }

    private void BattleStartPhase()
    {
        var r = RTData;
        var b = OriData;
        double rh = r.Hp / r.Hplimit, rm = r.Mp / r.Mplimit;
        double h = b.Hplimit, m = b.Mplimit, a = b.Attack, d = b.Defend, s = b.Speed;
        foreach (var state in b.State.ToArray())
        {
            int l = state.Layer;
            switch (state.Name)
            {
                case "饱腹": b.Hplimit += 0.01 * h * l; break;
                case "暖胃": b.Mplimit += 0.01 * m * l; break;
                case "足劲": b.Attack += 0.01 * a * l; break;
                case "焕发": b.Defend += 0.01 * d * l; break;
                case "醒神": b.Speed += 0.01 * s * l; break;
                case "伤食": b.Mplimit -= 0.0025 * m * l; break;
                case "醉酒":
                    b.Attack += 0.0075 * a * l;
                    b.Speed -= 0.0025 * s * l;
                    break;
                case "异味":
                    b.Attack -= 0.0075 * a * l;
                    b.Defend -= 0.0075 * d * l;
                    break;
                case "僵服尸虫": AddBuff(ShiChong, 1, l, -1, false, true); break;
            }
        }
        foreach (var owned in r.Titles)
        {
            if (owned.IsEquip && NpcMgr.GetTitle(owned.Id)?.Name == "复仇者") AddBuff(Avengers, 1, 5, -1, false, true);
        }
        foreach (var piece in new WornPieces(r))
        {
            foreach (string key in piece.Specials)
            {
                if (key == "无杂无念") AddBuff(PuTiXin, 1, 5, -1, false, true);
                else if (key == "纵乱阴阳") AddBuff("吸血", 1, 30, -1, false, true);
            }
        }
        foreach (var buff in Snapshot())
        {
            if (buff.Name == "先天之气") b.Hplimit += 0.04 * h * buff.Layer;
            else if (buff.Name == XiSui)
            {
                b.Hplimit += 0.03 * h * buff.Layer;
                b.Mplimit += 0.03 * m * buff.Layer;
            }
        }
        UpdateAttribute();
        r.Hp = rh * r.Hplimit;
        r.Mp = rm * r.Mplimit;
        Battle?.OnAttributeChanged.Invoke(BattleAttributeType.Hp, 0);
    }

    private void TurnStartPhase()
    {
        int zixia = GetBuffLayer(ZiXia);
        if (zixia > 0) AddBuff(ZiXia, 1, zixia, -1, false, true);
        foreach (var buff in Snapshot())
        {
            float hl = (float)RTData.Hplimit, ml = (float)RTData.Mplimit;
            int l = buff.Layer;
            switch (buff.Name)
            {
                case "流血": ChangeHp(-Math.Min(0.01f * hl * l, 40000f), false, true); break;
                case "中毒":
                    ChangeHp(-Math.Min(0.005f * hl * l, 40000f), false, true);
                    ChangeMp(-Math.Min(0.0075f * ml * l, 1000f), true);
                    break;
                case "治愈": ChangeHp(Math.Min(0.01f * hl * l, 25000f), false, true); break;
                case "运功": ChangeMp(0.01f * ml * l, true); break;
                case "一身正气": ChangeMp(200f * l, true); break;
            }
        }
    }

    private void TurnEndPhase()
    {
        var layered = endLayered;
        var timed = endTimed;
        layered.Clear();
        timed.Clear();
        foreach (var buff in BuffDict.Values)
        {
            if (RowOf(buff.Name).IsPermanent) continue;
            if (buff.Layer > 0) layered.Add(buff.Name);
            else if (buff.LastTimes > 0) timed.Add(buff.Name);
        }
        foreach (string name in layered) AddBuff(name, 1, -1, -1, false, false);
        foreach (string name in timed) AddBuff(name, 1, -1, -1, false, false);
        AddBuff(ZiXia, 1, -2, -1, false, true);
    }

    /// <summary>The buffs as they stand: a rescue or a death may change the dictionary while a phase walks it.</summary>
    private List<BattleBuff> Snapshot()
    {
        walked.Clear();
        walked.AddRange(BuffDict.Values);
        return walked;
    }

    /// <summary>The table row of a buff; a name the table lacks fights as a plain stackable buff, and says so.</summary>
    private BuffData RowOf(string name)
    {
        if (BattleData.GetBuffData(name) is { } row) return row;
        string warning = $"battle: buff '{name}' has no row in the buff table; treated as a plain stackable buff";
        if (Battle is { } battle) battle.WarnOnce(warning);
        else Log.Warning(warning);
        return new BuffData { Name = name };
    }

    public const string PuTiXin = "菩提心";
    public const string ZiXia = "紫霞之力";
    public const string ShiChong = "尸虫入脑";
    public const string Avengers = "Avengers";
}
