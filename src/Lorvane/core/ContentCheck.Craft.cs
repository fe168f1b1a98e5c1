namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// The three recipe tables: every product and material exists, every recipe fits its window's
    /// slots, every blueprint can roll a quality, and every recipe book teaches a recipe (or, for a
    /// set's blueprint, a set) of its table. The forge's special materials are the smithy's graded
    /// materials, checked with the items.
    /// </summary>
    private void CheckRecipes()
    {
        var items = Quietly<List<Item>>("Data/Item");
        var itemNames = NamesOf(items, i => i.Name);
        var equipNames = NamesOf(Quietly<List<Equip>>("Data/Equip"), e => e.Name);
        var cook = Recipes(MixManager.CookTable, itemNames, "item", "Data/Item", false);
        var medicine = Recipes(MixManager.MedicineTable, itemNames, "item", "Data/Item", false);
        var make = Recipes(MixManager.MakeTable, itemNames, "equipment template", "Data/Equip", true, equipNames);
        foreach (var item in items ?? new())
        {
            if (item is null) continue;
            var (table, key, rows) = item.SubType switch
            {
                ItemSubType.CookBook => (MixManager.CookTable, MixManager.CookKey, cook),
                ItemSubType.MedicineBook => (MixManager.MedicineTable, MixManager.MedicineKey, medicine),
                ItemSubType.MakeBook => (MixManager.MakeTable, MixManager.MakeKey, make),
                _ => (null, null, null),
            };
            if (table is null || rows is null) continue;
            string recipe = item.GetEffectData(key!);
            bool teaches = item.SubType == ItemSubType.MakeBook && recipe.Contains(MixManager.SetMark, StringComparison.Ordinal)
                ? rows.Exists(r => r.Suit == MixManager.SetName(recipe))
                : rows.Exists(r => r.Name == recipe);
            if (!teaches) Report("Data/Item", item.Name, "EffectData." + key, $"'{recipe}' is no recipe{(item.SubType == ItemSubType.MakeBook ? " or set" : "")} of {FileOf(table)}");
        }
    }

    /// <summary>One recipe table's rows, with every problem of a row reported; none when the table is missing or does not read (also reported).</summary>
    private List<MixData>? Recipes(string table, HashSet<string>? items, string what, string productTable, bool forge, HashSet<string>? equips = null)
    {
        var rows = Table<List<MixData>>(table);
        if (rows is null) return null;
        Names(table, rows, r => r.Name);
        var real = rows.OfType<MixData>().ToList();
        foreach (var mix in real)
        {
            Expect(forge ? equips : items, mix.Name, what, productTable, table, mix.Name, "Name");
            for (int i = 0; i < mix.Data.Count; i++)
            {
                var m = mix.Data[i];
                if (m is null || m.Value < 1) Report(table, mix.Name, $"Data[{i}]", "a material needs a name and a count of 1 or more");
                else Expect(items, m.Key, "item", "Data/Item", table, mix.Name, $"Data[{i}].Key");
            }
            int shown = mix.Data.Count + (forge && mix.SpecialNeed > 0 ? 1 : 0);
            if (shown > CraftLook.Slots) Report(table, mix.Name, "Data", $"{shown} materials to show, and the window has {CraftLook.Slots} slots");
            if (!forge) continue;
            if (mix.MaxQuality - mix.MinQuality < 2)
                Report(table, mix.Name, "MaxQuality", $"{mix.MinQuality} to {mix.MaxQuality} leaves no quality to roll, so every piece would be 普通");
            if (mix.SpecialNeed < 0) Report(table, mix.Name, "SpecialNeed", "the count cannot be negative");
        }
        return real;
    }
}
