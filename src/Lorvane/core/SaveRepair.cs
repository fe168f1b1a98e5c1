using System.Collections;
using Newtonsoft.Json.Serialization;

namespace Lorvane;

/// <summary>
/// The repairs of a slot's text that the reader cannot make: empty entries in lists of records and
/// records without the name they are known by. Every rule that walks a list reads its entries'
/// members, so a null an edited or damaged file holds would stop the world's build half-way.
/// </summary>
public static class SaveRepair
{
    /// <summary>
    /// Drops every null entry of every list, array and dictionary the save holds, at any depth, and
    /// says where: one warning line per list, by its path in the save ("Character.ItemList").
    /// </summary>
    public static List<string> DropEmptyEntries(object save)
    {
        var warnings = new List<string>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        Walk(save, "", warnings, seen);
        return warnings;
    }

    private static void Walk(object value, string path, List<string> warnings, HashSet<object> seen)
    {
        if (!seen.Add(value)) return;
        if (UtilityHelper.Contracts.ResolveContract(value.GetType()) is not JsonObjectContract contract) return;
        foreach (var property in contract.Properties)
        {
            if (property.Ignored || !property.Readable || property.ValueProvider is not { } provider) continue;
            if (!IsRecordType(property.PropertyType)) continue;
            if (provider.GetValue(value) is not { } member) continue;
            string at = path.Length == 0 ? property.PropertyName ?? "" : path + "." + property.PropertyName;
            if (member is Array array)
            {
                if (Array.IndexOf(array, null) >= 0 && property.Writable)
                {
                    var kept = Array.CreateInstance(array.GetType().GetElementType()!, array.Length - CountNulls(array));
                    int k = 0;
                    foreach (var entry in array)
                    {
                        if (entry is not null) kept.SetValue(entry, k++);
                    }
                    provider.SetValue(value, kept);
                    Said(warnings, at, array.Length - kept.Length);
                    member = kept;
                }
                WalkEntries((IEnumerable)member, at, warnings, seen);
            }
            else if (member is IDictionary dictionary)
            {
                var empty = new List<object>();
                foreach (DictionaryEntry entry in dictionary)
                {
                    if (entry.Value is null) empty.Add(entry.Key);
                }
                foreach (var key in empty) dictionary.Remove(key);
                if (empty.Count > 0) Said(warnings, at, empty.Count);
                WalkEntries(dictionary.Values, at, warnings, seen);
            }
            else if (member is IList list)
            {
                int dropped = 0;
                for (int i = list.Count - 1; i >= 0; i--)
                {
                    if (list[i] is not null) continue;
                    list.RemoveAt(i);
                    dropped++;
                }
                if (dropped > 0) Said(warnings, at, dropped);
                WalkEntries(list, at, warnings, seen);
            }
            else if (member is not IEnumerable)
            {
                Walk(member, at, warnings, seen);
            }
        }
    }

    private static void WalkEntries(IEnumerable entries, string path, List<string> warnings, HashSet<object> seen)
    {
        foreach (var entry in entries)
        {
            if (entry is not null && IsRecordType(entry.GetType())) Walk(entry, path + "[]", warnings, seen);
        }
    }

    private static int CountNulls(Array array)
    {
        int n = 0;
        foreach (var entry in array)
        {
            if (entry is null) n++;
        }
        return n;
    }

    /// <summary>The game's own records and the collections that may hold them; text, numbers and names are leaves.</summary>
    private static bool IsRecordType(Type? type) =>
        type is not null && !type.IsPrimitive && !type.IsEnum && type != typeof(string) && type != typeof(decimal)
        && (type.Assembly == typeof(SaveRepair).Assembly || typeof(IEnumerable).IsAssignableFrom(type));

    private static void Said(List<string> warnings, string path, int count) =>
        warnings.Add($"the save's '{path}' held {count} empty entr{(count == 1 ? "y" : "ies")}; dropped");
}
