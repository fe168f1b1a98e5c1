using Lorvane.Platform;
using Lorvane.Platform.Assets;

namespace Lorvane;

/// <summary>Removes an effect once its animation has played through once.</summary>
public sealed class SimpleAnimControl : Behaviour
{
    public const string DefaultAnimName = "New Animation";

    public FrameAnimator? m_animator;
    public float Speed = 1f;
    public bool AutoDestroy = true;
    public string AnimName = "";

    /// <summary>1: an effect the effect service places in its screen-space container.</summary>
    public int AnimType;

    protected internal override void Awake()
    {
        if (string.IsNullOrEmpty(AnimName)) AnimName = DefaultAnimName;
        m_animator ??= Node.GetBehaviour<FrameAnimator>();
        if (m_animator is not null && Speed != 1f) m_animator.Speed = Speed;
    }

    protected internal override void Update()
    {
        if (m_animator is null || !AutoDestroy || string.IsNullOrEmpty(AnimName)) return;
        if (m_animator.CurrentStateName == AnimName && m_animator.NormalizedTime >= 1f) Node.Destroy();
    }
}
