using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The letter: a title and a scrolled text on paper, found through its binding by the names "Title",
/// "Content" and "Scroll". Closing it (the backdrop or the cross) is what its owner waits for.
/// </summary>
public static class LetterWindow
{
    public const string TemplateName = "Letter", OpenSound = "书打开";
    public const float Width = 900, Height = 800;
    private static readonly Color Paper = new(226, 212, 178), Ink = new(52, 40, 30);

    internal static Node Build(Node? parent)
    {
        var box = DialogTemplates.Window(parent, TemplateName, Width, Height);
        var paper = UiImage.Create(box.Node, null, "Paper");
        paper.SetRect(24, 24, Width - 48, Height - 48);
        paper.Color = Paper;
        var title = DialogTemplates.Text(box.Node, "Title", Theme.TitleSize, TextAnchor.MiddleCenter, 80, 50, Width - 160, 60);
        title.Color = Ink;
        var scroll = ScrollView.Create(box.Node, Width - 160, Height - 200, true, "Scroll");
        scroll.Position = new Vector2(80, 130);
        var content = DialogTemplates.Text(scroll.Content.Node, "Content", Theme.BodySize, TextAnchor.UpperLeft, 0, 0, Width - 190, 40);
        content.Wrap = true;
        content.LineSpacing = 10;
        content.Color = Ink;
        var close = DialogTemplates.CloseCross(box.Node, Width);
        close.Position = new Vector2(Width - 100, 40);
        var back = new UISimpleBackground { _clickBackClose = true };
        close.OnClick += () => back.Close();
        box.Node.AddBehaviour(back);
        box.Node.AddBehaviour(new SimpleBinding { BindText = { title, content }, BindObj = new List<Node> { scroll.Node } });
        box.Node.AlphaGroup();
        return box.Node;
    }

    /// <summary>Sizes the text and its page to the letter and shows its top.</summary>
    internal static void Fit(SimpleBinding binding)
    {
        if (binding.GetObj("Scroll")?.GetBehaviour<ScrollView>() is not { } scroll) return;
        foreach (var text in binding.BindText.Where(t => t.Node.Name == "Content"))
        {
            text.Size = new Vector2(text.Size.X, text.PreferredSize.Y + 20);
            scroll.Content.Size = new Vector2(scroll.Size.X, text.Size.Y);
        }
        scroll.VerticalNormalizedPosition = 1;
    }
}
