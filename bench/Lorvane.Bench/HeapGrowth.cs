using Lorvane.Platform;
using Lorvane.Platform.Dialogue;

namespace Lorvane.Bench;

/// <summary>
/// Whether memory stays flat over a long session: the managed heap after a full collection, measured
/// while the main scene is loaded again and again (each load reads every chart) and while the shipped
/// charts are parsed and checked again and again (as the content check and an author's edits do).
/// The goal is a flat heap: the last figure of each series within a few hundred kilobytes of the first.
/// Run: dotnet run -c Release --project bench/Lorvane.Bench -- heap [reloads] [parses]
/// </summary>
public static class HeapGrowth
{
    public static int Run(int reloads, int parses)
    {
        var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "lorvane-bench-heap"));
        GameScenes.Register();
        Console.WriteLine($"main scene loads: {reloads}");
        for (int i = 1; i <= reloads; i++)
        {
            SceneManager.LoadScene(GameScenes.Main);
            for (int f = 0; f < 3; f++) host.Step(1 / 60f);
            if (i == 1 || i % (reloads / 4) == 0) Console.WriteLine($"  after {i,5}: {Heap():F2} MB, {Engine.BehaviourCount} behaviours, {Log.Errors.Count} errors");
        }
        SceneManager.LoadScene(GameScenes.Title);
        host.Step(1 / 60f);
        Console.WriteLine($"chart parses, every snippet compiled: {parses}");
        string folder = ChartLibrary.DefaultFolder;
        for (int i = 1; i <= parses; i++)
        {
            var (_, errors) = ChartLibrary.Load(folder);
            if (errors.Count > 0) throw new InvalidOperationException(errors[0].ToString());
            if (i == 1 || i % (parses / 4) == 0) Console.WriteLine($"  after {i,5}: {Heap():F2} MB");
        }
        return 0;
    }

    private static double Heap() => GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
}
