/*
 * Drives the character sheet on the drawing host: each test sets up Player through On, opens the
 * sheet with OpenSheet, then clicks its controls or steps frames and reads their texts, flags and
 * scales back. Wear supplies worn pieces, and Open finds the windows that a click on the sheet
 * brings up. Tests that check what was said call TakeSaid just before the action, so that the next
 * TakeSaid holds only what that action caused. Player is mostly filled in before OpenSheet; a
 * change made while the sheet is open needs UpdateUI, or a window closing over it, before the
 * cells are read.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Items;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>The character sheet on the drawing host, opened the way the player opens it: "人物" on the bottom bar.</summary>
public class CharacterWindowTests(GpuHost host) : BagWindowTest(host)
{
    /// <summary>
    /// Static, so ids run on from 2000 across the tests of this class and no two pieces made by
    /// Wear share one.
    /// </summary>
    private static int nextId = 2000;

    /// <summary>
    /// Puts a new piece into the player's equipment list and then wears it. The piece is returned
    /// so that a test can compare it with what a cell shows or take it off later.
    /// </summary>
    private Equip Wear(string name, EquipType slot, ObjectQuality quality = ObjectQuality.NORMAL, int upgrade = 0) => On(() =>
    {
        var piece = new Equip { Id = nextId++, Name = name, EquipType = slot, Quality = quality, Upgrade = upgrade };
        Player.EquipList.Add(piece);
        Player.EquipUse(piece, false);
        return piece;
    });

    /// <summary>
    /// Builds a fresh bottom bar on the normal layer and clicks its character button, so the sheet
    /// comes up through the bar's own handler. One frame is stepped before the lookup. A missing
    /// sheet throws here, which keeps the failure at the opening step instead of a null error later
    /// in a test.
    /// </summary>
    private CharacterWindow OpenSheet()
    {
        var bar = On(() => UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + "BottomBtns", UIMain.NormalTrans)!.GetBehaviour<UIBottomBtns>()!);
        Click(bar.characterBtn);
        Host.Frames(1);
        return On(() => CharacterWindow.Find()) ?? throw new InvalidOperationException("人物 opened no sheet");
    }

    /// <summary>
    /// Strips everything between angle brackets, so "&lt;b&gt;无&lt;/b&gt;" becomes "无" and two rich
    /// texts compare by their visible words alone.
    /// </summary>
    private static string Plain(string rich) => System.Text.RegularExpressions.Regex.Replace(rich, "<[^>]*>", "");

    [Fact]
    public void The_bar_opens_the_sheet_with_one_decimal_numbers_percentages_and_the_worn_pieces()
    {
        // The numbers are picked to show the rounding: 33.33 of 200 must read "33.3/200.0", a hit
        // of 1 reads "100.0%" and a crit of 0.125 reads "12.5%".
        On(() =>
        {
            Player.Name = "小虾米";
            Player.Hplimit = 200;
            Player.Hp = 33.33;
            Player.Hit = 1;
            Player.Crit = 0.125;
        });
        // An upgrade of 3 must add "+3" to the name, while the coat below keeps the default 0 and
        // must show its bare name.
        Wear("木剑", EquipType.Weapon, ObjectQuality.RARE, 3);
        Wear("布衣", EquipType.Body);
        var sheet = OpenSheet();
        Assert.Equal(("小虾米", "33.3/200.0", "100.0%", "12.5%"), On(() => (sheet.nameText.Text, sheet.hpText.Text, sheet.hitText.Text, sheet.critText.Text)));
        // EquipGrids is indexed by the numeric value of EquipType, so the order of the cells has
        // to follow the enum.
        var weapon = sheet.EquipGrids[(int)EquipType.Weapon];
        var ornament = sheet.EquipGrids[(int)EquipType.Ornament];
        // A filled slot shows the icon and hides the default picture. The empty ornament slot must
        // do the reverse, with no name and a white cell.
        Assert.Equal(("木剑+3", false, true), On(() => (weapon.nameText.Text, weapon.defaultImg.Node.ActiveSelf, weapon.iconImg.Node.ActiveSelf)));
        Assert.Equal(("布衣", ""), On(() => (sheet.EquipGrids[(int)EquipType.Body].nameText.Text, ornament.nameText.Text)));
        Assert.True(On(() => ornament.defaultImg.Node.ActiveSelf && !ornament.iconImg.Node.ActiveSelf && ornament.cellImg.Color == Microsoft.Xna.Framework.Color.White));
        Assert.Equal(Plain(StringHelper.Grey(CharacterWindow.NoTitle)), Plain(On(() => sheet.titleText.Text)));
        Screenshot("character-sheet");
        // A name read from a save may hold what looks like a tag: it shows as written.
        On(() =>
        {
            Player.Name = "<i>虾</i>";
            sheet.UpdateUI();
        });
        // A zero-width space after each "<" stops the text from being read as a tag while it looks
        // the same to the player.
        Assert.Equal("<\u200Bi>虾<\u200B/i>", On(() => sheet.nameText.Text));
    }

    /// <summary>
    /// Level 70 with enough experience still hides the button and 69 shows it, so the rows pin the
    /// top level as well as the experience check.
    /// </summary>
    [Theory]
    // level, enough experience, the level-up button shows and pulses
    [InlineData(70, true, false)]
    [InlineData(69, true, true)]
    [InlineData(12, false, false)]
    public void The_level_up_button_shows_and_pulses_only_when_a_level_up_would_go_through(int level, bool enough, bool shown)
    {
        On(() =>
        {
            Player.Level = level;
            // The border is exact: experience equal to ExpNeed is enough, and one point less is
            // not.
            Player.Exp = NpcMgr.ExpNeed(level, 0) - (enough ? 0 : 1);
        });
        var sheet = OpenSheet();
        // The pattern is false both for a missing tween and for one that has stopped, so a hidden
        // button passes in either state.
        Assert.Equal((shown, shown), On(() => (sheet.upgradeBtn.Node.ActiveSelf, sheet.tw is { IsActive: true })));
        if (!shown) return;
        // Three round trips of 0.6 s at 60 frames a second: up to 1.1 and back each time.
        var scales = new List<float>();
        // The scale is sampled once a frame: 0.6 s at 60 frames is 36 samples a trip, and three
        // trips make 108.
        for (int i = 0; i < 108; i++)
        {
            Host.Frames(1);
            scales.Add(On(() => sheet.upgradeBtn.Node.Scale.X));
        }
        // Each block of 36 samples needs its own peak and its own low, so a pulse that stops after
        // the first trip fails. The peak may fall up to 0.01 short because a frame need not land
        // exactly on the turn, but it may hardly go over.
        for (int trip = 0; trip < 3; trip++)
        {
            var part = scales.Skip(trip * 36).Take(36).ToList();
            Assert.InRange(part.Max(), CharacterWindow.PulseScale - 0.01f, CharacterWindow.PulseScale + 0.001f);
            Assert.InRange(part.Min(), 0.999f, 1.01f);
        }
    }

    [Fact]
    public void A_level_up_plays_its_sound_and_a_refused_one_only_names_the_reason()
    {
        // Experience is set to exactly what level 12 needs, which relies on the test player
        // starting at level 12; one click then gives "13级" and leaves too little for another
        // level.
        On(() => Player.Exp = NpcMgr.ExpNeed(12, 0));
        var sheet = OpenSheet();
        TakeSaid();
        Click(sheet.upgradeBtn);
        var said = TakeSaid();
        Assert.Contains("sound: " + CharacterWindow.UpgradeSound, said);
        Assert.Equal(("13级", false), On(() => (sheet.levelText.Text, sheet.upgradeBtn.Node.ActiveSelf)));
        // Upgrade is called directly because the button is hidden by now and cannot be clicked.
        // Comparing the whole list proves that the refusal plays no sound.
        On(() => sheet.Upgrade());
        Assert.Equal(new[] { "notice: 经验不足！" }, TakeSaid());
        Assert.Equal("13级", On(() => sheet.levelText.Text));
    }

    [Fact]
    public void With_no_titles_the_picker_offers_only_none_and_confirming_changes_nothing()
    {
        var sheet = OpenSheet();
        Click(sheet.titleBtn);
        var drop = Open<UICommonDrop>().Single();
        // The entry for wearing nothing is always first, so with no titles the list has one option
        // and its value is 0.
        Assert.Equal(new[] { "不装备" }, On(() => drop.input.Options.ToArray()));
        Assert.Equal((0, CharacterWindow.PickTip), On(() => (drop.input.Value, drop.titleText.Text)));
        TakeSaid();
        Click(drop.confirmBtn);
        Assert.Empty(TakeSaid());
        Assert.Empty(Open<UICommonDrop>());
        Assert.Null(On(() => sheet.nowTitle));
    }

    [Fact]
    public void Choosing_a_title_over_the_worn_one_leaves_exactly_one_worn_and_says_so()
    {
        // Neither title is put on explicitly; the checks below expect the first one added to be
        // the worn one.
        On(() =>
        {
            Player.AddTitle("初出茅庐", false);
            Player.AddTitle(GiftScore.JusticeTitle, false);
        });
        var sheet = OpenSheet();
        Assert.Contains("「初出茅庐」", On(() => sheet.titleText.Text));
        Assert.Equal("刚刚踏入江湖的新人。", On(() => sheet.titleTips.tipStr));
        Click(sheet.titleBtn);
        var drop = Open<UICommonDrop>().Single();
        // Entry 0 is "不装备", so a title's option is its place in the list plus one: the worn first
        // title opens the picker at 1.
        Assert.Equal(new[] { "不装备", "初出茅庐", GiftScore.JusticeTitle }, On(() => drop.input.Options.ToArray()));
        Assert.Equal(1, On(() => drop.input.Value));
        // Changing the choice must already update the picker's description, before anything is
        // confirmed.
        On(() => drop.input.Value = 2);
        var justice = On(() => NpcMgr.GetTitle(GiftScore.JusticeTitle)!);
        Assert.Equal(justice.ColorName() + ":" + justice.Description, On(() => drop.titleText.Text));
        Screenshot("character-sheet-titles");
        TakeSaid();
        Click(drop.confirmBtn);
        Assert.Equal(new[] { "notice: 装备称号:" + justice.ColorName() }, TakeSaid());
        // The flags follow the order in which the titles were added: the old one is off and the
        // new one on.
        Assert.Equal(new[] { false, true }, On(() => Player.Titles.Select(t => t.IsEquip).ToArray()));
        Assert.Contains("「" + GiftScore.JusticeTitle + "」", On(() => sheet.titleText.Text));
        // Taking it off again: no notice, nothing worn, the grey word back.
        Click(sheet.titleBtn);
        drop = Open<UICommonDrop>().Single();
        On(() => drop.input.Value = 0);
        Click(drop.confirmBtn);
        Assert.Empty(TakeSaid());
        Assert.DoesNotContain(true, On(() => Player.Titles.Select(t => t.IsEquip).ToArray()));
        Assert.Equal(CharacterWindow.TitleTip, On(() => sheet.titleTips.tipStr));
    }

    [Fact]
    public void The_states_button_lists_each_state_with_its_layers_and_what_it_does()
    {
        var sheet = OpenSheet();
        Assert.Equal("当前状态:无", On(() => CharacterWindow.BuffText(Player)));
        On(() =>
        {
            Player.AddBuff("饱腹", 1, false);
            Player.AddBuff("醒神", 1, false);
            // A state a later table no longer has keeps its name and layers.
            Player.State.Add(new BattleBuff("旧伤", 3, false, 0, 9));
        });
        // The two states from the table show their description in brackets. "旧伤" has no row, so it
        // ends after its layers and also leaves a warning.
        Assert.Equal("当前状态:\n「饱腹」1层(吃饱了饭，体力充沛。)、「醒神」1层(精神一振，悟性稍增。)、「旧伤」3层", On(() => CharacterWindow.BuffText(Player)));
        Assert.Contains(Warnings, w => w.Contains("'旧伤' has no row in the buff table", StringComparison.Ordinal));
        Click(sheet.buffBtn);
        Host.Frames(2);
        Assert.Contains("「醒神」1层", On(() => UIMain.PopupTrans!.GetBehaviourInChildren<UIBigTip>()!.text.Text));
        Screenshot("character-sheet-states");
    }

    [Fact]
    public void A_slot_shows_its_piece_on_hover_and_opens_the_bag_on_that_slot_refreshing_the_sheet_when_it_closes()
    {
        var coat = Wear("布衣", EquipType.Body);
        var sheet = OpenSheet();
        var cell = sheet.EquipGrids[(int)EquipType.Body];
        PointAt(WindowPointOf(cell.button));
        Host.Frames(30);
        var tip = On(() => cell.button.Node.GetBehaviour<UIShowEquipDetail>()!);
        Assert.Equal((true, coat, EquipSlotLook.TipOffset), On(() => (tip.isCreated, tip.nowEquip, tip.offset)));
        Screenshot("character-sheet-hover");
        Click(cell.button);
        var bag = Open<EquipWindow>().Single();
        // The bag counts its tabs one higher than the slot's enum value, and its tab bar is hidden
        // when it is opened from a slot.
        Assert.Equal(((int)EquipType.Body + 1, false), On(() => (bag.onIndex, bag.tabBar.ActiveSelf)));
        Screenshot("character-sheet-slot");
        // The coat comes off in the bag; closing the bag shows the empty slot on the sheet.
        On(() => Player.EquipUnUse(coat, false));
        // Closing the bag is what refreshes the cell. The hover tip must be switched off too, or
        // it would go on describing a coat that is no longer worn.
        On(() => bag.Node.GetBehaviour<UISimpleBackground>()!.Close());
        Host.Frames(1);
        Assert.Equal(("", true, false), On(() => (cell.nameText.Text, cell.defaultImg.Node.ActiveSelf, tip.Enabled)));
        // Opened again and closed after the sheet has gone: nothing refreshes a cell that no longer exists.
        Click(cell.button);
        // The order matters: the sheet is closed while the bag is still open, so the bag's closing
        // runs with its cell already gone.
        On(() => sheet.Node.GetBehaviour<UISimpleBackground>()!.Close());
        Host.Frames(1);
        On(() => UIMain.OpenCacheWindow("Equip")!.GetBehaviour<UISimpleBackground>()!.Close());
        Host.Frames(1);
        Assert.Null(On(() => CharacterWindow.Find()));
    }

    [Fact]
    public void The_skills_button_opens_the_martial_arts_window()
    {
        var sheet = OpenSheet();
        Click(sheet.skillBtn);
        Host.Frames(1);
        Assert.NotNull(On(() => UIMain.FindOnNormalLayer<MartialArtsWindow>()));
    }
}
