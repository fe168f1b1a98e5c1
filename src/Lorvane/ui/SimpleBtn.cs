using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public enum ButtonSoundType { None = 0, Normal = 1, Normal1 = 2, Close = 10, Close1 = 11 }

/// <summary>
/// Button behaviour beside a toolkit button: click sounds, hover colours and a selection mark, right
/// click, double click and long press. Every release, exit and hiding aborts a press.
/// </summary>
public sealed class SimpleBtn : Behaviour
{
    /// <summary>Game time of the last left click; -1 before the first.</summary>
    public float lastClickTime = -1f;
    public ButtonSoundType btnSound;
    public float longPressTime = 0.5f;
    public float doubleClickTime = 0.35f;

    /// <summary>How long a press lasts before it counts as the start of a long press.</summary>
    public const float LongPressStartDelay = 0.05f;

    public event Action? OnLongPress, OnLongPressStart, OnAbort, OnRightClick, OnDoubleClick;

    public bool ChangeColorOnHover = true;
    public UiText? text;
    public Color normalColor = Color.White;
    public Color hoverColor = Color.Black;
    public Node? selectObj;

    private Routine? longPress;

    protected internal override void Awake()
    {
        if (text is null) ChangeColorOnHover = false;
        else SetTextColor(normalColor);
        var pointer = Node.Pointer();
        pointer.Enter += _ => OnPointerEnter();
        pointer.Exit += _ => OnPointerExit();
        pointer.Click += OnPointerClick;
        pointer.Down += _ => OnPointerDown();
        pointer.Up += _ => Abort();
    }

    private void OnPointerEnter()
    {
        if (ChangeColorOnHover) SetTextColor(hoverColor);
        selectObj?.SetActive(true);
    }

    // Leaving and clicking put the caption back to its normal colour even without hover colours, so a
    // caption some code had tinted settles back like every other button's.
    private void OnPointerExit()
    {
        SetTextColor(normalColor);
        selectObj?.SetActive(false);
        Abort();
    }

    private void OnPointerClick(PointerEvent e)
    {
        if (e.IsRight)
        {
            OnRightClick?.Invoke();
        }
        else if (e.IsLeft)
        {
            float now = (float)Time.TimeSinceStart;
            // A third quick click makes a second double click: each click is measured from the one before.
            if (lastClickTime >= 0 && now - lastClickTime < doubleClickTime) OnDoubleClick?.Invoke();
            lastClickTime = now;
        }
        SetTextColor(normalColor);
        selectObj?.SetActive(false);
        PlayPressedSound();
    }

    private void OnPointerDown()
    {
        StopRoutine(longPress);
        longPress = StartRoutine(LongPressWait((float)Time.TimeSinceStart));
    }

    private IEnumerator LongPressWait(float start)
    {
        bool started = false;
        while (true)
        {
            yield return Wait.EndOfFrame;
            float held = (float)Time.TimeSinceStart - start;
            if (held >= longPressTime)
            {
                yield return Wait.NextFrame;
                OnLongPress?.Invoke();
                yield break;
            }
            if (!started && held > LongPressStartDelay)
            {
                started = true;
                OnLongPressStart?.Invoke();
            }
        }
    }

    protected internal override void OnDisable() => Abort();

    private void Abort()
    {
        StopRoutine(longPress);
        longPress = null;
        Guard.Run($"abort of '{Node.Path}'", () => OnAbort?.Invoke());
    }

    /// <summary>A toolkit button repaints its own caption every frame, so its caption colour is what must change.</summary>
    private void SetTextColor(Color color)
    {
        if (text is null) return;
        if (Node.GetBehaviour<UiButton>() is { } button && button.Caption == text) button.CaptionColor = color;
        text.Color = color;
    }

    public void PlayPressedSound()
    {
        var clip = btnSound switch
        {
            ButtonSoundType.None => null,
            ButtonSoundType.Normal => AudioMgr.PressedSound,
            ButtonSoundType.Close or ButtonSoundType.Close1 => AudioMgr.PressedCloseSound,
            _ => AudioMgr.PressedSound1,
        };
        AudioMgr.Instance?.PlayAudio(clip, 1f, 1f);
    }

    public void PlayRolloverSound()
    {
        if (CanPlaySound()) AudioMgr.Instance?.PlayAudio(AudioMgr.RolloverSound, 1f, 1f);
    }

    public bool CanPlaySound() => btnSound != ButtonSoundType.None;
}
