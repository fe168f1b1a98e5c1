/*
 * Plays the gift window through real cells and clicks: a person and a stock are put into the
 * running game, OpenFor shows the window, and a tap on a GiftGrid gives or refuses. After each tap
 * the tests compare affection, stock and the recorded sounds and notices. Cells are drawn by the
 * scroll list, so frames must pass after opening before one is fetched. State is read and changed
 * inside On, and TakeSaid is emptied before a tap whose output is compared whole.
 */
using Lorvane.Platform;
using Lorvane.Tests.Items;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>The gift window on the drawing host: giving by a tap, refusals, milestones and the change notice.</summary>
public class GiftWindowTests(GpuHost host) : BagWindowTest(host)
{
    /// <summary>
    /// Static, so pieces made in different tests get different ids as well as pieces within one
    /// test.
    /// </summary>
    private static int nextId = 3000;

    /// <summary>A person of the running game, with a row of the affection table when one is given.</summary>
    private Npc Person(string name, int feeling = 0, FeelingData? row = null) => On(() =>
    {
        var npc = new Npc { Name = name };
        npc.Feeling = feeling;
        // The person goes into both the list and the name dictionary, as one of the running game;
        // GiftWindow.Open turns down a person who is not.
        GameManager.SaveDataRT.Npc.Add(npc);
        GameManager.NpcNameDict[name] = npc;
        if (row is not null)
        {
            row.Name = name;
            // The table is an array, so the row is added by putting a longer copy in its place; a
            // missing table counts as empty.
            GameManager.GameDataIn.Feelings = (GameManager.GameDataIn.Feelings ?? Array.Empty<FeelingData>()).Append(row).ToArray();
        }
        return npc;
    });

    /// <summary>
    /// With equipType left at -1 the rule names an item; a slot number makes it name a piece of
    /// equipment.
    /// </summary>
    private static FeelingNeed Named(string name, int value, int equipType = -1) => new() { SpecialName = name, FixedAdd = value, EquipType = equipType };

    private static FeelingReward Money(int feeling, int money) => new() { Feeling = feeling, Reward = new MissionReward { Money = money } };

    private Equip Piece(string name, EquipType slot) => On(() =>
    {
        var piece = new Equip { Id = nextId++, Name = name, EquipType = slot };
        Player.EquipList.Add(piece);
        return piece;
    });

    private GiftWindow OpenFor(Npc npc)
    {
        // Open gives null for a stranger. Throwing here ends the test at the cause instead of at a
        // later cell lookup.
        var window = On(() => GiftWindow.Open(npc)) ?? throw new InvalidOperationException("no gift window");
        Host.Frames(2);
        return window;
    }

    private GiftGrid Cell(GiftWindow window, int index) => CellOf<GiftGrid>(window._contentScroll, index);

    private int Count(string item) => On(() => Root.ItemNum(item));

    [Fact]
    public void A_gift_item_in_range_is_given_with_its_sound_and_out_of_range_it_is_refused()
    {
        var npc = Person("阿香", 50);
        // Two sachets, so that one is left to try once the first has pushed affection out of
        // range.
        On(() => Root.AddItem("香囊", 2, false));
        var window = OpenFor(npc);
        var cell = Cell(window, 0);
        // 50 is the top of the sachet's range and still counts, so the cell offers 5 and the gift
        // leads to 55.
        Assert.Equal(("香囊", "2", "+5"), On(() => (cell.nameText.Text, cell.amountText.Text, Plainly(cell.addText.Text))));
        var tip = On(() => cell.button.Node.GetBehaviour<UIShowEquipDetail>()!);
        Assert.Equal((GiftGrid.TipOffset, GiftGrid.ItemTipYOff, false), On(() => (tip.offset, tip.YOff, tip.YAlwaysZero)));
        Screenshot("gift-window-items");
        TakeSaid();
        Click(cell.button);
        Assert.Equal((55, 1), (On(() => npc.Feeling), Count("香囊")));
        var said = TakeSaid();
        Assert.Contains("sound: " + GiftGrid.LikedSound, said);
        Assert.Contains(said, s => s.StartsWith("side notice: ", StringComparison.Ordinal) && s.EndsWith("好感度+5", StringComparison.Ordinal));
        // At 55 the sachet is out of its range: refused, kept, and the person's reason told.
        Assert.Equal("", On(() => cell.addText.Text));
        Click(cell.button);
        Assert.Equal((55, 1), (On(() => npc.Feeling), Count("香囊")));
        // The whole output is compared: a refusal makes its sound and gives its reason, with no
        // change of affection told.
        Assert.Equal(new[] { "sound: " + GiftGrid.RefusedSound, "side notice: " + On(() => PersonLook.ColorName(npc)) + GiftGrid.OutOfRange }, TakeSaid());
    }

