using BenchmarkDotNet.Attributes;
using Lorvane.Platform;

namespace Lorvane.Bench;

/// <summary>
/// Loading a large game from its slot as the save window does: the slot read, deciphered and checked,
/// then the world built from it as the new main scene's root does, against the bare work of reading
/// the slot and turning its text into a game once. The goal is the load within 1.3 times the bare work:
/// the document is read once, and the repairs and the placing in the scene stay small beside it.
/// </summary>
[MemoryDiagnoser]
public class LoadBenchmark
{
    private const string Slot = "档1";

    /// <summary>The game of the save benchmark, and ten times it.</summary>
    [Params(1, 10)]
    public int Scale;

    private HeadlessHost host = null!;
    private GameManager root = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "lorvane-bench-load"));
        // The main scene the load asks for is a bare one here: the root and the world stay from scene to scene.
        SceneManager.Register(GameScenes.Main, _ => { });
        root = new Node("GameManager").AddBehaviour<GameManager>();
        if (!root.InitializeData()) throw new InvalidOperationException(root.DataError);
        root.Node.DontDestroyOnLoad();
        new Node("WorldMgr").AddBehaviour<WorldMgr>().Node.DontDestroyOnLoad();
        new Node("UIScene").AddBehaviour<UIScene>().Node.DontDestroyOnLoad();
        var game = SaveBenchmark.LargeGame(Scale);
        game.SceneName = "青石镇";
        // The player of the starter game carrying the large game's bag and pieces.
        var player = UtilityHelper.NewT(GameManager.GameDataIn.Character);
        player.ItemList.AddRange(game.Character.ItemList);
        player.EquipList.AddRange(game.Character.EquipList);
        game.Character = player;
        GameManager.SaveDataRT = game;
        if (root.SaveGame(Slot, false, false) != SaveFileStatus.Ok) throw new InvalidOperationException("the slot could not be written");
        Load();
        FinishSceneSwitch();
        // Saved again from the running game, as a player's slot is: it holds the table's persons too.
        if (root.SaveGame(Slot, false, false) != SaveFileStatus.Ok) throw new InvalidOperationException("the slot could not be written");
        Load();
        FinishSceneSwitch();
        if (!root.IsLoaded || GameManager.SaveDataRT.Npc.Count < 400 * Scale || GameManager.Player.EquipList.Count < 200 * Scale)
            throw new InvalidOperationException("the slot did not load");
    }

    [Benchmark(Baseline = true, Description = "read and decipher the slot, deserialise it once (bare)")]
    public int Bare()
    {
        if (SaveFile.Read(Slot, out string? text) != SaveFileStatus.Ok) throw new InvalidOperationException("the slot could not be read");
        return UtilityHelper.Deserialize<SaveData>(text!).Npc.Count;
    }

    [Benchmark(Description = "LoadGame, then the world built from the slot")]
    public bool Load()
    {
        if (GameManager.LoadGame(Slot) != SaveFileStatus.Ok) throw new InvalidOperationException("the slot could not be loaded");
        root.InitializeWorld();
        return root.IsLoaded;
    }

    /// <summary>
    /// The scene switch each load asked for, run out of the timing so loads do not queue up. The bare
    /// read has it too (with nothing to do), so both run one call an iteration and their ratio is read alike.
    /// </summary>
    [IterationCleanup]
    public void FinishSceneSwitch()
    {
        for (int i = 0; i <= SceneManager.LoadFrames && SceneManager.IsLoading; i++) host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => Engine.Reset();
}
