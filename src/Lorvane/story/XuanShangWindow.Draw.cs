using Lorvane.Platform;

namespace Lorvane;

public sealed partial class XuanShangWindow
{
    /// <summary>The board's targets, weakest first.</summary>
    public static readonly IReadOnlyList<string> Targets = new[]
    {
        "木头人", "蜘蛛", "狼", "狼王", "黑虎", "黑虎王", "熊", "雪地熊王", "强盗", "强盗王",
        "飞龙寨帮众", "飞龙寨主", "幼年野猪", "成年野猪", "野猪王", "田剥光", "契丹步兵", "契丹骑兵", "契丹将军",
    };

    /// <summary>Above level 44 the board offers only these, in this order.</summary>
    public static readonly IReadOnlyList<string> StrongTargets = new[] { "契丹将军", "契丹骑兵", "田剥光", "飞龙寨主", "契丹步兵" };

    public const int AcceptedUnfinishedFame = -5;

    /// <summary>
    /// Draws a new board. A contract taken and left unfinished costs fame; one completed but not yet
    /// shown is paid first, since the player did the work. With no target near the player's level the
    /// board stays empty.
    /// </summary>
    public static void XuanShangNew()
    {
        var board = GameManager.SaveDataRT.Xuanshang;
        foreach (var contract in board.ToList())
        {
            contract.PayIfDue();
            if (contract.State == MissionState.ACCEPTED) GameManager.Root.AddFame(AcceptedUnfinishedFame, true);
        }
        board.Clear();
        int a = GameManager.Player.Level;
        var eligible = Eligible(a);
        if (eligible.Count == 0)
        {
            Log.Warning($"the bounty board has no target near level {a}; it stays empty until the next redraw");
            return;
        }
        int count = a <= 10 ? GameRandom.Range(4, 6) : a <= 20 ? GameRandom.Range(5, 7) : a > 30 ? GameRandom.Range(6, 9) : GameRandom.Range(5, 8);
        for (int i = 0; i < count; i++)
        {
            var target = eligible[GameRandom.Range(0, eligible.Count)];
            board.Add(Contract(target));
            if (eligible.Count > 1) eligible.Remove(target);
        }
    }

    /// <summary>The persons the board may offer at level a, in the list's order; a target without a person row is left out.</summary>
    public static List<Npc> Eligible(int a)
    {
        if (a > NearLevelCap) return StrongTargets.Select(NpcMgr.GetInNpc).OfType<Npc>().ToList();
        return Targets.Select(NpcMgr.GetInNpc).OfType<Npc>().Where(n => IsNear(n.Level, a)).ToList();
    }

    /// <summary>A target of level l suits a player of level a up to 44; the band narrows above 15.</summary>
    public static bool IsNear(int l, int a) => l - 5 <= a && a <= l + (a <= 15 ? 10 : 8);

    /// <summary>The highest level whose board draws from the targets' levels rather than the fixed list.</summary>
    public const int NearLevelCap = 44;

    /// <summary>A contract of k kills of the target, paid by its level; the fame is worked in single precision.</summary>
    private static XuanShangData Contract(Npc target)
    {
        int k = GameRandom.Range(5, 11);
        int l = target.Level;
        var reward = new BattleRewardData
        {
            money = GameRandom.Range(0, 5) + k * (15 * l + 15),
            exp = k * (35 * l + 35),
        };
        reward.fame = (int)(k * 0.5f * (l + 5) / 10f + GameRandom.Range(1, 3));
        return new XuanShangData
        {
            Name = target.Name,
            Data = { new StringToInt(target.Name, k) },
            Result = { new StringToInt(target.Name, k) },
            Reward = reward,
            State = MissionState.UNACCEPTED,
        };
    }
}
