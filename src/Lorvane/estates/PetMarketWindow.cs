/*
 * Lays out the pet association's menu as seven tiles, three to a row, and connects each tile to
 * another window, a notice or the statistics text. Register hands Build to the template registry,
 * and Open creates the window from that template under the normal UI layer. Build creates the
 * tiles before it adds the behaviour, because Awake hooks its click handlers onto those button
 * fields. ViewData and DataText are static and read the current save on each call, so they work
 * without an open window.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The pet association's hub: the commission board, the adventures, the coin shop and the statistics.</summary>
public sealed class PetMarketWindow : Behaviour
{
    public const string TemplateName = "PetMarketWindow";
    public const float W = 1100, H = 700;
    public const string Title = "口袋协会", CoinShop = "口袋协会";

    public required UiButton weituoBtn, xiulianBtn, maoxianBtn, wuxueBtn, duihuanBtn, tupoBtn, shujuBtn;

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, Build);

    public static PetMarketWindow? Open() =>
        UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<PetMarketWindow>();

    private static Node Build(Node? parent)
    {
        var (box, _, back) = PetAssociationLook.Window(parent, TemplateName, Title, W, H);
        var n = box.Node;
        string[] captions = { "委托", "修炼", "冒险", "武学", "兑换", "突破", "数据" };
        string[] names = { "weituoBtn", "xiulianBtn", "maoxianBtn", "wuxueBtn", "duihuanBtn", "tupoBtn", "shujuBtn" };
        var b = new UiButton[captions.Length];
        const float tw = 300, th = 120, gap = 40;
        // Centres three tiles and two gaps: (1100 - 900 - 80) / 2 = 60, so the columns start at
        // 60, 400 and 740.
        float left = (W - 3 * tw - 2 * gap) / 2;
        for (int i = 0; i < captions.Length; i++)
        {
            int row = i / 3, col = i % 3;
            // The statistics sit alone under the middle of the last full row.
            if (i == 6) col = 1;
            b[i] = PetAssociationLook.Tile(n, captions[i], left + col * (tw + gap), 130 + row * (th + 50), tw, th, names[i]);
        }
        // The fields are filled by position, so captions, names and these indexes must stay in the
        // same order; moving one alone would put a caption on a button with another action.
        n.AddBehaviour(new PetMarketWindow
        {
            weituoBtn = b[0], xiulianBtn = b[1], maoxianBtn = b[2], wuxueBtn = b[3], duihuanBtn = b[4], tupoBtn = b[5], shujuBtn = b[6],
        });
        n.AddBehaviour(back);
        return n;
    }

    protected internal override void Awake()
    {
        weituoBtn.OnClick += () => PetWeiTuoWindow.Open();
        maoxianBtn.OnClick += () => PetMaoXianWindow.Open();
        duihuanBtn.OnClick += () => TradeCommonWindow.Open(CoinShop);
        xiulianBtn.OnClick += () => NotYet("PetXiuLianWindow.Open", "宠物修炼尚未开放");
        wuxueBtn.OnClick += () => PetWuXueWindow.Open();
        tupoBtn.OnClick += () => PetTuPoWindow.Open();
        shujuBtn.OnClick += ViewData;
    }

    /// <summary>A window of the association that is not in the game yet says so, rather than doing nothing.</summary>
    private static void NotYet(string window, string notice)
    {
        StandIn.Note(window, "the button shows a notice");
        MessageHelper.ShowInfo(notice);
    }

    public static void ViewData() => MessageHelper.ShowBigTip(DataText(), 0);

    /// <summary>The association's statistics as the text panel shows them.</summary>
    public static string DataText()
    {
        var save = GameManager.SaveDataRT;
        int level = PetMgr.GetPetAssociationLevel();
        int exp = save.PetAssociationExp;
        // Level 7 means every threshold is reached, so First would find none and throw; that is
        // why the top level is handled separately. Below it, 450 experience passes 200 and 400,
        // which gives level 3 and shows (450/800).
        string progress = level >= 7
            ? "(" + exp + "/已满级)"
            : "(" + exp + "/" + PetMgr.PetAssociationLevelExp().First(t => t > exp) + ")";
        return "\n协会等级:" + level + "级" + progress
            + "\n口袋币数量：" + GameManager.Root.ItemNum(PetMgr.Coin)
            + "\n完成委托数量：" + save.PetWeiTuoNum
            + "\n修炼获取经验：" + save.PetXiuLianTotalExp
            + "\n解锁宠物武学数：" + save.PetWuXue.List.Count
            + "\n";
    }
}
