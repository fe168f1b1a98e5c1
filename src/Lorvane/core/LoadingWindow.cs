using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// Carries every move into the main scene: a background picture, a bar and "加载场景中:" with the
/// percent. The first load of a run always steps the bar through a few short waits first; later loads
/// show the real progress.
/// </summary>
public sealed class LoadingWindow : Behaviour
{
    public const string Template = "LoadingWindow";

    public required List<UiImage> allBacks;
    public required UiText progressText;

    /// <summary>Range 0..100; the game sets whole percent values.</summary>
    public required ImageSlider progressSlider;

    public bool showAnim;

    /// <summary>False until the first load of the run; outlives every scene.</summary>
    public static bool haveFirstLoaded;

    /// <summary>The load under way; a second request while it runs is ignored, so a double click builds one scene.</summary>
    private static LoadingWindow? running;

    /// <summary>Steps the stepped bar showed in this load (0, 10, ...), for what the player saw.</summary>
    public readonly List<int> Shown = new();

    /// <summary>The step after which this load paused longer, or -1.</summary>
    public int StalledAfter { get; private set; } = -1;

    public int Steps { get; private set; }

    public static LoadingWindow? LoadScene(string scene, bool haveAnim)
    {
        if (running is { } busy && !busy.IsDestroyed)
        {
            Log.Info($"a load of '{scene}' was asked for while '{busy.sceneName}' is loading; ignored");
            return null;
        }
        // Without its template (bundles not loaded yet) the scene still loads, only without the bar.
        if (AssetBundleLoaderMgr.GetPrefabAbName(Template) is null)
        {
            Log.Warning($"no loading window before the bundles are loaded; '{scene}' loads without it");
            SceneManager.LoadSceneAsync(scene);
            return null;
        }
        var node = UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + Template, UIMain.Canvas);
        if (node?.GetBehaviour<LoadingWindow>() is not { } window) return null;
        running = window;
        window.UIInit(scene, haveAnim);
        return window;
    }

    private string sceneName = "";

    private void UIInit(string scene, bool haveAnim)
    {
        sceneName = scene;
        showAnim = haveAnim;
        if (!haveFirstLoaded)
        {
            showAnim = true;
            haveFirstLoaded = true;
        }
        foreach (var back in allBacks) back.Node.SetActive(false);
        // With no backgrounds the bar stands alone on the window's own ground.
        if (allBacks.Count > 0) allBacks[Services.Random.Range(0, allBacks.Count)].Node.SetActive(true);
        progressSlider.Value = 0;
        progressText.Text = "";
        StartRoutine(LoadRoutine(scene));
    }

    public void UpdateUI(int progress)
    {
        progressText.Text = "加载场景中:" + progress + "%";
        progressSlider.Value = progress;
    }

    private IEnumerator LoadRoutine(string scene)
    {
        Steps = Services.Random.Value() < 0.5f ? 6 : 7;
        StalledAfter = -1;
        if (showAnim)
        {
            for (int k = 0; k < Steps; k++)
            {
                UpdateUI(k * 10);
                Shown.Add(k * 10);
                yield return Wait.Seconds(Services.Random.Range(0.08f, 0.15f));
                if (k >= 1 && StalledAfter < 0 && Services.Random.Value() < 0.5f)
                {
                    StalledAfter = k;
                    yield return Wait.Seconds(Services.Random.Range(0.3f, 0.5f));
                }
            }
        }
        var load = SceneManager.LoadSceneAsync(scene);
        while (!load.IsDone)
        {
            yield return Wait.EndOfFrame;
            if (!showAnim || load.Progress >= Steps / 10f) UpdateUI((int)(load.Progress * 100));
        }
        // The switch destroyed the scene that held this window; a window kept by a test's scene ends here.
        if (running == this) running = null;
        Node.Destroy();
    }

    protected internal override void OnDestroy()
    {
        if (running == this) running = null;
    }
}
