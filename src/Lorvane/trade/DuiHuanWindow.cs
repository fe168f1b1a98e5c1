using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The equipment exchange: twenty fixed templates bought with divine-weapon points at a quality the
/// player picks; the price depends on the template only.
/// </summary>
public sealed class DuiHuanWindow : Behaviour
{
    public const string TemplateName = "DuiHuanWindow";
    public const float W = 1360, H = 900, CellW = 236, CellH = 150;
    public const int Columns = 5;
    public const float TipDelay = 0.1f;

    /// <summary>The list in display order, with the price in points.</summary>
    public static readonly (string Name, int Price)[] Prices =
    {
        ("风云衣", 200), ("风云鞋", 200), ("轻羽衣", 350), ("轻羽鞋", 350), ("惊天衣", 600), ("惊天鞋", 600),
        ("逍遥衣", 1000), ("逍遥鞋", 1000), ("破晓衣", 1800), ("破晓鞋", 1800), ("镔铁戒", 200), ("寒铁戒", 350),
        ("玄铁戒", 600), ("逍遥戒", 1000), ("破晓羽", 1800), ("精钢剑", 200), ("亮银剑", 350), ("镔铁剑", 500),
        ("寒铁剑", 800), ("玄铁重剑", 1200),
    };

    public required Node Content;

    /// <summary>Makes one cell under the list.</summary>
    public required Func<Node, Node> Grid;

    public required UiText pointText;

    public static DuiHuanWindow? Open() => PrizeLook.Open<DuiHuanWindow>(TemplateName, UIMain.NormalTrans, "exchange window");

    protected internal override void Awake() => UpdateUI();

    protected internal override void FixedUpdate() => pointText.Text = "神兵点数:" + GameManager.SaveDataRT.EquipPoint;

    /// <summary>A cell per template of the list; a name without a template is left out, with a warning.</summary>
    public void UpdateUI()
    {
        UtilityHelper.DestroyChilds(Content, true);
        foreach (var (name, price) in Prices)
        {
            if (InventoryMgr.GetOriEquip(name) is not { } template)
            {
                Log.Warning($"the exchange lists '{name}', which has no equipment template");
                continue;
            }
            Fill(Grid(Content), template, price);
        }
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    private void Fill(Node cell, Equip template, int price)
    {
        IconMgr.LoadEquipIcon(template.Name, cell.Find("Icon")!.GetBehaviour<UiImage>()!);
        cell.Find("Name")!.GetBehaviour<UiText>()!.Text = StringHelper.GetRichColor("FF0000", template.Name);
        cell.GetBehaviour<UiButton>()!.OnClick += () => ViewEquip.View(ShownAt(template), true, false, 4, 4);
        cell.Find("Add")!.GetBehaviour<UiButton>()!.OnClick += () => ShowBtn(template);
        cell.AddBehaviour(new UIShowSmallTips { tipStr = "点数:" + price, waitTime = TipDelay });
    }

    /// <summary>The template as the detail panel shows it: a copy at EPIC, the table's row untouched.</summary>
    private static Equip ShownAt(Equip template)
    {
        var shown = UtilityHelper.NewT(template);
        shown.Quality = ObjectQuality.EPIC;
        return shown;
    }

    public void ShowBtn(Equip data) => DuiHuanChoose.Open()?.UIInit(data);

    internal static Node Build(Node? parent)
    {
        var (n, _, back, _) = PrizeLook.Window(parent, TemplateName, W, H, "兑换装备");
        float gridW = Columns * CellW + (Columns - 1) * 14;
        var content = UiBox.Create(n, "Content");
        content.SetRect((W - gridW) / 2, 100, gridW, H - 200);
        var layout = GridLayout.On(content.Node, new Vector2(CellW, CellH), Columns);
        layout.Spacing = new Vector2(14, 14);
        var points = StoryWindowLook.Label(n, "", Theme.BodySize + 2, 60, H - 82, 600, 52, "pointText");
        points.Color = Theme.Highlight;
        var note = StoryWindowLook.Label(n, "神兵点数可在寻宝转盘中获得", Theme.SmallSize, W - 660, H - 82, 600, 52, "noteText", TextAnchor.MiddleRight);
        note.Color = Theme.TextDim;
        n.AddBehaviour(new DuiHuanWindow { Content = content.Node, Grid = Cell, pointText = points });
        n.AddBehaviour(back);
        return n;
    }

    /// <summary>A cell: itself a button for the detail panel, with the picture, the name and "兑换".</summary>
    private static Node Cell(Node parent)
    {
        var face = UiButton.Create(parent, "", CellW, CellH, "Grid");
        face.NormalLook = Theme.Brush(Theme.Frame.Cell);
        face.HoverLook = Theme.Brush(Theme.Frame.CellSelected);
        face.PressedLook = Theme.Brush(Theme.Frame.CellSelected);
        var icon = UiImage.Create(face.Node, null, "Icon");
        icon.SetRect(14, 14, 96, 96);
        icon.RaycastTarget = false;
        StoryWindowLook.Label(face.Node, "", Theme.BodySize, 118, 14, CellW - 124, 44, "Name");
        StoryWindowLook.Button(face.Node, "兑换", 118, 70, 104, 52, ButtonSoundType.Normal, "Add");
        return face.Node;
    }
}
