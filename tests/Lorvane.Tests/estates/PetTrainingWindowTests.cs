/*
 * Plays the pet training window with pointer clicks and checks both the texts it shows and the
 * save data behind it. Town loads a save with a given sum of money, starts collecting messages and
 * adds the pets; the tests then open the window and let frames pass after clicks so that it can
 * redraw. Cells has to be called again after a redraw, because the cells are replaced. TickWith
 * forces one training tick with chosen luck, so no test waits out the thirty seconds.
 */
using Lorvane.Platform;
using Lorvane.Platform.Text;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>The training ground on the drawing host over the town, with the ticker running, clicked through with the real pointer.</summary>
public class PetTrainingWindowTests(GpuHost host) : EstateWindowTest(host)
{
    /// <summary>
    /// The game writes its messages here once Town has set the list as the sink.
    /// </summary>
    private readonly List<Told> said = new();

    private List<Pet> Town(int money, params string[] pets)
    {
        LoadTown(() =>
        {
            var save = EstateShowcase.BaseSave();
            save.Character.Money = money;
            return save;
        });
        return On(() =>
        {
            MessageHelper.Sink = said;
            foreach (string name in pets) GameManager.Root.AddPet(name, 0, false);
            // A copy, so the pets keep their places for the test even when one is later removed
            // from the save.
            return GameManager.SaveDataRT.Pet.ToList();
        });
    }

