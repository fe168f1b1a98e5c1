using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// A person's or a service's trade table: its offers in stock first, each bought through a quantity
/// dialog. Opening a table brings it up to its design and restocks it when its time has come.
/// </summary>
public sealed class TradeCommonWindow : Behaviour
{
    public const string TemplateName = "TradeCommonWindow";
    public const float W = 1240, H = 880;

    public required UiText titleText;
    public required Node content;

    /// <summary>Makes one cell under the list.</summary>
    public required Func<Node, TradeCommonGrid> grid;

    public required UiButton closeBtn;

    /// <summary>The table shown; none when no table had the name.</summary>
    public TradeData? thisData;

    public static void Register() => TemplateRegistry.Register(TradeTableLook.Bundle, TemplateName, Build);

    /// <summary>Opens the first saved table of that name; a name no table has opens an empty window.</summary>
    public static TradeCommonWindow? Open(string name)
    {
        var window = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<TradeCommonWindow>();
        if (window is null) return null;
        var table = GameManager.SaveDataRT.Trades.FirstOrDefault(t => t?.Name == name);
        if (table is null) Log.Warning($"there is no trade table '{name}'; its window stays empty");
        else window.UIInit(table);
        return window;
    }

    private static Node Build(Node? parent)
    {
        var (box, title, close, back) = TradeTableLook.Window(parent, TemplateName, W, H);
        var n = box.Node;
        var list = TradeTableLook.Grid(n, 50, 100, W - 100, H - 100 - 40).Named("content");
        n.AddBehaviour(new TradeCommonWindow { titleText = title, content = list, grid = TradeCommonGrid.Create, closeBtn = close });
        n.AddBehaviour(back);
        return n;
    }

    public void UIInit(TradeData data)
    {
        data.CheckData();
        if (data.IsDue(GameManager.SaveDataRT.Time)) data.Refresh();
        thisData = data;
        UpdateUI();
    }

    /// <summary>Titles come from the save and show as written; the hours left to the restock follow.</summary>
    public static string Title(TradeData data, TimeData now)
    {
        string title = PersonFeedback.PlainName(data.GetTitle());
        if (data.RefreshTime < TradeData.NeverRefresh) title += "(" + (data.RefreshTime - data.HoursSinceRefresh(now)) + "时)";
        return title;
    }

    public void UpdateUI()
    {
        if (thisData is not { } data) return;
        titleText.Text = Title(data, GameManager.SaveDataRT.Time);
        UtilityHelper.DestroyChilds(content, true);
        var slots = data.Slots.Where(s => s is not null).ToList();
        foreach (var slot in slots.Where(s => s.Num > 0).Concat(slots.Where(s => s.Num <= 0)))
        {
            var cell = grid(content);
            cell.Node.SetActive(true);
            cell.UIInit(slot, data);
        }
        content.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }
}
