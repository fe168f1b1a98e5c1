using System.Text;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The farm: ten free plots and five more for money. A sown plot grows on the real clock, also while
/// the game is closed, and is harvested by hand.
/// </summary>
public sealed partial class FarmWindow : Behaviour
{
    public const string TemplateName = "FarmWindow", Title = "天天菜园";

    public required Node Content;

    /// <summary>Makes one plot cell under the plots.</summary>
    public required Func<Node, FarmGrid> Grid;

    public required Platform.Ui.UiButton helpBtn;
    public FarmData data = new();
    public required Platform.Ui.UiText titleText;

    /// <summary>Built once: it lists every seed of the table, which does not change while the window is open.</summary>
    private string helpText = "";

    public static FarmWindow? Open(FarmData farm, string title)
    {
        var window = DialogTemplates.Create<FarmWindow>(TemplateName, UIMain.NormalTrans);
        window?.UIInit(farm, title);
        return window;
    }

    protected internal override void Awake()
    {
        helpText = HelpText();
        helpBtn.OnClick += () => MessageHelper.ShowBigTip(helpText);
    }

    public void UIInit(FarmData farm, string title)
    {
        titleText.Text = title;
        data = farm;
        UpdateUI();
    }

    /// <summary>Sown plots in sowing order, then the free plots, then the locked ones.</summary>
    public void UpdateUI()
    {
        UtilityHelper.DestroyChilds(Content, true);
        var (_, empty, locked) = data.CellCounts();
        foreach (var plot in data.Grids) Grid(Content).UIInit(this, plot, false);
        for (int i = 0; i < empty; i++) Grid(Content).UIInit(this, null, false);
        for (int i = 0; i < locked; i++) Grid(Content).UIInit(this, null, true);
        Content.GetBehaviour<Platform.Ui.LayoutGroup>()?.RebuildNow();
    }

    /// <summary>Sows the seed into a new plot. A seed that says nothing readable about what it grows is not sown and stays in the bag.</summary>
    public bool AddNew(Item? seed)
    {
        if (seed is null) return false;
        if (data.Grids.Count >= FarmData.GetMaxCount(Math.Clamp(data.Level, 0, FarmData.MaxLevel))) return false;
        if (!FarmData.TrySeed(seed, out string product, out int num, out int seconds))
        {
            Log.Warning($"the seed '{seed.Name}' does not say what it grows (种子 '{seed.GetEffectData(FarmData.ProductKey)}', 种植收获 '{seed.GetEffectData(FarmData.YieldKey)}', 种植时间 '{seed.GetEffectData(FarmData.TimeKey)}'); it stays in the bag");
            return false;
        }
        if (!GameManager.Root.ItemCheck(seed.Name, 1, true)) return false;
        GameManager.Root.AddItem(seed.Name, -1, false);
        data.Grids.Add(FarmData.Sow(product, num, seconds));
        UpdateUI();
        return true;
    }

    /// <summary>Harvests a ripe plot: its yield into the bag with a notice, and the plot is free again.</summary>
    public void Get(FarmGridData plot)
    {
        if (!RealClock.IsDue(plot.EndTime) || !data.Grids.Remove(plot)) return;
        if (plot.Name is { Length: > 0 } name && plot.Num > 0) MyHelper.AddItem(name, plot.Num, true);
        UpdateUI();
    }

    /// <summary>Unlocks the next plot for money, after asking.</summary>
    public void AskUnlock()
    {
        if (data.Level >= FarmData.MaxLevel) return;
        int price = FarmData.GetUnlockPrice(data.Level + 1);
        MessageHelper.ShowConfirm("解锁新的栏位需要花费" + price + "金钱", () => Unlock(price));
    }

    public void Unlock(int price)
    {
        if (data.Level >= FarmData.MaxLevel || !MyHelper.CheckMoney(price, true)) return;
        MyHelper.AddMoney(-price, true);
        MessageHelper.ShowInfo("解锁栏位成功");
        data.Level++;
        UpdateUI();
    }

    public const string Fertiliser = "肥料";

    /// <summary>Seeds of the table the picker may offer: one that grows nothing readable is left out.</summary>
    public static List<string> SeedNames()
    {
        var names = new List<string>();
        foreach (var seed in FarmData.AllSeeds())
        {
            if (FarmData.TrySeed(seed, out _, out _, out _)) names.Add(seed.Name);
            else if (InventoryMgr.GetItemNum(seed.Name) > 0) EstateNotes.Once("seed:" + seed.Name, () => Log.Warning($"the seed '{seed.Name}' does not say what it grows; it is not offered and stays in the bag"));
        }
        return names;
    }

    public static string HelpText()
    {
        var text = new StringBuilder(StringHelper.Orange("种菜指南："));
        text.Append("\n初始有10个栏位可用于种菜，种子可在兰花杂货购买。\n当前可获得的种子:");
        foreach (var seed in FarmData.AllSeeds()) text.Append(seed.ColorName()).Append('、');
        return text.ToString(0, text.Length - 1);
    }
}
