using Vinto.Engine;
using Vinto.Modes.Classic;

namespace Vinto.Tests.Support;

/// <summary>A Classic game on the headless host, with a fresh data folder, played through real pointer events.</summary>
public sealed class ClassicGame(int seed = 7, Action<PreferenceStore>? preferences = null, string? folder = null)
    : ModeGame<GameManager>("classic", seed, preferences, folder)
{
    public GameManager Gm => Manager;

    /// <summary>Loads the Classic scene again, as coming back to the mode does.</summary>
    public void Reload() => ReloadScene(Vinto.Scenes.ClassicSceneBuilder.SceneName);
}
