using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>Removes its object a short time after it was created (short notices, placed effects).</summary>
public sealed class AutoDestory : Behaviour
{
    /// <summary>Seconds before removal; 0 or below lets the text decide.</summary>
    public float DestroyTime = -1;

    /// <summary>The delay in use.</summary>
    public float lasttime;

    // Start, not Awake: whoever creates the object sets DestroyTime right after creating it.
    protected internal override void Start()
    {
        lasttime = DestroyTime > 0 ? DestroyTime : DefaultDelay();
        StartRoutine(RemoveAfter(lasttime));
    }

    /// <summary>A longer text stays a little longer, so it can be read.</summary>
    private float DefaultDelay()
    {
        if (Node.ChildCount == 0) return 0.8f;
        var text = Node.GetBehaviourInChildren<UiText>(true);
        return text is not null && text.Text.Length >= 7 ? 1.0f : 0.8f;
    }

    private IEnumerator RemoveAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Node.Destroy();
    }
}
