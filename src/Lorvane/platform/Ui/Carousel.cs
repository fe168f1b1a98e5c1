using Microsoft.Xna.Framework;

namespace Lorvane.Platform.Ui;

/// <summary>
/// A sideways virtual list that settles with an entry in the middle: when a drag ends (and once a fling
/// has slowed down) it glides to the nearest entry and reports it. Padding lets the first and last
/// entries reach the middle too.
/// </summary>
public sealed class Carousel : Behaviour
{
    private Tween? settle;
    private bool wasMoving;

    /// <summary>Raised with the entry in the middle once the carousel has settled.</summary>
    public event Action<int>? Settled;

    public VirtualList List { get; private set; } = null!;

    public float SettleSeconds { get; set; } = 0.2f;

    /// <summary>How far from the middle (pixels) a cell has faded and shrunk to <see cref="FarthestLook"/>; 0 leaves cells as they are.</summary>
    public float FadeDistance { get; set; }

    /// <summary>The alpha and scale of a cell at <see cref="FadeDistance"/> or beyond.</summary>
    public float FarthestLook { get; set; } = 0.6f;

    public static Carousel Create(Node? parent, float width, float height, Vector2 cellSize, Func<Node, Node>? cellFactory = null,
        string name = "Carousel")
    {
        var list = VirtualList.Create(parent, width, height, cellSize, 1, cellFactory, vertical: false, name);
        float side = (width - cellSize.X) / 2;
        list.Padding = new Padding(side, (height - cellSize.Y) / 2, side, 0);
        var c = list.Node.AddBehaviour<Carousel>();
        c.List = list;
        list.Scroll.ShowScrollbar = false;
        list.Scroll.Pointer.BeginDrag += _ => c.settle?.Kill();
        list.Scroll.Pointer.EndDrag += _ => c.wasMoving = true;
        return c;
    }

    private float Stride => List.CellSize.X + List.Spacing.X;

    /// <summary>The entry nearest the middle now.</summary>
    public int CenterIndex => List.Count == 0 ? -1 : Math.Clamp((int)MathF.Round(List.Scroll.Offset.X / Stride), 0, List.Count - 1);

    /// <summary>How far (pixels) an entry's middle is from the carousel's middle; callers fade and shrink cells by it.</summary>
    public float DistanceFromCenter(int index) => index * Stride - List.Scroll.Offset.X;

    /// <summary>Glides (or jumps, with duration 0) to put an entry in the middle.</summary>
    public void SnapTo(int index, float duration = -1)
    {
        if (List.Count == 0) return;
        index = Math.Clamp(index, 0, List.Count - 1);
        settle?.Kill();
        List.Scroll.StopMovement();
        float target = index * Stride;
        float seconds = duration < 0 ? SettleSeconds : duration;
        if (seconds <= 0)
        {
            List.Scroll.Offset = new Vector2(target, 0);
            Report(index);
            return;
        }
        settle = Tweens.To(() => List.Scroll.Offset.X, x => List.Scroll.Offset = new Vector2(x, 0), target, seconds)
            .SetEase(Ease.OutQuad).SetLink(Node).OnComplete(() => Report(index));
    }

    private void Report(int index) => Guard.Run($"carousel '{Node.Path}'", () => Settled?.Invoke(index));

    /// <summary>The alpha and scale of a cell at a distance from the middle.</summary>
    public float LookAt(float distance) =>
        FadeDistance <= 0 ? 1f : Math.Clamp(1f - Math.Abs(distance) / FadeDistance, FarthestLook, 1f);

    private void FadeCells()
    {
        if (FadeDistance <= 0) return;
        foreach (var (index, cell) in List.ShownCells)
        {
            float look = LookAt(DistanceFromCenter(index));
            cell.AlphaGroup().Alpha = look;
            if (cell.Widget is { } w)
            {
                // Cells shrink about their middle, so the row stays on one line.
                w.TransformOrigin = new Vector2(0.5f, 0.5f);
                w.Scale = new Vector2(look, look);
            }
        }
    }

    protected internal override void Update()
    {
        FadeCells();
        // A fling glides on in the scroll view; settle once it has nearly stopped.
        if (!wasMoving) return;
        var before = List.Scroll.Offset;
        if (settle is { IsActive: true }) return;
        if (MathF.Abs(DistanceFromCenter(CenterIndex)) < 0.5f && before == lastOffset)
        {
            wasMoving = false;
            Report(CenterIndex);
            return;
        }
        if (before == lastOffset || MathF.Abs(before.X - lastOffset.X) < 2f)
        {
            wasMoving = false;
            SnapTo(CenterIndex);
        }
        lastOffset = before;
    }

    private Vector2 lastOffset = new(float.NaN);
}
