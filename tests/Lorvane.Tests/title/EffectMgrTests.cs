/*
 * Exercises the screen's effect layers with real frames: the story background with its portrait,
 * rain that changes over time, objects that hide themselves, and effects placed at an element. The
 * constructor loads the bundles, makes the screen and creates the layers that the tests share
 * through one field. Waits are counted in frames at 60 to the second, so a change over 2 seconds
 * is half done after 60 frames.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Title;

/// <summary>The effect layers of a screen root over the shipped bundles: portraits by style, rain, effects and the story layer.</summary>
public class EffectMgrTests : TitleTest
{
    private readonly EffectMgr effects;

    public EffectMgrTests(GpuHost host) : base(host)
    {
        LoadBundles();
        var main = Screen();
        effects = On(() =>
        {
            new Node("GameManager").AddBehaviour<GameManager>();
            return EffectLayers.Create(main);
        });
    }

    private UIRain Rain => On(() => effects.uiEffectTrans.FindChild(EffectMgr.RainName)!.GetBehaviour<UIRain>()!);

    [Theory]
    [InlineData(0, "人物")]
    [InlineData(1, "人物旧")]
    [InlineData(2, "人物新")]
    [InlineData(3, "人物新")]
    public void A_story_portrait_comes_from_the_group_of_the_chosen_portrait_style(int style, string group)
    {
        var shown = On(() =>
        {
            GameManager.SystemData.NpcIconType = style;
            effects.ShowStory("竹林夜雨", "王大婶", 0.5f);
            // Listing the active children proves that the other portrait groups are hidden, and
            // not just that the wanted one is shown.
            return effects.storyTrans.Children.Where(c => c.ActiveSelf).Select(c => c.Name).ToList();
        });

        Assert.Equal(new[] { "竹林夜雨", group }, shown);
        Assert.True(On(() => effects.storyTrans.FindChild(group)!.FindChild("王大婶")!.ActiveSelf));
        // The group must be the last child, after the background picture, whichever style was
        // chosen.
        Assert.Equal(group, On(() => effects.storyTrans.Children[^1].Name));
        // The fade starts at 0.2 rather than from nothing. It lasts 0.5 s, which is 30 frames, so
        // 31 frames bring it to exactly 1.
        Assert.Equal(0.2f, On(() => effects.storyGroup.Alpha), 3);
        Host.Frames(31);
        Assert.Equal(1f, On(() => effects.storyGroup.Alpha));
    }

    [Fact]
    public void Rain_rises_from_none_to_its_intensity_over_its_time_and_stops_at_once()
    {
        var rain = Rain;
        On(() => effects.ControlRain(0.8f, true, 2f));
        Assert.True(On(() => rain.Node.ActiveSelf && rain.Wind));
        // Halfway through the 2 seconds the intensity is half of 0.8. It is compared to one
        // decimal, which leaves room for a frame more or less, and the next 61 frames carry it
        // past the end.
        Host.Frames(60);
        Assert.Equal(0.4f, On(() => rain.Intensity), 1);
        Host.Frames(61);
        Assert.Equal(0.8f, On(() => rain.Intensity), 3);
        Assert.True(On(() => rain.Node.ActiveSelf));

        // With a time of zero the change is complete when the call returns, so no frame is run
        // before the checks.
        On(() => effects.ControlRain(0, false, 0));
        Assert.False(On(() => rain.Node.ActiveSelf));
        Assert.Equal(0f, On(() => rain.Intensity));
    }

    [Fact]
    public void A_newer_rain_change_replaces_the_running_one()
    {
        var rain = Rain;
        On(() => effects.ControlRain(1f, false, 2f));
        Host.Frames(30);
        On(() => effects.ControlRain(0f, false, 0.5f));
        // The second change needs 30 frames and gets 40. The first would have ended 120 frames
        // after its start, so the 90 frames that follow go beyond that point and would show it
        // raising the rain again.
        Host.Frames(40);
        Assert.Equal(0f, On(() => rain.Intensity));
        Assert.False(On(() => rain.Node.ActiveSelf));
        Host.Frames(90);
        Assert.Equal(0f, On(() => rain.Intensity));
    }

    [Fact]
    public void A_hidden_object_counts_anew_each_time_it_is_shown()
    {
        var tip = On(() =>
        {
            var node = new Node("Tip");
            node.AddBehaviour(new AutoDisappear { lasttime = 0.5f });
            return node;
        });
        // The limit of 0.5 s is 30 frames: the tip is still shown after 25 and hidden after 35.
        // The same counts after showing it again would fail if the earlier time were carried over.
        Host.Frames(25);
        Assert.True(On(() => tip.ActiveSelf));
        Host.Frames(10);
        Assert.False(On(() => tip.ActiveSelf));

        On(() => tip.SetActive(true));
        Host.Frames(25);
        Assert.True(On(() => tip.ActiveSelf));
        Host.Frames(10);
        Assert.False(On(() => tip.ActiveSelf));
    }

    [Theory]
    [InlineData("升级", "UIEffectTrans")]
    [InlineData("击中", "EffectTrans")]
    public void An_effect_is_placed_at_the_element_on_the_layer_its_kind_asks_for(string name, string layer)
    {
        var target = On(() =>
        {
            var box = UiBox.Create(UIMain.NormalTrans, "Target");
            // A square of 100 placed at 600, 300 has its centre at 650, 350, the point where the
            // effect must appear on either layer.
            box.SetRect(600, 300, 100, 100);
            return box;
        });
        Host.Frames(1);

        var effect = On(() => effects.PlayEffect(name, target.Node)!);

        Assert.Equal(layer, On(() => effect.Parent!.Name));
        Host.Frames(1);
        var centre = On(() => effect.ScreenRect!.Value.Center);
        Assert.Equal(new Point(650, 350), centre);
        Assert.True(On(() => EffectMgr.HaveEffect(name)));
    }

    [Fact]
    public void An_effect_the_bundle_lacks_places_nothing()
    {
        Assert.False(On(() => EffectMgr.HaveEffect("没有的效果")));
        Assert.Null(On(() => effects.PlayEffect("没有的效果", effects.effectTrans)));
        Assert.Empty(On(() => effects.effectTrans.Children.ToList()));
    }

    [Fact]
    public void After_closing_the_story_the_layer_stays_shown_but_lets_clicks_through_to_the_window_below()
    {
        int clicks = 0;
        var button = On(() =>
        {
            var b = UiButton.Create(UIMain.NormalTrans, "下面", 300, 100, "Below");
            // The button covers 810 to 1110 across and 490 to 590 down, so its centre is the point
            // 960, 540 used below.
            b.Position = new Vector2(810, 490);
            b.OnClick += () => clicks++;
            return b;
        });
        On(() => effects.ShowStory("山门初晓", "", 0f));
        Host.Frames(2);
        // While the story is open the hit test must not reach the button; without this check the
        // click after closing would prove little.
        Assert.NotEqual(button.Node, On(() => PointerLayer.HitTest(new Vector2(960, 540))));

        On(effects.CloseStory);
        Host.Frames(2);
        Assert.True(On(EffectMgr.IsShowStoryBackground));
        Input.MovePointer(On(() => UiScreen.ScreenToWindow(new Vector2(960, 540))));
        Host.Frames(1);
        // Press and release get a frame each, so that the input is seen as two separate changes
        // and makes one click.
        Input.PressPointer(PointerButton.Left);
        Host.Frames(1);
        Input.ReleasePointer(PointerButton.Left);
        Host.Frames(1);
        Assert.Equal(1, clicks);
    }
}
