/*
 * Checks the skill and manual tables row by row, then the start names that grant a skill or a
 * piece. CheckSkillsAndBooks is the way in; it skips null rows and hands the rest to CheckSkill or
 * CheckBook. Names go to Expect, while lengths are compared with the row's own GetMaxLevel. The
 * two kinds count differently: a skill's table starts at level 0, a manual's at level 1.
 */
namespace Lorvane;

/// <summary>
/// Skills and manuals: the names they point at exist, and every per-level table is long enough for the
/// levels it serves. A short table still plays (the last entry repeats), but it is almost always a row
/// somebody forgot, so it is named here rather than found in a battle.
/// </summary>
public sealed partial class ContentCheck
{
    private void CheckSkillsAndBooks(List<Skill>? skills, List<Book>? books, Known known)
    {
        foreach (var skill in skills ?? new())
        {
            if (skill is not null) CheckSkill(skill, known);
        }
        foreach (var book in books ?? new())
        {
            if (book is not null) CheckBook(book, known);
        }
        // Start names come from code, not from these two tables, so this runs even when both are
        // null.
        CheckStartNameSkills(known);
    }

    private void CheckSkill(Skill skill, Known known)
    {
        const string table = "Data/Skill";
        for (int i = 0; i < (skill.Special?.Length ?? 0); i++)
            Expect(known.Specials, skill.Special![i], "special effect", "Data/SpecialEffectData", table, skill.Name, $"Special[{i}]");
        // Level 0 has an entry as well: a highest level of 10 needs 11 entries.
        int levels = skill.GetMaxLevel() + 1;
        for (int i = 0; i < skill.State.Count; i++)
        {
            var state = skill.State[i];
            if (state is null) continue;
            Expect(known.Buffs, state.Name, "buff", "Data/BuffData", table, skill.Name, $"State[{i}].Name");
            // A null or empty GrowLayers passes; only a list that was begun and is too short is
            // reported, such as 8 entries for levels 0 to 10.
            if (state.GrowLayers is { Length: > 0 } grow && grow.Length < levels)
                Report(table, skill.Name, $"State[{i}].GrowLayers", $"{grow.Length} entries for levels 0 to {levels - 1}");
        }
    }

    private void CheckBook(Book book, Known known)
    {
        const string table = "Data/Book";
        // No extra entry here, as manuals count from level 1: a highest level of 10 needs 10
        // entries.
        int levels = book.GetMaxLevel();
        for (int i = 0; i < book.Add.Count; i++)
        {
            // Only a null or empty Num is reported; one that is merely shorter than the levels
            // passes.
            if (book.Add[i] is { } row && row.Num is not { Length: > 0 })
                Report(table, book.Name, $"Add[{i}].Num", "no values: the row adds nothing at any level");
        }
        for (int i = 0; i < (book.Battle?.Length ?? 0); i++)
        {
            var effect = book.Battle![i];
            if (effect is null) continue;
            string member = $"Battle[{i}]";
            // A named special spares the effect only the test for a missing Buffs list. Buffs it
            // does list are still checked below, whatever its Type.
            if (!string.IsNullOrEmpty(effect.Special))
                Expect(known.Specials, effect.Special, "special effect", "Data/SpecialEffectData", table, book.Name, member + ".Special");
            // Battle runs a buff effect over its list: without one (and without a shown special) it would silently do nothing.
            else if (effect.Type == 0 && effect.Buffs is null) Report(table, book.Name, member + ".Buffs", "a buff effect (Type 0) without a Buffs list");
            for (int b = 0; b < (effect.Buffs?.Length ?? 0); b++)
            {
                var buff = effect.Buffs![b];
                if (buff is null) continue;
                Expect(known.Buffs, buff.Name, "buff", "Data/BuffData", table, book.Name, $"{member}.Buffs[{b}].Name");
                // Unlike a skill's GrowLayers, a missing Layer counts as 0 entries and is
                // reported.
                if ((buff.Layer?.Length ?? 0) < levels)
                    Report(table, book.Name, $"{member}.Buffs[{b}].Layer", $"{buff.Layer?.Length ?? 0} entries for levels 1 to {levels}");
            }
            // Only a Type 1 effect needs damage values; a null Demage or Value counts as 0
            // entries.
            if (effect.Type == 1 && (effect.Demage?.Value?.Length ?? 0) < levels)
                Report(table, book.Name, $"{member}.Demage.Value", $"{effect.Demage?.Value?.Length ?? 0} entries for levels 1 to {levels}");
        }
        for (int i = 0; i < (book.Specials?.Length ?? 0); i++)
        {
            var entry = book.Specials![i];
            string member = $"Specials[{i}]";
            // The first matching case wins, so the one for an empty skill name must stay ahead of
            // the plain LearnSkill. A null entry or another key matches nothing and passes.
            switch (entry?.Key)
            {
                case Book.LearnSkill when string.IsNullOrEmpty(entry.Value):
                    Report(table, book.Name, member, "teaches no skill");
                    break;
                case Book.LearnSkill:
                    Expect(known.Skills, entry.Value, "skill", "Data/Skill", table, book.Name, member);
                    break;
                case Book.SpecialEffect:
                    Expect(known.Specials, entry.Value, "special effect", "Data/SpecialEffectData", table, book.Name, member);
                    break;
                // "7" matches no case and passes; "7.5" or a null value is reported.
                case Book.LearnSkillLevel when !int.TryParse(entry.Value, out _):
                    Report(table, book.Name, member, $"level '{entry.Value}' is not a whole number");
                    break;
            }
        }
    }

    /// <summary>A start name whose skill or piece is missing would grant nothing and say nothing.</summary>
    private void CheckStartNameSkills(Known known)
    {
        // Depends on the equipment table alone, so it must come before the return for missing
        // skills.
        if (known.Equips is not null && !known.Equips.Contains(OtherMgr.LongSpear))
            problems.Add($"start name 'Tavor': equipment '{OtherMgr.LongSpear}' is not in Equip.json");
        if (known.Skills is null) return;
        foreach (var (name, skill) in OtherMgr.SpecialStartNames)
        {
            // A start name may come with a null skill; then there is nothing to look up.
            if (skill is not null && !known.Skills.Contains(skill))
                problems.Add($"start name '{name}': skill '{skill}' is not in Skill.json");
        }
    }
}
