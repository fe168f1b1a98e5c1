/*
 * Runs the training window over the meditation and trip data of the current save. Awake wires the
 * buttons, listens for meditation gains and makes one cell per trip of the game data. After that
 * Update copies the save's values into the texts and bars every frame, while the ticker does the
 * counting. ShowGain and Update share getTextLeft: the first starts the time of the gain text, the
 * second runs it down and fades it.
 */
using System.Text;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The training window: meditation on the left, the adventure level and points below it, and the
/// training trips on the right. The ticker moves both; the window only shows them and starts them.
/// </summary>
public sealed partial class LiLianWindow : Behaviour
{
    public const string TemplateName = "LiLianWindow";

    public required UiText xiuxingTimeText, xiuxingSpeedText, xiuxingGetText;
    public required ImageSlider xiuxingSlider;
    public required UiButton xiuxingBtn;
    public required UiText maoxianLevelText, maoxianPointText;
    public required UiButton lilianBtn, duihuanBtn;
    public required Node PanelLilian;

    /// <summary>Makes one trip cell under the list.</summary>
    public required Func<Node, LiLianGrid> lilianGrid;

    public required Node lilianTrans;
    public required UiButton helpBtn;

    /// <summary>How long "+N经验" stays before it fades.</summary>
    public const float GetTextSeconds = 2f;

    /// <summary>
    /// Seconds the gain text still has to show; at zero or below there is nothing to fade.
    /// </summary>
    private float getTextLeft;

    public static LiLianWindow? Open() =>
        DialogTemplates.Create<LiLianWindow>(TemplateName, UIMain.NormalTrans);

    protected internal override void Awake()
    {
        xiuxingSlider.MaxValue = LiLianData.XiuXingAddExpTime;
        // The save's data is looked up at the click, not when the window opens.
        xiuxingBtn.OnClick += () => LiLianMgr.LiLian.StartXiuXing();
        lilianBtn.OnClick += () => PanelLilian.SetActive(true);
        duihuanBtn.OnClick += OpenTrade;
        helpBtn.OnClick += () => MessageHelper.ShowBigTip(HelpText());
        xiuxingGetText.Node.SetActive(false);
        if (LiLianMgr.Instance is { } ticker) ticker.OnGetExp.Listen(this, ShowGain);
        else Log.Warning("the training window opened without the ticker; meditation gains are not shown");
        // The list is emptied before the cells are made, so whatever stood in it does not mix with
        // them.
        UtilityHelper.DestroyChilds(lilianTrans, true);
        // Missing trip data counts as no trips and leaves the list empty.
        foreach (var trip in GameManager.GameDataIn.LiLianMission ?? Array.Empty<LiLianMission>()) lilianGrid(lilianTrans).UIInit(trip);
        lilianTrans.GetBehaviour<LayoutGroup>()?.RebuildNow();
        Redraw();
    }

    /// <summary>
    /// Takes the listener off the ticker, so a later gain does not reach a destroyed window; the
    /// ticker itself may already be gone.
    /// </summary>
    protected internal override void OnDestroy() => LiLianMgr.Instance?.OnGetExp.Forget(this);

    protected internal override void Update()
    {
        Redraw();
        if (getTextLeft <= 0) return;
        getTextLeft -= Platform.Time.DeltaTime;
        // Opaque until half a second is left, then fading evenly: 0.25 seconds left gives an alpha
        // of 127.
        xiuxingGetText.Color = xiuxingGetText.Color with { A = (byte)(255 * Math.Clamp(getTextLeft / 0.5f, 0, 1)) };
        if (getTextLeft <= 0) xiuxingGetText.Node.SetActive(false);
    }

    private void ShowGain(float exp)
    {
        xiuxingGetText.Text = $"+{exp:f0}经验";
        // The last fade left the alpha near zero, so it is restored before the text shows. A gain
        // that comes while the text is still up starts the two seconds again.
        xiuxingGetText.Color = xiuxingGetText.Color with { A = 255 };
        xiuxingGetText.Node.SetActive(true);
        getTextLeft = GetTextSeconds;
    }

    /// <summary>What the window shows each frame.</summary>
    public void Redraw()
    {
        var l = LiLianMgr.LiLian;
        // The bounds follow the player's level: at level 10 the line reads 35-50.
        xiuxingSpeedText.Text = $"修行速度：({LiLianMgr.XiuXingMinExp()}-{LiLianMgr.XiuXingMaxExp()})经验/{LiLianData.XiuXingAddExpTime}秒";
        bool idle = l.XiuXingTimes <= 0;
        // The button shows just while no steps are left, so a running meditation cannot be started
        // again from here.
        xiuxingBtn.Node.SetActive(idle);
        xiuxingSlider.Value = idle ? 0 : l.XiuXingProcessTime;
        xiuxingTimeText.Text = idle ? "" : "剩余时间：" + l.GetRemainingTime().ToString("f0", System.Globalization.CultureInfo.InvariantCulture) + "秒";
        maoxianLevelText.Text = LevelLine(l);
        maoxianPointText.Text = "冒险点数:" + l.MaoXianPoint;
    }

    public static string LevelLine(LiLianData l)
    {
        int level = l.GetMaoXianLevel();
        // The top level is answered first, so GetNeedExp is not asked about it.
        if (level >= LiLianData.MaxLevel) return "冒险等级:已满级";
        return $"冒险等级:{LiLianData.MaoXianLevelStr(level)}({l.MaoXianExp}/{LiLianData.GetNeedExp(level)})";
    }

    public const string TradeName = "历练兑换";

    private static void OpenTrade() => TradeCommonWindow.Open(TradeName);

    /// <summary>The guide: what the two activities give, then every level with the experience it needs.</summary>
    public static string HelpText()
    {
        var text = new StringBuilder();
        text.Append(StringHelper.Orange("玩法指南："))
            .Append("修行可增加角色经验和冒险经验，一次修行时间为3分钟，每10秒可获得一次经验。历练可获得冒险点数和冒险经验，冒险点数可用于兑换稀有物品。")
            .Append('\n').Append(StringHelper.Orange("冒险等级："));
        var needs = LiLianData.GetAllNeedExp();
        for (int i = 0; i < LiLianData.AllLevelStrs.Length; i++)
        {
            text.Append(LiLianData.AllLevelStrs[i]);
            // The first level needs no experience, so the needs are shifted by one: level i reads
            // needs[i - 1].
            text.Append(i == 0 ? "，" : "(" + needs[i - 1] + "经验)，");
        }
        // Each level ends with a separator, so the last character is cut.
        return text.ToString(0, text.Length - 1);
    }
}
