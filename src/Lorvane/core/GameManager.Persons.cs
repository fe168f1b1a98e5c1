namespace Lorvane;

/// <summary>What conversations ask and change of the persons' affection for the player.</summary>
public sealed partial class GameManager
{
    /// <summary>Whether the person's affection is at least a; false, silently, for a name without a person.</summary>
    public bool FeelingCheck(string name, int a, bool show)
    {
        var npc = NpcMgr.GetRTNpc(name);
        if (npc is null) return false;
        if (npc.Feeling >= a) return true;
        if (show) MessageHelper.ShowInfo(npc.ColorName() + "好感度不足！", 1);
        return false;
    }

    /// <summary>Affection has no bounds; a name without a person changes nothing.</summary>
    public void AddFeeling(string name, int a, bool show)
    {
        var npc = NpcMgr.GetRTNpc(name);
        if (npc is null) return;
        npc.Feeling = Saturate((long)npc.Feeling + a);
        if (show) MessageHelper.ShowSideInfo(Signed(npc.ColorName() + "好感度", a));
    }

    public void AddFeeling(string name, int a) => AddFeeling(name, a, true);
}
