using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The common dialogs. Until their windows are built, the pickers log what they would offer and open
/// nothing (so no pick ever comes), and a letter logs its text and counts as read at once.
/// </summary>
public static class InteractUtility
{
    public static void CreateItemList(IReadOnlyList<string> names, Action<Item?> action, bool canRemove, bool isAutoUse, string? title = null)
    {
        var held = names.Where(n => InventoryMgr.GetItemNum(n) > 0);
        StandIn.Note("InteractUtility.CreateItemList",
            $"no picker '{title}' of [{string.Join(", ", held)}]{(canRemove ? " with an empty row" : "")}; nothing is picked");
    }

    public static void CreateEquipList(List<Equip> ids, Action<Equip?> action, bool canRemove, bool isAutoUse, string? title = null)
    {
        StandIn.Note("InteractUtility.CreateEquipList",
            $"no picker '{title}' of [{string.Join(", ", ids.Select(e => e.Name + " " + InventoryMgr.QualityName(e.Quality)))}]; nothing is picked");
    }

    public static Node? CreateLetter(string title, string content, Action? OnClose = null, bool fadeEffect = false)
    {
        StandIn.Note("InteractUtility.CreateLetter", $"the letter '{title}' is not shown and counts as read: {content}");
        OnClose?.Invoke();
        return null;
    }

    /// <summary>The text-input dialog; until it is built nothing is typed, so no answer ever comes.</summary>
    public static Platform.Ui.UiText? CreateInput(Platform.Ui.ContentType contentType, string panelTitle, string initNum, string tip,
        Action<Platform.Ui.UiText, string>? oninputchange, Action<Node, string>? onconfirm)
    {
        StandIn.Note("InteractUtility.CreateInput", $"no input dialog '{panelTitle}' (starting from '{initNum}'); nothing is entered");
        return null;
    }
}
