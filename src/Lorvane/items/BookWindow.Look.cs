/*
 * Builds the reader's widget tree and hands the live parts to a BookWindow behaviour, whose Awake
 * hooks the buttons and the page field. Open then creates the window by TemplateName and calls
 * Load, which measures the text against the contentText box laid out here. The look therefore
 * decides the paging as well as the appearance.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class BookWindow
{
    public const float W = 1500, H = 960;

    /// <summary>The page box: its size, font and spacing decide how many pages a text makes.</summary>
    public const float PageX = 110, PageY = 130, PageW = W - 220, PageH = H - 290;
    /// <summary>
    /// Changing these or the page box cuts every text differently, while the save keeps only a page
    /// index: a saved page 12 would then open at other words, or at the first page if the book now
    /// has fewer pages.
    /// </summary>
    public const int PageFontSize = 28, PageLineSpacing = 14;

    private static readonly Color Paper = new(226, 212, 178), Ink = new(52, 40, 30);

    public static void Register() => TemplateRegistry.Register(Config.PrefabPath, TemplateName, Build);

    internal static Node Build(Node? parent)
    {
        var box = DialogTemplates.Window(parent, TemplateName, W, H);
        var n = box.Node;
        box.RaycastTarget = true;
        var paper = UiImage.Create(n, null, "Paper");
        paper.SetRect(40, 40, W - 80, H - 80);
        paper.Color = Paper;
        paper.RaycastTarget = false;
        var title = DialogTemplates.Text(n, "titleText", Theme.TitleSize, TextAnchor.MiddleCenter, 160, 60, W - 320, 56);
        title.Color = Ink;
        title.IsRich = false;
        // Measuring runs on this very widget, so wrap and spacing must be set before Load. Plain
        // text keeps tags in a book literal; Loading turns rich text on only for the failure
        // message.
        var content = DialogTemplates.Text(n, "contentText", PageFontSize, TextAnchor.UpperLeft, PageX, PageY, PageW, PageH);
        content.Wrap = true;
        content.LineSpacing = PageLineSpacing;
        content.Color = Ink;
        content.IsRich = false;

        // The page box ends at 130 + 670 = 800, so the bar at 830 leaves 30 clear.
        float barY = H - 130;
        var prev = DialogTemplates.Button(n, "上一页", W / 2 - 400, barY, ButtonSoundType.Normal, "prevBtn", 200, 64);
        var next = DialogTemplates.Button(n, "下一页", W / 2 + 200, barY, ButtonSoundType.Normal, "nextBtn", 200, 64);
        var field = UiInputField.Create(n, "", 130, 60, "pageInput");
        field.Position = new Vector2(W / 2 - 150, barY + 2);
        field.ContentType = ContentType.Integer;
        field.CharacterLimit = 6;
        var max = DialogTemplates.Text(n, "maxPageText", Theme.BodySize + 4, TextAnchor.MiddleLeft, W / 2 - 10, barY, 160, 64);
        max.Color = Ink;

        // The loading cover: blank paper over the page box, with the count of pieces measured.
        var cover = UiImage.Create(n, null, "loading");
        cover.SetRect(PageX, PageY, PageW, PageH);
        cover.Color = Paper;
        cover.RaycastTarget = true;
        // A child of the cover, so switching the loading node hides both.
        var loadingText = DialogTemplates.Text(cover.Node, "loadingText", Theme.TitleSize, TextAnchor.MiddleCenter, 0, 0, PageW, PageH);
        loadingText.Color = Ink;

        var back = new UISimpleBackground { _clickBackClose = true, OpenSound = AudioMgr.Sound(LetterWindow.OpenSound) };
        var close = DialogTemplates.CloseCross(n, W);
        close.Position = new Vector2(W - 110, 50);
        close.OnClick += () => back.Close();
        n.AddBehaviour(new BookWindow
        {
            titleText = title, contentText = content, maxPageText = max, loadingText = loadingText,
            nextBtn = next, prevBtn = prev, closeBtn = close, pageInput = field, loading = cover.Node,
        });
        n.AddBehaviour(back);
        n.AlphaGroup();
        return n;
    }
}