    [Fact]
    public void A_gift_refreshes_an_open_person_panel()
    {
        var npc = Person("阿香", 0);
        On(() => Root.AddItem("香囊", 1, false));
        var panel = On(() => InteractWindow.Open(new MapContentData { Name = "阿香", Type = MapContentType.Npc })!);
        // Setting the level alone does not redraw the panel, as the next check confirms. The new
        // level can then appear only if the gift refreshes it.
        On(() => npc.Level = 9);
        Assert.DoesNotContain("9级", On(() => panel.detailText.Text));
        Click(Cell(OpenFor(npc), 0).button);
        Assert.Equal(5, On(() => npc.Feeling));
        Assert.Contains("9级", On(() => panel.detailText.Text));
    }

    /// <summary>
    /// Strips the rich text tags, so the checks hold whatever colours the texts carry.
    /// </summary>
    private static string Plainly(string rich) => System.Text.RegularExpressions.Regex.Replace(rich, "<[^>]*>", "");

    [Fact]
    public void The_last_of_a_stack_leaves_the_list_and_a_tap_on_the_emptied_cell_does_nothing()
    {
        var npc = Person("阿香", 0, new FeelingData { Condition = new FeelingCondition { FirstNeed = new[] { Named("馒头", 3) } } });
        On(() =>
        {
            Root.AddItem("馒头", 1, false);
            Root.AddItem("狼皮", 1, false);
        });
        var window = OpenFor(npc);
        // The liked bun is valued at 3 and stands before the pelt, which is worth 0.
        Assert.Equal(new[] { "馒头", "狼皮" }, On(() => window.Gifts.Select(g => g.Name).ToArray()));
        var first = Cell(window, 0);
        Click(first.button);
        Assert.Equal((3, 1), On(() => (npc.Feeling, window.currentCount)));
        Assert.Equal(new[] { "狼皮" }, On(() => window.Gifts.Select(g => g.Name).ToArray()));
        // A second tap of a double tap reaches the cell the last bun was in: it gives nothing, not the next stack.
        TakeSaid();
        // The handler is called directly on the old cell, although the pelt has moved up to place
        // 0. A cell that looked its gift up by place would try the pelt and be heard refusing it.
        On(() => first.OnDoubleClickBtn());
        Assert.Empty(TakeSaid());
        Assert.Equal((3, 1), (On(() => npc.Feeling), Count("狼皮")));
        Host.Frames(2);
        // The other stack is not liked: refused with the plain reason.
        TakeSaid();
        Click(Cell(window, 0).button);
        Assert.Equal(new[] { "sound: " + GiftGrid.RefusedSound, "side notice: " + On(() => PersonLook.ColorName(npc)) + GiftGrid.NotInterested }, TakeSaid());
        Assert.Equal(1, Count("狼皮"));
    }

    [Fact]
    public void One_milestone_comes_per_gift_and_the_next_after_even_a_refused_one()
    {
        // The bun's 12 passes the milestones at 5 and 10 in one step but not the one at 50, so two
        // rewards are due after a single gift.
        var row = new FeelingData
        {
            Condition = new FeelingCondition { FirstNeed = new[] { Named("馒头", 12) } },
            Rewards = new[] { Money(5, 100), Money(10, 200), Money(50, 400) },
        };
        var npc = Person("阿香", 0, row);
        On(() =>
        {
            Root.AddItem("馒头", 1, false);
            Root.AddItem("狼皮", 1, false);
        });
        var window = OpenFor(npc);
        Assert.True(On(() => window.detailBtn.Node.ActiveSelf));
        Click(Cell(window, 0).button);
        // Only the lowest due milestone is paid, 100, and it is recorded as the person's name
        // followed by its affection value. That record keeps it from being paid again.
        Assert.Equal((12, 100), On(() => (npc.Feeling, Player.Money)));
        Assert.Equal(new[] { "阿香5" }, On(() => GameManager.SaveDataRT.FeelingSave.ToArray()));
        Assert.Single(Open<ShowRewardWindow>());
        On(() => UISimpleBackground.Close(Open<ShowRewardWindow>()[0].Node));
        // The pelt is worth nothing and is refused, yet the tap still pays the waiting milestone
        // at 10: 100 + 200 = 300, with affection still 12.
        Click(Cell(window, 0).button);
        Assert.Equal((12, 300), On(() => (npc.Feeling, Player.Money)));
        Assert.Equal(new[] { "阿香5", "阿香10" }, On(() => GameManager.SaveDataRT.FeelingSave.ToArray()));
        On(() => UISimpleBackground.Close(Open<ShowRewardWindow>()[0].Node));
        Click(window.detailBtn);
        // Taken or not is told from the record and not from affection alone; the milestone at 50
        // is listed before it is reached.
        Assert.Equal("奖励:\n好感5：100金钱(已获取)\n好感10：200金钱(已获取)\n好感50：400金钱(未获取)\n", Plainly(On(() => window.detailText.Text)));
        Assert.True(On(() => window.detailPanel.ActiveSelf));
        Screenshot("gift-window-milestones");
    }

