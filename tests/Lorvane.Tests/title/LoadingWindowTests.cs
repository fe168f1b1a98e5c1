using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Title;

/// <summary>The loading window on a scripted random source, carrying the game into a scene of the test's own.</summary>
public class LoadingWindowTests : TitleTest
{
    private const string Scene = "LoadingTestScene";
    private int built;

    public LoadingWindowTests(GpuHost host) : base(host)
    {
        LoadBundles();
        Screen();
        On(() => SceneManager.Register(Scene, _ => built++));
    }

    /// <summary>Every text the window showed, once each, in order, until the scene was built.</summary>
    private List<string> RunToScene(LoadingWindow window)
    {
        var seen = new List<string>();
        Assert.True(FramesUntil(() =>
        {
            if (!window.IsDestroyed && (seen.Count == 0 || seen[^1] != window.progressText.Text)) seen.Add(window.progressText.Text);
            return built > 0;
        }));
        return seen.Where(t => t.Length > 0).ToList();
    }

    private static string Shown(int percent) => "加载场景中:" + percent + "%";

    public static TheoryData<float[], int, int> Draws => new()
    {
        // The steps draw, then per step its wait and, from step 1 until a stall, the stall draw (and the stall's length).
        { new[] { 0.2f, 0f, 0f, 0.9f, 0f, 0.9f, 0f, 0.9f, 0f, 0.9f, 0f, 0.9f }, 6, -1 },
        { new[] { 0.7f, 0f, 0f, 0.1f, 0.5f, 0f, 0f, 0f, 0f, 0f }, 7, 1 },
        { new[] { 0.6f, 1f, 1f, 0.9f, 1f, 0.9f, 1f, 0.4f, 1f, 1f, 1f, 1f }, 7, 3 },
        { new[] { 0.1f, 0f, 0f, 0.49f, 1f, 0f, 0f, 0f, 0f }, 6, 1 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_first_load_steps_the_bar_by_ten_with_at_most_one_stall_never_after_the_first_step(float[] values, int steps, int stallAfter)
    {
        var random = On(() => ScriptedRandom.Install(values).ThenInts(1));
        double start = On(() => Time.UnscaledTime);

        var window = On(() => LoadingWindow.LoadScene(Scene, false)!);

        Assert.True(window.showAnim);
        Assert.Equal(steps, window.Steps);
        Assert.Equal(new[] { false, true }, On(() => window.allBacks.Select(b => b.Node.ActiveSelf).ToArray()));
        var seen = RunToScene(window);
        Assert.Equal(Enumerable.Range(0, steps).Select(k => Shown(k * 10)), seen.Take(steps));
        Assert.Equal(stallAfter, window.StalledAfter);
        Assert.Empty(random.Values);
        // What follows the steps is real progress that never falls below the last step.
        Assert.All(seen.Skip(steps), t => Assert.True(int.Parse(t[6..^1]) >= steps * 10, t));
        Assert.Equal(1, built);
        double waited = On(() => Time.UnscaledTime) - start;
        Assert.True(waited >= steps * 0.08 + (stallAfter >= 0 ? 0.3 : 0), $"{waited} s");
    }

    [Fact]
    public void A_later_load_without_animation_shows_the_real_progress_at_once()
    {
        On(() => LoadingWindow.haveFirstLoaded = true);
        var random = On(() => ScriptedRandom.Install(0.2f).ThenInts(0));

        var window = On(() => LoadingWindow.LoadScene(Scene, false)!);

        Assert.False(window.showAnim);
        var seen = RunToScene(window);
        Assert.DoesNotContain(Shown(10), seen);
        Assert.True(seen.Count <= 4, string.Join(", ", seen));
        Assert.Empty(random.Values);
    }

    [Fact]
    public void A_second_load_asked_for_during_a_load_is_ignored_so_one_scene_is_built()
    {
        On(() => ScriptedRandom.Install(0.2f, 0f, 0f, 0.9f, 0f, 0.9f, 0f, 0.9f, 0f, 0.9f, 0f, 0.9f).ThenInts(0));
        var window = On(() => LoadingWindow.LoadScene(Scene, true)!);
        Host.Frames(1);

        Assert.Null(On(() => LoadingWindow.LoadScene(Scene, true)));

        RunToScene(window);
        Host.Frames(10);
        Assert.Equal(1, built);
    }

    [Fact]
    public void With_no_background_pictures_the_bar_shows_alone()
    {
        // A loader of its own, since a bundle keeps the template it built first.
        On(AssetBundleLoaderMgr.ForgetForTests);
        On(() => AssetBundleLoaderMgr.Instance.IsInit);
        On(() => TemplateRegistry.Register(TitleTemplates.Bundle, LoadingWindow.Template, parent =>
        {
            var ground = UiBox.Create(parent, LoadingWindow.Template);
            var text = UiText.Create(ground.Node, "", 20, "progressText");
            var bar = ground.Node.AddBehaviour(new ImageSlider { m_MaxValue = 100 });
            ground.Node.AddBehaviour(new LoadingWindow { allBacks = new(), progressText = text, progressSlider = bar });
            return ground.Node;
        }));
        try
        {
            LoadBundles();
            // No whole-number draw is scripted: choosing a background out of none would fail the test.
            On(() => LoadingWindow.haveFirstLoaded = true);
            On(() => ScriptedRandom.Install(0.2f));

            var window = On(() => LoadingWindow.LoadScene(Scene, false)!);

            Assert.Empty(window.allBacks);
            Assert.NotEmpty(RunToScene(window));
        }
        finally
        {
            On(AssetBundleLoaderMgr.ForgetForTests);
        }
    }
}
