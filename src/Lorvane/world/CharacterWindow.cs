using System.Text;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The player's character sheet: every attribute, level and experience with the level-up button, the
/// worn title with its picker, the lasting states, and one cell per equipment slot. The bottom bar's
/// "人物" opens it; it refreshes whenever it becomes visible.
/// </summary>
public sealed partial class CharacterWindow : Behaviour
{
    public const string TemplateName = "CharacterWindow";
    public const string NoTitle = "无称号", TitleTip = "称号", PickTip = "请选择要装备的称号";
    public const string UpgradeSound = "升级", UpgradeEffect = "升级";

    /// <summary>How far the level-up button grows and how long one way of its pulse takes.</summary>
    public const float PulseScale = 1.1f, PulseTime = 0.3f;

    public required UiText nameText, levelText, expText, hpText, mpText, attackText, defendText, speedText;
    public required UiText quanzhangText, daojianText, gunbangText, anqiText, neigongText, yishuText, dushuText;
    public required UiText critText, critDemageText, dodgeText, hitText, fameText, goodText, geniusText;
    public required UiText skillPointText, schoolText, tpText, titleText, equipPointText;
    public required UiButton buffBtn, skillBtn, upgradeBtn, titleBtn;
    public required UIShowSmallTips titleTips;
    public required StackLayout titleGroup;
    public required CharacterEquipGrid[] EquipGrids;

    public TitleSave? nowTitle;
    public Tween? tw;

    /// <summary>The sheet open on the normal layer, for the windows that refresh it after a change.</summary>
    public static CharacterWindow? Find() => UIMain.FindOnNormalLayer<CharacterWindow>();

    protected internal override void Awake()
    {
        upgradeBtn.OnClick += Upgrade;
        buffBtn.OnClick += ShowBuff;
        titleBtn.OnClick += ShowTitle;
        upgradeBtn.Node.TransformOrigin = new Vector2(0.5f, 0.5f);
    }

    protected internal override void OnEnable() => UpdateUI();

    public void UpdateUI()
    {
        var p = GameManager.Player;
        tw?.Kill();
        tw = null;
        int need = NpcMgr.ExpNeed(p.Level, 0);
        var up = upgradeBtn.Node;
        if (p.Exp < need || p.Level > 69) up.SetActive(false);
        else
        {
            up.SetActive(true);
            up.Scale = Vector2.One;
            tw = up.ScaleTo(PulseScale, PulseTime).SetLoops(-1, LoopType.Yoyo).SetLink(up);
            up.Parent?.GetBehaviour<LayoutGroup>()?.RebuildNow();
        }
        nameText.Text = PersonFeedback.PlainName(p.Name);
        levelText.Text = p.Level + "级";
        expText.Text = p.Exp + "/" + need;
        hpText.Text = $"{p.Hp:f1}/{p.Hplimit:f1}";
        mpText.Text = $"{p.Mp:f1}/{p.Mplimit:f1}";
        attackText.Text = $"{p.Attack:f1}";
        defendText.Text = $"{p.Defend:f1}";
        speedText.Text = $"{p.Speed:f1}";
        quanzhangText.Text = p.Quan.ToString();
        daojianText.Text = p.Dao.ToString();
        gunbangText.Text = p.Gun.ToString();
        anqiText.Text = p.Anqi.ToString();
        neigongText.Text = p.Nei.ToString();
        yishuText.Text = p.Yi.ToString();
        dushuText.Text = p.Du.ToString();
        critText.Text = Percent(p.Crit);
        critDemageText.Text = Percent(p.Critdemage);
        dodgeText.Text = Percent(p.Dodge);
        hitText.Text = Percent(p.Hit);
        fameText.Text = p.Fame.ToString();
        goodText.Text = p.Good.ToString();
        geniusText.Text = p.Smart.ToString();
        skillPointText.Text = p.Point.ToString();
        schoolText.Text = NpcMgr.GetSchoolTypeStr(p.School);
        tpText.Text = p.Tp + "/" + p.MaxTp;
        equipPointText.Text = GameManager.SaveDataRT.EquipPoint.ToString();
        ShowWornTitle(p);
        foreach (var cell in EquipGrids) cell.UpdateUI();
    }

