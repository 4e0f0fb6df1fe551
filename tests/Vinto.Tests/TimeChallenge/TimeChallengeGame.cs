using Vinto.App.ServiceScreens;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Modes.TimeChallenge;
using Vinto.Scenes;
using Vinto.Tests.Services.Ads;
using Vinto.Tests.Support;

namespace Vinto.Tests.TimeChallenge;

/// <summary>
/// A Time-challenge game on the headless host. By default the start (or pause) panel is closed through its button,
/// so the clock runs; rewarded videos come from a provider the test drives.
/// </summary>
internal sealed class TimeChallengeGame : ModeGame<TCMGameManager>
{
    public TimeChallengeGame(int seed = 7, Action<PreferenceStore>? preferences = null, string? folder = null, bool begin = true,
        IEnumerable<string>? expectedErrors = null)
        : this(seed, preferences, folder, begin, null, expectedErrors)
    {
    }

    private TimeChallengeGame(int seed, Action<PreferenceStore>? preferences, string? folder, bool begin, Action<GameHost, GameOptions>? beforeInstall,
        IEnumerable<string>? expectedErrors = null)
        : base("time", seed, preferences, folder, beforeInstall, expectedErrors)
    {
        if (begin) Begin();
    }

    /// <summary>The rewarded videos of a game made by <see cref="WithAds"/>.</summary>
    public FakeRewardedVideoProvider? Ads { get; private set; }

    /// <summary>A game whose rewarded videos are shown by a provider the test drives.</summary>
    public static TimeChallengeGame WithAds(string? folder = null)
    {
        GameHost? host = null;
        var ads = new FakeRewardedVideoProvider(() => host!);
        var game = new TimeChallengeGame(7, null, folder, true, (h, options) =>
        {
            host = h;
            PlayServices.Install(h, options, ads);
        });
        ads.RaiseInitialized();
        game.Ads = ads;
        return game;
    }

    /// <summary>Watches the video asked for to its end, which grants its reward.</summary>
    public void WatchVideo()
    {
        Ads!.RaiseDisplayed();
        Ads.RaiseReward();
        Ads.RaiseHidden();
        Headless.Step();
    }

    public TCMGameManager Tcm => Manager;

    public string CountdownClip => Vinto.Ui.Sound.CountdownSound.Name;

    /// <summary>Loads the scene again, as the main menu's Time-challenge button does.</summary>
    public void Reload()
    {
        Prefs.SetInt("GameMode", 3);
        ReloadScene(TimeChallengeSceneBuilder.SceneName);
    }

    /// <summary>Presses the button of whichever of the start and pause panels covers the board.</summary>
    public void Begin()
    {
        if (Tcm.tcmStartingPanel!.ActiveInHierarchy) Click(Widget(Tcm.tcmStartingPanel, "Start"));
        else if (Tcm.tcmPausePanel!.ActiveInHierarchy) Click(Widget(Tcm.tcmPausePanel, "Continue"));
        Assert.True(Tcm.timerActive, "the clock did not start");
    }

    /// <summary>The object of that name under the root, shown or not.</summary>
    public static GameObject Widget(GameObject root, string name) =>
        TryFind(root, name) ?? throw new InvalidOperationException($"No object named {name} under {root.Name}");

    public GameObject Widget(string name) =>
        Host.RootObjects.Select(r => TryFind(r, name)).FirstOrDefault(f => f is not null)
        ?? throw new InvalidOperationException($"No object named {name}");

    public bool Shown(GameObject? panel) => panel is { ActiveInHierarchy: true };

    public int Count(string clip) => Audio.Played.Count(name => name == clip);

    /// <summary>Lets the clock run out: a sliver of time is left and one frame runs.</summary>
    public void RunOutOfTime()
    {
        Tcm.CurrentTime = 0.001f;
        Headless.Step();
    }

    private static GameObject? TryFind(GameObject go, string name)
    {
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
            if (TryFind(child.GameObject, name) is { } found) return found;
        return null;
    }
}
