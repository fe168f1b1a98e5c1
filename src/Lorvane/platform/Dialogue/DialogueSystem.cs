namespace Lorvane.Platform.Dialogue;

/// <summary>
/// The conversations of a scene: the charts in their fixed order, the Lua sandbox, the windows, the
/// speakers and the screen fade. Block runs are its routines, so they end with the scene.
/// </summary>
public sealed class DialogueSystem : Behaviour
{
    private readonly List<Flowchart> charts = new();

    public IReadOnlyList<Flowchart> Charts => charts;

    public LuaSandbox Sandbox { get; private set; } = null!;

    public SpeechWindow? Speech { get; set; }

    public ChoiceWindow? Menu { get; set; }

    public ScreenFade Fade { get; private set; } = null!;

    /// <summary>The speaker "*" of the charts: one for every passing person, renamed per line.</summary>
    public Speaker SharedSpeaker { get; } = new("路人");

    public Speaker Narrator { get; } = new(SayCommand.Narrator);

    /// <summary>Used until the game hands over the player's speaker.</summary>
    private readonly Speaker defaultPlayer = new(SayCommand.Player);

    public Speaker PlayerSpeaker => SpeechWindow.PlayerSpeaker ?? defaultPlayer;

    /// <summary>Creates the system on a new node under parent, with its sandbox over api.</summary>
    public static DialogueSystem Create(Node? parent, LuaApi api, SpeechWindow? speech = null, ChoiceWindow? menu = null)
    {
        var node = new Node("Dialogue", parent: parent);
        var system = node.AddBehaviour<DialogueSystem>();
        system.Sandbox = new LuaSandbox(api) { Chooser = system.Choose };
        system.Fade = node.AddBehaviour<ScreenFade>();
        system.Speech = speech;
        system.Menu = menu;
        return system;
    }

    public Flowchart Add(Chart chart)
    {
        if (charts.Exists(c => c.Name == chart.Name)) throw new InvalidOperationException($"two charts are named '{chart.Name}'");
        var flowchart = new Flowchart(chart, this);
        charts.Add(flowchart);
        return flowchart;
    }

    public Flowchart? Find(string name) => charts.Find(c => c.Name == name);

    /// <summary>Starts, in chart order, every block of every chart that starts on message.</summary>
    public void Broadcast(string message)
    {
        foreach (var chart in charts.ToArray())
        {
            foreach (var block in chart.Chart.Blocks)
            {
                if (block.StartMessage == message) chart.ExecuteBlock(block.Name);
            }
        }
    }

    internal Speaker SpeakerFor(string name) => name switch
    {
        SayCommand.Player => PlayerSpeaker,
        SayCommand.Narrator => Narrator,
        SayCommand.Shared => SharedSpeaker,
        _ => new Speaker(name),
    };

    private LuaChoice Choose(IReadOnlyList<string> options)
    {
        var choice = new LuaChoice();
        if (Menu is null || options.Count == 0)
        {
            choice.Dropped = true;
            Log.Warning(Menu is null ? "choose: there is no menu window" : "choose: no options to show");
            return choice;
        }
        Menu.Show(options, i => choice.Picked = i, () => choice.Dropped = true);
        return choice;
    }
}
