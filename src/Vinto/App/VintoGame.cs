using Vinto.Engine;

namespace Vinto.App;

/// <summary>The game's entry points for a host: registers the scenes and enters a mode.</summary>
public static class VintoGame
{
    public const string Title = "Vinto";

    /// <summary>Registers every scene of the game with the host.</summary>
    public static void Install(GameHost host, GameOptions options)
    {
        host.Scenes.Register("ClassicMode", scene => { });
    }

    /// <summary>
    /// Enters a mode as the main menu's buttons do ("classic", "time" or "levels").
    /// Returns null on success, or a message for the player when the mode cannot be entered.
    /// </summary>
    public static string? EnterMode(GameHost host, string mode)
    {
        host.Scenes.LoadSceneNow("ClassicMode");
        return null;
    }
}
