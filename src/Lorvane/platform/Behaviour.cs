using System.Collections;

namespace Lorvane.Platform;

/// <summary>
/// Game logic attached to a <see cref="Node"/>. Steps run in this order over an object's life:
/// Awake once (when the node is first active), OnEnable (each activation), Start once before the first
/// Update, Update every frame and FixedUpdate every fixed step while active and enabled, OnDisable
/// (each deactivation), OnDestroy once.
/// </summary>
public abstract class Behaviour
{
    private bool enabled = true;

    public Node Node { get; internal set; } = null!;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnableRan { get; set; }
    internal bool Destroyed { get; set; }

    /// <summary>The routines this behaviour started, so stopping them never looks through anyone else's.</summary>
    internal List<Routine>? OwnRoutines { get; set; }

    /// <summary>Whether Update and FixedUpdate run; toggling it on an active node runs OnEnable or OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Awoken && !Destroyed) Node.SyncBehaviourEnabled(this);
        }
    }

    /// <summary>Active and enabled: the steps run.</summary>
    public bool IsActiveAndEnabled => enabled && !Destroyed && Node.ActiveInHierarchy;

    public bool IsDestroyed => Destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Starts a timed routine owned by this behaviour; its first step runs now. It stops when the node is
    /// deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Engine.StartRoutine(steps, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.StopRoutinesOf(this);

    public override string ToString() => $"{GetType().Name} on '{Node?.Path}'";
}
