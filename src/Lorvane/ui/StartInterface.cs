using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The title scene: the painted title, the menu down its right side, the start-up bar, the about panel
/// and a cover for the first frames. Every member node is named after its member ("newGameBtn").
/// </summary>
public static class StartInterface
{
    public const string Background = "标题背景";
    public const string Music = "标题";
    public const float MenuX = 1500, MenuY = 330, MenuWidth = 300, MenuHeight = 64, MenuGap = 20;

    /// <summary>Starts decoding the title's picture, the largest thing it reads, while the window opens.</summary>
    public static void Prefetch() =>
        AssetBundle.Open(Path.Combine(Services.Files.StreamingAssetsPath, "Bundles"), Config.CommonIcon)?.Prefetch(Background);

    public static void Build(Scene scene)
    {
        // The title is all pictures and text; a host without a graphics device (logic tests going back to
        // the title) gets the scene without its screen.
        if (!Theme.CanDraw)
        {
            Log.Info("the title scene has no screen without a graphics device");
            return;
        }
        var main = UIMain.Create();
        new Node("AudioMgr").AddBehaviour<AudioMgr>();
        var lower = main.m_LowerTrans;

        // The title is on screen before the start-up load reads any bundle, so its picture and music are
        // read straight from their bundles here.
        string bundles = Path.Combine(Services.Files.StreamingAssetsPath, "Bundles");
        var picture = UiImage.Create(lower, AssetBundle.Open(bundles, Config.CommonIcon)?.Load<Sprite>(Background), "Background");
        picture.Stretch();
        picture.RaycastTarget = false;
        AssetBundleLoaderMgr.Instance.Prefetch();

        var version = UiText.Create(lower, "", Theme.SmallSize, "versionText");
        version.SetRect(ScreenLayout.ReferenceWidth - 260, ScreenLayout.ReferenceHeight - 60, 220, 36);
        version.Alignment = TextAnchor.MiddleRight;
        version.Color = new Color(70, 66, 62);

        var content = UiBox.Create(lower, "contentObj");
        content.SetRect(MenuX, MenuY, MenuWidth, 7 * (MenuHeight + MenuGap));
        var contentGroup = content.Node.AlphaGroup();
        string[] captions = { "新游戏", "读取", "设置", "关于", "更新说明", "存档目录", "退出" };
        string[] names = { "newGameBtn", "loadBtn", "settingsBtn", "aboutBtn", "updateInfoBtn", "openSaveBtn", "quitBtn" };
        var buttons = new UiButton[captions.Length];
        for (int i = 0; i < captions.Length; i++) buttons[i] = MenuButton(content.Node, captions[i], names[i], i);
        // Hidden until every start-up bundle is read: its buttons need the sounds and windows they open.
        content.Node.SetActive(false);

        var (loadingPanel, bar) = LoadingBar(lower);
        var (about, aboutText, aboutClose) = AboutPanel(lower);
        var mask = UiScreen.CreateCover(lower, new Color(12, 12, 14), "Mask");

        lower.AddBehaviour(new StartInterfaceMgr
        {
            versionText = version, Mask = mask.Node, contentObj = content.Node, contentGroup = contentGroup,
            loadingPanel = loadingPanel, loadingSlider = bar, aboutPanel = about, aboutText = aboutText, aboutCloseBtn = aboutClose,
            newGameBtn = buttons[0], loadBtn = buttons[1], settingsBtn = buttons[2], aboutBtn = buttons[3],
            updateInfoBtn = buttons[4], openSaveBtn = buttons[5], quitBtn = buttons[6], readTitleMusic = () => AssetBundle.Open(bundles, Config.MusicPath)?.Load<SoundClip>(Music),
        });
    }

    /// <summary>An ink-dark lacquer plaque with pale lettering, gold on hover.</summary>
    private static UiButton MenuButton(Node parent, string caption, string name, int row)
    {
        var b = UiButton.Create(parent, caption, MenuWidth, MenuHeight, name);
        b.Position = new Vector2(0, row * (MenuHeight + MenuGap));
        b.Caption.FontSize = Theme.TitleSize - 4;
        b.Node.AddBehaviour(new SimpleBtn { text = b.Caption, normalColor = Theme.Text, hoverColor = Theme.Highlight });
        return b;
    }

    public static (Node Panel, ImageSlider Bar) LoadingBar(Node parent)
    {
        const float w = 900, h = 14;
        var panel = UiBox.Create(parent, "loadingPanel");
        panel.SetRect((ScreenLayout.ReferenceWidth - w) / 2, ScreenLayout.ReferenceHeight - 150, w, 70);
        var caption = UiText.Create(panel.Node, "山中云深，行装收拾中……", Theme.SmallSize, "Caption");
        caption.SetRect(0, 0, w, 30);
        caption.Alignment = TextAnchor.MiddleCenter;
        caption.Color = new Color(60, 58, 56);
        var slider = Bar(panel.Node, 0, 44, w, h, "loadingSlider", new Color(40, 42, 48, 90), new Color(52, 56, 66));
        slider.MaxValue = 1;
        panel.Node.SetActive(false);
        return (panel.Node, slider);
    }

    /// <summary>A thin fill bar over its track.</summary>
    public static ImageSlider Bar(Node parent, float x, float y, float w, float h, string name, Color track, Color fill)
    {
        var back = UiImage.Create(parent, null, name);
        back.SetRect(x, y, w, h);
        back.Color = track;
        back.RaycastTarget = false;
        var front = UiImage.Create(back.Node, null, "Fill");
        front.SetRect(0, 0, w, h);
        front.Color = fill;
        front.FillMethod = FillMethod.Horizontal;
        front.FillAmount = 0;
        front.RaycastTarget = false;
        return back.Node.AddBehaviour(new ImageSlider { TargetGraphic = front });
    }

    private static (Node, UiText, UiButton) AboutPanel(Node parent)
    {
        const float w = 720, h = 360;
        var box = UiBox.Create(parent, "aboutPanel", Theme.Brush(Theme.Frame.Panel));
        box.SetRect((ScreenLayout.ReferenceWidth - w) / 2, (ScreenLayout.ReferenceHeight - h) / 2, w, h);
        box.RaycastTarget = true;
        var title = UiText.Create(box.Node, "关于", Theme.TitleSize, "Title");
        title.SetRect(0, 24, w, 50);
        title.Alignment = TextAnchor.MiddleCenter;
        title.Color = Theme.Highlight;
        var text = UiText.Create(box.Node, "", Theme.TitleSize, "aboutText");
        text.SetRect(40, 100, w - 80, 130);
        text.Alignment = TextAnchor.MiddleCenter;
        text.LineSpacing = 10;
        var close = UiButton.Create(box.Node, "关闭", 200, 60, "aboutCloseBtn");
        close.Position = new Vector2((w - 200) / 2, h - 96);
        close.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Close, text = close.Caption, normalColor = Theme.Text, hoverColor = Theme.Highlight });
        box.Node.SetActive(false);
        return (box.Node, text, close);
    }
}
