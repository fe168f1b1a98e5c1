using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

public enum Acting
{
    Eat = 0,
    Eat2 = 1,
    Idle = 2,
    Jump = 3,
    Sleep = 4,
    Walk = 5,
    Idle2 = 6,
}

/// <summary>A figure of a set: what it is doing, played by its animation controller. The scene's own events call the actions.</summary>
public abstract class CharacterAnimation : Behaviour
{
    /// <summary>Set on the figure where the set is placed; a dead figure plays nothing.</summary>
    public bool IsDead;

    public FigureAnimator? Animator;

    public Acting Acting { get; protected set; }

    public abstract void SetAnimation(Acting acting);

    public void Eat() => SetAnimation(Acting.Eat);
    public void Eat2() => SetAnimation(Acting.Eat2);
    public void Idle() => SetAnimation(Acting.Idle);
    public void Jump() => SetAnimation(Acting.Jump);
    public void Sleep() => SetAnimation(Acting.Sleep);
    public void Walk() => SetAnimation(Acting.Walk);
    public void Idle2() => SetAnimation(Acting.Idle2);
    public void PlayAnimationComplete() => SetAnimation(Acting.Idle);
}

/// <summary>An animal of the ranch set: each state is a painted frame sequence.</summary>
public sealed class AnimalAnimation : CharacterAnimation
{
    public static readonly string[] States = { "eat", "eat4boar", "idle", "jump", "sleep", "walk", "idle2" };

    public static string? StateName(Acting acting) => (int)acting is >= 0 and < 7 ? States[(int)acting] : null;

    protected internal override void Start()
    {
        Animator ??= Node.GetBehaviour<FigureAnimator>();
        SetAnimation(Acting.Idle);
    }

    public override void SetAnimation(Acting acting)
    {
        if (IsDead) return;
        Acting = acting;
        if (StateName(acting) is { } state) Animator?.Play(state);
    }
}

/// <summary>
/// A figure's animation controller without a picture of its own: it keeps the playing state and its
/// frame, and the set's camera shows that frame. The states are the bundle's "kind_state" sequences,
/// read when first played: the bundles are not open yet while the scene is being built.
/// </summary>
public sealed class FigureAnimator : Behaviour
{
    public string Kind = "";

    private readonly Dictionary<string, FrameSequence> states = new(StringComparer.Ordinal);
    private FrameSequence? current;
    private float elapsed;

    public string? CurrentStateName { get; private set; }

    public void AddState(string name, FrameSequence sequence) => states[name] = sequence;

    public bool Has(string state) => states.ContainsKey(state);

    public static string SequenceName(string kind, string state) => kind + "_" + state;

    public bool Play(string state)
    {
        if (!states.TryGetValue(state, out var seq) && Kind.Length > 0
            && AssetBundleLoaderMgr.Instance.LoadAsset<FrameSequence>(Config.EffectPath, SequenceName(Kind, state)) is { } read)
            states[state] = seq = read;
        if (seq is null) return false;
        (current, CurrentStateName, elapsed) = (seq, state, 0);
        return true;
    }

    protected internal override void Update() => elapsed += Time.DeltaTime;

    /// <summary>The picture of the frame now playing, none before a state plays.</summary>
    public Sprite? Frame
    {
        get
        {
            if (current is not { Frames.Count: > 0 } seq) return null;
            int frame = (int)(elapsed * seq.Fps);
            return seq.Frames[seq.Loop ? frame % seq.Frames.Count : Math.Min(frame, seq.Frames.Count - 1)];
        }
    }
}
