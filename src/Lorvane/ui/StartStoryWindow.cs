using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The opening story: a short picture book over the whole screen that holds the conversation which
/// opened it until the click after its last picture.
/// </summary>
public sealed class StartStoryWindow : Behaviour
{
    public const string Template = "StartStoryWindow";

    /// <summary>The opening pictures of "icons/other", in showing order.</summary>
    public static readonly string[] PictureNames = { "开场剧情1", "开场剧情2", "开场剧情3" };

    public required List<Sprite> allPics;
    public required UiImage storyImg;
    public int index;

    /// <summary>Opens the story on the popup layer; none (logged) when its template cannot be made.</summary>
    public static StartStoryWindow? Open() =>
        UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + Template, UIMain.PopupTrans)?.GetBehaviour<StartStoryWindow>();

    protected internal override void Awake()
    {
        storyImg.Node.Pointer().Click += e => { if (e.IsPrimary) NextStory(); };
        // A story without pictures has nothing to click through; it lets the conversation go on at once.
        if (allPics.Count == 0) Finish();
        else storyImg.Sprite = allPics[0];
    }

    public void NextStory()
    {
        if (Node.IsDestroyPending || Node.IsDestroyed) return;
        index++;
        if (index < allPics.Count) storyImg.Sprite = allPics[index];
        else Finish();
    }

    private void Finish()
    {
        Node.Destroy();
        if (DialogMgr.Instance is { } dia) dia.IsInteracting = false;
    }
}
