using Vinto.Board;
using Vinto.Engine;

namespace Vinto.App;

/// <summary>The moves between scenes that the main menu owns.</summary>
public static class SceneFlow
{
    public const string MainMenuScene = "MainMenu";
    public const string ClassicScene = "ClassicMode";

    /// <summary>
    /// Leaves Classic mode: "GameMode" becomes 0, the game is saved and the main menu loads. A build without a main
    /// menu has nowhere to go back to, so leaving the mode quits the app (after the same save).
    /// </summary>
    public static void BackToMainMenuFromCM(GameHost host)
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

    /// <summary>Enters Classic mode as the main menu's button does.</summary>
    public static void EnterClassic(GameHost host)
    {
        Preferences.GameMode.Write(host.Prefs, GameModes.Classic);
        host.Scenes.LoadScene(ClassicScene);
    }
}
