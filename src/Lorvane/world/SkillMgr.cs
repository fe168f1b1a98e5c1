namespace Lorvane;

/// <summary>Skills and manuals by name, static and the player's own, and the target texts of skills.</summary>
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

    /// <summary>The player's first owned manual of that name, or none.</summary>
    public static BookSave? GetRTBook(string name) => GameManager.Player.GetBook(name);

    public static SpecialEffectData? GetSpecialEffect(string? key) =>
        key is not null && GameManager.SpecialEffectDict.TryGetValue(key, out var effect) ? effect : null;

    /// <summary>"敌方3人", "我方随机2人", "自己"...; num -1 reads "我方目标" for either side, as the game always showed it.</summary>
    public static string GetTargetStr(BattleTargetType type, int num, bool isRandom) => type switch
    {
        BattleTargetType.Self => "自己",
        BattleTargetType.TeamAll => "我方全体",
        BattleTargetType.EnemyAll => "敌方全体",
        BattleTargetType.Team or BattleTargetType.Enemy when num == -1 => "我方目标",
        BattleTargetType.Team => "我方" + (isRandom ? "随机" : "") + num + "人",
        BattleTargetType.Enemy => "敌方" + (isRandom ? "随机" : "") + num + "人",
        _ => "",
    };

    public static string GetTargetStr(BattleTargetType type) => type switch
    {
        BattleTargetType.Self => "自己",
        BattleTargetType.Team => "我方",
        BattleTargetType.TeamAll => "我方全体",
        BattleTargetType.Enemy => "敌方",
        BattleTargetType.EnemyAll => "敌方全体",
        _ => "",
    };
}
