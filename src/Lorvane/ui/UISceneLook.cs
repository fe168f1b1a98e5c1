using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The scene screen's widgets, as its template sets them.</summary>
public sealed class UISceneLook
{
    public required UiButton backSceneBtn;

    /// <summary>The bar of the scene's name and the clock; its colour marks the big map.</summary>
    public required UiImage otherRect;

    public required UiText sceneNameText, dayText;

    /// <summary>The big-map view, with its region buttons under "Content" and its paper under "Paper".</summary>
    public required Node BigMap, MapContent, Paper;

    public required Node bigmapBtnTrans, SceneContent;

    /// <summary>The list the cells scroll in when a scene holds more than two rows of them; only the rows near the view have cells.</summary>
    public required VirtualList sceneScroll;
    public required Template sceneGrid, sceneGridNew;
    public required UiImage backImg;
    public required UICloud clouds;
}

/// <summary>What the "UIScene" template makes: the screen's widgets for the scene screen to take.</summary>
public sealed class UISceneView : Behaviour
{
    public required UISceneLook look;
}

/// <summary>A chat bubble fades out by itself once the hold of a line is over; the cell never hides it.</summary>
public sealed class UIChatBubble : Behaviour
{
    public const float ShowSeconds = 3.5f, FadeSeconds = 0.5f;

    private Tween? fade;

    protected internal override void OnEnable()
    {
        fade?.Kill();
        var group = Node.AlphaGroup();
        group.Alpha = 1;
        fade = Tweens.Delay(ShowSeconds, () => fade = group.FadeTo(0, FadeSeconds).SetLink(Node)).SetLink(Node);
    }
}
