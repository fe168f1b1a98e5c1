/*
 * Runs one jigsaw from opening to ending. Open creates the window and UIInit picks the picture,
 * collects the pieces of the chosen board and starts Opening, which shows the whole picture,
 * shuffles it and then allows dragging. A drag that ends on another piece calls Swap and then
 * CheckResult, which counts the step and may lead to Success or Fail; both start End, which locks
 * the board and reports the outcome. A piece's place is its node's SiblingIndex, compared with its
 * index in grids.
 */
using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The jigsaw: a picture cut into n × n squares and shuffled, put right by dragging one square onto
/// another within a step limit. It ends once, solved, failed or given up, with a confirmation, the
/// puzzle's own conversation when the content has one, and the caller's callback.
/// </summary>
public sealed partial class PuzzleWindow : Behaviour
{
    /// <summary>
    /// The values index contents, so they must keep the order in which the boards are built.
    /// </summary>
    public enum PuzzleSize
    {
        Small = 0,
        Medium = 1,
        Large = 2,
    }

    public const string TemplateName = "PuzzleWindow";
    public const string HelperItem = "逆天拼图小助手", MissSound = "点击失败", BrainTitle = "最强大脑";
    public const float GrowSeconds = 1f, RestSeconds = 0.7f, EndPause = 1f, GiveUpPause = 0.2f;

    public PuzzleSize size;
    public required UiButton closeBtn;
    public required Sprite?[] sprites;
    public Sprite? nowSP;
    public required Node[] contents;
    public required Func<Node?, UiImage> followPrefab;
    /// <summary>
    /// Pieces in solved order, whatever their present places: piece i belongs at sibling index i.
    /// </summary>
    public List<PuzzleGrid> grids = new();
    public int Step;
    public string miss = "", puzzleName = "";
    public required UiText stepText;
    public required Node particle;
    public Action? onSuccess, onFail;

    /// <summary>The puzzle has ended; no swap, win or giving up counts after that.</summary>
    public bool ended;

    private Routine? opening;

    public static PuzzleWindow? Open(string missName, string pName, PuzzleSize size, Action? success = null, Action? fail = null)
    {
        var window = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<PuzzleWindow>();
        window?.UIInit(missName, pName, size, success, fail);
        return window;
    }

    protected internal override void Awake() => closeBtn.OnClick += GiveUp;

    /// <summary>
    /// The title adds 40 steps at each size. It is looked up afresh on every call, so the limit can
    /// change during a puzzle.
    /// </summary>
    public int MaxStep()
    {
        bool brain = GameManager.Player.GetTitle(BrainTitle, true) is not null;
        return size switch
        {
            PuzzleSize.Small => brain ? 80 : 40,
            PuzzleSize.Medium => brain ? 130 : 90,
            PuzzleSize.Large => brain ? 200 : 160,
            _ => brain ? 80 : 40,
        };
    }

    public int GetSize() => SizeOf(size);

    public static int SizeOf(PuzzleSize s) => s switch { PuzzleSize.Medium => 5, PuzzleSize.Large => 6, _ => 4 };

    public Node GetContent() => contents[Math.Clamp((int)size, 0, contents.Length - 1)];

    public void UIInit(string missName, string pName, PuzzleSize puzzleSize, Action? success, Action? fail)
    {
        onSuccess = success;
        onFail = fail;
        miss = missName;
        puzzleName = pName;
        // Several matches are settled by a random draw; with none, nowSP keeps the picture it
        // already had.
        var candidates = sprites.Where(s => s is not null && s.Name.Contains(miss + puzzleName, StringComparison.Ordinal)).ToList();
        if (candidates.Count > 0) nowSP = candidates.Count == 1 ? candidates[0] : candidates[GameRandom.Range(0, candidates.Count)];
        Step = 0;
        ended = false;
        size = puzzleSize;
        int n = GetSize();
        grids.Clear();
        foreach (var board in contents) board.SetActive(false);
        var content = GetContent();
        content.SetActive(true);
        foreach (var child in content.Children)
        {
            if (child.GetBehaviour<PuzzleGrid>() is { } piece) grids.Add(piece);
        }
        for (int x = 1; x <= n; x++)
        {
            for (int y = 1; y <= n; y++)
            {
                // Counts up one column before the next, as Arrange does: with n = 4, column 2 and
                // row 3 give (2 - 1) * 4 + 2 = 6.
                int i = (x - 1) * n + (y - 1);
                if (i < grids.Count) grids[i].Init(this, x, y, n);
            }
        }
        for (int i = 0; i < grids.Count; i++)
        {
            // Solved order with dragging off, so the opening shows the whole picture and no swap
            // is counted before the shuffle.
            grids[i].Node.SiblingIndex = i;
            grids[i].CanDrag = false;
        }
        Arrange();
        StopRoutine(opening);
        opening = StartRoutine(Opening(content));
        stepText.Text = StepLine();
        MessageHelper.ShowInfo("目标：" + MaxStep() + "步内拼好拼图", 1);
    }

