using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class PuzzleWindow
{
    public const float W = 1320, H = 960, BoardSize = 720;

    /// <summary>The puzzle pictures in "icons/other"; a puzzle takes those whose name holds its mission and picture names.</summary>
    public static readonly IReadOnlyList<string> Pictures = new[] { "最强大脑第二关", "最强大脑第三关", "最强大脑第五关", "寻画记古画" };

    /// <summary>What the pieces show when no picture matches.</summary>
    public const string DefaultPicture = "拼图山水", SparkPicture = "拼图星光";

    public static void Register() => TemplateRegistry.Register(CardGameWindow.Bundle, TemplateName, Build);

    private static Node Build(Node? parent)
    {
        var box = CardGameWindow.Frame(parent, TemplateName, W, H, out var title);
        var n = box.Node;
        title.Text = "拼图";
        float bx = 70, by = 150;
        var frame = UiBox.Create(n, "boardFrame", Theme.Brush(Theme.Frame.Field));
        frame.SetRect(bx - 10, by - 10, BoardSize + 20, BoardSize + 20);
        var boards = Enum.GetValues<PuzzleSize>().Select(s => Board(n, s, bx, by)).ToArray();
        float rx = bx + BoardSize + 60, rw = W - rx - 60;
        var step = StoryWindowLook.Label(n, "", Theme.BodySize + 6, rx, by, rw, 56, "stepText", TextAnchor.MiddleCenter);
        step.Color = Theme.Highlight;
        var previewFrame = UiBox.Create(n, "previewFrame", Theme.Brush(Theme.Frame.Field));
        previewFrame.SetRect(rx, by + 80, rw, rw);
        var preview = UiImage.Create(previewFrame.Node, null, "preview");
        preview.SetRect(8, 8, rw - 16, rw - 16);
        preview.RaycastTarget = false;
        var hint = StoryWindowLook.Label(n, "按住一块拖到另一块上，两块互换位置。", Theme.SmallSize, rx, by + 100 + rw, rw, 90, "hintText", TextAnchor.UpperCenter);
        hint.Wrap = true;
        hint.Color = Theme.TextDim;
        var close = StoryWindowLook.Button(n, "放弃", rx + (rw - 200) / 2, by + BoardSize - 70, 200, 64, ButtonSoundType.Close, "closeBtn");
        var spark = UiBox.Create(n, "particle");
        spark.SetRect(0, 0, W, H);
        var window = new PuzzleWindow
        {
            closeBtn = close, contents = boards, stepText = step, particle = spark.Node,
            sprites = Pictures.Select(p => AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.OtherIcon, p)).ToArray(),
            nowSP = AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.OtherIcon, DefaultPicture),
            followPrefab = Ghost,
            preview = preview,
        };
        n.AddBehaviour(window);
        n.AddBehaviour(new UISimpleBackground { OpenSound = AudioMgr.Sound("点击通用1") });
        return n;
    }

    /// <summary>A board of one size: n × n pieces in solved order, placed by <see cref="Arrange"/>.</summary>
    private static Node Board(Node window, PuzzleSize s, float x, float y)
    {
        int k = SizeOf(s);
        var board = UiBox.Create(window, "content" + k);
        board.SetRect(x, y, BoardSize, BoardSize);
        for (int i = 0; i < k * k; i++) PuzzleGrid.Create(board.Node, "piece" + i, BoardSize / k - 2);
        board.Node.SetActive(false);
        return board.Node;
    }

    /// <summary>The ghost: the piece's square under the pointer, which takes no hits so the drop finds what lies below.</summary>
    private static UiImage Ghost(Node? canvas)
    {
        var ghost = UiImage.Create(canvas, null, "follow");
        ghost.RaycastTarget = false;
        ghost.Color = new Color(255, 255, 255, 210);
        return ghost;
    }

    public required UiImage preview;

    /// <summary>
    /// Puts each piece of the shown board where its place among its siblings says: places run up each
    /// column from the lower left, the way the pieces cut the picture.
    /// </summary>
    public void Arrange()
    {
        int k = GetSize();
        float cell = BoardSize / k;
        foreach (var piece in grids)
        {
            int s = piece.Node.SiblingIndex;
            piece.img.Position = new Vector2(s / k * cell + 1, (k - 1 - s % k) * cell + 1);
        }
        preview.Sprite = nowSP;
    }

    /// <summary>A burst of sparks from the board's middle.</summary>
    private void PlayParticle()
    {
        var at = new Vector2(70 + BoardSize / 2, 150 + BoardSize / 2);
        var picture = AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.OtherIcon, SparkPicture);
        for (int i = 0; i < 28; i++)
        {
            var spark = UiImage.Create(particle, picture, "spark" + i);
            spark.RaycastTarget = false;
            spark.SetRect(at.X - 24, at.Y - 24, 48, 48);
            if (picture is null) spark.Color = Theme.Highlight;
            float angle = GameRandom.Range(0f, MathF.PI * 2), reach = GameRandom.Range(160f, 420f);
            spark.Node.MoveTo(spark.Position + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, 0.9f).SetEase(Ease.OutQuad);
            spark.Node.AlphaGroup().FadeTo(0f, 0.9f).OnComplete(spark.Node.Destroy);
        }
    }
}
