using System.Numerics;
using Vinto.Board;
using Vinto.Core;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Modes.Levels;
using Vinto.Scenes;
using Vinto.Scenes.Levels;

namespace Vinto.Tests.Levels;

/// <summary>A Level-mode game on the headless host, with a fresh data folder, played through real pointer events.</summary>
public sealed class LevelsGame : IDisposable
{
    public LevelsGame(int seed = 7, Action<PreferenceStore>? preferences = null, bool tutorialShown = true, string? folder = null)
    {
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "vinto-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Prefs = new PreferenceStore(Path.Combine(Folder, "preferences.json"));
        if (tutorialShown) Prefs.SetInt("isALMTutorialShown", 1);
        preferences?.Invoke(Prefs);
        Audio = new RecordingAudioDevice();
        Headless = new HeadlessHost(new HostOptions { Seed = seed, Prefs = Prefs, Audio = Audio, DataDirectory = Folder });
        var settings = new GameSettings { Ads = new AdsSettings { SponsorSeconds = 1, SponsorAutoCloseSeconds = 0.5 } };
        VintoGame.Install(Host, new GameOptions { DataDirectory = Folder, ConfigDirectory = Folder, StateDirectory = Folder, Settings = settings });
        Assert.Null(VintoGame.EnterMode(Host, "levels"));
        Headless.Step(2);
        Gm = ALMGameManager.instance ?? throw new InvalidOperationException("No ALMGameManager after the scene loaded.");
    }

    public HeadlessHost Headless { get; }
    public GameHost Host => Headless.Host;
    public PreferenceStore Prefs { get; }
    public RecordingAudioDevice Audio { get; }
    public ALMGameManager Gm { get; private set; }
    public string Folder { get; }
    public string SaveFile => Path.Combine(Folder, "almgamesave.save");

    /// <summary>Loads the scene again, as coming back to the mode does.</summary>
    public void Reload()
    {
        Host.Scenes.LoadScene(LevelsSceneBuilder.SceneName);
        Headless.Step(3);
        Gm = ALMGameManager.instance ?? throw new InvalidOperationException("No ALMGameManager after the reload.");
    }

    /// <summary>Follows the manager of a scene that the game loaded anew.</summary>
    public void Rebind() => Gm = ALMGameManager.instance ?? throw new InvalidOperationException("No ALMGameManager in the scene.");

    public Slot Slot(int row, int col) => Gm.AllSlots[row, col];
    public NumberTile NextTile => Gm.GetNextTile() ?? throw new InvalidOperationException("No next tile.");
    public NumberTile OtherNextTile => Gm.GetOtherNextTile() ?? throw new InvalidOperationException("No other next tile.");

    /// <summary>Lays tiles onto the board: each text row is a board row, '.' keeps the slot as it is, 'x' a locked tile.</summary>
    public void Lay(params string[] rows)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            var cells = rows[row].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var col = 0; col < cells.Length; col++)
                if (cells[col] != ".") Gm.CreateFieldTile(Slot(row, col), cells[col] == "x" ? -1 : int.Parse(cells[col], System.Globalization.CultureInfo.InvariantCulture));
        }
        Headless.Step();
    }

    /// <summary>The board as text rows: '.' empty, 'x' locked.</summary>
    public string Board() => string.Join(" / ", Enumerable.Range(0, 4).Select(r => string.Join(" ", Enumerable.Range(0, 4).Select(c =>
        Slot(r, c).numberTile?.Number switch { null => ".", -1 => "x", var n => n.Value.ToString(System.Globalization.CultureInfo.InvariantCulture) }))));

    /// <summary>Drags the next tile so that its centre ends on the slot, as a player's mouse would.</summary>
    public void DragNextTileTo(int row, int col)
    {
        var slot = Slot(row, col).Transform.Position;
        var tile = NextTile.Transform.Position;
        Headless.Drag(new Vector2(tile.X, tile.Y), new Vector2(slot.X, slot.Y));
    }

    /// <summary>Steps until the placement, its cascade and any stage test have settled and the next tile is ready.</summary>
    public void Settle(int maxFrames = 900)
    {
        var settled = Headless.StepUntil(() =>
            (Gm.gameState != GameState.CheckForSuccess && !Gm.AreThereMovingTiles() &&
             Gm.GetNextTile() is { place: Vinto.Board.Place.NextTileFirst }) || Gm.gameState == GameState.MenuPanelOpened, maxFrames);
        Assert.True(settled, "the board did not settle");
        // The stage test reads the board half a second after a merge began, and a finished level opens its prize
        // panel 0.8 s after that.
        Headless.StepSeconds(1.4f);
    }

    /// <summary>Gives the next tile the number, drops it on the slot and lets everything settle.</summary>
    public void Place(int row, int col, int number)
    {
        NextTile.Number = number;
        DragNextTileTo(row, col);
        Settle();
    }

    public void Click(Component widget)
    {
        var p = widget.Transform.Position;
        Headless.Click(new Vector2(p.X, p.Y));
    }

    /// <summary>The component of the first object with the name under the root, active or not.</summary>
    public static T Named<T>(GameObject root, string name)
        where T : class
    {
        var pending = new Stack<Transform>([root.Transform]);
        while (pending.Count > 0)
        {
            var next = pending.Pop();
            if (next.GameObject.Name == name && next.GameObject.GetComponent<T>() is { } found) return found;
            foreach (var child in next.Children) pending.Push(child);
        }
        throw new InvalidOperationException($"No {typeof(T).Name} named {name}.");
    }

    public void Dispose()
    {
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
