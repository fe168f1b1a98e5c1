using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>
/// A game root over the starter content (with any tables a test replaces, loaded by Load), a new
/// running game, and the notices, side notices, message lines and sounds persons gave, in order.
/// </summary>
public abstract class PersonTest : GameTest
{
    protected readonly List<string> Said = new();
    protected readonly List<string> Warnings = new();
    protected readonly TableFiles Files;
    private readonly GameManager root;

    protected PersonTest()
    {
        Files = TableFiles.Install();
        root = new Node("GameManager").AddBehaviour<GameManager>();
        GameManager.Player.Id = -99;
        Log.Written += Listen;
    }

    /// <summary>Loads the tables; call after replacing any.</summary>
    protected void Load() => Assert.True(root.InitializeData(), root.DataError);

    protected static Character Player => GameManager.Player;

    /// <summary>What was shown since the last call, each with its kind ("notice: ...").</summary>
    protected List<string> TakeSaid()
    {
        var said = Said.ToList();
        Said.Clear();
        return said;
    }

    private void Listen(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning) Warnings.Add(entry.Message);
        else if (entry.Level == LogLevel.Info && IsFeedback(entry.Message)) Said.Add(entry.Message);
    }

    private static bool IsFeedback(string message) =>
        message.StartsWith("notice: ") || message.StartsWith("side notice: ") ||
        message.StartsWith("message: ") || message.StartsWith("sound: ");

    public override void Dispose()
    {
        Log.Written -= Listen;
        base.Dispose();
    }
}
