namespace Lorvane.Platform;

/// <summary>A loaded scene: its root nodes, in drawing order.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    internal List<Node> Roots { get; } = new();

    public IReadOnlyList<Node> RootNodes => Roots;

    internal void AddRoot(Node node) => Roots.Add(node);

    private bool discarding;

    internal void RemoveRoot(Node node)
    {
        if (!discarding) Roots.Remove(node);
    }

    /// <summary>Destroys every root; the list is dropped in one go rather than root by root from its front.</summary>
    internal void DestroyAll()
    {
        discarding = true;
        try
        {
            foreach (var root in Roots.ToArray()) root.DestroyImmediate();
        }
        finally
        {
            discarding = false;
        }
        Roots.Clear();
    }

    internal int IndexOfRoot(Node node) => Roots.IndexOf(node);

    /// <summary>The first behaviour of type T anywhere in the scene, active nodes only unless asked.</summary>
    public T? FindBehaviour<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in Roots)
        {
            var found = root.GetBehaviourInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}

/// <summary>A scene load in progress: poll <see cref="Progress"/> (0..1) and <see cref="IsDone"/>.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Raised once, after the new scene was built.</summary>
    public event Action? Completed;

    internal int Step { get; set; }

    internal void RaiseCompleted() => Guard.Run($"completion of loading scene '{SceneName}'", () => Completed?.Invoke());
}

/// <summary>
/// Scenes by name. Loading one destroys every object of the old scene (except the nodes kept with
/// <see cref="Node.DontDestroyOnLoad"/>) and runs the new scene's builder.
/// </summary>
public static class SceneManager
{
    /// <summary>Frames a load spends before switching, so a loading bar has something to show.</summary>
    public const int LoadFrames = 3;

    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly Queue<SceneLoad> Pending = new();

    public static Scene ActiveScene { get; private set; } = new("");

    /// <summary>Holds the nodes that outlive scene loads.</summary>
    public static Scene PersistentScene { get; private set; } = new("DontDestroyOnLoad");

    public static event Action<Scene>? SceneLoaded;

    public static bool IsLoading => Pending.Count > 0;

    public static void Register(string name, Action<Scene> build) => Builders[name] = build;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// <summary>Starts loading a registered scene; the switch happens at the end of a later frame.</summary>
    public static SceneLoad LoadSceneAsync(string name)
    {
        if (!Builders.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        var load = new SceneLoad(name);
        Pending.Enqueue(load);
        return load;
    }

    /// <summary>Loads a scene at once (start-up and tests).</summary>
    public static void LoadScene(string name)
    {
        if (!Builders.TryGetValue(name, out var build)) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        Switch(name, build);
    }

    /// <summary>Advances pending loads; the frame loop calls it in the end-of-frame work.</summary>
    internal static void AdvanceLoads()
    {
        if (Pending.Count == 0) return;
        var load = Pending.Peek();
        load.Step++;
        if (load.Step <= LoadFrames)
        {
            load.Progress = 0.9f * load.Step / LoadFrames;
            return;
        }
        Pending.Dequeue();
        Switch(load.SceneName, Builders[load.SceneName]);
        load.Progress = 1f;
        load.IsDone = true;
        load.RaiseCompleted();
    }

    private static void Switch(string name, Action<Scene> build)
    {
        ActiveScene.DestroyAll();
        ActiveScene = new Scene(name);
        Guard.Run($"building scene '{name}'", () => build(ActiveScene));
        Guard.Run($"scene '{name}' loaded", () => SceneLoaded?.Invoke(ActiveScene));
    }

    /// <summary>Back to an empty world: every scene's objects are destroyed, pending loads dropped.</summary>
    internal static void Reset(bool forgetBuilders)
    {
        ActiveScene.DestroyAll();
        PersistentScene.DestroyAll();
        ActiveScene = new Scene("");
        PersistentScene = new Scene("DontDestroyOnLoad");
        Pending.Clear();
        SceneLoaded = null;
        if (forgetBuilders) Builders.Clear();
    }
}
