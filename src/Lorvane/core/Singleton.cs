using Lorvane.Platform;

namespace Lorvane;

/// <summary>Base of the managers and windows that exist once per scene, reached as <c>T.Instance</c>.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    private static T? _instance;

    /// <summary>The live object of T in the loaded scene, or none.</summary>
    public static T? Instance => _instance;

    /// <summary>Registers this object; a derived class that overrides it calls it first.</summary>
    protected internal override void Awake() => _instance = (T)this;

    /// <summary>
    /// Empties the slot only when it holds this object: a stale second object going away must not
    /// unregister the live one.
    /// </summary>
    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
