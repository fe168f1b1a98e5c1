/*
 * Opens the item panel through BattleItemsShowcase and works it by clicks, reading the outcome
 * from the panel, the player's bag and the battle engine. Both tests start from OpenScreen, which
 * returns once the showcase has its battle; state is mostly read inside On calls.
 */
using Lorvane.Tests.Support;
using Lorvane.Tests.Ui;

namespace Lorvane.Tests.Battle;

/// <summary>The battle's item panel on the drawing host, opened by its host screen over the starter content.</summary>
public class BattleItemPanelTests(GpuHost host) : NoticeTest(host)
{
    private BattleItemsShowcase OpenScreen()
    {
        var screen = On(() =>
        {
            GameTemplates.RegisterAll();
            return BattleItemsShowcase.Open();
        });
        Assert.True(Host.FramesUntil(() => screen.Battle is not null), "the panel did not open");
        return screen;
    }

    [Fact]
    public void The_panel_lists_the_usable_stacks_and_add_uses_one_and_closes_it()
    {
        var screen = OpenScreen();
        var panel = screen.Panel!;
        // Read in one On call, so the cells and the alpha belong to the same moment, while the
        // panel is still fading in.
        var (shown, names, alpha) = On(() => (
            panel.ItemGridList.Count(c => c.Node.ActiveSelf),
            panel.ItemGridList.Where(c => c.Node.ActiveSelf).Select(c => c.ItemName).ToList(),
            panel.group.Alpha));
        // The expected count comes from the bag itself: a stack counts if its item carries the
        // usable-in-battle effect. An unknown item yields null, and null > 0 is false, so it is
        // left out.
        int usable = BattleItemsShowcase.Bag.Count(b => InventoryMgr.GetItem(b.Name)?.GetEffectData(BattleEngine.UsableInBattle).Length > 0);
        Assert.Equal(BattleEngine.ItemCells, On(() => panel.ItemGridList.Count));
        Assert.Equal(usable, shown);
        Assert.DoesNotContain("馒头", names);
        Assert.Equal("金疮药", names[0]);
        Assert.InRange(alpha, BattleItemPanel.FadeFrom, 0.99f);
        // Long enough for the fade to finish; the alpha must then be 1.
        StepFor(0.4f);
        Assert.Equal(1f, On(() => panel.group.Alpha), 3);
        Screenshot("battle-items");

        var before = On(() => GameManager.Player.ItemNum("金疮药"));
        // Cell 0 is the stack whose name was checked above, so the bag must lose one of exactly
        // that item.
        On(() => panel.ItemGridList[0].Add.Click());
        Assert.False(On(() => panel.itemPanel.ActiveSelf));
        Assert.Null(On(() => screen.Battle!.ItemChoices));
        Assert.Equal(before - 1, On(() => GameManager.Player.ItemNum("金疮药")));
        Assert.Equal(BattleEngine.ItemAction, On(() => screen.Battle!.UnitPlayer()!.Action));
    }

    [Fact]
    public void Closing_uses_nothing_and_the_player_may_choose_again()
    {
        var screen = OpenScreen();
        var panel = screen.Panel!;
        int before = On(() => GameManager.Player.ItemNum("金疮药"));
        On(() => panel.closeBtn.Click());
        Assert.False(On(() => panel.itemPanel.ActiveSelf));
        Assert.Equal(before, On(() => GameManager.Player.ItemNum("金疮药")));
        Assert.True(On(() => screen.Battle!.CanPlayerInteractCheck()));
        // Reopened, every cell was emptied first: a pick made before never comes back.
        On(() => screen.Battle!.ActionItem(screen.Battle!.NowUnit!));
        Assert.True(On(() => panel.itemPanel.ActiveSelf));
        // Equal counts mean that no hidden cell still holds an item name from the first opening.
        Assert.Equal(panel.ItemGridList.Count(c => c.ItemName is not null), On(() => panel.ItemGridList.Count(c => c.Node.ActiveSelf)));
    }
}
