using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Lorvane;

/// <summary>A data error in a static table: the table, the row when known, and what is wrong.</summary>
public sealed partial class GameDataException : Exception
{
    public GameDataException(string table, int row, string? name, string problem, Exception? inner = null, string? member = null)
        : base(Format(table, row, name, problem), inner)
    {
        Table = table;
        Row = row;
        RecordName = name;
        Problem = problem;
        Member = member;
    }

    /// <summary>The member of the record the problem is in ("EffectData"), when one is named.</summary>
    public string? Member { get; }

    public string Table { get; }

    /// <summary>The index of the row in its table; -1 when the error is not in one row.</summary>
    public int Row { get; }

    public string? RecordName { get; }

    public string Problem { get; }

    /// <summary>Wraps a reader error, taking the row from the start of its path ("[3].Buyprice").</summary>
    public static GameDataException FromJson(string table, JsonException ex)
    {
        string? path = ex switch
        {
            JsonReaderException r => r.Path,
            JsonSerializationException s => s.Path,
            _ => null,
        };
        int line = ex switch
        {
            JsonReaderException r => r.LineNumber,
            JsonSerializationException s => s.LineNumber,
            _ => 0,
        };
        int row = RowOf(path);
        string problem = FirstLine(ex.Message);
        if (line > 0 && !problem.Contains("line ", StringComparison.Ordinal)) problem += $" (line {line})";
        return new GameDataException(table, row, null, problem, ex);
    }

    /// <summary>The row a reader's path starts in ("[3].Buyprice" is row 3); -1 for none.</summary>
    internal static int RowOf(string? path)
    {
        if (path is null) return -1;
        var match = RowPattern().Match(path);
        return match.Success ? int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : -1;
    }

    private static string Format(string table, int row, string? name, string problem)
    {
        string place = table + (row >= 0 ? $" row {row}" : "") + (name is null ? "" : $" '{name}'");
        return place + ": " + problem;
    }

    private static string FirstLine(string text)
    {
        int end = text.IndexOfAny(new[] { '\r', '\n' });
        return end < 0 ? text : text[..end];
    }

    [GeneratedRegex(@"^\[(\d+)\]")]
    private static partial Regex RowPattern();
}
