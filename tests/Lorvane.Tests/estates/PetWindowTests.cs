/*
 * Plays the pet roster with pointer clicks over a fixed set of five pets, checking the cells, the
 * tap menu, the equipment panel and the party. The constructor sends game messages to Said, and
 * Roster builds the fixture and opens the window. Choose and Dress wrap the click sequences for a
 * menu entry and for an equipment slot, waiting two frames after each click so that the next
 * window exists. The tests then compare what the cells and the panel show with the pets and the
 * player's store.
 */
using Lorvane.Platform;
using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Battle;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>The pet roster on the drawing host over its five-pet fixture, clicked through with the real pointer.</summary>
public class PetWindowTests : BattleWindowTest
{
    private readonly List<Told> Said = new();

    public PetWindowTests(GpuHost host) : base(host) => On(() => MessageHelper.Sink = Said);

    public override void Dispose()
    {
        On(() =>
        {
            // The sink is cleared only while it is still this list, so one set by other code stays
            // in place.
            if (MessageHelper.Sink == Said) MessageHelper.Sink = null;
        });
        base.Dispose();
    }

    private PetWindow Roster()
    {
        // The fixture has to be in place before the window opens, because the roster is drawn from
        // it.
        On(() => PetWindowShowcase.Build());
        var window = On(() => PetWindow.Open()!);
        Host.Frames(2);
        return window;
    }

    /// <summary>
    /// A released pet's cell can remain among the children while its destruction is pending, so
    /// such cells are left out. The order is that of the roster, and the tests pick pets by index.
    /// </summary>
    private List<PetGrid> Cells(PetWindow window) => On(() =>
        window.Content.Children.Where(c => !c.IsDestroyPending && !c.IsDestroyed).Select(c => c.GetBehaviour<PetGrid>()).OfType<PetGrid>().ToList());

    /// <summary>
    /// Single makes the test fail when no menu, or more than one, is open.
    /// </summary>
    private List<UiButton> MenuEntries() => On(() =>
        Normal<BoxWindow>().Single().Content.GetBehavioursInChildren<UiButton>().ToList());

    private static string Caption(UiButton b) => b.Node.GetBehaviourInChildren<UiText>()!.Text;

    /// <summary>Taps the cell, then the entry of its menu with that caption.</summary>
    private void Choose(PetGrid cell, string entry)
    {
        // This needs the single-tap setting; with double taps set, the menu is not what a tap is
        // for.
        Click(cell.button);
        Host.Frames(2);
        // The caption must match exactly one entry, so a missing or doubled entry fails here and
        // not later.
        Click(MenuEntries().Single(b => On(() => Caption(b)) == entry));
        Host.Frames(2);
    }

    /// <summary>Taps a slot of the equipment panel and picks the store's piece of that name.</summary>
    private void Dress(PetEquipGrid slot, string piece)
    {
        Click(slot.button);
        Host.Frames(2);
        var picker = Normal<SelectWindow>().Single();
        Assert.Equal(PetEquipGrid.PickTitle, On(() => picker.titleText.Text));
        // The store may hold several pieces of one name, so the first is taken; tags are stripped
        // because names carry colour markup.
        var row = On(() => picker.Content.Children.Select(c => c.GetBehaviour<SelectGrid>()).OfType<SelectGrid>()
            .First(g => RichText.StripTags(g.Name.Text) == piece));
        Click(row.Add);
        Host.Frames(2);
    }

    /// <summary>
    /// Other kinds of message are dropped, so the order and the last entry refer to notices alone.
    /// </summary>
    private List<string> PlainNotices() => On(() => Said.Where(t => t.Kind == ToldKind.Notice).Select(t => RichText.StripTags(t.Text)).ToList());

