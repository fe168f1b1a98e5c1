namespace Lorvane;

/// <summary>
/// Names shown inside item and equipment texts. A text names skills, manuals, items, pets, titles
/// and states that live in other tables; a row missing there (a table edited by hand, an old save)
/// shows the plain name instead of breaking the panel that asked for the text.
/// </summary>
internal static class ItemNames
{
    public static string Skill(string? name) => SkillMgr.GetSkill(name)?.ColorName() ?? name ?? "";

    public static string Book(string? name) => SkillMgr.GetBook(name)?.ColorName() ?? name ?? "";

    public static string Item(string? name) => InventoryMgr.GetItem(name)?.ColorName() ?? name ?? "";

    public static string Pet(string? name) =>
        GameManager.GameDataIn.Pet.Find(p => p?.Name == name)?.ColorName() ?? name ?? "";

    public static string Title(string? name) => NpcMgr.GetTitle(name)?.ColorName() ?? name ?? "";

    /// <summary>A state's description, or none when the buff table lacks it.</summary>
    public static string? BuffDescription(string? name) =>
        BattleData.GetBuffData(name) is { } buff ? Parse(buff.Description) : null;

    /// <summary>The game's braced tokens in description texts, expanded.</summary>
    public static string Parse(string? text) => GameManager.ParseGameString(text);
}
