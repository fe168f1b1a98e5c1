namespace Lorvane;

/// <summary>The arena keeper's and the record keeper's services in the talk window.</summary>
public sealed partial class TalkWindow
{
    public const string ArenaKeeper = "无名客", RecordKeeper = "沈灵绯";
    public const string ArenaOpenTag = "无尽擂台开启", ArenaText = "无尽擂台", ArenaTradeText = "擂台兑换", RecordText = "魔化记录";
    public const string ArenaTrade = "无名客武功";

    /// <summary>Adds the entries of those two persons; false for anybody else, whose services come after.</summary>
    private bool ArenaServices(string name)
    {
        if (name == ArenaKeeper)
        {
            if (DialogMgr.CheckSpeciaTag(ArenaOpenTag) == -1) return true;
            CreateDialogNew(StringHelper.Red(ArenaText), ServiceKind, () => ArenaWindow.Open());
            CreateDialogNew(StringHelper.Red(ArenaTradeText), ServiceKind, () => TradeCommonWindow.Open(ArenaTrade));
            return true;
        }
        if (name != RecordKeeper) return false;
        var root = GameManager.Root;
        if (root.IsMissComplete(MoHuaWindow.Mission) || root.IsMissStep(MoHuaWindow.Mission, MoHuaWindow.MissionStep))
            CreateDialogNew(StringHelper.Purple(RecordText), ServiceKind, () => MoHuaWindow.Open());
        return true;
    }
}
