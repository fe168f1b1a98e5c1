/*
 * Builds the node tree of the training window in code and attaches the LiLianWindow behaviour that
 * drives it. The left column holds the meditation panel with the adventure panel below it. On the
 * right, the cover and the trip panel share one rectangle, and the trip panel starts hidden. No
 * trip cells are made here: the behaviour receives LiLianGrid.Create and the scroll content, and
 * its Awake fills the list.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class LiLianWindow
{
    public const float W = 1480, H = 880;
    /// <summary>
    /// The left column ends at 600. The right one is 1480 - 680 = 800 wide, from 640 to 1440, so
    /// the gap and both side margins are 40.
    /// </summary>
    private const float LeftX = 40, LeftW = 560, RightX = 640, RightW = W - 680, Top = 96;

    public const string MeditationPicture = "修行图", TripPicture = "历练图";

    internal static Node Build(Node? parent)
    {
        var box = EstateLook.Frame(parent, TemplateName, W, H, "修行历练");
        var n = box.Node;

        var meditation = EstateLook.Panel(n, "xiuxingPanel", LeftX, Top, LeftW, 500).Node;
        EstateLook.Picture(meditation, MeditationPicture, 30, 16, 260, 260, "xiuxingImg");
        // The gain rises beside the figure, not across it.
        var gain = EstateLook.Label(meditation, "xiuxingGetText", Theme.TitleSize + 6, 300, 110, LeftW - 320, 70, TextAnchor.MiddleCenter);
        gain.Color = new Color(150, 230, 130);
        gain.Bold = true;
        var speed = EstateLook.Label(meditation, "xiuxingSpeedText", Theme.BodySize, 24, 290, LeftW - 48, 40, TextAnchor.MiddleCenter);
        var bar = EstateLook.Bar(meditation, 40, 346, LeftW - 80, 18, "xiuxingSlider");
        var time = EstateLook.Label(meditation, "xiuxingTimeText", Theme.BodySize, 24, 378, LeftW - 48, 40, TextAnchor.MiddleCenter);
        time.Color = Theme.Highlight;
        // Centred: (560 - 220) / 2 puts the button at 170.
        var meditate = DialogTemplates.Button(meditation, "修行", (LeftW - 220) / 2, 420, ButtonSoundType.Normal, "xiuxingBtn", 220, 60);

        // Starts 20 below the meditation panel and is 880 - 96 - 560 = 224 high, so it ends at
        // 840, level with the right column.
        var adventure = EstateLook.Panel(n, "maoxianPanel", LeftX, Top + 520, LeftW, H - Top - 560).Node;
        var level = EstateLook.Label(adventure, "maoxianLevelText", Theme.BodySize, 24, 18, LeftW - 48, 40);
        level.Color = Theme.Highlight;
        var points = EstateLook.Label(adventure, "maoxianPointText", Theme.BodySize, 24, 62, LeftW - 48, 40);
        // Measured up from the panel's bottom edge: 224 - 84 = 140, and a button 60 high leaves 24
        // below it. The 560 must stay the same as in the panel's height above.
        float by = H - Top - 560 - 84;
        var trips = DialogTemplates.Button(adventure, "历练", 24, by, ButtonSoundType.Normal, "lilianBtn", 160, 60);
        var trade = DialogTemplates.Button(adventure, "兑换", 200, by, ButtonSoundType.Normal, "duihuanBtn", 160, 60);
        var help = DialogTemplates.Button(adventure, "帮助", 376, by, ButtonSoundType.Normal, "helpBtn", 160, 60);

        // Until the trips are asked for, their side shows where the trips go.
        var cover = EstateLook.Panel(n, "lilianCover", RightX, Top, RightW, H - Top - 40).Node;
        EstateLook.Picture(cover, TripPicture, (RightW - 480) / 2, 80, 480, 480, "lilianImg");
        var hint = EstateLook.Label(cover, "lilianHint", Theme.BodySize, 0, 600, RightW, 60, TextAnchor.MiddleCenter);
        hint.Text = "点击「历练」查看可接的历练任务";
        hint.Color = Theme.TextDim;

        // Shown over the cover, so nothing of the cover's picture may show through it.
        var panel = EstateLook.Panel(n, "PanelLilian", RightX, Top, RightW, H - Top - 40, Theme.Frame.Dialog);
        var heading = EstateLook.Label(panel.Node, "lilianTitle", Theme.BodySize + 2, 24, 12, RightW - 48, 44);
        heading.Text = "历练任务（每" + LiLianData.LiLianTotalMinutes + "分钟完成一次，直到开始新的历练）";
        heading.Color = Theme.Highlight;
        // The view is 880 - 96 - 40 - 76 = 668 high and starts at 64, under the heading, so it
        // ends 12 above the bottom of the 744 high panel.
        var scroll = ScrollView.Create(panel.Node, RightW - 30, H - Top - 40 - 76, true, "lilianScroll");
        scroll.Position = new Vector2(16, 64);
        var stack = StackLayout.On(scroll.Content.Node, true, 10);
        stack.FitHeight = true;
        stack.Padding = new Padding(0, 4, 16, 4);
        // Hidden until lilianBtn is clicked, which leaves the cover in view first.
        panel.Node.SetActive(false);

        // The initializer fills the references before the behaviour is attached, so Awake finds
        // them set.
        n.AddBehaviour(new LiLianWindow
        {
            xiuxingTimeText = time, xiuxingSpeedText = speed, xiuxingGetText = gain, xiuxingSlider = bar, xiuxingBtn = meditate,
            maoxianLevelText = level, maoxianPointText = points, lilianBtn = trips, duihuanBtn = trade,
            PanelLilian = panel.Node, lilianGrid = LiLianGrid.Create, lilianTrans = scroll.Content.Node.Named("lilianTrans"), helpBtn = help,
        });
        return n;
    }
}
