namespace Lorvane;

/// <summary>
/// The deep copies a fighter fights on. They must equal the JSON round trip of the person (a plain
/// person whatever the original is, every value through its setter, in the order the reader sets
/// them, a list given as none read back empty), but the round trip costs more than the battle itself,
/// so the members are copied by hand; worn pieces, rare in a battle copy and many-membered, still
/// take the round trip.
/// </summary>
internal static class BattleCopy
{
    public static Npc Of(Npc p)
    {
        // The new person's own empty lists are filled rather than replaced: a battle makes twelve of these.
        var c = new Npc
        {
            Description = p.Description,
            Kind = p.Kind,
            School = p.School,
            Point = p.Point,
            SimpleEquips = p.SimpleEquips?.ConvertAll(s => s is null ? null! : new StringToInt { Key = s.Key, Value = s.Value }),
        };
        Fill(c.Titles, p.Titles, t => t is null ? null! : new TitleSave { Id = t.Id, IsEquip = t.IsEquip });
        Fill(c.BookList, p.BookList, b => b is null ? null! : new BookSave { Name = b.Name, Level = b.Level, Use = b.Use });
        Fill(c.SkillList, p.SkillList, s => s is null ? null! : new SkillSave { Name = s.Name, Level = s.Level, Use = s.Use });
        Fill(c.EquipList, p.EquipList, e => e is null ? null! : UtilityHelper.NewT(e));
        Fill(c.ItemList, p.ItemList, i => i is null ? null! : new ItemSave { Name = i.Name, Num = i.Num });
        Fill(c.State, p.State, Buff);
        Fill(c.EquipedSkill, p.EquipedSkill, s => s);
        Fill(c.EquipedBook, p.EquipedBook, s => s);
        c.Level = p.Level;
        c.Hplimit = p.Hplimit;
        c.Hp = p.Hp;
        c.Mplimit = p.Mplimit;
        c.Mp = p.Mp;
        c.Attack = p.Attack;
        c.Defend = p.Defend;
        c.Speed = p.Speed;
        c.Quan = p.Quan;
        c.Dao = p.Dao;
        c.Gun = p.Gun;
        c.Anqi = p.Anqi;
        c.Nei = p.Nei;
        c.Yi = p.Yi;
        c.Du = p.Du;
        c.Good = p.Good;
        c.Fame = p.Fame;
        c.Feeling = p.Feeling;
        c.Exp = p.Exp;
        c.Hit = p.Hit;
        c.Crit = p.Crit;
        c.Critdemage = p.Critdemage;
        c.Dodge = p.Dodge;
        c.Smart = p.Smart;
        Fill(c.EquipedEquip, p.EquipedEquip, n => n);
        Fill(c.WornChanges, p.WornChanges, Worn);
        c.Id = p.Id;
        c.Name = p.Name;
        c.Quality = p.Quality;
        c.EffectPath = p.EffectPath;
        return c;
    }

    /// <summary>Copies each item into the empty list, sized once; a list given as none stays empty.</summary>
    private static void Fill<T>(List<T> into, List<T>? from, Func<T, T> copy)
    {
        if (from is null) return;
        into.Capacity = from.Count;
        foreach (var item in from) into.Add(copy(item));
    }

    private static BattleBuff Buff(BattleBuff b) =>
        b is null ? null! : new BattleBuff { Name = b.Name, LastTimes = b.LastTimes, Stackable = b.Stackable, MaxLayer = b.MaxLayer, Layer = b.Layer };

    private static WornChange Worn(WornChange w) => w is null ? null! : new WornChange
    {
        Id = w.Id,
        Before = w.Before is null ? new double[Npc.AttributeCount] : (double[])w.Before.Clone(),
        After = w.After is null ? new double[Npc.AttributeCount] : (double[])w.After.Clone(),
        HpBefore = w.HpBefore,
        HpAfter = w.HpAfter,
        MpBefore = w.MpBefore,
        MpAfter = w.MpAfter,
    };
}
