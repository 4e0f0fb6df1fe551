/*
 * Tests how a headless host turns logged errors into failed steps. Step throws for error lines
 * that were not declared as expected, whichever thread wrote them; a host with Strict off only
 * collects them.
 */
using Vinto.Engine;

namespace Vinto.Tests.Engine;

public sealed class StrictModeTests
{
    [Fact]
    public void A_caught_exception_fails_the_step_with_its_stack_trace_and_an_expected_one_does_not()
    {
        var headless = TestHost.Create();
        var probe = headless.Host.CreateObject("p").AddComponent<Probe>();
        probe.OnUpdate = _ => throw new InvalidOperationException("update broke");

        var failure = Assert.Throws<UnexpectedErrorException>(() => headless.Step());
        var line = Assert.Single(failure.Lines);
        Assert.StartsWith("Exception: update broke (p:Probe)", line, StringComparison.Ordinal);
        Assert.Contains(nameof(StrictModeTests), line, StringComparison.Ordinal);

        headless.ExpectError("update broke");
        headless.Step(3);
        // One failing step plus three tolerated ones: a single declaration covers repeated errors,
        // and a throwing update is still called in each frame.
        Assert.Equal(4, probe.Updates);
    }

    [Fact]
    public async Task An_error_line_from_another_thread_fails_the_next_step_and_warnings_never_do()
    {
        var headless = TestHost.Create();
        headless.Host.Log.Warning("a warning");
        headless.Step();
        await Task.Run(() => headless.Host.Log.Error("worker failed"));

        Assert.Throws<UnexpectedErrorException>(() => headless.Step());
        // An error is reported once; the step after the failing one passes.
        headless.Step();
    }

    [Fact]
    public void Errors_declared_before_the_host_is_set_up_and_a_non_strict_host_let_the_run_go_on()
    {
        // Passed to the constructor so that errors logged during set-up would be covered as well.
        var declared = new HeadlessHost(new HostOptions(), expectedErrors: ["damaged"]);
        declared.Host.Log.Error("the file is damaged");
        declared.Step();

        var lenient = new HeadlessHost(new HostOptions()) { Strict = false };
        lenient.Host.Log.Error("anything");
        lenient.Step();
        Assert.Equal(["anything"], lenient.Errors.Unexpected);
    }
}
