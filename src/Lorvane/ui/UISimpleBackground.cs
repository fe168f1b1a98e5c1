using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// What every window shares: a dim backdrop directly below it, an opening sound, and a close that
/// destroys the window (or hides it, for the kept windows). A click on the backdrop closes the window
/// or makes it bounce, to show the player that it wants an answer.
/// </summary>
public sealed class UISimpleBackground : Behaviour
{
    public const string BackgroundTemplate = "PopupBackground";

    public bool _clickBackClose;
    public bool _closeAutoDestroy = true;
    public bool _isHaveBackground = true;
    public Color backgroundColor = new(0f, 0f, 0f, 0.15f);

    public Node? m_background;
    public AlphaGroup? m_backCanvasGroup;
    private bool bouncing;

    /// <summary>Raised by every close, so owners learn that the window went away.</summary>
    public event Action? OnDestroyEvent;

    public Platform.SoundClip? OpenSound, CloseSound;

    public bool IsBouncing => bouncing;

    protected internal override void OnEnable()
    {
        if (OpenSound is not null) AudioMgr.Instance?.PlayAudio(OpenSound, 1f, 1f);
        if (!_isHaveBackground) return;
        if (m_background is null || m_background.IsDestroyed)
        {
            CreateBackground();
            return;
        }
        m_background.SetActive(true);
        FitToScreen(m_background);
        SetAsLast();
    }

    private void CreateBackground()
    {
        var back = UtilityHelper.CreateFromResources(BackgroundTemplate, null);
        if (back is null) return;
        m_background = back;
        if (back.GetBehaviour<UiImage>() is { } image) image.Color = backgroundColor;
        m_backCanvasGroup = back.AlphaGroup();
        m_backCanvasGroup.Alpha = 0.8f;
        m_backCanvasGroup.FadeTo(1f, 0.1f);
        back.SetParent(Node.Parent, Node.SiblingIndex);
        FitToScreen(back);
        back.Pointer().Click += e =>
        {
            if (!e.IsPrimary) return;
            if (_clickBackClose)
            {
                if (CloseSound is null) AudioMgr.Instance?.PlayAudio(AudioMgr.PressedCloseSound, 1f, 1f);
                Close();
            }
            else
            {
                Bounce();
            }
        };
    }

    /// <summary>Covers the whole screen root, wherever the window's parent lies.</summary>
    private static void FitToScreen(Node back)
    {
        if (back.GetBehaviour<UiElement>() is not { } element) return;
        var size = UIMain.Canvas?.ScreenSize ?? Vector2.Zero;
        // A screen root not laid out yet (the frame it was built) has no size: the reference screen's is the same.
        if (size.X <= 0 || size.Y <= 0) size = NodeLook.ScreenRootSize;
        var origin = back.Parent?.ScreenRect?.Location.ToVector2() ?? Vector2.Zero;
        element.SetRect(-origin.X, -origin.Y, size.X, size.Y);
    }

    /// <summary>Grows a little and settles back; further clicks while it runs are ignored.</summary>
    private void Bounce()
    {
        if (bouncing) return;
        bouncing = true;
        Node.TransformOrigin = new Vector2(0.5f, 0.5f);
        Node.ScaleTo(1.1f, 1.5f).SetSpeedBased().SetEase(Ease.InOutQuad).OnComplete(() =>
            Node.ScaleTo(1f, 2.4f).SetSpeedBased().OnComplete(() => bouncing = false));
    }

    /// <summary>Moves the backdrop and then the window to the top of their layer.</summary>
    public void SetAsLast()
    {
        m_background?.SetAsLastSibling();
        Node.SetAsLastSibling();
    }

    public void Close()
    {
        if (CloseSound is not null) AudioMgr.Instance?.PlayAudio(CloseSound, 1f, 1f);
        Guard.Run($"close listeners of '{Node.Path}'", () => OnDestroyEvent?.Invoke());
        if (_closeAutoDestroy)
        {
            m_background?.Destroy();
            Node.Destroy();
        }
        else
        {
            m_background?.SetActive(false);
            Node.SetActive(false);
        }
    }

    /// <summary>Closes the window whose object is go (the common dialogs' confirm callbacks receive that).</summary>
    public static void Close(Node? go) => go?.GetBehaviour<UISimpleBackground>()?.Close();

    /// <summary>A window destroyed some other way takes its backdrop with it, so no stray dim layer stays.</summary>
    protected internal override void OnDestroy()
    {
        if (m_background is { IsDestroyed: false, IsDestroyPending: false }) m_background.Destroy();
    }
}
