namespace Lorvane;

/// <summary>
/// The scene screen. It is rebuilt by <see cref="UpdateUI"/> whenever the scene or its contents change;
/// until the screen is built those refreshes are only logged.
/// </summary>
public sealed class UIScene : Singleton<UIScene>
{
    public void UpdateUI(string sceneName) => StandIn.Note("UIScene.UpdateUI", $"scene '{sceneName}' is not redrawn");

    public void SetBigMap(bool show) => StandIn.Note("UIScene.SetBigMap", show ? "the big map is not shown" : "the big map is not hidden");
}
