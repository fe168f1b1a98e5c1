/*
 * Builds the card-matching window and names the pictures its cards can show. Register ties Build
 * to the template name that Open asks for; Build lays out the frame, the labels and 18 face-down
 * cards, then hands them to a CardGameWindow behaviour with four face sets. UIInit later gathers
 * the cards from under cardTrans and picks one of those sets, so both must be in place when Build
 * returns.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class CardGameWindow
{
    public const float W = 1240, H = 900;
    public const int Columns = 6, Rows = 3;
    /// <summary>
    /// Must stay even and above 0, or Refusal turns the game down: 6 * 3 = 18 cards make 9 pairs.
    /// </summary>
    public const int CardCount = Columns * Rows;

    /// <summary>The mini-games' templates live in this bundle.</summary>
    public const string Bundle = "prefabs6";

    /// <summary>Set 0: persons, by the names of their portraits in "icons/npcs".</summary>
    public static readonly IReadOnlyList<string> PersonFaces = new[]
    {
        "阿牛", "兰花", "古玲玲", "李小渔", "铁匠老张", "采参老人", "王府管家", "青衫老剑客", "丐帮高手", "华山剑师",
    };

    /// <summary>Sets 1 to 3: painted faces in "icons/other", by a set's word and a number.</summary>
    public static readonly IReadOnlyList<string> PaintedSets = new[] { "兵器", "珍馐", "灵兽" };

    /// <summary>
    /// A set needs at least CardCount / 2 faces, here 9, or Refusal stops the game before the deal.
    /// A larger grid therefore needs more faces in the sets, PersonFaces included.
    /// </summary>
    public const int PaintedPerSet = 10;

    /// <summary>
    /// Here set indexes PaintedSets, so it is one below the set number FaceNames takes; pictures
    /// count from 1, so (0, 0) gives "牌面兵器1".
    /// </summary>
    public static string PaintedFace(int set, int i) => "牌面" + PaintedSets[set] + (i + 1);

    /// <summary>The names of a set's faces, as the template fills it; a set number past the last reads the last.</summary>
    public static IEnumerable<string> FaceNames(int set) => set switch
    {
        0 => PersonFaces,
        1 or 2 => Enumerable.Range(0, PaintedPerSet).Select(i => PaintedFace(set - 1, i)),
        _ => Enumerable.Range(0, PaintedPerSet).Select(i => PaintedFace(2, i)),
    };

    public static void Register() => TemplateRegistry.Register(Bundle, TemplateName, Build);

    /// <summary>The mini-games' frame: the story windows' look with a body nothing under it shows through.</summary>
    internal static UiBox Frame(Node? parent, string name, float w, float h, out UiText title)
    {
        var box = StoryWindowLook.Frame(parent, name, w, h, out title, Theme.Frame.Dialog);
        box.RaycastTarget = true;
        return box;
    }

    private static Node Build(Node? parent)
    {
        var box = CardGameWindow.Frame(parent, TemplateName, W, H, out var title);
        var n = box.Node;
        title.Text = "翻牌配对";
        var count = StoryWindowLook.Label(n, NotStarted, Theme.BodySize + 4, 60, 84, W - 120, 48, "countDownText", TextAnchor.MiddleCenter);
        count.Color = Theme.Text;
        var cards = UiBox.Create(n, "cardTrans");
        float cw = CardGameGrid.Width, ch = CardGameGrid.Height, gap = 24;
        // Gaps lie only between cards: 6 * 160 + 5 * 24 = 1080 wide and 3 * 200 + 2 * 24 = 648
        // high, which leaves 80 at either side of the window.
        float gw = Columns * cw + (Columns - 1) * gap, gh = Rows * ch + (Rows - 1) * gap;
        cards.SetRect((W - gw) / 2, 160, gw, gh);
        for (int i = 0; i < CardCount; i++)
        {
            var card = CardGameGrid.Create(cards.Node, i);
            // Integer division gives the row and the remainder the column: card 7 is in column 1,
            // row 1, at (184, 224).
            card.Node.GetBehaviour<UiBox>()!.Position = new Vector2(i % Columns * (cw + gap), i / Columns * (ch + gap));
        }
        var big = StoryWindowLook.Label(n, "", 160, 0, 160, W, gh, "bigCountDownText", TextAnchor.MiddleCenter);
        big.Color = Theme.Highlight;
        // Hidden until CountInThenDeal switches it on; it lies over the card area.
        big.Node.SetActive(false);
        var hint = StoryWindowLook.Label(n, "每次翻开两张牌，相同的一对留在桌上；倒计时结束前翻开全部即为成功。", Theme.SmallSize,
            60, H - 70, W - 120, 40, "hintText", TextAnchor.MiddleCenter);
        hint.Color = Theme.TextDim;
        // Person faces start without a picture because UIInit loads the portraits at each opening;
        // painted ones are loaded here, once per window.
        List<CardFace> Set(int s) => FaceNames(s).Select(name => new CardFace(name, s == 0 ? null : IconMgr.LoadIconByRe(Config.OtherIcon, name))).ToList();
        n.AddBehaviour(new CardGameWindow
        {
            countDownText = count, bigCountDownText = big, cardTrans = cards.Node,
            sp0 = Set(0), sp1 = Set(1), sp2 = Set(2), sp3 = Set(3),
        });
        n.AddBehaviour(new UISimpleBackground { OpenSound = AudioMgr.Sound("点击通用1") });
        return n;
    }
}
