using Myra.Graphics2D.UI;

namespace Lorvane.Platform;

/// <summary>
/// An object of the scene: a window, a panel, a list row or an invisible manager. Nodes form a tree
/// with ordered children (the last child is drawn on top), an active flag, behaviours, and optionally a
/// widget that the UI draws; the widget tree follows the node tree.
/// </summary>
public class Node
{
    private readonly List<Node> children = new();
    private readonly List<Behaviour> behaviours = new();
    private bool activeSelf = true;

    /// <summary>Creates a node as the last child of parent, or as a root of the active scene.</summary>
    public Node(string name = "Node", Widget? widget = null, Node? parent = null)
    {
        Name = name;
        Widget = widget;
        if (widget is not null) widget.Tag = this;
        if (parent is null)
        {
            Scene = SceneManager.ActiveScene;
            Scene.AddRoot(this);
            ActiveInHierarchy = true;
            WidgetSync.Attach(this);
        }
        else
        {
            SetParent(parent);
        }
    }

    public string Name { get; set; }

    /// <summary>The tweens linked to this node, so its destruction kills them without a look at any other.</summary>
    internal List<Tween>? LinkedTweens { get; set; }

    /// <summary>What the UI draws for this node, if anything.</summary>
    public Widget? Widget { get; }

    public Node? Parent { get; private set; }

    public Scene Scene { get; private set; } = null!;

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public Node GetChild(int index) => children[index];

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True once the node is gone (after the end of the frame of a deferred destroy).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>A destroy was asked for; it happens at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Slash-separated names from the root, for messages.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>This node's position among its siblings; setting it moves the node (and its widget).</summary>
    public int SiblingIndex
    {
        get => Parent is not null ? Parent.children.IndexOf(this) : Scene.IndexOfRoot(this);
        set => MoveTo(value);
    }

    public void SetAsLastSibling() => MoveTo(int.MaxValue);

    public void SetAsFirstSibling() => MoveTo(0);

    private void MoveTo(int index)
    {
        var list = Parent is not null ? Parent.children : Scene.Roots;
        int current = list.IndexOf(this);
        index = Math.Clamp(index, 0, list.Count - 1);
        if (current == index) return;
        list.RemoveAt(current);
        list.Insert(index, this);
        WidgetSync.Reorder(this);
    }

    /// <summary>Moves the node under a new parent (null: a root of its scene), at index or last.</summary>
    public void SetParent(Node? parent, int index = -1)
    {
        ThrowIfDestroyed();
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of itself");
        }
        if (Parent == parent && Scene is not null && parent is not null)
        {
            if (index >= 0) MoveTo(index);
            return;
        }
        bool wasActive = ActiveInHierarchy;
        WidgetSync.Detach(this);
        if (Parent is not null) Parent.children.Remove(this);
        else Scene?.RemoveRoot(this);

        Parent = parent;
        var list = parent is not null ? parent.children : (Scene ?? SceneManager.ActiveScene).Roots;
        if (index < 0 || index > list.Count) list.Add(this);
        else list.Insert(index, this);
        if (parent is not null) SetScene(parent.Scene);
        else Scene ??= SceneManager.ActiveScene;

