using BenchmarkDotNet.Attributes;
using Lorvane.Platform;
using Lorvane.Platform.Desktop;
using Microsoft.Xna.Framework;

namespace Lorvane.Bench;

/// <summary>
/// The item bag at full size on the real renderer, with 100 stacks and with 10,000: one frame scrolled by
/// a screen, and the bag opened again (it refills and sorts its stacks) with its first frame. Only the
/// cells in view exist, so the goal is the large bag within 1.25 times the small, for both.
/// </summary>
[MemoryDiagnoser]
public class BagFrameBenchmark
{
    [Params(100, 10_000)]
    public int Stacks;

    private LorvaneGame game = null!;
    private ItemWindow window = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = BagBench.RealRenderer("lorvane-bench-bag");
        BagBench.FillBag(Stacks);
        window = UIMain.OpenCacheWindow("Item")!.GetBehaviour<ItemWindow>()!;
        for (int i = 0; i < 3; i++) game.RunOneFrame();
    }

    [Benchmark(Description = "item bag: scroll one screen, update and draw")]
    public void ScrollOneScreen()
    {
        // Down a screen and back again: every frame brings a whole screen of cells into view, in both bags.
        var scroll = window.grid.Scroll;
        scroll.Offset = new Vector2(0, scroll.Offset.Y > 0 ? 0 : scroll.ViewportSize.Y);
        game.RunOneFrame();
    }

    [Benchmark(Description = "item bag: open it (refill, sort), update and draw")]
    public void OpenAgain()
    {
        window.Node.SetActive(false);
        UIMain.OpenCacheWindow("Item");
        game.RunOneFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Engine.Reset();
        game.Dispose();
    }
}

/// <summary>
/// Refilling and sorting 10,000 stacks (by rarity) and 10,000 pieces (quality, then an attribute, then
/// the slot) as the bags do on every change, against a bare List.Sort of the same records by the same
/// keys read in the comparison. Goal: within 2 times the bare sort.
/// </summary>
[MemoryDiagnoser]
public class BagSortBenchmark
{
    private const int Count = 10_000;
    private List<Item> records = null!;
    private List<Equip> pieces = null!;
    private readonly List<ItemSave> items = new();
    private readonly List<Equip> equips = new();

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost(Path.Combine(Path.GetTempPath(), "lorvane-bench-bagsort"));
        BagBench.GameRoot();
        BagBench.FillBag(Count);
        BagBench.FillEquips(Count);
        records = GameManager.Player.ItemList.Select(e => InventoryMgr.GetItem(e.Name)!).ToList();
        pieces = GameManager.Player.EquipList.ToList();
    }

    [Benchmark(Baseline = true, Description = "bare List.Sort of 10,000 item records by rarity, type, subtype")]
    public int BareItemSort()
    {
        var list = records.ToList();
        list.Sort((a, b) =>
        {
            int c = a.Quality.CompareTo(b.Quality);
            if (c != 0) return c;
            c = a.ItemType.CompareTo(b.ItemType);
            return c != 0 ? c : a.SubType.CompareTo(b.SubType);
        });
        return list.Count;
    }

    [Benchmark(Description = "item bag: refill and sort 10,000 stacks by rarity")]
    public int ItemRefill()
    {
        items.Clear();
        items.AddRange(GameManager.Player.ItemList);
        BagSort.Items(items, 1);
        return items.Count;
    }

    [Benchmark(Description = "bare List.Sort of 10,000 pieces by quality, attack, slot")]
    public int BareEquipSort()
    {
        var list = pieces.ToList();
        list.Sort((a, b) =>
        {
            int c = a.Quality.CompareTo(b.Quality);
            if (c != 0) return c;
            c = a.GetAttributeValue("攻击").CompareTo(b.GetAttributeValue("攻击"));
            return c != 0 ? c : a.EquipType.CompareTo(b.EquipType);
        });
        return list.Count;
    }

    [Benchmark(Description = "equipment bag: refill and sort 10,000 pieces (sort 4, attack order)")]
    public int EquipRefill()
    {
        equips.Clear();
        equips.AddRange(GameManager.Player.EquipList);
        BagSort.Equips(equips, 4, 3);
        return equips.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => Engine.Reset();
}

internal static class BagBench
{
    /// <summary>The desktop host offscreen at full size with a screen root, a game root and the start-up bundles loaded.</summary>
    public static LorvaneGame RealRenderer(string dataFolder)
    {
        Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
        Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");
        Services.Files = new DiskFileSystem(Path.Combine(AppContext.BaseDirectory, "content"), Path.Combine(Path.GetTempPath(), dataFolder));
        var game = new LorvaneGame(new HostOptions { VirtualClock = true, Width = 1920, Height = 1080 });
        game.RunOneFrame();
        UIMain.Create();
        GameRoot();
        Engine.StartRoutine(AssetBundleLoaderMgr.Instance.InitAsync(0));
        for (int i = 0; i < 600 && !AssetBundleLoaderMgr.Instance.IsInit; i++) game.RunOneFrame();
        return game;
    }

    public static void GameRoot()
    {
        var root = new Node("GameManager").AddBehaviour<GameManager>();
        if (!root.InitializeData()) throw new InvalidOperationException(root.DataError);
        GameRandom.Seed(7);
    }

    /// <summary>Stacks of every starter item in turn, as many as asked.</summary>
    public static void FillBag(int stacks)
    {
        var all = GameManager.GameDataIn.Item;
        var bag = GameManager.Player.ItemList;
        for (int i = 0; i < stacks; i++) bag.Add(new ItemSave { Name = all[i % all.Count].Name, Num = 1 + i % 9 });
    }

    public static void FillEquips(int count)
    {
        var all = GameManager.GameDataIn.Equip;
        var qualities = Enum.GetValues<ObjectQuality>();
        for (int i = 0; i < count; i++)
        {
            if (InventoryMgr.CreateEquipment(all[i % all.Count].Name, qualities[i / all.Count % qualities.Length], null) is { } piece)
                GameManager.Player.EquipList.Add(piece);
        }
    }
}
