namespace Lorvane;

/// <summary>
/// The sorts of both bags. Each entry's keys are read once into an array and the entries sorted by
/// them, so a refill of thousands of entries does not look up records inside every comparison.
/// </summary>
public static class BagSort
{
    /// <summary>Up to three rising keys; equal keys may come in any order.</summary>
    public readonly record struct Key(float A, float B, float C) : IComparable<Key>
    {
        public int CompareTo(Key other)
        {
            int c = A.CompareTo(other.A);
            if (c != 0) return c;
            c = B.CompareTo(other.B);
            return c != 0 ? c : C.CompareTo(other.C);
        }
    }

    /// <summary>0 keeps bag order; 1 quality, type, subtype; 2 type, subtype, quality; 3 sell price, quality.</summary>
    public static void Items(List<ItemSave> entries, int sortType)
    {
        if (sortType is < 1 or > 3 || entries.Count < 2) return;
        var keys = new Key[entries.Count];
        for (int i = 0; i < keys.Length; i++)
        {
            var item = InventoryMgr.GetItem(entries[i].Name);
            float q = (float)(item?.Quality ?? 0), t = (float)(item?.ItemType ?? 0), s = (float)(item?.SubType ?? 0);
            keys[i] = sortType switch
            {
                1 => new Key(q, t, s),
                2 => new Key(t, s, q),
                _ => new Key(item?.Sellprice ?? 0, q, 0),
            };
        }
        Sort(entries, keys);
    }

    /// <summary>
    /// By <see cref="SystemData.EquipSortType"/>, each rising: 1 quality, 2 score, 3 wear level, each then
    /// the attribute order (when one is chosen) and the slot; 4 quality then score, or with an attribute
    /// order quality, attribute, slot; 0 the attribute order alone, or none. Any other value: none.
    /// </summary>
    public static void Equips(List<Equip> pieces, int sortType, int otherSortType)
    {
        if (pieces.Count < 2 || sortType is < 0 or > 4 || sortType == 0 && otherSortType <= 0) return;
        string attribute = InventoryMgr.GetAttributeName(otherSortType - 1);
        bool byAttribute = otherSortType > 0;
        var keys = new Key[pieces.Count];
        for (int i = 0; i < keys.Length; i++)
        {
            var p = pieces[i];
            float attr = byAttribute ? p.GetAttributeValue(attribute) : 0, slot = (float)p.EquipType, q = (float)p.Quality;
            keys[i] = sortType switch
            {
                1 => new Key(q, attr, slot),
                2 => new Key(p.Score, attr, slot),
                3 => new Key(p.GetEquipLevel(), attr, slot),
                4 => byAttribute ? new Key(q, attr, slot) : new Key(q, p.Score, 0),
                _ => new Key(attr, 0, 0),
            };
        }
        Sort(pieces, keys);
    }

    private static void Sort<T>(List<T> entries, Key[] keys)
    {
        var values = entries.ToArray();
        Array.Sort(keys, values);
        entries.Clear();
        entries.AddRange(values);
    }
}
