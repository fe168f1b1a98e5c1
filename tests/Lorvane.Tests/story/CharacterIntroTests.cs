/*
 * Plays the intro scroll over the town screen and checks its timing, its taps and the story block
 * it starts when it closes. Open brings up the town with a small chart whose block pays 7 money,
 * then creates the panel that the OtherMgr calls fill. Each test steps the host by frames, since
 * the animation follows game time, and compares the player's money before and after to tell
 * whether the block ran.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Story;

/// <summary>The intro scroll on the town screen: it unrolls on game time, ignores taps until then, and hands the story on.</summary>
public class CharacterIntroTests(GpuHost host) : UiTest(host)
{
    /// <summary>
    /// The 7 money is the visible trace of the block: the sum grows by exactly that when the intro
    /// hands on, and stays put otherwise.
    /// </summary>
    private const string After = "chart Intro\nblock 见过铁匠\n  lua game.AddMoney(7, false)\n";

    private UICharacterIntro Open()
    {
        var showcase = On(() =>
        {
            AssetBundleLoaderMgr.ForgetForTests();
            return GuideShowcase.Open("town", ChartParser.Parse("intro.chart", After).Chart!);
        });
        // The panel is created under the popup layer, so the town has to be ready first. The wait
        // gives up after 3000 frames.
        Assert.True(Host.FramesUntil(() => showcase.Ready, 3000), "the town never came up");
        return On(() => UICharacterIntro.CreateIn(UIMain.PopupTrans)!);
    }

    private int Money() => On(() => GameManager.Player.Money);

    /// <summary>
    /// Counts 60 frames to a second and rounds up, so a wait is never shorter than asked.
    /// </summary>
    private void Seconds(float s) => Host.Frames((int)MathF.Ceiling(s * 60));

    [Fact]
    public void A_tap_during_the_unrolling_does_nothing_and_the_first_after_it_closes_and_goes_on_in_the_named_block()
    {
        var panel = Open();
        int money = Money();
        On(() => OtherMgr.ShowCharacterIntro(GuideShowcase.Newcomer, "见过铁匠"));
        // The alpha is stored as a byte and cannot hold 0.7 exactly, so it is compared after
        // rounding to one decimal.
        Assert.Equal(("铁匠老张", "0.7"), On(() => (panel.nameText.Text, (panel.BackdropColor.A / 255f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture))));
        Seconds(2.0f);
        Assert.True(On(() => panel.scrollObj.ActiveSelf && panel.titleText.Node.ActiveSelf && !panel.introPanel.ActiveSelf));
        float half = On(() => panel.scrollMask.Size.X);
        // Strictly between the two widths, which proves the scroll is still moving when the tap
        // below arrives.
        Assert.InRange(half, UICharacterIntro.RolledWidth + 1, UICharacterIntro.UnrolledWidth - 1);
        Screenshot("intro-half");
        Click(panel.maskBtn);
        Assert.True(On(() => panel.Node.ActiveSelf));
        // This brings the time to 3.5 seconds: the card already shows but the animation still
        // counts as running. It then has to end within 60 more frames.
        Seconds(1.5f);
        Assert.True(On(() => panel.waitAnim), "the card is not kept for its second");
        Assert.True(Host.FramesUntil(() => !panel.waitAnim, 60), "the animation runs past about 3.7 s");
        Assert.Equal((UICharacterIntro.OpenWidth, false, true), On(() => (panel.scrollMask.Size.X, panel.scrollLeft.Node.ActiveSelf, panel.introPanel.ActiveSelf)));
        Screenshot("intro-card");
        Click(panel.maskBtn);
        Assert.False(On(() => panel.Node.ActiveSelf));
        Assert.Equal(money + 7, Money());
    }

    [Fact]
    public void A_new_feature_unrolls_its_title_and_description_and_goes_on_in_the_named_block()
    {
        var panel = Open();
        int money = Money();
        On(() => OtherMgr.ShowNewFeature("江湖关卡", "菜单里的江湖关卡可以闯关了。", "", "见过铁匠"));
        Assert.Equal(("江湖关卡", "菜单里的江湖关卡可以闯关了。"), On(() => (panel.titleText.Text, panel.descriptionText.Text)));
        // Four seconds outlast the whole animation, so the click that follows is one that closes
        // the panel.
        Seconds(4.0f);
        Click(panel.maskBtn);
        Assert.False(On(() => panel.Node.ActiveSelf));
        Assert.Equal(money + 7, Money());
    }

    [Fact]
    public void An_empty_block_only_closes_and_two_intros_in_a_row_both_start_rolled()
    {
        var panel = Open();
        int money = Money();
        On(() => OtherMgr.ShowCharacterIntro(GuideShowcase.Newcomer, ""));
        Seconds(2.0f);
        // A second intro while the first unrolls starts again from the rolled scroll and keeps its own time.
        On(() => OtherMgr.ShowCharacterIntro("王大婶", ""));
        // One frame is enough to see the second intro back at the rolled width, and too short for
        // the scroll to open again.
        Host.Frames(1);
        Assert.Equal((UICharacterIntro.RolledWidth, "王大婶"), On(() => (panel.scrollMask.Size.X, panel.nameText.Text)));
        // The first intro's clock would stand at 5 seconds by now and have ended. The animation
        // still running shows that the second one counts from its own start; a second later it is
        // done.
        Seconds(3.0f);
        Assert.True(On(() => panel.waitAnim));
        Seconds(1.0f);
        Assert.False(On(() => panel.waitAnim));
        Click(panel.maskBtn);
        Assert.False(On(() => panel.Node.ActiveSelf));
        // With an empty block name the panel closes and no block runs, so the money is unchanged.
        Assert.Equal(money, Money());
    }

    [Fact]
    public void An_unknown_person_keeps_the_card_and_says_so()
    {
        var panel = Open();
        On(() => OtherMgr.ShowCharacterIntro(GuideShowcase.Newcomer, ""));
        // A name without a person leaves the running intro alone: the first name stays on the card
        // and the animation goes on.
        On(() => OtherMgr.ShowCharacterIntro("无名氏", ""));
        Assert.Equal("铁匠老张", On(() => panel.nameText.Text));
        Assert.True(On(() => panel.waitAnim && panel.Node.ActiveSelf));
    }
}
