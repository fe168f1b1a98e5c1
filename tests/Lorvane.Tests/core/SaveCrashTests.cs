using System.Diagnostics;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Core;

/// <summary>
/// Kills a process that saves in a loop at random moments, as a crash or a power cut would, and checks
/// after each kill that every slot and the settings file still read, holding a state that was written
/// whole: the last one reported or the one being written when the process died.
/// </summary>
public class SaveCrashTests : GameTest
{
    private static readonly string[] Slots = { GameManager.AutoSaveSlot, GameManager.QuickSaveSlot, "档1" };

    private static string StressProgram()
    {
        // The stress tool is built with this project (a build-only reference), into its own folder of the
        // same configuration and framework.
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name, configuration = output.Parent!.Name;
        string tests = output.Parent!.Parent!.Parent!.Parent!.FullName;
        string dll = Path.Combine(tests, "Lorvane.SaveStress", "bin", configuration, framework, "Lorvane.SaveStress.dll");
        Assert.True(File.Exists(dll), $"{dll} is missing: build it with `dotnet build tests/Lorvane.SaveStress` (this test project's build does that)");
        return dll;
    }

    [Fact]
    public void Killing_a_process_in_a_loop_of_saves_leaves_every_slot_readable()
    {
        _ = Host.Files.PersistentDataPath;
        string program = StressProgram();
        var random = new Random(20260105);
        for (int kill = 0; kill < 6; kill++)
        {
            using var child = Process.Start(new ProcessStartInfo("dotnet", new[] { program, DataPath, "30" })
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            int lastReported;
            try
            {
                // Wait for one whole round, so every file exists, then kill at a random moment of a later one.
                lastReported = int.Parse(child.StandardOutput.ReadLine() ?? "0");
                Assert.True(lastReported > 0, "the stress program ended before its first round");
                Thread.Sleep(random.Next(5, 250));
            }
            finally
            {
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
            }
            string rest = child.StandardOutput.ReadToEnd();
            foreach (string round in rest.Split('\n', StringSplitOptions.RemoveEmptyEntries)) lastReported = int.Parse(round);

            foreach (string slot in Slots)
            {
                var status = SaveFile.Read(slot, out string? text);
                Assert.True(status == SaveFileStatus.Ok, $"kill {kill}: slot {slot} is {status}");
                int arena = UtilityHelper.Deserialize<SaveData>(text!).Arena;
                Assert.InRange(arena, 1, lastReported + 1);
            }
            var settings = SystemData.LoadSystem();
            Assert.InRange(settings.AchievementSaves.GetValueOrDefault("轮"), 1, lastReported + 1);
        }
    }
}
