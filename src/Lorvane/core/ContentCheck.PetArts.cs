/*
 * Checks the item, effect and skill tables against the fixed lists in PetArts. A single pass over
 * the items indexes them by name and tests essence ids and fragment lines; the index then serves
 * the search for essences and fragment items that are missing. Without the item table nothing is
 * checked, and without skill names the test for an art's skill row is left out.
 */
namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// What the breakthrough and the pet arts read from the tables: each essence holds its id and no
    /// other item holds one of theirs, each fragment line names a skill, and each art of the arts
    /// window has its skill row and its fragment item.
    /// </summary>
    private void CheckPetArts()
    {
        var items = Quietly<List<Item>>("Data/Item");
        var effects = Quietly<ItemEffectData[]>("Data/ItemEffects");
        var skills = NamesOf(Quietly<List<Skill>>("Data/Skill"), s => s.Name);
        if (items is null) return;
        const string table = "Data/Item";
        var essenceIds = new Dictionary<string, int>();
        // An essence's id follows from its place in the list: the first holds FirstEssenceId, the
        // third FirstEssenceId + 2. Reordering PetArts.Essences therefore changes the ids the item
        // table must hold.
        for (int i = 0; i < PetArts.Essences.Count; i++) essenceIds[PetArts.Essences[i].Item] = PetArts.FirstEssenceId + i;
        var byName = new Dictionary<string, Item>();
        foreach (var item in items)
        {
            if (item is null) continue;
            byName.TryAdd(item.Name, item);
            // The name is tested before the id, so an essence holding another essence's id is
            // caught here; the branch below is left for other items with an id of that range.
            if (essenceIds.TryGetValue(item.Name, out int id))
            {
                if (item.Id != id) Report(table, item.Name, "Id", $"the essence holds id {item.Id}, not its {id}, so the breakthrough does not offer it");
            }
            else if (PetArts.IsEssenceId(item.Id))
            {
                Report(table, item.Name, "Id", $"id {item.Id} is an essence's ({PetArts.FirstEssenceId} to {PetArts.LastEssenceId}); the breakthrough would offer this item for nothing");
            }
            for (int i = 0; i < (item.EffectData?.Length ?? 0); i++)
            {
                if (item.EffectData![i] is { Key: PetArts.FragmentKey } line) ExpectArt(line.Value, table, item.Name, $"EffectData[{i}].Value", skills);
            }
        }
        foreach (var (essence, _) in PetArts.Essences)
            if (!byName.ContainsKey(essence)) problems.Add($"{FileOf(table)}: the essence '{essence}' is not an item");
        foreach (var effect in effects ?? Array.Empty<ItemEffectData>())
        {
            for (int i = 0; i < (effect?.Effects?.Length ?? 0); i++)
            {
                if (effect!.Effects![i] is { Key: PetArts.FragmentKey } line) ExpectArt(line.Value, "Data/ItemEffects", effect.Name, $"Effects[{i}].Value", skills);
            }
        }
        foreach (string art in PetArts.Arts)
        {
            if (skills is not null && !skills.Contains(art)) problems.Add($"{FileOf("Data/Skill")}: the pet art '{art}' is not a skill");
            if (!byName.ContainsKey(art + PetArts.FragmentSuffix)) problems.Add($"{FileOf(table)}: the pet art '{art}' has no fragment item '{art}{PetArts.FragmentSuffix}'");
        }
    }

    private void ExpectArt(string? art, string table, string? record, string member, HashSet<string>? skills)
    {
        // A null or empty art gets its own message; a name that is given goes on to the lookup.
        if (string.IsNullOrEmpty(art)) Report(table, record, member, "the fragment names no art");
        else Expect(skills, art, "art", "Data/Skill", table, record, member);
    }
}
