/*
 * Checks the life of nodes and their behaviours: the order of the steps, activation through
 * parents, delayed and immediate destruction, sibling order, fixed steps and scene loading. Tests
 * build a small tree, advance frames by hand with Host.Step, and compare the calls that Recorder
 * behaviours wrote to one shared list. What happens without a Step in between is part of what is
 * checked: activation and DestroyImmediate act at once, while Destroy waits for the frame to end.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Platform;

public class NodeTests : GameTest
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Shared by all recorders, so that calls from several behaviours land in one sequence and
        /// can be read after their node is gone. The tag tells them apart.
        /// </summary>
        public static readonly List<string> Calls = new();
        public string Tag = "";

        private void Add(string step) => Calls.Add(Tag + ":" + step);

        protected internal override void Awake() => Add("Awake");
        protected internal override void OnEnable() => Add("OnEnable");
        protected internal override void Start() => Add("Start");
        protected internal override void Update() => Add("Update");
        protected internal override void OnDisable() => Add("OnDisable");
        protected internal override void OnDestroy() => Add("OnDestroy");
    }

    /// <summary>
    /// Counts before it throws, so the failed update is included, and fails only the first time,
    /// which lets the next frame show that updates go on.
    /// </summary>
    private sealed class Faulty : Behaviour
    {
        public int Updates;

        protected internal override void Update()
        {
            Updates++;
            if (Updates == 1) throw new InvalidOperationException("bad update");
        }
    }

    /// <summary>
    /// The list is static and would otherwise carry over calls from the test before.
    /// </summary>
    public NodeTests() => Recorder.Calls.Clear();

    /// <summary>
    /// The first step brings Awake to Update. Switching off and on adds OnDisable and OnEnable but
    /// no second Start, which comes once in a life.
    /// </summary>
    [Fact]
    public void Steps_run_in_life_order()
    {
        var node = new Node("A");
        node.AddBehaviour(new Recorder { Tag = "a" });
        Host.Step();
        node.SetActive(false);
        node.SetActive(true);
        Host.Step();
        // Destroy takes hold at the end of the frame, so the following step still runs one Update
        // before OnDisable and OnDestroy.
        node.Destroy();
        Host.Step();
        Assert.Equal(new[]
        {
            "a:Awake", "a:OnEnable", "a:Start", "a:Update", "a:OnDisable", "a:OnEnable", "a:Update",
            "a:Update", "a:OnDisable", "a:OnDestroy",
        }, Recorder.Calls);
    }

    [Fact]
    public void A_behaviour_on_an_inactive_node_wakes_when_the_node_first_becomes_active()
    {
        var parent = new Node("Parent");
        parent.SetActive(false);
        var child = new Node("Child", parent: parent);
        child.AddBehaviour(new Recorder { Tag = "c" });
        // A whole frame passes without even Awake, because the child is inactive through its
        // parent although its own flag was never cleared.
        Host.Step();
        Assert.Empty(Recorder.Calls);
        parent.SetActive(true);
        Host.Step();
        Assert.Equal(new[] { "c:Awake", "c:OnEnable", "c:Start", "c:Update" }, Recorder.Calls);
    }

    [Fact]
    public void Children_destroyed_and_added_in_one_frame_leave_only_the_new_ones()
    {
        var list = new Node("List");
        for (int i = 0; i < 3; i++) _ = new Node("old" + i, parent: list);
        // Loops over a copy, so the loop does not depend on whether Destroy changes the list of
        // children.
        foreach (var child in list.Children.ToArray()) child.Destroy();
        _ = new Node("new0", parent: list);
        _ = new Node("new1", parent: list);

        Assert.Equal(5, list.ChildCount); // the old rows are still there until the frame ends
        Host.Step();
        Assert.Equal(new[] { "new0", "new1" }, list.Children.Select(c => c.Name));
    }

    [Fact]
    public void Destroy_immediate_takes_effect_at_once()
    {
        var list = new Node("List");
        var row = new Node("row", parent: list);
        row.AddBehaviour(new Recorder { Tag = "r" });
        // No frame runs in this test, so neither Start nor Update appears; Awake and OnEnable
        // already came from adding the behaviour to an active node.
        row.DestroyImmediate();
        Assert.Equal(0, list.ChildCount);
        Assert.True(row.IsDestroyed);
        Assert.Equal(new[] { "r:Awake", "r:OnEnable", "r:OnDisable", "r:OnDestroy" }, Recorder.Calls);
    }

    [Fact]
    public void Sibling_order_and_finding_children_including_inactive_ones()
    {
        var root = new Node("Root");
        var a = new Node("A", parent: root);
        var b = new Node("B", parent: root);
        var c = new Node("C", parent: b);
        c.AddBehaviour(new Recorder { Tag = "c" });
        b.SetActive(false);

        a.SetAsLastSibling();
        Assert.Equal(new[] { "B", "A" }, root.Children.Select(n => n.Name));
        // Find follows names along the path and also reaches inactive nodes, whereas the search
        // for behaviours skips them unless asked.
        Assert.Same(c, root.Find("B/C"));
        Assert.Null(root.GetBehaviourInChildren<Recorder>());
        Assert.NotNull(root.GetBehaviourInChildren<Recorder>(includeInactive: true));
        // Only B was switched off: C keeps its own flag but counts as inactive through its parent.
        Assert.False(c.ActiveInHierarchy);
        Assert.True(c.ActiveSelf);
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_deactivates()
    {
        var hidden = new Node("Hidden");
        hidden.SetActive(false);
        var node = new Node("Moving");
        node.AddBehaviour(new Recorder { Tag = "m" });
        // Moving under an inactive parent disables the behaviour at once, without a step, and does
        // not destroy it.
        node.SetParent(hidden);
        Assert.False(node.ActiveInHierarchy);
        Assert.Equal(new[] { "m:Awake", "m:OnEnable", "m:OnDisable" }, Recorder.Calls);
    }

    [Fact]
    public void An_exception_in_update_is_logged_with_its_place_and_the_next_frame_runs()
    {
        var node = new Node("Faulty");
        var faulty = node.AddBehaviour<Faulty>();
        ExpectErrors(1);
        Host.Step();
        Host.Step();
        // Two updates but one logged error: the exception neither ended the frame loop nor
        // disabled the behaviour.
        Assert.Equal(2, faulty.Updates);
        var error = Assert.Single(Log.Errors);
        Assert.Contains("Update of Faulty on 'Faulty'", error.Message);
        Assert.Contains("bad update", error.Message);
    }

    [Fact]
    public void Fixed_steps_run_at_the_fixed_interval_as_time_allows()
    {
        int steps = 0;
        var node = new Node("Fixed");
        node.AddBehaviour(new FixedCounter(() => steps++));
        // 0.05 s holds two and a half steps, so the half left over has to be carried into the next
        // frame; dropping it would give 20 steps instead of 25.
        Host.Steps(10, 0.05f); // 0.5 s at 0.02 s steps
        Assert.Equal(25, steps);
        // With time scaled to zero, frames still run but no time builds up for fixed steps.
        Time.TimeScale = 0;
        Host.Steps(10, 0.05f);
        Assert.Equal(25, steps);
    }

    private sealed class FixedCounter(Action onStep) : Behaviour
    {
        protected internal override void FixedUpdate() => onStep();
    }

    [Fact]
    public void Loading_a_scene_reports_progress_and_destroys_the_old_scene_except_kept_nodes()
    {
        // The callback builds the scene's content when it is loaded, here a single root node.
        SceneManager.Register("Next", scene => _ = new Node("Built"));
        var old = new Node("Old");
        old.AddBehaviour(new Recorder { Tag = "old" });
        var kept = new Node("Kept");
        kept.DontDestroyOnLoad();

        var load = SceneManager.LoadSceneAsync("Next");
        var progress = new List<float>();
        Assert.True(Host.StepUntil(() =>
        {
            // Samples the progress at each check, so the list holds its course up to the moment
            // the load is done.
            progress.Add(load.Progress);
            return load.IsDone;
        }, 20));

        Assert.True(old.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Equal("Next", SceneManager.ActiveScene.Name);
        // The kept node survives, yet it is not among the new scene's roots.
        Assert.Equal("Built", Assert.Single(SceneManager.ActiveScene.RootNodes).Name);
        Assert.Equal(1f, load.Progress);
        // Comparing with a sorted copy allows equal neighbours and fails on any drop.
        Assert.True(progress.SequenceEqual(progress.OrderBy(p => p)), "progress never goes back");
        Assert.Contains("old:OnDestroy", Recorder.Calls);
    }

    [Fact]
    public void A_node_set_as_first_sibling_goes_to_the_front_and_its_widget_under_the_others()
    {
        var parent = new Node("Parent", new Myra.Graphics2D.UI.Panel());
        var a = new Node("A", new Myra.Graphics2D.UI.Panel(), parent);
        var b = new Node("B", new Myra.Graphics2D.UI.Panel(), parent);
        b.SetAsFirstSibling();
        Assert.Equal(new[] { "B", "A" }, parent.Children.Select(c => c.Name));
        // The panel's widgets must follow the order of the nodes, since widgets later in the list
        // are drawn over earlier ones.
        Assert.Equal(new[] { b.Widget, a.Widget }, ((Myra.Graphics2D.UI.Panel)parent.Widget!).Widgets);
    }

    [Fact]
    public void The_count_of_live_behaviours_drops_when_their_node_is_destroyed()
    {
        var node = new Node("A");
        node.AddBehaviour(new Recorder { Tag = "a" });
        new Node("B", null, node).AddBehaviour(new Recorder { Tag = "b" });
        // The count covers the whole engine, so the 2 holds only if no other behaviour is alive
        // when the test starts.
        Assert.Equal(2, Engine.BehaviourCount);
        // B is a child of A, so destroying A takes both behaviours; the count is read after a step
        // because Destroy waits for the frame's end.
        node.Destroy();
        Host.Step();
        Assert.Equal(0, Engine.BehaviourCount);
    }
}
