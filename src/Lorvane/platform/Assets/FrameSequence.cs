using Lorvane.Platform.Ui;

namespace Lorvane.Platform.Assets;

/// <summary>An animation of a bundle: pictures shown one after the other at a fixed rate.</summary>
public sealed class FrameSequence(string name, IReadOnlyList<Sprite?> frames, float fps, bool loop)
{
    public string Name { get; } = name;

    /// <summary>One per frame; a picture that could not be loaded (no graphics device) is null, but still counts in the timing.</summary>
    public IReadOnlyList<Sprite?> Frames { get; } = frames;

    public float Fps { get; } = fps;
    public bool Loop { get; } = loop;
    public float Length => Frames.Count / Fps;
}
