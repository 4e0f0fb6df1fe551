using System.Numerics;
using Vinto.Board;
using Vinto.Core;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Modes.Levels;
using Vinto.Scenes;
using Vinto.Services.Analytics;

namespace Vinto.Balancing;

/// <summary>
/// The game started on the headless host the way the desktop program starts it: one log, the preference store and
/// the settings file read from the config folder by their own loaders, the game installed over the data, config and
/// state folders, and a mode entered (Classic unless another is asked for). Every warning and error line is kept,
/// however long the game runs. Each game has its own host, so games on different threads do not meet.
/// </summary>
public sealed class HeadlessGame
{
    private readonly List<string> _problems = [];

    private HeadlessGame(string dataFolder, string configFolder, int seed, float frameTime = 1f / 60f, Action<PreferenceStore>? prepare = null,
        IEnumerable<string>? expectedErrors = null, bool backgroundFileWrites = false)
    {
        DataFolder = dataFolder;
        ConfigFolder = configFolder;
        Log.AddSink((level, line) =>
        {
            if (level <= LogLevel.Info) return;
            if (line.Contains("Exception", StringComparison.Ordinal)) Exceptions++;
            lock (_problems) _problems.Add(line);
        });
        Prefs = new PreferenceStore(Path.Combine(configFolder, "preferences.json"), Log);
        prepare?.Invoke(Prefs);
        Settings = GameSettings.Load(configFolder, Log);
        Headless = new HeadlessHost(new HostOptions
        {
            Seed = seed, Prefs = Prefs, Log = Log, DataDirectory = dataFolder, BackgroundFileWrites = backgroundFileWrites,
        }, frameTime, expectedErrors);
        VintoGame.Install(Host, new GameOptions { DataDirectory = dataFolder, ConfigDirectory = configFolder, StateDirectory = dataFolder, Settings = Settings });
    }

    public Log Log { get; } = new();
    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public PreferenceStore Prefs { get; }
    public GameSettings Settings { get; }
    public string DataFolder { get; }
    public string ConfigFolder { get; }
    /// <summary>The manager of the mode in play; set once the mode has been entered.</summary>
    public BoardManager Manager { get; private set; } = null!;
    /// <summary>The Classic manager.</summary>
    public GameManager Gm => Manager as GameManager ?? throw new InvalidOperationException("Classic mode is not in play");
    /// <summary>The Level-mode manager.</summary>
    public ALMGameManager Alm => Manager as ALMGameManager ?? throw new InvalidOperationException("Level mode is not in play");
    public string SavePath => Path.Combine(DataFolder, GameManager.SaveFileName.TrimStart('/'));

    /// <summary>Log lines of exceptions caught by the game or the engine.</summary>
    public int Exceptions { get; private set; }

    /// <summary>Every warning and error line, oldest first.</summary>
    public IReadOnlyList<string> Problems
    {
        get
        {
            lock (_problems) return [.. _problems];
        }
    }

    /// <summary>
    /// Starts the game over the folders in Classic mode; a null config folder is the data folder, as with --data-dir.
    /// A strict host lets only the error lines with one of the <paramref name="expectedErrors"/> fragments pass.
    /// </summary>
    public static HeadlessGame Start(string dataFolder, string? configFolder = null, int seed = 7, IEnumerable<string>? expectedErrors = null) =>
        Enter(new HeadlessGame(dataFolder, configFolder ?? dataFolder, seed, expectedErrors: expectedErrors), "classic");

    /// <summary>
    /// Starts a bot's game in a mode ("classic" or "levels") over one folder: the Classic and the Level-mode
    /// tutorials are marked done first, <paramref name="prepare"/> may set more preferences, and every frame lasts
    /// <paramref name="frameTime"/> seconds. <paramref name="backgroundFileWrites"/> writes the files as the desktop does, off the frame thread.
    /// </summary>
    public static HeadlessGame StartForBot(string dataFolder, string mode, int seed, float frameTime = 1f / 60f, Action<PreferenceStore>? prepare = null,
        bool backgroundFileWrites = false)
    {
        var game = new HeadlessGame(dataFolder, dataFolder, seed, frameTime, prefs =>
        {
            Preferences.IsTutorialShown.Write(prefs, 1);
            Preferences.IsAlmTutorialShown.Write(prefs, 1);
            prepare?.Invoke(prefs);
        }, backgroundFileWrites: backgroundFileWrites);
        Enter(game, mode);
        game.AwaitRemoteValues();
        return game;
    }

    private static HeadlessGame Enter(HeadlessGame game, string mode)
    {
        if (VintoGame.EnterMode(game.Host, mode) is { } message) throw new InvalidOperationException(message);
        game.Headless.Step(2);
        game.Manager = ModeManagers.InPlay(game.Host) ?? throw new InvalidOperationException($"no manager for {mode} after the scene loaded");
        game.Settle();
        game.AwaitAnalytics();
        return game;
    }

