/*
 * Checks where SaveKey.Resolve takes the key from and which texts it accepts. The environment text
 * is tried first, then the file, then the built-in text, and a text of the wrong form leads to the
 * built-in one with a warning.
 */
using System.Text;
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Core;

public class SaveKeyTests : GameTest
{
    public SaveKeyTests() => _ = Host.Files.PersistentDataPath;

    private const string Other = "0123456789abcdefghijklmnopqrstuv";

    /// <summary>
    /// A usable environment text wins even when the file is usable too, and the line break at the
    /// file's end is dropped. The row ending in 密 has 32 characters but is not ASCII, so counting
    /// characters alone would wrongly accept it.
    /// </summary>
    [Theory]
    [InlineData(null, null, SaveKey.BuiltIn, false)]
    [InlineData(Other, null, Other, false)]
    [InlineData(Other, "ZYXWVUTSRQPONMLKJIHGFEDCBA987654", Other, false)]
    [InlineData(null, "ZYXWVUTSRQPONMLKJIHGFEDCBA987654\n", "ZYXWVUTSRQPONMLKJIHGFEDCBA987654", false)]
    [InlineData("too-short-secret", null, SaveKey.BuiltIn, true)]
    [InlineData(null, "wrong-length-file-secret", SaveKey.BuiltIn, true)]
    [InlineData("0123456789abcdefghijklmnopqrstu密", null, SaveKey.BuiltIn, true)]
    public void The_key_comes_from_the_environment_then_the_file_beside_the_program_else_the_built_in_text(
        string? environment, string? file, string expected, bool warns)
    {
        string path = Path.Combine(DataPath, SaveKey.FileName);
        if (file is not null) File.WriteAllText(path, file);
        using var log = new LogLines();

        byte[] key = SaveKey.Resolve(environment, path);

        Assert.Equal(expected, Encoding.ASCII.GetString(key));
        Assert.Equal(warns, log.Entries.Any(l => l.Level == LogLevel.Warning));
        // A warning may say that a key was refused but must not quote it.
        Assert.DoesNotContain(log.Messages, l => l.Contains("secret") || l.Contains(SaveKey.BuiltIn));
    }

    [Fact]
    public void The_built_in_key_is_32_ascii_characters()
    {
        Assert.True(SaveKey.IsValid(SaveKey.BuiltIn));
        Assert.Equal(32, Encoding.UTF8.GetByteCount(SaveKey.BuiltIn));
    }
}
