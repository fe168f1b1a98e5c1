namespace Lorvane;

/// <summary>
/// Battle time is a sum of fixed steps, each added to the sum before it. While the time and the step
/// are whole multiples of one power of two and the sums stay well below 2^53 of it, every such sum is
/// exact, so the time after n steps is the time plus n steps, to the bit, and the steps before a
/// moment are counted without adding them one by one; otherwise they are added one by one.
/// </summary>
internal static class FixedSteps
{
    /// <summary>Moves now on by steps steps, as <c>for (i &lt; steps) now += step</c> does.</summary>
    public static void After(ref double now, float step, int steps)
    {
        double s = step;
        if (steps <= 0) return;
        if (Exact(now, s, steps))
        {
            now += steps * s;
            return;
        }
        for (int i = 0; i < steps; i++) now += step;
    }

    /// <summary>
    /// The steps, at most most, each taken while now and one more step is before until, with now moved
    /// on by them: what <c>while (n &lt; most &amp;&amp; now + step &lt; until) { now += step; n++; }</c> counts.
    /// </summary>
    public static int Before(ref double now, float step, double until, int most)
    {
        double s = step;
        if (most <= 0 || !(now + s < until)) return 0;
        if (s > 0 && until - now is var span && double.IsFinite(span))
        {
            // The count the sums give lies within a step or two of the quotient; those few sums are checked exactly.
            long c = Math.Clamp((long)Math.Floor(span / s), 1, most);
            long top = Math.Min(most, c + 2);
            if (Exact(now, s, top + 1))
            {
                while (c > 1 && !(now + c * s < until)) c--;
                while (c < top && now + (c + 1) * s < until) c++;
                if (c < top || c == most || !(now + (c + 1) * s < until))
                {
                    now += c * s;
                    return (int)c;
                }
            }
        }
        int n = 0;
        while (n < most && now + step < until)
        {
            now += step;
            n++;
        }
        return n;
    }

    /// <summary>Whether now plus any whole number of steps up to steps is exact, the step positive.</summary>
    private static bool Exact(double now, double step, long steps)
    {
        if (!(step > 0) || !double.IsFinite(step) || !(now >= 0) || !double.IsFinite(now)) return false;
        int q = LowestBit(step);
        if (now != 0) q = Math.Min(q, LowestBit(now));
        // Every sum is a multiple of 2^q; below 2^53 of them each is held exactly (a power of two of room for the rounding of this test).
        return now + steps * step < Math.ScaleB(1.0, 52 + q);
    }

    /// <summary>The power of two of a positive finite number's lowest set bit.</summary>
    private static int LowestBit(double x)
    {
        long bits = BitConverter.DoubleToInt64Bits(x);
        int exponent = (int)((bits >> 52) & 0x7FF);
        long mantissa = bits & 0xF_FFFF_FFFF_FFFFL;
        if (exponent == 0) return -1074 + System.Numerics.BitOperations.TrailingZeroCount(mantissa);
        return exponent - 1075 + System.Numerics.BitOperations.TrailingZeroCount(mantissa | 1L << 52);
    }
}
