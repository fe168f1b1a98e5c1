/*
 * Plays the enhancement window from choosing a piece to the end of the hammer scene. OpenWindow
 * fills the player's purse and bag and sets the sword field, which the tests read afterwards, so
 * it has to run first. A press pays and raises the piece at once; IsEnhancing and enhancePanel
 * cover only the swing, after which the details of the piece open. Costs depend on the piece's
 * level, so tests read them before the press that raises it.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Items;

public class EnhanceWindowTests(GpuHost host) : BagWindowTest(host)
{
    /// <summary>
    /// Null until OpenWindow sets it. xUnit builds a new instance for each test, so no sword is
    /// carried from one test to the next.
    /// </summary>
    private Equip sword = null!;

    /// <summary>Money, experience and iron for two levels; a good and a plain sword in the bag, and a blade worn.</summary>
    private EnhanceWindow OpenWindow()
    {
        On(() =>
        {
            Player.Money = 100000;
            Player.Exp = 50000;
            Root.AddItem("普通的生铁", 10, false);
            sword = Root.AddEquip("青钢剑", ObjectQuality.GOOD, false)!;
            Root.AddEquip("木剑", ObjectQuality.NORMAL, false);
            Player.EquipUse(Root.AddEquip("柴刀", ObjectQuality.NICE, false)!, false);
            Root.AddEquip("布衣", ObjectQuality.NORMAL, false);
        });
        var window = On(() => EnhanceWindow.Open()!);
        Host.Frames(2);
        return window;
    }

    /// <summary>
    /// Goes from the add button over the slot panel to the picker and takes the 青钢剑. expectedRows
    /// holds the coloured names joined by commas in list order, so one comparison checks both which
    /// pieces are offered and how they are sorted.
    /// </summary>
    private void Choose(EnhanceWindow window, string expectedRows)
    {
        Click(window.addBtn);
        Assert.True(On(() => window.choosePanel.ActiveSelf));
        // The buttons are indexed by the number of the EquipType, so their order in the window
        // must follow the enum.
        Click(window.chooseBtns[(int)EquipType.Weapon]);
        Host.Frames(2);
        var picker = Open<SelectWindow>().Single();
        Assert.False(On(() => window.choosePanel.ActiveSelf));
        Assert.Equal(EnhanceWindow.PickTitle, On(() => picker.titleText.Text));
        var rows = On(() => picker.Content.Children.Select(c => c.GetBehaviour<SelectGrid>()!).ToList());
        Assert.Equal(expectedRows, On(() => string.Join(",", rows.Select(r => r.Name.Text))));
        // The row's text carries colour markup around the name, hence Contains instead of an equal
        // name.
        Click(rows.Single(r => On(() => r.Name.Text.Contains("青钢剑", StringComparison.Ordinal))).Add);
        Host.Frames(2);
    }

    private void WaitForTheHammer(EnhanceWindow window) =>
        Assert.True(Host.FramesUntil(() => !window.IsEnhancing, 300), "the hammer never stopped");

    /// <summary>
    /// Closes the details that open after a finished swing, so that the test goes on with the
    /// enhancement window itself.
    /// </summary>
    private void CloseDetails()
    {
        foreach (var view in Open<ViewEquip>()) On(() => UISimpleBackground.Close(view.Node));
        Host.Frames(2);
    }

    [Fact]
    public void A_piece_picked_by_slot_is_enhanced_twice_paying_each_level_at_the_press()
    {
        var window = OpenWindow();
        Screenshot("enhance-empty");
        // The worn blade and the garment are not offered; the plain sword comes before the good one.
        Choose(window, On(() => string.Join(",", new[] { Player.EquipList.Single(e => e.Name == "木剑"), sword }.Select(e => e.ColorName()))));
        Assert.Equal("青钢剑+0", On(() => window.nameText.Text));
        // Has to be read before the press: the same calls give the price of the following level
        // once the sword is raised.
        var (money, exp, iron) = On(() => (EnhanceWindow.GetMoney(sword), EnhanceWindow.GetExp(sword), EnhanceWindow.GetItems(sword).Single()));
        Assert.Equal(string.Format("金钱:({0}/{1})", StringHelper.Lime(money), 100000), On(() => window.moneyText.Text));
        Assert.Equal($"材料:{On(() => InventoryMgr.GetItem("普通的生铁")!.ColorName())}({StringHelper.Lime(iron.Value)}/10)", On(() => window.matText.Text));
        Screenshot("enhance-chosen");

        Click(window.enhanceBtn);
        // Paid and raised at the press; the hammer only shows it.
        Assert.Equal((1, 100000 - money, 50000 - exp, 10 - iron.Value), On(() => (sword.Upgrade, Player.Money, Player.Exp, Player.ItemNum("普通的生铁"))));
        Assert.True(On(() => window.IsEnhancing && window.enhancePanel.ActiveSelf));
        Host.Frames(20);
        Screenshot("enhance-swing");
        // A second call during the swing must do nothing; the level stays 1 and the money is not
        // taken again.
        On(() => window.Enhance());
        Assert.Equal((1, 100000 - money), On(() => (sword.Upgrade, Player.Money)));
        WaitForTheHammer(window);
        Assert.False(On(() => window.enhancePanel.ActiveSelf));
        Assert.Single(Open<ViewEquip>());
        Assert.Equal("青钢剑+1", On(() => window.nameText.Text));
        CloseDetails();

        // The second level has its own price, which can be asked for only now that the sword
        // stands at +1.
        int money2 = On(() => EnhanceWindow.GetMoney(sword));
        Click(window.enhanceBtn);
        WaitForTheHammer(window);
        CloseDetails();
        Assert.Equal((2, 100000 - money - money2), On(() => (sword.Upgrade, Player.Money)));
        Assert.Equal("青钢剑+2", On(() => window.nameText.Text));
        Screenshot("enhance-after");
    }

    [Fact]
    public void Closing_mid_swing_keeps_the_raised_piece_and_takes_the_costs_once()
    {
        var window = OpenWindow();
        On(() =>
        {
            // Puts the sword in directly and refreshes the window, leaving out the picker, which
            // the test above covers.
            window.nowEquip = sword;
            window.UpdateUI();
        });
        var (money, iron) = On(() => (EnhanceWindow.GetMoney(sword), EnhanceWindow.GetItems(sword).Single().Value));
        Click(window.enhanceBtn);
        Host.Frames(10);
        Click(window.closeBtn);
        // Runs well past the ten frames already swung, so that a late second payment or raise
        // would show in the counts below.
        Host.Frames(120);
        // Either way of going away is accepted, destroyed or merely hidden.
        Assert.True(On(() => window.Node.IsDestroyed || !window.Node.ActiveInHierarchy));
        Assert.Equal((1, 100000 - money, 10 - iron), On(() => (sword.Upgrade, Player.Money, Player.ItemNum("普通的生铁"))));
    }

    [Fact]
    public void The_press_without_a_piece_refuses_and_the_help_tells_the_rules()
    {
        var window = OpenWindow();
        TakeSaid();
        Click(window.enhanceBtn);
        Assert.Contains("notice: 请选择装备！", TakeSaid());
        Assert.False(On(() => window.IsEnhancing));
        Click(window.helpBtn);
        // With no tip open the lookup gives null, which differs from the help text and fails the
        // test.
        Assert.Equal(EnhanceWindow.HelpText, On(() => UIMain.PopupTrans!.GetBehaviourInChildren<UIBigTip>()?.text.Text));
    }
}
