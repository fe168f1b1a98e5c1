namespace Lorvane;

/// <summary>The training trip and meditation state of one game.</summary>
public sealed class LiLianData
{
    public static readonly string[] AllLevelStrs =
    {
        "小虾米", "江湖菜鸟", "江湖高手", "武林达人", "登堂入室", "声名远扬", "一代大侠", "一代宗师", "举世无双",
    };

    /// <summary>Minutes of one trip.</summary>
    public static readonly int LiLianTotalMinutes = 5;

    /// <summary>Steps of one meditation.</summary>
    public static readonly int XiuXingTotalTimes = 18;

    /// <summary>Seconds between meditation steps.</summary>
    public static readonly int XiuXingAddExpTime = 10;

    public int MaoXianPoint;
    private int m_maoxianExp;
    public bool IsLiLianStart;

    /// <summary>Real-clock stamp of the running trip's next completion.</summary>
    public long LiLianEndTime;

    /// <summary>Id of the running trip; -1 when none has run.</summary>
    public int LiLianCurrentMission = -1;

    /// <summary>Meditation steps left; 0 when not meditating.</summary>
    public int XiuXingTimes;

    /// <summary>Seconds of frame time until the next meditation step.</summary>
    public float XiuXingProcessTime;

    public int MaoXianExp
    {
        get => m_maoxianExp;
        set => m_maoxianExp = value;
    }

    /// <summary>Adventure experience needed for levels 1 to 8; a fresh copy each call.</summary>
    public static int[] GetAllNeedExp() => new[] { 50, 200, 1500, 5000, 15000, 50000, 100000, 200000 };

    public const int MaxLevel = 8;

    /// <summary>How many needs of the table the adventure experience has reached.</summary>
    public int GetMaoXianLevel()
    {
        var needs = GetAllNeedExp();
        for (int i = 0; i < needs.Length; i++)
        {
            if (needs[i] > MaoXianExp) return i;
        }
        return MaxLevel;
    }

    /// <summary>The experience the next level needs; -1 once the last level is reached.</summary>
    public static int GetNeedExp(int level)
    {
        var needs = GetAllNeedExp();
        return level >= 0 && level < needs.Length ? needs[level] : -1;
    }

    public int MaxMaoXianLevel() => MaxLevel;

    public static string MaoXianLevelStr(int level) => AllLevelStrs[Math.Clamp(level, 0, AllLevelStrs.Length - 1)];

    public bool IsXiuXing() => XiuXingTimes > 0;

    public void StartXiuXing()
    {
        XiuXingTimes = XiuXingTotalTimes;
        XiuXingProcessTime = XiuXingAddExpTime;
    }

    public float GetRemainingTime() => Math.Max(0, XiuXingProcessTime + (XiuXingTimes - 1) * XiuXingAddExpTime);

    public bool CanLiLian(LiLianMission trip) => GetMaoXianLevel() >= trip.MaoXianLevel && GameManager.Player.Level >= trip.PlayerLevel;

    /// <summary>Starts a trip, replacing the running one without paying for its unfinished time.</summary>
    public void StartLiLian(LiLianMission trip)
    {
        if (!CanLiLian(trip))
        {
            MessageHelper.ShowInfo("不满足条件！");
            return;
        }
        MessageHelper.ShowInfo("历练开始成功");
        LiLianCurrentMission = trip.Id;
        LiLianEndTime = RealClock.After(LiLianTotalMinutes * 60);
        IsLiLianStart = true;
    }

    /// <summary>One completion: every trip of the running id pays, silently, and the same trip runs again.</summary>
    public void CompleteLiLian()
    {
        foreach (var trip in GameManager.GameDataIn.LiLianMission ?? Array.Empty<LiLianMission>())
        {
            if (trip.Id != LiLianCurrentMission) continue;
            MaoXianExp = GameManager.Saturate((long)MaoXianExp + trip.RewardExp);
            MaoXianPoint = GameManager.Saturate((long)MaoXianPoint + trip.RewardPoint);
        }
        LiLianEndTime = RealClock.After(LiLianTotalMinutes * 60);
    }
}
