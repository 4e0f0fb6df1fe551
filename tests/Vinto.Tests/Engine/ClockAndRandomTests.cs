/*
 * Checks the host's two sources of repeatable behaviour: seeded random draws and a clock that
 * moves by a fixed step a frame. The seeds are fixed, so the statistical checks give the same
 * result on each run.
 */
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class ClockAndRandomTests
{
    [Fact]
    public void Integer_ranges_are_half_open_and_float_ranges_stay_inside_both_ends()
    {
        var random = new RandomSource(3);
        // With 2000 draws over five values each one turns up; the upper bound 3 must not.
        var ints = Enumerable.Range(0, 2000).Select(_ => random.Range(-2, 3)).ToHashSet();
        Assert.Equal([-2, -1, 0, 1, 2], ints.Order());
        Assert.Equal(7, random.Range(7, 7));

        var floats = Enumerable.Range(0, 5000).Select(_ => random.Range(1.5f, 2.5f)).ToList();
        Assert.All(floats, f => Assert.InRange(f, 1.5f, 2.5f));
        Assert.True(floats.Min() < 1.51f && floats.Max() > 2.49f);
        Assert.Equal(4f, random.Range(4f, 4f));
    }

    [Fact]
    public void A_seed_gives_the_same_draws_in_every_host()
    {
        // Integer and float draws alternate, so both kinds have to follow the seed in the same
        // sequence.
        static List<float> Draws(RandomSource r) => Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? r.Range(0, 100) : r.Value).ToList();
        var one = TestHost.Create(seed: 42).Host.Random;
        var two = TestHost.Create(seed: 42).Host.Random;
        var first = Draws(one);
        Assert.Equal(first, Draws(two));
        Assert.NotEqual(first, Draws(one));
        one.Reseed(42);
        Assert.Equal(first, Draws(one));
    }

    [Fact]
    public void The_headless_clock_advances_by_the_fixed_frame_time()
    {
        var headless = TestHost.Create(frameTime: 0.25f);
        headless.StepSeconds(1f);
        Assert.Equal(4, headless.Host.Time.FrameCount);
        Assert.Equal(1.0, headless.Host.Time.Time);

        var frames = 0;
        Assert.True(headless.StepUntil(() => ++frames == 3));
        Assert.False(headless.StepUntil(() => false, maxFrames: 5));
        // StepUntil tests its condition before stepping: the third test is true after 2 frames,
        // and the failed wait uses all 5, giving 11 with the first 4.
        Assert.Equal(4 + 2 + 5, headless.Host.Time.FrameCount);
    }
}
