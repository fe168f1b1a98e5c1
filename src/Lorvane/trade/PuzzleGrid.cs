using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>One piece of the jigsaw: a square of the picture that is dragged onto another piece to swap the two.</summary>
public sealed class PuzzleGrid : Behaviour
{
    /// <summary>The ghost being dragged; one for all pieces.</summary>
    public static Node? follow;

    public required UiImage img;
    public PuzzleWindow? puzzleWnd;
    public bool CanDrag;

    public static PuzzleGrid Create(Node board, string name, float size)
    {
        var image = UiImage.Create(board, null, name);
        image.Size = new Vector2(size, size);
        var grid = new PuzzleGrid { img = image };
        image.Node.AddBehaviour(grid);
        var pointer = image.Pointer;
        pointer.BeginDrag += grid.OnBeginDrag;
        pointer.Drag += grid.OnDrag;
        pointer.EndDrag += grid.OnEndDrag;
        return grid;
    }

    /// <summary>Shows the square of column x and row y (both from 1, rows counted up from the bottom) of the window's picture.</summary>
    public void Init(PuzzleWindow window, int x, int y, int n)
    {
        puzzleWnd = window;
        if (window.nowSP is not { } picture)
        {
            img.Sprite = null;
            return;
        }
        int w = picture.Width, h = picture.Height;
        int left = (x - 1) * w / n, right = x * w / n;
        int top = h - y * h / n, bottom = h - (y - 1) * h / n;
        img.Sprite = picture.Part(new Rectangle(left, top, right - left, bottom - top), picture.Name + "-" + x + "-" + y);
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (!CanDrag || puzzleWnd is null) return;
        DropGhost();
        var ghost = puzzleWnd.followPrefab(UIMain.Canvas);
        ghost.Sprite = img.Sprite;
        ghost.Size = img.Size;
        ghost.RaycastTarget = false;
        ghost.Node.AddBehaviour<UIFollowMouse>().Init(0, 0, false);
        ghost.Node.SetActive(true);
        follow = ghost.Node;
    }

    public void OnDrag(PointerEvent e)
    {
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!CanDrag || puzzleWnd is null) return;
        var over = GetOverUI(UIMain.Canvas, e.Position);
        DropGhost();
        var other = over?.GetBehaviour<PuzzleGrid>();
        if (other is null || other == this || other.puzzleWnd != puzzleWnd)
        {
            AudioMgr.Instance?.PlayAudio(PuzzleWindow.MissSound);
            return;
        }
        PuzzleWindow.Swap(Node, other.Node);
        puzzleWnd.CheckResult();
    }

    /// <summary>The top-most element under the pointer, or none; a failed test is only logged.</summary>
    public static Node? GetOverUI(Node? canvas, Vector2 at)
    {
        try
        {
            return canvas is null ? null : PointerLayer.HitTest(at);
        }
        catch (Exception ex)
        {
            Log.Info("the puzzle could not tell what is under the pointer: " + ex.Message);
            return null;
        }
    }

    public static void DropGhost()
    {
        follow?.Destroy();
        follow = null;
    }
}
