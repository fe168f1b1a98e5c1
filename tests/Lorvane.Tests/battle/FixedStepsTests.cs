namespace Lorvane.Tests.Battle;

/// <summary>
/// Battle time moved on by many steps at once reaches the time, to the bit, and the count that adding
/// the steps one by one reaches: at times a battle reaches, at odd times, with steps of several sizes,
/// and with moments just before, on and just after a sum.
/// </summary>
public class FixedStepsTests
{
    private static int OneByOne(ref double now, float step, double until, int most)
    {
        int n = 0;
        while (n < most && now + step < until)
        {
            now += step;
            n++;
        }
        return n;
    }

    private static List<double> Starts(float step)
    {
        var starts = new List<double> { 0, -0.0, 0.1, 1e-300, -3, 123456.789, 1e20, 16777216.5 };
        double t = 0;
        for (int i = 0; i < 3000; i++)
        {
            t += step;
            if (i % 97 == 0) starts.Add(t);
        }
        return starts;
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    [InlineData(1e-7f)]
    [InlineData(3f)]
    public void Steps_before_a_moment_are_counted_as_adding_them_one_by_one_counts(float step)
    {
        foreach (double start in Starts(step))
        {
            // The sums one by one from here, and moments on, just before and just after some of them.
            var untils = new List<double> { double.NaN, double.PositiveInfinity, double.NegativeInfinity, start, start + 1e9 };
            double sum = start;
            for (int k = 1; k <= 1200; k++)
            {
                sum += step;
                if (k is 1 or 2 or 3 or 25 or 26 or 499 or 1000 or 1200)
                    untils.AddRange(new[] { sum, Math.BitDecrement(sum), Math.BitIncrement(sum), sum + step / 2 });
            }
            foreach (double until in untils)
            {
                foreach (int most in new[] { 0, 1, 3, 999, int.MaxValue })
                {
                    // Without a cap the sums must reach the moment soon, or adding one by one would never end.
                    if (most == int.MaxValue && !(start + step > start && (until - start) / step < 5000)) continue;
                    double expected = start, actual = start;
                    int n = OneByOne(ref expected, step, until, most);
                    int counted = FixedSteps.Before(ref actual, step, until, most);
                    Assert.True(n == counted && BitConverter.DoubleToInt64Bits(expected) == BitConverter.DoubleToInt64Bits(actual),
                        $"from {start:R} by {step:R} before {until:R} at most {most}: {n} steps to {expected:R} one by one, {counted} to {actual:R} at once");
                }
            }
        }
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(1 / 60f)]
    [InlineData(1e-7f)]
    public void Many_steps_at_once_reach_the_time_one_by_one_reaches(float step)
    {
        foreach (double start in Starts(step))
        {
            foreach (int steps in new[] { 0, 1, 7, 999, 50000 })
            {
                double expected = start, actual = start;
                for (int i = 0; i < steps; i++) expected += step;
                FixedSteps.After(ref actual, step, steps);
                Assert.True(BitConverter.DoubleToInt64Bits(expected) == BitConverter.DoubleToInt64Bits(actual),
                    $"from {start:R} by {step:R} {steps} steps: {expected:R} one by one, {actual:R} at once");
            }
        }
    }
}
