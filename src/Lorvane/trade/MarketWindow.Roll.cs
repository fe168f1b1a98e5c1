using Lorvane.Platform;

namespace Lorvane;

public sealed partial class MarketWindow
{
    /// <summary>Goods offered each day, and how many of them may rise or fall on one day.</summary>
    public const int DailyOffers = 5, EventBudget = 4;

    /// <summary>A good's rise chance, the bound below which it falls instead, and its band of rise factors.</summary>
    public readonly record struct Swing(float Rise, float Fall, float RiseLow, float RiseHigh);

    public static Swing SwingOf(string name) => name switch
    {
        "纸张" => new(0.15f, 0.45f, 1.7f, 2.1f),
        "丝绸" => new(0.15f, 0.4f, 1.4f, 1.8f),
        "胭脂" => new(0.3f, 0.45f, 1.35f, 1.6f),
        "古玩" => new(0.03f, 0.5f, 1.4f, 1.85f),
        "茶叶" => new(0.25f, 0.5f, 1.31f, 1.7f),
        "名酒" => new(0.3f, 0.6f, 1.35f, 1.65f),
        "首饰" => new(0.15f, 0.4f, 1.45f, 1.9f),
        "米" => new(0.3f, 0.6f, 1.4f, 1.7f),
        _ => new(0, 0, 1, 1),
    };

    /// <summary>The eight goods the market knows, in the order their texts are written.</summary>
    public static readonly IReadOnlyList<string> Goods = new[] { "纸张", "丝绸", "胭脂", "古玩", "茶叶", "名酒", "首饰", "米" };

    /// <summary>
    /// Rolls today's five offers, no good twice: each may rise or fall sharply while the day's budget
    /// of such swings lasts, else it moves a tenth either way.
    /// </summary>
    public static void MarketNew()
    {
        var offers = GameManager.SaveDataRT.MarketGoods;
        offers.Clear();
        var goods = GameManager.GameDataIn.Markets ?? Array.Empty<MarketGoodsData>();
        var left = Enumerable.Range(0, goods.Length).ToList();
        int budget = EventBudget;
        for (int i = 0; i < DailyOffers && left.Count > 0; i++)
        {
            int index = left[GameRandom.Range(0, left.Count)];
            left.Remove(index);
            var good = goods[index];
            if (good is null) continue;
            float v = GameRandom.Value;
            var swing = SwingOf(good.Name);
            float factor;
            if (budget > 0 && v < swing.Rise)
            {
                factor = GameRandom.Range(swing.RiseLow, swing.RiseHigh);
                budget--;
            }
            else if (budget > 0 && v < swing.Fall)
            {
                factor = GameRandom.Range(0.4f, 0.79f);
                budget--;
            }
            else factor = GameRandom.Range(0.9f, 1.1f);
            offers.Add(new MarketGoodsData { Name = good.Name, Price = (int)(good.Price * factor) });
        }
    }

    /// <summary>The base price of a good; 0 for a good the design list lacks.</summary>
    public static int BasePrice(string name) => GameManager.GameDataIn.Markets?.FirstOrDefault(g => g?.Name == name)?.Price ?? 0;

    /// <summary>The report's lines of today's sharp rises and falls, or the calm line.</summary>
    public static string Report()
    {
        var text = new System.Text.StringBuilder();
        foreach (var offer in GameManager.SaveDataRT.MarketGoods)
        {
            float b = BasePrice(offer.Name);
            if (offer.Price >= b * 1.3f) text.Append(RiseLine(offer.Name));
            else if (offer.Price <= b * 0.8f) text.Append(FallLine(offer.Name));
        }
        return text.Length == 0 ? CalmText : text.ToString();
    }

    public const string CalmText = "\n今天市场平稳。", ReportTitle = "行情";

    public static string RiseLine(string name) => name switch
    {
        "纸张" => "当朝文学大家的作品甫一问世，豪贵之家竞相传写，一时间<color=green>纸张</color>供不应求，洛阳纸贵。\n\n",
        "丝绸" => "能人刺绣，技艺精湛，产品出口名扬海外，<color=green>丝绸</color>产业蓬勃发展。\n\n",
        "胭脂" => "西湖举办洛神大会，吸引无数女子参加，<color=green>胭脂</color>商人趁机提价。\n\n",
        "古玩" => "当今圣上爱好古董，号令天下收集进贡，大量古董被征收入宫，<color=green>古玩</color>市价大涨。\n\n",
        "茶叶" => "阴雨连绵耽误茶农采茶，<color=green>茶叶</color>产量不足，价格上涨。\n\n",
        "名酒" => "借问酒家何处有，牧童遥指杏花村。酒文化深入人心，一壶<color=green>名酒</color>就能卖出好价。\n\n",
        "首饰" => "奢侈之风盛行，女子以披金戴银为美，<color=green>首饰</color>价格大涨。\n\n",
        "米" => "江南地区水灾严重，粮食严重减产，<color=green>米</color>价水涨船高。\n\n",
        _ => "",
    };

    public static string FallLine(string name) => name switch
    {
        "纸张" => "黄土高原的树林遭到大肆开发，大量<color=red>纸张</color>涌入市场，供大于求，纸价下跌。\n\n",
        "丝绸" => "朴素之风在豪贵之家兴起，大户多穿粗布短褐，<color=red>丝绸</color>需求急剧下降，商人无奈降价。\n\n",
        "胭脂" => "东施效颦引得众人反感，<color=red>胭脂</color>等化妆品亦被嫌弃，商人纷纷降价处理。\n\n",
        "古玩" => "前朝大墓被无意发掘，无数古董流传出来，<color=red>古玩</color>市场受到冲击。\n\n",
        "茶叶" => "西方洋人在坊市大量收茶，引得世人投资茶市场，但洋人采购有限，造成<color=red>茶叶</color>大量堆积，价格下跌。\n\n",
        "名酒" => "各地名酒商家竞争激烈，不择手段者往酒里大幅掺水，买家品之如同白水，纷纷改从家庭作坊购买米酒，<color=red>名酒</color>一时无人问津。\n\n",
        "首饰" => "南洋运来大量珍珠宝石，寻常金银<color=red>首饰</color>与之相比黯然失色，无力与之竞争，只能降价。\n\n",
        "米" => "新任巡察使上任之初，体恤民情，开闸放粮，<color=red>米</color>价大跌。\n\n",
        _ => "",
    };

    /// <summary>The day's report in the letter window.</summary>
    public void MarketDetail() => InteractUtility.CreateLetter(ReportTitle, Report(), null, true);
}
