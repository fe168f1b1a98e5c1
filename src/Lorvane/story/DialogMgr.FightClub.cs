using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The fight club of the bandits' fort: five bouts, one per call, chosen by the story tag of bouts won.
/// The host announces each, the bout is fought on the stones, and the host answers its end.
/// </summary>
public sealed partial class DialogMgr
{
    public const string FightClub = "搏击俱乐部", FightClubHost = "飞龙寨帮众", FightClubFinal = "搏击俱乐部最终", FightClubBack = "乱石";
    public const int FightClubExpPerWin = 500;

    /// <summary>Each bout: the announcement around the player's name, the opponent, and whether a defeat is survived.</summary>
    public static readonly (string Before, string After, string Opponent, bool CanDie)[] FightClubBouts =
    {
        ("第一场比赛是友谊赛，由", "迎战一位神秘的健身人士！事不宜迟，让我们现在开始吧！", "野猪王", true),
        ("第二场比赛依然是友谊赛，由", "迎战来自强盗小径的二次元教父！ARE YOU READY？GO！", "强盗", true),
        ("第三场比赛要上难度了，", "将挑战青城派的青年高手！孰强孰弱，马上为您揭晓！", "青城弟子", false),
        ("第四场比赛绝对是重头戏，由", "对决飞龙寨二当家，玉树临风的天才少年，也就是本主持人我了！大家做好准备，迎接一场无与伦比的精彩比赛吧！", "飞龙寨帮众", false),
        ("终于来到本赛季的最后一场比赛，由一路披荆斩棘的", "对阵上届冠军，神秘的青年俊秀雪公子！鹿死谁手，让我们拭目以待！", "雪公子", false),
    };

    public const string FightClubLastBoutNext = "少侠的武艺真是超凡入圣，我的武功虽然已登堂入室，但还是逊了少侠一点点……接下来就是最后一场比赛了，少侠准备好就来找我吧。";
    public const string FightClubWon = "恭喜少侠赢得本场对决的胜利，若是准备好进行下一场比赛就来找我吧！";
    public const string FightClubLost = "少侠不太行啊，再多练会吧！";

    /// <summary>
    /// Announces and then starts the bout of the tag. Without the tag, or after the fifth win, there is
    /// no bout: the content creates the tag before the first and stops after the last, so this is only told.
    /// </summary>
    private void FightClubBout()
    {
        int tag = CheckSpeciaTag(FightClub);
        if (tag < 0 || tag >= FightClubBouts.Length)
        {
            Log.Warning($"StoryEvent '{FightClub}': the tag '{FightClub}' is {(tag < 0 ? "absent" : tag.ToString())}; there is no bout to fight");
            return;
        }
        var bout = FightClubBouts[tag];
        CreateDialog(FightClubHost, bout.Before + PersonFeedback.PlainName(GameManager.Player.Name) + bout.After, false, _ =>
            BattleWindow.EnterBattle(new List<string> { bout.Opponent }, bout.CanDie, BattleType.Story, FightClub,
                state => FightClubFinished(state, bout.CanDie), null, FightClubBack, null));
    }

    private void FightClubFinished(BattleState state, bool survived)
    {
        if (state != BattleState.SUCCESS)
        {
            // A defeat in the other bouts has already ended the game.
            if (survived) CreateDialog(FightClubHost, FightClubLost, false, null);
            return;
        }
        AddSpecialTag(FightClub, 1);
        int won = CheckSpeciaTag(FightClub);
        if (won >= FightClubBouts.Length)
        {
            StartConversation(FightClubFinal, "");
            return;
        }
        GameManager.Root.AddExp(won * FightClubExpPerWin, true);
        CreateDialog(FightClubHost, won == FightClubBouts.Length - 1 ? FightClubLastBoutNext : FightClubWon, false, null);
    }
}
