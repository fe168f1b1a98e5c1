namespace Lorvane;

public static partial class NpcMgr
{
    /// <summary>
    /// Experience needed to go from level to level + 1; type 0 for persons, 1 for pets. Computed in
    /// single precision in this exact order: the curve's published values depend on its rounding.
    /// </summary>
    public static int ExpNeed(int level, int type)
    {
        float l = level;
        float x = MathF.Pow(l + 1, 0.9f) * 30f * (l + 2) * (l + 3) / ((l + 2) * (l + 2) / 50f / 30f + 6f) + 30f * (l + 1);
        int need = (int)(MathF.Round(x, MidpointRounding.ToEven) + 500f);
        if (type == 1) need = (int)(need / 3.1f);
        return need;
    }

    /// <summary>
    /// Raises the player one level when the experience suffices (tested first) and the version's cap
    /// is not reached; surplus experience stays.
    /// </summary>
    public static void CharacterUpgrade()
    {
        var player = GameManager.Player;
        int need = ExpNeed(player.Level, 0);
        if (player.Exp < need)
        {
            PersonFeedback.ShowInfo("经验不足！");
            return;
        }
        if (player.Level >= player.GetMaxLevel())
        {
            PersonFeedback.ShowInfo("已到达现版本等级上限！");
            return;
        }
        player.Exp -= need;
        player.Level += 1;
        player.Point += 3;
        int level = player.Level;
        var (health, attack) = level <= 14 ? (50, 5) : level <= 29 ? (100, 10) : level <= 44 ? (150, 15) : (200, 20);
        player.Hplimit += health;
        player.Mplimit += health;
        player.Hp = player.Hplimit;
        player.Mp = player.Mplimit;
        player.Attack += attack;
        player.Defend += attack;
        if (level % 5 == 0)
        {
            player.MaxTp += 5;
            player.Speed += 1;
        }
        PersonFeedback.ShowInfo("等级提升，获得3个武学点数，基础属性得到提升！");
        PersonFeedback.MessageShow(PersonFeedback.PlainName(player.Name) + "升级了，当前等级" + level);
        for (int i = 0; i < Math.Min(level / 5, 12); i++)
        {
            if (GameManager.SaveDataRT.LevelReward.Exists(r => r.Key == i)) continue;
            GameManager.SaveDataRT.LevelReward.Add(new IntToInt { Key = i, Value = 1 });
            PersonFeedback.ShowSideInfo("古玲玲处可领取新的等级奖励");
        }
    }
}
