namespace Lorvane;

public sealed partial class GameManager
{
    /// <summary>The version as the title and the about text write it, in its shortest form (0.762).</summary>
    public static string VersionText => GameVersion.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The about text: name, version in cyan, update date.</summary>
    public static string AboutText => GameName + " <color=cyan>v" + VersionText + "</color>\n" + UpdateTime;
}
