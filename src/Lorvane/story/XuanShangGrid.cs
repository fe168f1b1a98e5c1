/*
 * Draws one row of the bounty board and lets the player take its contract. Create builds the row,
 * UIInit gives it a contract and pays that contract if it is due, and UpdateUI redraws from the
 * contract's state. The row keeps no progress of its own: accepting changes the shared
 * XuanShangData, whose kill counting starts only from that state.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>One contract of the board: the target's portrait, the kills so far, and accepting it.</summary>
public sealed class XuanShangGrid : Behaviour
{
    public const float Width = 1120, Height = 140;

    public required UiButton button, acceptBtn;
    public required UiText nameText, targetText;
    public required UiImage iconImg;
    public required Node processingObj, completedObj;
    public XuanShangData? xuanshangData;
    /// <summary>
    /// Decides in UpdateUI whether an untaken contract shows its accept button.
    /// </summary>
    public bool canInteract;

    public static XuanShangGrid Create(Node parent)
    {
        var root = UiBox.Create(parent, "XuanShangGrid");
        root.Size = new Vector2(Width, Height);
        var face = StoryWindowLook.CellFace(root.Node, Width, Height);
        var icon = StoryWindowLook.FramedIcon(root.Node, 18, 14, 112, "iconImg");
        var name = StoryWindowLook.Label(root.Node, "", Theme.BodySize + 2, 156, 22, 700, 44, "nameText");
        name.Color = Theme.Highlight;
        var target = StoryWindowLook.Label(root.Node, "", Theme.BodySize, 156, 76, 700, 40, "targetText");
        // The button and both marks share this place, x = 940 and y = 44; UpdateUI shows at most
        // one of them.
        float x = Width - 180, y = (Height - 52) / 2;
        var accept = StoryWindowLook.Button(root.Node, "接受", x, y, 150, 52, ButtonSoundType.Normal, "acceptBtn");
        var grid = new XuanShangGrid
        {
            button = face, acceptBtn = accept, nameText = name, targetText = target, iconImg = icon,
            processingObj = StoryWindowLook.Mark(root.Node, "进行中", Theme.TextDim, x, y, "processingObj"),
            completedObj = StoryWindowLook.Mark(root.Node, "已完成", new Color(120, 200, 120), x, y, "completedObj"),
        };
        root.Node.AddBehaviour(grid);
        return grid;
    }

    protected internal override void Awake()
    {
        acceptBtn.OnClick += XuanShangReceive;
        button.OnClick += ShowReward;
    }

    /// <summary>Shows a contract; one completed since the board was last shown is paid here.</summary>
    public void UIInit(XuanShangData data, bool can)
    {
        // Paid before the draw. A repeated call pays nothing more, because RewardReceived is then
        // set.
        data.PayIfDue();
        xuanshangData = data;
        canInteract = can;
        UpdateUI();
    }

    /// <summary>
    /// Does nothing before UIInit has set a contract; call it again after a change of state.
    /// </summary>
    public void UpdateUI()
    {
        if (xuanshangData is not { } data) return;
        nameText.Text = "悬赏：" + PersonFeedback.PlainName(data.Name);
        // Progress comes from the first target only. With 5 wanted and 2 missing it reads 3/5;
        // empty lists give 0/0.
        var first = data.Data.FirstOrDefault();
        int count = first?.Value ?? 0;
        int missing = data.Result.FirstOrDefault()?.Value ?? 0;
        targetText.Text = "目标数：" + (count - missing) + "/" + count;
        IconMgr.LoadNpcIcon(data.Name ?? "", iconImg, false);
        // Hides the three first, so a redraw leaves nothing from the previous state, and a state
        // without a case below shows none of them.
        acceptBtn.Node.SetActive(false);
        processingObj.SetActive(false);
        completedObj.SetActive(false);
        switch (data.State)
        {
            case MissionState.UNACCEPTED:
                acceptBtn.Node.SetActive(canInteract);
                break;
            case MissionState.ACCEPTED:
                processingObj.SetActive(true);
                break;
            case MissionState.COMPLETED:
                targetText.Text = "已完成悬赏";
                completedObj.SetActive(true);
                break;
        }
    }

    /// <summary>Takes the contract; the first one taken while the mission asks for it goes on with its conversation.</summary>
    public void XuanShangReceive()
    {
        // Only an untaken contract passes, so a second press neither resets the state nor starts
        // the conversation again.
        if (xuanshangData is not { State: MissionState.UNACCEPTED } data) return;
        data.State = MissionState.ACCEPTED;
        UpdateUI();
        // The contract is already taken and redrawn here; the mission's step decides only whether
        // the block "合作愉快1" follows.
        if (!GameManager.Root.IsMissStepOnly(XuanShangData.Mission, 1)) return;
        const string block = XuanShangData.Mission + "1";
        if (DialogMgr.Instance is { } dia) dia.StartConversation(block, "");
        else Log.Warning($"the conversation '{block}' is due but there is no dialogue manager to start it");
    }

    /// <summary>What the contract pays, in a dialog that only closes.</summary>
    public void ShowReward()
    {
        if (xuanshangData is { } data) MessageHelper.ShowConfirm(data.Reward.GetOnlyMoneyRewardMeg(), null, "奖励信息");
    }
}
