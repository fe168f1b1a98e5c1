using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>A face a card set offers: its name and, once looked up, its picture.</summary>
public sealed class CardFace(string name, Sprite? picture = null)
{
    public string Name { get; } = name;
    public Sprite? Picture { get; set; } = picture;
}

/// <summary>
/// The card-matching game: a count-in, then every pair turned before the countdown runs out. The
/// game ends once, won or lost, and with it the window when asked.
/// </summary>
public sealed partial class CardGameWindow : Behaviour
{
    public const string TemplateName = "CardGameWindow";
    public const string NotStarted = "倒计时:未开始";
    public const float CountIn = 3f, BonusSeconds = 10f;
    public const string BrainTitle = "最强大脑";

    public float m_time;
    public bool isStart;
    public required UiText countDownText, bigCountDownText;
    public List<CardFace> sprites = new();
    public int spType;
    public required List<CardFace> sp0, sp1, sp2, sp3;
    public List<CardGameGrid> cardList = new();
    public required Node cardTrans;
    public Action? OnSuccess, OnFail;
    public bool destroyOnFinish;
    public bool init;

    /// <summary>The game is over (won, lost or refused); nothing after that ends it again.</summary>
    public bool ended;

    private Routine? countIn;

    public static CardGameWindow? Open(int gameTime, Action? success, Action? fail, bool autoDestroy, int spriteType)
    {
        var window = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<CardGameWindow>();
        window?.UIInit(gameTime, success, fail, autoDestroy, spriteType);
        return window;
    }

    public List<CardFace> SetOf(int type) => type switch { 2 => sp2, 1 => sp1, 0 => sp0, _ => sp3 };

    public void UIInit(int time, Action? success, Action? fail, bool autoDestroy, int spriteType)
    {
        CardGameGrid.ClearTurn();
        spType = spriteType;
        sprites = SetOf(spriteType);
        RefreshPersonFaces();
        countDownText.Text = NotStarted;
        bigCountDownText.Text = "";
        destroyOnFinish = autoDestroy;
        OnSuccess = success;
        OnFail = fail;
        if (!init)
        {
            cardList.Clear();
            foreach (var child in cardTrans.Children)
            {
                if (child.GetBehaviour<CardGameGrid>() is not { } card) continue;
                cardList.Add(card);
                card.OnSuccess += HerbSuccess;
                card.OnFail += HerbFail;
                card.ResetCard();
            }
            init = true;
        }
        ended = false;
        isStart = false;
        if (Refusal(cardList.Count, sprites.Count) is { } why)
        {
            // A deal past the end of the set would throw mid-game; the game is refused before it starts.
            Log.Warning($"the card game with set {spriteType} does not start: {why}");
            ended = true;
            UISimpleBackground.Close(Node);
            return;
        }
        m_time = time + BonusSeconds + (GameManager.Player.GetTitle(BrainTitle, true) is not null ? BonusSeconds : 0);
        StopRoutine(countIn);
        countIn = StartRoutine(CountInThenDeal());
    }

    /// <summary>Why a game of this many cards cannot be dealt from a set of this many faces, or none.</summary>
    public static string? Refusal(int cards, int faces)
    {
        if (cards == 0 || cards % 2 != 0) return $"it has {cards} cards, and a game needs an even number above 0";
        if (faces < cards / 2) return $"the set has {faces} pictures, fewer than the {cards / 2} pairs of {cards} cards";
        return null;
    }

    /// <summary>The person faces are taken from the portraits each time; a broken entry stops the taking there.</summary>
    private void RefreshPersonFaces()
    {
        foreach (var face in sp0)
        {
            if (string.IsNullOrEmpty(face.Name) || AssetBundleLoaderMgr.Instance.LoadAssetBundle(Config.NpcIcon) is null) return;
            face.Picture = AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.NpcIcon, face.Name);
        }
    }

    private IEnumerator CountInThenDeal()
    {
        bigCountDownText.Node.SetActive(true);
        for (float t = 0; t < CountIn; t += Time.DeltaTime)
        {
            bigCountDownText.Text = ((int)MathF.Ceiling(CountIn - t)).ToString();
            yield return Wait.NextFrame;
        }
        bigCountDownText.Text = "0";
        bigCountDownText.Node.SetActive(false);
        if (ended) yield break;
        Deal();
        isStart = true;
    }

    private void Deal()
    {
        var ids = new List<int>();
        for (int i = 0; i < cardList.Count / 2; i++)
        {
            ids.Add(i);
            ids.Add(i);
        }
        ids = InteractUtility.RandomList(ids);
        sprites = InteractUtility.RandomList(sprites);
        for (int i = 0; i < cardList.Count; i++) cardList[i].InitCard(sprites[ids[i]].Picture, ids[i]);
    }

    protected internal override void Update()
    {
        if (!isStart || ended) return;
        m_time -= Time.DeltaTime;
        countDownText.Text = "倒计时:" + m_time.ToString("F2") + "秒";
        if (m_time > 0) return;
        MessageHelper.ShowInfo("游戏失败！", 1);
        Finish(false, "小游戏失败");
    }

    public void HerbSuccess()
    {
        if (ended) return;
        if (cardList.Any(c => !c.IsMatched))
        {
            AudioMgr.Instance?.PlayAudio("配对成功");
            return;
        }
        MessageHelper.ShowInfo("游戏成功！", 1);
        Finish(true, "小游戏成功");
    }

    public void HerbFail() => AudioMgr.Instance?.PlayAudio("配对失败");

    /// <summary>Wins the game at once, in the count-in too; the debug command's way through.</summary>
    public void ForceSuccess()
    {
        if (ended) return;
        foreach (var card in cardList) card.IsMatched = true;
        HerbSuccess();
    }

    private void Finish(bool won, string sound)
    {
        ended = true;
        StopRoutine(countIn);
        bigCountDownText.Node.SetActive(false);
        foreach (var card in cardList) card.ResetCard();
        isStart = false;
        countDownText.Text = NotStarted;
        AudioMgr.Instance?.PlayAudio(sound);
        (won ? OnSuccess : OnFail)?.Invoke();
        if (destroyOnFinish) UISimpleBackground.Close(Node);
    }

    protected internal override void OnDestroy() => CardGameGrid.ClearTurn();
}
