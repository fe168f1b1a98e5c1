using System.Globalization;

namespace Lorvane;

/// <summary>
/// The scene screen. It is rebuilt by <see cref="UpdateUI"/> whenever the scene or its contents change
/// and its clock label by <see cref="UpdateTimeUI"/> whenever time passes; until the screen is built
/// those refreshes are logged, and what they would show is kept so the world's moves can be checked.
/// </summary>
public sealed class UIScene : Singleton<UIScene>
{
    /// <summary>The scene the screen was last asked to show.</summary>
    public string? ShownScene { get; private set; }

    /// <summary>Whether the big map was last asked for.</summary>
    public bool IsBigMap { get; private set; }

    /// <summary>The clock label's text: "第" + day + "天" + hour + "时".</summary>
    public string dayText = "";

    public void UpdateUI(string sceneName)
    {
        ShownScene = sceneName;
        StandIn.Note("UIScene.UpdateUI", $"scene '{sceneName}' is not redrawn");
    }

    public void SetBigMap(bool show)
    {
        IsBigMap = show;
        StandIn.Note("UIScene.SetBigMap", show ? "the big map is not shown" : "the big map is not hidden");
    }

    public void UpdateTimeUI()
    {
        var time = GameManager.SaveDataRT.Time;
        dayText = "第" + time.Day.ToString(CultureInfo.InvariantCulture) + "天" + time.Hour.ToString(CultureInfo.InvariantCulture) + "时";
        StandIn.Note("UIScene.UpdateTimeUI", $"the clock label '{dayText}' is not drawn");
    }
}
