using Vinto.App;
using Vinto.App.Replays;
using Vinto.App.ServiceScreens;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Replays;
using Vinto.Scenes.Levels;
using Vinto.Services.Analytics;
using Vinto.Ui;

namespace Vinto.Scenes;

/// <summary>The game's entry points for a host: registers the scenes and enters a mode.</summary>
public static class VintoGame
{
    public const string Title = "Vinto";

    /// <summary>
    /// Draws the pictures the scenes use (once per process) on worker threads, so a caller can open its window
    /// meanwhile. Scenes that need them before they are done wait for them.
    /// </summary>
    public static Task PreparePicturesAsync() => Task.Run(() =>
    {
        Parallel.Invoke(Ui.Art.GameArt.Preload, Ui.Art.TileArt.Preload, () => _ = Ui.Art.HintArt.RingSprite, () => _ = Ui.Art.SlotFrameArt.FrameSprite);
        _ = SceneArt.Instance;
    });

    /// <summary>
    /// When <paramref name="dataDirectory"/> holds a saved game, runs once, on a worker thread while the window opens,
    /// what resuming it first runs on the main thread and is slow the first time: the replay file's generated JSON
    /// metadata (about 180 generic methods compiled on first use), the saved-game decoder and the reminder file's JSON
    /// and date parsing. Without a saved game none of it runs before the first frame, so it is not made (it would
    /// only cost memory). Nothing is read or written; a failure here only leaves that first run to the main thread.
    /// </summary>
    public static Task PrepareCodeAsync(string dataDirectory) =>
        HasSavedGame(dataDirectory) ? Task.Run(WarmResumeCode) : Task.CompletedTask;

    private static bool HasSavedGame(string dataDirectory) =>
        new[] { ReplayModes.Classic, ReplayModes.Time, ReplayModes.Levels }
            .Any(mode => File.Exists(ReplaySandbox.SavedGamePath(dataDirectory, mode)));

    private static void WarmResumeCode()
    {
        var replay = new ReplayDocument { Mode = "classic", Moves = { new ReplayMove() }, End = new ReplayState() };
        ReplayFile.TryParse(ReplayFile.ToJson(replay), out _);
        Saves.SavedGameReader.Decode<Modes.Classic.Save>(Saves.SavedGameWriter.Encode(new Modes.Classic.Save(), new Core.Settings.SaveSettings().LibraryName), out _);
        _ = System.Text.Json.Nodes.JsonNode.Parse("""{"due": "2026-01-01T00:00:00+00:00", "silent": true}""")?["silent"]?.GetValue<bool>();
        _ = DateTimeOffset.Parse("2026-01-01T00:00:00+00:00", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind);
    }

    /// <summary>
    /// Synthesises every sound on a worker thread, for a host with a sound device (on a silent one no sound is
    /// ever made); a sound played before it is done is made where it is played.
    /// </summary>
    public static Task PrepareSoundsAsync() => Task.Run(Ui.Sound.GameSounds.Preload);

    /// <summary>Registers every scene of the game with the host.</summary>
    public static void Install(GameHost host, GameOptions options)
    {
        host.Services.Register(options);
        host.Services.Register<Board.IModeExits>(new SceneFlowExits());
        host.Services.Register<Services.IPlayerPrompts>(new PlayerPrompts());
        var scale = options.Settings.Display.InterfaceScale;
        host.TextScale = float.IsFinite(scale)
            ? Math.Clamp(scale, Core.Settings.DisplaySettings.MinInterfaceScale, Core.Settings.DisplaySettings.MaxInterfaceScale)
            : 1f;
        AnalyticsServices.Install(host, options);
        PlayServices.Install(host, options);
        host.Scenes.Register(ClassicSceneBuilder.SceneName, ClassicSceneBuilder.Build);
        host.Scenes.Register(TimeChallengeSceneBuilder.SceneName, TimeChallengeSceneBuilder.Build);
        host.Scenes.Register(LevelsSceneBuilder.SceneName, LevelsSceneBuilder.Build);
        host.Scenes.Register(SplashSceneBuilder.SceneName, SplashSceneBuilder.Build);
        host.Scenes.Register(MainMenuSceneBuilder.SceneName, MainMenuSceneBuilder.Build);
        host.Scenes.Register(DailySceneBuilder.SceneName, DailySceneBuilder.Build);
        host.Services.Register<Board.Statistics.IGameStatistics>(new App.Statistics.StatisticsBook(host));
        Core.Localization.LocalizationManager.Of(host);
    }

    /// <summary>Opens the splash, the game's first scene: consent, then the Classic tutorial or the main menu.</summary>
    public static void Start(GameHost host) => host.Scenes.LoadSceneNow(SplashSceneBuilder.SceneName);

    /// <summary>
    /// Enters the daily challenge: today's game, or the game of a past day for practice (a later day is today's).
    /// "GameMode" reads Classic, since the day's game is a Classic game.
    /// </summary>
    public static void EnterDaily(GameHost host, DateOnly? day)
    {
        var today = App.DailyChallenge.DailyChallengeDays.Today(host);
        Modes.Daily.DailyPlan.Choose(host, day is { } chosen && chosen < today ? chosen : today, today);
        Preferences.GameMode.Write(host.Prefs, GameModes.Classic);
        host.Scenes.LoadSceneNow(DailySceneBuilder.SceneName);
    }

    /// <summary>
    /// Enters a mode as the main menu's buttons do ("classic", "time", "levels" or "daily").
    /// Returns null on success, or a message for the player when the mode cannot be entered.
    /// </summary>
    public static string? EnterMode(GameHost host, string mode)
    {
        switch (mode)
        {
            case "classic":
                Preferences.GameMode.Write(host.Prefs, GameModes.Classic);
                host.Scenes.LoadSceneNow(ClassicSceneBuilder.SceneName);
                return null;
            case "time":
                Preferences.GameMode.Write(host.Prefs, GameModes.TimeChallenge);
                host.Scenes.LoadSceneNow(TimeChallengeSceneBuilder.SceneName);
                return null;
            case "levels":
                Preferences.GameMode.Write(host.Prefs, GameModes.Levels);
                host.Scenes.LoadSceneNow(LevelsSceneBuilder.SceneName);
                return null;
            case "daily":
                EnterDaily(host, null);
                return null;
            default:
                return $"Unknown mode '{mode}': use classic, time, levels or daily.";
        }
    }
}
