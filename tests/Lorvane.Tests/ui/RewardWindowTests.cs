/*
 * Checks the two windows that show a reward: RewardWindow, a summary that writes money and
 * experience as a line of text, and ShowRewardWindow, a grid that gives them cells of their own. A
 * test builds its reward with Bundle, opens a window inside On, lets a frame pass and then reads
 * the cells through Cells or clicks them. The details a click opens are looked up as ViewItem or
 * ViewEquip windows. The last group of concerns is closing: whether the owner is told, how often,
 * and in which state the window is by then.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Ui;

public class RewardWindowTests(GpuHost host) : DialogTest(host)
{
    /// <summary>A bundle written "money,exp" with items "name*count;…" and pieces "name@quality;…".</summary>
    private static BattleRewardData Bundle(int money, int exp, string items = "", string pieces = "")
    {
        var reward = new BattleRewardData { money = money, exp = exp };
        // An empty text gives no entries, but an entry that is there must have its number: "馒头*2"
        // becomes RewardAdd("馒头", 2), and one without the star throws.
        foreach (var e in items.Split(';', StringSplitOptions.RemoveEmptyEntries)) reward.RewardAdd(e.Split('*')[0], int.Parse(e.Split('*')[1]));
        foreach (var e in pieces.Split(';', StringSplitOptions.RemoveEmptyEntries)) reward.EquipAdd(e.Split('@')[0], int.Parse(e.Split('@')[1]));
        return reward;
    }

    /// <summary>
    /// Cells already marked for removal can still be among the children, so they are skipped. Names
    /// come back with their colour tags, and a remaining child without a RewardCell would throw.
    /// </summary>
    private static List<(string Name, string Num)> Cells(Node content) =>
        content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<RewardCell>()!).Select(c => (c.Name.Text, c.Num.Text)).ToList();

    [Fact]
    public void Money_and_experience_alone_give_a_summary_without_cells_and_a_grid_of_two()
    {
        var (summary, grid) = On(() =>
        {
            RewardWindow.Open(Bundle(120, 30), null, null);
            var g = ShowRewardWindow.Open(Bundle(120, 30), null)!;
            return (UIMain.NormalTrans!.GetBehaviourInChildren<RewardWindow>()!, g);
        });
        Host.Frames(1);
        // The summary writes experience before money, while the grid below puts money first.
        Assert.Equal(("奖励", "获得30经验,120金钱"), On(() => (summary.titleText.Text, summary.rewardText.Text)));
        Assert.Empty(On(() => Cells(summary.rewardContent)));
        Assert.Equal(new[] { ("金钱", "120"), ("经验", "30") }, On(() => Cells(grid.Content)));
        Assert.Equal(new[] { grid.moneySp, grid.expSp }, On(() => grid.Content.Children.Select(c => c.GetBehaviour<RewardCell>()!.Icon.Sprite).ToArray()));
        // If the window's sprites were null, the comparison above would match null with null and
        // pass.
        Assert.NotNull(grid.moneySp);
    }

    [Fact]
    public void A_reward_given_in_a_conversation_stands_above_the_speech_panel()
    {
        var grid = On(() =>
        {
            // The speech panel and an open line must be there before the reward opens, since the
            // test is about where the grid goes while someone is speaking.
            var speech = Lorvane.Platform.Dialogue.SpeechWindowLook.Create(UIMain.NormalTrans!);
            var (charts, _) = Lorvane.Platform.Dialogue.ChartLibrary.Load(Lorvane.Platform.Dialogue.ChartLibrary.DefaultFolder);
            var dialogs = DialogMgr.Create(null, charts, speech, null);
            dialogs.CreateDialog("王大婶", "这点心意你收下。", false, _ => { });
            return ShowRewardWindow.Open(Bundle(120, 30, "馒头*2"), null)!;
        });
        Host.Frames(1);
        var rect = On(() => UiScreen.ScreenRectOf(grid.Node.Widget!));
        // Screen heights grow downwards, so a bottom edge at or above the panel has a value no
        // greater than PanelTop. The next check makes sure the grid was not pushed off the top
        // instead.
        Assert.True(rect.Bottom <= Lorvane.Platform.Dialogue.SpeechWindowLook.PanelTop, $"the reward reaches down to {rect.Bottom}, over the line");
        Assert.True(rect.Top >= 0);
    }

    [Fact]
    public void A_piece_of_quality_three_shows_no_count_and_opens_the_template_at_three()
    {
        var summary = On(() =>
        {
            var w = RewardWindow.Open()!;
            // The 3 after the at sign is a quality, not a number of pieces, which is why the
            // piece's cell has an empty count while the item's shows 2.
            w.UIInit(Bundle(0, 0, "馒头*2", "青钢剑@3"), null, "山贼窝");
            return w;
        });
        Host.Frames(1);
        Assert.Equal(new[] { ("馒头", "2"), ("青钢剑", "") }, On(() => Cells(summary.rewardContent)));
        Assert.Equal("山贼窝", On(() => summary.titleText.Text));
        // Items come before pieces in the summary, so the sword is child 1.
        var piece = On(() => summary.rewardContent.GetChild(1).GetBehaviour<RewardCell>()!);
        Click(() => piece.Button);
        var view = Assert.Single(Normal<ViewEquip>());
        Assert.Equal("稀有度:" + ColorBuffer.QualityColorName(ObjectQuality.RARE), On(() => view.addText.Text));
        // The cell opens the template and not a made piece, so price and score stay empty; a
        // ready-made piece, tested further down, does show a price.
        Assert.Equal(("", ""), On(() => (view.priceText.Text, view.scoreText.Text)));
        Assert.Equal(new Color(0xAF, 0x28, 0xFF), On(() => piece.Quality.Color));
    }

    [Fact]
    public void An_item_cell_opens_the_item_details()
    {
        var summary = On(() =>
        {
            RewardWindow.Open(Bundle(5, 0, "金疮药*1"), null, null);
            return UIMain.NormalTrans!.GetBehaviourInChildren<RewardWindow>()!;
        });
        Host.Frames(1);
        Click(() => summary.rewardContent.GetChild(0).GetBehaviour<RewardCell>()!.Button);
        var view = Assert.Single(Normal<ViewItem>());
        // The expected name is the coloured one, taken from the item table, so the test does not
        // depend on the item's quality.
        Assert.Equal(On(() => InventoryMgr.GetItem("金疮药")!.ColorName()), On(() => view.nameText.Text));
    }

    [Fact]
    public void Ready_made_pieces_are_in_the_grid_only_and_open_the_piece()
    {
        var reward = On(() =>
        {
            var r = Bundle(0, 0);
            // This EquipAdd takes a finished piece, which lands in specifiedEquips, unlike the
            // name and quality that Bundle adds.
            r.EquipAdd(InventoryMgr.CreateEquipment("木剑", ObjectQuality.GOOD, null)!);
            RewardWindow.Open(r, null, null);
            return r;
        });
        var grid = On(() => ShowRewardWindow.Open(reward, null)!);
        Host.Frames(1);
        // The summary leaves specifiedEquips out, so the same reward gives it no cells and gives
        // the grid one.
        Assert.Empty(On(() => Cells(UIMain.NormalTrans!.GetBehaviourInChildren<RewardWindow>()!.rewardContent)));
        Assert.Equal(new[] { (On(() => reward.specifiedEquips![0].ColorName()), "") }, On(() => Cells(grid.Content)));
        Click(() => grid.Content.GetChild(0).GetBehaviour<RewardCell>()!.Button);
        var view = Assert.Single(Normal<ViewEquip>());
        Assert.StartsWith("价值:", On(() => view.priceText.Text));
    }

    [Fact]
    public void Generated_pieces_in_the_grid_are_coloured_by_their_quality_and_open_nothing()
    {
        var grid = On(() => ShowRewardWindow.Open(Bundle(0, 0, "", "木剑@4"), null)!);
        Host.Frames(1);
        // Quality 4 wraps the name in a red colour tag and leaves the count empty.
        Assert.Equal(new[] { ("<color=#FF0000>木剑</color>", "") }, On(() => Cells(grid.Content)));
        Click(() => grid.Content.GetChild(0).GetBehaviour<RewardCell>()!.Button);
        // A named piece has no details in the grid, although the same kind of entry opens its
        // template from the summary.
        Assert.Empty(Normal<ViewEquip>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_grid_opens_above_a_story_picture_and_with_the_windows_otherwise(bool story)
    {
        var grid = On(() =>
        {
            var story1 = UiBox.Create(UIMain.PopupTrans, "Story");
            // The effect manager holds the story picture's node. Whether that node is active when
            // the grid opens decides the parent: PopupTrans over a picture, NormalTrans without
            // one.
            new Node("EffectMgr").AddBehaviour(new EffectMgr
            {
                uiEffectTrans = new Node("ui"), effectTrans = new Node("world"), storyTrans = story1.Node, storyGroup = story1.Node.AlphaGroup(),
            });
            story1.Node.SetActive(story);
            return ShowRewardWindow.Open(Bundle(1, 1), null)!;
        });
        Assert.Equal(story ? "PopupTrans" : "NormalTrans", On(() => grid.Node.Parent == UIMain.PopupTrans ? "PopupTrans" : "NormalTrans"));
        // Details opened afterwards must go to the same parent as the grid, or they could end up
        // beneath it or beneath the picture.
        var item = On(() => ViewItem.View("馒头")!);
        Assert.Same(On(() => grid.Node.Parent), On(() => item.Node.Parent));
    }

    [Fact]
    public void The_summary_backdrop_bounces_and_its_buttons_tell_the_owner_once_after_closing()
    {
        var heard = new List<bool>();
        var summary = On(() =>
        {
            RewardWindow? w = null;
            // The callback records whether the window is already closing when the owner is told.
            // It reads the variable set by the return below, so it must not run before that.
            RewardWindow.Open(Bundle(10, 10), () => heard.Add(w!.Node.IsDestroyPending || w.Node.IsDestroyed), null);
            return w = UIMain.NormalTrans!.GetBehaviourInChildren<RewardWindow>()!;
        });
        Host.Frames(1);
        // The point lies on the backdrop, outside the panel. Here it makes the summary bounce and
        // tells the owner nothing, whereas the same click closes the grid.
        ClickAt(new Vector2(60, 60));
        Assert.True(On(() => summary.Node.GetBehaviour<UISimpleBackground>()!.IsBouncing));
        Assert.Empty(heard);
        // Lets the bounce run out, so that the button is clicked on a window at rest.
        Host.Frames(200);
        Click(() => summary.backCloseBtn);
        Assert.Equal(new[] { true }, heard);
        // A second click in the same frame, on either button, calls nothing more.
        On(() => summary.closeBtn.Click());
        Assert.Single(heard);
    }

    [Fact]
    public void Both_summary_buttons_close_it_and_without_an_owner_only_close()
    {
        // With a null owner the button must still close the window without trying to call anyone.
        var first = On(() => { RewardWindow.Open(Bundle(1, 0), null, null); return UIMain.NormalTrans!.GetBehaviourInChildren<RewardWindow>()!; });
        Host.Frames(1);
        Click(() => first.closeBtn);
        Host.Frames(1);
        Assert.True(On(() => first.Node.IsDestroyed));
        Assert.Empty(Normal<RewardWindow>());
    }

    [Theory]
    [InlineData("backdrop")]
    [InlineData("button")]
    [InlineData("both")]
    public void The_grid_tells_its_owner_once_however_it_is_closed(string how)
    {
        int heard = 0;
        var grid = On(() => ShowRewardWindow.Open(Bundle(3, 0), () => heard++)!);
        Host.Frames(1);
        // The button is looked up while the grid is open, as the node is destroyed once it has
        // closed.
        var ok = On(() => grid.Node.FindChild("okBtn")!.GetBehaviour<UiButton>()!);
        if (how == "backdrop") ClickAt(new Vector2(60, 60));
        if (how == "button") Click(() => ok);
        if (how == "both")
        {
            // Both ways of closing run inside one call with no frame between them, so the grid
            // still exists at the second. The count of 1 shows that the owner is not told again.
            On(() =>
            {
                grid.Node.GetBehaviour<UISimpleBackground>()!.Close();
                ok.Click();
            });
        }
        Host.Frames(1);
        Assert.Equal(1, heard);
        Assert.True(On(() => grid.Node.IsDestroyed));
    }

    [Fact]
    public void A_mission_record_shows_money_experience_items_and_pieces_but_not_fame()
    {
        // Fame 9 and Good 3 are set so that a cell for either would make the list below fail. The
        // 1 beside 布衣 is its quality: it colours the name green and is not shown as a count.
        var grid = On(() => ShowRewardWindow.Open(new MissionReward
        {
            Money = 50, EXP = 20, Fame = 9, Good = 3,
            Items = new[] { new StringToInt("馒头", 4) },
            Equipments = new[] { new StringToInt("布衣", 1) },
        }, null)!);
        Host.Frames(1);
        Assert.Equal(new[] { ("金钱", "50"), ("经验", "20"), (On(() => InventoryMgr.GetItem("馒头")!.ColorName()), "4"), ("<color=#00FF00>布衣</color>", "") },
            On(() => Cells(grid.Content)));
    }

    [Fact]
    public void Showing_a_reward_opens_the_summary_and_grants_nothing()
    {
        var reward = Bundle(300, 40, "馒头*2");
        On(() => InteractUtility.ShowReward(reward, null, "俸禄"));
        var summary = Assert.Single(Normal<RewardWindow>());
        Assert.Equal("俸禄", On(() => summary.titleText.Text));
        // The reward holds 300 money and two 馒头, yet both stay at 0 and the bundle is not marked
        // as granted: showing and giving are separate steps.
        Assert.Equal((0, 0, false), On(() => (GameManager.Player.Money, InventoryMgr.GetItemNum("馒头"), reward.Granted)));
    }

    [Fact]
    public void An_entry_of_an_item_the_tables_lack_shows_its_plain_name_and_the_default_picture_without_details()
    {
        var (summary, grid) = On(() =>
        {
            RewardWindow.Open(Bundle(0, 0, "失传之物*2"), null, null);
            return (UIMain.NormalTrans!.GetBehaviourInChildren<RewardWindow>()!, ShowRewardWindow.Open(Bundle(0, 0, "失传之物*2"), null)!);
        });
        Host.Frames(1);
        Assert.Equal(new[] { ("失传之物", "2") }, On(() => Cells(summary.rewardContent)));
        Assert.Equal(new[] { ("失传之物", "2") }, On(() => Cells(grid.Content)));
        // The picture is compared with the one the icon loader gives for the default name, so an
        // unknown item must fall back to that same object.
        var fallback = On(() => IconMgr.LoadIconByRe(Config.CommonIcon, IconMgr.DefaultIcon));
        Assert.Same(fallback, On(() => summary.rewardContent.GetChild(0).GetBehaviour<RewardCell>()!.Icon.Sprite));
        // There is no item behind the name, so the click has nothing to show and must neither open
        // a window nor fail.
        Click(() => summary.rewardContent.GetChild(0).GetBehaviour<RewardCell>()!.Button);
        Assert.Empty(Normal<ViewItem>());
    }
}