    /// <summary>Starts the game at its first scene, the splash, as the program does without a mode.</summary>
    public static HeadlessGame Launch(string dataFolder, string? configFolder = null, int seed = 7)
    {
        var game = new HeadlessGame(dataFolder, configFolder ?? dataFolder, seed);
        VintoGame.Start(game.Host);
        game.Headless.Step();
        game.AwaitAnalytics();
        return game;
    }

    /// <summary>
    /// Steps until the analytics controller's start has been handed over from the worker threads (the dependency check
    /// writes a probe into the state folder), so that no start-up work lands in the folders after the game is done
    /// with. Each frame first waits for the work in flight, so the start ends in the same frame every run.
    /// </summary>
    private void AwaitAnalytics()
    {
        if (Host.Singletons.Get<MyAnalyticsController>() is not { } analytics) return;
        Headless.StepUntilWithWork(() => analytics.isAnalyticsInitialized, maxFrames: 60);
    }

    /// <summary>
    /// Steps until the first fetch of the remote values has been handed over (activated, or failed), waiting for the
    /// fetch before each frame: a game played after it meets the same remote values in the same frames every run.
    /// </summary>
    public void AwaitRemoteValues()
    {
        if (Host.Singletons.Get<MyAnalyticsController>() is not { } analytics) return;
        if (!Headless.StepUntilWithWork(() => analytics.remoteValuesSettled, maxFrames: 120))
            throw new InvalidOperationException("the remote values were not handed over");
    }

    /// <summary>Loads the Classic scene again, as coming back to the mode does; the saved game is read and put back.</summary>
    public void Reload()
    {
        Host.Scenes.LoadScene(Scenes.ClassicSceneBuilder.SceneName);
        Headless.Step(3);
        Manager = GameManager.instance ?? throw new InvalidOperationException("no GameManager after the reload");
        Settle();
    }

    /// <summary>Starts a new game with the game's own restart, which deletes the saved game and loads the scene.</summary>
    public void Restart()
    {
        Gm.RestartGame();
        Headless.Step(3);
        Manager = GameManager.instance ?? throw new InvalidOperationException("no GameManager after the restart");
        Settle();
    }

    public Slot Slot(int row, int col) => Manager.AllSlots[row, col];

    public int?[,] Board()
    {
        var board = new int?[4, 4];
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
                board[r, c] = Slot(r, c).numberTile?.Number;
        return board;
    }

    /// <summary>Drags the next tile onto the slot with the pointer, as a player's mouse does, and lets it settle.</summary>
    public void DragNextTileTo(int row, int col)
    {
        var tile = Manager.GetNextTile() ?? throw new InvalidOperationException("no next tile");
        var from = tile.Transform.Position;
        var slot = Slot(row, col).Transform.Position;
        var to = new Vector2(slot.X, slot.Y);
        Headless.Drag(new Vector2(from.X, from.Y), to);
        Settle();
    }

    /// <summary>Presses a key for one frame, as a player's keyboard does (Delete throws the next tile away), and lets it settle.</summary>
    public void PressKey(Key key)
    {
        Headless.PressKey(key);
        Headless.Step();
        Settle();
    }

    /// <summary>Steps until the cascade is over and the next tile is ready, or a panel covers the board.</summary>
    public bool Settle(int maxFrames = 2000) =>
        Headless.StepUntil(() =>
            Manager.gameState == GameState.MenuPanelOpened ||
            Manager.gameState == GameState.None && !Manager.AreThereMovingTiles() && Manager.GetNextTile() is { place: Place.NextTileFirst }, maxFrames);

    /// <summary>Clicks the first button inside the object, through the pointer events.</summary>
    public void ClickButtonIn(GameObject panel)
    {
        var button = panel.GetComponentInChildren<Button>() ?? throw new InvalidOperationException($"{panel.Name} has no button");
        var at = button.Transform.Position;
        Headless.Click(new Vector2(at.X, at.Y));
    }

    /// <summary>The first active object of the name under the object, or under every root when none is given.</summary>
    public GameObject? FindActive(string name, GameObject? under = null)
    {
        foreach (var root in under is null ? Host.RootObjects : [under])
            if (Find(root, name) is { } found) return found;
        return null;
    }

    private static GameObject? Find(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
            if (Find(child.GameObject, name) is { } found) return found;
        return null;
    }

    /// <summary>Objects alive in the host, counted through every root and its children.</summary>
    public int LiveObjects() => Host.RootObjects.Sum(Count);

    private static int Count(GameObject go) => 1 + go.Transform.Children.Sum(c => Count(c.GameObject));
}
