/*
 * Lays out the character sheet in code and registers that layout as a template. Build places the
 * heading, three columns of label and value rows, the buttons and the equipment cells, then
 * attaches a CharacterWindow holding the controls it will work with. The values stay blank here:
 * CharacterWindow.UpdateUI fills them when the sheet is enabled. Row, Column and Cell create the
 * repeated pieces and return what the behaviour has to keep, so a control's position and its
 * binding are both decided in Build.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class CharacterWindow
{
    public const string Bundle = "prefabs2";
    public const float W = 1560, H = 900, RowH = 46, LabelW = 150;
    /// <summary>
    /// Each cell's slot word sits 34 above its top, at 630. The left column, the longest, ends at
    /// 344 + 6 * 46 = 620, so one more row there would run into the cells.
    /// </summary>
    public const float CellW = EquipSlotLook.CellW, CellH = EquipSlotLook.CellH, CellsTop = 664;

    /// <summary>The picture an empty slot shows, by slot word ("空武器", "空衣服", ...).</summary>
    public static string EmptySlotPicture(EquipType type) => EquipSlotLook.EmptySlotPicture(type);

    /// <summary>
    /// Ties the template name to Build, so the sheet is built when the template is asked for, not
    /// here.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(Bundle, TemplateName, Build);

    /// <summary>"CharacterWindow": three columns of rows over a row of equipment cells; its backdrop and "关闭" close it.</summary>
    internal static Node Build(Node? parent)
    {
        var box = DialogTemplates.Window(parent, TemplateName, W, H, Theme.Frame.Panel);
        // Above the bottom bar, which stays in sight under the backdrop.
        box.Position = new Vector2(box.Position.X, 40);
        box.RaycastTarget = true;
        var n = box.Node;
        DialogTemplates.Heading(n, W).Text = "人物";
        // Created early so that the close button's handler can capture it; it joins the node only
        // after the controls are built.
        var back = new UISimpleBackground { _clickBackClose = true };
        var close = DialogTemplates.Button(n, "关闭", W - 180, 20, ButtonSoundType.Close, "closeBtn", 140, 56);
        close.OnClick += () => back.Close();

        var name = DialogTemplates.Text(n, "nameText", Theme.TitleSize, TextAnchor.MiddleLeft, 60, 90, 460, 56);
        name.Color = Theme.Highlight;
        float x1 = 60, x2 = 600, x3 = 1120, y = 160;
        // Narrower than the default 320: the value ends at x = 360 and the level-up button on the
        // same line starts at 370.
        var level = Row(n, "等级", x1, y, 150);
        var upgrade = DialogTemplates.Button(n, "升级", x1 + LabelW + 160, y - 5, ButtonSoundType.Normal, "upgradeBtn", 130, 56);
        // y moves down before it is used, so the rows land at 206, 252 and 298; the order of these
        // statements is the order on screen.
        var exp = Row(n, "经验", x1, y += RowH);
        var school = Row(n, "门派", x1, y += RowH);
        Label(n, "称号", x1, y += RowH);
        // The title's value is a button rather than plain text, so it gets a label and a group of
        // its own instead of a Row. ShowWornTitle rebuilds this group after changing the text.
        var group = UiBox.Create(n, "titleGroup");
        group.SetRect(x1 + LabelW, y, 300, RowH);
        var titleGroup = StackLayout.On(group.Node, true, 5);
        var titleBtn = UiButton.Create(group.Node, "", 300, RowH - 4, "titleBtn");
        // With no normal look the title reads as plain text until the pointer is over it.
        titleBtn.NormalLook = null;
        titleBtn.HoverLook = Theme.Brush(Theme.Frame.CellSelected);
        titleBtn.PressedLook = Theme.Brush(Theme.Frame.CellSelected);
        titleBtn.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal });
        var title = DialogTemplates.Text(titleBtn.Node, "titleText", Theme.BodySize, TextAnchor.MiddleLeft, 0, 0, 300, RowH - 4);
        // ShowWornTitle writes the title with colour markup, which needs rich text to show as
        // colour.
        title.IsRich = true;
        // The tip's text is set by ShowWornTitle, together with the title.
        var tips = titleBtn.Node.AddBehaviour(new UIShowSmallTips { waitTime = 0.3f });
        // Values are matched to names by position alone, here and in the two columns below. A
        // label inserted or moved without the same change in the names would put numbers beside
        // the wrong words.
        var (fame, good, genius, point, tp, equipPoint) = Six(Column(n, x1, y + RowH, "声望", "善恶", "悟性", "武学点数", "体力", "装备点数"));
        var attributes = Column(n, x2, 160, "生命", "内力", "攻击", "防御", "速度", "暴击", "暴伤", "闪避", "命中");
        var (hp, mp, attack, defend, speed) = (attributes[0], attributes[1], attributes[2], attributes[3], attributes[4]);
        var (crit, critDemage, dodge, hit) = (attributes[5], attributes[6], attributes[7], attributes[8]);
        var aptitudes = Column(n, x3, 160, "拳掌", "刀剑", "棍棒", "暗器", "内功", "医术", "毒术");
        var (quan, dao, gun, anqi, nei, yi, du) = (aptitudes[0], aptitudes[1], aptitudes[2], aptitudes[3], aptitudes[4], aptitudes[5], aptitudes[6]);
        // Goes back to the last row of the right column, 160 + 6 * 46 = 436; the next step adds a
        // row and a margin, which puts the buttons at 506.
        y = 160 + (aptitudes.Length - 1) * RowH;
        y += RowH + 24;
        var buff = DialogTemplates.Button(n, "状态", x3, y, ButtonSoundType.Normal, "buffBtn", 170, 56);
        var skill = DialogTemplates.Button(n, "武学", x3 + 200, y, ButtonSoundType.Normal, "skillBtn", 170, 56);
        // The martial-arts window is bound to the sheet's button here, as the bottom bar binds the sheet.
        skill.OnClick += () => MartialArtsWindow.Open();

        var slots = Enum.GetValues<EquipType>();
        var cells = new CharacterEquipGrid[slots.Length];
        // Spreads the cells evenly between side margins of 60. Six slots would leave (1440 - 1320)
        // / 5 = 24 between them; a seventh would make the gap negative and the cells overlap. The
        // division needs at least two slots.
        float gap = (W - 120 - slots.Length * CellW) / (slots.Length - 1);
        for (int i = 0; i < slots.Length; i++) cells[i] = Cell(n, slots[i], 60 + i * (CellW + gap), CellsTop);

        n.AddBehaviour(back);
        // Comes after the controls because the required fields take them. The initializer runs
        // before AddBehaviour, so Awake and OnEnable find the fields set. Named replaces the name
        // Row made from the label, such as "等级Text", with the field's own.
        n.AddBehaviour(new CharacterWindow
        {
            nameText = name, levelText = level.Named("levelText"), expText = exp.Named("expText"), hpText = hp.Named("hpText"), mpText = mp.Named("mpText"), attackText = attack.Named("attackText"), defendText = defend.Named("defendText"),
            speedText = speed.Named("speedText"), quanzhangText = quan.Named("quanzhangText"), daojianText = dao.Named("daojianText"), gunbangText = gun.Named("gunbangText"), anqiText = anqi.Named("anqiText"), neigongText = nei.Named("neigongText"),
            yishuText = yi.Named("yishuText"), dushuText = du.Named("dushuText"), critText = crit.Named("critText"), critDemageText = critDemage.Named("critDemageText"), dodgeText = dodge.Named("dodgeText"), hitText = hit.Named("hitText"),
            fameText = fame.Named("fameText"), goodText = good.Named("goodText"), geniusText = genius.Named("geniusText"), skillPointText = point.Named("skillPointText"), schoolText = school.Named("schoolText"), tpText = tp.Named("tpText"),
            titleText = title, equipPointText = equipPoint.Named("equipPointText"), buffBtn = buff, skillBtn = skill, upgradeBtn = upgrade, titleBtn = titleBtn,
            titleTips = tips, titleGroup = titleGroup, EquipGrids = cells,
        });
        return n;
    }

    /// <summary>
    /// The dim colour sets a label apart from its value.
    /// </summary>
    private static UiText Label(Node parent, string text, float x, float y)
    {
        var label = DialogTemplates.Text(parent, "Label", Theme.BodySize, TextAnchor.MiddleLeft, x, y, LabelW, RowH);
        label.Text = text;
        label.Color = Theme.TextDim;
        return label;
    }

    /// <summary>Rows one below another from y; gives their values in order.</summary>
    private static UiText[] Column(Node parent, float x, float y, params string[] labels) =>
        labels.Select((label, i) => Row(parent, label, x, y + i * RowH)).ToArray();

    /// <summary>
    /// An array cannot be deconstructed into names directly, so this makes a tuple of it; fewer
    /// than six values would throw.
    /// </summary>
    private static (UiText, UiText, UiText, UiText, UiText, UiText) Six(UiText[] t) => (t[0], t[1], t[2], t[3], t[4], t[5]);

    /// <summary>A label and its value on one line; gives the value.</summary>
    private static UiText Row(Node parent, string label, float x, float y, float valueW = 320)
    {
        Label(parent, label, x, y);
        // Values start LabelW to the right of x whatever the label's length, which keeps a column
        // aligned.
        return DialogTemplates.Text(parent, label + "Text", Theme.BodySize, TextAnchor.MiddleLeft, x + LabelW, y, valueW, RowH);
    }

    /// <summary>One slot of the sheet, as the pet window draws its slots too.</summary>
    private static CharacterEquipGrid Cell(Node parent, EquipType type, float x, float y)
    {
        // The slot's number in the name keeps the cells' nodes distinct.
        var c = EquipSlotLook.Cell(parent, type, x, y, "CharacterEquipGrid" + (int)type);
        // The behaviour sits on the button's own node, where EquipSlotLook.Draw also keeps the
        // tooltip. The cell shows no piece until its UpdateUI runs.
        return c.Button.Node.AddBehaviour(new CharacterEquipGrid { Type = type, button = c.Button, cellImg = c.Frame, iconImg = c.Icon, defaultImg = c.Empty, nameText = c.Name });
    }
}
