/*
 * Builds the casino window: a title, the rules, a hidden playing table and a bar with the stake
 * and three buttons. Register ties Build to the template name, and Build passes the finished
 * controls to a CasinoWindow behaviour, whose match routine shows, hides and animates them. Side
 * and Choice make the parts that both players have, placed as mirror images. The order rock,
 * paper, scissors is shared by the pictures, the captions and the buttons, and the rule of the
 * bout depends on it.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class CasinoWindow
{
    public const float W = 1400, H = 920;

    /// <summary>Rock, paper and scissors in "icons/other", in the order the bout's rule reads them.</summary>
    public static readonly IReadOnlyList<string> ChoicePictures = new[] { "猜拳石头", "猜拳布", "猜拳剪刀" };

    /// <summary>
    /// Captions in the same order as ChoicePictures; Build pairs the two by index, so reordering
    /// one alone would put the wrong word under a picture.
    /// </summary>
    public static readonly IReadOnlyList<string> ChoiceNames = new[] { "石头", "布", "剪刀" };

    public static void Register() => TemplateRegistry.Register(CardGameWindow.Bundle, TemplateName, Build);

    private static Node Build(Node? parent)
    {
        var box = CardGameWindow.Frame(parent, TemplateName, W, H, out var title);
        var n = box.Node;
        title.Text = "赌坊";
        var name = StoryWindowLook.Label(n, "", Theme.TitleSize, 0, 380, W, 80, "gameNameText", TextAnchor.MiddleCenter);
        name.Color = Theme.Highlight;
        // The two limits are read from the constants, so the text follows them; the double payout
        // is written out in words and must be kept in step with EndGame by hand.
        var rules = StoryWindowLook.Label(n, "石头胜剪刀，剪刀胜布，布胜石头。三局两胜，赢下的赌局付还双倍筹码。\n每局下注至多" + MaxStake +
            "枚；一日赢满" + DailyCap + "枚，赌坊便不再收注。", Theme.BodySize, 160, 480, W - 320, 110, "rulesText", TextAnchor.UpperCenter);
        rules.Wrap = true;
        rules.Color = Theme.TextDim;

        var panel = UiBox.Create(n, "gamePanel0");
        // The table covers y 80 to 720, the same area as the game's name and the rules, which is
        // why it starts hidden.
        panel.SetRect(0, 80, W, 640);
        var p = panel.Node;
        var (npcImg, npcName, npcText) = Side(p, 60, "npc");
        // The player's side mirrors the opponent's: 60 from the right edge, with a portrait 300
        // wide, gives x = 1040.
        var (playerImg, playerName, playerText) = Side(p, W - 60 - 300, "player");
        // One array serves both the choice buttons and, as caiquanSp, the hands shown in a bout,
        // so index 0 has to be rock, 1 paper and 2 scissors.
        var pictures = ChoicePictures.Select(c => AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.OtherIcon, c)).ToArray();
        var npcChoose = Choice(p, "npcChooseImg", 420);
        // Mirrors the opponent's hand: that one spans x 420 to 620, this one 780 to 980.
        var playerChoose = Choice(p, "playerChooseImg", W - 420 - 200);
        var turn = StoryWindowLook.Label(p, "", Theme.TitleSize + 6, 380, 10, W - 760, 130, "turnText", TextAnchor.MiddleCenter);
        turn.Color = Theme.Highlight;
        turn.Wrap = true;
        // CaiQuanGame fades the announcement through this group and scales the text itself.
        var turnGroup = turn.Node.AlphaGroup();
        var choosePanel = UiBox.Create(p, "caiquanChoosePanel", Theme.Brush(Theme.Frame.Dialog));
        // Centred at x = 370 and ending at y = 630, just inside the table's height of 640.
        choosePanel.SetRect((W - 660) / 2, 440, 660, 190);
        choosePanel.RaycastTarget = true;
        var buttons = new UiButton[3];
        for (int i = 0; i < 3; i++)
        {
            // Steps of 210 put the buttons at 30, 240 and 450; the last ends at 630, leaving the
            // same margin of 30 on the right.
            var b = StoryWindowLook.Button(choosePanel.Node, "", 30 + i * 210, 15, 180, 160, ButtonSoundType.Normal, "caiquanBtn" + i);
            b.Caption.Text = "";
            var pic = UiImage.Create(b.Node, pictures[i], "Image");
            pic.SetRect(30, 8, 120, 110);
            pic.PreserveAspect = true;
            // The picture lets the pointer through, so a click on it reaches the button beneath.
            pic.RaycastTarget = false;
            var caption = StoryWindowLook.Label(b.Node, ChoiceNames[i], Theme.BodySize, 0, 118, 180, 38, "Text", TextAnchor.MiddleCenter);
            caption.Color = Theme.Text;
            // The position in this array is the choice number, matching pictures and ChoiceNames.
            buttons[i] = b;
        }
        // Shown only while CaiQuanGame waits for a choice.
        choosePanel.Node.SetActive(false);
        p.SetActive(false);

        var bar = UiBox.Create(n, "bar", Theme.Brush(Theme.Frame.Field));
        bar.SetRect(60, H - 150, W - 120, 100);
        var coin = StoryWindowLook.Label(bar.Node, "", Theme.BodySize + 4, 40, 0, 420, 100, "coinText");
        coin.Color = Theme.Highlight;
        // The bar is 1280 wide and the buttons are placed from its right end in steps of 220, at
        // 620, 840 and 1060; the last stops 20 short of the edge. The stake text ends at 460,
        // clear of them.
        var add = StoryWindowLook.Button(bar.Node, "下注", W - 120 - 3 * 220, 18, 200, 64, ButtonSoundType.Normal, "addCoinBtn");
        var start = StoryWindowLook.Button(bar.Node, "开始", W - 120 - 2 * 220, 18, 200, 64, ButtonSoundType.Normal, "startBtn");
        var close = StoryWindowLook.Button(bar.Node, "离开", W - 120 - 220, 18, 200, 64, ButtonSoundType.Close, "closeBtn");

        n.AddBehaviour(new CasinoWindow
        {
            addCoinBtn = add, startBtn = start, closeBtn = close, coinText = coin, gameNameText = name,
            gamePanel = new[] { p }, caiquanSp = pictures, turnText = turn, turnGroup = turnGroup,
            npcImg = npcImg, playerImg = playerImg, npcText = npcText, playerText = playerText,
            npcNameText = npcName, playerNameText = playerName, npcChooseImg = npcChoose, playerChooseImg = playerChoose,
            caiquanChoosePanel = choosePanel.Node, caiquanBtn = buttons, rulesText = rules,
        });
        n.AddBehaviour(new UISimpleBackground { OpenSound = AudioMgr.Sound("点击通用1") });
        return n;
    }

    /// <summary>One side of the table (who: "npc" or "player"): a framed portrait, the name under it and the remark above.</summary>
    private static (UiImage Portrait, UiText Name, UiText Remark) Side(Node panel, float x, string who)
    {
        // 20 wider than the portrait on both sides, so the remark stays centred over it while
        // having more room to wrap.
        var remark = StoryWindowLook.Label(panel, "", Theme.BodySize, x - 20, 20, 340, 90, who + "Text", TextAnchor.MiddleCenter);
        remark.Wrap = true;
        var frame = UiBox.Create(panel, "portraitFrame", Theme.Brush(Theme.Frame.Field));
        frame.SetRect(x, 120, 300, 300);
        var portrait = UiImage.Create(frame.Node, null, who + "Img");
        portrait.SetRect(10, 10, 280, 280);
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;
        var name = StoryWindowLook.Label(panel, "", Theme.TitleSize - 6, x, 430, 300, 56, who + "NameText", TextAnchor.MiddleCenter);
        name.Color = Theme.Highlight;
        return (portrait, name, remark);
    }

    private static UiImage Choice(Node panel, string name, float x)
    {
        var choice = UiImage.Create(panel, null, name);
        choice.SetRect(x, 180, 200, 200);
        choice.PreserveAspect = true;
        choice.RaycastTarget = false;
        choice.Scale = Vector2.One;
        // Hidden and without a picture until a bout sets the sprite and switches it on; EndGame
        // and the start of each bout hide it again.
        choice.Node.SetActive(false);
        return choice;
    }
}
