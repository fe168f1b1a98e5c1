/*
 * Supplies the node trees of the loading and game-over windows as code. Register files each
 * builder in TemplateRegistry under the shared bundle name and the window's own template name. A
 * builder creates its root under the given parent, lays out the children, then attaches the window
 * behaviour, which receives references to the controls just made. The controls therefore have to
 * exist before that last step.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>The loading window and the game-over window, in "prefabs2".</summary>
public static class TitleTemplates
{
    public const string Bundle = "prefabs2";

    /// <summary>The loading window's backgrounds in "icons/common", one shown per load.</summary>
    public static readonly string[] LoadingBackgrounds = { "加载背景1", "加载背景2" };

    public static void Register()
    {
        TemplateRegistry.Register(Bundle, LoadingWindow.Template, BuildLoading);
        TemplateRegistry.Register(Bundle, GameOverWindow.Template, BuildGameOver);
        EffectLayers.Register();
    }

    private static Node BuildLoading(Node? parent)
    {
        var ground = UiImage.Create(parent, null, LoadingWindow.Template);
        ground.Stretch();
        ground.Color = Theme.ScreenClear;
        var loader = AssetBundleLoaderMgr.Instance;
        var backs = new List<UiImage>();
        // Images join the list in the order of LoadingBackgrounds, so an index means the same
        // picture in both.
        foreach (var name in LoadingBackgrounds)
        {
            var back = UiImage.Create(ground.Node, loader.LoadAsset<Sprite>(Config.CommonIcon, name), name);
            back.Stretch();
            back.RaycastTarget = false;
            backs.Add(back);
        }
        const float w = 1200;
        var band = UiImage.Create(ground.Node, null, "Band");
        // The strip ends at the screen's bottom edge. Text and bar are its siblings, not its
        // children, and are measured from that same edge: 140 and 84 up, both within the strip's
        // 170. Moving the strip alone would leave them behind.
        band.SetRect(0, ScreenLayout.ReferenceHeight - 170, ScreenLayout.ReferenceWidth, 170);
        band.Color = new Color(14, 14, 18, 150);
        band.RaycastTarget = false;
        var text = UiText.Create(ground.Node, "", Theme.BodySize, "progressText");
        text.SetRect((ScreenLayout.ReferenceWidth - w) / 2, ScreenLayout.ReferenceHeight - 140, w, 40);
        text.Alignment = TextAnchor.MiddleCenter;
        var bar = StartInterface.Bar(ground.Node, (ScreenLayout.ReferenceWidth - w) / 2, ScreenLayout.ReferenceHeight - 84, w, 16,
            "progressSlider", new Color(236, 226, 204, 60), Theme.Highlight);
        // Progress is counted up to 100 here, so a fraction such as 0.5 has to be scaled to 50
        // first.
        bar.MaxValue = 100;
        ground.Node.AddBehaviour(new LoadingWindow { allBacks = backs, progressText = text, progressSlider = bar });
        return ground.Node;
    }

    private static Node BuildGameOver(Node? parent)
    {
        const float w = 820, h = 460;
        var box = UiBox.Create(parent, GameOverWindow.Template, Theme.Brush(Theme.Frame.Panel));
        // Half the leftover space on each side centres the box; the children below use coordinates
        // inside it.
        box.SetRect((ScreenLayout.ReferenceWidth - w) / 2, (ScreenLayout.ReferenceHeight - h) / 2, w, h);
        box.RaycastTarget = true;
        var title = UiText.Create(box.Node, "胜败乃兵家常事", 56, "Title");
        title.SetRect(0, 60, w, 90);
        title.Alignment = TextAnchor.MiddleCenter;
        title.Color = Theme.Accent;
        var line = UiText.Create(box.Node, "少侠已身死道消，江湖路远，可愿从头再来？", Theme.BodySize, "Line");
        line.SetRect(40, 170, w - 80, 60);
        line.Alignment = TextAnchor.MiddleCenter;
        line.Color = Theme.TextDim;
        var load = Button(box.Node, "读取存档", "loadBtn", 120, 300);
        // Mirrors the left button: 820 - 120 - 240 = 460, so it ends at 700, 120 short of the
        // box's edge. The 240 repeats the width set in Button, and the two must change together.
        var start = Button(box.Node, "重新开始", "newBtn", w - 120 - 240, 300);
        // No close control, and the backdrop only bounces: the run ends through one of the two buttons.
        box.Node.AddBehaviour(new UISimpleBackground { _clickBackClose = false, backgroundColor = new Color(0f, 0f, 0f, 0.7f) });
        box.Node.AddBehaviour(new GameOverWindow { loadBtn = load, newBtn = start });
        return box.Node;
    }

    /// <summary>
    /// Binds no click action; the caller passes the returned button to GameOverWindow.
    /// </summary>
    private static UiButton Button(Node parent, string caption, string name, float x, float y)
    {
        var b = UiButton.Create(parent, caption, 240, 64, name);
        b.Position = new Vector2(x, y);
        b.Node.AddBehaviour(new SimpleBtn { text = b.Caption, normalColor = Theme.Text, hoverColor = Theme.Highlight });
        return b;
    }
}