    [Fact]
    public void A_pets_menu_levels_it_up_and_its_equipment_panel_dresses_it_from_the_store()
    {
        var window = Roster();
        Screenshot("pet-window");
        var cells = Cells(window);
        Assert.Equal(new[] { "小黄狗", "灰兔", "白狐", "金雕", "麒麟" }, On(() => cells.Select(c => c.nameText.Text).ToArray()));
        Assert.Equal(new[] { "", "", PetGrid.InParty, PetGrid.InParty, "" }, On(() => cells.Select(c => c.stateText.Text).ToArray()));
        // This cell is kept through the whole test: levelling up has to refresh it in place, since
        // its texts are read again afterwards.
        var fox = cells[2];
        var pet = On(() => fox.petData!);

        Click(fox.button);
        Host.Frames(2);
        Screenshot("pet-window-menu");
        // A pet in the party is offered 休战 here; one outside it gets 上阵 in the same menu.
        Assert.Equal(new[] { "查看", "休战", "升级", "装备面板", "解散" }, MenuEntries().Select(b => On(() => Caption(b))).ToArray());
        Click(MenuEntries().Single(b => On(() => Caption(b)) == "升级"));
        Host.Frames(2);
        Assert.Equal((16, "等级 16"), On(() => (pet.Level, fox.levelText.Text)));

        Choose(fox, "装备面板");
        Assert.True(On(() => window.equipPanel.ActiveSelf));
        var weapon = On(() => window.equipGrids.Single(g => g.Type == EquipType.Weapon));
        var body = On(() => window.equipGrids.Single(g => g.Type == EquipType.Body));
        Assert.Equal(("青钢剑+3", false), On(() => (weapon.nameText.Text, weapon.defaultImg.Node.ActiveSelf)));
        Assert.Equal(("", true), On(() => (body.nameText.Text, body.defaultImg.Node.ActiveSelf)));
        Screenshot("pet-window-equip");
        // The player gets the experience that ExpNeed gives for one level from 16, so the next
        // level can be paid whatever the first one left.
        On(() => GameManager.Player.Exp = NpcMgr.ExpNeed(16, 1));
        Choose(fox, "升级");
        // The level rises while the panel is open, so its title has to follow without being opened
        // again.
        Assert.Contains("等级 17", On(() => window.equipTitle.Text));

        // Cleared so that the notices checked next come from this one change of equipment.
        On(() => Said.Clear());
        Dress(body, "狼皮甲");
        Assert.Equal(("狼皮甲", false), On(() => (body.nameText.Text, body.defaultImg.Node.ActiveSelf)));
        // The body slot was empty, so nothing goes back to the store and no gain is announced.
        Assert.DoesNotContain(PlainNotices(), n => n.StartsWith(PetRoster.Gained, StringComparison.Ordinal));
        Assert.DoesNotContain("狼皮甲", On(() => GameManager.Player.EquipList.Select(e => e.Name).ToList()));

        On(() => Said.Clear());
        Dress(weapon, "木剑");
        Assert.Equal("木剑", On(() => weapon.nameText.Text));
        // The replaced sword returns to the store and is announced by its plain name, while its
        // upgrade of 3 is kept.
        Assert.Contains("获得装备:青钢剑", PlainNotices());
        var store = On(() => GameManager.Player.EquipList.ToList());
        Assert.Contains(store, e => e.Name == "青钢剑" && e.Upgrade == 3);
        // The new weapon comes after the armour: the old one left the list and the new one was
        // added at its end.
        Assert.Equal(new[] { "狼皮甲", "木剑" }, On(() => pet.EquipList.Select(e => e.Name).ToArray()));
    }

    [Fact]
    public void Releasing_a_fielded_pet_from_its_menu_returns_its_sword_and_frees_its_place()
    {
        var window = Roster();
        var fox = Cells(window)[2];
        var pet = On(() => fox.petData!);
        // The panel is opened first so that the release also has to close it.
        Choose(fox, "装备面板");
        Choose(fox, "解散");
        var question = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!);
        string asked = RichText.StripTags(On(() => question._megText.Text));
        Click(question._confirmBtn);
        // Only the first line of the question is compared; whatever follows it is left open.
        Assert.Equal("确定要解散白狐吗？", asked.Split('\n')[0]);
        Host.Frames(2);
        Assert.Equal(4, Cells(window).Count);
        Assert.False(On(() => window.equipPanel.ActiveSelf));
        Assert.DoesNotContain(pet, On(() => GameManager.SaveDataRT.Pet.ToList()));
        Assert.Contains(On(() => GameManager.Player.EquipList.ToList()), e => e.Name == "青钢剑" && e.Upgrade == 3);
        var said = PlainNotices();
        Assert.Contains("获得装备:青钢剑", said);
        // The sword's return is announced before the release, which must be the last notice.
        Assert.Equal("解散:白狐", said[^1]);

        // The three left unfielded, or one of them and the eagle, fill the party again.
        foreach (var cell in Cells(window).Where(c => On(() => !c.petData!.IsEquip)).Take(2)) Choose(cell, "上阵");
        // Two pets were in the party and one was released, so fielding two more gives exactly
        // three.
        Assert.Equal(3, On(() => GameManager.Player.EquipedPets.Count));
        Assert.Equal(3, Cells(window).Count(c => On(() => c.stateText.Text) == PetGrid.InParty));
    }

    [Fact]
    public void With_double_taps_set_a_double_tap_fields_a_pet_up_to_three_and_the_menu_views_one()
    {
        var window = Roster();
        // The setting is changed after the window is open, so the cells have to read it at the
        // tap.
        On(() => GameManager.SystemData.InteractType = 1);
        var rabbit = Cells(window)[1];
        // No frame is run between the two clicks, so they fall close enough together to count as a
        // double tap.
        Click(rabbit.button);
        Click(rabbit.button);
        Host.Frames(2);
        Assert.Empty(Normal<BoxWindow>());
        Assert.Equal((true, PetGrid.InParty), On(() => (rabbit.petData!.IsEquip, rabbit.stateText.Text)));
        Assert.Equal("宠物 5 只    上阵 3/3", On(() => window.countText.Text));

        // A fourth is refused by the party's rule and its cell stays unmarked.
        var dog = Cells(window)[0];
        Click(dog.button);
        Click(dog.button);
        Host.Frames(2);
        // The rabbit, the fox and the eagle already fill the three places.
        Assert.Equal((false, ""), On(() => (dog.petData!.IsEquip, dog.stateText.Text)));

        // Back to single taps, since Choose opens the menu with one.
        On(() => GameManager.SystemData.InteractType = 0);
        Choose(rabbit, "查看");
        var sheet = Normal<ViewNpc>().Single();
        Assert.Contains("灰兔", On(() => sheet.nameText.Text));
    }
}