    [Fact]
    public void A_disliked_gift_lowers_affection_with_its_own_sound()
    {
        var npc = Person("阿香", 10, new FeelingData { Condition = new FeelingCondition { FirstNeed = new[] { Named("苦胆汁", -3) } } });
        On(() => Root.AddItem("苦胆汁", 1, false));
        var window = OpenFor(npc);
        // A negative value is not a refusal: the gift is used up and affection falls from 10 to 7.
        Assert.Equal("-3", Plainly(On(() => Cell(window, 0).addText.Text)));
        TakeSaid();
        Click(Cell(window, 0).button);
        Assert.Equal((7, 0), (On(() => npc.Feeling), Count("苦胆汁")));
        var said = TakeSaid();
        Assert.Contains("sound: " + GiftGrid.DislikedSound, said);
        Assert.Contains(said, s => s.StartsWith("side notice: ", StringComparison.Ordinal) && s.EndsWith("好感度-3", StringComparison.Ordinal));
    }

    [Fact]
    public void A_worn_piece_shows_its_value_and_mark_but_is_not_given()
    {
        // The rule sets neither a name, a quality nor a fixed amount, so a weapon of the plainest
        // quality is worth 1.
        var row = new FeelingData { Condition = new FeelingCondition { FirstNeed = new[] { new FeelingNeed { EquipType = (int)EquipType.Weapon } } } };
        var npc = Person("阿香", 0, row);
        var sword = Piece("木剑", EquipType.Weapon);
        var spare = Piece("柴刀", EquipType.Weapon);
        On(() => Player.EquipUse(sword, false));
        var window = OpenFor(npc);
        Click(window.tabs[1]);
        // Both weapons are worth the same, so the worn one is found by its object and not by its
        // place.
        var worn = On(() => window.Gifts.FindIndex(g => g.EquipData == sword));
        var cell = Cell(window, worn);
        Assert.Equal(("装", "+1"), On(() => (cell.amountText.Text, Plainly(cell.addText.Text))));
        Assert.Equal((GiftGrid.TipOffset, true), On(() => (cell.button.Node.GetBehaviour<UIShowEquipDetail>()!.offset, cell.button.Node.GetBehaviour<UIShowEquipDetail>()!.YAlwaysZero)));
        Screenshot("gift-window-equipment");
        TakeSaid();
        Click(cell.button);
        // The only output is the notice, so the tap ends before any sound or change of affection.
        Assert.Equal(new[] { "notice: " + GiftGrid.WornRefusal }, TakeSaid());
        Assert.Contains(sword, On(() => Player.EquipList.ToList()));
        // The place is looked up again for the spare, whose gift then takes it out of both the
        // player's equipment and the window's list.
        Click(Cell(window, On(() => window.Gifts.FindIndex(g => g.EquipData == spare))).button);
        Assert.Equal((1, false), On(() => (npc.Feeling, Player.EquipList.Contains(spare))));
        Assert.Equal(new[] { "木剑" }, On(() => window.Gifts.Select(g => g.Name).ToArray()));
    }

