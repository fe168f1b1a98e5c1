using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

public sealed partial class HelpWindow
{
    public static readonly string[] PageNames = { "稀有度与增益", "属性", "战斗状态", "游戏版本" };

    /// <summary>"Prefabs/HelpWindow": the page buttons down the left, the page in a scroll view beside them.</summary>
    internal static Node Build(Node? parent)
    {
        const float w = 1500, h = 900;
        var frame = FrontWindows.Frame(parent, TemplateName, w, h, "帮助");
        var n = frame.Node;
        var buttons = new List<UiButton>();
        for (int i = 0; i < PageNames.Length; i++) buttons.Add(FrontWindows.Button(n, PageNames[i], 40, 100 + i * 90, 260, 72));
        var search = FrontWindows.Button(n, SearchTitle, 40, 100 + PageNames.Length * 90, 260, 72);
        search.Node.Name = "characterBtn";
        var panel = UiBox.Create(n, "helpPanel", Theme.Brush(Theme.Frame.Field));
        panel.SetRect(330, 100, w - 370, h - 140);
        var scroll = ScrollView.Create(panel.Node, w - 390, h - 160, true, "helpScroll");
        scroll.Position = new Microsoft.Xna.Framework.Vector2(10, 10);
        var text = UiText.Create(scroll.Content.Node, "", Theme.BodySize, "helpText");
        text.SetRect(20, 20, w - 450, h - 200);
        text.Wrap = true;
        // The pages set their sizes in tags, and a line is only as tall as the label's own size: room for the largest.
        text.LineSpacing = 44;
        panel.Node.SetActive(false);
        FrontWindows.Closable(frame);
        n.AddBehaviour(new HelpWindow { helpBtns = buttons, characterBtn = search, helpPanel = panel.Node, helpText = text, helpScroll = scroll });
        return n;
    }
}
