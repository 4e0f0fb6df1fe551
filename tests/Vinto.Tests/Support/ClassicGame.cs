using Vinto.Engine;
using Vinto.Modes.Classic;

namespace Vinto.Tests.Support;

/// <summary>
/// A Classic game on the headless host, with a fresh data folder, played through real pointer events. The player has
/// finished the tutorial unless the preferences say otherwise.
/// </summary>
public sealed class ClassicGame(int seed = 7, Action<PreferenceStore>? preferences = null, string? folder = null, IEnumerable<string>? expectedErrors = null)
    : ModeGame<GameManager>("classic", seed, WithTutorialDone(preferences), folder, expectedErrors: expectedErrors)
{
    private static Action<PreferenceStore> WithTutorialDone(Action<PreferenceStore>? preferences) => store =>
    {
        preferences?.Invoke(store);
        if (!store.HasKey("isTutorialShown")) store.SetInt("isTutorialShown", 1);
    };

    public GameManager Gm => Manager;

    /// <summary>Loads the Classic scene again, as coming back to the mode does.</summary>
    public void Reload() => ReloadScene(Vinto.Scenes.ClassicSceneBuilder.SceneName);
}
