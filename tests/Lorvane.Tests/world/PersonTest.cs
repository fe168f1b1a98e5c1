using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>
/// A game root over the starter content (with any tables a test replaces, loaded by Load), a new
/// running game, and the notices, side notices, message lines and sounds persons gave, in order, from
/// the notice service's sink.
/// </summary>
public abstract class PersonTest : GameTest
{
    protected readonly List<Told> Said = new();
    protected readonly List<string> Warnings = new();
    protected readonly TableFiles Files;
    private readonly GameManager root;

    protected PersonTest()
    {
        Files = TableFiles.Install();
        root = new Node("GameManager").AddBehaviour<GameManager>();
        GameManager.Player.Id = -99;
        Log.Written += Listen;
        MessageHelper.Sink = Said;
    }

    /// <summary>Loads the tables; call after replacing any.</summary>
    protected void Load() => Assert.True(root.InitializeData(), root.DataError);

    protected static Character Player => GameManager.Player;

    /// <summary>What was shown or played since the last call, each with its kind.</summary>
    protected List<Told> TakeTold()
    {
        var said = Said.ToList();
        Said.Clear();
        return said;
    }

    /// <summary>The notices among what was told since the last call.</summary>
    protected List<string> Notices() => TakeTold().Where(t => t.Kind == ToldKind.Notice).Select(t => t.Text).ToList();

    /// <summary>The same, each as the log writes it ("notice: ...").</summary>
    protected List<string> TakeSaid() => TakeTold().Select(t => t.ToString()).ToList();

    private void Listen(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning) Warnings.Add(entry.Message);
    }

    public override void Dispose()
    {
        Log.Written -= Listen;
        if (MessageHelper.Sink == Said) MessageHelper.Sink = null;
        base.Dispose();
    }
}
