using Vinto.Board;
using Vinto.Engine;

namespace Vinto.App;

/// <summary>The moves between scenes that the main menu owns.</summary>
public static class SceneFlow
{
    public const string MainMenuScene = "MainMenu";
    public const string ClassicScene = "ClassicMode";
    public const string TimeChallengeScene = "TimeChallengeMode";

    /// <summary>
    /// Leaves Classic mode: "GameMode" becomes 0, the game is saved and the main menu loads. A build without a main
    /// menu has nowhere to go back to, so leaving the mode quits the app (after the same save).
    /// </summary>
    public static void BackToMainMenuFromCM(GameHost host) => LeaveMode(host);

    /// <summary>Leaves Time challenge the same way: "GameMode" 0, the game saved, then the main menu (or the quit).</summary>
    public static void BactToMainMenuFromTCM(GameHost host) => LeaveMode(host);

    /// <summary>Enters Classic mode as the main menu's button does.</summary>
    public static void EnterClassic(GameHost host)
    {
        Preferences.GameMode.Write(host.Prefs, GameModes.Classic);
        host.Scenes.LoadScene(ClassicScene);
    }

    /// <summary>Enters Time challenge as the main menu's button does; its restart comes this way too.</summary>
    public static void StartTimeChallengeMode(GameHost host)
    {
        Preferences.GameMode.Write(host.Prefs, GameModes.TimeChallenge);
        host.Scenes.LoadScene(TimeChallengeScene);
    }

    private static void LeaveMode(GameHost host)
    {
        var manager = ModeManagers.InPlay(host);
        Preferences.GameMode.Write(host.Prefs, GameModes.MainMenu);
        manager?.SaveGameToFile();
        host.Prefs.Flush();
        if (host.Scenes.HasScene(MainMenuScene))
            host.Scenes.LoadScene(MainMenuScene);
        else
            host.RequestQuit();
    }
}
