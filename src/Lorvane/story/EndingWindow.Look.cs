using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class EndingWindow
{
    /// <summary>Where an ending's text is kept: a resource "Endings/" + the ending's title.</summary>
    public const string TextFolder = "Endings/";

    /// <summary>An ending's picture in the story pictures' bundle: "结局" + the ending's title.</summary>
    public static string PictureName(string title) => "结局" + title;

    /// <summary>The endings' titles, by ending number.</summary>
    public static readonly IReadOnlyList<string> Titles = new[] { "高手寂寞", "浪迹天涯" };

    private const float TextWidth = 1240, TextTop = 120, TextHeight = 780;
    private static readonly Color Night = new(20, 19, 18);

    /// <summary>
    /// "Prefabs/EndingWindow": the whole screen in night ink, the texts in a column that rise from below
    /// it, the two pictures over them and under the closing panel, and the buttons at the bottom right.
    /// </summary>
    private static Node Build(Node? parent)
    {
        var box = UiBox.Create(parent, TemplateName);
        box.SetRect(0, 0, ScreenLayout.ReferenceWidth, ScreenLayout.ReferenceHeight);
        box.RaycastTarget = true;
        var n = box.Node;
        UiScreen.CreateCover(n, Night, "Ground");
        var names = Titles;
        var texts = names.Select((title, i) => Column(n, "endingText" + i, EndingText(title), Theme.TitleSize)).ToArray();
        var data = Column(n, "dataText", "", Theme.TitleSize + 6);
        data.Node.SetActive(false);
        // The picture covers the texts once the player leaves them.
        var pics = names.Select((title, i) =>
        {
            var pic = UiImage.Create(n, null, "endingPic" + i);
            pic.Stretch();
            IconMgr.LoadOtherIcon(PictureName(title), pic);
            pic.Node.SetActive(false);
            return pic;
        }).ToArray();
        float x = ScreenLayout.ReferenceWidth - 300, y = ScreenLayout.ReferenceHeight - 120;
        var next = StoryWindowLook.Button(n, "继续", x, y, 240, 72, ButtonSoundType.Normal, "nextBtn");
        var leave = StoryWindowLook.Button(n, "离开", x, y, 240, 72, ButtonSoundType.Normal, "leaveBtn");
        var panel = UiBox.Create(n, "leavePanel", Theme.Brush(Theme.Frame.Panel));
        panel.SetRect(ScreenLayout.ReferenceWidth - 640 - 60, ScreenLayout.ReferenceHeight - 190, 640, 140);
        var load = StoryWindowLook.Button(panel.Node, "读取存档", 40, 34, 260, 72, ButtonSoundType.Normal, "loadBtn");
        var quit = StoryWindowLook.Button(panel.Node, "退出游戏", 340, 34, 260, 72, ButtonSoundType.Close, "quitBtn");
        panel.Node.SetActive(false);
        n.AddBehaviour(new EndingWindow
        {
            endingTexts = texts, dataText = data, nextBtn = next, leaveBtn = leave, loadBtn = load, quitBtn = quit,
            leavePanel = panel.Node, endingPics = pics, endingNames = names.ToArray(),
        });
        return n;
    }

    /// <summary>A column of wrapped text in the middle of the screen; its resting place is the top of its holder.</summary>
    private static UiText Column(Node window, string name, string text, int size)
    {
        var holder = UiBox.Create(window, name + "Holder");
        holder.SetRect((ScreenLayout.ReferenceWidth - TextWidth) / 2, TextTop, TextWidth, TextHeight);
        holder.RaycastTarget = false;
        var label = UiText.Create(holder.Node, text, size, name);
        label.SetRect(0, 0, TextWidth, TextHeight);
        label.Alignment = TextAnchor.MiddleCenter;
        label.Wrap = true;
        label.LineSpacing = size / 2;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>The ending's text as the content gives it; a missing text is logged and the ending still plays.</summary>
    private static string EndingText(string title)
    {
        if (Services.Files.LoadResourceText(TextFolder + title) is { } text) return text.Trim();
        Log.Warning($"EndingWindow: no text '{TextFolder}{title}' is shipped; the ending shows its title only");
        return title;
    }
}
