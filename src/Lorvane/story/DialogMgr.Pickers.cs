using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// Pickers and letters that conversations open. A pick is handed to content through "String" of
/// "SpecialFlow" and the block named by the content, which starts a moment later.
/// </summary>
public sealed partial class DialogMgr
{
    public const string DefaultItemTitle = "选择物品";
    public const string DefaultEquipTitle = "选择装备";

    /// <summary>The pause between a pick and its conversation, in scaled seconds.</summary>
    public const float PickDelay = 0.1f;

    public void ShowItemSelect(string item1, string item2, string item3, string item4, string item5, string item6,
        string callName, string title, bool canRemove, bool autoUse) =>
        InteractUtility.CreateItemList(NonEmpty(item1, item2, item3, item4, item5, item6), item => PickMade(item?.Name, callName),
            canRemove, autoUse, string.IsNullOrEmpty(title) ? DefaultItemTitle : title);

    /// <summary>Pieces by name and exact quality; the pick is taken from the player.</summary>
    public void ShowEquipSelect(string item1, string item2, string item3, int qua1, int qua2, int qua3,
        string callName, string title, bool canRemove, bool autoUse) =>
        OpenEquipPicker(EquipSelectList(new[] { (item1, qua1), (item2, qua2), (item3, qua3) }), callName, title);

    /// <summary>Pieces by name alone; the pick is taken from the player.</summary>
    public void ShowEquipSelect(string item1, string item2, string item3, string item4, string item5, string item6,
        string callName, string title, bool canRemove, bool autoUse) =>
        OpenEquipPicker(EquipSelectList(NonEmpty(item1, item2, item3, item4, item5, item6)), callName, title);

    /// <summary>
    /// The pieces not worn that match a (name, quality) pair, once per matching pair: a piece matching
    /// two equal pairs is offered twice.
    /// </summary>
    public static List<Equip> EquipSelectList(IReadOnlyList<(string Name, int Quality)> pairs)
    {
        var player = GameManager.Player;
        var list = new List<Equip>();
        foreach (var piece in player.EquipList)
        {
            if (InventoryMgr.IsEquip(piece, player)) continue;
            foreach (var (name, quality) in pairs)
            {
                if (!string.IsNullOrEmpty(name) && piece.Name == name && (int)piece.Quality == quality) list.Add(piece);
            }
        }
        return list;
    }

    /// <summary>The pieces not worn whose name is one of names, each once, in the order they were gained.</summary>
    public static List<Equip> EquipSelectList(IReadOnlyList<string> names)
    {
        var player = GameManager.Player;
        return player.EquipList.Where(piece => !InventoryMgr.IsEquip(piece, player) && names.Contains(piece.Name)).ToList();
    }

    private void OpenEquipPicker(List<Equip> pieces, string callName, string title) =>
        InteractUtility.CreateEquipList(pieces, piece => PickMade(piece?.Name, callName), false, true,
            string.IsNullOrEmpty(title) ? DefaultEquipTitle : title);

    /// <summary>
    /// What a picker does with the player's pick: none (closed, or the empty row) starts nothing; a name
    /// goes into "String" and the conversation callName starts after <see cref="PickDelay"/>.
    /// </summary>
    public void PickMade(string? name, string callName)
    {
        if (name is null) return;
        if (flowDict.TryGetValue(SpecialFlow, out var flow)) flow.SetStringVariable(StringVariable, name);
        else Log.Error($"a pick of '{name}' for '{callName}': there is no chart '{SpecialFlow}'");
        StartRoutine(StartAfterPick(callName));
    }

    private System.Collections.IEnumerator StartAfterPick(string callName)
    {
        yield return Wait.Seconds(PickDelay);
        StartConversation(callName, "");
    }

    /// <summary>Shows a letter (from "Books/" + title when needLoad); closing it starts the conversation action.</summary>
    public void OpenLetter(bool needLoad, string title, string content, string action)
    {
        string text = content ?? "";
        if (needLoad)
        {
            var book = BookWindow.GetBookStr(title);
            if (book is null) Log.Error($"OpenLetter: there is no text 'Books/{title}'");
            text = book ?? "";
        }
        InteractUtility.CreateLetter(title, text, () =>
        {
            if (!string.IsNullOrEmpty(action)) StartConversation(action, "");
        }, true);
    }

    private static List<string> NonEmpty(params string?[] names) =>
        names.Where(n => !string.IsNullOrEmpty(n)).Select(n => n!).ToList();
}
