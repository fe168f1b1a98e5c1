using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Lorvane;

/// <summary>
/// A fighter's buffs by name. Nearly every look-up in a fight asks for a buff the fighter does not
/// carry (each blow asks for a dozen by name), so beside the dictionary the table keeps one bit per
/// name it has taken since it was last empty: a name whose bit is clear is answered without hashing.
/// Every change goes through the table, so the bits always cover the names held.
/// </summary>
public sealed class BuffTable : IEnumerable<KeyValuePair<string, BattleBuff>>
{
    private readonly Dictionary<string, BattleBuff> map = new();

    /// <summary>The bits of the names taken since the table was last empty: the names held, and perhaps more.</summary>
    private ulong names;

    public int Count => map.Count;

    public Dictionary<string, BattleBuff>.ValueCollection Values => map.Values;

    public Dictionary<string, BattleBuff>.KeyCollection Keys => map.Keys;

    public BattleBuff this[string name]
    {
        get => map[name];
        set
        {
            map[name] = value;
            names |= Bit(name);
        }
    }

    public void Add(string name, BattleBuff buff)
    {
        map.Add(name, buff);
        names |= Bit(name);
    }

    public bool Remove(string name)
    {
        bool removed = map.Remove(name);
        if (map.Count == 0) names = 0;
        return removed;
    }

    public void Clear()
    {
        map.Clear();
        names = 0;
    }

    public bool ContainsKey(string name) => MayHold(name) && map.ContainsKey(name);

    public bool TryGetValue(string name, [MaybeNullWhen(false)] out BattleBuff buff)
    {
        if (MayHold(name)) return map.TryGetValue(name, out buff);
        buff = null;
        return false;
    }

    public Dictionary<string, BattleBuff>.Enumerator GetEnumerator() => map.GetEnumerator();

    IEnumerator<KeyValuePair<string, BattleBuff>> IEnumerable<KeyValuePair<string, BattleBuff>>.GetEnumerator() => map.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => map.GetEnumerator();

    private bool MayHold(string name) => (names & Bit(name)) != 0;

    /// <summary>A name's bit, from its first and last characters and its length; an empty or missing name is asked of the dictionary.</summary>
    private static ulong Bit(string? name) =>
        name is not { Length: > 0 } ? ulong.MaxValue : 1UL << (int)((name[0] + 3u * name[^1] + 7u * (uint)name.Length) & 63);
}
