namespace Lorvane;

public partial class Npc
{
    /// <summary>
    /// Adds num of the item named a (negative: removes); entries that fall below 1 leave the list.
    /// A name the item table lacks, or num 0, changes nothing.
    /// </summary>
    public void AddItem(string a, int num, bool show)
    {
        if (num == 0) return;
        var item = InventoryMgr.GetItem(a);
        if (item is null) return;
        ItemSave? found = null;
        foreach (var entry in ItemList)
        {
            if (entry.Name != a) continue;
            entry.Num = GameManager.Saturate((long)entry.Num + num);
            found = entry;
        }
        if (found is null)
        {
            if (num > 0) ItemList.Add(new ItemSave { Name = a, Num = num });
        }
        else if (found.Num < 1)
        {
            ItemList.Remove(found);
        }
        if (show)
        {
            string text = (num < 0 ? "失去" : "获得") + item.ColorName() + "*" + Math.Abs((long)num);
            PersonFeedback.ShowSideInfo(IsPlayer() ? text : PersonFeedback.PlainName(Name) + text);
        }
    }

    /// <summary>The count of the first entry named a; 0 when none.</summary>
    public int ItemNum(string a) => GetItem(a)?.Num ?? 0;

    public ItemSave? GetItem(string name)
    {
        foreach (var entry in ItemList)
        {
            if (entry.Name == name) return entry;
        }
        return null;
    }

    public int GetItemNum(string name) => ItemNum(name);

    /// <summary>Whether the person holds at least num; when not and showInfo, says which item is short.</summary>
    public bool ItemCheck(string name, int num, bool showInfo)
    {
        bool enough = ItemNum(name) >= num;
        if (!enough && showInfo) PersonFeedback.ShowInfo(name + "数量不足！");
        return enough;
    }
}
