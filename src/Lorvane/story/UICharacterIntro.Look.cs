/*
 * Builds the node tree of the character intro and registers it as a template. CreateIn makes an
 * instance from that template, hides it and leaves it in OtherMgr.introPanel, which OnDestroy
 * clears again. Build only lays out the parts and hands them to the behaviour; the animation later
 * moves the rods between the invisible marks, widens the paper mask and swaps the scroll for the
 * card. The backdrop button lies under it all and takes the taps.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class UICharacterIntro
{
    public const string TemplateName = "CharacterIntro";

    /// <summary>The scroll's pictures in the common icon bundle.</summary>
    public const string PaperIcon = "卷轴纸", RodIcon = "卷轴轴";

    private const string PaperName = "Paper";
    private const float RodWidth = 72, RodHeight = 1080, CardW = 1100, CardH = 560;

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, Build);

    /// <summary>
    /// Builds the panel hidden, where the main scene keeps it for every intro; none while the template
    /// bundles are not loaded (the main scene is built before them on a first start).
    /// </summary>
    public static UICharacterIntro? CreateIn(Node? layer)
    {
        // Gives null without a layer, while the theme cannot draw, or while the template is not
        // there, so callers must accept having no panel.
        if (layer is null || !Theme.CanDraw || AssetBundleLoaderMgr.LoadPrefab(TemplateName) is not { } template) return null;
        var node = template.Instantiate(layer);
        node.SetActive(false);
        var panel = node.GetBehaviour<UICharacterIntro>();
        OtherMgr.introPanel = panel;
        return panel;
    }

    /// <summary>
    /// The order of creation matters: the mask comes first and the card last, as siblings under the
    /// root. The behaviour is added at the end because its Awake hooks maskBtn.OnClick and needs
    /// the finished parts.
    /// </summary>
    private static Node Build(Node? parent)
    {
        var root = UiBox.Create(parent, TemplateName);
        root.Stretch();
        var n = root.Node;
        var mask = UiButton.Create(n, "", ScreenLayout.ReferenceWidth, ScreenLayout.ReferenceHeight, "maskBtn");
        mask.Stretch();
        var content = UiBox.Create(n, "contentObj");
        content.SetRect(0, 0, ScreenLayout.ReferenceWidth, ScreenLayout.ReferenceHeight);
        var scroll = UiBox.Create(content.Node, "scrollObj");
        scroll.SetRect(0, 0, ScreenLayout.ReferenceWidth, ScreenLayout.ReferenceHeight);
        // Gets no rectangle here; StartAnim gives it one through SetPaperWidth before the scroll
        // shows.
        var paperMask = UiBox.Create(scroll.Node, "scrollMask");
        // The paper fills whatever width is open; its grain is even enough that the stretch does not show.
        var paper = UiImage.Create(paperMask.Node, null, PaperName);
        paper.Stretch();
        paper.RaycastTarget = false;
        IconMgr.LoadCommonIcon(PaperIcon, paper);
        var title = UiText.Create(scroll.Node, "", Theme.TitleSize + 8, "titleText");
        title.SetRect(0, ScreenLayout.ReferenceHeight / 2f - 40, ScreenLayout.ReferenceWidth, 80);
        title.Alignment = TextAnchor.MiddleCenter;
        title.Color = new Color(60, 36, 24);
        title.RaycastTarget = false;
        float middle = ScreenLayout.ReferenceWidth / 2f, top = (ScreenLayout.ReferenceHeight - RodHeight) / 2f;
        // An empty box that only records a rod's position. The x given is the rod's centre, so the
        // left edge lies RodWidth / 2 = 36 further left.
        UiBox Mark(string name, float x)
        {
            var m = UiBox.Create(scroll.Node, name);
            m.SetRect(x - RodWidth / 2f, top, RodWidth, RodHeight);
            return m;
        }
        // The marks use the same widths as the paper, so the rod centres sit on its edges: 62
        // either side of the middle when rolled, 800 when unrolled. Changing RolledWidth or
        // UnrolledWidth moves both together.
        var leftStart = Mark("scrollLeftStart", middle - RolledWidth / 2f);
        var rightStart = Mark("scrollRightStart", middle + RolledWidth / 2f);
        var leftEnd = Mark("scrollLeftEnd", middle - UnrolledWidth / 2f);
        var rightEnd = Mark("scrollRightEnd", middle + UnrolledWidth / 2f);
        // Sets a size but no position, since StartAnim copies that from the start marks. Rods are
        // made after the paper so that they cover its edges.
        UiImage Rod(string name)
        {
            var rod = UiImage.Create(scroll.Node, null, name);
            rod.Size = new Vector2(RodWidth, RodHeight);
            rod.RaycastTarget = false;
            IconMgr.LoadCommonIcon(RodIcon, rod);
            return rod;
        }
        var left = Rod("scrollLeft");
        var right = Rod("scrollRight");

        // The card is the unrolled paper itself, so it reads as the same scroll and nothing shows through it.
        var card = UiImage.Create(n, null, "introPanel");
        // Hangs under the root, not under contentObj or scrollObj, so it is neither turned nor
        // scaled with the scroll and stays visible when Finish hides scrollObj.
        card.SetRect((ScreenLayout.ReferenceWidth - CardW) / 2f, (ScreenLayout.ReferenceHeight - CardH) / 2f, CardW, CardH);
        card.RaycastTarget = false;
        IconMgr.LoadCommonIcon(PaperIcon, card);
        var frame = UiBox.Create(card.Node, "iconFrame", Theme.Brush(Theme.Frame.Cell));
        frame.SetRect(40, 50, 420, 460);
        var icon = UiImage.Create(card.Node, null, "iconImg");
        // Leaves a rim of 10 inside the frame on each side: 400 by 440 within 420 by 460.
        icon.SetRect(50, 60, 400, 440);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var name = UiText.Create(card.Node, "", Theme.TitleSize + 4, "nameText");
        name.SetRect(500, 60, 550, 80);
        name.Color = new Color(128, 36, 24);
        name.RaycastTarget = false;
        var description = UiText.Create(card.Node, "", Theme.BodySize + 2, "descriptionText");
        description.SetRect(500, 160, 550, 340);
        description.Wrap = true;
        description.Alignment = TextAnchor.UpperLeft;
        description.Color = new Color(52, 40, 30);
        description.RaycastTarget = false;
        var hint = UiText.Create(card.Node, "点击任意处继续", Theme.SmallSize, "hintText");
        // Starts at 560 - 60 = 500, just where the description's box ends (160 + 340).
        hint.SetRect(500, CardH - 60, 550, 40);
        hint.Color = new Color(110, 88, 64);
        hint.Alignment = TextAnchor.MiddleRight;
        hint.RaycastTarget = false;
        // Lets taps on the card through to the mask, whose click closes the panel. Finish fades
        // this same alpha group in.
        card.Node.AlphaGroup().BlocksRaycasts = false;

        n.AddBehaviour(new UICharacterIntro
        {
            scrollMask = paperMask, scrollLeft = left, scrollRight = right, scrollLeftStart = leftStart, scrollRightStart = rightStart,
            scrollLeftEnd = leftEnd, scrollRightEnd = rightEnd, scrollObj = scroll.Node, introPanel = card.Node, iconImg = icon,
            nameText = name, descriptionText = description, titleText = title, maskBtn = mask, contentObj = content.Node,
        });
        return n;
    }

    /// <summary>The backdrop's colour, which the scroll's steps change.</summary>
    private void SetBackdrop(Color colour) => maskBtn.LookSolid(colour);

    /// <summary>The backdrop's colour as last set.</summary>
    public Color BackdropColor => maskBtn.SolidColour ?? Color.Transparent;
}
