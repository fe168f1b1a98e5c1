using System.Text;

namespace Lorvane;

public sealed partial class Item
{
    /// <summary>
    /// Where the item can be had: shops, gathering, mines, the farm and ranch, hunting, battle loot and
    /// affection recipes, then the designers' own access text. Built each time a panel opens.
    /// </summary>
    public string GetAccessStr()
    {
        var sources = new List<string>();
        foreach (var trade in GameManager.GameDataIn.Trades)
        {
            if (trade is null) continue;
            foreach (var slot in trade.Slots)
            {
                if (slot?.Name == Name) sources.Add(ShopTitle(trade.GetTitle()));
            }
        }
        AddIf(sources, Array.IndexOf(HerbWindow.Fish0, Name) >= 0, HerbWindow.mapName[0]);
        AddIf(sources, Array.IndexOf(HerbWindow.Fish1, Name) >= 0, HerbWindow.mapName[1]);
        AddIf(sources, Array.IndexOf(FishWindow.Fish0, Name) >= 0, FishWindow.mapName[0] + "钓鱼");
        AddIf(sources, Array.IndexOf(FishWindow.Fish1, Name) >= 0, FishWindow.mapName[1] + "钓鱼");
        AddIf(sources, MineData.Data.Any(m => m.Items.Any(i => i.Key == Name) || m.ExtraItems.Any(i => i.Key == Name)), "挖矿(矿场老板)");
        AddIf(sources, InventoryMgr.GetItem(Name + "种子") is not null, "天天菜园(兰花)");
        AddIf(sources, RanchData.Data.Any(a => a.Items.Any(i => i.Key == Name)), "天天牧场(兰花)");
        AddIf(sources, HuntWindow.CanGetInHunt(Name), "打猎(王猎户)");
        foreach (var loot in GameManager.GameDataIn.BattleLoots ?? Array.Empty<BattleLootData>())
        {
            if (loot?.Items is null) continue;
            foreach (var entry in loot.Items)
            {
                if (entry?.Name == Name) sources.Add(loot.Name + "掉落");
            }
        }
        if (AffectionRecipeSource() is { } person) sources.Add(person);

        if (!string.IsNullOrEmpty(Access)) sources.Add(Access);
        if (sources.Count > 0) return string.Join("、", sources);
        bool inShop = ShopWindow.GetAllItem().Contains(this);
        bool inNews = OtherMgr.GetAllNewsItems().Contains(this);
        return "无" + (inShop && inNews ? "(可从交易行和江湖小报获取)" : inNews ? "(可从江湖小报获取)" : inShop ? "(可从交易行获取)" : "");
    }

    /// <summary>
    /// The selling tables one a line, a person's table with the first map that holds the person, then
    /// the designers' access text; "无" when there is nothing.
    /// </summary>
    public string GetAccessStrWithPlace()
    {
        var sb = new StringBuilder();
        foreach (var trade in GameManager.GameDataIn.Trades)
        {
            if (trade is null) continue;
            foreach (var slot in trade.Slots)
            {
                if (slot?.Name != Name) continue;
                string title = trade.GetTitle();
                sb.Append(title);
                if (NpcMgr.GetInNpc(title) is not null && FirstMapOf(title) is { } map) sb.Append('(').Append(map).Append(')');
                sb.Append('\n');
            }
        }
        if (!string.IsNullOrEmpty(Access)) sb.Append(Access).Append('\n');
        return sb.Length == 0 ? "无" : sb.ToString(0, sb.Length - 1);
    }

    // Two services are known to players by who runs them, not by their table's title.
    private static string ShopTitle(string title) => title switch
    {
        "历练兑换" => "冒险兑换(古玲玲)",
        "白虎堂" => "白虎堂(铁手无情)",
        _ => title,
    };

    private static void AddIf(List<string> sources, bool found, string source)
    {
        if (found) sources.Add(source);
    }

    /// <summary>The first person whose affection rewards teach this dish or medicine, with where.</summary>
    private string? AffectionRecipeSource()
    {
        string? recipe = SubType switch
        {
            ItemSubType.Food => "食谱：" + Name,
            ItemSubType.Medicine => "配方：" + Name,
            _ => null,
        };
        if (recipe is null || InventoryMgr.GetItem(recipe) is null) return null;
        foreach (var feeling in GameManager.GameDataIn.Feelings ?? Array.Empty<FeelingData>())
        {
            if (feeling?.Rewards is null) continue;
            if (feeling.Rewards.Any(r => r?.Reward?.Items?.Any(i => i?.Key == recipe) == true))
                return feeling.Name + (SubType == ItemSubType.Food ? "处获取食谱" : "处获取配方");
        }
        return null;
    }

    private static string? FirstMapOf(string person) =>
        GameManager.GameDataIn.Map.Find(m => m?.Content?.Any(c => c?.Type == MapContentType.Npc && c.Name == person) == true)?.Name;
}
