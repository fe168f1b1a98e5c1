namespace Lorvane;

/// <summary>One page of a book: which piece of the text, where in it the page begins and how long it is.</summary>
public sealed class BookPageData
{
    public int BigIndex;
    public int SmallIndex;
    public int Length;

    public BookPageData()
    {
    }

    public BookPageData(int bigIndex, int smallIndex, int length)
    {
        BigIndex = bigIndex;
        SmallIndex = smallIndex;
        Length = length;
    }
}

/// <summary>
/// Cutting a text into the pages of a box. The text is first cut into pieces of at most 10,000
/// characters, since each count lays out the text in hand; the pages are then counted piece by piece,
/// what is left at the end of a piece going on at the head of the next, so only the last page can be
/// short. Every count goes through one measure: how many characters, from the start of a text, make
/// the box's page.
/// </summary>
public static class BookPaging
{
    public const int PieceLength = 10000;

    /// <summary>Counts made before the routine lets a frame pass.</summary>
    public const int CountsPerPause = 21;

    /// <summary>The text in pieces of 10,000 characters, the last holding the rest; an empty text is one empty piece.</summary>
    public static List<string> Cut(string text)
    {
        var pieces = new List<string>();
        if (text.Length <= PieceLength)
        {
            pieces.Add(text);
            return pieces;
        }
        for (int at = 0; at < text.Length; at += PieceLength) pieces.Add(text.Substring(at, Math.Min(PieceLength, text.Length - at)));
        return pieces;
    }

    /// <summary>
    /// Counts the pages of the pieces into pages, telling onPiece the number of each piece as it
    /// begins and pausing to the end of a frame after every 21 counts. A piece whose rest is carried
    /// into the next is left as it was (its pages point into it); the next piece gets the rest in front.
    /// A count of 0 (a box too small for one character) still takes one character, so the counting ends.
    /// </summary>
    public static System.Collections.IEnumerator Measure(List<string> pieces, Func<string, int> count, List<BookPageData> pages, Action<int>? onPiece = null)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            onPiece?.Invoke(i);
            string working = pieces[i];
            int offset = 0, counts = 0;
            if (working.Length == 0 && i == pieces.Count - 1)
            {
                // An empty text still has its one, empty, page.
                pages.Add(new BookPageData(i, 0, 0));
                break;
            }
            while (working.Length > 0)
            {
                int v = Math.Clamp(count(working), 1, working.Length);
                counts++;
                if (v < working.Length)
                {
                    pages.Add(new BookPageData(i, offset, v));
                    offset += v;
                    working = working.Substring(v);
                    if (counts % CountsPerPause == 0) yield return Platform.Wait.EndOfFrame;
                    continue;
                }
                if (i + 1 < pieces.Count)
                {
                    pieces[i + 1] = working + pieces[i + 1];
                }
                else pages.Add(new BookPageData(i, offset, v));
                break;
            }
        }
    }

    /// <summary>The characters of a page.</summary>
    public static string Text(IReadOnlyList<string> pieces, BookPageData page)
    {
        if (page.BigIndex < 0 || page.BigIndex >= pieces.Count) return "";
        string piece = pieces[page.BigIndex];
        int start = Math.Clamp(page.SmallIndex, 0, piece.Length);
        return piece.Substring(start, Math.Clamp(page.Length, 0, piece.Length - start));
    }
}
