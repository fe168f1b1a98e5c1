using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>A card of the card-matching game: its back with the button that turns it, its face and its two flashes.</summary>
public sealed class CardGameGrid : MatchCard<CardGameGrid>
{
    public const float Width = 160, Height = 200;

    /// <summary>The back picture in "icons/other"; every card game shares it.</summary>
    public const string BackPicture = "牌背";

    public static CardGameGrid Create(Node parent, int index) =>
        Build(parent, "Card" + index, Width, Height, BackPicture, (back, btn, yes, no, icon) =>
            new CardGameGrid { cardBack = back, backBtn = btn, cardTrue = yes, cardFalse = no, IconImg = icon });

    /// <summary>
    /// The look every memory card shares: a framed face, the two flashes over it, and the back on top
    /// taking the clicks. Herb gathering builds its cards here with its own back.
    /// </summary>
    public static T Build<T>(Node parent, string name, float w, float h, string backPicture,
        Func<Node, UiButton, AlphaGroup, AlphaGroup, UiImage, T> make) where T : Behaviour
    {
        var root = UiBox.Create(parent, name, Theme.Brush(Theme.Frame.Cell));
        root.Size = new Vector2(w, h);
        var icon = UiImage.Create(root.Node, null, "IconImg");
        icon.SetRect(12, 12, w - 24, h - 24);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var yes = Flash(root.Node, "cardTrue", new Color(250, 214, 120, 150), w, h);
        var no = Flash(root.Node, "cardFalse", new Color(200, 60, 40, 150), w, h);
        var back = UiButton.Create(root.Node, "", w, h, "cardBack");
        back.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        var picture = UiImage.Create(back.Node, IconMgr.LoadIconByRe(Config.OtherIcon, backPicture), "backImg");
        picture.SetRect(6, 6, w - 12, h - 12);
        picture.RaycastTarget = false;
        var card = make(back.Node, back, yes, no, icon);
        root.Node.AddBehaviour(card);
        return card;
    }

    private static AlphaGroup Flash(Node parent, string name, Color colour, float w, float h)
    {
        var glow = UiImage.Create(parent, null, name);
        glow.SetRect(0, 0, w, h);
        glow.Color = colour;
        glow.RaycastTarget = false;
        var group = glow.Node.AlphaGroup();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        return group;
    }
}