    private string StepLine() => "步数：" + Step + "/" + MaxStep();

    private IEnumerator Opening(Node board)
    {
        var element = board.GetBehaviour<UiElement>();
        if (element is not null) element.Scale = new Microsoft.Xna.Framework.Vector2(0.6f);
        board.ScaleTo(1f, GrowSeconds);
        yield return Wait.Seconds(GrowSeconds);
        board.ScaleTo(1f, RestSeconds);
        yield return Wait.Seconds(RestSeconds);
        if (ended) yield break;
        int count = grids.Count;
        foreach (var piece in grids)
        {
            // Each draw moves a piece within the sibling list, so equal draws still leave every
            // piece a place of its own.
            piece.Node.SiblingIndex = GameRandom.Range(0, count);
            piece.CanDrag = true;
        }
        Arrange();
        if (GameManager.Root.ItemCheck(HelperItem, 1, false))
        {
            ForceSuccess();
            MyHelper.AddItem(HelperItem, -1, true);
        }
    }

    /// <summary>Exchanges the places of two pieces of one board.</summary>
    public static void Swap(Node a, Node b)
    {
        int ia = a.SiblingIndex, ib = b.SiblingIndex;
        if (ia == ib) return;
        var (low, high) = ia < ib ? (a, b) : (b, a);
        int lo = Math.Min(ia, ib), hi = Math.Max(ia, ib);
        // Moving high down to lo pushes low and the pieces between up by one; moving low to hi
        // brings those between back. For 2 and 5, high takes 2, low slips to 3 and then goes to 5,
        // and the others end where they began.
        high.SiblingIndex = lo;
        low.SiblingIndex = hi;
        if (a.Parent?.Parent?.GetBehaviour<PuzzleWindow>() is { } window) window.Arrange();
    }

    public bool IsSolved() => grids.Select((g, i) => g.Node.SiblingIndex == i).All(b => b);

    public void CheckResult()
    {
        if (ended) return;
        Step++;
        stepText.Text = StepLine();
        // The win is tested before the limit, so solving the picture on the last allowed step
        // succeeds.
        if (IsSolved()) Success();
        else if (Step >= MaxStep()) Fail();
    }

    /// <summary>
    /// Puts the pieces back in rising order, then wins through CheckResult, so the forced win
    /// itself counts as one step.
    /// </summary>
    public void ForceSuccess()
    {
        if (ended) return;
        for (int i = 0; i < grids.Count; i++) grids[i].Node.SiblingIndex = i;
        Arrange();
        CheckResult();
    }

    public void Success()
    {
        if (ended) return;
        AudioMgr.Instance?.PlayAudio("小游戏成功1");
        PlayParticle();
        StartRoutine(End(true));
    }

    public void Fail()
    {
        if (ended) return;
        AudioMgr.Instance?.PlayAudio("小游戏失败");
        StartRoutine(End(false));
    }

    private IEnumerator End(bool won)
    {
        ended = true;
        StopRoutine(opening);
        PuzzleGrid.DropGhost();
        foreach (var piece in grids) piece.CanDrag = false;
        yield return Wait.Seconds(EndPause);
        void After()
        {
            // The window closes before any conversation starts, and the caller's callback comes
            // last, whether or not a conversation exists.
            Close();
            string block = miss + puzzleName + (won ? "拼图成功" : "拼图失败");
            if (DialogMgr.Instance is { } dia && dia.HaveConversation(block, "")) dia.StartConversation(block, "");
            (won ? onSuccess : onFail)?.Invoke();
        }
        MessageHelper.ShowConfirm(won ? "冒险成功，花了" + Step + "步！" : "冒险失败！", After, null, After);
    }

    public void GiveUp()
    {
        if (ended) return;
        MessageHelper.ShowConfirm("你确定要放弃吗？", () => StartRoutine(GiveUpLater()));
    }

    private IEnumerator GiveUpLater()
    {
        yield return Wait.Seconds(GiveUpPause);
        // Fail checks ended again, so a puzzle that ended while the question or this pause was
        // running does not end twice.
        Fail();
    }

    public void Close() => UISimpleBackground.Close(Node);

    protected internal override void OnDestroy() => PuzzleGrid.DropGhost();
}
