using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// What herb gathering and fishing share: the framed window with its close cross, the tool box (the chosen
/// tool's picture, or a faint one to choose, its button and bonus), the running log, and the shown harvest.
/// </summary>
public static class GatherLook
{
    public sealed record Tool(UiImage Icon, UiImage AddIcon, UiButton Button, UiText Percent);

    public static (Node Window, UISimpleBackground Back, UiButton Close) Frame(Node? parent, string name, string caption, float w, float h)
    {
        var box = CardGameWindow.Frame(parent, name, w, h, out var title);
        title.Text = caption;
        var back = new UISimpleBackground { OpenSound = AudioMgr.Sound("点击通用1") };
        var close = StoryWindowLook.Button(box.Node, "×", w - 70, 16, 52, 52, ButtonSoundType.Close, "closeBtn");
        return (box.Node, back, close);
    }

    public static UiText PlaceName(Node n, float x, float w)
    {
        var place = StoryWindowLook.Label(n, "", Theme.TitleSize, x, 90, w, 52, "nameText", TextAnchor.MiddleCenter);
        place.Color = Theme.Highlight;
        return place;
    }

    public static Tool ToolBox(Node n, float x, float w, string faintTool, string caption, string buttonName)
    {
        var icon = StoryWindowLook.FramedIcon(n, x, 160, 120, "rodIcon");
        var add = UiImage.Create(icon.Node.Parent!, IconMgr.LoadIconByRe(Config.ItemIcon, faintTool), "addRodIcon");
        add.SetRect(20, 20, 80, 80);
        add.Color = new Color(255, 255, 255, 90);
        add.RaycastTarget = false;
        var button = StoryWindowLook.Button(n, caption, x + 140, 160, w - 140, 56, ButtonSoundType.Normal, buttonName);
        var percent = StoryWindowLook.Label(n, "", Theme.BodySize, x + 140, 224, w - 140, 56, "rodPercent");
        return new Tool(icon, add, button, percent);
    }

    public static (ScrollView Scroll, UiText Text) Log(Node n, float x, float y, float w, float h)
    {
        var frame = UiBox.Create(n, "logFrame", Theme.Brush(Theme.Frame.Field));
        frame.SetRect(x, y, w, h);
        var scroll = ScrollView.Create(frame.Node, w - 20, h - 20, true, "scrollRect");
        scroll.Position = new Vector2(10, 10);
        StackLayout.On(scroll.Content.Node, true, 0).FitHeight = true;
        var text = UiText.Create(scroll.Content.Node, "", Theme.SmallSize, "contentText");
        text.Size = new Vector2(w - 40, 40);
        text.Wrap = true;
        text.IsRich = true;
        return (scroll, text);
    }

    /// <summary>The chosen tool and its bonus, or the faint picture to choose one.</summary>
    public static void ShowTool(UiImage icon, UiImage add, UiText percent, string? tool, float rate)
    {
        icon.Node.SetActive(tool is not null);
        add.Node.SetActive(tool is null);
        if (tool is null)
        {
            percent.Text = "加成:0%";
            return;
        }
        percent.Text = "加成:" + (rate * 100).ToString("F1") + "%";
        IconMgr.LoadItemIcon(tool, icon);
    }

    /// <summary>Appends a line; the text is as tall as its lines, so the log's scroll reaches its last line.</summary>
    public static void Append(UiText text, ScrollView scroll, string line, bool bold)
    {
        text.Text += (bold ? "<b>" + line + "</b>" : line) + "\n";
        text.Size = new Vector2(text.Size.X, Math.Max(scroll.ViewportSize.Y, text.PreferredSize.Y + 6));
        scroll.VerticalNormalizedPosition = 0;
    }

    public static void ShowHarvest(Dictionary<string, int> found)
    {
        var bundle = new BattleRewardData();
        foreach (var (name, count) in found) bundle.RewardAdd(name, count);
        InteractUtility.ShowReward(bundle, null, "本次收获");
    }
}
