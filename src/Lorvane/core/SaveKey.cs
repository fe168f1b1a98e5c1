using System.Text;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The key text of the save and settings files: 32 ASCII characters, read from the environment
/// variable LORVANE_SAVE_KEY or from "savekey.txt" beside the program, else the built-in text that
/// every existing slot was written with. The key itself is never logged or shown.
/// </summary>
public static class SaveKey
{
    public const string VariableName = "LORVANE_SAVE_KEY";
    public const string FileName = "savekey.txt";
    public const int Length = 32;

    internal const string BuiltIn = "Lorvane:JiangHu-SaveFile-Key#762";

    private static byte[]? current;

    /// <summary>The key bytes, resolved on first use.</summary>
    internal static byte[] Bytes => current ??= Resolve(
        Environment.GetEnvironmentVariable(VariableName), Path.Combine(AppContext.BaseDirectory, FileName));

    /// <summary>Forgets the resolved key, so the next use reads the setting again (tests).</summary>
    internal static void Reset() => current = null;

    internal static byte[] Resolve(string? fromEnvironment, string settingsFile)
    {
        string? text = null;
        string source = "";
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            text = fromEnvironment;
            source = VariableName;
        }
        else if (File.Exists(settingsFile))
        {
            try
            {
                text = File.ReadAllText(settingsFile).Trim('\r', '\n', '\uFEFF');
                source = FileName;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{FileName} could not be read ({ex.GetType().Name}); using the built-in save key");
            }
        }
        if (text is null) return Encoding.ASCII.GetBytes(BuiltIn);
        if (IsValid(text)) return Encoding.ASCII.GetBytes(text);
        Log.Warning($"the save key from {source} is not {Length} printable ASCII characters; using the built-in save key");
        return Encoding.ASCII.GetBytes(BuiltIn);
    }

    internal static bool IsValid(string text) => text.Length == Length && text.All(c => c >= 0x20 && c < 0x7F);
}
