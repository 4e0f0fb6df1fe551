/*
 * Compares the engine's process age with the time since the start time the process API reports:
 * they may differ by 100 ms either way, and the age must be above zero.
 */
using System.Diagnostics;
using Vinto.Engine.Raylib;

namespace Vinto.Tests.Backend;

public class ProcessAgeTests
{
    [Fact]
    public void The_age_agrees_with_the_process_api()
    {
        using var process = Process.GetCurrentProcess();
        var expected = DateTime.Now - process.StartTime;
        var age = ProcessAge.Now();
        // Both count in the kernel's 10 ms ticks.
        Assert.InRange(age.TotalMilliseconds, expected.TotalMilliseconds - 100, expected.TotalMilliseconds + 100);
        Assert.True(age > TimeSpan.Zero);
    }
}
