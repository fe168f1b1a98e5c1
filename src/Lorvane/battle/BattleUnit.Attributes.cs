/*
 * Derives a fighter's current attributes from its base copy and manages the medicines it carries.
 * UpdateAttribute copies nine values from OriData to RTData, then ApplyBuff and ApplyTitle add
 * their changes, measuring shares against OriData so that effects never compound. A change written
 * straight into one of those nine RTData values lasts only until the next refresh; a lasting one
 * belongs in OriData, as BattleStartPhase does it. The item methods share the BattleItems list,
 * and AddHpMpItem stocks an enemy from the same Band table that MedicinesFor lists.
 */
using Lorvane.Platform;

namespace Lorvane;

public sealed partial class BattleUnit
{
    /// <summary>
    /// Rebuilds the current attributes from the base copy, then the buffs and the worn titles on top.
    /// Starting from the base every time makes any number of refreshes give the same result.
    /// </summary>
    public void UpdateAttribute()
    {
        var b = OriData;
        var r = RTData;
        // Hp and Mp are not reset or clamped to the new limits here; BattleStartPhase, which
        // changes the limits, rescales both itself after the refresh.
        r.Hplimit = b.Hplimit;
        r.Mplimit = b.Mplimit;
        r.Attack = b.Attack;
        r.Defend = b.Defend;
        r.Crit = b.Crit;
        r.Hit = b.Hit;
        r.Critdemage = b.Critdemage;
        r.Dodge = b.Dodge;
        r.Speed = b.Speed;
        foreach (var buff in BuffDict.Values)
        {
            // A buff's name is read once, not at every refresh: most buffs change no attribute.
            if (!ReferenceEquals(buff.RuleOf, buff.Name))
            {
                // The check compares references, so an equal name in another string instance only
                // costs one more lookup. Rule and RuleOf must be set together, or a stale rule
                // would pass as current.
                buff.Rule = RuleOf(buff.Name);
                buff.RuleOf = buff.Name;
            }
            if (buff.Rule != AttributeRule.None) ApplyBuff(buff.Rule, buff.Layer);
        }
        foreach (var owned in r.Titles)
        {
            // Worn titles come from RTData, and an id without a title row is skipped.
            if (owned.IsEquip && NpcMgr.GetTitle(owned.Id) is { } title) ApplyTitle(title.Name);
        }
    }

    /// <summary>The buffs that change attributes, each by its rule in <see cref="ApplyBuff"/>.</summary>
    internal enum AttributeRule : byte
    {
        /// <summary>
        /// UpdateAttribute skips buffs with this rule. A new rule needs a member here, its name in
        /// RuleOf and a case in ApplyBuff; lacking either of the last two, the buff silently
        /// changes nothing.
        /// </summary>
        None,
        Weakened,
        Fragile,
        Slowed,
        Charged,
        Sturdy,
        Precise,
        Hidden,
        Swift,
        NearAndFar,
        DemonArt,
        Gelded,
        ManyMasters,
        SeaSmile,
        Diamond,
        Shattered,
        DemonSpent,
        DemonSpentFull,
        PurpleMist,
    }

    /// <summary>The attribute rule of a buff name; <see cref="AttributeRule.None"/> for the rest.</summary>
    internal static AttributeRule RuleOf(string name) => name switch
    {
        "虚弱" => AttributeRule.Weakened,
        "脆弱" => AttributeRule.Fragile,
        "减速" => AttributeRule.Slowed,
        "蓄力" => AttributeRule.Charged,
        "坚固" => AttributeRule.Sturdy,
        "精准" => AttributeRule.Precise,
        "隐身" => AttributeRule.Hidden,
        "神行" => AttributeRule.Swift,
        "咫尺离合" => AttributeRule.NearAndFar,
        "魔功降世" => AttributeRule.DemonArt,
        "自宫" => AttributeRule.Gelded,
        "博采众长" => AttributeRule.ManyMasters,
        "沧海一笑" => AttributeRule.SeaSmile,
        "金刚不坏" => AttributeRule.Diamond,
        "摧心破骨" => AttributeRule.Shattered,
        "魔化解除" => AttributeRule.DemonSpent,
        "魔化解除·极" => AttributeRule.DemonSpentFull,
        "紫霞之力" => AttributeRule.PurpleMist,
        _ => AttributeRule.None,
    };

