using System.Collections;
using System.Globalization;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>What the player was told or heard: a short notice, a side notice, a log line, a question, a sound.</summary>
public enum ToldKind { Notice, SideNotice, Message, Confirm, Sound }

/// <summary>One thing the player was told; it reads in the log as its kind and its text ("notice: 体力不足！").</summary>
public readonly record struct Told(ToldKind Kind, string Text)
{
    public override string ToString() => Kind switch
    {
        ToldKind.Notice => "notice: ",
        ToldKind.SideNotice => "side notice: ",
        ToldKind.Message => "message: ",
        ToldKind.Confirm => "confirm: ",
        _ => "sound: ",
    } + Text;
}

/// <summary>
/// All feedback that is not a window of its own: short notices, the message log, side notices, the
/// large text panel and the yes/no question. Every notice is also logged under its kind, so a run's
/// log tells what the player was told; without a screen (a logic test, a tool) that is all it does.
/// </summary>
public sealed class MessageHelper : Singleton<MessageHelper>
{
    /// <summary>
    /// While a list is here (a test's, a tool's) everything told is also added to it with its kind, so
    /// whoever watches reads kinds instead of the log's wording.
    /// </summary>
    public static List<Told>? Sink;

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
        Tell(ToldKind.Notice, a);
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
        Tell(ToldKind.Message, a);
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
        Tell(ToldKind.SideNotice, a);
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
        Tell(ToldKind.Confirm, (title ?? DefaultConfirmTitle) + ": " + meg);
        if (Create(NoticeTemplates.Confirm, UIMain.PopupTrans) is not { } window) return;
        window.GetBehaviour<ConfirmWindow>()?.UIInit(meg, confirmAction, cancelAction, title);
    }

    /// <summary>Logs what the player is told under its kind and records it in the sink, if one is held.</summary>
    internal static void Tell(ToldKind kind, string text)
    {
        var told = new Told(kind, text);
        Log.Info(told.ToString());
        Sink?.Add(told);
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
