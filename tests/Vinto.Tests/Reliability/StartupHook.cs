using System.Globalization;
using Vinto.Reliability;

/// <summary>
/// Lets the crash tests start this assembly as a saver child or a player child: the runtime calls <see cref="Initialize"/> before the
/// program when the assembly is named in DOTNET_STARTUP_HOOKS. With the saver's file in the environment it saves in
/// a loop until it is killed; anywhere else (the test host) it does nothing. The runtime looks the type up by this
/// name outside any namespace.
/// </summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(PlayerLoop.FolderVariable) is { Length: > 0 } folder)
        {
            PlayerLoop.Run(folder, int.Parse(Environment.GetEnvironmentVariable(PlayerLoop.SeedVariable) ?? "1", CultureInfo.InvariantCulture),
                int.Parse(Environment.GetEnvironmentVariable(PlayerLoop.ThinkVariable) ?? "250", CultureInfo.InvariantCulture), Console.Out);
            return;
        }
        if (Environment.GetEnvironmentVariable(SaverLoop.FileVariable) is not { Length: > 0 } file) return;
        var start = long.Parse(Environment.GetEnvironmentVariable(SaverLoop.StartVariable) ?? "1", CultureInfo.InvariantCulture);
        SaverLoop.Run(file, start, Console.Out);
    }
}
