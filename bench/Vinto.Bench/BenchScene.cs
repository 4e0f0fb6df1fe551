using System.Numerics;
using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Scenes;

namespace Vinto.Bench;

/// <summary>
/// A mode scene on the headless host with a counting renderer, in a fresh data folder: the game installed and the mode
/// entered as the tests do, the tutorial marked done.
/// </summary>
public sealed class BenchScene : IDisposable
{
    /// <summary>The empty slot a cascade starts from: its four neighbours hold 1, 2, 3, 4.</summary>
    public const int CascadeRow = 1, CascadeCol = 1;

    private readonly string _folder;

    public BenchScene(string mode, int seed = 7)
    {
        _folder = Path.Combine(Path.GetTempPath(), "vinto-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Prefs = new PreferenceStore(Path.Combine(_folder, "preferences.json"));
        Prefs.SetInt("isTutorialShown", 1);
        Renderer = new CountingRenderer();
        Headless = new HeadlessHost(new HostOptions { Seed = seed, Prefs = Prefs, Renderer = Renderer, DataDirectory = _folder });
        VintoGame.Install(Host, new GameOptions { DataDirectory = _folder, ConfigDirectory = _folder, StateDirectory = _folder });
        if (VintoGame.EnterMode(Host, mode) is { } message) throw new InvalidOperationException(message);
        Headless.Step(2);
        Manager = ModeManagers.InPlay(Host) ?? throw new InvalidOperationException($"no manager for {mode}");
    }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public PreferenceStore Prefs { get; }
    public CountingRenderer Renderer { get; }
    public BoardManager Manager { get; }

    /// <summary>
    /// Fills the board but the cascade slot: its neighbours 1, 2, 3, 4 (a dropped 1 merges four times), the other
    /// slots distinct numbers that merge with nothing. Steps until the grown tiles have settled.
    /// </summary>
    public void LayFullBoard()
    {
        var chain = new Dictionary<(int, int), int> { [(0, 1)] = 1, [(1, 0)] = 2, [(1, 2)] = 3, [(2, 1)] = 4 };
        var other = 20;
        for (var row = 0; row < BoardManager.Size; row++)
        {
            for (var col = 0; col < BoardManager.Size; col++)
            {
                if ((row, col) == (CascadeRow, CascadeCol)) continue;
                var number = chain.TryGetValue((row, col), out var n) ? n : other++;
                Manager.CreateFieldTile(Manager.AllSlots[row, col], number);
            }
        }
        Headless.Step(120);
    }

    /// <summary>Whether the cascade and its motions are over and the next tile is ready (or a panel covers the board).</summary>
    public bool IsSettled =>
        Manager.gameState == GameState.MenuPanelOpened ||
        Manager.gameState == GameState.None && !Manager.AreThereMovingTiles() && Manager.GetNextTile() is { place: Place.NextTileFirst };

    /// <summary>Presses on the next tile and moves it so that it hangs over the slot; the release is left to the caller.</summary>
    public void DragNextTileOver(int row, int col, int moveFrames = 6)
    {
        var tile = Manager.GetNextTile() ?? throw new InvalidOperationException("no next tile");
        var from = tile.Transform.Position;
        var slot = Manager.AllSlots[row, col].Transform.Position;
        var to = new Vector2(slot.X, slot.Y - Manager.heightOfTile);
        Headless.PointerMoveTo(new Vector2(from.X, from.Y));
        Headless.PointerDown();
        Headless.Step();
        for (var i = 1; i <= moveFrames; i++)
        {
            Headless.PointerMoveTo(Vector2.Lerp(new Vector2(from.X, from.Y), to, i / (float)moveFrames));
            Headless.Step();
        }
    }

    /// <summary>Drops the next tile (a 1) on the cascade slot and steps until the board has settled; returns the frames.</summary>
    public int PlaceCascade(int maxFrames = 2000)
    {
        if (Manager.GetNextTile() is { } next) next.Number = 1;
        DragNextTileOver(CascadeRow, CascadeCol);
        Headless.PointerUp();
        var frames = 0;
        do
        {
            Headless.Step();
            frames++;
        }
        while (!IsSettled && frames < maxFrames);
        return frames;
    }

    /// <summary>Starts a coin flying to the counter that takes the seconds to arrive.</summary>
    public void LaunchCoin(float seconds)
    {
        Manager.StartCoinAnimation(1);
        Headless.Step();
        foreach (var coin in Find<Vinto.Board.CoinGainAnimation>()) coin.animationTime = seconds;
    }

    public List<T> Find<T>() where T : class
    {
        var found = new List<T>();
        foreach (var root in Host.RootObjects) Collect(root, found);
        return found;
    }

    private static void Collect<T>(GameObject go, List<T> found) where T : class
    {
        foreach (var c in go.Components)
            if (c is T t) found.Add(t);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, found);
    }

    public void Dispose()
    {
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
