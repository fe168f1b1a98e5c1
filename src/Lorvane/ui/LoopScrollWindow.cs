using System.Collections;
using System.Globalization;
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>One cell of the sample carousel: a picture and a caption that hide for an empty entry.</summary>
public sealed class GallerySelectGrid : Behaviour
{
    public const float Width = 220, Height = 260;

    public required Node content;
    public required UiImage iconImg;
    public required AlphaGroup group;
    public required UiButton Button;
    public required UiText Text;

    public static Node Create(Node parent)
    {
        var box = UiBox.Create(parent, "GallerySelectGrid");
        box.SetRect(0, 0, Width, Height);
        var root = box.Node;
        // Cells shrink about their middle, so a row of them stays centred on one line.
        root.TransformOrigin = new Vector2(0.5f, 0.5f);
        var content = UiBox.Create(root, "content");
        content.SetRect(0, 0, Width, Height);
        // The button is the cell's face: an empty entry hides it with the rest of the content.
        var button = UiButton.Create(content.Node, "", Width, Height, "Button");
        var icon = UiImage.Create(content.Node, AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.CommonIcon, "AAADefault"), "iconImg");
        icon.SetRect(50, 30, 120, 120);
        var text = UiText.Create(content.Node, "", Theme.BodySize, "Text");
        text.SetRect(0, 170, Width, 60);
        text.Alignment = TextAnchor.MiddleCenter;
        root.AddBehaviour(new GallerySelectGrid { group = root.AlphaGroup(), content = content.Node, Button = button, iconImg = icon, Text = text });
        return root;
    }

    /// <summary>Shows an entry; an empty one hides the picture and caption but keeps the place.</summary>
    public void Show(string entry)
    {
        content.SetActive(entry.Length > 0);
        if (entry.Length > 0) Text.Text = entry;
    }
}

/// <summary>
/// A sample carousel of farm animals that no window opens: cells fade and shrink the farther they
/// are from the middle, so the one in the middle reads as chosen.
/// </summary>
public sealed class LoopScrollWindow : Behaviour
{
    public const string TemplateName = "LoopScrollWindow";

    /// <summary>The fixed entries; the empty ones let the first and last animals reach the middle.</summary>
    public static readonly string[] Entries = { "", "", "母鸡", "公鸡", "猪", "牛", "羊", "", "" };

    /// <summary>How far from the middle (pixels) a cell reaches its smallest and faintest.</summary>
    public const float FadeDistance = 700f;

    public required UiText titleText;
    public Carousel? listView;
    public List<string> companionList = new();
    public Action<string>? OnSelectAction;
    private readonly Dictionary<int, float> loggedDistance = new();

    public static void Register() => TemplateRegistry.Register(SampleWindows.Bundle, TemplateName, Build);

    private static Node Build(Node? parent)
    {
        var box = UiBox.Create(parent, TemplateName, Theme.Brush(Theme.Frame.Panel));
        box.SetRect(260, 240, 1400, 600);
        var title = UiText.Create(box.Node, "", Theme.TitleSize, "titleText");
        title.SetRect(0, 20, 1400, 56);
        title.Alignment = TextAnchor.MiddleCenter;
        // Members are in place before the behaviour wakes, as a template's are.
        box.Node.AddBehaviour(new LoopScrollWindow { titleText = title });
        box.Node.AddBehaviour(new UISimpleBackground { _clickBackClose = true });
        return box.Node;
    }

    protected internal override void Awake()
    {
        titleText.Text = "";
        OnSelectAction = null;
        listView?.Node.DestroyImmediate();
        listView = null;
        StartRoutine(BuildListAtEndOfFrame());
    }

    private IEnumerator BuildListAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        listView = Carousel.Create(Node, 1320, 420, new Vector2(GallerySelectGrid.Width, GallerySelectGrid.Height), GallerySelectGrid.Create, "listView");
        listView.List.Scroll.Position = new Vector2(40, 120);
        listView.List.Spacing = new Vector2(20, 0);
        listView.List.CellShown += (cell, index) => cell.GetBehaviour<GallerySelectGrid>()!.Show(Entries[index]);
        companionList = Entries.ToList();
        listView.List.Count = Entries.Length;
    }

    /// <summary>The alpha and scale of a cell at a distance from the middle.</summary>
    public static float FadeFor(float distance) => Math.Clamp(1f - Math.Abs(distance) / FadeDistance, 0.6f, 1f);

    protected internal override void Update()
    {
        if (listView is null) return;
        foreach (var (index, cell) in listView.List.ShownCells)
        {
            float distance = listView.DistanceFromCenter(index);
            float f = FadeFor(distance);
            var grid = cell.GetBehaviour<GallerySelectGrid>()!;
            grid.group.Alpha = f;
            cell.Scale = new Vector2(f, f);
            string entry = Entries[index];
            // Only a change is written: the same line sixty times a second would drown the log.
            if (entry.Length > 0 && loggedDistance.GetValueOrDefault(index, float.NaN) != distance)
            {
                loggedDistance[index] = distance;
                Log.Info(entry + ":" + distance.ToString(CultureInfo.InvariantCulture));
            }
        }
    }
}
