using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The yes/no question. Every button closes the dialog before it answers, so a callback that opens
/// another dialog puts it on a screen this one has already left.
/// </summary>
public sealed class ConfirmWindow : Behaviour
{
    public required UiButton _confirmBtn;

    /// <summary>A template may leave the cancel button out; the close button then is the only way back.</summary>
    public UiButton? _cancelBtn;

    public required UiButton _closeBtn;
    public required UiText _megText, _titleText;

    public event Action? OnConfirm, OnCancel;

    protected internal override void Awake()
    {
        _confirmBtn.OnClick += () => Answer(OnConfirm);
        if (_cancelBtn is not null) _cancelBtn.OnClick += () => Answer(OnCancel);
        _closeBtn.OnClick += () => Answer(OnCancel);
    }

    public void UIInit(string meg, Action? confirmAction, Action? cancelAction = null, string? title = null)
    {
        _megText.Text = meg;
        OnConfirm += confirmAction;
        if (cancelAction is not null) OnCancel += cancelAction;
        else OnCancel = null;
        _titleText.Text = title ?? MessageHelper.DefaultConfirmTitle;
    }

    private void Answer(Action? answer)
    {
        if (Node.IsDestroyPending || Node.IsDestroyed) return;
        if (Node.GetBehaviour<UISimpleBackground>() is { } back) back.Close();
        else Node.Destroy();
        answer?.Invoke();
    }
}
