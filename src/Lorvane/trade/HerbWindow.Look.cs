using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class HerbWindow
{
    public const float W = 1500, H = 760;
    public const int Columns = 6, Rows = 2;
    public const int CardCount = Columns * Rows;

    public static void Register() => TemplateRegistry.Register(CardGameWindow.Bundle, TemplateName, Build);

    /// <summary>"HerbWindow": the cards on the left under the countdown; the place, the shovel, the bonus, the log and the buttons on the right.</summary>
    private static Node Build(Node? parent)
    {
        var box = CardGameWindow.Frame(parent, TemplateName, W, H, out var title);
        var n = box.Node;
        title.Text = "采药";
        var back = new UISimpleBackground { OpenSound = AudioMgr.Sound("点击通用1") };
        var close = StoryWindowLook.Button(n, "×", W - 70, 16, 52, 52, ButtonSoundType.Close, "closeBtn");
        float cw = HerbCard.Width, ch = HerbCard.Height, gap = 18;
        float gw = Columns * cw + (Columns - 1) * gap, gh = Rows * ch + (Rows - 1) * gap;
        var count = StoryWindowLook.Label(n, NotStarted, Theme.BodySize + 4, 40, 90, gw, 48, "countDownText", TextAnchor.MiddleCenter);
        count.Color = Theme.Text;
        var cards = UiBox.Create(n, "cardTrans", Theme.Brush(Theme.Frame.Field));
        cards.SetRect(40, 150, gw + 40, gh + 40);
        for (int i = 0; i < CardCount; i++)
        {
            var card = HerbCard.Create(cards.Node, i);
            card.Node.GetBehaviour<UiBox>()!.Position = new Vector2(20 + i % Columns * (cw + gap), 20 + i / Columns * (ch + gap));
        }
        var gaming = UiBox.Create(n, "gamingPanel");
        gaming.SetRect(40, 150 + gh + 50, gw + 40, 48);
        gaming.RaycastTarget = false;
        var digging = StoryWindowLook.Label(gaming.Node, "翻开成对的药草，倒计时结束前翻完即可挖到药材。", Theme.SmallSize, 0, 0, gw + 40, 48, "Text", TextAnchor.MiddleCenter);
        digging.Color = Theme.Highlight;
        gaming.Node.SetActive(false);

        float rx = gw + 120, rw = W - rx - 40;
        var place = StoryWindowLook.Label(n, "", Theme.TitleSize, rx, 90, rw, 52, "nameText", TextAnchor.MiddleCenter);
        place.Color = Theme.Highlight;
        var rodFrame = UiBox.Create(n, "rodFrame", Theme.Brush(Theme.Frame.Field));
        rodFrame.SetRect(rx, 160, 120, 120);
        rodFrame.RaycastTarget = false;
        var rod = UiImage.Create(rodFrame.Node, null, "rodIcon");
        rod.SetRect(6, 6, 108, 108);
        rod.RaycastTarget = false;
        var addRod = UiImage.Create(rodFrame.Node, IconMgr.LoadIconByRe(Config.ItemIcon, ShovelNames[0]), "addRodIcon");
        addRod.SetRect(20, 20, 80, 80);
        addRod.Color = new Color(255, 255, 255, 90);
        addRod.RaycastTarget = false;
        var add = StoryWindowLook.Button(n, "选择铲子", rx + 140, 160, rw - 140, 56, ButtonSoundType.Normal, "addBtn");
        var percent = StoryWindowLook.Label(n, "", Theme.BodySize, rx + 140, 224, rw - 140, 56, "rodPercent");
        var rate = StoryWindowLook.Label(n, "", Theme.BodySize, rx, 290, rw, 44, "rateText");
        rate.Color = Theme.Highlight;
        var logBox = UiBox.Create(n, "logFrame", Theme.Brush(Theme.Frame.Field));
        logBox.SetRect(rx, 344, rw, H - 344 - 130);
        var scroll = ScrollView.Create(logBox.Node, rw - 20, H - 344 - 150, true, "scrollRect");
        scroll.Position = new Vector2(10, 10);
        StackLayout.On(scroll.Content.Node, true, 0).FitHeight = true;
        var log = UiText.Create(scroll.Content.Node, "", Theme.SmallSize, "contentText");
        log.Size = new Vector2(rw - 40, 40);
        log.Wrap = true;
        log.IsRich = true;
        var start = StoryWindowLook.Button(n, "开始采药", rx, H - 110, (rw - 20) / 2, 64, ButtonSoundType.Normal, "startBtn");
        var result = StoryWindowLook.Button(n, "本次收获", rx + (rw + 20) / 2, H - 110, (rw - 20) / 2, 64, ButtonSoundType.Normal, "resultBtn");
        var faces = Fish0.Select(name => IconMgr.LoadIconByRe(Config.ItemIcon, name)).Where(s => s is not null).ToList();
        var window = new HerbWindow
        {
            countDownText = count, contentText = log, nameText = place, rodPercent = percent, rateText = rate, scrollRect = scroll,
            sprites = faces, cardTrans = cards.Node, resultBtn = result, closeBtn = close, startBtn = start, addBtn = add,
            rodIcon = rod, addRodIcon = addRod, gamingPanel = gaming.Node,
        };
        close.OnClick += window.Close;
        start.OnClick += window.HerbStart;
        add.OnClick += window.ChooseShovel;
        result.OnClick += window.ShowResult;
        n.AddBehaviour(window);
        n.AddBehaviour(back);
        window.InitCardList();
        return n;
    }
}
