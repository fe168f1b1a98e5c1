/*
 * Covers the talk window both embedded in a person's panel and opened alone: which entries it
 * lists for a given person, mission record and school, and what a click on one starts. Tests first
 * write mission, feeling or school state, then open the window, because the entries follow from
 * that state. Clicks lead to a conversation in the speech window, an input or confirm window, or a
 * notice. Speech is read only once it is waiting, since a conversation needs some frames to reach
 * its first line.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>The talk window: the order of its entries, the affection gate, mission and optional talks, idle chat, schools and gift codes.</summary>
public class TalkWindowTests(GpuHost host) : PersonsTest(host)
{
    /// <summary>
    /// The same four entries are read twice: embedded in the panel, where the leave entry follows
    /// them, and in a window opened alone, where it is absent. Arrays are compared in order, so a
    /// reordering fails here too.
    /// </summary>
    [Fact]
    public void A_persons_entries_come_in_order_and_only_the_embedded_list_says_leave()
    {
        Mission("初来乍到", 1, MissionState.ACCEPTED);
        Mission(TalkWindow.OpeningMission, 7, MissionState.COMPLETED);
        var panel = Panel("李小渔");
        var expected = new[] { "小渔姑娘的心事", "问小渔在看什么", "问起河边的传说", TalkWindow.ChatText };
        Assert.Equal(expected.Append(TalkWindow.LeaveText), EntryTexts(panel.talkWnd));
        Screenshot("persons-panel");
        var alone = On(() => TalkWindow.Open("李小渔")!);
        Host.Frames(2);
        Assert.Equal(expected, EntryTexts(alone));
        Screenshot("persons-talk");
    }

    /// <summary>
    /// Without the two mission records of the test above, the three entries before idle chat
    /// disappear, so they depend on those records and not on the person alone.
    /// </summary>
    [Fact]
    public void Li_xiaoyus_numbered_talks_wait_for_the_first_mission_step()
    {
        var alone = On(() => TalkWindow.Open("李小渔")!);
        Assert.Equal(new[] { TalkWindow.ChatText }, EntryTexts(alone));
    }

    [Fact]
    public void An_object_gets_no_idle_chat_and_a_name_no_person_bears_only_leave()
    {
        var panel = Panel("木床", MapContentType.Object);
        Assert.Equal(new[] { TalkWindow.LeaveText }, EntryTexts(panel.talkWnd));
        // Initialising the same window again with an unknown name must leave npc null, so a reused
        // window cannot keep an earlier speaker.
        On(() => panel.talkWnd.UIInit("无名氏"));
        Assert.Equal(new[] { TalkWindow.LeaveText }, EntryTexts(panel.talkWnd));
        Assert.Null(On(() => panel.talkWnd.npc));
    }

    /// <summary>
    /// The two rows sit on either side of the limit: -20 still talks, -21 is refused. A talk closes
    /// the panel, while a refusal gives a notice and leaves it open, which is why the second click
    /// below is possible only in the refused case.
    /// </summary>
    [Theory]
    [InlineData(-20, true)]
    [InlineData(-21, false)]
    public void Talks_are_refused_below_minus_20_and_services_never(int feeling, bool talks)
    {
        On(() => Person("古玲玲").Feeling = feeling);
        var panel = Panel("古玲玲");
        // Takes away what was told while the panel opened, so that the notices compared below come
        // from the click alone.
        TakeTold();
        Click(Entry(panel.talkWnd, TalkWindow.ChatText));
        Host.Frames(2);
        Assert.Equal(talks ? new string[0] : new[] { TalkWindow.LowFeelingText }, Notices());
        Assert.Equal(!talks, On(() => !panel.Node.IsDestroyed && !panel.Node.IsDestroyPending));
        if (!talks)
        {
            // The gift code entry of the same person must still open its input window at -21,
            // which shows that the affection test guards talks and not services.
            Click(Entry(panel.talkWnd, TalkWindow.CodeText));
            Host.Frames(2);
            Assert.NotNull(Normal<UICommonInput>());
        }
    }

    [Fact]
    public void Idle_chat_runs_the_chat_conversation_else_a_line_else_silence()
    {
        var speech = On(() => DialogMgr.Instance!.allSpeechWindows.Single());
        // Starts the idle chat of a person and returns its first line, then clicks the speech away
        // so that the next call begins with a quiet window. The limit of five clicks keeps a
        // conversation that does not end from hanging the test.
        string Chat(string name)
        {
            On(() => TalkWindow.Open(name)!.IdleChat());
            Assert.True(Host.FramesUntil(() => speech.IsWaiting));
            string text = On(() => speech.Text);
            for (int i = 0; i < 5 && On(() => speech.IsWaiting); i++)
            {
                On(() => speech.Click());
                Host.Frames(3);
            }
            return text;
        }
        Assert.Equal("少侠，今天的馒头刚出笼，还热乎着呢！", Chat("王大婶"));
        // The scripted 1 makes the pick of 李小渔's line repeatable. The three persons cover the
        // three outcomes in turn: 王大婶 has a chat conversation, 李小渔 only a drawn line, and 青衫老剑客
        // neither, which gives SilentLine.
        ScriptedRandom.Install().ThenInts(1);
        Assert.Equal("河水又涨了些。", Chat("李小渔"));
        Assert.Equal(TalkWindow.SilentLine, Chat("青衫老剑客"));
    }

    [Fact]
    public void A_speaker_who_is_no_person_gets_only_the_callers_entries_and_no_affection_test()
    {
        // The last argument decides the sprite, so 管家 appears with the picture of 王大婶. The window
        // starts empty because no person record supplies entries; the caller adds them with
        // CreateDialogNew, and a click runs the given action and closes the window.
        var talk = On(() => TalkWindow.OpenNoNpc("管家", Config.NpcIcon, "王大婶")!);
        Assert.Empty(EntryTexts(talk));
        Assert.Equal("王大婶", On(() => talk.iconImg!.Sprite?.Name));
        bool pressed = false;
        On(() => talk.CreateDialogNew("领取工钱", TalkWindow.TalkKind, () => pressed = true));
        Click(Entry(talk, "领取工钱"));
        Host.Frames(2);
        Assert.True(pressed);
        Assert.True(On(() => talk.Node.IsDestroyed || talk.Node.IsDestroyPending));
    }

    /// <summary>
    /// The first two rows differ only in the player's school: 铁手无情 offers sparring to a 魔教 member
    /// and not to a player without a school, while the exchange entry stays for both. The third row
    /// has player and person both of 华山, and idle chat alone remains.
    /// </summary>
    [Theory]
    [InlineData("铁手无情", SchoolType.MoJiao, new[] { "白虎堂兑换", TalkWindow.SparText, TalkWindow.ChatText })]
    [InlineData("铁手无情", SchoolType.Null, new[] { "白虎堂兑换", TalkWindow.ChatText })]
    [InlineData("华山弟子", SchoolType.HuaShan, new[] { TalkWindow.ChatText })]
    public void School_masters_spar_with_members_only_and_huashans_persons_offer_nothing(string person, SchoolType school, string[] entries)
    {
        Mission(TalkWindow.OpeningMission, 6, MissionState.ACCEPTED);
        On(() =>
        {
            GameManager.Player.School = school;
            // A person the save lacks is added to the saved list and to NpcNameDict alike, so that
            // a search of the list and a lookup by name find the same record.
            if (NpcMgr.GetRTNpc(person) is null)
            {
                var npc = new Npc { Name = person, Kind = "普通", School = SchoolType.MoJiao };
                GameManager.SaveDataRT.Npc.Add(npc);
                GameManager.NpcNameDict[person] = npc;
            }
        });
        Assert.Equal(entries, EntryTexts(On(() => TalkWindow.Open(person)!)));
    }

    /// <summary>
    /// Follows the idle chat from a real click, where the test of the three outcomes calls IdleChat
    /// directly; here the panel must also be gone once the chat speaks.
    /// </summary>
    [Fact]
    public void Clicking_idle_chat_in_the_panel_closes_it_and_starts_the_chat()
    {
        var panel = Panel("王大婶");
        Click(Entry(panel.talkWnd, TalkWindow.ChatText));
        var speech = On(() => DialogMgr.Instance!.allSpeechWindows.Single());
        Assert.True(Host.FramesUntil(() => speech.IsWaiting));
        Assert.Equal("少侠，今天的馒头刚出笼，还热乎着呢！", On(() => speech.Text));
        Assert.True(On(() => panel.Node.IsDestroyed || panel.Node.IsDestroyPending));
    }

    /// <summary>
    /// A null daily selects the side mission 渔梦照清影 and uses the side state; otherwise the daily 挑水
    /// is tested and the side column is ignored. A refresh of -1 means that no refresh trigger is
    /// stored. So a completed daily is offered again when the trigger is absent or 0 but not at 5,
    /// and an accepted mission of either kind is not offered.
    /// </summary>
    [Theory]
    [InlineData(null, MissionState.UNACCEPTED, 0, true)]
    [InlineData(MissionState.COMPLETED, MissionState.UNACCEPTED, -1, true)]
    [InlineData(MissionState.COMPLETED, MissionState.UNACCEPTED, 0, true)]
    [InlineData(MissionState.COMPLETED, MissionState.UNACCEPTED, 5, false)]
    [InlineData(MissionState.ACCEPTED, MissionState.UNACCEPTED, -1, false)]
    [InlineData(null, MissionState.ACCEPTED, -1, false)]
    [InlineData(null, MissionState.UNACCEPTED, -1, true)]
    public void A_mission_is_offered_by_its_record_and_refresh_time(MissionState? daily, MissionState side, int refresh, bool offered)
    {
        var mission = On(() => daily is null ? MissionMgr.GetOriMission("渔梦照清影")! : MissionMgr.GetOriMission("挑水")!);
        On(() =>
        {
            var state = daily ?? side;
            // Just the last row gets no record at all. The first row has the same unaccepted
            // state, but its refresh of 0 forces a record, so both forms of an untouched mission
            // are tried.
            if (daily is not null || side != MissionState.UNACCEPTED || refresh == 0)
            {
                var save = new MissionSave { Name = mission.Name, MissionState = state };
                if (refresh >= 0) save.Triggers.Add(new StringToInt(TalkWindow.RefreshTrigger, refresh));
                GameManager.SaveDataRT.Mission.Add(save);
            }
        });
        Assert.Equal(offered, On(() => TalkWindow.CanBeOffered(mission)));
    }

    [Fact]
    public void A_talk_of_an_accepted_mission_starts_its_step_conversation()
    {
        // The entry 回复王大婶 belongs to this accepted step, and the line expected below is the one
        // its conversation opens with.
        Mission(TalkWindow.OpeningMission, 4, MissionState.ACCEPTED);
        var panel = Panel("王大婶");
        Click(Entry(panel.talkWnd, "回复王大婶"));
        var speech = On(() => DialogMgr.Instance!.allSpeechWindows.Single());
        Assert.True(Host.FramesUntil(() => speech.IsWaiting));
        Assert.Equal("真要走啦？路上多保重，常回来看看大婶。", On(() => speech.Text));
        Assert.True(On(() => panel.Node.IsDestroyed || panel.Node.IsDestroyPending));
    }

    [Theory]
    [InlineData(MissionType.SPECIAL)]
    [InlineData(MissionType.SIDE)]
    public void A_mission_talk_without_a_step_conversation_starts_the_one_of_its_step_and_person(MissionType type)
    {
        // The mission object is built by hand so that its type can vary, while the save holds an
        // accepted record of the same name at step 0.
        var mission = new Mission { Name = "我想成为大侠", MissionType = type };
        Mission("我想成为大侠", 0, MissionState.ACCEPTED);
        On(() =>
        {
            // "我想成为大侠0-王大婶" is what either way finds; only a special mission looks for "我想成为大侠0" first.
            Assert.False(DialogMgr.Instance!.HaveConversation("我想成为大侠0", ""));
            TalkWindow.Open("王大婶")!.MissionTalk(mission, "0-王大婶", "王大婶");
        });
        var speech = On(() => DialogMgr.Instance!.allSpeechWindows.Single());
        Assert.True(Host.FramesUntil(() => speech.IsWaiting));
        Assert.StartsWith("想当大侠？", On(() => speech.Text));
    }

    /// <summary>
    /// Both blocks exist in this chart, so the two types part: the special mission takes 特别任务2,
    /// named by mission and step, and the daily one takes 特别任务2-王大婶, which adds the person.
    /// </summary>
    [Theory]
    [InlineData(MissionType.SPECIAL, "第二步的话。")]
    [InlineData(MissionType.DAILY, "对王大婶说的话。")]
    public void A_special_missions_talk_prefers_the_conversation_of_its_step(MissionType type, string line)
    {
        string folder = Path.Combine(Host.DataPath, "talk-charts");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "charts.txt"), "试.chart\n");
        File.WriteAllText(Path.Combine(folder, "试.chart"),
            "chart 试\nblock 特别任务2\n  say 王大婶: 第二步的话。\nblock 特别任务2-王大婶\n  say 王大婶: 对王大婶说的话。\n");
        On(() =>
        {
            // The running manager is destroyed before another is created from the two-block
            // folder, so that DialogMgr.Instance and its speech windows belong to the new one.
            // Load errors are asserted first, because a rejected chart would otherwise look like a
            // wrong choice of conversation.
            DialogMgr.Instance!.Node.DestroyImmediate();
            var layer = UIMain.Instance!.m_NormalTrans;
            var (charts, errors) = Lorvane.Platform.Dialogue.ChartLibrary.Load(folder);
            Assert.Empty(errors);
            DialogMgr.Create(null, charts, Lorvane.Platform.Dialogue.SpeechWindowLook.Create(layer), Lorvane.Platform.Dialogue.ChoiceWindowLook.Create(layer));
        });
        Mission("特别任务", 2, MissionState.ACCEPTED);
        On(() => TalkWindow.Open("王大婶")!.MissionTalk(new Mission { Name = "特别任务", MissionType = type }, "2-王大婶", "王大婶"));
        var speech = On(() => DialogMgr.Instance!.allSpeechWindows.Single());
        Assert.True(Host.FramesUntil(() => speech.IsWaiting));
        Assert.Equal(line, On(() => speech.Text));
    }

    [Fact]
    public void The_school_disciple_offers_joining_hides_it_in_the_assessment_and_offers_quitting_it()
    {
        Mission(TalkWindow.OpeningMission, 6, MissionState.ACCEPTED);
        var join = StringHelper.Orange(TalkWindow.JoinLine(SchoolType.MoJiao));
        // Each call opens a new window, so the entries are built afresh from the current mission
        // state. The texts keep their colour markup, which is why the expected lines pass through
        // StringHelper.Orange.
        List<string> Raw() => On(() => TalkWindow.Open("魔教弟子")!.Entries().Select(e => e.Text).ToList());
        Assert.Equal(join, Raw()[0]);

        Mission("门派考核之魔教", 0, MissionState.ACCEPTED);
        var inExam = Raw();
        Assert.DoesNotContain(join, inExam);
        Assert.Contains(StringHelper.Orange(TalkWindow.QuitExamText), inExam);

        // Opening the window on a completed assessment brings the joining line back and also
        // removes the mission record, as the null check shows; building the entries therefore
        // changes the save.
        On(() => MissionMgr.GetMissionSave("门派考核之魔教")!.MissionState = MissionState.COMPLETED);
        Assert.Equal(join, Raw()[0]);
        Assert.Null(On(() => MissionMgr.GetMissionSave("门派考核之魔教")));
    }

    [Fact]
    public void Quitting_the_assessment_says_farewell_and_then_abandons_it()
    {
        Mission(TalkWindow.OpeningMission, 6, MissionState.ACCEPTED);
        Mission("门派考核之魔教", 0, MissionState.ACCEPTED);
        var talk = On(() => TalkWindow.Open("魔教弟子")!);
        Click(Entry(talk, TalkWindow.QuitExamText));
        var speech = On(() => DialogMgr.Instance!.allSpeechWindows.Single());
        Assert.True(Host.FramesUntil(() => speech.IsWaiting));
        Assert.Equal(TalkWindow.FarewellLine(SchoolType.MoJiao), On(() => speech.Text));
        // The record must outlast the click on the entry and the farewell line itself. It goes
        // only after the line is clicked away, so the abandoning hangs on the end of the
        // conversation.
        Assert.NotNull(On(() => MissionMgr.GetMissionSave("门派考核之魔教")));
        On(() => speech.Click());
        Assert.True(Host.FramesUntil(() => MissionMgr.GetMissionSave("门派考核之魔教") is null));
    }

    [Fact]
    public void A_member_spars_and_after_the_schools_road_may_leave_it_when_confirmed()
    {
        // Three states are set before the window opens: the opening mission at step 6, the
        // completed 魔教之路 and membership. The quitting entry ends with the school's name, so its
        // text is put together here in the same way.
        Mission(TalkWindow.OpeningMission, 6, MissionState.ACCEPTED);
        Mission("魔教之路", 1, MissionState.COMPLETED);
        On(() => GameManager.Player.School = SchoolType.MoJiao);
        var talk = On(() => TalkWindow.Open("魔教弟子")!);
        Assert.Equal(new[] { TalkWindow.SparText, TalkWindow.QuitSchoolText + "魔教", TalkWindow.ChatText }, EntryTexts(talk));
        Click(Entry(talk, TalkWindow.QuitSchoolText + "魔教"));
        // The entry itself only asks: the question stands in a ConfirmWindow on the popup layer,
        // and its confirm button is what leads to the school becoming Null.
        var confirm = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!);
        Assert.Equal(TalkWindow.QuitSchoolQuestion, On(() => confirm._megText.Text));
        Click(confirm._confirmBtn);
        Host.Frames(2);
        Assert.Equal(SchoolType.Null, On(() => GameManager.Player.School));
    }

    /// <summary>
    /// Empty input has a message of its own; the other rows get the bad code text. The last two
    /// differ from one another only in letter case and a trailing space, and Libaos must stay empty
    /// in each case.
    /// </summary>
    [Theory]
    [InlineData("", TalkWindow.NoCodeText)]
    [InlineData("nosuchcode12345", TalkWindow.BadCodeText)]
    [InlineData("jianghu888 ", TalkWindow.BadCodeText)]
    [InlineData("JIANGHU888", TalkWindow.BadCodeText)]
    public void A_code_that_is_empty_or_not_exactly_one_of_the_three_gives_nothing(string input, string told)
    {
        TakeTold();
        On(() => TalkWindow.LiBaoConfim(null, input));
        Assert.Equal(new[] { told }, Notices());
        Assert.Empty(On(() => GameManager.SaveDataRT.Libaos));
    }

    [Fact]
    public void Typing_a_valid_code_rewards_once_and_then_it_is_used()
    {
        var talk = On(() => TalkWindow.Open("古玲玲")!);
        Click(Entry(talk, TalkWindow.CodeText));
        Host.Frames(2);
        var dialog = Normal<UICommonInput>()!;
        // The field is clicked before typing so that the keys reach it.
        Click(dialog.input);
        Input.Type(Config.GiftCodes[2]);
        Host.Frames(2);
        Screenshot("persons-code");
        int money = On(() => GameManager.Player.Money);
        Click(dialog.confirmBtn);
        Host.Frames(2);
        Assert.Equal(money + 4998, On(() => GameManager.Player.Money));
        Assert.Equal(new[] { Config.GiftCodes[2] }, On(() => GameManager.SaveDataRT.Libaos.ToList()));
        Assert.NotNull(On(() => UIMain.NormalTrans!.GetBehaviourInChildren<ShowRewardWindow>()));
        TakeTold();
        // The same code is entered once more, straight through LiBaoConfim. Libaos already lists
        // it, so the used text is told and the money stays at the sum of the first reward, 4998
        // above the start.
        On(() => TalkWindow.LiBaoConfim(dialog.Node, Config.GiftCodes[2]));
        Assert.Equal(new[] { TalkWindow.UsedCodeText }, Notices());
        Assert.Equal(money + 4998, On(() => GameManager.Player.Money));
    }

    [Fact]
    public void The_item_codes_give_their_items()
    {
        // No input window is open, so null is passed for its node; the rewards must arrive all the
        // same.
        On(() => TalkWindow.LiBaoConfim(null, Config.GiftCodes[0]));
        On(() => TalkWindow.LiBaoConfim(null, Config.GiftCodes[1]));
        // These are bag totals after both codes, so a wrong number here does not tell which of the
        // two codes gave it.
        Assert.Equal((5, 1, 1, 3, 2), On(() => (InventoryMgr.GetItemNum("扫地僧挂机卡"), InventoryMgr.GetItemNum("挂机完成卡"),
            InventoryMgr.GetItemNum("挂机加速卡"), InventoryMgr.GetItemNum("寻宝券"), InventoryMgr.GetItemNum("鼓鼓的钱包"))));
    }
}
