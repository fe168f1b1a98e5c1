using System.Text.RegularExpressions;

namespace Lorvane.Tests.Platform;

/// <summary>Only the platform layer talks to the device, the system clock or a private random generator.</summary>
public class BoundaryTests
{
    private static readonly (string What, Regex Pattern)[] Forbidden =
    {
        ("MonoGame graphics", new Regex(@"\bMicrosoft\.Xna\.Framework\.Graphics\b")),
        ("MonoGame input", new Regex(@"\bMicrosoft\.Xna\.Framework\.Input\b")),
        ("MonoGame audio", new Regex(@"\bMicrosoft\.Xna\.Framework\.(Audio|Media)\b")),
        ("the MonoGame Game class", new Regex(@"(:\s*|\bnew\s+)(Microsoft\.Xna\.Framework\.)?Game\b(?!\w)")),
        ("DateTime.Now", new Regex(@"\bDateTime(Offset)?\.(Now|UtcNow|Today)\b")),
        ("Stopwatch", new Regex(@"\bStopwatch\b")),
        ("a private random generator", new Regex(@"\bnew\s+(System\.)?Random\s*\(")),
        ("Environment.TickCount", new Regex(@"\bEnvironment\.TickCount")),
    };

    private static string SourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Lorvane");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("src/Lorvane not found above the test output");
    }

    [Fact]
    public void Game_code_reaches_the_device_only_through_the_platform()
    {
        string root = SourceRoot();
        var problems = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("platform/") || relative.StartsWith("bin/") || relative.StartsWith("obj/")) continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                string code = lines[i].Split("//")[0];
                foreach (var (what, pattern) in Forbidden)
                {
                    if (pattern.IsMatch(code)) problems.Add($"{relative}:{i + 1}: uses {what}");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("using Microsoft.Xna.Framework.Graphics;", true)]
    [InlineData("var now = DateTime.Now;", true)]
    [InlineData("var r = new Random(3);", true)]
    [InlineData("public sealed class Host : Game", true)]
    [InlineData("using Microsoft.Xna.Framework;", false)]
    [InlineData("GameRandom.Range(0, 3);", false)]
    [InlineData("public sealed class GameManager : Behaviour", false)]
    public void The_patterns_catch_what_they_should(string line, bool caught) =>
        Assert.Equal(caught, Forbidden.Any(f => f.Pattern.IsMatch(line)));
}
