/*
 * Runs one dungeon visit from opening to payout. Open checks the dungeon, creates the window and
 * calls UIInit, which makes the FuBenRun and draws it. NextLayer moves the run on, then either
 * redraws or goes to FinishFuBen, whose reward panel leads to AfterFinish. Run is the state they
 * all share: it is null before UIInit and after Leave, and the steps that need a run do nothing
 * without one.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// A dungeon run on the screen: the current layer and, masked, the next two; a sweep card and a way out.
/// Leaving, or loading a save, ends the run; only the player's gains stay.
/// </summary>
public sealed partial class FuBenWindow : Behaviour
{
    public const string TemplateName = "FuBenWindow";
    public const string SweepCard = "副本扫荡卡", SweepTitle = "选择副本道具", IconPrefix = "副本", CardSuffix = "卡面", DefaultBackdrop = "副本背景";
    public const string LeaveQuestion = "确定要离开副本吗？下次进入将重新开始，不会继续当前进度。";
    public const string DoneLine = "副本已通关，该回去找古玲玲开启系统了。";

    public required Node firstTransParent, secondTransParent, thirdTransParent;
    /// <summary>
    /// Must be given one of the three row nodes, since the card's height on the screen comes from
    /// which row it is.
    /// </summary>
    public required Func<Node, FuBenGrid> gridPrefab;
    public required UiImage BackGrounds;
    public required UiButton viewBtn, leaveBtn;
    public required UiText nameText;

    /// <summary>How deep the player is: the layer chosen from now, of all.</summary>
    public required UiText layerText;
    public required UiElement chooseFrame;
    /// <summary>
    /// The cards now on the screen, row by row; UpdateUI destroys and replaces them all.
    /// </summary>
    public readonly List<FuBenGrid> AllGrids = new();
    public FuBenRun? Run;

    public FuBenData? nowFuBen => Run?.nowFuBen;
    public int CurrentLayer => Run?.CurrentLayer ?? 0;
    public int CenterIndex => Run?.CenterIndex ?? FuBenRun.StartColumn;

    /// <summary>
    /// Opens a fresh run of the dungeon; none, logged, when the row is missing or has nothing to draw its
    /// enemies or equipment from, so a broken row never takes stamina or crashes the run.
    /// </summary>
    public static FuBenWindow? Open(string name)
    {
        if (FuBenData.GetFuBenData(name) is not { } dungeon)
        {
            Log.Warning($"the dungeon '{name}' is not in Data/FuBen; it does not open");
            return null;
        }
        if (FuBenRun.Refusal(dungeon) is { } why)
        {
            Log.Warning($"the dungeon '{name}' does not open: {why}");
            return null;
        }
        // When the template gives no window, UIInit is skipped and the caller gets null.
        var window = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<FuBenWindow>();
        window?.UIInit(name);
        return window;
    }

    protected internal override void Awake()
    {
        viewBtn.OnClick += UseSweepCard;
        leaveBtn.OnClick += () => MessageHelper.ShowConfirm(LeaveQuestion, Leave);
    }

    /// <summary>
    /// Relies on Open having found the row: an unknown name would fail at dungeon.Name.
    /// </summary>
    public void UIInit(string name)
    {
        var dungeon = FuBenData.GetFuBenData(name)!;
        nameText.Text = "副本:" + dungeon.Name;
        if (!IconMgr.HaveIcon(Config.SceneIcon, dungeon.Name)) Log.Info($"the dungeon '{dungeon.Name}' has no backdrop; the default one shows");
        IconMgr.LoadIconByRe(Config.SceneIcon, IconMgr.HaveIcon(Config.SceneIcon, dungeon.Name) ? dungeon.Name : DefaultBackdrop, BackGrounds);
        Run = new FuBenRun(dungeon);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // The old cards go before Run is tested, so a redraw without a run leaves no cards behind.
        foreach (var grid in AllGrids) grid.Node.Destroy();
        AllGrids.Clear();
        if (Run is not { } run) return;
        var rows = new[] { firstTransParent, secondTransParent, thirdTransParent };
        for (int r = 0; r < rows.Length; r++)
        {
            int layer = run.CurrentLayer + r;
            // Near the end fewer rows are drawn: with LastLayer 9 and CurrentLayer 8, layers 8 and
            // 9 fill two rows and the third stays empty.
            if (layer > run.LastLayer) break;
            for (int c = 0; c < FuBenRun.PerRow; c++)
            {
                var grid = gridPrefab(rows[r]);
                grid.UIInit(run.DataList[layer][c], r > 0, this, c);
                // Column 2 is the middle one: its left edge is RowCentre - 150, and column 0
                // starts at RowCentre - 680 - 150.
                if (grid.Node.GetBehaviour<UiElement>() is { } card) card.Position = new Microsoft.Xna.Framework.Vector2(RowCentre + (c - 2) * ColumnStep - CardW / 2, RowTop + r * RowStep);
                AllGrids.Add(grid);
            }
        }
        // CurrentLayer counts from 0, the text from 1.
        layerText.Text = "第" + (run.CurrentLayer + 1) + "/" + run.DataList.Count + "层";
        var (width, x) = FuBenRun.FrameGeometry(run.CenterIndex);
        chooseFrame.Size = new Microsoft.Xna.Framework.Vector2(width * FrameScale, chooseFrame.Size.Y);
        // FrameGeometry gives a width and a centre offset for columns 620 apart. A width of 1240
        // at offset 620 scales to 680 and 340, so the left edge is RowCentre + 340 - 340, which is
        // RowCentre.
        chooseFrame.Position = new Microsoft.Xna.Framework.Vector2(RowCentre + x * FrameScale - width * FrameScale / 2, chooseFrame.Position.Y);
    }

    public void NextLayer(int column)
    {
        // Reward panels call back later, when the run may be over or the window closing.
        if (Run is not { } run || Node.IsDestroyPending) return;
        if (run.NextLayer(column)) FinishFuBen();
        else UpdateUI();
    }

    public void UseSweepCard() =>
        InteractUtility.CreateItemList(new[] { SweepCard }, item =>
        {
            // The run is tested again because it may have ended while the list was open. The gains
            // are granted before the panel shows them, and the layer advances only from the
            // panel's callback, keeping the centre column.
            if (item is null || Run is not { } run) return;
            var total = FuBenRewards.Sweep(run.nowFuBen, run.Current);
            total.GetReward(false);
            RewardWindow.Open(total, () => NextLayer(run.CenterIndex), null);
        }, false, true, SweepTitle);

    public void FinishFuBen()
    {
        // Run stays set until AfterFinish; the callback uses the local run, so it does not depend
        // on the field.
        if (Run is not { } run) return;
        var reward = FuBenRewards.Final(run.nowFuBen);
        reward.GetReward(false);
        RewardWindow.Open(reward, () => AfterFinish(run.nowFuBen), FuBenRewards.EndTitle);
    }

    private void AfterFinish(FuBenData dungeon)
    {
        Leave();
        // Read before the hours pass and the mission moves on. DoneLine is spoken only when
        // AddHour returned false or there is no clock.
        bool boar = dungeon.Name == FuBenRun.BoarWood && FuBenRun.IsBoarMissionOn();
        bool talked = WorldMgr.Instance?.AddHour(dungeon.NeedHour, true) ?? false;
        if (WorldMgr.Instance is null) Log.Warning($"there is no world clock; the {dungeon.NeedHour} hours of '{dungeon.Name}' do not pass");
        if (!boar) return;
        DialogMgr.UpdateMission(FuBenRun.BoarMission);
        if (!talked) DialogMgr.Instance?.CreateDialog("", DoneLine, true, null, "");
    }

    /// <summary>No time passes and the stamina stays spent.</summary>
    public void Leave()
    {
        // Cleared before closing, so a late callback finds no run and changes nothing.
        Run = null;
        UISimpleBackground.Close(Node);
    }
}
