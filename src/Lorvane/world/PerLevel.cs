using System.Globalization;

namespace Lorvane;

/// <summary>
/// Reading the per-level tables of skills and manuals. Content is hand-written, so a table shorter than
/// the levels it serves is expected now and then: a level past the end takes the last entry, and an
/// empty table reads 0 rather than failing in the middle of a battle or a text.
/// </summary>
internal static class PerLevel
{
    public static int At(int[]? table, int index) =>
        table is null || table.Length == 0 ? 0 : table[Math.Clamp(index, 0, table.Length - 1)];

    public static double At(double[]? table, int index) =>
        table is null || table.Length == 0 ? 0 : table[Math.Clamp(index, 0, table.Length - 1)];

    /// <summary>Numbers in texts: integers plainly, fractions with up to 15 significant digits and no trailing zeros.</summary>
    public static string Num(double value) => value.ToString("G15", CultureInfo.InvariantCulture);
}
