using System.Globalization;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The numbers of a loaded slot brought within the ranges the rules expect: an edited or damaged
/// file can hold a level below one, negative experience, a clock outside its day, or attributes so
/// large that a battle's arithmetic on them gives an infinity. Each repaired value is warned.
/// </summary>
public sealed partial class GameManager
{
    private void RepairRanges()
    {
        var warnings = new List<string>();
        RepairPerson(saveData.Character, "Character", 100, warnings);
        foreach (var npc in saveData.Npc) RepairPerson(npc, $"Npc '{npc.Name}'", 100, warnings);
        foreach (var pet in saveData.Pet) RepairPerson(pet, $"Pet '{pet.Name}'", pet.GetMaxLevel(), warnings);
        var time = saveData.Time;
        time.Day = Repaired("Time", ".Day", time.Day, 1, TimeData.MaxDay, warnings);
        time.Hour = Repaired("Time", ".Hour", time.Hour, 0, 23, warnings);
        foreach (string warning in warnings) Log.Warning(warning);
    }

    /// <summary>
    /// A person's numbers, each against its range. The place a warning names ("Npc 'x'.Level") is put
    /// together only for a value that was repaired: a save holds hundreds of persons, nearly all sound.
    /// </summary>
    private static void RepairPerson(Npc p, string who, int maxLevel, List<string> warnings)
    {
        p.Level = Repaired(who, ".Level", p.Level, 1, maxLevel, warnings);
        p.Exp = Repaired(who, ".Exp", p.Exp, 0, int.MaxValue, warnings);
        // Limits before the values they bound, so health is measured against the repaired limit.
        p.Hplimit = Repaired(who, ".Hplimit", p.Hplimit, warnings);
        p.Hp = Repaired(who, ".Hp", p.Hp, warnings);
        p.Mplimit = Repaired(who, ".Mplimit", p.Mplimit, warnings);
        p.Mp = Repaired(who, ".Mp", p.Mp, warnings);
        p.Attack = Repaired(who, ".Attack", p.Attack, warnings);
        p.Defend = Repaired(who, ".Defend", p.Defend, warnings);
        p.Speed = Repaired(who, ".Speed", p.Speed, warnings);
        p.Hit = Repaired(who, ".Hit", p.Hit, warnings);
        p.Crit = Repaired(who, ".Crit", p.Crit, warnings);
        p.Critdemage = Repaired(who, ".Critdemage", p.Critdemage, warnings);
        p.Dodge = Repaired(who, ".Dodge", p.Dodge, warnings);
    }

    private static int Repaired(string who, string member, int value, int min, int max, List<string> warnings)
    {
        int kept = Math.Clamp(value, min, max);
        if (kept != value) warnings.Add($"the save's {who}{member} was {value.ToString(CultureInfo.InvariantCulture)}; it is {kept.ToString(CultureInfo.InvariantCulture)}");
        return kept;
    }

    private static double Repaired(string who, string member, double value, List<string> warnings)
    {
        double kept = Math.Clamp(value, -Npc.MaxAttribute, Npc.MaxAttribute);
        if (kept != value) warnings.Add($"the save's {who}{member} was {value.ToString("R", CultureInfo.InvariantCulture)}; it is {kept.ToString("R", CultureInfo.InvariantCulture)}");
        return kept;
    }
}
