namespace Lorvane;

/// <summary>
/// Lists a battle lends to its own walks, so a turn does not build new ones: a walk takes a list and
/// gives it back when done. A walk may start another inside it (a manual's blow that ends the battle
/// runs the end's manuals), so each takes a list of its own while the outer one still holds its own.
/// </summary>
internal sealed class ListLender<T>
{
    private readonly Stack<List<T>> free = new();

    /// <summary>An empty list, or one holding a copy of the given items.</summary>
    public List<T> Take(List<T>? copyOf = null)
    {
        var list = free.Count > 0 ? free.Pop() : new List<T>();
        if (copyOf is not null) list.AddRange(copyOf);
        return list;
    }

    public void Give(List<T> list)
    {
        list.Clear();
        free.Push(list);
    }
}
