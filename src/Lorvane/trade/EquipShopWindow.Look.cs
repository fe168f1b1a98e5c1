/*
 * Builds the blind box window's nodes and hands them to the behaviour that sells and reveals the
 * pieces. Two boxes and the five-draw toggle lie beneath a card area, which Awake hides and Buy
 * shows. Inside that area are marker nodes that give Continue its coordinates: a card starts at
 * its place's X and the bottom marker's Y, then flies to the centre marker's Y. Markers and cards
 * share one parent, so their local positions can be mixed; moving a marker elsewhere would break
 * the flight.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class EquipShopWindow
{
    public const float W = 1360, H = 860;
    private const float BoxW = 560, BoxH = 520, BoxTop = 110;

    internal static Node Build(Node? parent)
    {
        var (n, _, back, _) = PrizeLook.Window(parent, TemplateName, W, H, "装备盲盒");
        var help = StoryWindowLook.Button(n, "?", 18, 16, 52, 52, ButtonSoundType.Normal, "helpBtn");
        var (equipBtn, equipText) = Box(n, 80, "装备盲盒", "equip", "衣服、鞋子、饰品随机一件");
        // Placed from the right edge to mirror the first box: they span 80 to 640 and 720 to 1280.
        var (weaponBtn, weaponText) = Box(n, W - 80 - BoxW, "武器盲盒", "weapon", "各类兵器随机一把");
        var five = UiToggle.Create(n, "五连抽", ToggleStyle.Check, 220, 52, "fiveToggle");
        five.Position = new Vector2((W - 220) / 2, BoxTop + BoxH + 70);

        // The card area covers the boxes while cards are shown, so nothing under it takes a click.
        var cards = UiBox.Create(n, "cardTrans", Theme.Brush(Theme.Frame.Dialog));
        // The area starts at 80, below the help button, which ends at 68 and so stays in reach
        // while cards are shown.
        cards.SetRect(20, 80, W - 40, H - 100);
        cards.RaycastTarget = true;
        cards.Node.ClipToBounds = true;
        float areaW = W - 40;
        var bottom = UiBox.Create(cards.Node, "bottomTrans");
        // This Y of 760 equals the area's height, so a card starts just past the lower edge and
        // the clipping hides it until it rises.
        bottom.SetRect(0, H - 100, 10, 10);
        var centre = UiBox.Create(cards.Node, "centerTrans");
        centre.SetRect(0, 150, 10, 10);
        var places = new Node[GroupSize];
        // Three cards and two gaps take 940 of the 1320, so the places begin at 190, 530 and 870.
        float gap = 80, rowW = GroupSize * EquipShopCard.Width + (GroupSize - 1) * gap;
        for (int i = 0; i < GroupSize; i++)
        {
            var place = UiBox.Create(cards.Node, "cardPos" + i);
            // Continue reads the X of a place and not its height, so the 10 does not limit the
            // card.
            place.SetRect((areaW - rowW) / 2 + i * (EquipShopCard.Width + gap), 150, EquipShopCard.Width, 10);
            places[i] = place.Node;
        }
        var hint = StoryWindowLook.Label(cards.Node, "点击卡片查看装备详情", Theme.SmallSize, 0, 40, areaW, 40, "hintText", TextAnchor.MiddleCenter);
        hint.Color = Theme.TextDim;
        var cont = StoryWindowLook.Button(cards.Node, "继续", (areaW - 220) / 2, H - 100 - 90, 220, 64, ButtonSoundType.Normal, "continueBtn");

        // The places go over in left-to-right order, and Continue pairs place i with piece i of
        // the group. The card maker is passed as a function because cards are created anew for
        // each group.
        n.AddBehaviour(new EquipShopWindow
        {
            helpBtn = help, equipBtn = equipBtn, weaponBtn = weaponBtn, continueBtn = cont, fiveToggle = five,
            equipText = equipText, weaponText = weaponText, card = EquipShopCard.Create, cardTrans = cards.Node,
            bottomTrans = bottom.Node, centerTrans = centre.Node, cardPosTrans = places,
        });
        n.AddBehaviour(back);
        return n;
    }

    /// <summary>One box: its painted chest, what it holds, its price line and the buy button.</summary>
    private static (UiButton Buy, UiText Price) Box(Node parent, float x, string title, string name, string holds)
    {
        var box = PrizeLook.Inset(parent, name + "Box", x, BoxTop, BoxW, BoxH);
        var caption = StoryWindowLook.Label(box.Node, title, Theme.TitleSize, 0, 20, BoxW, 50, name + "Title", TextAnchor.MiddleCenter);
        caption.Color = Theme.Highlight;
        // The title is also the picture's name, so rewording it changes which picture is looked
        // up.
        var chest = UiImage.Create(box.Node, PrizeLook.Picture(title), name + "Img");
        chest.SetRect((BoxW - 240) / 2, 84, 240, 240);
        chest.RaycastTarget = false;
        StoryWindowLook.Label(box.Node, holds, Theme.BodySize, 0, 334, BoxW, 40, name + "Holds", TextAnchor.MiddleCenter).Color = Theme.TextDim;
        // Left empty here; UpdateUI writes the price and count, and rewrites them when the toggle
        // changes.
        var price = StoryWindowLook.Label(box.Node, "", Theme.BodySize, 0, 378, BoxW, 40, name + "Text", TextAnchor.MiddleCenter);
        var buy = StoryWindowLook.Button(box.Node, "购买", (BoxW - 220) / 2, BoxH - 84, 220, 60, ButtonSoundType.Normal, name + "Btn");
        return (buy, price);
    }
}
