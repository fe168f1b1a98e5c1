/*
 * Clicks through the breakthrough and pet arts windows from the hub, checking after each step both
 * what is drawn and what the game holds. Hub builds the PetArtsShowcase state and opens the hub; a
 * test then clicks a button, runs frames, and finds the new window with Top. Purchases go through
 * a question that Yes answers, while ToldLines records the texts shown to the player. Rows and
 * slots are redrawn after changes, so the helpers look them up afresh and a grid found before a
 * change should not be reused after it.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Lorvane.Tests.Ui;

namespace Lorvane.Tests.Estates;

/// <summary>The breakthrough and the pet arts reached from the association hub over their sample state, clicked through with the real pointer.</summary>
public class PetBreakthroughWindowTests(GpuHost host) : DialogTest(host)
{
    private T Top<T>() where T : Behaviour => Normal<T>().Last();

    private PetMarketWindow Hub()
    {
        On(() => PetArtsShowcase.Build());
        var hub = On(() => PetMarketWindow.Open()!);
        Host.Frames(2);
        return hub;
    }

    /// <summary>Answers the open question yes.</summary>
    private void Yes()
    {
        // The question needs a frame to appear before it can be clicked, and the two frames after
        // the click let its effect reach the window.
        Host.Frames(1);
        // Takes the newest question that is still alive, as an answered one may linger until it is
        // destroyed.
        Click(On(() => UIMain.PopupTrans!.GetBehavioursInChildren<ConfirmWindow>().Last(c => !c.Node.IsDestroyPending)._confirmBtn));
        Host.Frames(2);
    }

    /// <summary>
    /// Finds a row by the node name of its button, not by its shown text. Single makes a missing or
    /// doubled name fail here and not at a later click.
    /// </summary>
    private InteractGrid ListRow(string name) =>
        On(() => Top<InteractItemWindow>().Content.Children.Single(c => !c.IsDestroyPending && c.GetBehaviour<InteractGrid>()?.Button.Node.Name == name).GetBehaviour<InteractGrid>()!);

    /// <summary>
    /// Matches a part of the row's text, so the item name may stand among other text; it must still
    /// fit exactly one row.
    /// </summary>
    private SelectGrid PickerRow(string item) =>
        On(() => Top<SelectWindow>().Content.Children.Select(c => c.GetBehaviour<SelectGrid>()).OfType<SelectGrid>().Single(r => r.Name.Text.Contains(item)));

    private List<PetTuPoSkillGrid> Slots(PetTuPoWindow w) =>
        On(() => w.skillTrans.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<PetTuPoSkillGrid>()!).ToList());

    [Fact]
    public void From_the_hub_a_rare_pet_is_chosen_its_column_and_a_slot_bought_an_art_taught_and_items_fed()
    {
        var hub = Hub();
        using var told = new ToldLines();
        Click(hub.tupoBtn);
        Host.Frames(2);
        var w = Top<PetTuPoWindow>();
        // Until a pet is chosen, the window shows the add button and hides its content panel.
        Assert.Equal((true, false), On(() => (w.addBtn.Node.ActiveSelf, w.contentPanel.ActiveSelf)));
        Click(w.helpBtn);
        Assert.Equal(PetTuPoWindow.HelpText, On(() => UIMain.PopupTrans!.GetBehaviourInChildren<UIBigTip>()!.text.Text));
        On(() => UIMain.PopupTrans!.GetBehaviourInChildren<UIBigTip>()!.Node.Destroy());
        Host.Frames(1);

        Click(w.addBtn);
        Host.Frames(2);
        Assert.Equal((PetTuPoWindow.PetListTitle, 3), On(() => (Top<InteractItemWindow>().titleText.Text, Top<InteractItemWindow>().Content.Children.Count(c => !c.IsDestroyPending))));
        Screenshot("pets-breakthrough-choose");
        Click(ListRow("白狐").Button);
        Host.Frames(2);
        var fox = On(() => w.petData!);
        Assert.Equal(("白狐", false, true, true), On(() => (fox.Name, w.addBtn.Node.ActiveSelf, w.contentPanel.ActiveSelf, w.skillUnlockBtn.Node.ActiveSelf)));
        // The pet is chosen but its column is still closed, so no slots are drawn.
        Assert.Empty(Slots(w));

        int coins = On(() => GameManager.Root.ItemNum(PetMgr.Coin));
        Click(w.skillUnlockBtn);
        Assert.Contains(told.Entries, t => t.Text.EndsWith("要花20口袋币解锁武学栏吗？", StringComparison.Ordinal));
        Yes();
        Assert.Equal((true, coins - 20, false), On(() => (fox.ExtraSkillUnlocked, GameManager.Root.ItemNum(PetMgr.Coin), w.skillUnlockBtn.Node.ActiveSelf)));
        var slots = Slots(w);
        // A RARE pet has room for three slots; opening the column shows all of them locked.
        Assert.Equal(3, slots.Count);
        Assert.All(slots, s => Assert.True(On(() => s.lockBtn.Node.ActiveSelf && !s.addBtn.Node.ActiveSelf)));

        int money = On(() => GameManager.Player.Money);
        // The third lock is pressed, yet the first slot opens: buying appends to ExtraSkills, so
        // slots open from the front whichever lock was used.
        Click(slots[2].lockBtn);
        Yes();
        Assert.Equal((money - PetArts.SlotMoney, 1), On(() => (GameManager.Player.Money, fox.ExtraSkills.Count)));
        slots = Slots(w);
        Assert.Equal(new[] { false, true, true }, On(() => slots.Select(s => s.lockBtn.Node.ActiveSelf).ToArray()));

        Click(slots[0].addBtn);
        Host.Frames(2);
        var list = Top<InteractItemWindow>();
        Assert.Equal(PetTuPoSkillGrid.SkillListTitle, On(() => list.titleText.Text));
        // Only unlocked arts that the fox does not know yet are listed, and the order is checked
        // too.
        Assert.Equal(new[] { "拍击", "旋风刀", "雷电拳" }, On(() => list.Content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<InteractGrid>()!.Button.Node.Name).ToArray()));
        Screenshot("pets-breakthrough-learn");
        Click(ListRow("雷电拳").Button);
        Host.Frames(2);
        Assert.Equal(("雷电拳", 0), On(() => (fox.ExtraSkills[0], fox.GetSkillLevel("雷电拳"))));
        slots = Slots(w);
        // A filled slot shows the art's icon in place of the add button.
        Assert.Equal((false, true), On(() => (slots[0].addBtn.Node.ActiveSelf, slots[0].iconImg.Node.ActiveSelf)));
        Assert.Contains("雷电拳", On(() => slots[0].nameText.Text));

        int yi = On(() => fox.Yi);
        Click(w.zizhiBtn);
        Host.Frames(2);
        Screenshot("pets-breakthrough-aptitude");
        Click(PickerRow("医术精要").Add);
        Host.Frames(2);
        // The essence adds 5 to 医术, and one of the two held is used up.
        Assert.Equal((yi + 5, 1), On(() => (fox.Yi, GameManager.Root.ItemNum("医术精要"))));
        Assert.Contains("医术 " + (yi + 5), On(() => w.statText.Text));

        var (attack, smart) = On(() => (fox.Attack, fox.Smart));
        Click(w.shuxingBtn);
        Host.Frames(2);
        // The three pills held share one row, so the picker lists kinds of item and not single
        // pieces.
        Assert.Single(On(() => Top<SelectWindow>().Content.Children.Select(c => c.GetBehaviour<SelectGrid>()).OfType<SelectGrid>().ToList()));
        Click(PickerRow("兽王丹").Add);
        Host.Frames(2);
        Assert.Equal((attack + 10, smart + 2, 2), On(() => (fox.Attack, fox.Smart, GameManager.Root.ItemNum("兽王丹"))));
        Screenshot("pets-breakthrough");
    }

    [Fact]
    public void From_the_hub_an_art_is_unlocked_with_its_fragments_once_and_a_shortage_keeps_them()
    {
        var hub = Hub();
        using var told = new ToldLines();
        Click(hub.wuxueBtn);
        Host.Frames(2);
        var w = Top<PetWuXueWindow>();
        // Looks the row up on every call, because unlocking redraws the list and a kept row would
        // go stale.
        PetWuXueGrid Row(string art) => On(() => w.Content.Children.Single(c => !c.IsDestroyPending && c.Name == art).GetBehaviour<PetWuXueGrid>()!);
        Assert.Equal(PetArts.Arts, On(() => w.Content.Children.Where(c => !c.IsDestroyPending).Select(c => c.Name).ToList()));
        Assert.Equal(PetWuXueWindow.Locked, On(() => Row("剑舞").State.Text));
        Screenshot("pets-arts");

        Click(Row("剑舞").Button);
        // The question states the price of 5 fragments; the showcase holds exactly that many, so
        // none are left after the yes.
        Assert.Contains(told.Entries, t => t.Text.Contains("该武学需要5") && t.Text.EndsWith("来解锁，确定要解锁吗？", StringComparison.Ordinal));
        Yes();
        Assert.Equal((true, 0), On(() => (PetArts.IsUnlocked("剑舞"), GameManager.Root.ItemNum("剑舞碎片"))));
        Assert.Equal(StringHelper.Blue(PetWuXueWindow.Unlocked), On(() => Row("剑舞").State.Text));
        Assert.Contains(told.Entries, t => t.Text.StartsWith("解锁武学：", StringComparison.Ordinal));

        // Emptied so that the next comparison sees only what the second click says.
        told.Entries.Clear();
        Click(Row("剑舞").Button);
        Host.Frames(1);
        Assert.Equal(new[] { PetWuXueWindow.AlreadyUnlocked }, told.Entries.Select(t => t.Text));
        // An art already unlocked gives a notice and asks no question, so nothing can be paid
        // twice.
        Assert.Empty(On(() => UIMain.PopupTrans!.GetBehavioursInChildren<ConfirmWindow>().Where(c => !c.Node.IsDestroyPending).ToList()));

        // Here the question comes even though 9 fragments are fewer than the 15 needed; the
        // shortage is told only after the yes, and the 9 stay.
        Click(Row("连续拳").Button);
        Yes();
        Assert.Equal((false, 9), On(() => (PetArts.IsUnlocked("连续拳"), GameManager.Root.ItemNum("连续拳碎片"))));
        Assert.Contains(told.Entries, t => t.Text == "连续拳碎片数量不足！");
    }
}
