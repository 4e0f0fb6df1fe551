using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Board;

/// <summary>The mode managers of one host by mode number; finds the one of the mode in play, as "GameMode" names it.</summary>
public sealed class ModeManagers
{
    private readonly Dictionary<int, BoardManager> _byMode = [];

    public static BoardManager? InPlay(GameHost host) =>
        host.Services.TryGet<ModeManagers>()?.Of(Preferences.GameMode.Read(host.Prefs));

    /// <summary>Makes the manager the one of its mode; a manager claims its mode when it has become the host's single instance.</summary>
    public static void Claim(BoardManager manager) =>
        manager.Host.Services.GetOrAdd(() => new ModeManagers())._byMode[manager.GameModeNumber] = manager;

    private BoardManager? Of(int mode) =>
        _byMode.TryGetValue(mode, out var manager) && !manager.IsDestroyed ? manager : null;
}
