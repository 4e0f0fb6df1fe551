
/*
 * Supplies the names the main menu's switches check before loading; an unregistered one logs a
 * warning and loads nothing.
 */
namespace Vinto.App.MainMenu;

/// <summary>The names the scenes are loaded by.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string ClassicMode = "ClassicMode";
    /// <summary>
    /// Level mode's scene: the menu stores GameModes.Levels before loading it.
    /// </summary>
    public const string VizerUvivuMode = "VizerUvivuMode";
    public const string TimeChallengeMode = "TimeChallengeMode";
}
