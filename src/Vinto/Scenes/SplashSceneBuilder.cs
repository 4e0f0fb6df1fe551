using System.Numerics;
using Vinto.App.MainMenu;
using Vinto.App.Shell;
using Vinto.App.Splash;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>Builds the splash: the logo, the loading circle, the hidden terms panel and the controllers that lead on.</summary>
public static class SplashSceneBuilder
{
    public const string SceneName = SceneNames.Splash;
    public const float SplashSeconds = 2f;
    public const float LoadingCircleSpeed = 500f;

    public static void Build(Scene scene)
    {
        var art = SceneArt.Instance;
        var root = BoardSceneKit.CreateCanvas(scene, art, out _);
        SoundSetup.AddUtility(root, art);
        SplashLogo.Build(root, new Vector2(360, 800), 100, art);

        var ring = UiKit.Box("LoadingCircle", root, new Vector2(360, 420), new Vector2(96), art.Button, 0, ShellArt.LoadingRing);
        ring.RaycastTarget = false;
        ring.AddComponent<LoadingCircleController>().rotateSpeed = LoadingCircleSpeed;
        UiKit.Label("Loading", root, new Vector2(360, 330), new Vector2(400, 44), "Loading", TypeScale.Body, art.PanelText.WithAlpha(0.7f)).Localized();

        var controllers = GameObject.Create("SplashController", root);
        controllers.AddComponent<MainMenuController>();
        var splash = controllers.AddComponent<SplashSceneController>();
        splash.splashSeconds = SplashSeconds;
        splash.termsConditionsPanel = SplashTermsPanel.Build(root, art);
        // A wide window shows the splash as a portrait column in the middle.
        WideLayout.Of(scene.Host).Column(root.GameObject);
    }
}
