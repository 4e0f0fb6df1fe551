using Vinto.Engine;
using Vinto.Scenes;

namespace Vinto.Tests.Shell;

/// <summary>Two games on one thread: each scene is built in the host that loads it, not the one made last.</summary>
public sealed class SceneHostTests
{
    [Theory]
    [InlineData(MainMenuSceneBuilder.SceneName)]
    [InlineData(ClassicSceneBuilder.SceneName)]
    public void A_scene_is_built_in_the_host_that_loads_it(string sceneName)
    {
        using var first = new ShellGame(p =>
        {
            p.SetInt("Gdpr_Control", 1);
            p.SetInt("isTutorialShown", 1);
        });
        using var last = new ShellGame();

        first.Host.Scenes.LoadSceneNow(sceneName);

        var scene = first.Host.Scenes.ActiveScene!;
        Assert.Same(first.Host, scene.Host);
        Assert.NotEmpty(scene.Roots);
        Assert.All(scene.Roots, root => Assert.Same(first.Host, root.Host));
        Assert.Null(last.Host.Scenes.ActiveScene);
        Assert.Empty(last.Host.FindGameObjectsWithTag("GameController"));
    }
}
