using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;

namespace Vinto.App;

/// <summary>The moves between scenes that the main menu owns.</summary>
public static class SceneFlow
{
    public const string MainMenuScene = "MainMenu";
    public const string ClassicScene = Modes.Classic.GameManager.Scene;
    public const string TimeChallengeScene = Modes.TimeChallenge.TCMGameManager.Scene;
    public const string LevelsScene = Modes.Levels.ALMGameManager.Scene;

    /// <summary>Leaves Classic mode: "GameMode" becomes 0, the game is saved and the main menu loads.</summary>
    public static void BackToMainMenuFromCM(GameHost host) => LeaveMode(host);

    /// <summary>Leaves Time challenge the same way: "GameMode" 0, the game saved, then the main menu.</summary>
    public static void BactToMainMenuFromTCM(GameHost host) => LeaveMode(host);

    /// <summary>Leaves Level mode the same way, saving the game whatever the board holds.</summary>
    public static void BackToMainMenuFromALM(GameHost host) => LeaveMode(host);

    /// <summary>Enters Level mode as the main menu's button does; the reset to level 1 comes this way too.</summary>
    public static void StartVizerUvivuMode(GameHost host)
    {
        Preferences.GameMode.Write(host.Prefs, GameModes.Levels);
        host.Scenes.LoadScene(LevelsScene);
    }

    /// <summary>Enters Time challenge as the main menu's button does; its restart comes this way too.</summary>
    public static void StartTimeChallengeMode(GameHost host)
    {
        Preferences.GameMode.Write(host.Prefs, GameModes.TimeChallenge);
        host.Scenes.LoadScene(TimeChallengeScene);
    }

    /// <summary>
    /// Leaves the mode in play for the main menu: "GameMode" 0, the game saved, then the main menu. A game whose
    /// game-over panel shows has ended: its file goes instead, so the next visit neither finds the full board nor
    /// ends and reports the game a second time.
    /// </summary>
    public static void LeaveMode(GameHost host)
    {
        var manager = ModeManagers.InPlay(host);
        Preferences.GameMode.Write(host.Prefs, GameModes.MainMenu);
        if (manager is { GameOverShown: true }) manager.DeleteSavedGameFile();
        else manager?.SaveGameToFile();
        host.Prefs.Flush();
        host.Scenes.LoadScene(MainMenuScene);
    }
}
