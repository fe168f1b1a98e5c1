/*
 * Plays houses and dungeons through their real windows on the fixture that HouseShowcase.Build
 * sets up. Helpers find the live window, answer its question or open the first house; the tests
 * then click and compare both the shown texts and the save data. Reads and changes of game state
 * go through On, and frames are run after a click so that windows can open, close and refresh
 * before the next check. Long stages such as fades and battles are polled with a frame limit.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Lorvane.Tests.Ui;

namespace Lorvane.Tests.Estates;

/// <summary>
/// Houses and dungeons on the drawing host over the estate screens' fixture, played with the real pointer:
/// buying through both dialogs, the panels, furniture, sleep, an invitation, the steward, and a dungeon
/// through an automatic battle, a sweep and its end.
/// </summary>
public class EstateWindowTests : NoticeTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the fixture is built afresh every time and
    /// one test's purchases do not reach the next.
    /// </summary>
    public EstateWindowTests(GpuHost host) : base(host)
    {
        On(() => HouseShowcase.Build());
        Host.Frames(1);
    }

    /// <summary>
    /// Read anew from GameManager on each use, so it follows a save that has been replaced.
    /// </summary>
    private static SaveData Data => GameManager.SaveDataRT;

    private List<T> Normal<T>() where T : Behaviour => LiveOn<T>(() => UIMain.NormalTrans);

    /// <summary>
    /// Answers the topmost question that is not already closing. Last throws when no question is
    /// open, so this also checks that one was asked.
    /// </summary>
    private void Yes()
    {
        var confirm = On(() => UIMain.PopupTrans!.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<ConfirmWindow>()).OfType<ConfirmWindow>().Last());
        Click(confirm._confirmBtn);
        Host.Frames(2);
    }

    /// <summary>
    /// Looks a row up by the node name of its button and not by its visible text; First fails the
    /// test when the row is missing.
    /// </summary>
    private InteractGrid Row(InteractItemWindow list, string name) =>
        On(() => list.Content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<InteractGrid>()!).First(g => g.Button.Node.Name == name));

    private HouseWindow OpenHouse()
    {
        var window = On(() => HouseWindow.Open(Data.Houses[0])!);
        Host.Frames(2);
        return window;
    }

    [Fact]
    public void A_house_is_named_in_one_dialog_and_placed_in_the_other()
    {
        On(() => Data.Houses.Clear());
        On(HouseMgr.BuyHouse);
        Host.Frames(2);
        var input = Assert.Single(Normal<UICommonInput>());
        Assert.Equal((HouseMgr.NameTitle, HouseMgr.NameTip), On(() => (input.panelTitle.Text, input.titleText.Text)));
        Click(input.input);
        // Eight characters are too many for a house name: the notice appears and the same dialog
        // stays open for another try.
        Input.Type("一二三四五六七八");
        Host.Frames(2);
        Click(input.confirmBtn);
        Host.Frames(2);
        Assert.Contains(HouseMgr.LongNameText, ShownNotices());
        Assert.Single(Normal<UICommonInput>());

        // The field is emptied first, so the new name is not joined to the refused one.
        On(() => input.input.Text = "");
        Click(input.input);
        Input.Type("竹园");
        Host.Frames(2);
        Click(input.confirmBtn);
        Host.Frames(2);
        Assert.Empty(Normal<UICommonInput>());
        var drop = Assert.Single(Normal<UICommonDrop>());
        Screenshot("house-place");
        Assert.Equal(HouseMgr.PlaceTitle, On(() => drop.panelTitle.Text));
        // The place is confirmed without choosing one, so the house goes to the preselected town.
        Click(drop.confirmBtn);
        Host.Frames(2);

        var house = Assert.Single(Data.Houses);
        // The fixture's counter stands at 1: ids are never reused.
        Assert.Equal(("竹园", "襄阳城", 1), (house.Name, house.ParentScene, house.Id));
        // The house costs 50000 money and 50 fame: 120000 becomes 70000 and 80 becomes 30.
        Assert.Equal((70000, 30), On(() => (GameManager.Player.Money, GameManager.Player.Fame)));
        Assert.Empty(Normal<UICommonDrop>());
    }

    [Fact]
    public void The_panels_switch_and_a_bought_furnace_shows_in_the_list_and_the_count()
    {
        var window = OpenHouse();
        Screenshot("house-window");
        var manage = On(() => window.HouseManagePanel.GetBehaviour<HouseManagePanel>()!);
        Assert.Equal(("管家:阿晴", "家具数:3", "房产等级:1"), On(() => (manage.managerNameText.Text, manage.furnitureText.Text, manage.levelText.Text)));
        Click(manage.medicineBtn);
        Assert.Contains(HouseManagePanel.LockedText, ShownNotices());

        Click(manage.buyFurnitureBtn);
        var list = Assert.Single(Normal<InteractItemWindow>());
        // The list shows all furniture, including pieces the house already has; those carry a
        // mark, as the bed does here.
        Assert.Equal(HouseData.FurnitureData.Count, On(() => list.Content.ChildCount));
        Assert.Equal(HouseManagePanel.BoughtMark, On(() => Row(list, "床").Num.Text));
        Click(Row(list, "丹炉").Button);
        Yes();

        Assert.Empty(Normal<InteractItemWindow>());
        Assert.Contains("丹炉", Data.Houses[0].Furnitures);
        // The furnace costs 5000, from 120000 to 115000. The count on the panel behind the list
        // must refresh too, from 3 to 4.
        Assert.Equal((115000, "家具数:4"), On(() => (GameManager.Player.Money, manage.furnitureText.Text)));

        Click(window.peopleBtn);
        var people = On(() => window.PeopleManagePanel.GetBehaviour<HousePeoplePanel>()!);
        // Only one panel is active at a time, so opening the people panel has to hide the other.
        Assert.Equal((false, true), On(() => (window.HouseManagePanel.ActiveSelf, window.PeopleManagePanel.ActiveSelf)));
        Assert.Equal("入住人员:王大婶、李小渔(2/4)", On(() => people.npcText.Text));
    }

    [Fact]
    public void A_friend_is_invited_from_the_list_and_then_lives_in_the_house()
    {
        // His feeling is raised before the list is opened, so that he is among the friends it
        // offers.
        On(() => NpcMgr.GetRTNpc("铁匠老张")!.Feeling = 60);
        var window = OpenHouse();
        Click(window.peopleBtn);
        var people = On(() => window.PeopleManagePanel.GetBehaviour<HousePeoplePanel>()!);
        Click(people.inviteBtn);
        var list = Assert.Single(Normal<InteractItemWindow>());
        Screenshot("house-invite");
        Click(Row(list, "铁匠老张").Button);
        Yes();

        Assert.Equal(new[] { "王大婶", "李小渔", "铁匠老张" }, Data.Houses[0].Npcs);
        // The figures in the window have to match the list of residents in the save, not just the
        // text.
        Assert.Equal(3, On(() => window.npcTrans.Children.Count(c => !c.IsDestroyPending)));
        Assert.Contains("(3/4)", On(() => people.npcText.Text));
    }

    [Fact]
    public void Sleeping_fades_the_screen_and_passes_the_night()
    {
        var window = OpenHouse();
        // Low health and a late hour make both effects of sleeping visible: health has to rise,
        // and the clock goes from 21 on day 7 to 9 on day 8.
        On(() =>
        {
            GameManager.Player.Hp = 1;
            Data.Time = new TimeData(7, 21);
        });
        Click(On(() => window.HouseManagePanel.GetBehaviour<HouseManagePanel>()!.sleepBtn));
        // After these frames the fade is under way and the picture shows it; the time change is
        // waited for afterwards.
        Host.Frames(20);
        Screenshot("house-sleep");

        Assert.True(Host.FramesUntil(() => On(() => Data.Time.Day == 8), 200));
        Assert.Equal(9, On(() => Data.Time.Hour));
        Assert.True(On(() => GameManager.Player.Hp > 1));
        // The cover has to be gone at the end, or it would go on lying over the windows.
        Assert.True(Host.FramesUntil(() => On(() => UIMain.PopupTrans!.Children.All(c => c.Name != OtherMgr.FadeCoverName || c.IsDestroyPending)), 60));
    }

    [Fact]
    public void The_steward_offers_questions_the_upgrade_and_the_sale()
    {
        var window = OpenHouse();
        Click(window.managerBtn.button);
        Host.Frames(2);
        var talk = Assert.Single(Normal<TalkWindow>());
        Assert.Equal(new[] { HouseWindow.AboutText, StringHelper.Red("升级房产(30000金钱)"), StringHelper.Red(HouseWindow.SellText) },
            On(() => talk.Entries().Select(e => e.Text).ToList()));

        // Index 2 is the sale, the last of the three entries compared above.
        Click(On(() => talk.Entries()[2]));
        Yes();

        Assert.Empty(Data.Houses);
        Assert.Empty(Normal<HouseWindow>());
        // The sale pays the house price and 15000 more on top of the fixture's 120000. The house
        // window closes as well, since its house no longer exists.
        Assert.Equal(120000 + HouseMgr.BuyHouseMoney + 15000, On(() => GameManager.Player.Money));
    }

    [Fact]
    public void A_dungeon_is_fought_swept_and_finished_through_its_window()
    {
        // Automatic battle needs no input, and the high health and attack make sure the fight is
        // won. The sweep card and the hour are set here because later steps check how both have
        // changed.
        On(() =>
        {
            GameManager.SystemData.AutoBattle = true;
            var player = GameManager.Player;
            player.Hplimit = player.Hp = 100000;
            player.Attack = 5000;
            GameManager.Root.AddItem(FuBenWindow.SweepCard, 1, false);
            Data.Time = new TimeData(7, 9);
        });
        var window = On(() => FuBenWindow.Open(HouseShowcase.Cave)!);
        Host.Frames(2);
        var run = On(() => window.Run!);
        Assert.Equal(("副本:" + HouseShowcase.Cave, "第1/10层"), On(() => (window.nameText.Text, window.layerText.Text)));
        // A masked card takes no tap.
        Click(On(() => window.AllGrids[0].fubenBtn));
        Assert.Equal(0, On(() => run.CurrentLayer));

        // The path check puts enemies across layer 3: walk there, fight the middle one on automatic.
        On(() =>
        {
            while (run.CurrentLayer < 3) run.NextLayer(2);
            // The loop moved the run without its window, so the cards have to be redrawn before
            // one is looked up.
            window.UpdateUI();
        });
        Host.Frames(2);
        // Takes the card in column 2 of the row that is not marked as second, the row that can be
        // played now.
        var enemy = On(() => window.AllGrids.First(g => !g.isSecond && g.GridIndex == 2));
        Assert.Equal(FuBenGridData.Enemy, On(() => enemy.data.Type));
        Click(enemy.fubenBtn);
        Assert.True(Host.FramesUntil(() => On(() => BattleWindow.Instance is not null), 60));
        // The battle runs by itself and its length varies, hence the generous limit; the reward
        // window marks its end and has to be closed to leave the battle.
        Assert.True(Host.FramesUntil(() => On(() => UIMain.NormalTrans!.GetBehaviourInChildren<RewardWindow>() is not null), 4000));
        Click(On(() => UIMain.NormalTrans!.GetBehaviourInChildren<RewardWindow>()!.backCloseBtn));
        Assert.True(Host.FramesUntil(() => On(() => BattleWindow.Instance is null), 120));
        // A won fight moves on, perhaps after its extra piece is shown.
        if (On(() => DialogTemplates.DetailLayer?.GetBehaviourInChildren<ShowRewardWindow>()) is { } extra) Click(On(() => extra.Node.GetBehaviourInChildren<UiButton>()!));
        // Winning on layer 3 moves the run to layer 4, but only after the windows above have
        // closed.
        Assert.True(Host.FramesUntil(() => On(() => run.CurrentLayer == 4), 120));

        Click(window.viewBtn);
        var picker = Assert.Single(Normal<SelectWindow>());
        Assert.Equal(FuBenWindow.SweepTitle, On(() => picker.titleText.Text));
        Click(On(() => picker.Content.Children.First(c => !c.IsDestroyPending).GetBehaviour<SelectGrid>()!.Add));
        Host.Frames(2);
        var summary = Assert.Single(Normal<RewardWindow>());
        Click(summary.backCloseBtn);
        Host.Frames(2);
        // The sweep clears one layer without a fight, from 4 to 5, and uses up the only card.
        Assert.Equal((5, 0), On(() => (run.CurrentLayer, GameManager.Root.ItemNum(FuBenWindow.SweepCard))));

        On(() =>
        {
            while (run.CurrentLayer < run.LastLayer) run.NextLayer(run.CenterIndex);
            window.UpdateUI();
            // On the last layer the window's own NextLayer ends the dungeon and shows the closing
            // reward; the run is therefore brought there first.
            window.NextLayer(run.CenterIndex);
        });
        Host.Frames(2);
        var end = Assert.Single(Normal<RewardWindow>());
        Screenshot("fuben-end");
        Assert.Equal(FuBenRewards.EndTitle, On(() => end.titleText.Text));
        Click(end.backCloseBtn);
        Host.Frames(3);

        Assert.Empty(Normal<FuBenWindow>());
        // The time is charged once at the end: 3 hours, from 9 to 12, with nothing extra for the
        // fight or the sweep.
        Assert.Equal((7, 12), On(() => (Data.Time.Day, Data.Time.Hour)));
        Assert.True(On(() => GameManager.Root.ItemNum(FuBenRewards.Manual)) >= 1);
    }

    /// <summary>
    /// An accepted notice is not enough; the sale appears only when the mission is completed. The
    /// mission is added before the talk opens, since the entries are read from that talk.
    /// </summary>
    [Theory]
    [InlineData(MissionState.ACCEPTED, false)]
    [InlineData(MissionState.COMPLETED, true)]
    public void The_constable_sells_houses_once_his_wanted_notice_is_done(MissionState state, bool offered)
    {
        On(() => Data.Mission.Add(new MissionSave { Id = 70, Name = HouseMgr.SellerMission, MissionState = state }));
        var talk = On(() => TalkWindow.Open(HouseMgr.Seller)!);
        Host.Frames(2);

        var entries = On(() => talk.Entries().Select(e => e.Text).ToList());
        Assert.Equal(offered, entries.Contains(StringHelper.Red("购置房产(50000金钱、50声望)")));
    }

    [Fact]
    public void A_lost_fight_keeps_the_card_and_a_won_one_moves_down_into_its_column()
    {
        var window = On(() => FuBenWindow.Open(HouseShowcase.Cave)!);
        Host.Frames(2);
        var run = On(() => window.Run!);
        var card = On(() => window.AllGrids.First(g => !g.isSecond && g.GridIndex == 3));

        // The outcomes are handed to the card directly, so no battle has to be played. Defeat and
        // escape both leave the run at layer 0, column 2.
        On(() => card.OnFuBenFinish(BattleState.FAIL));
        On(() => card.OnFuBenFinish(BattleState.ESCAPE));
        Assert.Equal((0, 2), On(() => (run.CurrentLayer, run.CenterIndex)));

        // A fixed seed makes the draw for an extra piece repeatable. The code below accepts either
        // result, and a shown piece has to be closed before the run moves on.
        On(() => Services.Random = new SeededRandom(1));
        On(() => card.OnFuBenFinish(BattleState.SUCCESS));
        if (On(() => DialogTemplates.DetailLayer?.GetBehaviourInChildren<ShowRewardWindow>()) is { } extra)
        {
            Assert.Contains(FuBenRewards.ExtraText, ShownNotices());
            Click(On(() => extra.Node.GetBehaviourInChildren<UiButton>()!));
        }
        Assert.True(Host.FramesUntil(() => On(() => run.CurrentLayer == 1), 60));
        // The card won was in column 3, so that becomes the centre of the next layer.
        Assert.Equal(3, On(() => run.CenterIndex));
    }

    /// <summary>
    /// CoverCheck counts what still shows through the area given by w and h. The house window is
    /// checked over its own size and the dungeon window over the full 1920 by 1080.
    /// </summary>
    [Theory]
    [InlineData(HouseWindow.TemplateName, HouseWindow.W, HouseWindow.H)]
    [InlineData(FuBenWindow.TemplateName, 1920f, 1080f)]
    public void A_window_hides_whatever_lies_under_it(string name, float w, float h) =>
        Assert.Equal(0, CoverCheck.ShowingThrough(Host, () =>
        {
            if (name == HouseWindow.TemplateName) HouseWindow.Open(Data.Houses[0]);
            else FuBenWindow.Open(HouseShowcase.Cave);
        }, w, h));

    [Fact]
    public void Finishing_the_boar_wood_on_a_friends_errand_advances_it_and_takes_the_dungeons_hours()
    {
        On(() =>
        {
            // The errand is the story's; the test brings a row of its own with three targets.
            GameManager.GameDataIn.Mission.Add(new Mission
            {
                Id = 990, Name = FuBenRun.BoarMission, MissionType = MissionType.SIDE,
                Targets = { new MissionTarget { Description = "一" }, new MissionTarget { Description = "二" }, new MissionTarget { Description = "三" } },
            });
            // The mission save carries the same id and name as the row added above, and starts at
            // step 1 so that an advance to 2 can be seen.
            Data.Mission.Add(new MissionSave { Id = 990, Name = FuBenRun.BoarMission, MissionState = MissionState.ACCEPTED, Step = 1 });
            Data.Time = new TimeData(7, 9);
        });
        var window = On(() => FuBenWindow.Open(FuBenRun.BoarWood)!);
        Host.Frames(2);
        // Every enemy card of the boar wood, on all layers, must name the boar or the hunter.
        Assert.All(On(() => window.Run!.DataList.SelectMany(l => l).Where(c => c.Type == FuBenGridData.Enemy).Select(c => c.EnemyName).ToList()),
            n => Assert.Contains(n, new[] { FuBenRun.BoarName, FuBenRun.HunterName }));
        On(() =>
        {
            var run = window.Run!;
            while (run.CurrentLayer < run.LastLayer) run.NextLayer(run.CenterIndex);
            // Ending through the window, and not through the run alone, is what opens the reward
            // and brings the errand forward.
            window.NextLayer(run.CenterIndex);
        });
        Host.Frames(2);
        Click(Assert.Single(Normal<RewardWindow>()).backCloseBtn);
        Host.Frames(3);

        Assert.Equal(2, On(() => MissionMgr.GetMissionSave(FuBenRun.BoarMission)!.Step));
        // The expected hour is computed from the dungeon's own NeedHour, so the check follows the
        // table when that number changes.
        Assert.Equal((7, 9 + FuBenData.GetFuBenData(FuBenRun.BoarWood)!.NeedHour), On(() => (Data.Time.Day, Data.Time.Hour)));
    }

    [Fact]
    public void Leaving_asks_first_and_passes_no_time()
    {
        var window = On(() => FuBenWindow.Open(HouseShowcase.Cave)!);
        Host.Frames(2);
        // Taken before leaving, so the comparison shows that giving up costs no time, unlike
        // finishing.
        var before = On(() => (Data.Time.Day, Data.Time.Hour));
        Click(window.leaveBtn);
        Yes();

        Assert.Empty(Normal<FuBenWindow>());
        Assert.Equal(before, On(() => (Data.Time.Day, Data.Time.Hour)));
    }
}
