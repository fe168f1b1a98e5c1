/*
 * Checks the casino's rules as plain functions: how a stake is judged, which hand wins, and the
 * row of hands the opponent shows before settling. Hands are numbered 0 for rock, 1 for paper and
 * 2 for scissors. The random tests set a seeded source first, so their results repeat from run to
 * run.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;
using static Lorvane.CasinoWindow;

namespace Lorvane.Tests.Trade;

/// <summary>The casino's rules without its window: judging a stake, who wins a bout, and the opponent's showings.</summary>
public class CasinoRulesTests : GameTest
{
    /// <summary>
    /// The rows fix the order of the checks: a valid positive number, then the money held, then the
    /// limit, then the day's cap at 200 won. With 60 staked, 40 more is taken and 50 is not. The
    /// row with 2147483647 guards the sum, which would wrap to a negative number in int arithmetic
    /// and slip under the limit.
    /// </summary>
    [Theory]
    [InlineData("abc", 30, 0, 0, StakeAnswer.NotANumber)]
    [InlineData("0", 30, 0, 0, StakeAnswer.NotANumber)]
    [InlineData("-5", 30, 0, 0, StakeAnswer.NotANumber)]
    [InlineData("", 30, 0, 0, StakeAnswer.NotANumber)]
    [InlineData("99999999999", 30, 0, 0, StakeAnswer.NotANumber)]
    [InlineData("31", 30, 0, 0, StakeAnswer.MoreThanHeld)]
    [InlineData("50", 120, 60, 0, StakeAnswer.OverLimit)]
    [InlineData("40", 120, 60, 0, StakeAnswer.Taken)]
    [InlineData("2147483647", 2147483647, 60, 0, StakeAnswer.OverLimit)]
    [InlineData("10", 30, 0, 200, StakeAnswer.Capped)]
    [InlineData("10", 30, 0, 199, StakeAnswer.Taken)]
    [InlineData("120", 30, 0, 200, StakeAnswer.MoreThanHeld)]
    public void A_stake_is_judged_in_the_order_the_player_is_told(string input, int held, int staked, int wonToday, StakeAnswer expected) =>
        Assert.Equal(expected, Stake(input, held, staked, wonToday, out _));

    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(1, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, false)]
    [InlineData(2, 0, false)]
    public void Rock_beats_scissors_paper_beats_rock_scissors_beat_paper(int player, int npc, bool wins) =>
        Assert.Equal(wins, PlayerWins(player, npc));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_opponent_shows_ten_times_or_more_never_twice_alike_and_never_draws(int pick)
    {
        Services.Random = new SeededRandom(pick + 40);
        for (int bout = 0; bout < 500; bout++)
        {
            var shown = Showings(pick);
            Assert.True(shown.Count >= LeastShowings);
            Assert.All(shown.Zip(shown.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
            Assert.NotEqual(pick, shown[^1]);
            // From the place LeastShowings - 1 up to the one before the last, only the player's
            // pick may appear. As neighbours always differ, at most one such hand fits, so a row
            // has LeastShowings hands or one more.
            Assert.All(shown.Take(shown.Count - 1).Skip(LeastShowings - 1), s => Assert.Equal(pick, s));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_bout_is_won_half_the_time_whatever_the_pick(int pick)
    {
        Services.Random = new SeededRandom(2024);
        const int bouts = 4000;
        int wins = Enumerable.Range(0, bouts).Count(_ => PlayerWins(pick, Showings(pick)[^1]));
        // The last hand is never the pick, so it is one of two others, one winning and one losing.
        // Over 4000 bouts a fair half strays by about 0.008, so the 0.03 allowed either way is
        // wide enough for chance but shows a real bias.
        Assert.InRange(wins / (double)bouts, 0.47, 0.53);
    }
}
