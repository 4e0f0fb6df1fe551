using Vinto.Engine;

namespace Vinto.Core;

/// <summary>Reads the game's start-up options from the services the host was installed with.</summary>
public static class GameContext
{
    /// <summary>The options the host was installed with; a host without them keeps its files in its data folder.</summary>
    public static GameOptions Of(GameHost host) =>
        host.Services.TryGet<GameOptions>()
            ?? new GameOptions { DataDirectory = host.Options.DataDirectory, ConfigDirectory = host.Options.DataDirectory, StateDirectory = host.Options.DataDirectory };
}
