namespace Lorvane;

public sealed partial class GameManager
{
    public const string GameName = "Lorvane";
    public const string UpdateTime = "2024/03/25";

    /// <summary>What the title's update notes show after the version.</summary>
    public const string GameUpdateInfo =
        "\n1.更新任务《山高水长》\n2.存档界面长按存档可选择删除存档和备注存档\n3.加强了武林佩的特殊效果；九阴白骨爪攻击目标改为3人，攻击次数改为2次；限制了乾坤大挪移的反弹伤害上限为10万；双手互搏低悟性的加成提高\n";

    /// <summary>The version as the title and the about text write it, in its shortest form (0.762).</summary>
    public static string VersionText => GameVersion.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The about text: name, version in cyan, update date.</summary>
    public static string AboutText => GameName + " <color=cyan>v" + VersionText + "</color>\n" + UpdateTime;
}
