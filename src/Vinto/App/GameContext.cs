using System.Runtime.CompilerServices;
using Vinto.Engine;

namespace Vinto.App;

/// <summary>The game's start-up options, kept per host so every component of a running game can reach them.</summary>
public static class GameContext
{
    private static readonly ConditionalWeakTable<GameHost, GameOptions> Options = new();

    public static void Set(GameHost host, GameOptions options) => Options.AddOrUpdate(host, options);

    /// <summary>The options the host was installed with; a host without them keeps its files in its data folder.</summary>
    public static GameOptions Of(GameHost host) =>
        Options.TryGetValue(host, out var options)
            ? options
            : new GameOptions { DataDirectory = host.Options.DataDirectory, ConfigDirectory = host.Options.DataDirectory, StateDirectory = host.Options.DataDirectory };
}
