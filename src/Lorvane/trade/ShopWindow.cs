/*
 * Picks the items the trading house may offer and shows its window. Offerable first gathers the
 * names that restocking trade tables sell, then filters the item table against them. The window
 * half is built by the template registered in Register, and Open creates it from there. Awake
 * fills in the day and the help button, then UpdateUI makes one cell for each slot of the saved
 * TradeBankData that has stock.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The trading house.</summary>
public sealed partial class ShopWindow : Behaviour
{
    /// <summary>
    /// The items the trading house may offer, in table order: never what a restocking trade table
    /// sells, and by type otherwise (materials and seeds always, the rest unless barred from trade).
    /// </summary>
    public static List<Item> GetAllItem() => Offerable(GameManager.GameDataIn.Trades, GameManager.GameDataIn.Item);

    /// <summary>The same rule over any tables, for the content check.</summary>
    public static List<Item> Offerable(IEnumerable<TradeData?> trades, IEnumerable<Item?> items)
    {
        var restocked = new HashSet<string>();
        foreach (var trade in trades)
        {
            // The bound matches TradeData.NeverRefresh: a table with 9998 still counts, one with
            // 9999 is skipped, so an item sold only by tables that never restock can still be
            // offered here.
            if (trade is null || trade.RefreshTime > 9998) continue;
            foreach (var slot in trade.Slots ?? new())
            {
                // Type 0 is an item slot. One-time offers and slots of equipment, skills or
                // manuals do not bar an item of the same name.
                if (slot is not null && slot.CanRefresh && slot.Type == 0) restocked.Add(slot.Name);
            }
        }
        var result = new List<Item>();
        foreach (var item in items)
        {
            if (item is null || restocked.Contains(item.Name)) continue;
            bool free = !item.HasFlag("不可交易");
            // Seeds pass even when flagged 不可交易, and a GuaJiCard goes by its 挂机种类 value alone,
            // whatever the flag. A book needs both the Null subtype and no flag, and types not
            // listed are refused.
            bool offered = item.ItemType switch
            {
                ItemType.CONSUME => free,
                ItemType.MATERIAL => true,
                ItemType.BOOK => item.SubType == ItemSubType.Null && free,
                ItemType.OTHER => item.SubType switch
                {
                    ItemSubType.Seed => true,
                    ItemSubType.GuaJiCard => item.GetEffectData("挂机种类") == "战斗",
                    _ => free,
                },
                _ => false,
            };
            if (offered) result.Add(item);
        }
        return result;
    }
}

/// <summary>The trading house's window: its offers in stock, the day of the next reroll and the help.</summary>
public sealed partial class ShopWindow
{
    public const string TemplateName = "ShopWindow";
    public const float W = 1240, H = 880;
    public const string HelpText = "交易行每5天会刷新一次，里面会更新各种稀有的物品，所有商品都可用金钱购买，售价为正常的1.5倍";

    public required Node Content;

    /// <summary>Makes one cell under the list.</summary>
    public required Func<Node, ShopGrid> Grid;

    public required UiButton helpBtn, closeBtn;
    public required UiText timeText, titleText;

    public static void Register() => TemplateRegistry.Register(TradeTableLook.Bundle, TemplateName, Build);

    public static ShopWindow? Open() =>
        UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<ShopWindow>();

    private static Node Build(Node? parent)
    {
        var (box, title, close, back) = TradeTableLook.Window(parent, TemplateName, W, H);
        var n = box.Node;
        title.Text = "交易行";
        var time = TradeTableLook.Caption(n, "", 50, 90, 600, "timeText");
        var help = StoryWindowLook.Button(n, "帮助", W - 50 - 160, 86, 160, 52, ButtonSoundType.Normal, "helpBtn");
        var list = TradeTableLook.Grid(n, 50, 156, W - 100, H - 156 - 40, "Content");
        n.AddBehaviour(new ShopWindow { Content = list, Grid = ShopGrid.Create, helpBtn = help, closeBtn = close, timeText = time, titleText = title });
        n.AddBehaviour(back);
        return n;
    }

    protected internal override void Awake()
    {
        timeText.Text = "下次刷新:第" + NextRefreshDay(GameManager.SaveDataRT.Time.Day) + "天";
        helpBtn.OnClick += ShowHelp;
        UpdateUI();
    }

    public void ShowHelp() => MessageHelper.ShowBigTip(HelpText, 0);

    public void UpdateUI()
    {
        // The old cells go first, or a second call would list each offer twice.
        UtilityHelper.DestroyChilds(Content, true);
        foreach (var slot in GameManager.SaveDataRT.TradeBankData.Slots)
        {
            // The pattern drops null slots as well as those at zero or below, so a sold-out offer
            // disappears here, while TradeCommonWindow lists it last.
            if (slot is not { Num: > 0 }) continue;
            var cell = Grid(Content);
            cell.Node.SetActive(true);
            cell.UIInit(slot, this);
        }
        Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }
}
