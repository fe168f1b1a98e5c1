/*
 * Runs one rule table over two built assemblies: the game, which must give no violation, and a
 * fixture with planted uses, which must give the expected ones. The fixture shows that the rules
 * really fire, so an empty result for the game carries weight. Because the scan skips platform
 * code by namespace, a last test reads the source files and checks that namespace and folder
 * agree.
 */
namespace Lorvane.Tests.Platform;

/// <summary>
/// Only the platform layer talks to the device, the system clock, threads, a private random generator
/// and the libraries under the platform. Checked on the built assembly, not on source lines.
/// </summary>
public class BoundaryTests
{
    /// <summary>
    /// Matches the namespace itself and those below it; the added dot keeps "Myra" from matching a
    /// namespace like "MyraTools".
    /// </summary>
    private static bool In(Reference r, string ns) => r.Namespace == ns || r.Namespace.StartsWith(ns + ".", StringComparison.Ordinal);

    /// <summary>
    /// Also matches nested types, which the scan joins with "+". "System.Threading.Thread"
    /// therefore does not match ThreadPool, which has its own test in the table.
    /// </summary>
    private static bool Is(Reference r, string type) => r.FullType == type || r.FullType.StartsWith(type + "+", StringComparison.Ordinal);

    /// <summary>
    /// The text of a rule is also its key: Exempt and the theory data compare it, so a rename must
    /// be made there too. Rules that test Member let the bare type pass, so game code may hold a
    /// DateTime but not read the clock through it. Rules without a member test also catch a field
    /// or parameter of the type. In "is A or B" the alternatives belong to one pattern, so the type
    /// check before "&amp;&amp;" applies to both.
    /// </summary>
    internal static readonly (string What, Func<Reference, bool> Breaks)[] Forbidden =
    {
        ("MonoGame graphics", r => In(r, "Microsoft.Xna.Framework.Graphics")),
        ("MonoGame input", r => In(r, "Microsoft.Xna.Framework.Input")),
        ("MonoGame audio", r => In(r, "Microsoft.Xna.Framework.Audio") || In(r, "Microsoft.Xna.Framework.Media")),
        ("the MonoGame Game class", r => Is(r, "Microsoft.Xna.Framework.Game") || Is(r, "Microsoft.Xna.Framework.GraphicsDeviceManager")),
        ("DateTime.Now", r => (Is(r, "System.DateTime") || Is(r, "System.DateTimeOffset")) && r.Member is "get_Now" or "get_UtcNow" or "get_Today"),
        ("Environment.TickCount", r => Is(r, "System.Environment") && r.Member is "get_TickCount" or "get_TickCount64"),
        ("Stopwatch", r => Is(r, "System.Diagnostics.Stopwatch")),
        ("a private random generator", r => Is(r, "System.Random")),
        ("TimeProvider", r => Is(r, "System.TimeProvider")),
        ("a thread of its own", r => Is(r, "System.Threading.Thread") || Is(r, "System.Threading.ThreadPool") ||
                                     (Is(r, "System.Threading.Tasks.Task") && r.Member is "Run" or "Delay" or "get_Factory")),
        ("MoonSharp", r => In(r, "MoonSharp")),
        ("Myra", r => In(r, "Myra")),
        ("FontStashSharp", r => In(r, "FontStashSharp")),
        ("the desktop host", r => In(r, "Lorvane.Platform.Desktop")),
    };

    /// <summary>The program's entry point starts the desktop host; nothing else outside the platform names it.</summary>
    private static bool Exempt(string type, string what) =>
        type == "Program" && what == "the desktop host";

    private static List<Violation> ScanGame() => BoundaryScan.Scan(typeof(GameManager).Assembly.Location, Forbidden, Exempt);

    /// <summary>
    /// Static and lazy, so the theory cases share one scan although the test class is created anew
    /// for each. The fixture assembly must lie next to the test assembly.
    /// </summary>
    private static readonly Lazy<List<Violation>> FixtureFound = new(() =>
        BoundaryScan.Scan(Path.Combine(AppContext.BaseDirectory, "Lorvane.BoundaryFixture.dll"), Forbidden, Exempt));

