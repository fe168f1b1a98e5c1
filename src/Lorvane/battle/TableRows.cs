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

    /// <summary>The last row found and the very name it was asked by: a turn asks for the same one several times running.</summary>
    private string? lastName;
    private T? lastRow;

    public T? this[string? name]
    {
        get
        {
            if (name is null) return null;
            if (ReferenceEquals(name, lastName)) return lastRow;
            if (!found.TryGetValue(name, out var row))
            {
                row = find(name);
                if (row is null) return null;
                found[name] = row;
            }
            lastName = name;
            return lastRow = row;
        }
    }
}
