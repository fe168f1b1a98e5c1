/*
 * Builds the herb-gathering window in code and connects it to its controls. Register hands Build
 * to the template registry under the same name that Open asks for. Build lays out the nodes,
 * creates the HerbWindow with references to them and hooks the buttons to its methods. Nothing
 * here depends on a place: Open calls DataInit afterwards for the name, herbs and rates.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class HerbWindow
{
    public const float W = 1500, H = 760;
    public const int Columns = 6, Rows = 2;
    /// <summary>
    /// HerbStart deals in pairs, so this product must stay even; 12 cards use 6 different pictures.
    /// </summary>
    public const int CardCount = Columns * Rows;

    public static void Register() => TemplateRegistry.Register(CardGameWindow.Bundle, TemplateName, Build);

    /// <summary>"HerbWindow": the cards on the left under the countdown; the place, the shovel, the bonus, the log and the buttons on the right.</summary>
    private static Node Build(Node? parent)
    {
        var (n, back, close) = GatherLook.Frame(parent, TemplateName, "采药", W, H);
        float cw = HerbCard.Width, ch = HerbCard.Height, gap = 18;
        float gw = Columns * cw + (Columns - 1) * gap, gh = Rows * ch + (Rows - 1) * gap;
        var count = StoryWindowLook.Label(n, NotStarted, Theme.BodySize + 4, 40, 90, gw, 48, "countDownText", TextAnchor.MiddleCenter);
        count.Color = Theme.Text;
        var cards = UiBox.Create(n, "cardTrans", Theme.Brush(Theme.Frame.Field));
        cards.SetRect(40, 150, gw + 40, gh + 40);
        for (int i = 0; i < CardCount; i++)
        {
            var card = HerbCard.Create(cards.Node, i);
            // Fills row by row: card 7 lands in column 1 of row 1. The 20 is the padding that gw +
            // 40 leaves on both sides.
            card.Node.GetBehaviour<UiBox>()!.Position = new Vector2(20 + i % Columns * (cw + gap), 20 + i / Columns * (ch + gap));
        }
        var gaming = UiBox.Create(n, "gamingPanel");
        gaming.SetRect(40, 150 + gh + 50, gw + 40, 48);
        gaming.RaycastTarget = false;
        var digging = StoryWindowLook.Label(gaming.Node, "翻开成对的药草，倒计时结束前翻完即可挖到药材。", Theme.SmallSize, 0, 0, gw + 40, 48, "Text", TextAnchor.MiddleCenter);
        digging.Color = Theme.Highlight;
        gaming.Node.SetActive(false);

        // The card panel ends at gw + 80, so this column starts 40 beyond it.
        float rx = gw + 120, rw = W - rx - 40;
        var place = GatherLook.PlaceName(n, rx, rw);
        var tool = GatherLook.ToolBox(n, rx, rw, ShovelNames[0], "选择铲子", "addBtn");
        var rate = StoryWindowLook.Label(n, "", Theme.BodySize, rx, 290, rw, 44, "rateText");
        rate.Color = Theme.Highlight;
        var (scroll, log) = GatherLook.Log(n, rx, 344, rw, H - 344 - 130);
        var start = StoryWindowLook.Button(n, "开始采药", rx, H - 110, (rw - 20) / 2, 64, ButtonSoundType.Normal, "startBtn");
        var result = StoryWindowLook.Button(n, "本次收获", rx + (rw + 20) / 2, H - 110, (rw - 20) / 2, 64, ButtonSoundType.Normal, "resultBtn");
        // Names without a picture are dropped, so sprites.Count gives HerbStart the number of
        // faces it can deal.
        var faces = Fish0.Select(name => IconMgr.LoadIconByRe(Config.ItemIcon, name)).Where(s => s is not null).ToList();
        var window = new HerbWindow
        {
            countDownText = count, contentText = log, nameText = place, rodPercent = tool.Percent, rateText = rate, scrollRect = scroll,
            sprites = faces, cardTrans = cards.Node, resultBtn = result, closeBtn = close, startBtn = start, addBtn = tool.Button,
            rodIcon = tool.Icon, addRodIcon = tool.AddIcon, gamingPanel = gaming.Node,
        };
        close.OnClick += window.Close;
        start.OnClick += window.HerbStart;
        tool.Button.OnClick += window.ChooseShovel;
        result.OnClick += window.ShowResult;
        n.AddBehaviour(window);
        n.AddBehaviour(back);
        // Needs cardTrans and its cards in place. Each call subscribes to the card events again,
        // so DataInit repeats it only when the list is empty.
        window.InitCardList();
        return n;
    }
}
