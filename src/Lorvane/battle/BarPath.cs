namespace Lorvane;

/// <summary>
/// The places an icon takes on the speed bar from a start, one fixed step of the same length at a
/// time, each the last less the step as the bar's tick subtracts it, up to the first at or past the
/// end. A place and a step decide every place after them, so an icon standing exactly on a place of
/// a path with its step goes on along that path, and a run of steps is read off it, to the bit.
/// </summary>
internal sealed class BarPath
{
    private readonly float step, end;

    /// <summary>Places[i] is the place after i steps; the last is the first at or past the end, unless none came within the steps made.</summary>
    public readonly float[] Places;

    /// <summary>Whether the last place is at or past the end.</summary>
    private readonly bool reaches;

    private BarPath(float start, float step, float end, int steps)
    {
        this.step = step;
        this.end = end;
        var places = new List<float>(64) { start };
        float x = start;
        for (int i = 0; i < steps; i++)
        {
            x -= step;
            places.Add(x);
            if (x <= end)
            {
                reaches = true;
                break;
            }
        }
        Places = places.ToArray();
    }

    /// <summary>How many steps from place at the icon still stands beyond the end.</summary>
    public int Beyond(int at) => reaches ? Places.Length - 2 - at : Places.Length - 1 - at;

    /// <summary>
    /// The icon's path for this step and end, with the icon's place on it set, covering at least the
    /// steps asked: the one it is on when its X is a place of it (the next, the same, or the start
    /// again after its turn), else one made from where it stands.
    /// </summary>
    public static BarPath Find(SpeedIcon icon, float step, float end, int steps)
    {
        if (icon.Path is { } path && path.Fits(step, end))
        {
            int at = icon.PathAt;
            if (path.IsAt(at + 1, icon.X)) at++;
            else if (!path.IsAt(at, icon.X)) at = path.IsAt(0, icon.X) ? 0 : -1;
            if (at >= 0 && (path.reaches || path.Beyond(at) >= steps))
            {
                icon.PathAt = at;
                return path;
            }
        }
        icon.Path = path = Made(icon.X, step, end, steps);
        icon.PathAt = 0;
        return path;
    }

    private bool Fits(float step, float end) => Same(this.step, step) && Same(this.end, end);

    /// <summary>Whether place at, one before the end is reached, is exactly x.</summary>
    private bool IsAt(int at, float x) => at < Places.Length - (reaches ? 1 : 0) && Same(Places[at], x);

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    /// <summary>The paths made on this thread, by start, step and end: every battle's icons start alike and most fighters keep their pace.</summary>
    [ThreadStatic]
    private static Dictionary<(int Start, int Step, int End), BarPath>? made;

    private const int MostKept = 256;

    private static BarPath Made(float start, float step, float end, int steps)
    {
        var kept = made ??= new();
        var key = (BitConverter.SingleToInt32Bits(start), BitConverter.SingleToInt32Bits(step), BitConverter.SingleToInt32Bits(end));
        if (kept.TryGetValue(key, out var path) && (path.reaches || path.Beyond(0) >= steps)) return path;
        if (kept.Count >= MostKept) kept.Clear();
        return kept[key] = new BarPath(start, step, end, steps);
    }
}
