
/*
 * Shows that each host keeps its own services, keyed by type: asking another host for a registered
 * one gives null from TryGet and an exception naming the type from Get.
 */
namespace Vinto.Tests.Engine;

public sealed class ServiceContainerTests
{
    private sealed class Clock { }

    [Fact]
    public void Services_are_kept_per_host_by_type_and_a_missing_one_is_named()
    {
        var one = TestHost.Create().Host;
        var other = TestHost.Create().Host;
        var clock = new Clock();
        one.Services.Register(clock);

        Assert.Same(clock, one.Services.Get<Clock>());
        Assert.Null(other.Services.TryGet<Clock>());
        Assert.Contains(nameof(Clock), Assert.Throws<InvalidOperationException>(() => other.Services.Get<Clock>()).Message);

        Assert.Same(clock, one.Services.GetOrAdd(() => new Clock()));
        var made = other.Services.GetOrAdd(() => new Clock());
        // The factory is used only when nothing is registered; here it would yield a different
        // Clock.
        Assert.Same(made, other.Services.GetOrAdd(() => new Clock()));

        var replacement = new Clock();
        one.Services.Register(replacement);
        Assert.Same(replacement, one.Services.Get<Clock>());
    }
}
