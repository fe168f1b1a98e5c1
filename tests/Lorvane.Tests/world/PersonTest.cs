using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>
/// A loaded game root over the starter content (with any tables a test replaces), an empty running
/// game, and the notices, side notices, message lines and sounds persons gave, in order.
/// </summary>
public abstract class PersonTest : GameTest
{
    protected readonly List<string> Said = new();
    protected readonly List<string> Warnings = new();
    protected readonly TableFiles Files;

    protected PersonTest()
    {
        Files = TableFiles.Install();
        NpcMgr.Running.Reset();
        Log.Written += Listen;
    }

    /// <summary>Loads the tables; call after replacing any.</summary>
    protected void Load()
    {
        var root = new Node("GameManager").AddBehaviour<GameManager>();
        Assert.True(root.InitializeData(), root.DataError);
    }

    protected static Character Player => NpcMgr.Running.Player;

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
        NpcMgr.Running.Reset();
        base.Dispose();
    }
}
