using Lorvane.Platform;

namespace Lorvane;

/// <summary>The sect's affairs (salary by rank, pills for sect tokens) and the frontier's token exchanges.</summary>
public sealed partial class TalkWindow
{
    public const string SectKeeper = "铁手无常", SectText = "教内事项", SectMission = "魔教之路", SalaryTag = "魔教俸禄", SectToken = "日月神教令牌";
    public const int SalaryDays = 5, PillsStep = 4;

    /// <summary>A rank's salary: experience, money, and the pills by their counts.</summary>
    public sealed record Salary(string Rank, int Exp, int Money, int Wound, int Spirit, int Emperor);

    /// <summary>From the highest rank down; the last is every member's.</summary>
    public static readonly Salary[] Salaries =
    {
        new("日月神教长老", 5000, 10000, 5, 4, 3),
        new("风雷堂堂主", 3000, 5000, 4, 3, 2),
        new("日月神教弟子", 1500, 3000, 3, 2, 1),
    };

    /// <summary>The salary's pills: the first two by the rank's wound count, the next two by its spirit count, the last by its emperor count.</summary>
    public static readonly string[] SalaryPills = { "天香断续胶", "白云熊胆丸", "九转彤云丹", "六阳正气丹", "六味帝皇丸" };

    public static readonly (string Pill, int Price)[] SectPills = { ("三尸脑神丹", 60), ("三尸脑神解", 40) };

    public static Salary Rank() =>
        Array.Find(Salaries, s => GameManager.Player.GetTitle(s.Rank) is not null) ?? Salaries[^1];

    private static void SectAffairs()
    {
        var rank = Rank();
        var options = new List<string> { "领取俸禄(" + rank.Rank + ")" };
        if (Step(SectMission, PillsStep)) options.AddRange(SectPills.Select(p => "兑换" + p.Pill + "(" + p.Price + "神教令牌)"));
        options.Add(LeaveText);
        int count = options.Count;
        DialogMgr.Instance?.CreateOptions(options, i =>
        {
            if (i >= count - 1 || i < 0) return;
            if (i == 0) PaySalary();
            else BuyPill(i - 1);
        });
    }

    /// <summary>Pays the rank's salary once every five game days; false when this period's was taken.</summary>
    public static bool PaySalary()
    {
        int last = DialogMgr.CheckSpeciaTag(SalaryTag), today = GameManager.SaveDataRT.Time.Day;
        if (last != -1 && today - last < SalaryDays)
        {
            Say(SectKeeper, "神教每5天发放一次俸禄，你已经领取过本期的俸禄了。");
            return false;
        }
        SetTag(SalaryTag, today);
        var rank = Rank();
        var reward = new BattleRewardData { exp = rank.Exp, money = rank.Money };
        int[] counts = { rank.Wound, rank.Wound, rank.Spirit, rank.Spirit, rank.Emperor };
        for (int i = 0; i < SalaryPills.Length; i++) reward.RewardAdd(SalaryPills[i], counts[i]);
        reward.GetReward(false);
        reward.OtherMeg = "你当前的职位为" + rank.Rank + "，这是你的俸禄，5天后可以继续领取";
        RewardWindow.Open(reward, () => { }, "俸禄");
        return true;
    }

    public static void BuyPill(int index)
    {
        if (index < 0 || index >= SectPills.Length) return;
        var (pill, price) = SectPills[index];
        if (!GameManager.Root.ItemCheck(SectToken, price, true)) return;
        GameManager.Root.AddItem(SectToken, -price, true);
        GameManager.Root.AddItem(pill, 1, true);
    }

    public const int TokenBatch = 10;
    public static readonly string[] TokenKeepers = { "百夫长", "千夫长" }, Tokens = { "飞龙寨令牌", "契丹军令" };
    public static readonly string[] TokenEntries = { "我有飞龙寨令牌……", "我有契丹军令……" };
    private static readonly string[] TokenOffers = { "少侠，10枚飞龙寨令牌可换取3000金钱和15声望", "不错，10枚契丹军令可换取5000金钱和20声望" };
    private static readonly (int Fame, int Money)[] TokenPay = { (15, 3000), (20, 5000) };

    public static void DuiHuanLingPai(int type)
    {
        if (type < 0 || type >= Tokens.Length) return;
        Say(TokenKeepers[type], TokenOffers[type], _ =>
            DialogMgr.Instance?.CreateOptions(new List<string> { "上交10枚" + Tokens[type], LeaveText }, i =>
            {
                if (i == 0) HandInTokens(type);
            }));
    }

    /// <summary>Ten tokens for the fame and money; the tokens are counted again, for they may be gone since the offer.</summary>
    public static bool HandInTokens(int type)
    {
        if (!GameManager.Root.ItemCheck(Tokens[type], TokenBatch, true)) return false;
        GameManager.Root.AddItem(Tokens[type], -TokenBatch, true);
        MyHelper.AddFame(TokenPay[type].Fame, true);
        MyHelper.AddMoney(TokenPay[type].Money, true);
        return true;
    }
}
