using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// A newcomer of the story, or a newly opened feature, on a hand scroll that unrolls across the
/// screen: the rolled scroll spins in, its rods slide apart while the paper widens, then the card
/// fades in. A tap after the animation hides the panel and the story goes on in the named block.
/// </summary>
public sealed partial class UICharacterIntro : Behaviour
{
    public const float PaperHeight = 1024, RolledWidth = 124, UnrolledWidth = 1600, OpenWidth = 1800;

    public required UiBox scrollMask;
    public required UiImage scrollLeft, scrollRight;
    public required UiBox scrollLeftStart, scrollRightStart, scrollLeftEnd, scrollRightEnd;
    public required Node scrollObj;
    public required Node introPanel;
    public required UiImage iconImg;
    public required UiText nameText, descriptionText, titleText;
    public required UiButton maskBtn;
    public required Node contentObj;

    public string callStr = "";
    public bool waitAnim = true;
    public bool leftFinish, rightFinish;

    protected internal override void Awake() => maskBtn.OnClick += Close;

    protected internal override void OnDestroy()
    {
        if (OtherMgr.introPanel == this) OtherMgr.introPanel = null;
    }

    /// <summary>Shows a feature: the picture of the common icon bundle, the title as name, the description.</summary>
    public void UIInitNoNpc(string title, string description, string icon, string call)
    {
        IconMgr.LoadCommonIcon(icon, iconImg);
        titleText.Text = nameText.Text = title;
        descriptionText.Text = description;
        Begin(call);
    }

    /// <summary>
    /// Shows a person: the card takes the person's portrait, name and description. A name with no
    /// person record keeps the card as it was, and says so.
    /// </summary>
    public void UIInit(string name, string call)
    {
        if ((NpcMgr.GetRTNpc(name) ?? NpcMgr.GetInNpc(name)) is { } person)
        {
            IconMgr.LoadNpcIcon(person.Name ?? name, iconImg, false);
            titleText.Text = nameText.Text = PersonFeedback.PlainName(person.Name ?? name);
            descriptionText.Text = PersonFeedback.PlainName(person.Description);
        }
        else
        {
            Log.Warning($"the intro of '{name}' finds no such person; the card keeps what it showed");
        }
        Begin(call);
    }

    private void Begin(string? call)
    {
        SetBackdrop(new Color(0f, 0f, 0f, 0.7f));
        titleText.Node.SetActive(false);
        callStr = call ?? "";
        introPanel.SetActive(false);
        StartAnim();
    }

    /// <summary>Nothing while the scroll unrolls; then hides the panel and starts the block named by the caller.</summary>
    public void Close()
    {
        if (waitAnim) return;
        Node.SetActive(false);
        if (!string.IsNullOrEmpty(callStr)) DialogMgr.Instance?.StartConversation(callStr, "");
    }

    /// <summary>The scroll from rolled to the card; an intro already running is stopped so this one starts rolled.</summary>
    private void StartAnim()
    {
        Tweens.Kill(this);
        StopAllRoutines();
        scrollObj.SetActive(true);
        SetBackdrop(new Color(0f, 0f, 0f, 0.7f));
        leftFinish = rightFinish = false;
        waitAnim = true;
        scrollLeft.Node.SetActive(true);
        scrollRight.Node.SetActive(true);
        scrollLeft.Position = scrollLeftStart.Position;
        scrollRight.Position = scrollRightStart.Position;
        SetPaperWidth(RolledWidth);
        contentObj.TransformOrigin = new Vector2(0.5f, 0.5f);
        contentObj.Rotation = 45;
        contentObj.Scale = new Vector2(0.7f, 0.7f);
        Own(contentObj.ScaleTo(1f, 0.3f).SetLoops(3, LoopType.Yoyo)).OnComplete(() =>
        {
            contentObj.Scale = Vector2.One;
            Own(contentObj.RotateTo(0, 0.5f)).OnComplete(Unroll);
        });
    }

    private void Unroll()
    {
        contentObj.Rotation = 0;
        titleText.Node.SetActive(true);
        Own(scrollLeft.Node.MoveTo(scrollLeftEnd.Position, 1.2f)).OnComplete(() => leftFinish = true);
        Own(scrollRight.Node.MoveTo(scrollRightEnd.Position, 1.2f)).OnComplete(() => rightFinish = true);
        Own(Tweens.To(() => scrollMask.Size.X, SetPaperWidth, UnrolledWidth, 1.2f).SetLink(Node)).OnComplete(() => StartRoutine(Finish()));
    }

    private IEnumerator Finish()
    {
        yield return Wait.Seconds(0.1f);
        titleText.Node.SetActive(false);
        scrollObj.SetActive(false);
        introPanel.SetActive(true);
        SetBackdrop(new Color(1f, 1f, 1f, 0.9f));
        var card = introPanel.AlphaGroup();
        card.Alpha = 0;
        Own(card.FadeTo(1f, 0.6f));
        while (!(leftFinish && rightFinish)) yield return Wait.EndOfFrame;
        SetPaperWidth(OpenWidth);
        scrollLeft.Node.SetActive(false);
        scrollRight.Node.SetActive(false);
        yield return Wait.Seconds(1f);
        waitAnim = false;
    }

    private Tween Own(Tween tween) => tween.SetTarget(this);

    /// <summary>The paper shows this much of its width, about the scroll's middle.</summary>
    private void SetPaperWidth(float width)
    {
        scrollMask.SetRect((ScreenLayout.ReferenceWidth - width) / 2f, (ScreenLayout.ReferenceHeight - PaperHeight) / 2f, width, PaperHeight);

    }
}
