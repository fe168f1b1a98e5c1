using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// One fighter's cell: portrait, level, name, health and inner-force bars, the numbers and pop-ups the
/// engine reports, the action label, state icons and marks. It reads its fighter and never writes to it.
/// </summary>
public sealed partial class UIBattleUnit : Behaviour
{
    public const float W = 300, H = 150, ShakeDistance = 150, ShakeTime = 0.12f, FlashTime = 0.15f;
    public const float NumberW = 150, PopupX = 40, PopupW = W - 80, PopupH = 52, PopupGap = 4;
    public const string DemageState = "Demage";
    public static readonly string[] StateIcons = { "晕眩", "迷惑" };
    public static readonly Color Minus = new(226, 64, 48), Plus = new(96, 210, 96);

    public required UiText levelText;
    public required UiText nameText;
    public required UiText hpText;
    public required UiText mpText;
    public required UiImage hpBar;
    public required UiImage mpBar;
    public required UiImage iconImg;
    /// <summary>The white over the portrait that the hit flash fades in and out, in place of a material.</summary>
    public required UiImage hitFlash;
    public required UiBox unitContent;
    public required Node demageTrans;
    public required Func<Node, UiText> demageGrid;
    public required Node actionPanel;
    public required UiText actionText;
    public required Node critObj;
    public required Node dodgeObj;
    public required Node deadObj;
    public required Node SelectObj;
    public required UiButton detailBtn;
    public required Node effectIconTrans;
    public required Node buffTrans;
    public required Func<Node, BuffPopup> buffGrid;

    public BattleUnit? unit { get; private set; }
    public Tween? actionPanelTw;
    public Tween? demageMoveTw;
    private Tween? flashTw;
    private Tween? markTw;

    /// <summary>How long a critical or dodge mark stays and fades, as long as the number it goes with rises.</summary>
    public const float MarkTime = 0.9f;

    public void UIInit(BattleUnit unit)
    {
        this.unit = unit;
        Node.Name = unit.Id.ToString();
        nameText.Text = unit.ColorName();
        levelText.Text = unit.RTData.Level.ToString();
        IconMgr.LoadNpcIcon(unit.RTData.Name, iconImg, unit.Kind == BattleUnitKind.Player);
        detailBtn.OnClick += ShowDetail;
        UpdateUI();
    }

    /// <summary>The numbers in "f1", as every battle number is shown.</summary>
    public void UpdateUI()
    {
        if (unit is null) return;
        var p = unit.RTData;
        hpBar.FillAmount = p.Hplimit > 0 ? (float)Math.Clamp(p.Hp / p.Hplimit, 0, 1) : 0;
        mpBar.FillAmount = p.Mplimit > 0 ? (float)Math.Clamp(p.Mp / p.Mplimit, 0, 1) : 0;
        hpText.Text = $"{p.Hp:f1}/{p.Hplimit:f1}";
        mpText.Text = $"{p.Mp:f1}/{p.Mplimit:f1}";
    }

    public void UpdateState(bool show) => SelectObj.SetActive(show);

    /// <summary>The label of what the fighter does; the two states show their icon instead.</summary>
    public void UpdateAction(string actionStr)
    {
        if (Array.IndexOf(StateIcons, actionStr) >= 0)
        {
            ShowEffectIcon(actionStr);
            return;
        }
        if (string.IsNullOrEmpty(actionStr) && unit is not null)
            actionStr = unit.Action == "Attack" ? Skill.BasicAttack : unit.Action == "Skill" ? unit.NowSkill.Name ?? "" : "";
        actionPanelTw?.Complete();
        actionText.Text = actionStr;
        actionPanel.SetActive(true);
        var group = actionPanel.AlphaGroup();
        group.Alpha = 1;
        actionPanelTw = actionPanel.ScaleTo(1f, 0.2f).From(0.7f).OnComplete(() => actionPanelTw = group.FadeTo(0f, 0.6f));
    }

    public void ShowEffectIcon(string name)
    {
        foreach (var icon in effectIconTrans.Children) icon.SetActive(icon.Name == name);
    }

    /// <summary>What a health change shows: red "-" for none or a loss, green "+" for a gain; only a loss by a hit shakes.</summary>
    public static (string Text, Color Color, bool Shakes) DemageLook(double num, bool isHit)
    {
        float a = (float)num;
        return ((a <= 0 ? "-" : "+") + Math.Abs(a).ToString("f1"), a <= 0 ? Minus : Plus, a < 0 && isHit);
    }

