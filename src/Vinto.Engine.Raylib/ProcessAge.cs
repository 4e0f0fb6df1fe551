using System.Diagnostics;
using System.Globalization;

namespace Vinto.Engine.Raylib;

/// <summary>
/// How long ago the process started. On Linux it is read from /proc, as <see cref="Process.StartTime"/> reads it,
/// without loading the process API (which the game does not otherwise need while it runs).
/// </summary>
internal static class ProcessAge
{
    /// <summary>Linux counts process times in these ticks a second (USER_HZ, fixed for user space).</summary>
    private const double TicksPerSecond = 100;

    public static TimeSpan Now()
    {
        if (OperatingSystem.IsLinux() && FromProc() is { } age) return age;
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }

    private static TimeSpan? FromProc()
    {
        try
        {
            var stat = File.ReadAllText("/proc/self/stat");
            // The command name (field 2) is in parentheses and may hold spaces; field 3 follows ") ".
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            var startTicks = long.Parse(fields[22 - 3], CultureInfo.InvariantCulture);
            var uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
            return TimeSpan.FromSeconds(Math.Max(0, uptime - startTicks / TicksPerSecond));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }
}
