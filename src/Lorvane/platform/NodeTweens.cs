/*
 * Animates a node's widget by handing the tween engine a getter, a setter and an end value, then
 * linking the tween to the node so that tearing the node down kills it. Position passes through
 * the LocalPosition pair, which stores whole pixels.
 */
using Microsoft.Xna.Framework;

namespace Lorvane.Platform;

/// <summary>Tweens of a node's widget: position, scale, rotation and alpha. Each is linked to the node.</summary>
public static class NodeTweens
{
    public static Tween<Vector2> MoveTo(this Node node, Vector2 position, float duration) =>
        (Tween<Vector2>)Tweens.To(() => node.LocalPosition(), p => node.SetLocalPosition(p), position, duration).SetLink(node);

    /// <summary>
    /// Without a widget the getter yields scale 1 and the setter does nothing.
    /// </summary>
    public static Tween<Vector2> ScaleTo(this Node node, Vector2 scale, float duration) =>
        (Tween<Vector2>)Tweens.To(() => node.Widget?.Scale ?? Vector2.One, s => { if (node.Widget is { } w) w.Scale = s; }, scale, duration).SetLink(node);

    /// <summary>
    /// Starts from the X scale alone and writes both axes, so a widget at (2, 1) turns uniform on
    /// the first write.
    /// </summary>
    public static Tween<float> ScaleTo(this Node node, float scale, float duration) =>
        (Tween<float>)Tweens.To(() => node.Widget?.Scale.X ?? 1f, s => { if (node.Widget is { } w) w.Scale = new Vector2(s, s); }, scale, duration).SetLink(node);

    /// <summary>Rotation in degrees.</summary>
    public static Tween<float> RotateTo(this Node node, float degrees, float duration) =>
        (Tween<float>)Tweens.To(() => node.Widget?.Rotation ?? 0f, r => { if (node.Widget is { } w) w.Rotation = r; }, degrees, duration).SetLink(node);

    public static Tween<float> FadeTo(this Node node, float alpha, float duration) =>
        (Tween<float>)Tweens.To(() => node.Widget?.Opacity ?? 1f, a => { if (node.Widget is { } w) w.Opacity = a; }, alpha, duration).SetLink(node);

    /// <summary>The widget's offset inside its parent, in reference pixels.</summary>
    public static Vector2 LocalPosition(this Node node) =>
        node.Widget is { } w ? new Vector2(w.Left, w.Top) : Vector2.Zero;

    public static void SetLocalPosition(this Node node, Vector2 position)
    {
        if (node.Widget is not { } w) return;
        // Left takes an int; rounding first puts 10.7 at 11, where the bare cast would cut it to
        // 10.
        w.Left = (int)MathF.Round(position.X);
        w.Top = (int)MathF.Round(position.Y);
    }
}
