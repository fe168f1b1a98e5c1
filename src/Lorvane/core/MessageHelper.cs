using System.Collections;
using System.Globalization;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// All feedback that is not a window of its own: short notices, the message log, side notices, the
/// large text panel and the yes/no question. Every notice is also logged under its kind, so a run's
/// log tells what the player was told; without a screen (a logic test, a tool) that is all it does.
/// </summary>
public sealed class MessageHelper : Singleton<MessageHelper>
{
    public const string NoticeLog = "notice: ", SideNoticeLog = "side notice: ", MessageLog = "message: ", ConfirmLog = "confirm: ";

    /// <summary>The log keeps this many lines; older ones go as new ones come.</summary>
    public const int MaxMessages = 40;

    public const float SideInfoTime = 1.5f;
    public const string DefaultConfirmTitle = "确认窗口";

    /// <summary>The container of the message log's lines.</summary>
    public Node? MessageContent;

    /// <summary>The log's scroll view, kept at its newest line.</summary>
    public ScrollView? MessageScroll;

    public static void ShowInfo(string a, float showTime = 1)
    {
        Log.Info(NoticeLog + a);
        var stack = UIMain.InfoTrans;
        if (Create(NoticeTemplates.Info, stack) is not { } notice) return;
        ArrangeColumns();
        if (notice.GetBehaviour<AutoDestory>() is { } timer) timer.DestroyTime = showTime;
        if (notice.GetBehaviourInChildren<UiText>() is { } text) text.Text = a;
        stack!.SetAsLastSibling();
        stack.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    public static void MessageShow(string a)
    {
        Log.Info(MessageLog + a);
        if (Instance is not { MessageContent: { } content } helper) return;
        if (Create(NoticeTemplates.Message, content) is not { } line) return;
        if (line.GetBehaviourInChildren<UiText>() is { } text) text.Text = a;
        // Removed at once, not at the end of the frame, so the log never holds more than its lines.
        var lines = content.Children.Where(c => !c.IsDestroyPending).ToList();
        if (lines.Count > MaxMessages) lines[0].DestroyImmediate();
        content.GetBehaviour<LayoutGroup>()?.RebuildNow();
        if (helper.MessageScroll is { } scroll) scroll.Offset = scroll.MaxOffset;
    }

    public static void ShowSideInfo(string a)
    {
        Log.Info(SideNoticeLog + a);
        if (Create(NoticeTemplates.SideInfo, UIMain.SideInfoTrans) is not { } notice) return;
        ArrangeColumns();
        notice.GetBehaviour<UISideInfo>()?.UIInit(a, SideInfoTime);
    }

    /// <summary>
    /// The large text panel. It starts transparent and gets its width one frame later, from the height
    /// its text took, so the player never sees it at its first width.
    /// </summary>
    public static void ShowBigTip(string content, int style = 0)
    {
        if (Create(NoticeTemplates.BigTip + style.ToString(CultureInfo.InvariantCulture), UIMain.PopupTrans) is not { } panel) return;
        if (panel.GetBehaviour<UIBigTip>() is not { } tip) return;
        tip.SetText(content);
        Behaviour? owner = GameManager.Instance;
        owner ??= Instance;
        if (owner is null || !owner.IsActiveAndEnabled)
        {
            tip.group.Alpha = 1;
            return;
        }
        owner.StartRoutine(SizeNextFrame(tip));
    }

    private static IEnumerator SizeNextFrame(UIBigTip tip)
    {
        yield return Wait.EndOfFrame;
        if (tip.IsDestroyed || tip.Node.IsDestroyed) yield break;
        tip.Rebuild(UIBigTip.WidthFor(tip.Height));
        tip.group.Alpha = 1;
    }

    /// <summary>The yes/no question; the dialog is closed before either callback runs.</summary>
    public static void ShowConfirm(string meg, Action? confirmAction, string? title = null, Action? cancelAction = null)
    {
        Log.Info(ConfirmLog + (title ?? DefaultConfirmTitle) + ": " + meg);
        if (Create(NoticeTemplates.Confirm, UIMain.PopupTrans) is not { } window) return;
        window.GetBehaviour<ConfirmWindow>()?.UIInit(meg, confirmAction, cancelAction, title);
    }

    /// <summary>Side notices leave to the left unless the settings say right (the title screen has no settings: left).</summary>
    public static bool IsSideInfoLeft => GameManager.Instance is null || GameManager.SystemData.IsSideInfoLeft;

    private static void ArrangeColumns() => NoticeTemplates.ArrangeColumns(UIMain.InfoTrans, UIMain.SideInfoTrans, IsSideInfoLeft);

    /// <summary>
    /// A notice template under parent, or none when there is no screen to show it on: the notices of
    /// logic run without bundles or screen go only to the log.
    /// </summary>
    private static Node? Create(string template, Node? parent)
    {
        if (parent is null || parent.IsDestroyed || !AssetBundleLoaderMgr.Instance.IsInit) return null;
        return UtilityHelper.CreateFromResources(template, parent);
    }
}