    public void ReceiveDemage(BattleAttributeType type, double num, bool isHit)
    {
        if (type == BattleAttributeType.Die)
        {
            deadObj.SetActive(true);
            return;
        }
        if (type != BattleAttributeType.Hp) return;
        var (text, color, shakes) = DemageLook(num, isHit);
        var number = demageGrid(demageTrans);
        number.Text = text;
        number.Color = color;
        number.Node.AddBehaviour(new Rise { State = DemageState });
        if (!shakes) return;
        Flash();
        Shake();
    }

    private void Flash()
    {
        flashTw?.Kill();
        hitFlash.Color = Color.Transparent;
        flashTw = Tweens.To(() => hitFlash.Color.A / 255f, v => hitFlash.Color = new Color(255, 255, 255) * v, 1f, FlashTime)
            .SetLoops(2, LoopType.Yoyo).SetLink(Node).OnComplete(() => hitFlash.Color = Color.Transparent);
    }

    /// <summary>Toward its own side of the screen and back, from the rest position whatever shake ran before.</summary>
    private void Shake()
    {
        demageMoveTw?.Complete();
        demageMoveTw?.Kill();
        unitContent.Position = Vector2.Zero;
        float dx = unit?.IsPlayerTeam() ?? true ? -ShakeDistance : ShakeDistance;
        demageMoveTw = unitContent.Node.MoveTo(new Vector2(dx, 0), ShakeTime).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>Shows the critical or the dodge mark; it fades and goes with its own animation, so a mark never outlives the blow.</summary>
    public void UpdateCritDodge(bool isCrit)
    {
        critObj.SetActive(isCrit);
        dodgeObj.SetActive(!isCrit);
        var group = (isCrit ? critObj : dodgeObj).AlphaGroup();
        markTw?.Kill();
        group.Alpha = 1;
        markTw = Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, MarkTime).SetEase(Ease.InOutQuad).SetLink(Node)
            .OnComplete(() =>
            {
                critObj.SetActive(false);
                dodgeObj.SetActive(false);
            });
    }

    /// <summary>The pop-up's two texts: with a picture the name goes into the change line.</summary>
    public static (string Name, string Layer) BuffTexts(string name, int layer, bool removed, bool hasPicture)
    {
        string change = layer >= 0 ? "+" + layer : layer.ToString();
        return hasPicture ? ("", name + (removed ? "已清除" : change)) : (name, removed ? "已清除" : change);
    }

    public void UpdateBuff(string name, int layer, bool removed)
    {
        bool picture = IconMgr.HaveIcon(Config.OtherIcon, "Buff" + name);
        int shown = buffTrans.Children.Count(c => !c.IsDestroyPending);
        var popup = buffGrid(buffTrans);
        (popup.Name.Text, popup.Layer.Text) = BuffTexts(name, layer, removed, picture);
        popup.Icon.Node.SetActive(picture);
        popup.Name.Node.SetActive(!picture);
        if (picture)
        {
            IconMgr.LoadOtherIcon("Buff" + name, popup.Icon);
            popup.Layer.SetRect(52, 0, PopupW - 58, PopupH);
        }
        // Pop-ups of one moment stack upward instead of covering each other, three high at most.
        popup.Node.GetBehaviour<UiElement>()!.Position = new Vector2(PopupX, -(shown % 3) * (PopupH + PopupGap));
        popup.Node.AddBehaviour(new Rise());
    }

    public void ShowDetail()
    {
        if (unit is not null) ViewBattleUnit.View(unit);
    }

    protected internal override void Update() => UpdateUI();
}

/// <summary>A pop-up of a buff: its picture when there is one, the name and the change.</summary>
public sealed class BuffPopup : Behaviour
{
    public required UiImage Icon;
    public required UiText Name;
    public required UiText Layer;
}

/// <summary>A number or pop-up that rises and fades, then removes itself when its animation ends.</summary>
public sealed class Rise : Behaviour
{
    public const float Time = 0.9f, Height = 70;
    public string State = "";

    protected internal override void Start()
    {
        var start = Node.LocalPosition();
        Node.MoveTo(start - new Vector2(0, Height), Time);
        Node.AlphaGroup().FadeTo(0f, Time).SetEase(Ease.InQuad).OnComplete(Node.Destroy);
    }
}
