namespace Lorvane.Tests.Trade;

/// <summary>Play scripts that start on the scene of 青石镇 from the fixture save in slot 1.</summary>
internal static class ScenePlay
{
    public static readonly string[] Load =
    {
        "wait-text 新游戏", "key LeftShift+F5", "click 读取", "wait-window SaveWindow",
        "click 档1",
        "wait-text 欢迎来到Lorvane 1800",
        "wait 60",
    };

    public static string Script(params string[] steps) => string.Join('\n', Load.Concat(steps).Append(""));
}
