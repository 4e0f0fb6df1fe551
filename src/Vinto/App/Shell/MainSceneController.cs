using Vinto.Engine;
using Vinto.Modes.Classic;

namespace Vinto.App.Shell;

/// <summary>A scene button's way out: the Classic game is saved to its file, then the named scene loads.</summary>
public sealed class MainSceneController : Component
{
    public void LoadScene(string sceneName)
    {
        if (!Host.Scenes.HasScene(sceneName))
        {
            Log.Warning($"There is no scene '{sceneName}'");
            return;
        }
        Host.Singletons.Get<GameManager>()?.SaveGameToFile();
        Host.Scenes.LoadScene(sceneName);
    }
}
