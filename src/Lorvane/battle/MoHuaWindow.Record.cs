namespace Lorvane;

public sealed partial class MoHuaWindow
{
    public const string DoneAreasText = "已完成区域:", ProgressText = "进度:";
    public const string Mission = "天下为棋", CompleteBlock = "天下为棋10后续";
    public const int MissionStep = 10;
    public const string Antidote = "魔化解药", StrongAntidote = "魔化解药·极";

    /// <summary>The four areas of demonised enemies, in the record's order, each with its enemies and their kill targets.</summary>
    public static readonly IReadOnlyList<(string Area, IReadOnlyList<(string Enemy, int Target)> Entries)> conditions = new (string, IReadOnlyList<(string, int)>)[]
    {
        ("天山", new[] { ("魔化狼", 4), ("魔化狼王", 2) }),
        ("黑虎山", new[] { ("魔化黑虎", 4), ("魔化黑虎王", 2) }),
        ("强盗小径", new[] { ("魔化强盗", 4), ("魔化强盗王", 2) }),
        ("狗熊岭", new[] { ("魔化熊", 4), ("魔化雪地熊王", 2) }),
    };

    /// <summary>Kills counted against a target, never below 0 nor above it.</summary>
    public static int Progress(string enemy, int target) => Math.Min(Math.Max(GameManager.SaveDataRT.MoHua.CheckSpeciaTag(enemy), 0), target);

    public static bool IsAreaComplete(IReadOnlyList<(string Enemy, int Target)> entries) =>
        entries.All(e => GameManager.SaveDataRT.MoHua.CheckSpeciaTag(e.Enemy) >= e.Target);

    public static int CompleteAreas() => conditions.Count(c => IsAreaComplete(c.Entries));

    public static bool IsMoHuaCompleted() => CompleteAreas() == conditions.Count;

    /// <summary>One line per enemy of the area: "name:n/target".</summary>
    public static string AreaLines(IReadOnlyList<(string Enemy, int Target)> entries) =>
        string.Join("\n", entries.Select(e => string.Format("{0}:{1}/{2}", e.Enemy, Progress(e.Enemy, e.Target), e.Target)));

    public static string AreasText() => DoneAreasText + CompleteAreas() + "/" + conditions.Count;

    /// <summary>
    /// How a weakened enemy stands in the record: a line for each area that lists it (the first entry
    /// of that name in the area), none for an enemy of no area.
    /// </summary>
    public static IEnumerable<string> ProgressLines(string enemy)
    {
        foreach (var (_, entries) in conditions)
        {
            foreach (var (name, target) in entries)
            {
                if (name != enemy) continue;
                yield return name + ProgressText + Progress(name, target) + "/" + target;
                break;
            }
        }
    }

    /// <summary>Which antidotes weaken the enemies of the record; a name without an item row is shown plain.</summary>
    public static string HelpText() =>
        "使用" + ItemNames.Item(StrongAntidote) + "或" + ItemNames.Item(Antidote) + "来打败魔化记录上的敌人，即可增加魔化记录的进度。";
}
