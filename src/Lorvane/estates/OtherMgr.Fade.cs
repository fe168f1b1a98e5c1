using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>The black cover that fades over the whole screen while the night passes or a scene changes.</summary>
public static partial class OtherMgr
{
    public const string FadeCoverName = "FadeCover";

    /// <summary>
    /// Fades the cover to the alpha over the time, then runs the action. It takes every tap while it is up.
    /// With no screen the action runs at once, so nothing waits on a fade nobody sees.
    /// </summary>
    public static void FadeScreenAction(float time, float alpha, Action? action)
    {
        if (UIMain.PopupTrans is not { } layer)
        {
            action?.Invoke();
            return;
        }
        var cover = layer.Children.FirstOrDefault(c => c.Name == FadeCoverName && !c.IsDestroyPending)?.GetBehaviour<UiImage>();
        if (cover is null)
        {
            cover = UiImage.Create(layer, null, FadeCoverName);
            cover.SetRect(0, 0, ScreenLayout.ReferenceWidth, ScreenLayout.ReferenceHeight);
            cover.Color = new Color(0, 0, 0, 0);
        }
        cover.Node.SetAsLastSibling();
        var image = cover;
        Tweens.To(() => image.Color.A / 255f, a => image.Color = new Color(0, 0, 0, (int)(Math.Clamp(a, 0, 1) * 255)), alpha, time)
            .SetLink(image.Node)
            .OnComplete(() =>
            {
                // A clear cover is gone at once, so it takes no more taps.
                if (alpha <= 0) image.Node.Destroy();
                action?.Invoke();
            });
    }
}
