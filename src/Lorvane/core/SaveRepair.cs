using System.Collections;
using Newtonsoft.Json.Serialization;

namespace Lorvane;

/// <summary>
/// Empty entries in lists of records, found through the members the reader fills. Every rule that
/// walks a list reads its entries' members, so a null an edited or damaged file holds would stop the
/// game the first time it is read: a loaded slot drops them, a table refuses them.
/// </summary>
public static class SaveRepair
{
    /// <summary>
    /// Drops every null entry of every list, array and dictionary the save holds, at any depth, and
    /// says where: one warning line per list, by its path in the save ("Character.ItemList").
    /// </summary>
    public static List<string> DropEmptyEntries(object save)
    {
        var walk = new Walk(drop: true);
        walk.Record(save, "");
        return walk.Warnings;
    }

    /// <summary>The place of the first null entry in any list, array or dictionary of a record ("EffectData[0]"), or none; nothing changes.</summary>
    public static string? FirstEmptyEntry(object record)
    {
        var walk = new Walk(drop: false);
        walk.Record(record, "");
        return walk.First;
    }

    private sealed class Walk(bool drop)
    {
        public readonly List<string> Warnings = new();
        public string? First;
        private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

        /// <summary>Only finding, the first empty entry ends the walk.</summary>
        private bool Done => !drop && First is not null;

        public void Record(object value, string path)
        {
            if (Done || !seen.Add(value)) return;
            if (UtilityHelper.Contracts.ResolveContract(value.GetType()) is not JsonObjectContract contract) return;
            foreach (var property in contract.Properties)
            {
                if (Done) return;
                if (property.Ignored || !property.Readable || property.ValueProvider is not { } provider) continue;
                if (!IsRecordType(property.PropertyType) || provider.GetValue(value) is not { } member) continue;
                string at = path.Length == 0 ? property.PropertyName ?? "" : path + "." + property.PropertyName;
                switch (member)
                {
                    case Array array:
                        int nulls = CountNulls(array);
                        if (nulls > 0) First ??= $"{at}[{Array.IndexOf(array, null)}]";
                        if (nulls > 0 && drop && property.Writable)
                        {
                            var kept = Array.CreateInstance(array.GetType().GetElementType()!, array.Length - nulls);
                            int k = 0;
                            foreach (var entry in array)
                            {
                                if (entry is not null) kept.SetValue(entry, k++);
                            }
                            provider.SetValue(value, kept);
                            member = kept;
                        }
                        Said(at, nulls);
                        Entries((IEnumerable)member, at);
                        break;
                    case IDictionary dictionary:
                        var empty = new List<object>();
                        foreach (DictionaryEntry entry in dictionary)
                        {
                            if (entry.Value is null) empty.Add(entry.Key);
                        }
                        if (drop)
                        {
                            foreach (var key in empty) dictionary.Remove(key);
                        }
                        if (empty.Count > 0) First ??= $"{at}[{empty[0]}]";
                        Said(at, empty.Count);
                        Entries(dictionary.Values, at);
                        break;
                    case IList list:
                        int dropped = 0;
                        for (int i = list.Count - 1; i >= 0; i--)
                        {
                            if (list[i] is not null) continue;
                            if (!drop) First = $"{at}[{i}]";
                            if (drop) list.RemoveAt(i);
                            dropped++;
                        }
                        Said(at, dropped);
                        Entries(list, at);
                        break;
                    case IEnumerable:
                        break;
                    default:
                        Record(member, at);
                        break;
                }
            }
        }

        private void Entries(IEnumerable entries, string path)
        {
            foreach (var entry in entries)
            {
                if (Done) return;
                if (entry is not null && IsRecordType(entry.GetType())) Record(entry, path + "[]");
            }
        }

        private void Said(string path, int count)
        {
            if (count == 0) return;
            First ??= path;
            Warnings.Add($"the save's '{path}' held {count} empty entr{(count == 1 ? "y" : "ies")}; dropped");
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
}
