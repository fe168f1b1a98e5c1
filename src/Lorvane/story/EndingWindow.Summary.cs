using System.Text;

namespace Lorvane;

public sealed partial class EndingWindow
{
    /// <summary>Persons the player is this close to say farewell.</summary>
    public const int FarewellFeeling = 60;

    /// <summary>Who may say farewell, in the order they speak, and what each says.</summary>
    public static readonly IReadOnlyList<(string Person, string Line)> FarewellLines = new[]
    {
        ("李小渔", "少侠，要不要一起去打渔，我今天……很想听你说说江湖上的故事……"),
        ("兰花", "你真的很懂我，要是我们能早点认识的话会是怎样呢……"),
        ("仪琳", "师父说我的心乱了，但我不这么觉得，少侠，你说呢……"),
        ("穆念慈", "若是我们不在王府相识的话，会不会是另一种结果……"),
        ("郭芙", "记住了，不管你以后变得多厉害，都要叫我芙姐！"),
        ("紫儿", "感情是最无用的东西，我不需要，你……也不应该需要……"),
        ("木婉清", "师父总说世上男人皆是负心人，但你，似乎跟他们不太一样……"),
    };

    public static string NarratorLine(int ending) => ending == 0
        ? "不过，在你隐居的时候，偶尔也会想起一些美好的回忆……"
        : "不过，在你闯荡江湖时，也不乏有一些美好的回忆……";

    /// <summary>The farewells of the persons of the running game close enough to the player, in the list's order.</summary>
    public static CustomDialog[] Farewells() => FarewellLines
        .Where(f => NpcMgr.GetRTNpc(f.Person) is { } person && person.Feeling >= FarewellFeeling)
        .Select(f => new CustomDialog(f.Person, f.Line, false)).ToArray();

    /// <summary>The whole playthrough in a few lines; the starting skill is not counted as learned.</summary>
    public static string SummaryText(string title)
    {
        var data = GameManager.SaveDataRT;
        var stats = data.Statistics ?? new StatisticsData();
        var player = GameManager.Player;
        return new StringBuilder()
            .Append(StringHelper.Size("达成了结局：" + title, 100))
            .Append("\n你在江湖里度过了").Append(SaveGrid.SecondToHour((float)data.PlayTotalTime))
            .Append("\n累计获得了").Append(stats.TotalMoney).Append("金钱")
            .Append("\n积累了").Append(stats.TotalExp).Append("经验")
            .Append("\n获取了").Append(stats.TotalFame).Append("声望")
            .Append("\n得到了").Append(stats.EquipCount).Append("件装备，").Append(stats.ItemCount).Append("个物品")
            .Append("\n打败了").Append(stats.EnemyCount).Append("个敌人，获得了").Append(stats.SuccessCount).Append("场胜利")
            .Append("\n学会了").Append(Math.Max(0, player.SkillList.Count - 1)).Append("门武功")
            .Append("\n修炼了").Append(player.BookList.Count).Append("本秘籍")
            .ToString();
    }
}
