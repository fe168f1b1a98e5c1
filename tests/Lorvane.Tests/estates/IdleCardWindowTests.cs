/*
 * Checks the idle card window by clicking through it: placing, speeding up, finishing, removing
 * and paying cards. OpenCards loads a town from a base save changed by the test, opens the window
 * and lets it draw; tests then press buttons on the cells and compare the saved cards, the bag and
 * the experience. The window rebuilds its cells after a change, so they are fetched again with
 * Cells instead of being kept. Frames are stepped between a choice and the checks that depend on
 * the redrawn window.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

public class IdleCardWindowTests(GpuHost host) : EstateWindowTest(host)
{
    /// <summary>
    /// The change is applied to the save before loading, so cards added there are already present
    /// when Open looks for finished ones.
    /// </summary>
    private GuaJiWindow OpenCards(Action<SaveData> change)
    {
        LoadTown(() =>
        {
            var save = EstateShowcase.BaseSave();
            change(save);
            return save;
        });
        var window = On(() => GuaJiWindow.Open()!);
        Host.Frames(2);
        return window;
    }

    /// <summary>
    /// Replaced cells may still be children while waiting to be destroyed; counting them would give
    /// too many slots.
    /// </summary>
    private List<GuaJiGrid> Cells(GuaJiWindow w) =>
        On(() => w.content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<GuaJiGrid>()!).ToList());

    /// <summary>
    /// RealClock.After takes seconds, hence the factor 3600.
    /// </summary>
    private static GuaJiCardData Running(string name, double hours) =>
        new() { Name = name, StartTime = RealClock.Now, EndTime = RealClock.After(hours * 3600) };

    /// <summary>
    /// Looked up at each use, so it follows the save that is currently loaded.
    /// </summary>
    private static List<GuaJiCardData> Cards => GameManager.SaveDataRT.GuaJiCards;

    [Fact]
    public void A_card_is_placed_from_the_bag_finished_with_the_finishing_card_and_paid_at_once()
    {
        var w = OpenCards(s =>
        {
            s.Character.ItemList.Add(new ItemSave { Name = "挂机卡·半日", Num = 1 });
            s.Character.ItemList.Add(new ItemSave { Name = "挂机完成卡", Num = 1 });
        });
        var empty = Cells(w).Single();
        Assert.Equal((false, true), On(() => (empty.uiPanel.ActiveSelf, empty.addPanel.ActiveSelf)));
        Click(empty.addBtn);
        Assert.Equal(GuaJiGrid.CardTitle, On(() => Normal<SelectWindow>()!.titleText.Text));
        Pick("挂机卡·半日");
        Host.Frames(2);
        var cells = Cells(w);
        // The placed card and one empty slot, which stays at the end for the next card.
        Assert.Equal(2, cells.Count);
        Assert.Equal(("挂机卡·半日", 0), On(() => (Cards.Single().Name!, InventoryMgr.GetItemNum("挂机卡·半日"))));
        // Six hours less the moment already gone: the part second is cut off, so 05:59:59 shows.
        Assert.Equal("05:59:59", On(() => cells[0].timeText.Text));
        Screenshot("idle-cards-placed");

        int exp = On(() => GameManager.Player.Exp);
        Click(cells[0].timeBtn);
        Assert.Equal(GuaJiGrid.SpeedUpTitle, On(() => Normal<SelectWindow>()!.titleText.Text));
        Pick("挂机完成卡");
        Host.Frames(1);
        Screenshot("idle-cards-finished");
        // Confirm returns the text of the dialog and also accepts it.
        Assert.Equal("【挂机卡·半日】已完成:获得200经验", Confirm());
        // The finishing card is used up, and the finished card leaves the list once its 200
        // experience is paid.
        Assert.Equal((exp + 200, 0, 0), On(() => (GameManager.Player.Exp, Cards.Count, InventoryMgr.GetItemNum("挂机完成卡"))));
        Assert.True(On(() => Cells(w).Single().addPanel.ActiveSelf));
    }

    [Fact]
    public void Opening_pays_the_cards_finished_while_away_in_one_panel_and_keeps_the_running_ones()
    {
        // Finished and running cards alternate, so removing one while going through the list must
        // not skip the next. Finished ones are two hours and one minute overdue.
        var w = OpenCards(s =>
        {
            s.GuaJiCards.Add(Running("挂机卡·野狼", 2));
            s.GuaJiCards.Add(new GuaJiCardData { Name = "挂机卡·半日", EndTime = RealClock.After(-7200) });
            s.GuaJiCards.Add(Running("扫地僧挂机卡", 30));
            s.GuaJiCards.Add(new GuaJiCardData { Name = "挂机卡·野狼", EndTime = RealClock.After(-60) });
        });
        // The paid cards are listed in the order in which they were saved, under one heading.
        Assert.Equal(GuaJiWindow.HarvestHeading + "挂机卡·半日:获得200经验\n挂机卡·野狼:获得200经验\n", BigTip());
        Assert.Equal(new[] { "挂机卡·野狼", "扫地僧挂机卡" }, On(() => Cards.Select(c => c.Name!).ToArray()));
        var cells = Cells(w);
        Assert.Equal(3, cells.Count);
        Assert.Equal((true, false, true), On(() => (cells[0].uiPanel.ActiveSelf, cells[2].uiPanel.ActiveSelf, cells[2].addPanel.ActiveSelf)));
        // Thirty hours read as hours, not as the six left over after a day.
        Assert.StartsWith("29:59:", On(() => cells[1].timeText.Text));
        Assert.Equal("扫地僧", On(() => cells[1].iconPicture.Sprite?.Name));
    }

    [Fact]
    public void The_speed_up_card_takes_an_hour_off_and_pays_only_a_card_it_finishes()
    {
        var w = OpenCards(s =>
        {
            // Three hours less one leave about two, so this card keeps running. The second has
            // only half an hour left, so the same hour finishes it.
            s.GuaJiCards.Add(Running("挂机卡·野狼", 3));
            s.GuaJiCards.Add(Running("挂机卡·半日", 0.5));
            s.Character.ItemList.Add(new ItemSave { Name = "挂机加速卡", Num = 2 });
        });
        int exp = On(() => GameManager.Player.Exp);
        Click(Cells(w)[0].timeBtn);
        Pick("挂机加速卡");
        Host.Frames(2);
        Assert.Null(Popup<ConfirmWindow>());
        var left = On(() => new TimeSpan(Cards[0].EndTime - RealClock.Now));
        // A minute of slack allows for the time the test itself takes.
        Assert.InRange(left.TotalMinutes, 119, 120);
        Click(Cells(w)[1].timeBtn);
        Pick("挂机加速卡");
        Assert.Equal("【挂机卡·半日】已完成:获得200经验", Confirm());
        // Both speed-up cards are spent, yet only one yield of 200 is paid.
        Assert.Equal((exp + 200, 1, 0), On(() => (GameManager.Player.Exp, Cards.Count, InventoryMgr.GetItemNum("挂机加速卡"))));
    }

    [Fact]
    public void A_card_taken_out_goes_back_to_the_bag_unpaid()
    {
        var w = OpenCards(s => s.GuaJiCards.Add(Running("挂机卡·野狼", 1)));
        int exp = On(() => GameManager.Player.Exp);
        Click(Cells(w)[0].removeBtn);
        Assert.StartsWith("你确定要取消[", Confirm());
        Host.Frames(1);
        // The bag held none before, so the 1 is the card given back; its running time is lost
        // without pay.
        Assert.Equal((0, 1, exp), On(() => (Cards.Count, InventoryMgr.GetItemNum("挂机卡·野狼"), GameManager.Player.Exp)));
        Assert.True(On(() => Cells(w).Single().addPanel.ActiveSelf));
    }

    [Fact]
    public void Eight_running_cards_leave_no_empty_slot()
    {
        var w = OpenCards(s =>
        {
            // Nine cards are more than the window's slots. Running times from one to nine hours
            // keep them from finishing during the test.
            for (int i = 0; i < 9; i++) s.GuaJiCards.Add(Running("挂机卡·野狼", 1 + i));
        });
        var cells = Cells(w);
        Assert.Equal(GuaJiWindow.MaxCount, cells.Count);
        Assert.All(cells, c => Assert.False(On(() => c.addPanel.ActiveSelf)));
    }

    [Fact]
    public void A_card_without_a_running_time_is_refused_and_stays_in_the_bag()
    {
        var w = OpenCards(_ => { });
        On(() =>
        {
            // The running time is missing from the effects, so the card cannot be given an end.
            // The row is registered before AddItem so that the bag can find the item by name.
            var card = new Item { Name = "坏卡", ItemType = ItemType.OTHER, SubType = ItemSubType.GuaJiCard, EffectData = new[] { new StringToString("挂机种类", "战斗") } };
            GameManager.GameDataIn.Item.Add(card);
            GameManager.ItemNameDict[card.Name] = card;
            GameManager.Player.AddItem("坏卡", 1, false);
        });
        Click(Cells(w).Single().addBtn);
        Pick("坏卡");
        Host.Frames(1);
        // The refusal must come before the card is taken from the bag, or the player would lose it
        // for nothing.
        Assert.Equal((0, 1), On(() => (Cards.Count, InventoryMgr.GetItemNum("坏卡"))));
    }
}
