using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

public sealed partial class EffectMgr
{
    private Tween? rainTween;

    /// <summary>
    /// Rain to an intensity, at once or over actiontime seconds. A newer call replaces a running change
    /// instead of racing it, so the last one asked for is where the rain ends.
    /// </summary>
    public void ControlRain(float intensity, bool windOn, float actiontime)
    {
        if (uiEffectTrans.FindChild(RainName)?.GetBehaviour<UIRain>() is not { } rain) return;
        rainTween?.Kill();
        rainTween = null;
        rain.Wind = windOn;
        if (actiontime <= 0)
        {
            rain.Intensity = intensity;
            rain.Node.SetActive(intensity > 0);
            return;
        }
        if (rain.Intensity <= 0 && intensity > 0) rain.Node.SetActive(true);
        rainTween = Tweens.To(() => rain.Intensity, v => rain.Intensity = v, intensity, actiontime)
            .SetLink(rain.Node)
            .OnComplete(() => rain.Node.SetActive(intensity > 0));
    }

    /// <summary>A story picture over the screen, fading in, with a portrait in front when girl is given.</summary>
    public void ShowStory(string name, string girl, float showtime)
    {
        storyTrans.SetActive(true);
        storyGroup.Alpha = 1;
        foreach (var child in storyTrans.Children)
        {
            if (child.Name != MaskName) child.SetActive(false);
        }
        if (storyTrans.FindChild(name) is { } picture)
        {
            picture.SetActive(true);
            storyGroup.Alpha = 0.2f;
            storyGroup.FadeTo(1, showtime).SetEase(Ease.OutQuad);
        }
        if (string.IsNullOrEmpty(girl) || GetGirlTrans() is not { } group) return;
        group.SetActive(true);
        group.SetAsLastSibling();
        ShowOnly(group, girl);
    }

    /// <summary>A portrait alone, fading in; the layer keeps its alpha and the mask its state.</summary>
    public void ShowGirl(string girl, float showtime)
    {
        storyTrans.SetActive(true);
        if (string.IsNullOrEmpty(girl) || GetGirlTrans() is not { } group) return;
        group.SetActive(true);
        group.SetAsLastSibling();
        var fade = group.AlphaGroup();
        fade.Alpha = 0.2f;
        fade.FadeTo(1, showtime);
        ShowOnly(group, girl);
    }

    /// <summary>
    /// Hides every picture, the mask and the portraits. The layer stays shown (story details keep opening
    /// above it), but with nothing in it that takes the pointer, the screen under it stays playable.
    /// </summary>
    public void CloseStory()
    {
        foreach (var child in storyTrans.Children) child.SetActive(false);
    }

    /// <summary>Shows the portrait of that name alone; a name the group lacks leaves them all hidden.</summary>
    private static void ShowOnly(Node group, string girl)
    {
        foreach (var portrait in group.Children) portrait.SetActive(portrait.Name == girl);
    }
}
