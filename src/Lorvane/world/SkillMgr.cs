namespace Lorvane;

/// <summary>
/// Skills and manuals by name. Only the look-ups persons and conversations need are here so far;
/// levelling and texts join it with the martial-arts work.
/// </summary>
public static class SkillMgr
{
    /// <summary>The first skill row of that name, or none.</summary>
    public static Skill? GetSkill(string? name)
    {
        if (name is null) return null;
        foreach (var skill in GameManager.GameDataIn.Skill)
        {
            if (skill.Name == name) return skill;
        }
        return null;
    }

    /// <summary>The first manual row of that name, or none.</summary>
    public static Book? GetBook(string? name)
    {
        if (name is null) return null;
        foreach (var book in GameManager.GameDataIn.Book)
        {
            if (book.Name == name) return book;
        }
        return null;
    }

    /// <summary>The player's learned skill of that name, or none.</summary>
    public static SkillSave? GetRTSkill(string name) => GameManager.Player.GetSkill(name);

    /// <summary>The first manual of that name the player owns, or none.</summary>
    public static BookSave? GetRTBook(string name) => GameManager.Player.GetBook(name);
}
