using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The game's one way into conversation content: starts conversations by composed block names, shows
/// the lines and menus the code writes, runs Lua chunks, and is what content reaches as "dia".
/// </summary>
public sealed partial class DialogMgr : Singleton<DialogMgr>
{
    public const string SpecialFlow = "SpecialFlow";
    public const string StringVariable = "String";
    public const string Narrator = "旁白";

    /// <summary>Receives the speech window's "LoadIcon"; carries <see cref="SprigInteractMgr"/>.</summary>
    public Node InteractObj = null!;

    public LuaRunner luaScript = null!;

    /// <summary>Every chart by its name, in chart order.</summary>
    public Dictionary<string, Flowchart> flowDict = new(StringComparer.Ordinal);

    /// <summary>The chart of the idle-chat blocks "闲聊" + person name.</summary>
    public Flowchart? chatFlow;

    public List<Flowchart> TotalCharts = new();

    public SpeechWindow[] allSpeechWindows = Array.Empty<SpeechWindow>();

    /// <summary>The shared speaker renamed for each scripted line of a person.</summary>
    public Speaker randomCharacter = null!;

    public Speaker playerCharacter = null!;

    public Action<string>? customFinishAction;

    public string customDialogNpc = "";

    public bool isCustomDialogFinish;

    public Type? variableType;

    public object? luaReturnValue;

    /// <summary>True while a window that content opened holds the conversation; content waits for it.</summary>
    public bool IsInteracting { get; set; }

    public const string ChatFlowName = "ChatFlow";

    /// <summary>
    /// Builds the manager of a scene over the given charts (in chart order) and windows; the scene's
    /// interaction object with its portrait hook is made here too.
    /// </summary>
    /// <summary>The painted ground of a conversation that has nothing behind it (the opening, before the first scene).</summary>
    public const string SpeechGround = "对话底图";

    /// <summary>No scene on the screen and no story picture up: a line would stand on the bare screen.</summary>
    public static bool NothingBehindSpeech() => !EffectMgr.IsShowStoryBackground() && string.IsNullOrEmpty(UIScene.Instance?.ShownScene);

    public static DialogMgr Create(Node? parent, IEnumerable<Chart> charts, SpeechWindow? speech, ChoiceWindow? menu)
    {
        var node = new Node(nameof(DialogMgr), parent: parent);
        // Built inactive so that Awake, which indexes the charts, runs only once every field below is set.
        node.SetActive(false);
        var mgr = node.AddBehaviour<DialogMgr>();
        mgr.InteractObj = new Node("InteractObj", parent: node);
        var sprig = mgr.InteractObj.AddBehaviour<SprigInteractMgr>();
        if (speech?.Look is SpeechWindowLook look)
        {
            sprig.dialogImg = look.portrait;
            look.backdrop.Sprite = AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.OtherIcon, SpeechGround);
            look.BackdropWanted = NothingBehindSpeech;
        }
        var system = DialogueSystem.Create(node, LuaOperations.For(mgr), speech, menu);
        mgr.system = system;
        mgr.randomCharacter = system.SharedSpeaker;
        mgr.playerCharacter = new Speaker(SayCommand.Player);
        foreach (var chart in charts) mgr.TotalCharts.Add(system.Add(chart));
        mgr.chatFlow = mgr.TotalCharts.Find(c => c.Name == ChatFlowName);
        mgr.luaScript = new LuaRunner(system);
        mgr.allSpeechWindows = speech is null ? Array.Empty<SpeechWindow>() : new[] { speech };
        node.SetActive(true);
        return mgr;
    }

    private DialogueSystem system = null!;

    public DialogueSystem System => system;

    protected internal override void Awake()
    {
        base.Awake();
        SpeechWindow.PlayerSpeaker = playerCharacter;
        SpeechWindow.InteractionObject = InteractObj;
        foreach (var chart in TotalCharts)
        {
            if (!flowDict.TryAdd(chart.Name, chart)) Log.Error($"two charts are named '{chart.Name}'");
        }
    }

    protected internal override void OnDestroy()
    {
        base.OnDestroy();
        if (SpeechWindow.PlayerSpeaker == playerCharacter) SpeechWindow.PlayerSpeaker = null;
        if (SpeechWindow.InteractionObject == InteractObj) SpeechWindow.InteractionObject = null;
    }

    /// <summary>Runs the first block, in chart order, named title, else title + content; nothing when none.</summary>
    public void StartConversation(string title, string content)
    {
        var (chart, block) = FindConversation(title, content);
        chart?.ExecuteBlock(block!);
    }

    public bool HaveConversation(string title, string content) => FindConversation(title, content).Chart is not null;

    /// <summary>Both names are tried in each chart before the next, so an earlier chart wins either way.</summary>
    private (Flowchart? Chart, string? Block) FindConversation(string title, string content)
    {
        foreach (var chart in TotalCharts)
        {
            if (chart.HasBlock(title)) return (chart, title);
            if (!string.IsNullOrEmpty(content) && chart.HasBlock(title + content)) return (chart, title + content);
        }
        return (null, null);
    }

    public void SetRandomCName(string npcName) => randomCharacter.DisplayName = npcName;

    public string GetCharacterName() => GameManager.Player.Name ?? "";

    public bool GetIsInteracting() => IsInteracting;

    /// <summary>Makes the active speech window ignore clicks for time seconds of game time.</summary>
    public void BlockSpeechClick(float time)
    {
        var window = Array.Find(allSpeechWindows, w => !w.IsDestroyed && w.IsOpen);
        if (window is null) return;
        StartRoutine(BlockClicks(window, time));
    }

    private System.Collections.IEnumerator BlockClicks(SpeechWindow window, float time)
    {
        window.ClickInput = ClickInput.Off;
        yield return Wait.Seconds(time);
        if (!window.IsDestroyed)
        {
            window.ClickInput = ClickInput.ClickAnywhere;
            yield break;
        }
        foreach (var w in allSpeechWindows) if (!w.IsDestroyed) w.ClickInput = ClickInput.ClickAnywhere;
    }
}
