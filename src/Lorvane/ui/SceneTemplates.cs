using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The scene screen's templates: "UIScene" (the screen with its bar, cells, big map and clouds) and the
/// two cell styles, "SceneGrid" (a framed square portrait) and "SceneGridNew" (a round portrait).
/// </summary>
public static class SceneTemplates
{
    public const string Cell = "SceneGrid", CellNew = "SceneGridNew";
    public const float CellWidth = 300, CellHeight = 210;
    public const int Columns = 5;
    public static readonly Vector2 CellGap = new(30, 40);

    /// <summary>Two rows and their gap, ending above the message log's top edge.</summary>
    public const float CellAreaHeight = 2 * CellHeight + 40 + 10;

    /// <summary>Where each region's seal sits on the painted big map, as shares of its width and height.</summary>
    public static readonly (string Scene, float U, float V)[] BigMapButtons =
    {
        ("木屋", 0.22f, 0.7f), ("青石镇", 0.36f, 0.56f), ("后山", 0.18f, 0.38f), ("华山", 0.56f, 0.3f),
        ("黑木崖", 0.8f, 0.24f), ("长白山", 0.84f, 0.62f), ("王府", 0.58f, 0.72f),
        ("襄阳城", 0.42f, 0.84f), ("野猪林", 0.08f, 0.56f), ("天山", 0.66f, 0.12f),
    };

    public static void Register()
    {
        TemplateRegistry.Register(NewGameTemplates.Bundle, UIScene.Template, BuildScreen);
        TemplateRegistry.Register(NewGameTemplates.Bundle, Cell, p => BuildCell(p, Cell, round: false));
        TemplateRegistry.Register(NewGameTemplates.Bundle, CellNew, p => BuildCell(p, CellNew, round: true));
    }

    private static UiText Text(Node parent, string text, int size, string name)
    {
        var t = UiText.Create(parent, text, size, name);
        t.Alignment = TextAnchor.MiddleCenter;
        return t;
    }

    private static Node BuildScreen(Node? parent)
    {
        var root = UiBox.Create(parent, UIScene.Template);
        root.Stretch();
        var n = root.Node;
        // Behind the cells, where a scene has no picture of its own (or pictures are off): the big map's paper.
        var ground = UiImage.Create(n, AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.OtherIcon, UIScene.Ground), "Ground");
        ground.Stretch();
        ground.RaycastTarget = false;
        var back = UiImage.Create(n, null, "backImg");
        back.Stretch();
        back.Node.SetActive(false);

        // Two rows of cells show; a scene of more persons scrolls, so no cell ever lies under the
        // message log or the bottom bar, where it could be seen but not tapped. Only the rows in view
        // (and one beyond each edge) have cells, so a crowded town costs what a quiet one does. The
        // screen gives the list its cells once it knows their style.
        var scroll = VirtualList.Create(n, Columns * CellWidth + (Columns - 1) * CellGap.X, CellAreaHeight, new Vector2(CellWidth, CellHeight), Columns, null, true, "sceneScroll");
        scroll.Scroll.Position = new Vector2(150, 260);
        scroll.Spacing = CellGap;
        scroll.ExtraLines = 1;
        scroll.CacheSize = UIScene.PoolSize;
        var cells = scroll.Scroll.Content;
        cells.Node.Name = "SceneContent";

        var (bigMap, mapContent, paper, buttons, clouds) = BuildBigMap(n);

        var bar = UiImage.Create(n, null, "otherRect");
        bar.SetRect(40, 30, 620, 84);
        var name = Text(bar.Node, "", Theme.TitleSize, "sceneNameText");
        name.SetRect(24, 0, 300, 84);
        name.Alignment = TextAnchor.MiddleLeft;
        name.Color = Theme.Highlight;
        var day = Text(bar.Node, "", Theme.TitleSize - 4, "dayText");
        day.SetRect(320, 0, 276, 84);
        day.Alignment = TextAnchor.MiddleRight;

