using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>Hover and spin animations: 1 grows on hover, 2 spins while shown, 3 reveals its object on hover.</summary>
public sealed class UISimpleAnim : Behaviour
{
    public int AnimType = 1;
    public float AnimScale = 1.2f;
    public float RotateTime = 1f;

    /// <summary>Degrees per <see cref="RotateTime"/>; only Z turns a flat element.</summary>
    public Vector3 RotateAngle;
    public Node? bindTrans;
    private bool spinning;

    private Node Target => bindTrans ?? Node;

    protected internal override void Awake()
    {
        var pointer = Node.Pointer();
        pointer.Enter += _ => OnEnter();
        pointer.Exit += _ => OnExit();
    }

    private void OnEnter()
    {
        if (AnimType == 1) Target.Scale = new Vector2(AnimScale, AnimScale);
        else if (AnimType == 3) Target.SetActive(true);
    }

    private void OnExit()
    {
        if (AnimType == 1) Target.Scale = Vector2.One;
        else if (AnimType == 3) Target.SetActive(false);
    }

    protected internal override void OnEnable()
    {
        if (AnimType != 2) return;
        Target.TransformOrigin = new Vector2(0.5f, 0.5f);
        Target.Rotation = 0;
        spinning = true;
    }

    // Turning on from where each turn ended keeps it going the same way for ever.
    protected internal override void Update()
    {
        if (spinning && RotateTime > 0) Target.Rotation += RotateAngle.Z * Time.DeltaTime / RotateTime;
    }

    protected internal override void OnDisable()
    {
        spinning = false;
        OnExit();
    }
}
