using Game.Gate;

namespace Game.Tests.Gate;

public class GateChallengeTests
{
    private static GateChallenge Fresh(int seed = 7)
    {
        var rng = new Random(seed);
        var c = new GateChallenge();
        c.Renew(rng.Next);
        return c;
    }

    [Fact]
    public void The_numbers_tapped_in_order_pass_and_the_words_name_them()
    {
        var c = Fresh();
        var words = c.Spoken.Split(", ");
        Assert.Equal(GateChallenge.Length, words.Length);
        Assert.All(c.Digits, d => Assert.InRange(d, 1, 9));
        for (int i = 0; i < GateChallenge.Length - 1; i++) Assert.Equal(GateStep.Next, c.Press(c.Digits[i], 0));
        Assert.Equal(GateStep.Passed, c.Press(c.Digits[^1], 0));
    }

    [Fact]
    public void A_wrong_number_fails_and_locks_the_keys_for_longer_each_time_up_to_an_hour()
    {
        var c = Fresh();
        double now = 0;
        var waits = new List<double>();
        for (int i = 0; i < 14; i++)
        {
            Assert.Equal(GateStep.Failed, c.Press(c.Digits[0] % 9 + 1, now));
            waits.Add(c.LockedUntil - now);
            // Locked: even the right number is ignored.
            Assert.Equal(GateStep.Ignored, c.Press(c.Digits[0], c.LockedUntil - 0.01));
            now = c.LockedUntil;
        }
        Assert.Equal([5, 10, 20, 40, 80, 160, 320, 640, 1280, 2560, 3600, 3600, 3600, 3600], waits);
    }

    [Fact]
    public void Passing_forgives_earlier_failures()
    {
        var c = Fresh();
        c.Press(c.Digits[0] % 9 + 1, 0);
        c.Press(c.Digits[0] % 9 + 1, 10);
        foreach (var d in c.Digits) c.Press(d, 100);
        c.Press(c.Digits[0] % 9 + 1, 200);
        Assert.Equal(GateChallenge.FirstLock, c.LockedUntil - 200);
    }

    /// <summary>
    /// A child tapping the keys at random, with no pause or up to two seconds between taps, for a
    /// million taps (about eleven days of tapping): the gate never opens. Each attempt has one chance
    /// in 6561, and the lock leaves a few attempts an hour.
    /// </summary>
    [Fact]
    public void A_million_random_presses_never_pass()
    {
        var rng = new Random(20261224);
        var c = Fresh();
        double now = 0;
        int passed = 0, attempts = 0;
        for (int i = 0; i < 1_000_000; i++)
        {
            now += rng.NextDouble() * 2;
            var step = c.Press(rng.Next(1, 10), now);
            if (step == GateStep.Passed) passed++;
            if (step is GateStep.Failed or GateStep.Passed)
            {
                attempts++;
                c.Renew(rng.Next);
            }
        }
        Assert.Equal(0, passed);
        // Once the lock has grown, at most one attempt an hour.
        Assert.InRange(attempts, 1, (int)(now / GateChallenge.LongestLock) + 20);
    }
}
