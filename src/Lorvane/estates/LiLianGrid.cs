/*
 * Draws one training trip as a cell and keeps its countdown in step with the ticker. Create lays
 * out the parts and attaches the behaviour, then UIInit binds a trip and draws it for the first
 * time. From then on the ticker raises OnLiLianMiss on each frame a trip runs, and UpdateGrid
 * compares the id it brings with the cell's own trip. The start button changes nothing by itself:
 * it asks first, and the confirmed answer calls StartLiLian.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>One training trip: what it asks or pays, and while it runs, the time to its next completion.</summary>
public sealed class LiLianGrid : Behaviour
{
    public const float Width = 760, Height = 176;

    public required Node stateObj;
    public required UiText nameText, descriptionText, rewardText;
    public required ImageSlider timeSlider;
    public required UiText timeText;
    public required UiButton startBtn;
    public LiLianMission? miss;

    public const string ReplaceQuestion = "确定要开始新的历练任务吗？之前进行的任务会被取消。";
    public const string StartQuestion = "确定要开始该历练任务吗？";

    public static LiLianGrid Create(Node parent)
    {
        var root = UiBox.Create(parent, "LiLianGrid", Theme.Brush(Theme.Frame.Cell));
        root.Size = new Vector2(Width, Height);
        var n = root.Node;
        var name = EstateLook.Label(n, "nameText", Theme.BodySize + 2, 24, 10, 420, 44);
        name.Color = Theme.Highlight;
        var description = EstateLook.Label(n, "descriptionText", Theme.SmallSize, 24, 54, 520, 36);
        description.Color = Theme.TextDim;
        var reward = EstateLook.Label(n, "rewardText", Theme.SmallSize, 24, 90, 560, 36);
        var bar = EstateLook.Bar(n, 24, 138, 400, 14, "timeSlider");
        var time = EstateLook.Label(n, "timeText", Theme.SmallSize, 440, 126, 300, 36);
        time.Color = Theme.Highlight;
        var state = UiBox.Create(n, "stateObj", Theme.Brush(Theme.Frame.Field));
        // The badge spans 430 to 560, which leaves 20 before the start button at 580.
        state.SetRect(Width - 330, 16, 130, 46);
        state.RaycastTarget = false;
        var word = EstateLook.Label(state.Node, "Text", Theme.SmallSize, 0, 0, 130, 46, TextAnchor.MiddleCenter);
        word.Text = "历练中";
        word.Color = new Color(150, 230, 130);
        var start = DialogTemplates.Button(n, "开始", Width - 180, 16, ButtonSoundType.Normal, "startBtn", 150, 56);
        var grid = new LiLianGrid
        {
            stateObj = state.Node, nameText = name, descriptionText = description, rewardText = reward,
            timeSlider = bar, timeText = time, startBtn = start,
        };
        n.AddBehaviour(grid);
        return grid;
    }

    protected internal override void Awake()
    {
        startBtn.OnClick += AskToStart;
        if (LiLianMgr.Instance is { } ticker) ticker.OnLiLianMiss.Listen(this, UpdateGrid);
        // UpdateGrid writes the seconds left into the bar, so its maximum is a whole trip in
        // seconds and the bar empties as the trip runs.
        timeSlider.MaxValue = LiLianData.LiLianTotalMinutes * 60;
    }

    protected internal override void OnDestroy() => LiLianMgr.Instance?.OnLiLianMiss.Forget(this);

    public void UIInit(LiLianMission trip)
    {
        // Set before UpdateGrid, which shows no countdown while miss is null.
        miss = trip;
        nameText.Text = trip.Name;
        descriptionText.Text = trip.Description ?? "";
        rewardText.Text = LiLianMgr.LiLian.CanLiLian(trip)
            ? "奖励:" + trip.GetRewardStr()
            : $"要求:冒险等级({LiLianData.MaoXianLevelStr(trip.MaoXianLevel)})，角色等级{trip.PlayerLevel}级";
        // A window opened in the middle of a trip shows its countdown at once, without waiting for
        // the ticker.
        UpdateGrid(LiLianMgr.LiLian.LiLianCurrentMission);
    }

    public void UpdateGrid(int id)
    {
        var l = LiLianMgr.LiLian;
        bool mine = miss is not null && id == miss.Id && l.IsLiLianStart;
        // Read before the SetActive calls below, which would overwrite the old state.
        bool wasShown = timeSlider.Node.ActiveSelf;
        stateObj.SetActive(mine);
        timeSlider.Node.SetActive(mine);
        timeText.Node.SetActive(mine);
        if (mine)
        {
            // An end already past counts as zero, so neither the bar nor the text goes negative.
            var left = new TimeSpan(Math.Max(0, l.LiLianEndTime - RealClock.Now));
            timeSlider.Value = (float)left.TotalSeconds;
            // Total minutes are not wrapped into hours and fractions of a second are cut: 90.7
            // seconds left reads 01:30.
            timeText.Text = "结束时间：" + $"{(int)left.TotalMinutes:D2}:{left.Seconds:D2}";
        }
        // This runs every frame of a trip, so the list is laid out again just when the countdown
        // appears or goes.
        if (wasShown != mine) Node.Parent?.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    private void AskToStart()
    {
        if (miss is not { } trip) return;
        var l = LiLianMgr.LiLian;
        // A click on the trip already running is ignored; another running trip gets the question
        // that warns of its cancelling.
        if (l.IsLiLianStart && l.LiLianCurrentMission == trip.Id) return;
        MessageHelper.ShowConfirm(l.IsLiLianStart ? ReplaceQuestion : StartQuestion, () => l.StartLiLian(trip));
    }
}
