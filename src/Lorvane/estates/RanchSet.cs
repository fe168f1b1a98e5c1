using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The ranch set of the main scene: one figure per animal kind, named like the kind, and a camera.
/// The game draws no 3D, so each figure plays painted frames and the camera films the one figure
/// shown onto the picture the ranch window gives it. Hidden until the ranch window shows it.
/// </summary>
public static class RanchSet
{
    public const string CameraName = "Camera";

    public static Node Build()
    {
        var set = new Node("RanchTrans");
        foreach (var kind in RanchData.Data)
        {
            var figure = new Node(kind.Name);
            figure.SetParent(set);
            var animator = figure.AddBehaviour(new FigureAnimator { Kind = kind.Name });
            figure.AddBehaviour(new AnimalAnimation { Animator = animator });
            figure.AddBehaviour(new FigureRoutine { Rooting = kind.Name == "猪" });
        }
        var camera = new Node(CameraName);
        camera.SetParent(set);
        camera.AddBehaviour<RanchCamera>();
        set.SetActive(false);
        return set;
    }

}

/// <summary>Films the set: each frame the shown figure's picture goes to the window's camera image.</summary>
public sealed class RanchCamera : Behaviour
{
    public UiImage? TargetTexture;

    protected internal override void Update()
    {
        if (TargetTexture is null || TargetTexture.Node.IsDestroyPending || Node.Parent is not { } set) return;
        foreach (var figure in set.Children)
        {
            if (figure == Node || !figure.ActiveSelf) continue;
            if (figure.GetBehaviour<FigureAnimator>()?.Frame is { } frame) TargetTexture.Sprite = frame;
            return;
        }
    }
}

/// <summary>
/// What the set's director has a figure do: a fixed round of acts, a few seconds each, so the pen
/// looks lived in. Fixed rather than drawn, so that watching the ranch takes nothing from the game's
/// random sequence. The pig roots in the ground where the others graze.
/// </summary>
public sealed class FigureRoutine : Behaviour
{
    public const float Seconds = 4;

    private static readonly Acting[] Round = { Acting.Idle, Acting.Walk, Acting.Eat, Acting.Idle2, Acting.Jump, Acting.Walk, Acting.Sleep };

    public bool Rooting;
    private float elapsed;
    private int step;

    protected internal override void Update()
    {
        elapsed += Time.DeltaTime;
        if (elapsed < Seconds || Node.GetBehaviour<AnimalAnimation>() is not { } figure) return;
        elapsed = 0;
        step = (step + 1) % Round.Length;
        var act = Round[step];
        figure.SetAnimation(act == Acting.Eat && Rooting ? Acting.Eat2 : act);
    }
}
