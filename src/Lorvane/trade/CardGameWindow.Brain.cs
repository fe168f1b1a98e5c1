using Lorvane.Platform;

namespace Lorvane;

/// <summary>The brain challenge: five stages of card games and puzzles, one a visit, each won stage paying a hundred more.</summary>
public sealed partial class CardGameWindow
{
    public const string BrainTag = "最强大脑", BrainHost = "宋师兄", BrainWonBlock = "最强大脑成功";
    public const int StageCount = 5, MoneyPerStage = 100;

    /// <summary>The puzzle stages: the tag value that opens each, its picture and its board.</summary>
    public static readonly IReadOnlyList<(int Tag, string Picture, PuzzleWindow.PuzzleSize Size)> PuzzleStages = new[]
    {
        (1, "第二关", PuzzleWindow.PuzzleSize.Small),
        (2, "第三关", PuzzleWindow.PuzzleSize.Medium),
        (4, "第五关", PuzzleWindow.PuzzleSize.Medium),
    };

    /// <summary>Opens the stage the tag names; before the challenge is offered, and after it is won, nothing opens.</summary>
    public static void ZuiQiangDaNao()
    {
        int tag = DialogMgr.CheckSpeciaTag(BrainTag);
        switch (tag)
        {
            case 0:
                Open(20, SuccessDialog, FailDialog, true, 0);
                break;
            case 3:
                Open(13, SuccessDialog, FailDialog, true, 0);
                break;
            default:
                foreach (var (t, picture, size) in PuzzleStages)
                {
                    if (t == tag) PuzzleWindow.Open(BrainTag, picture, size, SuccessDialog, FailDialog);
                }
                break;
        }
    }

    public static void SuccessDialog()
    {
        DialogMgr.AddSpecialTag(BrainTag, 1);
        int n = DialogMgr.CheckSpeciaTag(BrainTag);
        MyHelper.AddMoney(n * MoneyPerStage, true);
        if (DialogMgr.Instance is not { } dia)
        {
            Log.Warning($"stage {n} of the brain challenge is won but there is no dialogue manager to say so");
            return;
        }
        if (n >= StageCount) dia.StartConversation(BrainWonBlock, "");
        else dia.CreateDialog(BrainHost, "恭喜少侠成功通过第" + n + "关，继续挑战来赢得最终的大奖吧！", false, null);
    }

    public static void FailDialog() => DialogMgr.Instance?.CreateDialog(BrainHost, "很遗憾少侠，你没能通过挑战，再接再厉吧。", false, null);
}
