using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// A side notice: it stays a moment, a little longer for each notice already in the column so that a
/// burst of gains reads one after another, then fades and slides off to the side the settings choose.
/// </summary>
public sealed class UISideInfo : Behaviour
{
    public required UiText infoText;
    public required Node contentTrans;
    public required AlphaGroup contentGroup;

    /// <summary>The stack of short notices and the side column, taken on the first side notice of a scene.</summary>
    public static Node? infoRect, sideInfoRect;

    public const float ExtraWaitPerNotice = 0.15f;
    public const float SlideDistance = 800f;

    /// <summary>How long this notice waits before it leaves; known once it is started.</summary>
    public float Wait { get; private set; }

    public void UIInit(string info, float showTime)
    {
        if (infoRect is null || infoRect.IsDestroyed || sideInfoRect is null || sideInfoRect.IsDestroyed)
        {
            infoRect = UIMain.InfoTrans;
            sideInfoRect = UIMain.SideInfoTrans;
        }
        infoText.Text = info;
        var column = Node.Parent;
        if (column is not null)
        {
            column.SetAsLastSibling();
            column.GetBehaviour<LayoutGroup>()?.RebuildNow();
        }
        Wait = WaitFor(column is null ? 1 : LiveCount(column), showTime);
        StartRoutine(Leave());
    }

    /// <summary>The wait of the n-th notice of the column (this one included).</summary>
    public static float WaitFor(int n, float showTime) => n < 2 ? showTime : (n - 1) * ExtraWaitPerNotice + showTime;

    /// <summary>Where the content slides to: the side of the screen the settings name.</summary>
    public static Vector2 SlideTarget(bool left) => new(left ? -SlideDistance : SlideDistance, 0);

    /// <summary>Notices removed this frame are still children until the frame ends; they no longer count.</summary>
    private static int LiveCount(Node column) => column.Children.Count(c => !c.IsDestroyPending && !c.IsDestroyed);

    private IEnumerator Leave()
    {
        yield return Platform.Wait.Seconds(Wait);
        bool left = MessageHelper.IsSideInfoLeft;
        Tweens.To(() => contentGroup.Alpha, a => contentGroup.Alpha = a, 0.4f, 0.3f).SetEase(Ease.Linear).SetLink(Node);
        contentTrans.MoveTo(SlideTarget(left), 0.4f).SetEase(Ease.Linear).OnComplete(Gone);
    }

    private void Gone()
    {
        if (Node.IsDestroyed || Node.IsDestroyPending) return;
        var column = Node.Parent;
        int count = column is null ? 0 : LiveCount(column);
        Node.Destroy();
        if (count > 1) column?.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }
}
