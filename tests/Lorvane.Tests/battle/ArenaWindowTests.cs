/*
 * Drives the arena board, the arena exchange and the record of demonised enemies on a real drawing
 * host. The usual path opens a keeper's talk panel, clicks an entry, lets two frames pass and
 * reads the window that appeared. Game state is read and set inside On, while clicks are sent from
 * outside it on nodes fetched beforehand. The win count lives in GameManager.SaveDataRT.Arena, so
 * a test sets it before the board opens. The last test skips the keepers and opens both windows
 * directly to check their pixels.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Lorvane.Tests.World;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Lorvane.Tests.Battle;

/// <summary>
/// The arena's board and the record of demonised enemies on the drawing host, reached from their
/// keepers' talk lists and clicked through with the pointer.
/// </summary>
public class ArenaWindowTests(GpuHost host) : PersonsTest(host)
{
    private void StrongPlayer() => On(() =>
    {
        // Hp is raised together with Hplimit so the fighter starts at full health, strong enough
        // to win the automatic battle within the frame limit of FightFromBoard.
        var p = GameManager.Player;
        (p.Level, p.Hplimit, p.Hp, p.Attack, p.Defend, p.Speed) = (30, 5000, 5000, 400, 100, 80);
    });

    private ArenaWindow OpenArena()
    {
        // The tag goes in before the panel opens, because the arena entries appear only when the
        // talk window is initialised with the tag already set.
        On(() => DialogMgr.AddSpecialTag(TalkWindow.ArenaOpenTag, 1));
        var panel = Panel(TalkWindow.ArenaKeeper);
        Click(Entry(panel.talkWnd, TalkWindow.ArenaText));
        Host.Frames(2);
        return Normal<ArenaWindow>()!;
    }

    /// <summary>Starts the fight from the board, switches the battle to automatic and closes its reward window.</summary>
    private void FightFromBoard(ArenaWindow board)
    {
        Click(board.pkBtn);
        Assert.True(Host.FramesUntil(() => BattleWindow.Instance is { isBattleStart: true }, 300));
        // The engine is held in a local because BattleWindow.Instance turns null once the battle
        // closes, and the last wait still has to read IsClosed.
        var engine = On(() => BattleWindow.Instance!.Engine);
        var view = On(() => BattleWindow.Instance!.Node.GetBehaviour<BattleWindowView>()!);
        Click(view.autoToggle);
        // Both conditions are needed: the reward must be granted, and its window must exist before
        // its close button can be clicked. The 20000 frames are the ceiling for the whole battle.
        Assert.True(Host.FramesUntil(() => engine.Reward is { Granted: true } && UIMain.NormalTrans!.GetBehaviourInChildren<RewardWindow>() is not null, 20000));
        Click(On(() => UIMain.NormalTrans!.GetBehaviourInChildren<RewardWindow>()!.backCloseBtn));
        Assert.True(Host.FramesUntil(() => engine.IsClosed && BattleWindow.Instance is null, 120));
    }

    [Fact]
    public void The_arena_keeper_offers_his_services_once_the_arena_is_opened()
    {
        var panel = Panel(TalkWindow.ArenaKeeper);
        Assert.Equal(new[] { "打听这座擂台", TalkWindow.ChatText, TalkWindow.LeaveText }, EntryTexts(panel.talkWnd));
        On(() => DialogMgr.AddSpecialTag(TalkWindow.ArenaOpenTag, 1));
        // The panel is already open, so its entries are rebuilt by initialising it again; setting
        // the tag alone is not relied on.
        On(() => panel.talkWnd.UIInit(TalkWindow.ArenaKeeper));
        Assert.Equal(new[] { TalkWindow.ArenaText, TalkWindow.ArenaTradeText, "打听这座擂台", TalkWindow.ChatText, TalkWindow.LeaveText }, EntryTexts(panel.talkWnd));
        Assert.StartsWith("<color=" + ColorBuffer.Red, On(() => Entry(panel.talkWnd, TalkWindow.ArenaText).Text), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Steps 9 and 10 sit on either side of the boundary. The last row shows that a completed
    /// mission counts whatever its step, here 3.
    /// </summary>
    [Theory]
    [InlineData(0, MissionState.ACCEPTED, false)]
    [InlineData(9, MissionState.ACCEPTED, false)]
    [InlineData(10, MissionState.ACCEPTED, true)]
    [InlineData(12, MissionState.ACCEPTED, true)]
    [InlineData(3, MissionState.COMPLETED, true)]
    public void The_record_is_offered_from_the_tenth_step_of_the_chess_game_or_once_it_is_done(int step, MissionState state, bool offered)
    {
        // The row with step 0 and ACCEPTED sets up no mission, so it covers a player for whom the
        // test has recorded nothing.
        if (step > 0 || state == MissionState.COMPLETED) Mission(MoHuaWindow.Mission, step, state);
        var panel = Panel(TalkWindow.RecordKeeper);
        Assert.Equal(offered, EntryTexts(panel.talkWnd).Contains(TalkWindow.RecordText));
    }

    [Fact]
    public void A_fight_from_the_board_counts_its_win_on_the_board()
    {
        StrongPlayer();
        var board = OpenArena();
        Assert.Equal(("当前胜场：0", "每日可获得奖励：0金钱"), On(() => (board.successText.Text, board.rewardText.Text)));
        Screenshot("arena-board");
        FightFromBoard(board);
        Assert.Equal(("当前胜场：1", 1), On(() => (board.successText.Text, GameManager.SaveDataRT.Arena)));
        // One win brings no extra bundle, in contrast to the fifth.
        Assert.Null(Normal<ShowRewardWindow>());
    }

    [Fact]
    public void The_fifth_win_shows_its_extra_bundle_over_the_board()
    {
        StrongPlayer();
        // Four wins are already on record, so a single fight reaches the fifth.
        On(() => GameManager.SaveDataRT.Arena = 4);
        var board = OpenArena();
        FightFromBoard(board);
        // The extra bundle is looked up under the detail layer, not with Normal, because it lies
        // over the board, which stays open and is read again below.
        var extra = On(() => DialogTemplates.DetailLayer!.GetBehaviourInChildren<ShowRewardWindow>());
        Assert.NotNull(extra);
        Assert.Contains(ArenaMgr.ExtraRewardText, Notices());
        Assert.Equal(("当前胜场：5", "每日可获得奖励：50金钱"), On(() => (board.successText.Text, board.rewardText.Text)));
        Assert.Equal((1, 1), On(() => (Root.ItemNum("干将莫邪谱"), Root.ItemNum("寻宝券"))));
        Screenshot("arena-extra");
        Click(On(() => extra!.Node.Find("okBtn")!.GetBehaviour<UiButton>()!));
        Host.Frames(2);
        // Destruction may still be pending after two frames, so either state counts as closed.
        Assert.True(On(() => extra!.Node.IsDestroyed || extra.Node.IsDestroyPending));
    }

    [Fact]
    public void The_arena_exchange_opens_its_keepers_table_priced_in_divine_weapon_points()
    {
        On(() =>
        {
            DialogMgr.AddSpecialTag(TalkWindow.ArenaOpenTag, 1);
            // The trades are refreshed before the keeper is visited, so the exchange has its table
            // by the time the window opens.
            OtherMgr.ForceRefreshAllTrade();
        });
        var panel = Panel(TalkWindow.ArenaKeeper);
        Click(Entry(panel.talkWnd, TalkWindow.ArenaTradeText));
        Host.Frames(2);
        // Single also fails if the click opened a second trade window.
        var trade = LiveOn<TradeCommonWindow>(() => UIMain.NormalTrans).Single();
        Assert.Equal(TalkWindow.ArenaTrade, On(() => trade.thisData!.Name));
        Assert.All(On(() => trade.thisData!.Slots), s => Assert.Equal(TradeSlotData.EquipPoints, s.PriceItem));
    }

    [Fact]
    public void The_record_opens_from_its_keeper_and_its_help_names_the_antidotes()
    {
        // Step 10 is the first accepted step at which the keeper offers the record.
        Mission(MoHuaWindow.Mission, 10, MissionState.ACCEPTED);
        // Seven are recorded but the row below reads 4/4, so the shown count stops at the number
        // required.
        On(() => GameManager.SaveDataRT.MoHua.AddSpecialTag("魔化狼", 7));
        var panel = Panel(TalkWindow.RecordKeeper);
        Click(Entry(panel.talkWnd, TalkWindow.RecordText));
        Host.Frames(2);
        var record = Normal<MoHuaWindow>()!;
        // Children waiting to be destroyed are skipped, or rows from an earlier filling could be
        // counted.
        var rows = On(() => record.Content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<MoHuaRow>()!).ToList());
        Assert.Equal(new[] { "天山", "黑虎山", "强盗小径", "狗熊岭" }, On(() => rows.Select(r => r.name.Text)));
        Assert.Equal("魔化狼:4/4\n魔化狼王:0/2", On(() => rows[0].description.Text));
        // The first area has 4/4 of one enemy but 0/2 of the other, and an area needs both, so no
        // row is marked and the total stays 0/4.
        Assert.False(On(() => rows.Any(r => r.complete.ActiveSelf)));
        Assert.Equal("已完成区域:0/4", On(() => record.areaText.Text));
        Screenshot("demon-record");
        Click(record.helpBtn);
        Host.Frames(2);
        Assert.Equal(MoHuaWindow.HelpText(), On(() => UIMain.PopupTrans!.GetBehaviourInChildren<UIBigTip>()!.text.Text));
        Screenshot("demon-record-help");
    }

    [Fact]
    public void The_story_event_shows_the_record()
    {
        On(() => DialogMgr.Instance!.StoryEvent("显示魔化记录"));
        Host.Frames(2);
        Assert.NotNull(Normal<MoHuaWindow>());
    }

    /// <summary>The screen's pixels in a rectangle given in the window's own layout, which sits on the 1920x1080 stage.</summary>
    private Color[] Patch(Node window, float x, float y, float w, float h)
    {
        // The picture is read back from the saved screenshot, so the pixels tested are the ones a
        // person would see in that image.
        string path = Screenshot("solid-" + window.Name);
        var rect = On(() => window.GetBehaviour<UiBox>()!.ScreenRect);
        return Host.Run(g =>
        {
            using var shot = Texture2D.FromFile(g.GraphicsDevice, path);
            var all = new Color[shot.Width * shot.Height];
            shot.GetData(all);
            // Scales layout units to pixels. A shot 960 wide on the 1920 stage gives 0.5, so a
            // layout x of 600 lands on pixel 300.
            float k = shot.Width / (float)ScreenLayout.ReferenceWidth;
            var patch = new List<Color>();
            // The upper bounds are exclusive and all is stored row by row. A rectangle of no size
            // gives an empty array, which is why the callers assert NotEmpty before checking
            // colours.
            for (int py = (int)((rect.Y + y) * k); py < (int)((rect.Y + y + h) * k); py++)
                for (int px = (int)((rect.X + x) * k); px < (int)((rect.X + x + w) * k); px++) patch.Add(all[py * shot.Width + px]);
            return patch.ToArray();
        });
    }

    [Fact]
    public void Both_windows_are_solid_over_a_bright_screen()
    {
        // A white sheet on the lower layer makes any transparency show. Over a black body at 80
        // percent opacity, white would still add about 51 to each channel, above the limit of 36.
        On(() => UiBox.Create(UIMain.Instance!.m_LowerTrans, "Glare", new Myra.Graphics2D.Brushes.SolidBrush(Color.White)).Stretch());
        var board = On(() => ArenaWindow.Open()!);
        Host.Frames(3);
        // Below the fight button, right of the painting: only the window's body is drawn there.
        var body = Patch(board.Node, 600, 505, 400, 30);
        Assert.NotEmpty(body);
        Assert.All(body, c => Assert.True(c.R < 36 && c.G < 36 && c.B < 36, $"{c} shows the bright screen through the board"));
        // The board goes first, so that the record is tested against the white sheet and not
        // against the board.
        On(() => board.Node.Destroy());
        var record = On(() => MoHuaWindow.Open()!);
        Host.Frames(3);
        // Measured from the record's height: the patch starts 90 above the bottom edge and ends 50
        // above it.
        var under = Patch(record.Node, 700, ArenaLook.RecordH - 90, 300, 40);
        Assert.NotEmpty(under);
        Assert.All(under, c => Assert.True(c.R < 36 && c.G < 36 && c.B < 36, $"{c} shows the bright screen through the record"));
    }
}
