using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// Keeps a panel beside the pointer. With <see cref="AutoChoosePivot"/> the panel opens to the right,
/// above the pointer in the lower half of the screen and below it in the upper half, so it stays on screen.
/// </summary>
public sealed class UIFollowMouse : Behaviour
{
    public float offsetX = 50, offsetY = 50;
    public bool AutoChoosePivot = true;
    public UiElement? tip;

    /// <summary>While true the panel stays where it is.</summary>
    public bool isStart;

    /// <summary>The pointer on the screen root, in reference pixels from its top-left corner.</summary>
    public Vector2 pos;

    public Node? canvasRect;
    public float width, height;

    public void Init(float x, float y, bool autochoose)
    {
        offsetX = x;
        offsetY = y;
        AutoChoosePivot = autochoose;
    }

    protected internal override void Awake()
    {
        tip = Node.GetBehaviour<UiElement>();
        canvasRect = UIMain.Canvas;
        var size = canvasRect?.ScreenSize ?? Vector2.Zero;
        if (size.X <= 0 || size.Y <= 0) size = new Vector2(ScreenLayout.ReferenceWidth, ScreenLayout.ReferenceHeight);
        width = size.X / 2;
        height = size.Y / 2;
    }

    protected internal override void OnEnable() => ForceUpdatePos();

    protected internal override void Update()
    {
        if (!isStart) ForceUpdatePos();
    }

    /// <summary>The pointer is in the right half of the screen root (the middle line counts as right).</summary>
    public bool CheckInputMouseX() => Pointer().X >= width;

    /// <summary>The pointer is in the upper half (the middle line counts as upper).</summary>
    public bool CheckInputMouseY() => Pointer().Y <= height;

    /// <summary>One follow step now.</summary>
    public void ForceUpdatePos()
    {
        if (tip is null) return;
        pos = Pointer();
        var at = pos + new Vector2(offsetX, offsetY);
        if (AutoChoosePivot)
        {
            offsetX = Math.Abs(offsetX);
            offsetY = Math.Abs(offsetY);
            at.X = pos.X + offsetX;
            // Lower half: the panel's bottom edge sits above the pointer; upper half: its top edge below.
            at.Y = pos.Y > height ? pos.Y - offsetY - tip.Size.Y : pos.Y + offsetY;
        }
        var canvasOrigin = canvasRect?.ScreenRect?.Location.ToVector2() ?? Vector2.Zero;
        tip.Position = Node.Parent?.ScreenToLocal(at + canvasOrigin) ?? at;
    }

    private Vector2 Pointer()
    {
        var screen = UiScreen.WindowToScreen(Services.Input.PointerPosition);
        var origin = canvasRect?.ScreenRect?.Location.ToVector2() ?? Vector2.Zero;
        return screen - origin;
    }
}
