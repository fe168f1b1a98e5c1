namespace Lorvane.Platform.Dialogue;

/// <summary>A loaded chart in the running game: its variables' values and the runs of its blocks.</summary>
public sealed class Flowchart
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly List<BlockRun> runs = new();

    internal Flowchart(Chart chart, DialogueSystem system)
    {
        Chart = chart;
        System = system;
        foreach (var (name, value) in chart.Variables) values[name] = value;
    }

    public Chart Chart { get; }

    public DialogueSystem System { get; }

    public string Name => Chart.Name;

    public bool HasBlock(string name) => Chart.FindBlock(name) is not null;

    /// <summary>The description of a block (the talk window's option label), or "" when it has none.</summary>
    public string GetBlockDescription(string name) => Chart.FindBlock(name)?.Description ?? "";

    public string GetStringVariable(string name) => values.GetValueOrDefault(name, "");

    /// <summary>Sets a declared variable; a name the chart does not declare is a content mistake worth a warning.</summary>
    public void SetStringVariable(string name, string value)
    {
        if (!values.ContainsKey(name))
        {
            Log.Warning($"chart '{Name}' has no variable '{name}'");
            return;
        }
        values[name] = value ?? "";
    }

    /// <summary>Starts a block; the run goes on across frames after this returns. Null when there is no such block.</summary>
    public BlockRun? ExecuteBlock(string name)
    {
        var block = Chart.FindBlock(name);
        if (block is null) return null;
        runs.RemoveAll(r => !r.IsRunning);
        var run = new BlockRun(this, block);
        runs.Add(run);
        run.Start();
        return run;
    }

    public bool IsRunning(string block) => runs.Exists(r => r.IsRunning && r.Block.Name == block);

    public void StopAllBlocks()
    {
        foreach (var run in runs.ToArray()) run.Stop();
        runs.Clear();
    }

    internal string Fill(TextTemplate text) => text.Fill(GetStringVariable);

    internal void Assign(string name, string value) => values[name] = value;
}
