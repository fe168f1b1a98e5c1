namespace Lorvane;

/// <summary>
/// Rows of a static table by name, as the table's own look-up finds them, kept once found: a battle
/// looks its skills and manuals up several times a turn, and the tables do not change under it. A
/// name not found is looked for again, so a row added meanwhile is found.
/// </summary>
internal sealed class TableRows<T> where T : class
{
    private readonly Dictionary<string, T> found = new();
    private readonly Func<string, T?> find;

    public TableRows(Func<string, T?> find) => this.find = find;

    public T? this[string? name]
    {
        get
        {
            if (name is null) return null;
            if (found.TryGetValue(name, out var row)) return row;
            row = find(name);
            if (row is not null) found[name] = row;
            return row;
        }
    }
}
