using Lorvane.Platform;

namespace Lorvane.Bench;

/// <summary>
/// A long game in one process: a new game on the starter content, then day after day passed as the
/// bed does, with a frame between days. Every 100 days it prints the managed heap after a full
/// collection, the save's size as text and the longest lists of the save, to find what keeps growing.
/// Run with "dotnet run -c Release --project bench/Lorvane.Bench -- long-game 1000 [screen]".
/// </summary>
public static class LongGame
{
    /// <summary>
    /// The same on the real desktop host, drawn offscreen on its virtual clock: the fixture's save in
    /// the main scene, some frames after each day (60, a second, unless told), as a player who sleeps
    /// at once would see it.
    /// </summary>
    public static int RunDrawn(int days, int framesPerDay)
    {
        Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
        Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");
        string data = Path.Combine(Path.GetTempPath(), "lorvane-bench-long-game-drawn");
        Services.Files = new DiskFileSystem(Path.Combine(AppContext.BaseDirectory, "content"), data);
        using var game = new Lorvane.Platform.Desktop.LorvaneGame(new Lorvane.Platform.Desktop.HostOptions { VirtualClock = true, Width = 1280, Height = 720 });
        game.RunOneFrame();
        GameScenes.Register();
        GameManager.LoadStr = WorldShowcase.FixtureSave();
        SceneManager.LoadScene(GameScenes.Main);
        for (int i = 0; i < 3000 && GameManager.Instance?.IsLoaded != true; i++) game.RunOneFrame();
        if (GameManager.Instance?.IsLoaded != true) throw new InvalidOperationException("the main scene did not load");
        Console.WriteLine("day\theap KB\tsave KB\tlongest lists");
        for (int day = 0; day <= days; day++)
        {
            if (day % 100 == 0) Report(day);
            WorldMgr.Instance!.AddHour(24);
            for (int f = 0; f < framesPerDay; f++) game.RunOneFrame();
        }
        return 0;
    }

    public static int Run(int days, bool screen)
    {
        var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "lorvane-bench-long-game"));
        if (screen)
        {
            // The screen as the main scene has it: bundles, the screen root, the message log and the scene.
            var loader = AssetBundleLoaderMgr.Instance;
            Engine.StartRoutine(loader.InitAsync(0));
            host.StepUntil(() => loader.IsInit, 10_000);
        }
        var root = new Node("GameManager").AddBehaviour<GameManager>();
        if (!root.InitializeData()) throw new InvalidOperationException(root.DataError);
        new Node("WorldMgr").AddBehaviour<WorldMgr>();
        if (screen)
        {
            var main = UIMain.Create();
            NoticeTemplates.BuildMessageLog(main.m_LowerTrans, 40, 700, 620, 340);
            UIScene.Create(UIMain.LowerTrans!);
        }
        else new Node("UIScene").AddBehaviour<UIScene>();
        GameManager.LoadStr = UtilityHelper.Serialize(new SaveData
        {
            SceneName = "青石镇",
            Time = new TimeData(1, 8),
            Character = UtilityHelper.NewT(GameManager.GameDataIn.Character),
        });
        root.InitializeWorld();
        var world = WorldMgr.Instance!;
        Console.WriteLine("day\theap KB\tsave KB\tlongest lists");
        for (int day = 0; day <= days; day++)
        {
            if (day % 100 == 0) Report(day);
            world.AddHour(24);
            // A few seconds of frames, so the day's banner and notices come and go as they do in play.
            for (int f = 0; f < (screen ? 180 : 1); f++) host.Step(1 / 60f);
        }
        return 0;
    }

    private static int Count(Node n) => 1 + n.Children.Sum(Count);

    private static IEnumerable<string> Names(Node n) => n.Children.SelectMany(Names).Prepend(n.Parent?.Name + "/" + n.Name);

    private static void Report(int day)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long heap = GC.GetTotalMemory(true) / 1024;
        long save = UtilityHelper.Serialize(GameManager.SaveDataRT).Length / 1024;
        var lists = typeof(SaveData).GetFields()
            .Select(f => (f.Name, Count: f.GetValue(GameManager.SaveDataRT) is System.Collections.ICollection c ? c.Count : 0))
            .Concat(new (string Name, int Count)[] { ("Npc.ItemList", GameManager.SaveDataRT.Npc.Sum(n => n.ItemList.Count)), ("Npc.EquipList", GameManager.SaveDataRT.Npc.Sum(n => n.EquipList.Count)) })
            .OrderByDescending(l => l.Count).Take(6);
        Console.WriteLine($"{day}\t{heap}\t{save}\t{string.Join(", ", lists.Select(l => l.Name + "=" + l.Count))}");
        if (Environment.GetEnvironmentVariable("LONG_GAME_PROBE") is null) return;
        foreach (var asm in new[] { typeof(Engine).Assembly })
        {
            foreach (var type in asm.GetTypes())
            {
                foreach (var f in type.GetFields(System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic))
                {
                    if (f.FieldType.ContainsGenericParameters || type.ContainsGenericParameters) continue;
                    object? v;
                    try { v = f.GetValue(null); } catch { continue; }
                    if (v is System.Collections.ICollection c && c.Count > 20) Console.WriteLine($"   {type.Name}.{f.Name} = {c.Count}");
                }
            }
        }
        if (UIMain.Canvas is { } canvas)
        {
            Console.WriteLine($"   nodes under the screen: {Count(canvas)}");
            foreach (var g in Names(canvas).GroupBy(n => n).Where(g => g.Count() > 3)) Console.WriteLine($"   node '{g.Key}' x{g.Count()}");
        }
        foreach (var g in Log.Errors.GroupBy(e => e.Message).Take(5)) Console.WriteLine($"   error x{g.Count()}: {g.Key}");
    }
}
