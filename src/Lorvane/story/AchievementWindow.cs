using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The achievements, ordinary on the first tab and permanent on the second, claimed by hand. Opening
/// it unlocks what has been reached, so the list is never behind the counters.
/// </summary>
public sealed class AchievementWindow : Behaviour
{
    public const string TemplateName = "AchievementWindow";
    public const float W = 1240, H = 880;

    public const string HelpText = "\n成就分普通成就和永久成就，永久成就的进度在每个存档间通用。\n成就完成后不会自动获得奖励，需要手动点击领取。";

    /// <summary>Makes one cell under the list.</summary>
    public required Func<Node, AchievementGrid> Grid;

    public required Node Content;
    public required UiToggle[] tabs;
    public required UiButton helpBtn, closeBtn;
    public required UiText titleText;

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, Build);

    /// <summary>Opens the window on the normal layer; none when the screen has no such layer or template.</summary>
    public static AchievementWindow? Open() =>
        UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<AchievementWindow>();

    private static Node Build(Node? parent)
    {
        var box = StoryWindowLook.Frame(parent, TemplateName, W, H, out var title);
        var n = box.Node;
        title.Text = "成就";
        var tabs = StoryWindowLook.Tabs(n, "普通成就", "永久成就");
        var help = StoryWindowLook.Button(n, "帮助", W - 50 - 160, 86, 160, 56, ButtonSoundType.Normal, "helpBtn");
        var content = StoryWindowLook.List(n, 50, 162, W - 100, H - 162 - 40);
        var back = new UISimpleBackground { _clickBackClose = true, OpenSound = AudioMgr.Sound("点击通用1") };
        var close = StoryWindowLook.Close(n, W, back);
        n.AddBehaviour(new AchievementWindow { Grid = AchievementGrid.Create, Content = content, tabs = tabs, helpBtn = help, closeBtn = close, titleText = title });
        n.AddBehaviour(back);
        return n;
    }

    protected internal override void Awake()
    {
        AchievementData.CheckCondition();
        helpBtn.OnClick += () => MessageHelper.ShowBigTip(StringHelper.Orange("帮助信息：") + HelpText, 0);
        foreach (var tab in tabs)
        {
            tab.ValueChanged += on =>
            {
                if (on) UpdateUI();
            };
        }
        UpdateUI();
    }

    /// <summary>The ordinary achievements while the first tab is on, the permanent ones otherwise, in the list's order.</summary>
    public void UpdateUI()
    {
        UtilityHelper.DestroyChilds(Content, true);
        bool permanent = !tabs[0].IsOn;
        var rows = (GameManager.GameDataIn.Achievements ?? Array.Empty<AchievementData>()).Where(a => a is not null && a.IsPermanent == permanent);
        foreach (var a in AchievementData.SortForList(rows)) Grid(Content).UIInit(a);
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    /// <summary>The menu's badge shows while anything is claimable, so it is refreshed when the window goes.</summary>
    protected internal override void OnDestroy() => UIMain.NormalTrans?.GetBehaviourInChildren<MenuWindow>()?.UpdateUI();
}
