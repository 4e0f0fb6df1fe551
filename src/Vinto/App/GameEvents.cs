using Vinto.Engine;

namespace Vinto.App;

/// <summary>Game events by name, written to the game's log.</summary>
public static class GameEvents
{
    public static void Send(GameHost host, string eventName) => host.Log.Info("Event: " + eventName);
}