        bool nowActive = activeSelf && (parent is null || parent.ActiveInHierarchy);
        WidgetSync.Attach(this);
        if (wasActive != nowActive) PropagateActive(nowActive);
    }

    private void SetScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in children) child.SetScene(scene);
    }

    /// <summary>Keeps this root node (and its subtree) alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (Parent is not null) throw new InvalidOperationException("only a root node outlives scene loads");
        Scene.RemoveRoot(this);
        SetScene(SceneManager.PersistentScene);
        Scene.AddRoot(this);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        if (Widget is not null) Widget.Visible = value;
        bool now = value && (Parent is null || Parent.ActiveInHierarchy);
        if (now != ActiveInHierarchy) PropagateActive(now);
    }

    private void PropagateActive(bool active)
    {
        ActiveInHierarchy = active;
        if (active)
        {
            foreach (var b in behaviours.ToArray()) ActivateBehaviour(b);
        }
        else
        {
            Engine.StopRoutinesOf(this);
            foreach (var b in behaviours.ToArray()) DeactivateBehaviour(b);
        }
        foreach (var child in children.ToArray())
        {
            if (child.activeSelf && !child.IsDestroyed) child.PropagateActive(active);
        }
    }

    private static void ActivateBehaviour(Behaviour b)
    {
        if (b.Destroyed) return;
        if (!b.Awoken)
        {
            b.Awoken = true;
            Engine.Register(b);
            Call(b, Step.Awake);
        }
        if (b.Enabled && !b.EnableRan && b.Node.ActiveInHierarchy && !b.Destroyed)
        {
            b.EnableRan = true;
            Call(b, Step.OnEnable);
        }
    }

    private static void DeactivateBehaviour(Behaviour b)
    {
        if (b.EnableRan && !b.Destroyed)
        {
            b.EnableRan = false;
            Call(b, Step.OnDisable);
        }
    }

    private enum Step { Awake, OnEnable, OnDisable, OnDestroy }

    /// <summary>Runs one step guarded; the place text is only built when the step fails.</summary>
    private static void Call(Behaviour b, Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Awake: b.Awake(); break;
                case Step.OnEnable: b.OnEnable(); break;
                case Step.OnDisable: b.OnDisable(); break;
                default: b.OnDestroy(); break;
            }
        }
        catch (Exception ex)
        {
            Guard.Report($"{step} of {b}", ex);
        }
    }

    internal void SyncBehaviourEnabled(Behaviour b)
    {
        if (!ActiveInHierarchy) return;
        if (b.Enabled) ActivateBehaviour(b);
        else DeactivateBehaviour(b);
    }

    /// <summary>Attaches a behaviour; on an active node its Awake and OnEnable run now.</summary>
    public T AddBehaviour<T>() where T : Behaviour, new() => AddBehaviour(new T());

    public T AddBehaviour<T>(T behaviour) where T : Behaviour
    {
        ThrowIfDestroyed();
        behaviour.Node = this;
        behaviours.Add(behaviour);
        if (ActiveInHierarchy) ActivateBehaviour(behaviour);
        return behaviour;
    }

    public T? GetBehaviour<T>() where T : class
    {
        foreach (var b in behaviours) if (b is T t && !b.Destroyed) return t;
        return null;
    }

    /// <summary>The first behaviour of type T here or below, depth first.</summary>
    public T? GetBehaviourInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetBehaviour<T>();
        if (own is not null) return own;
        foreach (var child in children)
        {
            var found = child.GetBehaviourInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetBehavioursInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    private void Collect<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var b in behaviours) if (b is T t && !b.Destroyed) into.Add(t);
        foreach (var child in children) child.Collect(into, includeInactive);
    }

    /// <summary>A direct child by name, active or not.</summary>
    public Node? FindChild(string name)
    {
        foreach (var child in children) if (child.Name == name) return child;
        return null;
    }

    /// <summary>A descendant by a slash-separated path of names ("Content/List"), active or not.</summary>
    public Node? Find(string path)
    {
        Node? at = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            at = at.FindChild(part);
            if (at is null) return null;
        }
        return at;
    }

    /// <summary>Destroys the node and its subtree at the end of the frame; until then everything still sees it.</summary>
    public void Destroy()
    {
        if (IsDestroyed || IsDestroyPending) return;
        IsDestroyPending = true;
        Engine.QueueDestroy(this);
    }

    /// <summary>Destroys the node and its subtree now.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed) return;
        if (ActiveInHierarchy) PropagateActive(false);
        TearDown();
        WidgetSync.Detach(this);
        if (Parent is not null) Parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = null;
    }

    private void TearDown()
    {
        foreach (var child in children.ToArray()) child.TearDown();
        Engine.StopRoutinesOf(this);
        foreach (var b in behaviours)
        {
            if (b.Destroyed) continue;
            if (b.Awoken) Call(b, Step.OnDestroy);
            b.Destroyed = true;
        }
        IsDestroyed = true;
        Tweens.KillLinked(this);
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' was destroyed");
    }

    public override string ToString() => Path;
}