    /// <summary>
    /// Cells awaiting destruction are still children of the content after a redraw, so they are
    /// filtered out; otherwise old and new cells would mix and the indexes would be wrong.
    /// </summary>
    private List<PetXiuLianGrid> Cells(PetXiuLianWindow w) =>
        On(() => w.Content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<PetXiuLianGrid>()!).ToList());

    private List<string> Said() => On(() => said.Select(t => RichText.StripTags(t.Text)).ToList());

    /// <summary>One frame that completes the slot's tick, drawing from the given values only.</summary>
    private void TickWith(PetXiuLian entry, params float[] draws)
    {
        // The source in use is kept so that the scripted draws serve this one tick only.
        var random = On(() => Services.Random);
        try
        {
            On(() =>
            {
                // One thousandth of a second is left, so a single frame of ordinary length
                // completes the tick.
                entry.WaitTime = GameManager.SaveDataRT.PetXiuLianSpeed - 0.001f;
                ScriptedRandom.Install(draws);
            });
            Host.Frames(1);
        }
        finally
        {
            // Runs even when the frame throws, so the script does not leak into what follows.
            On(() => Services.Random = random);
        }
    }

    [Fact]
    public void From_the_hub_a_pet_is_put_in_training_ticks_with_the_first_trainers_luck_and_stops_on_its_question()
    {
        // The money covers the first trainer's 50000 and leaves 10000.
        var pets = Town(60000, "金雕", "灰兔");
        var hub = On(() => PetMarketWindow.Open()!);
        Host.Frames(2);
        Click(hub.xiulianBtn);
        Host.Frames(2);
        var w = Normal<PetXiuLianWindow>()!;
        var cells = Cells(w);
        Assert.Equal(("修炼:每30秒获得20经验", 10), On(() => (w.xiulianText.Text, cells.Count)));
        // Two slots are open at the start: the second cell offers to add a pet, and the third is
        // the first locked one.
        Assert.Equal((true, false, true), On(() => (cells[1].addBtn.Node.ActiveSelf, cells[1].lockBtn.Node.ActiveSelf, cells[2].lockBtn.Node.ActiveSelf)));

        Click(cells[0].addBtn);
        Host.Frames(2);
        var list = Normal<InteractItemWindow>()!;
        var rows = On(() => list.Content.Children.Select(c => c.GetBehaviour<InteractGrid>()).OfType<InteractGrid>().ToList());
        Assert.Equal((PetXiuLianGrid.PickTitle, 2), On(() => (list.titleText.Text, rows.Count)));
        Click(rows[0].Button);
        Host.Frames(2);
        Assert.Null(Normal<InteractItemWindow>());
        Assert.Contains("金雕开始修炼", Said());
        var entry = On(() => GameManager.SaveDataRT.PetXiuLians.Single());
        // The entry refers to its pet by id, and the first row of the list stands for the first
        // pet owned.
        Assert.Equal(pets[0].Id, entry.PetId);
        var cell = On(() => w.GridList[entry]);
        Assert.Equal(("金雕 Lv" + pets[0].Level, false), On(() => (RichText.StripTags(cell.nameText.Text), cell.addBtn.Node.ActiveSelf)));

        Click(w.train1Btn);
        // Confirm answers yes and returns the question's text, so the price is checked and paid in
        // one step.
        Assert.Equal("解锁阿智需要50000金钱", Confirm());
        Host.Frames(1);
        Assert.Equal((10000, false, true), On(() => (GameManager.Player.Money, w.train1Btn.Node.ActiveSelf, w.train1Unlock.ActiveSelf)));

        // The unlock redraws the cells: the entry's cell is a new one.
        cell = On(() => w.GridList[entry]);
        int exp = On(() => pets[0].Exp);
        // A draw of 0.05 wins the trainer's bonus: 20 base and 16 extra make 36, shown on two
        // separate lines.
        TickWith(entry, 0.05f);
        Assert.Equal(exp + 36, On(() => pets[0].Exp));
        Assert.Equal(("+20经验", "+16经验", true), On(() => (cell.getText.Text, cell.tipText.Text, cell.tipText.Node.ActiveSelf)));
        Screenshot("pets-training-lucky");
        Host.Frames(30);
        // The slider holds the waited seconds themselves, not a fraction of the period. The range
        // allows for thirty frames of about half a second in all since the tick.
        Assert.Equal(On(() => entry.WaitTime), On(() => cell.slider.Value));
        Assert.InRange(On(() => cell.slider.Value), 0.3f, 0.7f);

        // A tick whose luck fails leaves no bonus line.
        TickWith(entry, 0.5f);
        Assert.Equal(("+20经验", ""), On(() => (cell.getText.Text, cell.tipText.Text)));

        Click(cell.iconBtn);
        Assert.Equal(PetXiuLianGrid.StopQuestion, Confirm());
        Host.Frames(2);
        Assert.Empty(On(() => GameManager.SaveDataRT.PetXiuLians));
        Assert.Contains("金雕停止修炼", Said());
        Assert.True(On(() => Cells(w)[0].addBtn.Node.ActiveSelf));
        // The sink is shared by the whole program, so it is cleared to stop later messages from
        // landing in this test's list.
        On(() => MessageHelper.Sink = null);
    }

    [Fact]
    public void Opening_drops_a_released_pet_and_the_upgrades_are_paid_only_when_they_can_be()
    {
        // The sum is 10000 short of the first upgrade's price of 160000.
        var pets = Town(150000, "白狐", "灰兔");
        On(() =>
        {
            var save = GameManager.SaveDataRT;
            foreach (var pet in pets) save.PetXiuLians.Add(new PetXiuLian { PetId = pet.Id, PetName = pet.Name });
            // Removing the pet directly leaves its training entry behind, which is the state that
            // opening the window has to clear up.
            save.Pet.Remove(pets[1]);
        });
        var w = On(() => PetXiuLianWindow.Open()!);
        Host.Frames(2);
        Assert.Contains("灰兔" + PetXiuLianWindow.GoneNotice, Said());
        Assert.Equal((1, 1), On(() => (GameManager.SaveDataRT.PetXiuLians.Count, w.GridList.Count)));
        // Opening again returns the window already shown, and the count below checks that no
        // second one was added to the tree.
        Assert.Same(w, On(() => PetXiuLianWindow.Open()));
        Assert.Single(On(() => UIMain.NormalTrans!.Children.Where(c => !c.IsDestroyPending && c.GetBehaviour<PetXiuLianWindow>() is not null).ToList()));

        Click(w.upExpBtn);
        // The question comes up even without enough money; the refusal follows the yes and leaves
        // level and money as they were.
        Assert.Equal("提升修炼经验需要160000金钱", Confirm());
        Assert.Equal((20, 150000), On(() => (GameManager.SaveDataRT.PetXiuLianExp, GameManager.Player.Money)));
        Assert.Contains("金钱不足！", Said());

        On(() => GameManager.Player.Money = 200000);
        Click(w.upExpBtn);
        Confirm();
        Host.Frames(1);
        // 200000 less 160000 leaves 40000, and the gain rises by one.
        Assert.Equal(("修炼:每30秒获得21经验", 40000), On(() => (w.xiulianText.Text, GameManager.Player.Money)));

        var cells = Cells(w);
        Click(cells[2].lockBtn);
        Assert.Equal("解锁新的栏位需要20000金钱", Confirm());
        Host.Frames(1);
        // The old list holds replaced cells, so it is read again before the new slot is checked.
        cells = Cells(w);
        Assert.Equal((3, true, true), On(() => (GameManager.SaveDataRT.PetXiuLianUnlockCount, cells[2].addBtn.Node.ActiveSelf, cells[3].lockBtn.Node.ActiveSelf)));
        Screenshot("pets-training-upgraded");

        // Two questions asked before either is answered: the second yes would buy a level past the top.
        On(() =>
        {
            // One level below the top of 50, where the price is in coins and not in money.
            GameManager.SaveDataRT.PetXiuLianExp = 49;
            GameManager.Root.AddItem(PetMgr.Coin, 1200, false);
            w.UpExp();
            w.UpExp();
        });
        Host.Frames(1);
        Assert.Equal(("提升修炼经验需要500口袋币", "提升修炼经验需要500口袋币"), (Confirm(), Confirm()));
        // Of 1200 coins one payment of 500 leaves 700. The second yes could be afforded, so it is
        // the level limit that must stop it.
        Assert.Equal((50, 700), On(() => (GameManager.SaveDataRT.PetXiuLianExp, GameManager.Root.ItemNum(PetMgr.Coin))));

        On(() => GameManager.SaveDataRT.PetXiuLianSpeed = 10);
        Click(w.upSpeedBtn);
        Host.Frames(1);
        // At 10 the speed is at its limit, so the click gives a notice and asks nothing.
        Assert.Null(Popup<ConfirmWindow>());
        Assert.Contains(PetXiuLianWindow.AtTopNotice, Said());
        On(() => MessageHelper.Sink = null);
    }
}
