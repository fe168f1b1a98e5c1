using Lorvane.Platform;

namespace Lorvane;

public partial class Npc
{
    /// <summary>
    /// Gives a title of the title table; the first title a person gains is worn at once. A name the
    /// table lacks changes nothing.
    /// </summary>
    public void AddTitle(string name, bool showInfo)
    {
        var title = NpcMgr.GetTitle(name);
        if (title is null)
        {
            Log.Warning($"person '{Name}' was given unknown title '{name}'");
            return;
        }
        if (Titles.Exists(t => t.Id == title.Id))
        {
            if (showInfo) PersonFeedback.ShowInfo("你已经拥有了该称号");
            return;
        }
        Titles.Add(new TitleSave { Id = title.Id, IsEquip = Titles.Count == 0 });
        if (showInfo) PersonFeedback.ShowInfo("获得称号：" + title.ColorName());
    }

    /// <summary>The first owned title whose row has that name; owned ids without a row are passed over.</summary>
    public TitleSave? GetTitle(string name)
    {
        foreach (var owned in Titles)
        {
            if (NpcMgr.GetTitle(owned.Id)?.Name == name) return owned;
        }
        return null;
    }

    /// <summary>The same title, only when its worn flag equals isEquip.</summary>
    public TitleSave? GetTitle(string name, bool isEquip)
    {
        var owned = GetTitle(name);
        return owned is not null && owned.IsEquip == isEquip ? owned : null;
    }

    /// <summary>
    /// Adds layers of a lasting state (negative: takes them off); a state left with no layers is
    /// removed. A name the buff table lacks changes nothing.
    /// </summary>
    public void AddBuff(string a, int layer, bool showinfo)
    {
        BattleBuff? state = State.FindLast(s => s.Name == a);
        if (state is null)
        {
            var data = BattleData.GetBuffData(a);
            if (data is null)
            {
                Log.Warning($"person '{Name}' was given unknown state '{a}'");
                return;
            }
            state = new BattleBuff(a, 0, data.Stackable, 0, data.MaxLayer);
            State.Add(state);
        }
        state.Layer += layer;
        if (showinfo) PersonFeedback.ShowInfo(StringHelper.TitleMark(state.Name) + (layer < 0 ? "" : "+") + layer + "层");
        if (state.Layer <= 0) State.Remove(state);
    }

    /// <summary>The layers of the first state of that name; 0 when none.</summary>
    public int GetStateLayer(string name) => State.Find(s => s.Name == name)?.Layer ?? 0;

    /// <summary>Whether a static trade table carries this person's name.</summary>
    public bool CanTrade() => GameManager.GameDataIn.Trades.Exists(t => t.Name == Name);
}