    [Fact]
    public void Game_code_reaches_the_device_only_through_the_platform()
    {
        // Violations are joined into the failure message, so a failed run lists the offending
        // types and places at once.
        var problems = ScanGame();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    // fixture type, the rule it breaks, the type or member it reaches (none: it must pass)
    [InlineData("UsesMoonSharp", "MoonSharp", "MoonSharp.Interpreter.Script..ctor")]
    [InlineData("UsesMyraWidget", "Myra", "Myra.Graphics2D.UI.Label..ctor")]
    [InlineData("UsesFontStash", "FontStashSharp", "FontStashSharp.FontSystem..ctor")]
    [InlineData("ReadsUtcNow", "DateTime.Now", "System.DateTime.get_UtcNow")]
    [InlineData("ReadsNowThroughUsingStatic", "DateTime.Now", "System.DateTime.get_Now")]
    [InlineData("ReadsNowInALambda", "DateTime.Now", "System.DateTimeOffset.get_Now")]
    [InlineData("ReadsTickCount", "Environment.TickCount", "System.Environment.get_TickCount")]
    [InlineData("DrawsFromSharedRandom", "a private random generator", "System.Random.get_Shared")]
    [InlineData("DrawsFromGlobalRandom", "a private random generator", "System.Random..ctor")]
    [InlineData("TimesWithStopwatch", "Stopwatch", "System.Diagnostics.Stopwatch.GetTimestamp")]
    [InlineData("AsksTimeProvider", "TimeProvider", "System.TimeProvider.get_System")]
    [InlineData("HoldsTextureThroughAlias", "MonoGame graphics", "Microsoft.Xna.Framework.Graphics.Texture2D")]
    [InlineData("HoldsGraphicsDeviceManager", "the MonoGame Game class", "Microsoft.Xna.Framework.GraphicsDeviceManager")]
    [InlineData("Host", "the MonoGame Game class", "Microsoft.Xna.Framework.Game..ctor")]
    [InlineData("ReadsKeyboard", "MonoGame input", "Microsoft.Xna.Framework.Input.Keyboard.GetState")]
    [InlineData("PlaysSound", "MonoGame audio", "Microsoft.Xna.Framework.Media.MediaPlayer.Stop")]
    [InlineData("StartsThread", "a thread of its own", "System.Threading.Thread..ctor")]
    [InlineData("RunsTask", "a thread of its own", "System.Threading.Tasks.Task.Run")]
    [InlineData("NamesTheDesktopHost", "the desktop host", "Lorvane.Platform.Desktop.DesktopHost.get_StartScene")]
    [InlineData("CallsItsOwnDesktopType", "the desktop host", "Lorvane.Platform.Desktop.FixtureHost.Go")]
    [InlineData("SaysTheWords", null, null)]
    [InlineData("UsesXnaValues", null, null)]
    [InlineData("DrawsFromTheSharedSource", null, null)]
    [InlineData("GameManagerLike", null, null)]
    [InlineData("UsesTime", null, null)]
    public void Each_planted_breach_is_caught_naming_the_type_and_what_it_used(string type, string? what, string? used)
    {
        var found = FixtureFound.Value.Where(v => v.Type == "Fixture." + type).ToList();
        if (what is null)
        {
            Assert.True(found.Count == 0, string.Join("\n", found));
            return;
        }
        // The expected use must be present, and the next check then demands that the type breaks
        // no second rule, which would reveal a rule that matches too widely.
        Assert.Contains(found, v => v.What == what && v.Used.ToString() == used);
        Assert.All(found, v => Assert.Equal(what, v.What));
        var message = found.First(v => v.Used.ToString() == used).ToString();
        // The opening bracket after the name pins the whole type name in the message, not just a
        // prefix of it.
        Assert.StartsWith("Fixture." + type + " (", message);
        Assert.Contains(" uses " + used + ": " + what, message);
    }

    [Fact]
    public void The_platform_and_the_entry_point_may_reach_what_game_code_may_not()
    {
        // Cuts the type name back to its namespace: "Lorvane.Platform.Desktop.FixtureHost" becomes
        // "Lorvane.Platform.Desktop". "Program" has no dot, so LastIndexOf gives -1, Max turns
        // that into 0 and the namespace is empty; hence the separate comparison by name.
        Assert.DoesNotContain(FixtureFound.Value, v => BoundaryScan.IsPlatform(v.Type[..Math.Max(0, v.Type.LastIndexOf('.'))]) || v.Type == "Program");
        // Without a known violation in the list, the check above would also pass on an empty scan.
        Assert.Contains(FixtureFound.Value, v => v.Type == "Fixture.ReadsUtcNow");
    }

    /// <summary>The scan tells platform code by its namespace, so a game file must not take one of the platform's.</summary>
    [Fact]
    public void Every_file_sits_in_the_namespace_of_its_folder()
    {
        string root = SourceRoot();
        var problems = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // Separators are unified first, so the folder prefixes below match on Windows as well.
            string relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            // Build output under the source root holds generated C# files, which do not follow the
            // folder rule.
            if (relative.StartsWith("bin/") || relative.StartsWith("obj/")) continue;
            bool platformFile = relative.StartsWith("platform/");
            foreach (var line in File.ReadLines(file).Where(l => l.StartsWith("namespace ")))
            {
                // Trimming handles both "namespace X;" and "namespace X {", leaving just the name.
                string ns = line["namespace ".Length..].TrimEnd(';', ' ', '{');
                // Fails in both directions: a game file in a platform namespace would escape the
                // scan, and a platform file outside it would be scanned as game code.
                if (BoundaryScan.IsPlatform(ns) != platformFile) problems.Add($"{relative}: namespace {ns}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static string SourceRoot()
    {
        // Climbs from the test output folder towards the drive root until a parent contains
        // src/Lorvane. Throwing when none does keeps the namespace test from passing with no files
        // read.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Lorvane");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("src/Lorvane not found above the test output");
    }
}
