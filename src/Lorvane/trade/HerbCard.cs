using Lorvane.Platform;

namespace Lorvane;

/// <summary>A card of herb gathering: the card game's look and rules, with a first and second card of its own.</summary>
public sealed class HerbCard : MatchCard<HerbCard>
{
    public const float Width = 150, Height = 190;

    /// <summary>The back picture in "icons/other", shared with the card game.</summary>
    public const string BackPicture = CardGameGrid.BackPicture;

    public static HerbCard Create(Node parent, int index) =>
        CardGameGrid.Build(parent, "Card" + index, Width, Height, BackPicture, (back, btn, yes, no, icon) =>
            new HerbCard { cardBack = back, backBtn = btn, cardTrue = yes, cardFalse = no, IconImg = icon });
}