    /// <summary>
    /// Shares are taken of the base value, so buffs add up in any order: with base Attack 80, ten
    /// layers of Charged give 8 and two of DemonArt give 8, making 96.
    /// </summary>
    private void ApplyBuff(AttributeRule rule, int l)
    {
        var b = OriData;
        var r = RTData;
        switch (rule)
        {
            case AttributeRule.Weakened: r.Attack -= 0.01 * b.Attack * l; break;
            case AttributeRule.Fragile: r.Defend -= 0.01 * b.Defend * l; break;
            case AttributeRule.Slowed: r.Speed -= 0.01 * b.Speed * l; break;
            case AttributeRule.Charged: r.Attack += 0.01 * b.Attack * l; break;
            case AttributeRule.Sturdy: r.Defend += 0.01 * b.Defend * l; break;
            case AttributeRule.Precise: r.Crit += 0.01 * b.Crit * l; break;
            case AttributeRule.Hidden: r.Dodge += 0.01 * b.Dodge * l; break;
            case AttributeRule.Swift: r.Speed += 0.01 * b.Speed * l; break;
            case AttributeRule.NearAndFar: r.Dodge += 0.05 * b.Dodge * l; break;
            case AttributeRule.DemonArt: r.Attack += 0.05 * b.Attack * l; break;
            case AttributeRule.Gelded:
                r.Attack += 0.03 * b.Attack * l;
                r.Critdemage += 0.15 * b.Critdemage * l;
                // A flat half point whatever the layer count, unlike the two gains above; with no
                // floor here, a base Dodge of 0.2 becomes -0.3.
                r.Dodge -= 0.5;
                break;
            case AttributeRule.ManyMasters:
                r.Crit += 0.02 * b.Crit * l;
                r.Critdemage += 0.045 * b.Critdemage * l;
                break;
            case AttributeRule.SeaSmile:
                r.Attack += 0.02 * b.Attack * l;
                r.Speed += 0.05 * b.Speed * l;
                break;
            case AttributeRule.Diamond: r.Defend += 0.04 * b.Defend * l; break;
            // Layers do not count here or in the two DemonSpent rules: base Defend 30 loses 3 at
            // one layer or at five.
            case AttributeRule.Shattered: r.Defend -= 0.1 * b.Defend; break;
            case AttributeRule.DemonSpent:
                r.Attack -= 0.3 * b.Attack;
                r.Defend -= 0.3 * b.Defend;
                break;
            case AttributeRule.DemonSpentFull:
                r.Attack -= 0.5 * b.Attack;
                r.Defend -= 0.5 * b.Defend;
                break;
            case AttributeRule.PurpleMist:
                r.Attack += 0.01 * b.Attack * l;
                r.Defend += 0.01 * b.Defend * l;
                break;
        }
    }

    /// <summary>
    /// Titles add flat points to Crit, Critdemage, Hit and Dodge, but shares of the base to Attack
    /// and Defend: 0.2 of a base Defend of 30 adds 6. A title not listed changes nothing.
    /// </summary>
    private void ApplyTitle(string name)
    {
        var b = OriData;
        var r = RTData;
        switch (name)
        {
            case "山里灵活的狗":
                r.Crit += 0.25;
                r.Critdemage += 0.5;
                break;
            case "带恶人":
                r.Dodge += 0.05;
                r.Critdemage += 0.3;
                break;
            case "达摩首座":
                r.Crit += 0.05;
                r.Defend += 0.2 * b.Defend;
                break;
            case "武当代掌门":
                r.Crit += 0.1;
                r.Hit += 0.2;
                r.Defend += 0.05 * b.Defend;
                break;
            case "明教教主":
                r.Crit += 0.05;
                r.Critdemage += 0.15;
                r.Attack += 0.15 * b.Attack;
                r.Defend -= 0.1 * b.Defend;
                r.Dodge -= 0.1;
                break;
        }
    }

