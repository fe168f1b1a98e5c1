/*
 * Plays the prize windows from click to result, with the goods that PrizeShowcase.Stock puts in
 * place before each test. On runs code against the game, Host.Frames and FramesUntil let time
 * pass, and Click and TakeSaid stand for the player's hand and the notices read. A recurring rule
 * is that payment and prizes are settled at the press, while cards, bars and the wheel only show
 * them later, so several tests read the save before the animation ends. Tests that need other
 * conditions change the stock before opening the window.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Items;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Trade;

/// <summary>The smith's blind box, the exchange, the wheel and the newspaper on the drawing host, clicked with the pointer.</summary>
public class PrizeWindowTests : BagWindowTest
{
    public PrizeWindowTests(GpuHost host) : base(host) => On(() => PrizeShowcase.Stock(Root));

    /// <summary>
    /// A window gets two frames before a test reads or clicks it. The null-forgiving mark checks
    /// nothing at run time, so a refused opening shows up as a failure later in the test.
    /// </summary>
    private T Open<T>(Func<T?> open) where T : class
    {
        var window = On(() => open()!);
        Host.Frames(2);
        return window;
    }

    private static T? Find<T>() where T : class => UIMain.Instance!.Node.GetBehaviourInChildren<T>();

    /// <summary>
    /// Time is counted at 60 frames a second: 0.3 seconds are 18 frames. Rounding keeps a float
    /// product just under a whole number from losing a frame.
    /// </summary>
    private void StepFor(float seconds) => Host.Frames((int)MathF.Round(seconds * 60));

    /// <summary>
    /// Looks only at the newest popup that is not about to be destroyed, and gives null when there
    /// is none or when it is of another kind.
    /// </summary>
    private string? BigTip() => On(() => UIMain.PopupTrans!.Children.LastOrDefault(c => !c.IsDestroyPending)?.GetBehaviour<UIBigTip>()?.text.Text);

    /// <summary>
    /// Destroyed nodes stay among the children for a while, so cards waiting for destruction are
    /// left out of the count.
    /// </summary>
    private int Shown(EquipShopWindow w) => On(() => w.cardTrans.Children.Count(c => !c.IsDestroyPending && c.GetBehaviour<EquipShopCard>() is not null));

    [Fact]
    public void A_five_piece_box_stores_five_pieces_and_reveals_them_three_then_two()
    {
        // Set before the window opens, because the toggle takes its first state from the save.
        On(() => GameManager.SaveDataRT.IsEquipShopMulti = true);
        var window = Open(EquipShopWindow.Open);
        Assert.True(On(() => window.fiveToggle.IsOn));
        Assert.Equal("250000金钱，可得5件装备", On(() => window.equipText.Text));
        int before = On(() => Player.EquipList.Count);
        Click(On(() => window.equipBtn));
        // Five pieces at 50000 each cost 250000. All five are stored and paid for at the press,
        // before a single card can be viewed.
        Assert.Equal((before + 5, 400000 - 250000), On(() => (Player.EquipList.Count, Player.Money)));
        Assert.Equal(3, Shown(window));
        Screenshot("blindbox-flight");
        // A press while the cards fly changes nothing.
        Click(On(() => window.continueBtn));
        // The index still stands at the first group, so the press was ignored and did not skip
        // cards.
        Assert.Equal(1, On(() => window.showIndex));
        Assert.True(Host.FramesUntil(() => !window.isAniming));
        // The end of the flight is not yet the point where cards may be viewed; half a second more
        // lets them become so.
        Host.Frames(30);
        var cards = On(() => window.cardTrans.Children.Select(c => c.GetBehaviour<EquipShopCard>()).OfType<EquipShopCard>().ToList());
        Assert.All(cards, c => Assert.True(On(() => c.canView)));
        Assert.Equal(On(() => "评分:" + cards[0].saveEquip!.Score.ToString("f1", System.Globalization.CultureInfo.InvariantCulture)), On(() => cards[0].scoreText.Text));
        Screenshot("blindbox-revealed");
        Click(On(() => window.continueBtn));
        Host.Frames(2);
        // Three of the five pieces were in the first group, which leaves two for this one.
        Assert.Equal(2, Shown(window));
        Assert.True(Host.FramesUntil(() => !window.isAniming));
        Host.Frames(30);
        // With no pieces left, the next press closes the card area.
        Click(On(() => window.continueBtn));
        Assert.False(On(() => window.cardTrans.ActiveSelf));
    }

    [Fact]
    public void A_box_the_player_cannot_pay_for_takes_nothing()
    {
        // One short of the 50000 that a single piece costs.
        On(() => Player.Money = 49999);
        var window = Open(EquipShopWindow.Open);
        // Takes away what was said while opening, so that the notice checked below comes from the
        // press.
        TakeSaid();
        int before = On(() => Player.EquipList.Count);
        Click(On(() => window.equipBtn));
        Assert.Contains("notice: 金钱不足！", TakeSaid());
        Assert.Equal((before, 49999, false), On(() => (Player.EquipList.Count, Player.Money, window.cardTrans.ActiveSelf)));
        Click(On(() => window.helpBtn));
        Host.Frames(2);
        Assert.EndsWith("帮助：" + EquipShopWindow.HelpText, RichTextPlain(BigTip()));
        Assert.StartsWith("1.装备盲盒会根据人物当前等级抽取相应装备，最高可获得70级的装备\n2.", EquipShopWindow.HelpText);
    }

    /// <summary>
    /// Strips the markup between angle brackets so that only the visible words are compared; null
    /// becomes an empty string.
    /// </summary>
    private static string RichTextPlain(string? text) => System.Text.RegularExpressions.Regex.Replace(text ?? "", "<[^>]*>", "");

    [Fact]
    public void An_exchange_stores_the_piece_at_once_and_shows_it_after_the_making_bar()
    {
        var window = Open(DuiHuanWindow.Open);
        Assert.Equal(20, On(() => window.Content.Children.Count(c => !c.IsDestroyPending)));
        var cell = On(() => window.Content.Children.Last(c => !c.IsDestroyPending));
        Click(On(() => cell.Find("Add")!.GetBehaviour<UiButton>()!));
        var dialog = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<DuiHuanChoose>()!);
        Assert.Equal("玄铁重剑", On(() => dialog.nowEquip!.Name));
        Screenshot("exchange-choose");
        int before = On(() => Player.EquipList.Count);
        // The third button stands for PERFECT quality, as the stored piece shows.
        Click(On(() => dialog.duihuanBtns[2]));
        Screenshot("exchange-making");
        // Points and bag change at the press: 1200 of the 2400 points are gone and the piece is
        // held while the bar is still running.
        Assert.Equal((2400 - 1200, before + 1), On(() => (GameManager.SaveDataRT.EquipPoint, Player.EquipList.Count)));
        Assert.Equal((ObjectQuality.PERFECT, "玄铁重剑"), On(() => (Player.EquipList[^1].Quality, Player.EquipList[^1].Name)));
        // The view must be absent now, or the wait below would pass without showing that it
        // follows the bar.
        Assert.Null(On(() => Find<ViewEquip>()));
        Assert.True(Host.FramesUntil(() => Find<ViewEquip>() is not null, 120));
    }

    [Fact]
    public void Too_few_points_are_refused_and_kept()
    {
        On(() => GameManager.SaveDataRT.EquipPoint = 199);
        var dialog = On(() =>
        {
            var d = DuiHuanChoose.Open()!;
            d.UIInit(InventoryMgr.GetOriEquip("风云衣")!);
            return d;
        });
        Host.Frames(2);
        TakeSaid();
        Click(On(() => dialog.duihuanBtns[0]));
        Assert.Contains("notice: 神兵点数不足！", TakeSaid());
        Assert.Equal(199, On(() => GameManager.SaveDataRT.EquipPoint));
        // A refusal leaves the dialog open, so the player can choose again or close it.
        Assert.False(On(() => dialog.Node.IsDestroyed || dialog.Node.IsDestroyPending));
    }

    [Fact]
    public void A_five_spin_past_the_guarantee_turns_slows_and_ends_with_its_summary()
    {
        // One spin short of the guarantee at 100, so the first of the five reaches it and the
        // other four leave the count at 4.
        On(() => GameManager.SaveDataRT.LuckyCount = 99);
        var window = Open(LuckyWindow.Open);
        Click(On(() => window.fiveBtn));
        // Five of the 12 coupons are taken at once, before the wheel has turned.
        Assert.Equal(7, On(() => Root.ItemNum(LuckyWindow.Coupon)));
        StepFor(0.3f);
        Assert.NotEqual(0f, On(() => window.Angle));
        Screenshot("wheel-turning");
        TakeSaid();
        // Neither another purchase nor closing while it turns.
        Click(On(() => window.oneBtn));
        Click(On(() => window.closeBtn));
        // The two notices come in click order: the purchase is told to wait, and closing is
        // answered that the spin is under way.
        Assert.Equal(new[] { "notice: 请等待……", "notice: 寻宝中……" }, TakeSaid().Where(s => s.StartsWith("notice: 请", StringComparison.Ordinal) || s.StartsWith("notice: 寻宝中", StringComparison.Ordinal)));
        Assert.Equal(7, On(() => Root.ItemNum(LuckyWindow.Coupon)));
        Assert.True(Host.FramesUntil(() => !window.isDrawing, 60 * 40));
        Assert.Equal(4, On(() => GameManager.SaveDataRT.LuckyCount));
        // Twelve segments share the circle, 30 degrees each, so a wheel at rest stands on a
        // multiple of 30.
        Assert.Equal(0f, On(() => window.Angle) % 30f);
        Assert.StartsWith("本次收获：", BigTip());
        // A heading line and one line for each of the five spins.
        Assert.Equal(6, BigTip()!.Split('\n').Length);
        Screenshot("wheel-summary");
    }

    [Fact]
    public void A_single_spin_pays_its_segment_and_ends_without_a_summary()
    {
        var window = Open(LuckyWindow.Open);
        Click(On(() => window.oneBtn));
        Assert.True(On(() => window.isDrawing));
        Assert.Equal(0.5f, On(() => window.rotateFade.Alpha));
        Assert.True(Host.FramesUntil(() => !window.isDrawing, 60 * 10));
        // The angle gives the segment back: 30 degrees is segment 1 and 360 is segment 12, so the
        // last segment does not read as 0.
        int segment = (int)MathF.Round(On(() => window.Angle) / 30f);
        Assert.InRange(segment, 1, 12);
        string prize = On(() => window.rewardText.Text);
        Assert.NotEqual("", prize);
        string key = LuckyWindow.Segments[segment - 1].Key;
        // The wheel has several money segments whose keys carry a suffix, such as 金钱0, while the
        // prize text has the bare word, so only the start of the key is compared.
        if (key.StartsWith("金钱", StringComparison.Ordinal)) Assert.StartsWith("金钱*", prize);
        else if (key == "经验" || key == "声望" || key == "神兵点数") Assert.StartsWith(key + "*", prize);
        Assert.Equal((11, 38, 1f), On(() => (Root.ItemNum(LuckyWindow.Coupon), GameManager.SaveDataRT.LuckyCount, window.rotateFade.Alpha)));
        Assert.Empty(On(() => window.rewardSave));
        // Half a second is allowed to pass so that a summary opening late would still be caught.
        Host.Frames(30);
        Assert.Null(BigTip());
        Screenshot("wheel-after-one");
    }

    [Fact]
    public void Four_coupons_do_not_buy_five_spins()
    {
        // Taking 8 of the 12 coupons leaves 4, one too few.
        On(() => Root.AddItem(LuckyWindow.Coupon, -8, false));
        var window = Open(LuckyWindow.Open);
        TakeSaid();
        Click(On(() => window.fiveBtn));
        Assert.Contains(TakeSaid(), s => s.Contains("寻宝券数量不足！", StringComparison.Ordinal));
        Assert.Equal((4, false), On(() => (Root.ItemNum(LuckyWindow.Coupon), window.isDrawing)));
    }

    [Fact]
    public void A_paper_names_persons_who_then_hold_what_they_got()
    {
        On(() => OtherMgr.RefreshNews(true));
        Assert.True(Host.FramesUntil(() => Find<NewspaperWindow>() is { } w && w.Node.ActiveSelf, 120));
        StepFor(0.2f);
        Screenshot("newspaper-fading");
        var lines = On(() => GameManager.SaveDataRT.OldNews.ToList());
        Assert.Equal(7, lines.Count);
        // Real draws decide the failures here, so only their upper limit can be checked.
        Assert.True(lines.Count(l => !l.IsSuccess) <= 2);
        foreach (var line in lines.Where(l => l.IsSuccess))
            Assert.True(On(() => NpcMgr.GetRTNpc(line.NpcName)!.ItemList.Any(i => i.Name == line.ItemName)), line.NpcName + " " + line.ItemName);
        Assert.Equal(6, On(() => GameManager.SaveDataRT.NewsRefreshDay));
        Assert.False(On(NewspaperWindow.CanRefresh));
        var window = On(() => Find<NewspaperWindow>()!);
        var grid = On(() => window.Content.Children.First().GetBehaviour<NewspaperGrid>()!);
        Click(On(() => grid.npcText));
        Assert.True(Host.FramesUntil(() => Find<ViewNpc>() is not null, 30));
    }

    /// <summary>
    /// The run-on and the slowing steps add up to the twelve segments of a full turn: 6 + 6 and 9 +
    /// 3. That is how the wheel comes to rest on the target whatever run-on is drawn.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 6)]
    [InlineData(1, 9, 3)]
    [InlineData(12, 6, 6)]
    [InlineData(12, 9, 3)]
    public void The_wheel_runs_on_past_the_target_and_slows_onto_it(int target, int runOn, int slowSteps)
    {
        var window = Open(LuckyWindow.Open);
        var shared = On(() => Services.Random);
        // One uniform value is supplied for each expected slowing step and one whole number for
        // the run-on.
        var scripted = On(() => ScriptedRandom.Install(Enumerable.Repeat(0.5f, slowSteps).ToArray()).ThenInts(runOn));
        int? reached = null;
        On(() => window.RotateAnim(1.5f, target, t => reached = t));
        try
        {
            Assert.True(Host.FramesUntil(() => reached is not null, 60 * 20));
        }
        finally
        {
            // The shared source goes back even when the wait fails, so that a failure here does
            // not leave a scripted source behind.
            On(() => Services.Random = shared);
        }
        Assert.Equal(target, reached);
        // Target 12 ends at 360 degrees and is not wrapped to 0.
        Assert.Equal(30f * target, On(() => window.Angle));
        // Each slowing step drew its pause: exactly as many as the Part's count of steps.
        Assert.Empty(scripted.Values);
        Assert.Equal(1f, On(() => window.rotateFade.Alpha));
    }

    [Fact]
    public void A_paper_shown_again_leaves_out_a_line_whose_person_is_gone()
    {
        // Of the four lines, the second names a person who does not exist and the third an item
        // that does not exist. Both are skipped, which leaves 王大婶 and 李小渔.
        On(() => GameManager.SaveDataRT.OldNews.AddRange(new[]
        {
            new NewsSave { NpcName = "王大婶", IsSuccess = true, EventStr = "天降横财，在路边发现了好东西", ResultStr = "捡到了", ItemName = "馒头", ItemNum = 2 },
            new NewsSave { NpcName = "<b>无名</b>", IsSuccess = true, EventStr = "x", ResultStr = "y", ItemName = "馒头", ItemNum = 1 },
            new NewsSave { NpcName = "古玲玲", IsSuccess = false, EventStr = "霸气侧漏，与人几番决斗", ResultStr = "最后遗憾战败", ItemName = "不存在的东西", ItemNum = 1 },
            new NewsSave { NpcName = "李小渔", IsSuccess = false, EventStr = "霸气侧漏，与人几番决斗", ResultStr = "最后遗憾战败", ItemName = "馒头", ItemNum = 1 },
        }));
        var window = On(() => NewspaperWindow.ShowOld()!);
        Host.Frames(40);
        var grids = On(() => window.Content.Children.Select(c => c.GetBehaviour<NewspaperGrid>()).OfType<NewspaperGrid>().ToList());
        Assert.Equal(new[] { "王大婶", "李小渔" }, On(() => grids.Select(g => g.nowNpc!.Name).ToList()));
        Assert.Equal((true, "*2"), On(() => (grids[0].itemText.Node.ActiveSelf, grids[0].numText.Text)));
        // A failed line hides the item and its number, as nothing was gained.
        Assert.False(On(() => grids[1].itemText.Node.ActiveSelf || grids[1].numText.Node.ActiveSelf));
        Assert.Equal(2, Warnings.Count(w => w.StartsWith("the saved newspaper line", StringComparison.Ordinal)));
        // Skipping affects the display alone; the save keeps the lines that could not be shown.
        Assert.Equal(4, On(() => GameManager.SaveDataRT.OldNews.Count));
        Screenshot("newspaper-again");
    }

    [Fact]
    public void A_box_with_nothing_to_draw_takes_no_money()
    {
        // Removed before the window opens, so the weapon box has no template to draw from and has
        // to stop before taking payment.
        On(() => GameManager.GameDataIn.Equip.RemoveAll(e => e.EquipType == EquipType.Weapon));
        var window = Open(EquipShopWindow.Open);
        Click(On(() => window.weaponBtn));
        Assert.Equal((400000, false), On(() => (Player.Money, window.cardTrans.ActiveSelf)));
        Assert.Contains(Warnings, w => w.StartsWith("the weapon box has no piece", StringComparison.Ordinal));
    }
}
