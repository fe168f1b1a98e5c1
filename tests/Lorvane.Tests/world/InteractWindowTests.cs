/*
 * Checks the person panel on the drawing host: what it shows for a given map content, when it
 * refuses, and which fights it starts. A test opens a panel with Panel, acts on it through On or
 * Click, and then lets Host.Frames or StepFor run the delayed work before it reads Fights, Notices
 * or another window. Fights gathers the started fights with their group and background, and
 * AfterFight runs after a fight so that a chain can go on. The last test sets
 * InteractWindow.EnterBattle itself and reads BattleWindow instead of Fights.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>The person panel: its buttons and badges, trading, and the fights it starts, by the groups and backgrounds they start with.</summary>
public class InteractWindowTests(GpuHost host) : PersonsTest(host)
{
    /// <summary>
    /// Pins both the border and the order of the refusals. A feeling of -40 still trades and -41
    /// does not, and 李小渔, who has no goods, is told LowTradeText at -41, so the feeling is tested
    /// before the goods.
    /// </summary>
    [Theory]
    [InlineData("王大婶", -40, null)]
    [InlineData("王大婶", -41, InteractWindow.LowTradeText)]
    [InlineData("李小渔", -40, InteractWindow.NoGoodsText)]
    [InlineData("李小渔", -41, InteractWindow.LowTradeText)]
    public void Trading_is_refused_below_minus_40_and_without_goods(string name, int feeling, string? told)
    {
        var panel = Panel(name);
        // The feeling changes after the panel is open, so TradeAction has to read it when it runs
        // and cannot rely on what held at opening. The button's state depends on the goods alone
        // in these rows.
        On(() => Person(name).Feeling = feeling);
        Assert.Equal(name == "王大婶", On(() => panel.tradeBtn.Node.ActiveSelf));
        // Clears what was told so far, so that Notices below holds nothing but the answer of
        // TradeAction.
        TakeTold();
        On(() => panel.TradeAction());
        Assert.Equal(told is null ? new string[0] : new[] { told }, Notices());
    }

    [Theory]
    [InlineData("狼王", MapContentType.Npc, true, true)]
    [InlineData("王大婶", MapContentType.Npc, true, false)]
    [InlineData("木床", MapContentType.Object, false, false)]
    public void A_person_has_the_view_fight_and_gift_buttons_an_object_not_and_an_enemy_its_badge(string name, MapContentType type, bool person, bool enemy)
    {
        var panel = Panel(name, type);
        Assert.Equal((person, person, person, enemy), On(() => (panel.viewBtn.Node.ActiveSelf, panel.battleBtn.Node.ActiveSelf, panel.giftBtn.Node.ActiveSelf, panel.enemyObj.ActiveSelf)));
        Assert.Equal(name, On(() => panel.nameText.Text));
        // A null condition reads as 无. The literal check at the end pins that case for 狼王 and 木床,
        // whatever this call returns.
        string likes = On(() => NpcMgr.GetFeelingConditionStr(name)) ?? "无";
        Assert.Equal(Person(name).Description + "\n" + Person(name).Level + "级，喜好:" + likes, On(() => panel.detailText.Text));
        if (name != "王大婶") Assert.EndsWith("喜好:无", On(() => panel.detailText.Text));
    }

    [Fact]
    public void The_gift_button_opens_the_gift_window_for_the_panels_person()
    {
        var panel = Panel("王大婶");
        Click(panel.giftBtn);
        Host.Frames(1);
        var gifts = On(() => UIMain.OpenCacheWindow("Gift")!.GetBehaviour<GiftWindow>()!);
        Assert.Equal("王大婶", On(() => gifts.nowNpc?.Name));
    }

    [Fact]
    public void A_content_no_person_bears_opens_no_panel()
    {
        // Open answers null when the name finds no person, and the second check makes sure that no
        // half-built panel is left among the normal windows.
        Assert.Null(On(() => InteractWindow.Open(new MapContentData { Name = "无名氏", Type = MapContentType.Npc })));
        Assert.Null(Normal<InteractWindow>());
    }

    /// <summary>
    /// A doneHoursAgo of -1 means the prerequisite was not completed at all, and 0 means it was
    /// completed just now. 一朵梨花压海棠 also needs 48 hours to pass: 47 shows nothing, 48 shows the
    /// badge. The 王大婶 row has the prerequisite done and still shows nothing, because the mission is
    /// not hers to offer.
    /// </summary>
    [Theory]
    [InlineData("渔梦照清影", "李小渔", "我想成为大侠", -1, false)]
    [InlineData("渔梦照清影", "李小渔", "我想成为大侠", 0, true)]
    [InlineData("渔梦照清影", "王大婶", "我想成为大侠", 0, false)]
    [InlineData("一朵梨花压海棠", "上官雪", "正当权益", -1, false)]
    [InlineData("一朵梨花压海棠", "上官雪", "正当权益", 47, false)]
    [InlineData("一朵梨花压海棠", "上官雪", "正当权益", 48, true)]
    [InlineData("五毒传承", "紫儿", "寻找五毒", 0, true)]
    public void The_mission_badge_waits_for_its_prerequisite(string mission, string person, string before, int doneHoursAgo, bool shown)
    {
        On(() =>
        {
            // Adds just the missions the table lacks, so a name already there is not doubled. This
            // must come before the Mission calls and the badge query that use these names.
            foreach (string m in new[] { "一朵梨花压海棠", "正当权益", "五毒传承", "寻找五毒" })
                if (MissionMgr.GetOriMission(m) is null) GameManager.GameDataIn.Mission.Add(new Mission { Name = m, MissionType = MissionType.SIDE });
        });
        if (doneHoursAgo >= 0) Mission(before, 1, MissionState.COMPLETED, doneHoursAgo);
        Assert.Equal(shown, On(() => InteractWindow.OffersBadgeMission(person)));
        // Once the mission is taken, it is no longer offered.
        Mission(mission, 0, MissionState.ACCEPTED);
        Assert.False(On(() => InteractWindow.OffersBadgeMission(person)));
    }

    [Fact]
    public void Fighting_a_person_who_is_no_enemy_fights_them_alone_and_costs_3_affection_even_when_the_panel_closes_at_once()
    {
        var panel = Panel("王大婶");
        Click(panel.battleBtn);
        // The panel goes away before a frame has run, so the pending fight must not depend on the
        // panel still being alive.
        On(() => UISimpleBackground.Close(panel.Node));
        Host.Frames(2);
        var fight = Assert.Single(Fights);
        Assert.Equal(new[] { "王大婶" }, fight.Group);
        Assert.Equal("室内", fight.Background);
        Assert.Equal(-3, On(() => Person("王大婶").Feeling));
    }

    /// <summary>
    /// The draw means different things for the two names. For 狼王 it is the number of followers, so
    /// a draw of 2 gives three fighters; for 狼 it is the size of the whole group, so a draw of 2
    /// gives two.
    /// </summary>
    [Theory]
    [InlineData("狼王", 1, new[] { "狼王", "狼" })]
    [InlineData("狼王", 2, new[] { "狼王", "狼", "狼" })]
    [InlineData("狼", 1, new[] { "狼" })]
    [InlineData("狼", 2, new[] { "狼", "狼" })]
    public void An_enemy_comes_with_one_or_two_followers_or_copies(string name, int draw, string[] group)
    {
        var random = ScriptedRandom.Install().ThenInts(draw);
        Assert.Equal(group, On(() => InteractWindow.EnemyGroup(Person(name))));
        // An empty queue proves that the scripted draw was really used for the group.
        Assert.Empty(random.Ints);
        Assert.Equal(0, On(() => Person(name).Feeling));
    }

    /// <summary>
    /// A scene found neither in an entry nor under a big-map location gives an empty string, not
    /// null, as 无处 shows.
    /// </summary>
    [Theory]
    [InlineData("后山", "野外")]
    [InlineData("院子", "室内")]
    [InlineData("练剑台", "野外")]
    [InlineData("密室", "魔教")]
    [InlineData("长白山", "野外")]
    [InlineData("无处", "")]
    public void The_background_is_the_scenes_entry_or_its_big_map_locations(string scene, string background)
    {
        Assert.Equal(background, On(() => InteractWindow.BackgroundFor(scene)));
    }

    [Fact]
    public void The_first_big_map_location_holding_the_scene_decides_even_without_an_entry()
    {
        On(() =>
        {
            var table = GameManager.GameDataIn.BattleMap;
            table.Remove("魔教");
            // Moves 华山 from 野外 to 雪原. 练剑台 lies under 华山, so its answer changes from 野外 in the
            // theory above to 雪原, which shows that the lookup goes through the location and
            // follows the edited table.
            table["野外"].Remove("华山");
            table["雪原"] = new List<string> { "华山" };
        });
        // 魔教内堂 lies in 黑木崖, which no entry lists: no later location is tried.
        Assert.Equal("", On(() => InteractWindow.BackgroundFor("魔教内堂")));
        Assert.Equal("雪原", On(() => InteractWindow.BackgroundFor("练剑台")));
    }

    [Fact]
    public void A_second_fight_asked_for_before_the_first_starts_is_ignored()
    {
        var panel = Panel("狼王");
        On(() =>
        {
            // Both calls run inside one On, with no frame between them, so the second one meets a
            // fight that is asked for but not yet started.
            panel.BattleAction();
            panel.BattleAction();
        });
        Host.Frames(2);
        Assert.Single(Fights);
    }

    [Fact]
    public void A_chained_fight_waits_behind_the_mask_for_0_4_seconds()
    {
        // The second argument marks the fight as part of a chain. The mask is fully opaque at
        // once, while the fight itself is delayed.
        On(() => InteractWindow.Battle(Person("狼"), true));
        Assert.Equal(1f, On(() => DialogMgr.Instance!.System.Fade.Alpha));
        // 0.35 seconds is just short of the 0.4 second wait, and the next 0.1 brings the total to
        // 0.45, just past it.
        StepFor(0.35f);
        Assert.Empty(Fights);
        StepFor(0.1f);
        Assert.Single(Fights);
        Assert.Equal(0f, On(() => DialogMgr.Instance!.System.Fade.Alpha));
    }

    [Fact]
    public void A_long_press_opens_the_slider_and_fights_nothing_and_its_tip_follows_the_value()
    {
        var panel = Panel("王大婶");
        // Holding for 0.9 seconds counts as a long press. Letting go afterwards must not count as
        // a tap as well, or a single fight would start beside the slider.
        Hold(panel.battleBtn, 0.9f);
        Host.Frames(2);
        Assert.Empty(Fights);
        var slider = Normal<UICommonSlider>()!;
        Assert.NotNull(slider);
        Assert.Equal(("连续战斗", 5f, 30f), On(() => (slider.panelTitle.Text, slider.input.Value, slider.input.MaxValue)));
        Assert.Equal("5" + InteractWindow.ChainTipTail, On(() => slider.tipText.Text));
        var rect = On(() => slider.input.ScreenRect);
        // Presses at four tenths of the slider's width: 0.4 of the maximum of 30 is the 12
        // expected in the tip.
        PointAt(new(rect.X + rect.Width * 0.4f, rect.Center.Y));
        Input.PressPointer(PointerButton.Left);
        Host.Frames(1);
        Input.ReleasePointer(PointerButton.Left);
        Host.Frames(1);
        Assert.Equal("12" + InteractWindow.ChainTipTail, On(() => slider.tipText.Text));
        Screenshot("persons-slider");
    }

    [Fact]
    public void Choosing_0_on_the_slider_keeps_it_open_and_fights_nothing()
    {
        var panel = Panel("王大婶");
        On(() => panel.MultiBattle());
        var slider = Normal<UICommonSlider>()!;
        On(() => slider.input.Value = 0);
        Click(slider.confirmBtn);
        Host.Frames(2);
        Assert.Empty(Fights);
        // A window that is closing may be pending before it is destroyed, so both states are
        // checked to show that it stays open.
        Assert.False(On(() => slider.Node.IsDestroyed || slider.Node.IsDestroyPending));
    }

    /// <summary>The battle's end of a chain as it is to be: one off the count, and the next fight while one is left.</summary>
    private void EndLikeTheBattle(Func<int, bool>? escapes = null)
    {
        AfterFight = () =>
        {
            var root = GameManager.Root;
            // The fight that just ended is already in Fights, so the count passed here starts at
            // 1. An escape clears the chain and returns before another fight can be asked for.
            if (escapes?.Invoke(Fights.Count) == true)
            {
                root.AutoBattleCount = 0;
                root.AutoBattleName = "";
                return;
            }
            if (root.AutoBattleCount < 1) return;
            // With a count of 5, the first four ends lower it to 4, 3, 2 and 1 and start another
            // fight each time; the fifth lowers it to 0 and starts none, which makes five fights.
            root.AutoBattleCount--;
            if (root.AutoBattleCount >= 1) InteractWindow.Battle(NpcMgr.GetRTNpc(root.AutoBattleName)!, true);
        };
    }

    [Theory]
    [InlineData(5, 0, 5)]
    [InlineData(1, 0, 1)]
    [InlineData(5, 2, 2)]
    public void Confirming_N_runs_N_fights_and_an_escape_ends_the_chain(int n, int escapeAt, int fights)
    {
        // An escapeAt of 0 never matches, since the count is at least 1 here. The hook must be set
        // before the slider is confirmed, or the first fight would end without it.
        EndLikeTheBattle(count => count == escapeAt);
        var panel = Panel("王大婶");
        On(() => panel.MultiBattle());
        var slider = Normal<UICommonSlider>()!;
        On(() => slider.input.Value = n);
        Click(slider.confirmBtn);
        Host.Frames(2);
        Assert.True(On(() => slider.Node.IsDestroyed || slider.Node.IsDestroyPending));
        // Allows 0.5 seconds a fight, more than the 0.4 a chained one waits, so the whole chain
        // has time to finish.
        StepFor(0.5f * n);
        Assert.Equal(fights, Fights.Count);
        Assert.All(Fights, f => Assert.Equal(new[] { "王大婶" }, f.Group));
        Assert.Equal(-3 * fights, On(() => Person("王大婶").Feeling));
        Assert.Equal(0, On(() => GameManager.Root.AutoBattleCount));
    }

    [Fact]
    public void An_object_is_never_fought()
    {
        var panel = Panel("木床");
        TakeTold();
        On(() => panel.BattleAction());
        // The long-press path refuses an object as well, and does so before it opens the slider.
        // That is why two equal notices are expected and no slider.
        On(() => panel.MultiBattle());
        Host.Frames(2);
        Assert.Empty(Fights);
        Assert.Equal(new[] { InteractWindow.NoObjectFightText, InteractWindow.NoObjectFightText }, Notices());
        Assert.Null(Normal<UICommonSlider>());
    }

    [Fact]
    public void A_tap_on_fight_enters_the_battle_itself()
    {
        // Sends the fight into the real battle window, so this must be set before the click.
        InteractWindow.EnterBattle = (group, background) => BattleWindow.EnterBattle(group, true, BattleType.Null, null, null, null, background, null);
        var panel = Panel("狼");
        Click(panel.battleBtn);
        Host.Frames(3);
        Assert.NotNull(On(() => BattleWindow.Instance));
        // No draw is scripted here, so a group of one or of two wolves is right.
        Assert.InRange(On(() => BattleWindow.Instance!.GetUnits(BattleUnitKind.Enemy, true).Count), 1, 2);
    }
}
