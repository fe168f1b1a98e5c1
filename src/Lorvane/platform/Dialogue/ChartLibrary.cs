namespace Lorvane.Platform.Dialogue;

/// <summary>
/// The charts shipped in content/Charts, in the order their manifest gives. Files are found by listing
/// the folder and matching the manifest's entries against what is there, never by turning an entry
/// into a path.
/// </summary>
public static class ChartLibrary
{
    public const string Folder = "Charts";
    public const string Manifest = "charts.txt";
    public const string Extension = ".chart";

    public static string DefaultFolder => Path.Combine(Services.Files.ContentPath, Folder);

    /// <summary>
    /// Reads every chart the manifest lists; charts with problems are left out and their problems returned.
    /// checkLua as in <see cref="ChartParser.Parse"/>.
    /// </summary>
    public static (List<Chart> Charts, List<ChartError> Errors) Load(string folder, bool checkLua = true)
    {
        var charts = new List<Chart>();
        var errors = new List<ChartError>();
        var files = Directory.Exists(folder)
            ? Directory.GetFiles(folder).ToDictionary(f => Path.GetFileName(f), StringComparer.Ordinal)
            : new Dictionary<string, string>(StringComparer.Ordinal);
        if (!files.TryGetValue(Manifest, out var manifestPath))
        {
            errors.Add(new ChartError(Manifest, 0, $"no chart manifest in {folder}"));
            return (charts, errors);
        }
        var listed = new HashSet<string>(StringComparer.Ordinal);
        if (ReadOrReport(Manifest, () => File.ReadAllLines(manifestPath), errors) is not { } lines) return (charts, errors);
        for (int i = 0; i < lines.Length; i++)
        {
            string entry = lines[i].Trim().TrimStart('\uFEFF');
            if (entry.Length == 0 || entry.StartsWith('#')) continue;
            if (!listed.Add(entry))
            {
                errors.Add(new ChartError(Manifest, i + 1, $"'{entry}' is listed twice"));
                continue;
            }
            if (!entry.EndsWith(Extension, StringComparison.Ordinal) || !files.TryGetValue(entry, out var path))
            {
                errors.Add(new ChartError(Manifest, i + 1, $"no chart file '{entry}' in the folder"));
                continue;
            }
            if (ReadOrReport(entry, () => File.ReadAllText(path), errors) is not { } text) continue;
            var (chart, problems) = ChartParser.Parse(entry, text, checkLua);
            errors.AddRange(problems);
            if (chart is null) continue;
            if (charts.Exists(c => c.Name == chart.Name))
            {
                errors.Add(new ChartError(entry, 1, $"another chart is already named '{chart.Name}'"));
                continue;
            }
            charts.Add(chart);
        }
        foreach (var name in files.Keys.Where(f => f.EndsWith(Extension, StringComparison.Ordinal) && !listed.Contains(f)).Order(StringComparer.Ordinal))
        {
            errors.Add(new ChartError(name, 0, $"the chart is not listed in {Manifest}, so it never loads"));
        }
        return (charts, errors);
    }

    /// <summary>A file that cannot be read (permissions, a disk error) is a content error like any other, not a crash.</summary>
    private static T? ReadOrReport<T>(string file, Func<T> read, List<ChartError> errors) where T : class
    {
        try
        {
            return read();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            errors.Add(new ChartError(file, 0, $"cannot be read: {ex.Message}"));
            return null;
        }
    }
}