        var backBtn = UiButton.Create(n, "返回", 200, 68, "backSceneBtn");
        backBtn.Position = new Vector2(ScreenLayout.ReferenceWidth - 240, 38);
        backBtn.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Close, text = backBtn.Caption, normalColor = Theme.Text, hoverColor = Theme.Highlight });

        bar.Color = UIScene.BarColor;
        n.AddBehaviour(new UISceneView
        {
            look = new UISceneLook
            {
                backSceneBtn = backBtn, otherRect = bar, sceneNameText = name, dayText = day,
                BigMap = bigMap, MapContent = mapContent, Paper = paper, bigmapBtnTrans = buttons, SceneContent = cells.Node, sceneScroll = scroll,
                sceneGrid = TemplateRegistry.Find(NewGameTemplates.Bundle, Cell)!, sceneGridNew = TemplateRegistry.Find(NewGameTemplates.Bundle, CellNew)!,
                backImg = back, clouds = clouds,
            },
        });
        return n;
    }

    /// <summary>The big map: the painted map under "Content" with a button per region and the clouds over it, and a plain paper to fade out on.</summary>
    private static (Node BigMap, Node Content, Node Paper, Node Buttons, UICloud Clouds) BuildBigMap(Node parent)
    {
        var big = UiBox.Create(parent, "BigMap");
        big.Stretch();
        big.RaycastTarget = true;
        var paper = UiImage.Create(big.Node, null, "Paper");
        paper.Color = new Color(234, 224, 200);
        paper.Stretch();
        var content = UiImage.Create(big.Node, AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.OtherIcon, WorldMgr.BigMapName), "Content");
        content.Stretch();
        // The clouds drift under the region labels, so no label is ever hidden behind one.
        var cloudLayer = UiBox.Create(content.Node, "Clouds");
        cloudLayer.Stretch();
        var buttons = UiBox.Create(content.Node, "bigmapBtnTrans");
        buttons.Stretch();
        foreach (var (scene, u, v) in BigMapButtons) BuildMapButton(buttons.Node, scene, u * ScreenLayout.ReferenceWidth, v * ScreenLayout.ReferenceHeight);
        var cloudTemplates = Enumerable.Range(1, UICloud.MaxClouds).Select(i => new Template(NewGameTemplates.Bundle, "云" + i, p =>
        {
            var cloud = UiImage.Create(p, AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.OtherIcon, "云" + i), "云" + i);
            cloud.SetRect(0, 0, 640, 280);
            cloud.RaycastTarget = false;
            return cloud.Node;
        })).ToList();
        Node Bound(string name, float x)
        {
            var b = UiBox.Create(cloudLayer.Node, name);
            b.SetRect(x, 0, 1, 1);
            return b.Node;
        }
        var clouds = cloudLayer.Node.AddBehaviour(new UICloud
        {
            leftTrans = (Bound("left", -700)).Named("leftTrans"), rightTrans = (Bound("right", ScreenLayout.ReferenceWidth + 60)).Named("rightTrans"),
            topTrans = (Bound("top", 0)).Named("topTrans"), bottomTrans = (Bound("bottom", 0)).Named("bottomTrans"), Clouds = cloudTemplates, Content = cloudLayer.Node,
        });
        big.Node.SetActive(false);
        return (big.Node, content.Node, paper.Node, buttons.Node, clouds);
    }

    /// <summary>A region's label under its seal, with the player's portrait above it when they came from there.</summary>
    private static void BuildMapButton(Node parent, string scene, float x, float y)
    {
        var node = UiBox.Create(parent, scene);
        node.SetRect(x - 90, y - 120, 180, 200);
        var now = UiImage.Create(node.Node, null, "now");
        now.SetRect(50, 0, 80, 80);
        now.RaycastTarget = false;
        var btn = UiButton.Create(node.Node, "", 180, 72, "bigBtn");
        btn.Position = new Vector2(0, 128);
        var backing = UiImage.Create(btn.Node, null, "backImg");
        backing.SetRect(8, 6, 164, 60);
        backing.Color = new Color(34, 31, 30, 200);
        backing.RaycastTarget = false;
        var title = Text(btn.Node, scene, Theme.BodySize + 2, "titleText");
        title.Stretch();
        title.Color = Theme.Text;
        btn.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal, text = title, normalColor = Theme.Text, hoverColor = Theme.Highlight });
        node.Node.AddBehaviour(new UIBigMapBtn { backImg = backing, titleText = title, now = now, bigBtn = btn });
    }

    /// <summary>A cell: the portrait with the name under it, or the name alone, a dungeon badge, the mission mark and a chat bubble above.</summary>
    private static Node BuildCell(Node? parent, string name, bool round)
    {
        var btn = UiButton.Create(parent, "", CellWidth, CellHeight, name);
        var n = btn.Node;
        float size = round ? 124 : 140;
        if (!round)
        {
            var frame = UiBox.Create(n, "Frame", Theme.Brush(Theme.Frame.Cell));
            frame.SetRect((CellWidth - size) / 2 - 6, 8, size + 12, size + 12);
        }
        var icon = UiImage.Create(n, null, "iconImg");
        icon.SetRect((CellWidth - size) / 2, round ? 16 : 14, size, size);
        icon.RaycastTarget = false;
        var nameText = Text(n, "", Theme.BodySize, "nameText");
        nameText.SetRect(0, CellHeight - 52, CellWidth, 44);
        var sceneName = Text(n, "", Theme.TitleSize, "sceneNameText");
        sceneName.Stretch();
        sceneName.Color = Theme.Highlight;
        var badge = UiBox.Create(n, "fubenObj", Theme.Brush(Theme.Frame.Fill));
        badge.SetRect(10, 10, 72, 34);
        var badgeText = Text(badge.Node, "副本", Theme.SmallSize, "Text");
        badgeText.Stretch();
        var mark = UiBox.Create(n, "missionObj");
        mark.SetRect(CellWidth - 60, 8, 52, 52);
        var markImg = UiImage.Create(mark.Node, null, "missImg");
        markImg.Stretch();
        markImg.RaycastTarget = false;
        var bubble = UiBox.Create(n, "chatObj", Theme.Brush(Theme.Frame.Dialog));
        bubble.SetRect(-30, -86, CellWidth + 60, 78);
        var chat = Text(bubble.Node, "", Theme.BodySize, "chatText");
        chat.Stretch();
        chat.Padding = 10;
        bubble.Node.AddBehaviour<UIChatBubble>();
        bubble.Node.SetActive(false);
        var marks = Enumerable.Range(0, 3).Select(i => AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.OtherIcon, "任务标记" + i)).ToArray();
        n.AddBehaviour(new SceneGrid
        {
            nameText = nameText, sceneNameText = sceneName, iconImg = icon, missionObj = mark.Node, missImg = markImg,
            chatObj = bubble.Node, chatText = chat, fubenObj = badge.Node, btn = btn, missSp = marks,
        });
        return n;
    }
}
