using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// One card of a memory game and its turning rules. Each card class closes this over itself, so the
/// card game and herb gathering each keep their own first and second card of the turn and one of each
/// can be open at the same time.
/// </summary>
public abstract class MatchCard<TCard> : Behaviour where TCard : MatchCard<TCard>
{
    /// <summary>The pause after the second card of a turn, before a mismatch turns back.</summary>
    public const float PauseSeconds = 0.2f;

    /// <summary>One leg of a highlight flash; it runs four legs, up and down twice.</summary>
    public const float FlashSeconds = 0.05f;

    /// <summary>How long a card takes to turn over, opening out from its middle line.</summary>
    public const float TurnSeconds = 0.12f;

    public static TCard? FirstCard, NextCard;

    /// <summary>The back, with the button that turns the card; shown means face down.</summary>
    public required Node cardBack;
    public required UiButton backBtn;
    public required AlphaGroup cardTrue, cardFalse;
    public required UiImage IconImg;

    public int Id { get; set; }
    public bool IsMatched { get; set; }
    public event Action? OnSuccess, OnFail;
    public bool gameStart, isWaiting;
    public Tween? tw;
    private bool wired;

    /// <summary>Forgets the turn in progress; a window that opens or closes calls it, so no dead card is compared.</summary>
    public static void ClearTurn() => FirstCard = NextCard = null;

    protected internal override void OnEnable()
    {
        if (wired) return;
        wired = true;
        backBtn.OnClick += OnClickCard;
    }

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(FirstCard, this) || ReferenceEquals(NextCard, this)) ClearTurn();
    }

    public void InitCard(Sprite? face, int index)
    {
        IconImg.Sprite = face;
        Id = index;
        gameStart = true;
    }

    public void ResetCard()
    {
        ClearTurn();
        StopAllRoutines();
        tw?.Complete();
        tw = null;
        cardTrue.Alpha = 0;
        cardFalse.Alpha = 0;
        isWaiting = false;
        IsMatched = false;
        gameStart = false;
        cardBack.SetActive(true);
        if (Node.GetBehaviour<UiElement>() is { } card) card.Scale = Microsoft.Xna.Framework.Vector2.One;
    }

    public bool IsFaceUp => !cardBack.ActiveSelf;

    public void OnClickCard()
    {
        if (!gameStart || isWaiting || (FirstCard is not null && NextCard is not null) || IsFaceUp) return;
        Show(false);
        var self = (TCard)this;
        if (FirstCard is null)
        {
            FirstCard = self;
            return;
        }
        NextCard = self;
        StartRoutine(WaitFlip(FirstCard.Id == Id));
    }

    public IEnumerator WaitFlip(bool success)
    {
        var first = FirstCard;
        var next = NextCard;
        isWaiting = true;
        first?.SetEffect(success);
        next?.SetEffect(success);
        if (first is not null) first.IsMatched = success;
        if (next is not null) next.IsMatched = success;
        if (success) OnSuccess?.Invoke();
        else OnFail?.Invoke();
        yield return Wait.Seconds(PauseSeconds);
        if (!success)
        {
            first?.Show(true);
            next?.Show(true);
        }
        ClearTurn();
        isWaiting = false;
    }

    /// <summary>Shows the back or the face, the card opening out from its middle so the turn is seen.</summary>
    private void Show(bool back)
    {
        cardBack.SetActive(back);
        if (Node.GetBehaviour<UiElement>() is not { } card) return;
        card.Scale = new Microsoft.Xna.Framework.Vector2(0.05f, 1f);
        Node.ScaleTo(Microsoft.Xna.Framework.Vector2.One, TurnSeconds);
    }

    public void SetEffect(bool success)
    {
        var glow = success ? cardTrue : cardFalse;
        tw?.Complete();
        tw = glow.FadeTo(1f, FlashSeconds).SetLoops(4, LoopType.Yoyo).SetLink(Node);
    }
}
