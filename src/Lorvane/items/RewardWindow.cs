using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The reward summary: a title, the experience, money and fame line and a cell per item and per piece
/// to be generated. It grants nothing. Its backdrop only bounces: the owner's callback is often the
/// battle's way on, so the summary closes through its own buttons alone.
/// </summary>
public sealed class RewardWindow : Behaviour
{
    public const string TemplateName = "RewardWindow";
    public const string DefaultTitle = "奖励";
    private const float W = 980, H = 670;

    public required UiText titleText, rewardText;
    public required Node rewardContent;

    /// <summary>The cell template: builds one cell under the container.</summary>
    public required Func<Node, RewardCell> Grid;

    public required UiButton closeBtn, backCloseBtn;

    private Action? onClose;

    internal static Node Build(Node? parent)
    {
        var box = DialogTemplates.Window(parent, TemplateName, W, H);
        var title = DialogTemplates.Heading(box.Node, W);
        // Two lines: a leading message (a battle's "胜利" or "失败" line) above the experience and money.
        var reward = DialogTemplates.Text(box.Node, "rewardText", Theme.BodySize, TextAnchor.MiddleCenter, 40, 80, W - 80, 76);
        reward.Wrap = true;
        var content = DialogTemplates.CellGrid(box.Node, 40, 166, W - 80, 394);
        var close = DialogTemplates.CloseCross(box.Node, W);
        var back = DialogTemplates.Button(box.Node, "确定", (W - 200) / 2, H - 86, ButtonSoundType.Close, "backCloseBtn");
        box.Node.AddBehaviour(new UISimpleBackground { _clickBackClose = false });
        box.Node.AddBehaviour(new RewardWindow
        {
            titleText = title, rewardText = reward, rewardContent = content.Named("rewardContent"), Grid = RewardCell.Create,
            closeBtn = close, backCloseBtn = back,
        });
        return box.Node;
    }

    protected internal override void Awake()
    {
        closeBtn.OnClick += Close;
        backCloseBtn.OnClick += Close;
    }

    /// <summary>With no screen to show it on, the owner goes on at once, as if the player had closed it.</summary>
    public static void Open(BattleRewardData reward, Action? OnClose, string? title)
    {
        if (Open() is { } window) window.UIInit(reward, OnClose, title);
        else OnClose?.Invoke();
    }

    /// <summary>An empty summary, for the battle result to fill once its spoils are counted.</summary>
    public static RewardWindow? Open() =>
        DialogTemplates.Create<RewardWindow>(TemplateName, UIMain.NormalTrans);

    public void UIInit(BattleRewardData reward, Action? OnClose, string? title)
    {
        titleText.Text = title ?? DefaultTitle;
        rewardText.Text = reward.GetOnlyMoneyRewardMeg();
        UtilityHelper.DestroyChilds(rewardContent, true);
        foreach (var entry in reward.itemRewards)
        {
            var cell = Grid(rewardContent);
            var item = InventoryMgr.GetItem(entry.Key);
            cell.Name.Text = entry.Key;
            cell.Num.Text = entry.Value.ToString();
            if (item is null)
            {
                // A reward written for an item the tables no longer have still shows, as what it was called.
                Log.Warning($"the reward lists the item '{entry.Key}', which no item record has; it shows without details");
                IconMgr.LoadIconByRe(Config.CommonIcon, IconMgr.DefaultIcon, cell.Icon);
                continue;
            }
            cell.Tint(item.Quality);
            IconMgr.LoadItemIcon(item.Name, cell.Icon);
            string name = item.Name;
            cell.Button.OnClick += () => ViewItem.View(name);
        }
        foreach (var entry in reward.equips)
        {
            var cell = Grid(rewardContent);
            var quality = (ObjectQuality)entry.Value;
            cell.Tint(quality);
            cell.Name.Text = entry.Key;
            cell.Num.Text = "";
            IconMgr.LoadEquipIcon(entry.Key, cell.Icon);
            var template = InventoryMgr.GetOriEquip(entry.Key);
            if (template is null)
            {
                Log.Warning($"the reward lists the piece '{entry.Key}', which no equipment template has; it shows without details");
                continue;
            }
            cell.Button.OnClick += () => ViewEquip.View(template, true, true, entry.Value, entry.Value);
        }
        onClose = OnClose;
        rewardContent.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    /// <summary>Closes and then tells the owner; a second click before the window is gone calls nothing.</summary>
    private void Close()
    {
        if (Node.IsDestroyPending || Node.IsDestroyed) return;
        UISimpleBackground.Close(Node);
        var owner = onClose;
        onClose = null;
        owner?.Invoke();
    }
}