    [Fact]
    public void A_gift_that_moves_the_person_to_another_stage_shows_the_change_notice_on_the_items_tab_only()
    {
        // The threshold is 5 and each first-stage gift is worth 6, so one gift from affection 0
        // reaches the second stage, where only the pelt is liked.
        var row = new FeelingData
        {
            Condition = new FeelingCondition
            {
                FirstValue = 5,
                FirstNeed = new[] { Named("馒头", 6), Named("柴刀", 6, (int)EquipType.Weapon) },
                SecondNeed = new[] { Named("狼皮", 2) },
            },
        };
        var npc = Person("阿香", 0, row);
        On(() =>
        {
            Root.AddItem("馒头", 2, false);
            Root.AddItem("狼皮", 1, false);
        });
        Piece("柴刀", EquipType.Weapon);
        Piece("柴刀", EquipType.Weapon);
        var window = OpenFor(npc);
        Click(window.tabs[1]);
        // Given on the equipment tab, the blade changes the stage but the notice must stay hidden.
        Click(Cell(window, 0).button);
        Assert.Equal(6, On(() => npc.Feeling));
        Assert.False(On(() => window.changePanel.ActiveSelf));
        Click(window.tabs[0]);
        // The items are valued anew by the second stage: the pelt now brings 2 and leads, and the
        // bun that was worth 6 brings nothing.
        Assert.Equal(new[] { ("狼皮", 2), ("馒头", 0) }, On(() => window.Gifts.Select(g => (g.Name, g.AddPoint)).ToArray()));
        // Below 5 the first stage holds again, so choosing the tab values the items by other rules
        // than the last time.
        On(() => npc.Feeling = 0);
        On(() => window.OnToggle(0));
        // The notice is timed: it is still up 24 frames after the tab is chosen and gone after 40.
        Host.Frames(24);
        Assert.True(On(() => window.changePanel.ActiveSelf));
        Screenshot("gift-window-changed");
        Host.Frames(16);
        Assert.False(On(() => window.changePanel.ActiveSelf));
    }

    [Fact]
    public void The_story_gifts_are_valued_by_their_mission_step()
    {
        // Without their shipped rows, only the story gives these gifts a value.
        On(() => GameManager.GameDataIn.Feelings = Array.Empty<FeelingData>());
        // At 500 the sachet is far outside its own range, so the 2 it brings can come only from
        // the mission step.
        var lan = Person("兰花", 500);
        var diao = Person("雕兄", 0);
        On(() =>
        {
            GameManager.SaveDataRT.Mission.Add(new MissionSave { Name = "女人的心思", MissionState = MissionState.ACCEPTED, Step = 1 });
            GameManager.SaveDataRT.Mission.Add(new MissionSave { Name = "故人的消息", MissionState = MissionState.ACCEPTED, Step = 1 });
            Root.AddItem("香囊", 1, false);
            Root.AddItem("酱肉包子", 1, false);
        });
        var window = OpenFor(lan);
        Click(Cell(window, On(() => window.Gifts.FindIndex(g => g.Name == "香囊"))).button);
        Assert.Equal((502, 0), (On(() => lan.Feeling), Count("香囊")));
        // The conversation is looked up by the mission's name joined to the item's. None is
        // present here, which is warned of but does not undo the gift.
        Assert.Contains(Warnings, w => w.Contains("'女人的心思香囊' does not start", StringComparison.Ordinal));
        // A step too far along: the bun is worth nothing to the eagle and stays.
        On(() => GiftWindow.Open(diao));
        Host.Frames(2);
        // Opening for another person reuses the same window, so the variable now shows the eagle's
        // list. The sachet is gone, which leaves the bun in the first cell.
        Click(Cell(window, 0).button);
        Assert.Equal((0, 1), (On(() => diao.Feeling), Count("酱肉包子")));
        On(() => MissionMgr.GetMissionSave("故人的消息")!.Step = 0);
        // The values are worked out when the list is built, so the tab has to be chosen again
        // before the changed step counts.
        On(() => window.OnToggle(0));
        Click(Cell(window, 0).button);
        Assert.Equal((1, 0), (On(() => diao.Feeling), Count("酱肉包子")));
    }

    [Fact]
    public void A_stranger_opens_nothing_and_a_stack_of_a_lost_item_is_passed_over()
    {
        Assert.Null(On(() => GiftWindow.Open(new Npc { Name = "路人" })));
        Assert.Contains(Warnings, w => w.Contains("'路人' is not a person of the running game", StringComparison.Ordinal));
        var npc = Person("阿香");
        On(() =>
        {
            // The stack is put straight into the list under a name the item table lacks; the
            // window must warn, leave it out and still show the bun.
            Player.ItemList.Add(new ItemSave { Name = "失传之物", Num = 2 });
            Root.AddItem("馒头", 1, false);
        });
        var window = OpenFor(npc);
        Assert.Equal(new[] { "馒头" }, On(() => window.Gifts.Select(g => g.Name).ToArray()));
        Assert.Contains(Warnings, w => w.Contains("'失传之物', which the item table lacks", StringComparison.Ordinal));
    }
}
