using Lorvane.Platform.Ui;

namespace Lorvane.Platform.Assets;

/// <summary>
/// A small animation controller: named states, each a frame sequence from a bundle, played one at a
/// time on the node's picture. It tells the state playing and how far through it is (1 = played once).
/// </summary>
public sealed class FrameAnimator : Behaviour
{
    private readonly Dictionary<string, FrameSequence> states = new(StringComparer.Ordinal);
    private FrameSequence? current;
    private string? currentState;
    private float elapsed;

    public float Speed { get; set; } = 1f;

    /// <summary>The name the playing state was added under, which need not be its sequence's.</summary>
    public string? CurrentStateName => currentState;

    /// <summary>Plays so far divided by one play's length; a looping state keeps counting past 1.</summary>
    public float NormalizedTime => current is null || current.Length <= 0 ? 0 : elapsed / current.Length;

    public void AddState(FrameSequence sequence, string? name = null) => states[name ?? sequence.Name] = sequence;

    /// <summary>Starts a state from its first frame; false when there is no state of that name.</summary>
    public bool Play(string state)
    {
        if (!states.TryGetValue(state, out var seq)) return false;
        current = seq;
        currentState = state;
        elapsed = 0;
        ShowFrame();
        return true;
    }

    protected internal override void Update()
    {
        if (current is null) return;
        elapsed += Time.DeltaTime * Speed;
        ShowFrame();
    }

    private void ShowFrame()
    {
        if (current is null || current.Frames.Count == 0 || Node.GetBehaviour<UiImage>() is not { } image) return;
        int frame = (int)(elapsed * current.Fps);
        frame = current.Loop ? frame % current.Frames.Count : Math.Min(frame, current.Frames.Count - 1);
        image.Sprite = current.Frames[frame];
    }
}
