using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// An event of the ticker whose listeners belong to windows. A window that has been closed hears
/// nothing more, even before its own teardown takes it off the list, and one failing listener does
/// not keep the others from hearing.
/// </summary>
public sealed class TickerEvent<T>
{
    private readonly List<(Behaviour Owner, Action<T> Listener)> listeners = new();

    public int Count => listeners.Count;

    public void Listen(Behaviour owner, Action<T> listener) => listeners.Add((owner, listener));

    /// <summary>Takes every listener of this owner off the list.</summary>
    public void Forget(Behaviour owner) => listeners.RemoveAll(l => ReferenceEquals(l.Owner, owner));

    public void Raise(T value)
    {
        // A listener may open or close windows while it hears; only those present now are told.
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++)
        {
            var (owner, listener) = listeners[i];
            if (IsGone(owner))
            {
                listeners.RemoveAt(i);
                i--;
                count--;
                continue;
            }
            try
            {
                listener(value);
            }
            catch (Exception ex)
            {
                Log.Error($"a listener of the ticker on {owner} failed: {ex}");
            }
        }
    }

    /// <summary>Destroyed, or under a node that is going away at the end of this frame.</summary>
    private static bool IsGone(Behaviour owner)
    {
        if (owner.IsDestroyed) return true;
        for (var node = owner.Node; node is not null; node = node.Parent)
        {
            if (node.IsDestroyed || node.IsDestroyPending) return true;
        }
        return false;
    }
}
