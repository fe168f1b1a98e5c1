using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class NewUserWindow
{
    /// <summary>The picture of the pointing hand, in the common icon bundle.</summary>
    public const string PointerIcon = "新手指引";

    private const float MinSpot = 60, SpotPad = 14, TextWidth = 1200, TextHeight = 150, LowEdge = 200;

    /// <summary>The hand hangs below the spot's middle, its fingertip on the control.</summary>
    private static readonly Vector2 PointerOffset = new(-48, 0);

    /// <summary>The darkness over everything but the hole.</summary>
    public static readonly Color MaskColor = new(0, 0, 0, 178);

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, Build);

    private static Node Build(Node? parent)
    {
        var root = UiBox.Create(parent, TemplateName);
        root.Stretch();
        var n = root.Node;
        var centre = UiBox.Create(n, "centerTrans");
        centre.SetRect(ScreenLayout.ReferenceWidth / 2f - 180, ScreenLayout.ReferenceHeight / 2f - 100, 360, 200);
        // The spot lies beneath the mask: it is seen and tapped only through the hole.
        var spot = UiButton.Create(n, "", 200, 120, "smallMaskTrans");
        spot.LookSolid(Color.Transparent);
        var mask = UiMesh.Create<NewUserMask>(n, "userMask");
        mask.SetRect(0, 0, ScreenLayout.ReferenceWidth, ScreenLayout.ReferenceHeight);
        mask.Color = MaskColor;
        mask.inner_trans = spot;
        var hand = UiImage.Create(n, null, "animTrans");
        hand.Size = new Vector2(96, 96);
        hand.RaycastTarget = false;
        hand.PreserveAspect = true;
        IconMgr.LoadCommonIcon(PointerIcon, hand);
        var bottom = Explanation(n, "descriptionText", ScreenLayout.ReferenceHeight - TextHeight - 150);
        var top = Explanation(n, "descriptionTopText", 110);
        n.AddBehaviour(new UISimpleBackground { _isHaveBackground = false });
        n.AddBehaviour(new NewUserWindow
        {
            descriptionText = bottom, descriptionTopText = top, animTrans = hand, smallMaskTrans = spot, userMask = mask, centerTrans = centre,
        });
        return n;
    }

    private static UiText Explanation(Node parent, string name, float y)
    {
        var box = UiBox.Create(parent, name.Replace("Text", "Box", StringComparison.Ordinal), Theme.Brush(Theme.Frame.Panel));
        box.SetRect((ScreenLayout.ReferenceWidth - TextWidth) / 2, y, TextWidth, TextHeight);
        box.RaycastTarget = false;
        var text = UiText.Create(box.Node, "", Theme.BodySize + 2, name);
        text.SetRect(24, 12, TextWidth - 48, TextHeight - 24);
        text.Wrap = true;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    protected internal override void Start()
    {
        // The hand taps at the control for as long as the guide is shown.
        animTrans.Node.ScaleTo(0.85f, 0.45f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutQuad);
    }
}
