using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The screen root of a scene: the layers windows are placed on and the three kept windows that hide
/// between uses instead of being destroyed.
/// </summary>
public sealed class UIMain : Singleton<UIMain>
{
    public required Node m_LowerTrans, m_NormalTrans, m_PopupTrans;

    /// <summary>The stack of short notices and the column of side notices.</summary>
    public required Node infoTrans, sideInfoTrans;

    public readonly Dictionary<string, Node> CacheWindows = new(StringComparer.Ordinal);

    /// <summary>The keys of the kept windows and their templates.</summary>
    private static readonly Dictionary<string, string> CacheTemplates = new(StringComparer.Ordinal)
    {
        ["Item"] = "ItemWindow",
        ["Equip"] = "EquipWindow",
        ["Gift"] = "GiftWindow",
    };

    /// <summary>The screen root itself: the loading window and its cover go here, above every layer.</summary>
    public static Node? Canvas { get; private set; }
    public static Node? LowerTrans { get; private set; }

    /// <summary>Every window, panel and common dialog.</summary>
    public static Node? NormalTrans { get; private set; }

    /// <summary>The window of that kind shown on the normal layer, for the windows that refresh it after a change.</summary>
    public static T? FindOnNormalLayer<T>() where T : Behaviour
    {
        if (NormalTrans is not { } layer) return null;
        foreach (var child in layer.Children)
        {
            if (child.ActiveSelf && !child.IsDestroyPending && !child.IsDestroyed && child.GetBehaviour<T>() is { } window) return window;
        }
        return null;
    }

    /// <summary>Confirmations, tips, text panels, the opening story and the new-day banner.</summary>
    public static Node? PopupTrans { get; private set; }

    public static Node? InfoTrans => Instance?.infoTrans;
    public static Node? SideInfoTrans => Instance?.sideInfoTrans;

    /// <summary>Builds the screen root of the active scene with its layers and notice containers.</summary>
    public static UIMain Create()
    {
        var screen = UiScreen.Create("UIMain");
        // Side notices lie over the scene and under every window: a window owns its rectangle, and the
        // column keeps to the screen's edge, beside the centred windows, so a gain told while the bag is
        // open still reads. The column moves to the top of its own layer, never above a window.
        var sideLayer = Layer(screen.Root, "SideInfoLayer");
        sideLayer.SiblingIndex = screen.Lower.SiblingIndex + 1;
        var main = new UIMain
        {
            m_LowerTrans = screen.Lower,
            m_NormalTrans = screen.Normal,
            m_PopupTrans = screen.Popup,
            // Short notices answer what was just pressed, so they draw above every layer, popups included.
            infoTrans = Layer(screen.Root, "InfoTrans"),
            sideInfoTrans = Layer(sideLayer, "SideInfoTrans"),
        };
        return screen.Root.AddBehaviour(main);
    }

    private static Node Layer(Node root, string name)
    {
        var box = UiBox.Create(root, name);
        box.Stretch();
        return box.Node;
    }

    protected internal override void Awake()
    {
        base.Awake();
        Canvas = Node;
        LowerTrans = m_LowerTrans;
        NormalTrans = m_NormalTrans;
        PopupTrans = m_PopupTrans;
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        if (Canvas != Node) return;
        Canvas = LowerTrans = NormalTrans = PopupTrans = null;
    }

    /// <summary>
    /// The kept window of a key ("Item", "Equip", "Gift"): shown again when it exists, else created on the
    /// normal layer and kept. Any other key gives none.
    /// </summary>
    public static Node? OpenCacheWindow(string name)
    {
        if (Instance is not { } main || !CacheTemplates.TryGetValue(name, out var template)) return null;
        if (main.CacheWindows.TryGetValue(name, out var kept) && !kept.IsDestroyed && !kept.IsDestroyPending)
        {
            if (kept.ActiveSelf) kept.GetBehaviour<UISimpleBackground>()?.SetAsLast();
            else kept.SetActive(true);
            return kept;
        }
        var window = UtilityHelper.CreateFromResources("Prefabs/" + template, NormalTrans);
        if (window is null) return null;
        main.CacheWindows[name] = window;
        return window;
    }
}
