using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The effects service. Of it the dialogs only ask whether the story-picture layer is up, so that detail
/// panels and rewards open above its pictures; effects and rain are not in the game yet.
/// </summary>
public sealed class EffectMgr : Singleton<EffectMgr>
{
    public required Node uiEffectTrans;
    public required Node effectTrans;

    /// <summary>Story pictures by name.</summary>
    public required Node storyTrans;

    public required AlphaGroup storyGroup;

    public static bool IsShowStoryBackground() => Instance is { } mgr && mgr.storyTrans.ActiveSelf;
}
