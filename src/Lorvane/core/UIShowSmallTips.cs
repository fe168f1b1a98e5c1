using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The hover tip of a screen element: after the pointer has rested on it for a moment, a small panel
/// with the tip follows the pointer until it leaves. A quick pass over the element shows nothing.
/// </summary>
public sealed class UIShowSmallTips : Behaviour
{
    public Node? tip;
    public string tipStr = "";
    public List<string> tipArray = new();
    public float waitTime = 0.5f;
    public bool isEnter, isCreated;
    public float m_time;

    /// <summary>The tip is the player's own text (a slot's note): shown as typed, tags and all.</summary>
    public bool plainText;
    public UiElement? rect;

    public event Action? OnEnter, OnExit;

    public void UIInit(string tip, float time)
    {
        tipStr = tip;
        waitTime = time;
    }

    protected internal override void Awake()
    {
        rect = Node.GetBehaviour<UiElement>();
        // An element that takes no pointer (a picture, a caption) is made to take it, as a plain button would.
        if (Node.GetBehaviour<Pressable>() is null && rect is not null) rect.RaycastTarget = true;
        if (tipArray.Count > 0) tipStr = string.Join("\n", tipArray);
        var pointer = Node.Pointer();
        pointer.Enter += _ => PointerEnter();
        pointer.Exit += _ => ClearIfShown();
    }

    private void PointerEnter()
    {
        if (!IsActiveAndEnabled || isCreated || isEnter) return;
        isEnter = true;
        m_time = waitTime <= 0 ? waitTime : 0;
        OnEnter?.Invoke();
    }

    protected internal override void Update()
    {
        if (!isEnter || isCreated) return;
        m_time += Time.DeltaTime;
        if (m_time < waitTime) return;
        m_time = 0;
        if (string.IsNullOrEmpty(tipStr)) return;
        tip = UtilityHelper.CreateFromResources(NoticeTemplates.SmallTip, UIMain.PopupTrans);
        if (tip is null) return;
        if (tip.GetBehaviourInChildren<UiText>() is { } text)
        {
            text.IsRich = !plainText;
            text.Text = tipStr;
        }
        tip.GetBehaviour<UISmallTip>()?.Fit();
        tip.AddBehaviour<UIFollowMouse>();
        isCreated = true;
    }

    /// <summary>Leaving, hiding or removing the element takes its tip away.</summary>
    public void Clear()
    {
        OnExit?.Invoke();
        isEnter = isCreated = false;
        if (tip is { IsDestroyed: false }) tip.Destroy();
        tip = null;
    }

    /// <summary>Hiding an element also ends its hover, and that must not count as a second leave.</summary>
    private void ClearIfShown()
    {
        if (isEnter || isCreated) Clear();
    }

    protected internal override void OnDisable() => ClearIfShown();

    protected internal override void OnDestroy() => ClearIfShown();
}
