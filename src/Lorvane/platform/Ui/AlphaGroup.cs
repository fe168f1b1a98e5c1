namespace Lorvane.Platform.Ui;

/// <summary>
/// An alpha that multiplies down the node's subtree (the widget's opacity, which the renderer passes on
/// to children), with switches for whether the subtree takes the pointer at all and whether its
/// controls respond.
/// </summary>
public sealed class AlphaGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = Math.Clamp(value, 0f, 1f);
            if (Node.Widget is { } w) w.Opacity = alpha;
        }
    }

    /// <summary>False: the pointer passes through the whole subtree to whatever lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>False: buttons, toggles and fields below do not respond (they still draw).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Groups above this one do not switch its subtree's interaction off.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Tween of the alpha, linked to the node.</summary>
    public Tween<float> FadeTo(float target, float duration) =>
        (Tween<float>)Tweens.To(() => Alpha, a => Alpha = a, target, duration).SetLink(Node);

    internal static bool BlocksInput(Node node)
    {
        var g = node.GetBehaviour<AlphaGroup>();
        return g is null || !g.IsActiveAndEnabled || g.BlocksRaycasts;
    }

    /// <summary>Whether every group from node up allows interaction.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            var g = n.GetBehaviour<AlphaGroup>();
            if (g is null || !g.IsActiveAndEnabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) return true;
        }
        return true;
    }
}

public static class AlphaGroupExtensions
{
    public static AlphaGroup AlphaGroup(this Node node) =>
        node.GetBehaviour<AlphaGroup>() ?? node.AddBehaviour<AlphaGroup>();
}
