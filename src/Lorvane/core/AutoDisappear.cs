using Lorvane.Platform;

namespace Lorvane;

/// <summary>Hides its object once it has been shown for <see cref="lasttime"/> seconds; showing it again starts a new count.</summary>
public sealed class AutoDisappear : Behaviour
{
    public float lasttime = 1f;
    public float a;

    protected internal override void Update()
    {
        a += Time.DeltaTime;
        if (a <= lasttime) return;
        a = 0;
        Node.SetActive(false);
    }
}
