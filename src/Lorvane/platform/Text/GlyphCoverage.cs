using System.Buffers.Binary;
using System.Text;

namespace Lorvane.Platform.Text;

/// <summary>
/// Which characters the game's faces can draw, read from their character maps. A character none of
/// them holds would be drawn as nothing (an emoji in a name leaves the hero nameless on the sheet), so
/// text the player types is checked against it. The faces are read from the content folder, so the
/// headless host answers as the desktop does.
/// </summary>
public static class GlyphCoverage
{
    private static (string Folder, List<(int First, int Last)> Ranges)? loaded;

    /// <summary>Whether a face of the content's font folder has a glyph for the code point.</summary>
    public static bool CanDraw(int codePoint)
    {
        var ranges = Ranges();
        // Without readable faces every character passes: refusing all typing would be worse.
        if (ranges.Count == 0) return true;
        int lo = 0, hi = ranges.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var (first, last) = ranges[mid];
            if (codePoint < first) hi = mid - 1;
            else if (codePoint > last) lo = mid + 1;
            else return true;
        }
        return false;
    }

    /// <summary>Whether every character of the text can be drawn; spaces and controls are left to the caller's own rules.</summary>
    public static bool CanDrawAll(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || Rune.IsWhiteSpace(rune)) continue;
            if (!CanDraw(rune.Value)) return false;
        }
        return true;
    }

    private static List<(int First, int Last)> Ranges()
    {
        string folder = Path.Combine(Services.Files.ContentPath, "Fonts");
        if (loaded is { } known && known.Folder == folder) return known.Ranges;
        var ranges = new List<(int First, int Last)>();
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*.ttf").Order(StringComparer.Ordinal))
            {
                try
                {
                    ranges.AddRange(CharacterMap.Read(File.ReadAllBytes(file)));
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or InvalidDataException)
                {
                    Log.Warning($"the font {Path.GetFileName(file)} has no readable character map ({ex.Message}); its characters count as missing");
                }
            }
        }
        loaded = (folder, Merge(ranges));
        return loaded.Value.Ranges;
    }

    private static List<(int First, int Last)> Merge(List<(int First, int Last)> ranges)
    {
        ranges.Sort((a, b) => a.First.CompareTo(b.First));
        var merged = new List<(int First, int Last)>();
        foreach (var r in ranges)
        {
            if (merged.Count > 0 && r.First <= merged[^1].Last + 1)
            {
                merged[^1] = (merged[^1].First, Math.Max(merged[^1].Last, r.Last));
                continue;
            }
            merged.Add(r);
        }
        return merged;
    }
}

/// <summary>The code point ranges of a TrueType face's Unicode character map (subtable formats 4 and 12).</summary>
internal static class CharacterMap
{
    public static List<(int First, int Last)> Read(byte[] font)
    {
        var data = font.AsSpan();
        int tables = U16(data, 4);
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (Encoding.ASCII.GetString(data.Slice(record, 4)) != "cmap") continue;
            return FromCmap(data[(int)U32(data, record + 8)..]);
        }
        throw new InvalidDataException("no cmap table");
    }

    private static List<(int First, int Last)> FromCmap(ReadOnlySpan<byte> cmap)
    {
        int count = U16(cmap, 2);
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap, 4 + i * 8), encoding = U16(cmap, 6 + i * 8);
            int offset = (int)U32(cmap, 8 + i * 8);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode) continue;
            int format = U16(cmap, offset);
            // The full-range map (12) holds everything the basic one (4) does, and more.
            if (format == 12 || (format == 4 && bestFormat != 12))
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (best < 0) throw new InvalidDataException("no Unicode character map");
        var table = cmap[best..];
        return bestFormat == 12 ? Format12(table) : Format4(table);
    }

    private static List<(int First, int Last)> Format12(ReadOnlySpan<byte> t)
    {
        var ranges = new List<(int, int)>();
        long groups = U32(t, 12);
        for (long g = 0; g < groups; g++)
        {
            int at = 16 + (int)g * 12;
            ranges.Add(((int)U32(t, at), (int)U32(t, at + 4)));
        }
        return ranges;
    }

    private static List<(int First, int Last)> Format4(ReadOnlySpan<byte> t)
    {
        var ranges = new List<(int, int)>();
        int segments = U16(t, 6) / 2;
        int ends = 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, offsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(t, ends + s * 2), start = U16(t, starts + s * 2);
            if (start == 0xFFFF) continue;
            int delta = (short)U16(t, deltas + s * 2), rangeOffset = U16(t, offsets + s * 2);
            if (rangeOffset == 0)
            {
                // Every code point of the segment maps to a glyph by the delta alone.
                ranges.Add((start, end));
                continue;
            }
            for (int c = start; c <= end; c++)
            {
                int glyphAt = offsets + s * 2 + rangeOffset + (c - start) * 2;
                int glyph = U16(t, glyphAt);
                if (glyph != 0) ranges.Add((c, c));
            }
        }
        return ranges;
    }

    private static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}
