using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Items;

/// <summary>
/// The bags on the drawing host over the shipped bundles and tables: a screen root, a game root with
/// an empty bag the test fills, the notices and sounds told, and the warnings of the stand-ins.
/// </summary>
public abstract class BagWindowTest : UiTest
{
    protected readonly List<Told> Said = new();
    protected readonly List<string> Warnings = new();

    protected BagWindowTest(GpuHost host) : base(host)
    {
        var loader = AssetBundleLoaderMgr.Instance;
        if (!Host.Run(_ => loader.IsInit))
        {
            Host.Run(_ => Engine.StartRoutine(loader.InitAsync(0)));
            Assert.True(Host.FramesUntil(() => loader.IsInit), "the start-up bundles did not load");
        }
        On(() =>
        {
            UIMain.Create();
            new Node("Audio").AddBehaviour<AudioMgr>();
            var game = new Node("GameManager").AddBehaviour<GameManager>();
            Assert.True(game.InitializeData(), game.DataError);
            GameManager.Player.Id = -99;
            GameManager.Player.Level = 12;
            GameManager.Player.Money = 0;
            MessageHelper.Sink = Said;
            Log.Written += Listen;
        });
    }

    private void Listen(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning) Warnings.Add(entry.Message);
    }

    protected static GameManager Root => GameManager.Instance!;

    protected static Character Player => GameManager.Player;

    protected static SystemData Settings => GameManager.SystemData;

    protected ItemWindow OpenItems()
    {
        var window = On(() => UIMain.OpenCacheWindow("Item")!.GetBehaviour<ItemWindow>()!);
        Host.Frames(2);
        return window;
    }

    protected EquipWindow OpenEquips()
    {
        var window = On(() => UIMain.OpenCacheWindow("Equip")!.GetBehaviour<EquipWindow>()!);
        Host.Frames(2);
        return window;
    }

    /// <summary>The cell shown for an entry, after the grid has laid out.</summary>
    protected T CellOf<T>(VirtualList grid, int index) where T : class =>
        On(() => grid.CellFor(index)?.GetBehaviour<T>()) ?? throw new InvalidOperationException($"entry {index} has no cell in view");

    protected List<string> TakeSaid() => On(() =>
    {
        var said = Said.Select(t => t.ToString()).ToList();
        Said.Clear();
        return said;
    });

    /// <summary>The open windows of a kind on the normal layer.</summary>
    protected List<T> Open<T>() where T : Behaviour => On(() =>
        UIMain.NormalTrans!.Children.Where(c => c.ActiveSelf && !c.IsDestroyPending && !c.IsDestroyed)
            .Select(c => c.GetBehaviour<T>()).OfType<T>().ToList());

    /// <summary>Closes every open action menu, as a click on its backdrop would.</summary>
    protected void CloseMenus()
    {
        foreach (var menu in Open<BoxWindow>()) On(() => UISimpleBackground.Close(menu.Node));
        Host.Frames(1);
    }

    protected int StandIns(string operation) => On(() => Warnings.Count(w => w.StartsWith(operation + " is not in the game yet", StringComparison.Ordinal)));

    public override void Dispose()
    {
        On(() =>
        {
            Log.Written -= Listen;
            if (MessageHelper.Sink == Said) MessageHelper.Sink = null;
        });
        base.Dispose();
    }
}
