/*
 * Builds the node tree of one fighter's cell and hands its pieces to a new UIBattleUnit. Create
 * puts what shakes together under unitContent and hangs the marks, labels and holders beside it on
 * the root, so they stay still while Shake moves the content. The helpers below make the repeated
 * pieces; Number and Popup are not run here but passed on as factories, which the cell calls for
 * each health number or buff pop-up. The cell shows no fighter until UIInit is called on it.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class UIBattleUnit
{
    /// <summary>The fighter-cell template: the shaking content, and over it the marks, numbers and pop-ups.</summary>
    public static UIBattleUnit Create(Node parent)
    {
        var root = UiBox.Create(parent, "UnitGrid");
        root.SetRect(0, 0, W, H);
        var n = root.Node;
        // Reaches 6 past the cell on each side, 312 by 162 against 300 by 150, so a rim stays
        // visible round the content made after it.
        var select = Mark(n, "SelectObj", -6, -6, W + 12, H + 12, new Color(232, 176, 84, 150));
        var content = UiBox.Create(n, "unitContent", Theme.Brush(Theme.Frame.Cell));
        content.SetRect(0, 0, W, H);
        var c = content.Node;
        var detail = UiButton.Create(c, "", 130, 130, "detailBtn");
        detail.Position = new Vector2(10, 10);
        detail.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        var icon = UiImage.Create(detail.Node, null, "iconImg");
        icon.SetRect(0, 0, 130, 130);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // Stays active and is only transparent at rest: Flash changes nothing but its colour, so
        // it must not join the nodes hidden at the end.
        var flash = Mark(detail.Node, "hitFlash", 0, 0, 130, 130, Color.Transparent);
        flash.Node.SetActive(true);
        var level = DialogTemplates.Text(c, "levelText", Theme.SmallSize, TextAnchor.MiddleCenter, 10, 108, 44, 30);
        level.Ground = new Color(24, 20, 18);
        var name = DialogTemplates.Text(c, "nameText", Theme.BodySize, TextAnchor.MiddleLeft, 150, 12, W - 160, 32);
        var (hpBar, hpText) = Bar(c, "hp", 56, new Color(178, 58, 42));
        var (mpBar, mpText) = Bar(c, "mp", 98, new Color(58, 96, 178));
        var effects = UiBox.Create(c, "effectIconTrans");
        effects.SetRect(100, 4, 44, 44);
        // The icons share one spot because ShowEffectIcon leaves on only the one whose node name
        // equals the state. Each node must therefore keep its state string as its name.
        foreach (var state in StateIcons)
        {
            var stateIcon = UiImage.Create(effects.Node, null, state);
            stateIcon.SetRect(0, 0, 44, 44);
            stateIcon.RaycastTarget = false;
            IconMgr.LoadOtherIcon(state, stateIcon);
            stateIcon.Node.SetActive(false);
        }
        var dead = UiBox.Create(n, "deadObj", Theme.Brush(Theme.Frame.Panel));
        dead.SetRect(0, 0, W, H);
        var deadText = DialogTemplates.Text(dead.Node, "Text", Theme.TitleSize, TextAnchor.MiddleCenter, 0, 0, W, H);
        deadText.Text = "阵亡";
        deadText.Color = Theme.TextDim;
        // The critical and dodge labels take the same place, since UpdateCritDodge shows one and
        // hides the other.
        var crit = Label(n, "critObj", "暴击", W - 110, -30, Theme.Highlight);
        var dodge = Label(n, "dodgeObj", "闪避", W - 110, -30, new Color(150, 200, 236));
        var action = UiBox.Create(n, "actionPanel", Theme.Brush(Theme.Frame.Panel));
        // Lies above the cell: from -52 and 46 high, it ends 6 short of the top edge.
        action.SetRect(20, -52, W - 40, 46);
        var actionText = DialogTemplates.Text(action.Node, "actionText", Theme.BodySize, TextAnchor.MiddleCenter, 0, 0, W - 40, 46);
        actionText.Color = Theme.Highlight;
        // Numbers rise over the portrait, where they hide neither the name nor the bars.
        var numbers = UiBox.Create(n, "demageTrans");
        numbers.SetRect(0, 24, NumberW, 60);
        var buffs = UiBox.Create(n, "buffTrans");
        // UpdateBuff places pop-ups at 0, -56 or -112 from here, so a stack grows upward from the
        // cell's lower edge.
        buffs.SetRect(0, H - 10, W, 60);
        var cell = new UIBattleUnit
        {
            levelText = level, nameText = name, hpText = hpText, mpText = mpText, hpBar = hpBar, mpBar = mpBar,
            iconImg = icon, hitFlash = flash, unitContent = content, demageTrans = numbers.Node, demageGrid = Number,
            actionPanel = action.Node, actionText = actionText, critObj = crit, dodgeObj = dodge, deadObj = dead.Node,
            SelectObj = select.Node, detailBtn = detail, effectIconTrans = effects.Node, buffTrans = buffs.Node, buffGrid = Popup,
        };
        n.AddBehaviour(cell);
        // These start hidden and are switched on by UpdateState, ReceiveDemage, UpdateCritDodge
        // and UpdateAction.
        foreach (var hidden in new[] { select.Node, dead.Node, crit, dodge, action.Node }) hidden.SetActive(false);
        return cell;
    }

    /// <summary>
    /// A plain coloured rectangle that takes no raycasts, so one laid over the portrait does not
    /// keep taps from the detail button.
    /// </summary>
    private static UiImage Mark(Node n, string name, float x, float y, float w, float h, Color color)
    {
        var mark = UiImage.Create(n, null, name);
        mark.SetRect(x, y, w, h);
        mark.Color = color;
        mark.RaycastTarget = false;
        return mark;
    }

    /// <summary>
    /// Gives the node and not the text, because the caption is fixed here and the cell only
    /// switches and fades it.
    /// </summary>
    private static Node Label(Node n, string name, string caption, float x, float y, Color color)
    {
        var text = DialogTemplates.Text(n, name, Theme.TitleSize, TextAnchor.MiddleCenter, x, y, 110, 44);
        text.Text = caption;
        text.Color = color;
        text.Bold = true;
        return text.Node;
    }

    /// <summary>A bar under its number; the track dark, the fill the given colour.</summary>
    private static (UiImage Fill, UiText Text) Bar(Node n, string name, float y, Color color)
    {
        Mark(n, name + "Track", 150, y, W - 162, 30, new Color(10, 8, 6, 200));
        // The fill has the track's exact rectangle. UpdateUI sets its FillAmount from 0 to 1, so
        // at 0.25 a quarter of the 138 width is coloured and the track shows in the rest.
        var fill = Mark(n, name + "Bar", 150, y, W - 162, 30, color);
        fill.FillMethod = FillMethod.Horizontal;
        var text = DialogTemplates.Text(n, name + "Text", Theme.SmallSize, TextAnchor.MiddleCenter, 150, y, W - 162, 30);
        return (fill, text);
    }

    /// <summary>
    /// Makes one number per health change; ReceiveDemage sets its text and colour and adds the Rise
    /// that destroys it.
    /// </summary>
    private static UiText Number(Node parent)
    {
        var text = DialogTemplates.Text(parent, "Demage", Theme.TitleSize + 6, TextAnchor.MiddleCenter, 0, 0, NumberW, 60);
        text.Bold = true;
        return text;
    }

    private static BuffPopup Popup(Node parent)
    {
        var box = UiBox.Create(parent, "Buff", Theme.Brush(Theme.Frame.Panel));
        box.SetRect(PopupX, 0, PopupW, PopupH);
        var icon = UiImage.Create(box.Node, null, "Icon");
        icon.SetRect(6, 4, 44, 44);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var name = DialogTemplates.Text(box.Node, "Name", Theme.SmallSize, TextAnchor.MiddleCenter, 6, 0, 110, PopupH);
        // The line runs from 116 to 214. When there is a picture, UpdateBuff hides the name and
        // widens this line to start at 52, with the same right end.
        var layer = DialogTemplates.Text(box.Node, "Layer", Theme.SmallSize, TextAnchor.MiddleCenter, 116, 0, PopupW - 122, PopupH);
        layer.Color = Theme.Highlight;
        var popup = new BuffPopup { Icon = icon, Name = name, Layer = layer };
        box.Node.AddBehaviour(popup);
        return popup;
    }
}