    public static string Percent(double fraction) => $"{fraction * 100:f1}%";

    private void ShowWornTitle(Npc p)
    {
        nowTitle = null;
        titleGroup.Spacing = 5;
        titleText.Text = StringHelper.Grey(NoTitle);
        titleTips.tipStr = TitleTip;
        foreach (var owned in p.Titles)
        {
            if (!owned.IsEquip) continue;
            nowTitle = owned;
            var row = NpcMgr.GetTitle(owned.Id);
            if (row is null)
            {
                Log.Warning($"the player wears title id {owned.Id}, which the title table lacks");
                continue;
            }
            titleText.Text = StringHelper.GetRichColor(ColorBuffer.GetQualityHexColor(row.Quality), StringHelper.TitleMark(row.Name), true);
            titleTips.tipStr = row.Description ?? "";
        }
        titleGroup.RebuildNow();
    }

    /// <summary>
    /// The level-up button. The persons service names its own refusals; the sound and the effect say
    /// that a level was gained, so they play only when one was.
    /// </summary>
    public void Upgrade()
    {
        int before = GameManager.Player.Level;
        NpcMgr.CharacterUpgrade();
        if (GameManager.Player.Level > before)
        {
            MessageHelper.Tell(ToldKind.Sound, UpgradeSound);
            AudioMgr.Instance?.PlayAudio(UpgradeSound, 1f, 2f);
            EffectMgr.Instance?.PlayEffect(UpgradeEffect, nameText.Node);
        }
        UpdateUI();
    }

    /// <summary>The text of the states button: each state with its layers and what it does.</summary>
    public static string BuffText(Npc p)
    {
        if (p.State.Count == 0) return "当前状态:" + "无";
        var sb = new StringBuilder("当前状态:\n");
        foreach (var state in p.State)
        {
            sb.Append(StringHelper.TitleMark(state.Name)).Append(state.Layer).Append('层');
            if (BattleData.GetBuffData(state.Name) is { } row) sb.Append('(').Append(GameManager.ParseGameString(row.Description ?? "")).Append(')');
            else Log.Warning($"the player's state '{state.Name}' has no row in the buff table; it shows without a description");
            sb.Append('、');
        }
        sb.Length--;
        return sb.ToString();
    }

    public void ShowBuff() => MessageHelper.ShowBigTip(BuffText(GameManager.Player), 0);

    /// <summary>The owned titles' names in order, as the picker lists them after "不装备".</summary>
    public static List<string> TitleOptions(Npc p)
    {
        var options = new List<string> { "不装备" };
        foreach (var owned in p.Titles) options.Add(NpcMgr.GetTitle(owned.Id)?.Name ?? "?");
        return options;
    }

    private static string TitleLine(TitleSave owned) =>
        NpcMgr.GetTitle(owned.Id) is { } row ? row.ColorName() + ":" + row.Description : PickTip;

    public void ShowTitle()
    {
        var p = GameManager.Player;
        int init = nowTitle is null ? 0 : p.Titles.IndexOf(nowTitle) + 1;
        string tip = nowTitle is null ? PickTip : TitleLine(nowTitle);
        InteractUtility.CreateDropdown(TitleOptions(p), "装备称号", init, tip,
            (text, k) => text.Text = k <= 0 || k > p.Titles.Count ? PickTip : TitleLine(p.Titles[k - 1]),
            (dialog, k) => WearTitle(k, dialog));
    }

    /// <summary>The picker's confirm: option 0 takes the worn title off, option k wears the k-th owned title.</summary>
    public void WearTitle(int k, Node? dialog)
    {
        var p = GameManager.Player;
        if (nowTitle is not null) nowTitle.IsEquip = false;
        if (k > 0 && k <= p.Titles.Count)
        {
            var owned = p.Titles[k - 1];
            owned.IsEquip = true;
            MessageHelper.ShowInfo("装备称号:" + (NpcMgr.GetTitle(owned.Id)?.ColorName() ?? ""), 1);
        }
        UpdateUI();
        UISimpleBackground.Close(dialog);
    }
}
