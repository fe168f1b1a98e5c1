using System.Collections;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// Every change of the player's items and equipment goes through here, so the statistics, the notices
/// and the change events on which the open bags refresh are the same wherever the change comes from.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Adds num of the item (negative takes). Taking more than is held takes what is held, and the
    /// notice names what was really lost; taking an item not held changes nothing and says nothing.
    /// The bag-changed event is raised in every case.
    /// </summary>
    public void AddItem(string name, int num, bool show)
    {
        var player = saveData.Character;
        if (num > 0) StatisticsData.Count(ref saveData.Statistics.ItemCount, num);
        if (num < 0) num = Math.Max(num, -player.ItemNum(name));
        player.AddItem(name, num, show);
        RaiseItemChanged();
    }

    public int ItemNum(string name) => saveData.Character.ItemNum(name);

    /// <summary>Whether at least num are held; when not and showInfo, says which item is short.</summary>
    public bool ItemCheck(string name, int num, bool showInfo)
    {
        bool enough = ItemNum(name) >= num;
        if (!enough && showInfo) MessageHelper.ShowInfo(name + "数量不足！", 1);
        return enough;
    }

    /// <summary>
    /// Checks up to four items (empty names are skipped) and, when all are held and autoConsume is set,
    /// takes them. A name listed twice is checked for the sum of its counts, so a check that passes can
    /// always be paid. A failure tells of the first short item only and takes nothing.
    /// </summary>
    public bool ItemsCheck(string? item1, string? item2, string? item3, string? item4,
        int num1, int num2, int num3, int num4, bool showInfo, bool autoConsume)
    {
        var asked = new List<(string Name, int Num)>();
        foreach (var (name, num) in new[] { (item1, num1), (item2, num2), (item3, num3), (item4, num4) })
        {
            if (!string.IsNullOrEmpty(name)) asked.Add((name, num));
        }
        var totals = new Dictionary<string, int>();
        var order = new List<string>();
        foreach (var (name, num) in asked)
        {
            if (totals.TryAdd(name, num)) order.Add(name);
            else totals[name] += num;
        }
        foreach (string name in order)
        {
            if (!ItemCheck(name, totals[name], showInfo)) return false;
        }
        if (autoConsume)
        {
            foreach (var (name, num) in asked) AddItem(name, -num, showInfo);
        }
        return true;
    }

    /// <summary>Puts a ready-made piece in the player's equipment.</summary>
    public void AddEquip(Equip equip, bool showInfo)
    {
        Store(equip);
        if (showInfo) ShowGained(equip);
    }

    /// <summary>The making shown before a piece made with its animation appears.</summary>
    public const string MakingText = "装备生成中";
    public const float MakingTime = 0.6f;

    /// <summary>Makes a piece from the template and puts it in the player's equipment; none when it cannot be made.</summary>
    public Equip? AddEquip(string name, ObjectQuality rarity, bool showInfo)
    {
        var piece = InventoryMgr.CreateEquipment(name, rarity, null);
        if (piece is not null) AddEquip(piece, showInfo);
        return piece;
    }

    /// <summary>
    /// Makes and stores the piece at once, and shows it after a short wait (0.6 s with the making
    /// animation, else a frame): onFinish and the notice come then. The piece is the player's from the
    /// start, so a save or a reload of the scene during the wait loses nothing; only the showing is lost.
    /// </summary>
    public Equip? AddEquip(string name, ObjectQuality rarity, bool haveCreateAnim, bool showInfo, Action<Equip>? onFinish)
    {
        var piece = InventoryMgr.CreateEquipment(name, rarity, null);
        if (piece is null) return null;
        Store(piece);
        if (haveCreateAnim) InteractUtility.CreateProcess(MakingText, MakingTime);
        StartRoutine(WaitAddEquip(piece, haveCreateAnim, showInfo, onFinish));
        return piece;
    }

    /// <summary>The showing of a piece already stored: the wait, then the caller's display and the notice.</summary>
    public IEnumerator WaitAddEquip(Equip piece, bool haveCreateAnim, bool showInfo, Action<Equip>? onFinish)
    {
        if (haveCreateAnim) yield return Wait.Seconds(MakingTime);
        else yield return Wait.NextFrame;
        onFinish?.Invoke(piece);
        if (showInfo) ShowGained(piece);
    }

    /// <summary>
    /// Takes a piece (by identity) from the player's equipment, taking it off first when it is worn, so
    /// no worn list keeps the id of a piece that is gone. A piece the player does not have changes nothing.
    /// </summary>
    public void RemoveEquip(Equip equip, bool showinfo)
    {
        var player = saveData.Character;
        int index = player.EquipList.FindIndex(e => ReferenceEquals(e, equip));
        if (index < 0) return;
        if (player.EquipedEquip.Contains(equip.Id)) player.EquipUnUse(equip, false);
        player.EquipList.RemoveAt(index);
        if (showinfo) MessageHelper.ShowInfo("失去装备:" + equip.ColorName(), 1);
        RaiseEquipChanged();
    }

    /// <summary>Divine-weapon points stop at the ends of a whole number; no event, as no window lists them.</summary>
    public void AddEquipPoint(int a, bool show)
    {
        saveData.EquipPoint = Saturate((long)saveData.EquipPoint + a);
        if (show) MessageHelper.ShowSideInfo(Signed("神兵点数", a));
    }

    private void Store(Equip piece)
    {
        StatisticsData.Count(ref saveData.Statistics.EquipCount, 1);
        saveData.Character.EquipList.Add(piece);
        RaiseEquipChanged();
    }

    private static void ShowGained(Equip piece) => MessageHelper.ShowInfo("获得装备:" + piece.ColorName(), 1);
}
