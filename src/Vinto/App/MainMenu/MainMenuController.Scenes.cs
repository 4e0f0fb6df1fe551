using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Modes.Classic;

namespace Vinto.App.MainMenu;

/// <summary>
/// The switches between scenes. Each writes "GameMode" and loads a scene; the returns to the menu have the mode's
/// manager save its game first. A scene load takes effect when the frame ends.
/// </summary>
public sealed partial class MainMenuController
{
    public void StartClassicMode() => EnterMode(GameModes.Classic, SceneNames.ClassicMode);

    public void StartVizerUvivuMode() => EnterMode(GameModes.Levels, SceneNames.VizerUvivuMode);

    public void StartTimeChallengeMode() => EnterMode(GameModes.TimeChallenge, SceneNames.TimeChallengeMode);

    public void OpenGameMainMenu()
    {
        if (!CanLoad(SceneNames.MainMenu)) return;
        Host.Scenes.LoadScene(SceneNames.MainMenu);
        Preferences.GameMode.Write(Host.Prefs, GameModes.MainMenu);
        Host.Prefs.Flush();
    }

    public void BackToMainMenuFromCM() => ReturnToMenu(Host.Singletons.Get<GameManager>() is { } gm ? gm.SaveGameToFile : null);

    public void BackToMainMenuFromALM() => ReturnToMenu(ModeManager(GameModes.Levels));

    public void BactToMainMenuFromTCM() => ReturnToMenu(ModeManager(GameModes.TimeChallenge));

    private void EnterMode(int gameMode, string sceneName)
    {
        if (!CanLoad(sceneName)) return;
        Preferences.GameMode.Write(Host.Prefs, gameMode);
        Host.Prefs.Flush();
        Host.Scenes.LoadScene(sceneName);
    }

    private void ReturnToMenu(Action? saveGame)
    {
        Preferences.GameMode.Write(Host.Prefs, GameModes.MainMenu);
        saveGame?.Invoke();
        Host.Prefs.Flush();
        if (CanLoad(SceneNames.MainMenu)) Host.Scenes.LoadScene(SceneNames.MainMenu);
    }

    /// <summary>The save of the mode's manager, found while "GameMode" still names the mode.</summary>
    private Action? ModeManager(int gameMode)
    {
        if (Preferences.GameMode.Read(Host.Prefs) != gameMode) return null;
        return ModeManagers.InPlay(Host) is { } manager ? manager.SaveGameToFile : null;
    }

    private bool CanLoad(string sceneName)
    {
        if (Host.Scenes.HasScene(sceneName)) return true;
        Log.Warning($"The scene '{sceneName}' is not part of this version");
        return false;
    }
}
