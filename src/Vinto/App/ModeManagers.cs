using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Modes.Levels;
using Vinto.Modes.TimeChallenge;

namespace Vinto.App;

/// <summary>Finds the mode manager of the mode in play, as "GameMode" names it.</summary>
public static class ModeManagers
{
    public static BoardManager? InPlay(GameHost host) => Preferences.GameMode.Read(host.Prefs) switch
    {
        GameModes.Classic => host.Singletons.Get<GameManager>(),
        GameModes.Levels => host.Singletons.Get<ALMGameManager>(),
        GameModes.TimeChallenge => host.Singletons.Get<TCMGameManager>(),
        _ => null,
    };
}
