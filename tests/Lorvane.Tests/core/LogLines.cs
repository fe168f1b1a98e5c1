using Lorvane.Platform;

namespace Lorvane.Tests.Core;

/// <summary>Collects what is logged while it lives; the log's event is static, so it must let go after the test.</summary>
internal sealed class LogLines : IDisposable
{
    public LogLines() => Log.Written += Entries.Add;

    public List<LogEntry> Entries { get; } = new();

    public IEnumerable<string> Messages => Entries.Select(e => e.Message);

    public void Dispose() => Log.Written -= Entries.Add;
}

/// <summary>Collects what the notice service tells the player while it lives, each with its kind.</summary>
internal sealed class ToldLines : IDisposable
{
    public ToldLines() => MessageHelper.Sink = Entries;

    public List<Told> Entries { get; } = new();

    public void Dispose()
    {
        if (MessageHelper.Sink == Entries) MessageHelper.Sink = null;
    }
}
