using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The player's martial arts in one window: the learned skills on the page "武功" and the owned
/// manuals on the page "秘籍". Each page is its own panel and refreshes whenever it is shown, so a
/// level gained on the sheet or a manual taught by a raise is never missing.
/// </summary>
public sealed class MartialArtsWindow : Behaviour
{
    public const string TemplateName = "MartialArtsWindow";
    public const float W = 1500, H = 900, PageTop = 90;
    public static readonly string[] PageNames = { "武功", "秘籍" };

    public required UiToggle[] pages;
    public required SkillWindow skillWindow;
    public required GongFaWindow gongFaWindow;
    public required UiButton closeBtn;

    public static void Register() => TemplateRegistry.Register(DialogTemplates.Bundle, TemplateName, Build);

    /// <summary>Opens the window on the normal layer at the skills; none when the screen has no such layer or template.</summary>
    public static MartialArtsWindow? Open() => DialogTemplates.Create<MartialArtsWindow>(TemplateName, UIMain.NormalTrans);

    private static Node Build(Node? parent)
    {
        var box = StoryWindowLook.Frame(parent, TemplateName, W, H, out var title);
        var n = box.Node;
        title.Text = "武学";
        var pages = StoryWindowLook.TabRow(n, PageNames, "page", 160, new Vector2(40, 18));
        var back = new UISimpleBackground { _clickBackClose = true, OpenSound = AudioMgr.Sound("点击通用1") };
        var close = StoryWindowLook.Close(n, W, back);
        var skills = SkillWindow.Build(Page(n, "SkillWindow"));
        var bookPage = Page(n, "GongFaWindow");
        // The manual page wakes when first shown, so it reads the player as it is then.
        bookPage.SetActive(false);
        var books = GongFaWindow.Build(bookPage);
        n.AddBehaviour(back);
        n.AddBehaviour(new MartialArtsWindow { pages = pages, skillWindow = skills.Named("skillWindow"), gongFaWindow = books.Named("gongFaWindow"), closeBtn = close });
        return n;
    }

    private static Node Page(Node window, string name)
    {
        var page = UiBox.Create(window, name);
        page.SetRect(0, PageTop, W, H - PageTop);
        return page.Node;
    }

    protected internal override void Awake()
    {
        for (int i = 0; i < pages.Length; i++)
        {
            int index = i;
            pages[i].ValueChanged += on =>
            {
                if (on) ShowPage(index);
            };
        }
    }

    public void ShowPage(int index)
    {
        if (!pages[index].IsOn) pages[index].SetIsOnWithoutNotify(true);
        skillWindow.Node.SetActive(index == 0);
        gongFaWindow.Node.SetActive(index == 1);
    }

    /// <summary>The page's list as a scrolled grid of cells three to a row.</summary>
    internal static Node CellGrid(Node page, float y)
    {
        var scroll = ScrollView.Create(page, W - 80, H - PageTop - y - 40, true, "scrollRect");
        scroll.Position = new Vector2(40, y);
        var grid = GridLayout.On(scroll.Content.Node, new Vector2(CellWidth, CellHeight), 3);
        grid.Spacing = new Vector2(22, 18);
        grid.Padding = new Padding(6, 6, 0, 6);
        grid.FitHeight = true;
        return scroll.Content.Node;
    }

    public const float CellWidth = 440, CellHeight = 120;

    /// <summary>The sockets of "icons/other" the skill and manual cells set their pictures in.</summary>
    public const string SkillSocket = "空武功", BookSocket = "空秘籍";

    /// <summary>
    /// A list cell: the whole cell one button, its picture set in a socket and framed in the quality's
    /// colour at the left. Without the socket's picture the socket is a plain dark square.
    /// </summary>
    internal static (UiButton Button, UiImage Quality, UiImage Icon) Cell(Node parent, string name, string socket)
    {
        var button = UiButton.Create(parent, "", CellWidth, CellHeight, name);
        button.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        var quality = UiImage.Create(button.Node, null, "Quality");
        quality.SetRect(12, 10, 100, 100);
        quality.RaycastTarget = false;
        var picture = AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.OtherIcon, socket);
        var back = UiImage.Create(button.Node, picture, "IconBack");
        back.SetRect(16, 14, 92, 92);
        back.RaycastTarget = false;
        back.Color = picture is null ? new Color(30, 26, 22) : Color.White;
        var icon = UiImage.Create(button.Node, null, "Icon");
        icon.SetRect(16, 14, 92, 92);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        return (button, quality, icon);
    }

    internal static UiText CellText(Node cell, string name, int size, float y, float w = 230) =>
        StoryWindowLook.Label(cell, "", size, 128, y, w, size + 16, name);

    /// <summary>A frame in the quality's colour, fully opaque whatever the colour's own alpha.</summary>
    internal static void Tint(UiImage frame, ObjectQuality quality)
    {
        var c = ColorBuffer.GetQualityColor(quality);
        frame.Color = new Color(c.R, c.G, c.B, (byte)255);
    }

    /// <summary>The sort choice both pages offer, in the common dropdown.</summary>
    internal static void SortDialog(int current, Action<object, int> choose) =>
        InteractUtility.CreateDropdown(new[] { "无", "稀有度" }, "选择排序方式", current, "", null, (dialog, value) => choose(dialog, value));

    /// <summary>A stored sort choice is kept in the settings file and its dialog closes.</summary>
    internal static void SortChosen(object go)
    {
        GameManager.SystemData.SaveSystem();
        if (go is Node dialog) UISimpleBackground.Close(dialog);
    }

    /// <summary>Quality lowest first; equal qualities keep their order.</summary>
    internal static List<T> SortByQuality<T>(IEnumerable<T> rows, Func<T, ObjectBase> record, bool sort) =>
        sort ? rows.OrderBy(r => (int)record(r).Quality).ToList() : rows.ToList();
}
