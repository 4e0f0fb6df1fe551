/*
 * Builds a complete game on a headless host for the shell tests and offers the player's actions
 * and the lookups they need. The constructor prepares a folder and preferences, puts the fakes in
 * place and installs the game, but shows nothing: a test calls Load first, then clicks or presses
 * keys, and steps frames where an action needs them. Lookups walk the scene's active objects by
 * name, so being found and being shown mean the same. Disposing the game deletes its folder.
 */
using System.Numerics;
using Vinto.App.Splash;
using Vinto.Core;
using Vinto.Core.Localization;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Scenes;
using Vinto.Tests.Services.Analytics;

namespace Vinto.Tests.Shell;

/// <summary>
/// The whole game on the headless host with the shell's outside world under the test's control: the clock, the
/// geolocation answer, the device's language and the browser. The player acts through real clicks and keys.
/// </summary>
internal sealed class ShellGame : IDisposable
{
    public ShellGame(Action<PreferenceStore>? preferences = null, FakeGeolocation? geolocation = null, FixedClock? clock = null,
        string deviceLanguage = "en", GameSettings? settings = null, string? folder = null)
    {
        // A new GUID gives each game its own preferences file, so tests running side by side do
        // not meet. Passing a folder lets a game start on files that are already there.
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "vinto-shell-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Prefs = new PreferenceStore(Path.Combine(Folder, "preferences.json"));
        // The caller's values are in the store before the host exists, so start-up code sees them
        // like those of an earlier run.
        preferences?.Invoke(Prefs);
        Headless = new HeadlessHost(new HostOptions { Seed = 11, Prefs = Prefs, Audio = new RecordingAudioDevice(), DataDirectory = Folder });
        Host.UrlOpener = OpenedUrls.Add;
        Geolocation = geolocation ?? FakeGeolocation.In("JP");
        Clock = clock ?? FixedClock.AtLocal(2025, 3, 10, 12, 0);
        // The fakes are set before Install, so the game is never installed against the real clock
        // or geolocation.
        var shell = ShellServices.Of(Host);
        shell.Geolocation = Geolocation;
        shell.Clock = Clock;
        VintoGame.Install(Host, new GameOptions { DataDirectory = Folder, ConfigDirectory = Folder, StateDirectory = Folder, Settings = settings ?? new GameSettings() });
        Host.Scenes.Register(SplashSceneBuilder.SceneName, SplashSceneBuilder.Build);
        Host.Scenes.Register(MainMenuSceneBuilder.SceneName, MainMenuSceneBuilder.Build);
        // This must be in place before the first Load, which settles the language when no code is
        // stored.
        LocalizationManager.Of(Host).deviceLanguage = () => deviceLanguage;
    }

    public string Folder { get; }
    public PreferenceStore Prefs { get; }
    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public FakeGeolocation Geolocation { get; }
    public FixedClock Clock { get; }
    public List<string> OpenedUrls { get; } = [];
    public string? SceneName => Host.Scenes.ActiveScene?.Name;

    /// <summary>The store as a fresh start would read it from the file, to see what was flushed.</summary>
    public PreferenceStore Flushed => new(Path.Combine(Folder, "preferences.json"));

    public void Load(string scene, int frames = 2)
    {
        Host.Scenes.LoadSceneNow(scene);
        Headless.Step(frames);
    }

    public void StepSeconds(float seconds) => Headless.StepSeconds(seconds);

    /// <summary>
    /// The click goes through the pointer at the widget's position, so whatever lies on top there
    /// receives it, as with a real player.
    /// </summary>
    public void Click(GameObject widget)
    {
        var p = widget.Transform.Position;
        Headless.Click(new Vector2(p.X, p.Y));
    }

    public void Click(string name) => Click(Find(name));

    /// <summary>
    /// The step lets the game handle the key before the test looks at the result.
    /// </summary>
    public void PressBack()
    {
        Headless.PressKey(Key.Back);
        Headless.Step();
    }

    /// <summary>
    /// Only the clock moves; no frame is run and no scene is loaded again.
    /// </summary>
    public void NextDay(int days = 1) => Clock.Now = Clock.Now.AddDays(days);

    public GameObject Find(string name) => TryFind(name) ?? throw new InvalidOperationException($"No active object named {name}.");

    /// <summary>
    /// Roots are searched in turn, depth first, and the first match wins when several active
    /// objects share a name.
    /// </summary>
    public GameObject? TryFind(string name)
    {
        foreach (var root in Host.RootObjects)
            if (Search(root, name) is { } found) return found;
        return null;
    }

    public bool IsShown(string name) => TryFind(name) is not null;

    /// <summary>Whether the log has exactly this event, not only one that starts with it.</summary>
    public bool SentEvent(string name) => Host.Log.Recent.Any(line => line == "Event: " + name);

    private static GameObject? Search(GameObject go, string name)
    {
        // An inactive object ends the search of its whole branch, so a button inside a closed
        // panel is not found.
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
            if (Search(child.GameObject, name) is { } found) return found;
        return null;
    }

    public void Dispose()
    {
        // The folder is removed even if the caller supplied it, so games sharing one must not be
        // disposed while another still needs its files. Only an IOException, such as a file still
        // in use, is passed over.
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file clean-up.
        }
    }
}