    /// <summary>
    /// The type must match exactly, so a HpMp slot is not found by asking for Hp. The list is new,
    /// but its slots are the live ones.
    /// </summary>
    public List<BattleItemSlot> GetItemByType(BattleItemSlotType type) => BattleItems.FindAll(s => s.Type == type);

    public BattleItemSlot? GetBattleItem(string name) => BattleItems.Find(s => s.Name == name);

    /// <summary>A slot emptied is dropped; an existing slot keeps its type whatever type is passed.</summary>
    public void AddBattleItem(string name, int count, BattleItemSlotType type)
    {
        var slot = GetBattleItem(name);
        if (slot is not null)
        {
            // Added as long, so a large sum cannot wrap to a negative number and lose the slot. A
            // negative count takes items away: 3 with -3 leaves 0, and the slot goes.
            slot.Num = GameManager.Saturate((long)slot.Num + count);
            if (slot.Num <= 0) BattleItems.Remove(slot);
        }
        else if (count > 0)
        {
            // A zero or negative count for an item not carried creates no slot.
            BattleItems.Add(new BattleItemSlot { Name = name, Num = count, Type = type });
        }
    }

    /// <summary>Medicine an enemy carries, by its level: from 20 in story battles, from 40 in the others.</summary>
    public void AddHpMpItem(BattleType battleType)
    {
        if (Kind != BattleUnitKind.Enemy) return;
        // The 40 threshold means the bands starting at 20 and 25 serve story battles, as long as
        // the current and base levels agree.
        if (RTData.Level < (battleType == BattleType.Story ? 20 : 40)) return;
        foreach (var skill in OriData.SkillList)
        {
            if (skill.Name == WuDuZhang) AddBattleItem(WuDuFen, GameRandom.Range(2, 5), BattleItemSlotType.Sp);
        }
        if (Band(OriData) is not { } band) return;
        // A draw of 0 adds no slot, so an enemy within a band may still lack either medicine.
        AddBattleItem(band.First, GameRandom.Range(0, 2), band.FirstType);
        AddBattleItem(band.Second, GameRandom.Range(0, 2), band.SecondType);
    }

    private readonly record struct MedicineBand(string First, BattleItemSlotType FirstType, string Second, BattleItemSlotType SecondType);

    /// <summary>The two medicines of a person's band: the strongest persons carry the rarest; below 20 none.</summary>
    private static MedicineBand? Band(Npc person)
    {
        int level = person.Level;
        // The first match wins, so this test must precede the level bands: level 45 with 40000
        // Hplimit gets this pair, with 39999 the pair from 35. Hplimit is the base value, which
        // BattleStartPhase can change.
        if (person.Hplimit >= 40000 && level >= 40) return new("黑玉断续膏", BattleItemSlotType.Hp, "冰心玉魄散", BattleItemSlotType.Mp);
        if (level >= 50) return new("六味帝皇丸", BattleItemSlotType.HpMp, "十全大补丸", BattleItemSlotType.HpMp);
        if (level >= 35) return new("九转彤云丹", BattleItemSlotType.Hp, "六阳正气丹", BattleItemSlotType.Mp);
        if (level >= 25) return new("天香断续胶", BattleItemSlotType.Hp, "白云熊胆丸", BattleItemSlotType.Mp);
        if (level >= 20) return new("金疮药", BattleItemSlotType.Hp, "玉真散", BattleItemSlotType.Mp);
        return null;
    }

    /// <summary>
    /// Every medicine the person may carry as an enemy in a story battle, where carrying starts lowest;
    /// the content check makes sure each is an item.
    /// </summary>
    public static IEnumerable<string> MedicinesFor(Npc person)
    {
        // Must stay at the lowest threshold in AddHpMpItem, or a medicine carried in story battles
        // would go unlisted.
        if (person.Level < 20) yield break;
        // Repeats the skill rule of AddHpMpItem; change both together.
        if (person.SkillList.Exists(s => s?.Name == WuDuZhang)) yield return WuDuFen;
        if (Band(person) is not { } band) yield break;
        yield return band.First;
        yield return band.Second;
    }

    public const string WuDuZhang = "五毒掌";
    public const string WuDuFen = "五毒粉";
}
