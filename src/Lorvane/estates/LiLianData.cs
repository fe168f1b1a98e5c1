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

    /// <summary>The adventure level 0 to 8: how many of the thresholds the adventure experience has reached.</summary>
    public int GetMaoXianLevel()
    {
        var need = GetAllNeedExp();
        int level = Array.FindIndex(need, e => e > m_maoxianExp);
        return level < 0 ? need.Length : level;
    }
}
