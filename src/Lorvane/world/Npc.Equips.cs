using Lorvane.Platform;

namespace Lorvane;

public partial class Npc
{
    /// <summary>The first owned piece with that id, or none.</summary>
    public Equip? GetEquip(int id)
    {
        foreach (var equip in EquipList)
        {
            if (equip.Id == id) return equip;
        }
        return null;
    }

    /// <summary>
    /// Puts a piece on after the level and requirement checks, taking off the piece worn in the same
    /// slot first. Callers pass owned pieces.
    /// </summary>
    public void EquipUse(Equip nowEquip, bool showInfo)
    {
        int needLevel = nowEquip.GetEquipLevel();
        // The weapon catalogue helps whoever wears the piece, but it is the player who holds it.
        int catalogues = GameManager.Player.ItemNum("武林兵器谱");
        if (catalogues >= 1) needLevel -= Math.Min(10 * catalogues, 20);
        if (Level < needLevel)
        {
            Refuse("等级不足，无法装备！", showInfo);
            return;
        }
        if (!nowEquip.CheckCanEquip(this))
        {
            Refuse("不满足装备要求！", showInfo);
            return;
        }
        Equip? sameSlot = null;
        foreach (int id in EquipedEquip)
        {
            var worn = GetEquip(id);
            if (worn is not null && worn.EquipType == nowEquip.EquipType) sameSlot = worn;
        }
        if (sameSlot is not null) EquipUnUse(sameSlot, showInfo);

        var change = Snapshot(nowEquip.Id);
        EquipedEquip.Add(nowEquip.Id);
        foreach (var entry in nowEquip.Inherent) ChangeAttribute(entry.Key, entry.Value);
        foreach (var entry in nowEquip.Addition) ChangeAttribute(entry.Key, entry.Value);
        Finish(change);
        WornChanges.RemoveAll(c => c.Id == nowEquip.Id);
        WornChanges.Add(change);
        if (showInfo)
        {
            PersonFeedback.ShowInfo(nowEquip.ColorName() + "装备成功");
            PersonFeedback.PlayAudio("装备穿戴");
        }
    }

    /// <summary>
    /// Takes a worn piece off, giving back exactly what putting it on changed. A piece worn in a save
    /// from before those changes were kept comes off by its amounts.
    /// </summary>
    public void EquipUnUse(Equip nowEquip, bool showInfo)
    {
        if (!EquipedEquip.Contains(nowEquip.Id)) return;
        if (showInfo)
        {
            PersonFeedback.ShowInfo("卸下装备：" + nowEquip.ColorName());
            PersonFeedback.PlayAudio("装备卸下");
        }
        EquipedEquip.Remove(nowEquip.Id);
        int recorded = WornChanges.FindIndex(c => c.Id == nowEquip.Id);
        if (recorded < 0)
        {
            foreach (var entry in nowEquip.Inherent) ChangeAttribute(entry.Key, -entry.Value);
            foreach (var entry in nowEquip.Addition) ChangeAttribute(entry.Key, -entry.Value);
            return;
        }
        var change = WornChanges[recorded];
        WornChanges.RemoveAt(recorded);
        // Untouched since the piece went on: back to the very value it had. Changed since (a level-up,
        // a pill): only what the piece itself added comes off.
        for (int id = 0; id < AttributeCount && id < change.Before.Length && id < change.After.Length; id++)
        {
            if (GetAttribute(id) == change.After[id]) SetAttribute(id, change.Before[id]);
            else ApplyAttribute(id, change.Before[id] - change.After[id]);
        }
        // Health and inner force clipped by a lowered limit come back with the limit.
        Hp = Hp == change.HpAfter ? change.HpBefore : Hp + change.HpBefore - change.HpAfter;
        Mp = Mp == change.MpAfter ? change.MpBefore : Mp + change.MpBefore - change.MpAfter;
        KeepWithinLimits();
    }

    /// <summary>Everything the person wears: owned worn pieces, then the data's simple pieces made anew.</summary>
    public List<Equip> GetAllEquipedEquips()
    {
        var result = new List<Equip>();
        foreach (int id in EquipedEquip)
        {
            var equip = GetEquip(id);
            if (equip is not null) result.Add(equip);
        }
        if (SimpleEquips is null) return result;
        foreach (var simple in SimpleEquips)
        {
            var template = InventoryMgr.GetOriEquip(simple?.Key);
            if (template is null)
            {
                // A person row naming a piece the equipment table lacks: the person fights without it.
                Log.Warning($"person '{Name}' wears unknown equipment '{simple?.Key}'");
                continue;
            }
            result.Add(new Equip
            {
                Name = simple!.Key,
                Quality = (ObjectQuality)simple.Value,
                EquipType = template.EquipType,
                WeaponType = template.WeaponType,
                // Built on every hit a person strikes: a plain copy of the requirements, which the
                // tables hold as finite key-value pairs, is what the round trip through a document gives.
                Limit = template.Limit.ConvertAll(CopyLimit),
            });
        }
        return result;
    }

    private static StringToFloat CopyLimit(StringToFloat limit) => limit is null ? null! : new StringToFloat(limit.Key, limit.Value);

    /// <summary>The first worn piece of that name, or none.</summary>
    public Equip? GetEquipedEquip(string name)
    {
        foreach (var equip in GetAllEquipedEquips())
        {
            if (equip.Name == name) return equip;
        }
        return null;
    }

    private static void Refuse(string notice, bool showInfo)
    {
        if (!showInfo) return;
        PersonFeedback.ShowInfo(notice);
        PersonFeedback.PlayAudio("点击失败");
    }

    /// <summary>The state of the attributes that wearing a piece can move.</summary>
    private WornChange Snapshot(int id)
    {
        var change = new WornChange { Id = id, HpBefore = Hp, MpBefore = Mp };
        for (int i = 0; i < AttributeCount; i++) change.Before[i] = GetAttribute(i);
        return change;
    }

    private void Finish(WornChange change)
    {
        change.HpAfter = Hp;
        change.MpAfter = Mp;
        for (int i = 0; i < AttributeCount; i++) change.After[i] = GetAttribute(i);
    }
}
