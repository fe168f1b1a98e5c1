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
        walk.Record(save);
        return walk.Warnings;
    }

    /// <summary>The place of the first null entry in any list, array or dictionary of a record ("EffectData[0]"), or none; nothing changes.</summary>
    public static string? FirstEmptyEntry(object record)
    {
        var walk = new Walk(drop: false);
        walk.Record(record);
        return walk.First;
    }

    /// <summary>
    /// The members of a record type that may hold records, found once per type: the walk reads every
    /// record of a large save, and asking each member's type again for each record was most of its cost.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, JsonProperty[]> RecordMembers = new();

    private static JsonProperty[] MembersOf(Type type) => RecordMembers.GetOrAdd(type, t =>
        UtilityHelper.Contracts.ResolveContract(t) is JsonObjectContract contract
            ? contract.Properties.Where(p => !p.Ignored && p.Readable && p.ValueProvider is not null && IsRecordType(p.PropertyType) && !HoldsOnlyValues(p.PropertyType!)).ToArray()
            : Array.Empty<JsonProperty>());

    /// <summary>
    /// A value of this type has members the walk reads. The many small rows of a save (its items,
    /// skills, books, pairs) have none, so the walk passes them by without marking each one seen.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> Walked = new();

    private static bool IsWalked(Type type) => Walked.GetOrAdd(type, t => IsRecordType(t) && MembersOf(t).Length > 0);

    /// <summary>
    /// The entries of a collection member need no walk: their declared type is sealed, so every entry
    /// is of that type, and it has no members the walk reads. Its empty entries are still counted.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<JsonProperty, bool> LeafEntries = new(ReferenceEqualityComparer.Instance);

    private static bool HoldsLeafEntries(JsonProperty property) => LeafEntries.GetOrAdd(property, p =>
        EntryType(p.PropertyType!) is { IsSealed: true } entry && !IsWalked(entry));

    private static Type? EntryType(Type type) =>
        type.IsArray ? type.GetElementType()
            : Generic(type, typeof(IDictionary<,>)) is { } dictionary ? dictionary.GetGenericArguments()[1]
            : Generic(type, typeof(IEnumerable<>))?.GetGenericArguments()[0];

    /// <summary>
    /// A collection of plain values (numbers, flags, kinds): it can hold neither an empty entry nor a
    /// record, so it is passed over rather than read entry by entry, each one boxed.
    /// </summary>
    private static bool HoldsOnlyValues(Type type)
    {
        var element = EntryType(type);
        return element is { IsValueType: true } && Nullable.GetUnderlyingType(element) is null && !IsRecordType(element);
    }

    private static Type? Generic(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition ? type
            : type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == definition);

    private sealed class Walk(bool drop)
    {
        public readonly List<string> Warnings = new();
        public string? First;
        private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);

        /// <summary>The member names down to where the walk is ("[]" for a list's entries); joined only when a place is told.</summary>
        private readonly List<string> path = new();

        /// <summary>Only finding, the first empty entry ends the walk.</summary>
        private bool Done => !drop && First is not null;

        private string At()
        {
            var text = new System.Text.StringBuilder();
            foreach (string part in path)
            {
                if (text.Length > 0 && part != "[]") text.Append('.');
                text.Append(part);
            }
            return text.ToString();
        }

        public void Record(object value)
        {
            var members = MembersOf(value.GetType());
            if (Done || members.Length == 0 || !seen.Add(value)) return;
            foreach (var property in members)
            {
                if (Done) return;
                if (property.ValueProvider!.GetValue(value) is not { } member) continue;
                path.Add(property.PropertyName ?? "");
                try
                {
                    Member(value, property, member);
                }
                finally
                {
                    path.RemoveAt(path.Count - 1);
                }
            }
        }

        private void Member(object value, JsonProperty property, object member)
        {
            switch (member)
            {
                case Array array:
                    int nulls = CountNulls(array);
                    if (nulls > 0) First ??= $"{At()}[{Array.IndexOf(array, null)}]";
                    if (nulls > 0 && drop && property.Writable)
                    {
                        var kept = Array.CreateInstance(array.GetType().GetElementType()!, array.Length - nulls);
                        int k = 0;
                        foreach (var entry in array)
                        {
                            if (entry is not null) kept.SetValue(entry, k++);
                        }
                        property.ValueProvider!.SetValue(value, kept);
                        member = kept;
                    }
                    Said(nulls);
                    if (!HoldsLeafEntries(property)) Entries((IEnumerable)member);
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
                    if (empty.Count > 0) First ??= $"{At()}[{empty[0]}]";
                    Said(empty.Count);
                    if (!HoldsLeafEntries(property)) Entries(dictionary.Values);
                    break;
                case IList list:
                    int dropped = 0;
                    for (int i = list.Count - 1; i >= 0; i--)
                    {
                        if (list[i] is not null) continue;
                        if (!drop) First = $"{At()}[{i}]";
                        if (drop) list.RemoveAt(i);
                        dropped++;
                    }
                    Said(dropped);
                    if (!HoldsLeafEntries(property)) Entries(list);
                    break;
                case IEnumerable:
                    break;
                default:
                    Record(member);
                    break;
            }
        }

        private void Entries(IEnumerable entries)
        {
            path.Add("[]");
            try
            {
                if (entries is IList list)
                {
                    // By index: a list's enumerator would be boxed for each of the save's many lists.
                    for (int i = 0; i < list.Count && !Done; i++) Entry(list[i]);
                    return;
                }
                foreach (var entry in entries)
                {
                    if (Done) return;
                    Entry(entry);
                }
            }
            finally
            {
                path.RemoveAt(path.Count - 1);
            }
        }

        private void Entry(object? entry)
        {
            if (entry is not null && IsWalked(entry.GetType())) Record(entry);
        }

        private void Said(int count)
        {
            if (count == 0) return;
            string at = At();
            First ??= at;
            Warnings.Add($"the save's '{at}' held {count} empty entr{(count == 1 ? "y" : "ies")}; dropped");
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
