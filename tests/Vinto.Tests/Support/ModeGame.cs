using System.Numerics;
using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Scenes;

namespace Vinto.Tests.Support;

/// <summary>A mode scene on the headless host, with a fresh data folder, played through real pointer events.</summary>
public abstract class ModeGame<TManager> : IDisposable
    where TManager : BoardManager
{
    private readonly string _folder;

    /// <param name="beforeInstall">Runs before the game is installed, to put services of the test's own in place.</param>
    /// <param name="expectedErrors">Fragments of the error lines the test provokes on purpose.</param>
    protected ModeGame(string mode, int seed, Action<PreferenceStore>? preferences, string? folder, Action<GameHost, GameOptions>? beforeInstall = null,
        IEnumerable<string>? expectedErrors = null)
    {
        _folder = folder ?? Path.Combine(Path.GetTempPath(), "vinto-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Prefs = new PreferenceStore(Path.Combine(_folder, "preferences.json"));
        preferences?.Invoke(Prefs);
        Audio = new RecordingAudioDevice();
        Headless = new HeadlessHost(new HostOptions { Seed = seed, Prefs = Prefs, Audio = Audio, DataDirectory = _folder }, expectedErrors: expectedErrors);
        var options = new GameOptions { DataDirectory = _folder, ConfigDirectory = _folder, StateDirectory = _folder };
        beforeInstall?.Invoke(Host, options);
        VintoGame.Install(Host, options);
        // Shared score cards go to a pictures folder in the data folder, never the player's own.
        var share = Vinto.App.Sharing.SharePlace.Of(Host);
        (share.Folder, share.Home) = (Path.Combine(_folder, "Pictures", "Vinto"), _folder);
        Assert.Null(VintoGame.EnterMode(Host, mode));
        Headless.Step(2);
        Manager = FindManager() ?? throw new InvalidOperationException($"No {typeof(TManager).Name} after the scene loaded.");
    }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public PreferenceStore Prefs { get; }
    public RecordingAudioDevice Audio { get; }
    public string Folder => _folder;

    protected TManager Manager { get; private set; }

    private TManager? FindManager() => Host.Singletons.Get<TManager>();

    /// <summary>Finds the mode's manager again, once something else has loaded its scene.</summary>
    protected void FindManagerAgain() => Manager = FindManager() ?? throw new InvalidOperationException($"No {typeof(TManager).Name} in the scene.");

    /// <summary>Loads the mode's scene again, as coming back to the mode does.</summary>
    protected void ReloadScene(string sceneName)
    {
        Host.Scenes.LoadScene(sceneName);
        Headless.Step(3);
        Manager = FindManager() ?? throw new InvalidOperationException($"No {typeof(TManager).Name} after the reload.");
    }

    public Slot Slot(int row, int col) => Manager.AllSlots[row, col];
    public NumberTile NextTile => Manager.GetNextTile() ?? throw new InvalidOperationException("No next tile.");
    public NumberTile OtherNextTile => Manager.GetOtherNextTile() ?? throw new InvalidOperationException("No other next tile.");

    /// <summary>Lays out a board: each row of the text is a board row, '.' an empty slot, numbers separated by blanks.</summary>
    public void Lay(params string[] rows)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            var cells = rows[row].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var col = 0; col < cells.Length; col++)
                if (cells[col] != ".") Manager.CreateFieldTile(Slot(row, col), int.Parse(cells[col], System.Globalization.CultureInfo.InvariantCulture));
        }
        Headless.Step();
    }

    public int?[,] Board()
    {
        var board = new int?[4, 4];
        for (var r = 0; r < 4; r++)
            for (var c = 0; c < 4; c++)
                board[r, c] = Slot(r, c).numberTile?.Number;
        return board;
    }

    public void SetNextNumber(int number) => NextTile.Number = number;

    /// <summary>Drags the next tile by its centre and lets go with the pointer on the point, as a player's mouse would.</summary>
    public void DragNextTileToPoint(Vector2 target)
    {
        var tile = NextTile.Transform.Position;
        Headless.Drag(new Vector2(tile.X, tile.Y), target);
    }

    public void DragNextTileTo(int row, int col)
    {
        var slot = Slot(row, col).Transform.Position;
        DragNextTileToPoint(new Vector2(slot.X, slot.Y));
    }

    /// <summary>Steps until the placement and its cascade have settled and the next tile is ready.</summary>
    public void Settle(int maxFrames = 900)
    {
        var settled = Headless.StepUntil(() =>
            Manager.gameState != GameState.CheckForSuccess && !Manager.AreThereMovingTiles() &&
            Manager.GetNextTile() is { place: Vinto.Board.Place.NextTileFirst } || Manager.gameState == GameState.MenuPanelOpened, maxFrames);
        Assert.True(settled, "the board did not settle");
    }

    public void Place(int row, int col, int number)
    {
        SetNextNumber(number);
        DragNextTileTo(row, col);
        Settle();
    }

    public void Click(GameObject widget)
    {
        var p = widget.Transform.Position;
        Headless.Click(new Vector2(p.X, p.Y));
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temporary-file clean-up.
        }
    }
}
