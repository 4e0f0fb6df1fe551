/*
 * Builds a complete headless game for the ad and play-service tests: the constructor makes a
 * folder, preferences and a recording audio device, installs the services through
 * PlayServices.Install, then registers and loads one scene. BuildScene runs at each load of that
 * scene, so GameButton and Back point at the newest scene's objects, while Objects keeps the
 * services installed at the start. Tests act through Click and Headless, find widgets with
 * ButtonNamed and read what is shown with Texts.
 */
using System.Numerics;
using Vinto.App.ServiceScreens;
using Vinto.Core;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Scenes;
using Vinto.Services.Ads;
using Vinto.Services.GameServices;
using Vinto.Ui;

namespace Vinto.Tests.Services.Ads;

/// <summary>
/// A headless host with the play services installed as the game installs them, and a small scene beneath them:
/// the scene's sounds and music, a full-canvas button and a probe of the Back key, to see what reaches the game.
/// </summary>
internal sealed class ServicesGame : IDisposable
{
    public const string SceneName = "ServicesTest";
    private readonly bool _ownsFolder;

    public ServicesGame(GameSettings? settings = null, IRewardedVideoProvider? provider = null, string? folder = null,
        Func<DateTimeOffset>? clock = null, float frameTime = 1f / 60f, Action<Transform>? sceneContent = null, IEnumerable<string>? expectedErrors = null)
    {
        // Only a folder made up here is deleted by Dispose; one passed in stays the caller's, so
        // two hosts can use the same preferences one after the other.
        _ownsFolder = folder is null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "vinto-services-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Prefs = new PreferenceStore(Path.Combine(Folder, "preferences.json"));
        Audio = new RecordingAudioDevice();
        Headless = new HeadlessHost(new HostOptions { Seed = 3, Prefs = Prefs, Audio = Audio, DataDirectory = Folder }, frameTime, expectedErrors);
        var options = new GameOptions { DataDirectory = Folder, ConfigDirectory = Folder, StateDirectory = Folder, Settings = settings ?? new GameSettings() };
        // Installed before the scene is registered and loaded, so the services already exist when
        // BuildScene runs.
        Objects = PlayServices.Install(Host, options, provider, clock);
        Host.Scenes.Register(SceneName, _ => BuildScene(sceneContent));
        Host.Scenes.LoadSceneNow(SceneName);
        Headless.Step();
        // Needs the scene loaded first: BuildScene adds the Utility, and its instance is
        // dereferenced here without a check.
        Utility.instance!.CheckBackgroundSound();
    }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public PreferenceStore Prefs { get; }
    public RecordingAudioDevice Audio { get; }
    public string Folder { get; }
    public PlayServicesObjects Objects { get; }
    public MediationManager Mediation => Objects.Ads.Mediation;
    public SponsorScreen Sponsor => Objects.Ads.Sponsor;
    public GameCenterController GameCenter => Objects.GameServices.Controller;
    public Button GameButton { get; private set; } = null!;
    public BackProbe Back { get; private set; } = null!;
    /// <summary>
    /// Looked up at each call and not stored, so after a scene reload a test reads the music of the
    /// Utility that is then current.
    /// </summary>
    public AudioSource Music => Utility.instance!.bgMusic!;

    /// <summary>The centre of a widget, where a player would click it.</summary>
    public static Vector2 CentreOf(Component widget)
    {
        var p = widget.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    public void Click(Component widget) => Headless.Click(CentreOf(widget));

    /// <summary>The button of the given name under the object, wherever it sits.</summary>
    public static Button ButtonNamed(GameObject root, string name) =>
        Find(root, go => go.Name == name && go.GetComponent<Button>() is not null)?.GetComponent<Button>()
        ?? throw new InvalidOperationException($"No button {name} under {root.Name}.");

    /// <summary>The values of the active texts under the object, in draw order.</summary>
    public static List<string> Texts(GameObject root)
    {
        var list = new List<string>();
        Collect(root, list);
        return list;
    }

    public void Dispose()
    {
        if (!_ownsFolder) return;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file clean-up.
        }
    }

    private void BuildScene(Action<Transform>? sceneContent)
    {
        var canvas = UiKit.Node("Canvas", null, Host.CanvasSize / 2, Host.CanvasSize);
        SoundSetup.AddUtility(canvas.Transform, SceneArt.Instance);
        // The button covers the whole canvas, so a click that a screen above lets through raises
        // ClickCount wherever it lands.
        var face = UiKit.Box("GameButton", canvas.Transform, Host.CanvasSize / 2, Host.CanvasSize, Color.Black);
        GameButton = face.AddComponent<Button>();
        Back = canvas.AddComponent<BackProbe>();
        sceneContent?.Invoke(canvas.Transform);
    }

    /// <summary>
    /// Depth first, a parent before its children, inactive objects included. The first match wins,
    /// so of two buttons with one name ButtonNamed returns the earlier in tree order.
    /// </summary>
    private static GameObject? Find(GameObject go, Func<GameObject, bool> match)
    {
        if (match(go)) return go;
        foreach (var child in go.Transform.Children)
            if (Find(child.GameObject, match) is { } found) return found;
        return null;
    }

    private static void Collect(GameObject go, List<string> list)
    {
        // An inactive object ends the walk here, so its children are left out even when their own
        // ActiveSelf is true.
        if (!go.ActiveSelf) return;
        if (go.GetComponent<Text>() is { Value.Length: > 0 } text) list.Add(text.Value);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, list);
    }
}
