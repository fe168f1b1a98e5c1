using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// One fighter's cell: portrait, name, health and inner-force bars. It reads its fighter when it draws
/// and never writes to it, so a cell can lag an animation behind the battle without changing it.
/// </summary>
public sealed class UIBattleUnit : Behaviour
{
    public const float W = 300, H = 150;

    public required UiImage Icon;
    public required UiText NameText;
    public required UiImage HpBar;
    public required UiText HpText;
    public required UiImage MpBar;
    public required UiText MpText;
    public required UiImage SelectMark;
    public required UiText ActionText;

    public BattleUnit? Unit { get; private set; }

    public static UIBattleUnit Create(Node parent)
    {
        var box = UiBox.Create(parent, "UnitGrid", Theme.Brush(Theme.Frame.Cell));
        box.SetRect(0, 0, W, H);
        var n = box.Node;
        var select = UiImage.Create(n, null, "Select");
        select.SetRect(-6, -6, W + 12, H + 12);
        select.Color = new Color(232, 176, 84, 120);
        select.RaycastTarget = false;
        var icon = UiImage.Create(n, null, "Icon");
        icon.SetRect(10, 10, 130, 130);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var name = DialogTemplates.Text(n, "Name", Theme.BodySize, TextAnchor.MiddleLeft, 150, 12, W - 160, 32);
        var (hpBar, hpText) = Bar(n, "Hp", 56, new Color(178, 58, 42));
        var (mpBar, mpText) = Bar(n, "Mp", 98, new Color(58, 96, 178));
        var action = DialogTemplates.Text(n, "Action", Theme.TitleSize, TextAnchor.MiddleCenter, 0, -50, W, 44);
        action.Color = Theme.Highlight;
        var cell = new UIBattleUnit
        {
            Icon = icon, NameText = name, HpBar = hpBar, HpText = hpText, MpBar = mpBar, MpText = mpText,
            SelectMark = select, ActionText = action,
        };
        n.AddBehaviour(cell);
        select.Node.SetActive(false);
        return cell;
    }

    /// <summary>A bar under its number; the track is the cell look darkened, the fill the given colour.</summary>
    private static (UiImage Fill, UiText Text) Bar(Node n, string name, float y, Color color)
    {
        var track = UiImage.Create(n, null, name + "Track");
        track.SetRect(150, y, W - 162, 30);
        track.Color = new Color(10, 8, 6, 200);
        track.RaycastTarget = false;
        var fill = UiImage.Create(n, null, name + "Bar");
        fill.SetRect(150, y, W - 162, 30);
        fill.Color = color;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        var text = DialogTemplates.Text(n, name + "Text", Theme.SmallSize, TextAnchor.MiddleCenter, 150, y, W - 162, 30);
        return (fill, text);
    }

    public void Init(BattleUnit unit)
    {
        Unit = unit;
        Node.Name = unit.Id.ToString();
        NameText.Text = unit.RTData.Name;
        IconMgr.LoadNpcIcon(unit.RTData.Name, Icon, unit.Kind == BattleUnitKind.Player);
        Refresh();
    }

    /// <summary>The numbers in "f1", as every battle number is shown.</summary>
    public void Refresh()
    {
        if (Unit is null) return;
        var p = Unit.RTData;
        HpBar.FillAmount = p.Hplimit > 0 ? (float)Math.Clamp(p.Hp / p.Hplimit, 0, 1) : 0;
        MpBar.FillAmount = p.Mplimit > 0 ? (float)Math.Clamp(p.Mp / p.Mplimit, 0, 1) : 0;
        HpText.Text = $"{p.Hp:f1}/{p.Hplimit:f1}";
        MpText.Text = $"{p.Mp:f1}/{p.Mplimit:f1}";
        Icon.Color = Unit.IsDead ? new Color(90, 90, 90) : Color.White;
    }

    public void UpdateState(bool selected) => SelectMark.Node.SetActive(selected);

    public void ShowActionLabel(string text) => ActionText.Text = text;

    protected internal override void Update() => Refresh();
}
