using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// One card of the blind box: it flies in showing only its quality's frame, pulses and turns its face
/// up. Its details open only once the face is up, so the pulse never gives the piece away early.
/// </summary>
public sealed class EquipShopCard : Behaviour
{
    public const float Width = 260, Height = 360, FlightTime = 0.4f, PulseTime = 0.1f, PulseFrom = 0.8f;
    public const int Pulses = 3;

    /// <summary>One frame per quality, named by the quality's number.</summary>
    public required Node[] qualityObjs;

    public required UiImage iconImg;
    public required UiText nameText, scoreText;
    public required UiButton detailBtn;
    public required Node contentObj;

    /// <summary>The seal on the card's back, hidden once the face is up.</summary>
    public required Node backObj;

    public Equip? saveEquip;
    public bool canView;

    public static EquipShopCard Create(Node parent)
    {
        var root = UiBox.Create(parent, "EquipShopCard");
        root.SetRect(0, 0, Width, Height);
        root.Node.TransformOrigin = new Vector2(0.5f, 0.5f);
        var frames = new Node[(int)ObjectQuality.PERFECT + 1];
        for (int q = 0; q < frames.Length; q++)
        {
            var frame = UiImage.Create(root.Node, null, q.ToString(System.Globalization.CultureInfo.InvariantCulture));
            frame.SetRect(0, 0, Width, Height);
            frame.Color = BagLook.QualityColor((ObjectQuality)q);
            frame.RaycastTarget = false;
            frames[q] = frame.Node;
        }
        var back = UiBox.Create(root.Node, "back", Theme.Brush(Theme.Frame.Dialog));
        back.SetRect(8, 8, Width - 16, Height - 16);
        var seal = UiImage.Create(back.Node, PrizeLook.Picture("盲盒卡背"), "seal");
        seal.SetRect((Width - 16 - 180) / 2, (Height - 16 - 180) / 2, 180, 180);
        seal.RaycastTarget = false;
        var detail = UiButton.Create(root.Node, "", Width - 16, Height - 16, "detailBtn");
        detail.Position = new Vector2(8, 8);
        detail.NormalLook = Theme.Brush(Theme.Frame.Cell);
        detail.HoverLook = Theme.Brush(Theme.Frame.CellSelected);
        detail.PressedLook = Theme.Brush(Theme.Frame.CellSelected);
        var content = UiBox.Create(detail.Node, "contentObj");
        content.SetRect(0, 0, Width - 16, Height - 16);
        var icon = UiImage.Create(content.Node, null, "iconImg");
        icon.SetRect((Width - 16 - 150) / 2, 40, 150, 150);
        icon.RaycastTarget = false;
        var name = StoryWindowLook.Label(content.Node, "", Theme.BodySize + 2, 0, 212, Width - 16, 48, "nameText", TextAnchor.MiddleCenter);
        var score = StoryWindowLook.Label(content.Node, "", Theme.BodySize, 0, 268, Width - 16, 40, "scoreText", TextAnchor.MiddleCenter);
        score.Color = Theme.Highlight;
        var card = new EquipShopCard
        {
            qualityObjs = frames, iconImg = icon, nameText = name, scoreText = score, detailBtn = detail, contentObj = content.Node, backObj = seal.Node,
        };
        root.Node.AddBehaviour(card);
        return card;
    }

    protected internal override void Awake() => detailBtn.OnClick += ShowDetail;

    /// <summary>The back of the card: only the frame of the piece's quality, the face hidden and locked.</summary>
    public void UIInitFrameColor(Equip equip)
    {
        saveEquip = equip;
        for (int q = 0; q < qualityObjs.Length; q++) qualityObjs[q].SetActive(qualityObjs[q].Name == ((int)equip.Quality).ToString(System.Globalization.CultureInfo.InvariantCulture));
        contentObj.SetActive(false);
        backObj.SetActive(true);
        canView = false;
    }

    /// <summary>The face: the frame, the picture, the name and the rating.</summary>
    public void UIInit(Equip equip)
    {
        UIInitFrameColor(equip);
        IconMgr.LoadEquipIcon(equip.Name, iconImg);
        nameText.Text = equip.ColorName();
        scoreText.Text = "评分:" + equip.Score.ToString("f1", System.Globalization.CultureInfo.InvariantCulture);
        contentObj.SetActive(true);
        backObj.SetActive(false);
        canView = true;
    }

    /// <summary>The flight to its height, the pulse, then the face; revealed runs once the face is up.</summary>
    public void Fly(float toY, Action revealed)
    {
        var to = new Vector2(Node.LocalPosition().X, toY);
        Node.MoveTo(to, FlightTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            Node.Scale = new Vector2(PulseFrom, PulseFrom);
            Node.ScaleTo(1f, PulseTime).SetEase(Ease.Linear).SetLoops(Pulses, LoopType.Yoyo).OnComplete(() =>
            {
                if (saveEquip is { } piece) UIInit(piece);
                revealed();
            });
        });
    }

    public void ShowDetail()
    {
        if (canView && saveEquip is { } piece) ViewEquip.View(piece, false, true, 0, 0);
    }
}
