/*
 * Hands two window builders to the template registry under one bundle name, as delegates that
 * Register itself does not call. Each builder takes an optional parent, gets a titled, centred
 * panel from Frame, places its widgets at fixed offsets inside that panel and returns the panel's
 * node. The closing button is wired last, because it needs the UISimpleBackground added to that
 * same node.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// Two sample windows of the last template bundle, built like every window: a framed panel with a
/// backdrop and its behaviours. They show the framework and the small widgets on one screen.
/// </summary>
public static class SampleWindows
{
    public const string Bundle = "prefabs6";
    /// <summary>
    /// Both the key the builder is registered under and the name given to the panel it builds, so
    /// the two stay equal.
    /// </summary>
    public const string WidgetWindow = "WidgetSampleWindow";
    public const string NoticeWindow = "NoticeSampleWindow";

    public static void Register()
    {
        TemplateRegistry.Register(Bundle, WidgetWindow, BuildWidgetWindow);
        TemplateRegistry.Register(Bundle, NoticeWindow, BuildNoticeWindow);
    }

    /// <summary>A framed window of a size, centred on the screen.</summary>
    private static UiBox Frame(Node? parent, string name, float w, float h, string title, Theme.Frame look = Theme.Frame.Panel)
    {
        var box = UiBox.Create(parent, name, Theme.Brush(look));
        // Half of the leftover reference width and height goes on each side, so a new size needs
        // no new position.
        box.SetRect((ScreenLayout.ReferenceWidth - w) / 2, (ScreenLayout.ReferenceHeight - h) / 2, w, h);
        var caption = UiText.Create(box.Node, title, Theme.TitleSize, "Title");
        // As wide as the panel, so the centred alignment puts the title in the middle at any w.
        caption.SetRect(0, 18, w, 48);
        caption.Alignment = TextAnchor.MiddleCenter;
        caption.Color = Theme.Highlight;
        return box;
    }

    /// <summary>
    /// The size is fixed at 200 by 60, so callers space buttons by x alone: one at 740 ends at 940,
    /// leaving 60 in a 1000-wide window.
    /// </summary>
    private static UiButton Button(Node parent, string caption, float x, float y, ButtonSoundType sound)
    {
        var b = UiButton.Create(parent, caption, 200, 60, caption);
        b.Position = new Vector2(x, y);
        b.Node.AddBehaviour(new SimpleBtn { btnSound = sound, text = b.Caption, normalColor = Theme.Text, hoverColor = Theme.Highlight });
        return b;
    }

    private static Node BuildWidgetWindow(Node? parent)
    {
        var window = Frame(parent, WidgetWindow, 1000, 720, "江湖杂物");
        var n = window.Node;
        // The sprites are loaded during the build, so the loader instance must exist before this
        // template is built.
        var loader = AssetBundleLoaderMgr.Instance;

        var icon = UiImage.Create(n, loader.LoadAsset<Sprite>(Config.CommonIcon, "AAADefault"), "Icon");
        icon.SetRect(60, 100, 128, 128);
        var portrait = UiImage.Create(n, loader.LoadAsset<Sprite>(Config.NpcIcon, "AAAMale"), "Portrait");
        portrait.SetRect(220, 100, 128, 128);
        var glow = UiImage.Create(n, loader.LoadAsset<Sprite>(Config.EffectPath, "闪光4"), "Glow");
        glow.SetRect(380, 100, 128, 128);
        glow.Node.AddBehaviour<Shinning>();

        var label = UiText.Create(n, "修炼进度", Theme.BodySize, "BarLabel");
        label.SetRect(60, 270, 300, 36);
        // The track is framed like a slider's, so the empty part of the bar reads as part of it.
        var track = UiBox.Create(n, "Track", Theme.Brush(Theme.Frame.Track));
        track.SetRect(60, 316, 560, 28);
        var fill = UiImage.Create(n, null, "Fill");
        // Same rectangle as the track, so a full bar covers it exactly; change both together.
        fill.SetRect(60, 316, 560, 28);
        fill.Color = Theme.Highlight;
        fill.FillMethod = FillMethod.Horizontal;
        var bar = n.AddBehaviour(new ImageSlider { TargetGraphic = fill });
        // The maximum goes first, so 7 is already in range when assigned. Counted from zero, 7 of
        // 10 fills 392 of the 560 units.
        bar.MaxValue = 10;
        bar.Value = 7;

        var waiting = UiBox.Create(n, "Waiting");
        waiting.SetRect(60, 380, 600, 40);
        var dots = UiText.Create(waiting.Node, "闭关修炼中", Theme.BodySize, "Text");
        dots.SetRect(0, 0, 600, 40);
        // The animation sits on the box and is handed no reference to the text, which is already
        // the box's child by now.
        waiting.Node.AddBehaviour(new TextAnim { Type = 1, speed = 0.3f });

        var money = UiText.Create(n, "银两 12345", Theme.BodySize, "Money");
        money.SetRect(660, 100, 300, 40);
        money.Color = Theme.Highlight;

        Button(n, "使用", 60, 600, ButtonSoundType.Normal);
        Button(n, "丢弃", 290, 600, ButtonSoundType.Normal1);
        var close = Button(n, "关闭", 740, 600, ButtonSoundType.Close);
        var back = n.AddBehaviour(new UISimpleBackground { OpenSound = AudioMgr.Sound("点击通用1") });
        close.OnClick += back.Close;
        return n;
    }

    private static Node BuildNoticeWindow(Node? parent)
    {
        var window = Frame(parent, NoticeWindow, 560, 300, "提示", Theme.Frame.Dialog);
        var n = window.Node;
        var text = UiText.Create(n, "确定要丢弃<color=#FFA500>传说</color>之物吗？", Theme.BodySize, "Text");
        text.SetRect(40, 90, 480, 80);
        text.Alignment = TextAnchor.MiddleCenter;
        Button(n, "确定", 60, 200, ButtonSoundType.Normal);
        // Starts 40 after the first button's end at 260 and ends at 500, so both side margins are
        // 60.
        var cancel = Button(n, "取消", 300, 200, ButtonSoundType.Close);
        var back = n.AddBehaviour(new UISimpleBackground { _clickBackClose = true });
        // Close belongs to the background on this window's own node, so the handler acts on this
        // instance.
        cancel.OnClick += back.Close;
        return n;
    }
}
