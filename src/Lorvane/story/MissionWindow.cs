using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The player's missions in two tabs, under way and done, each with its type and current target. A tap
/// tells the reward and the timers, a long press where the target's items are found; the bounty
/// button leads to the board while a contract is open. The list is drawn anew each time it shows.
/// </summary>
public sealed partial class MissionWindow : Behaviour
{
    public const string TemplateName = "MissionWindow";
    public const float W = 1240, H = 880;

    /// <summary>Makes one cell under the list.</summary>
    public required Func<Node, MissionGrid> gridTemplate;

    /// <summary>Under way, done.</summary>
    public required UiToggle[] tabs;

    public required Node Content;
    public required UiButton xuanshangBtn, closeBtn;

    public static void Register() => TemplateRegistry.Register(StoryWindowLook.Bundle, TemplateName, Build);

    /// <summary>Opens the window on the normal layer; none when the screen has no such layer or template.</summary>
    public static MissionWindow? Open() =>
        UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<MissionWindow>();

    private static Node Build(Node? parent)
    {
        var box = StoryWindowLook.Frame(parent, TemplateName, W, H, out var title);
        StoryPanel.Ground(box);
        title.Node.SetAsLastSibling();
        var n = box.Node;
        title.Text = "任务";
        var tabs = StoryWindowLook.Tabs(n, "进行中", "已完成");
        var bounty = StoryWindowLook.Button(n, "悬赏", W - 50 - 160, 86, 160, 56, ButtonSoundType.Normal, "xuanshangBtn");
        var content = StoryWindowLook.List(n, 50, 162, W - 100, H - 162 - 40);
        var back = new UISimpleBackground { _clickBackClose = true, OpenSound = AudioMgr.Sound("点击通用1") };
        var close = StoryWindowLook.Close(n, W, back);
        n.AddBehaviour(new MissionWindow { gridTemplate = MissionGrid.Create, tabs = tabs, Content = content, xuanshangBtn = bounty, closeBtn = close });
        n.AddBehaviour(back);
        return n;
    }

    protected internal override void Awake()
    {
        foreach (var tab in tabs)
        {
            tab.ValueChanged += on =>
            {
                if (on) UpdateUI();
            };
        }
        xuanshangBtn.OnClick += () => XuanShangWindow.Open(false);
    }

    protected internal override void OnEnable() => UpdateUI();

    /// <summary>The state shown: the first tab's, else the second's, else (both off) the first's.</summary>
    public MissionState ShownState => tabs[0].IsOn ? MissionState.ACCEPTED : tabs[1].IsOn ? MissionState.COMPLETED : MissionState.ACCEPTED;

    public void UpdateUI()
    {
        UtilityHelper.DestroyChilds(Content, true);
        xuanshangBtn.Node.SetActive(ShowsBounty(GameManager.SaveDataRT.Xuanshang));
        foreach (var save in Listed(GameManager.SaveDataRT.Mission, ShownState)) gridTemplate(Content).UIInit(save);
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    /// <summary>Shows the mission's reward and, for a mission the player has, its timers in the large text panel.</summary>
    public static void Interact(Mission miss, int step) => MessageHelper.ShowBigTip(DetailText(miss), 0);
}
