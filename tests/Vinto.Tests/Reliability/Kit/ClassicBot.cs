using Vinto.Board;
using Vinto.Modes.Classic;

namespace Vinto.Reliability;

/// <summary>
/// A simple player of Classic mode on a <see cref="HeadlessGame"/>: it drags the next tile onto the empty slot with
/// the most equal neighbours (the slot where it merges most), else onto a random empty slot; it closes the level
/// panels with their buttons and answers the rating prompt with "Not now". Now and then it saves and comes back (a pause and a reload of the scene, which reads
/// the file) and checks that the board, the score and the next tiles came back as they were.
/// </summary>
public sealed class ClassicBot
{
    private readonly HeadlessGame _game;
    private readonly Random _random;
    private readonly int _restoreEvery;

    /// <param name="restoreEvery">On average one placement in this many is followed by a save and a restore; 0 for none.</param>
    public ClassicBot(HeadlessGame game, Random random, int restoreEvery = 25)
    {
        _game = game;
        _random = random;
        _restoreEvery = restoreEvery;
    }

    public long Placements { get; private set; }
    public long Restores { get; private set; }
    /// <summary>The most tiles the manager held after a placement had settled.</summary>
    public int MostTiles { get; private set; }
    /// <summary>Rating prompts answered with "Not now".</summary>
    public int RatingsDeclined { get; private set; }
    /// <summary>Restores that did not bring back the game as it was saved.</summary>
    public List<string> Mismatches { get; } = [];

    /// <summary>Plays the game in the scene to its end; returns the final score, or null when it stopped settling.</summary>
    public GameResult? PlayToGameOver(int maxPlacements = 5000)
    {
        for (var i = 0; i < maxPlacements; i++)
        {
            var gm = _game.Gm;
            if (gm.gameOverPanel?.ActiveInHierarchy == true) return new GameResult(gm.Score, gm.GetBiggestTileNumber(), i);
            if (ClosePanel()) continue;
            if (gm.gameState != GameState.None) return null;
            var (row, col) = ChooseSlot(gm);
            _game.DragNextTileTo(row, col);
            Placements++;
            MostTiles = Math.Max(MostTiles, _game.Gm.AllNumberTiles.Count);
            if (_restoreEvery > 0 && _random.Next(_restoreEvery) == 0 && _game.Gm.gameOverPanel?.ActiveInHierarchy != true) SaveAndRestore();
        }
        return null;
    }

    /// <summary>The empty slot where the next tile has the most equal neighbours; a random empty one when none has any.</summary>
    public (int Row, int Col) ChooseSlot(GameManager gm)
    {
        var number = gm.GetNextTile()?.Number ?? 0;
        var best = new List<(int, int)>();
        var empty = new List<(int, int)>();
        var most = 0;
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                if (gm.AllSlots[row, col].numberTile is not null) continue;
                empty.Add((row, col));
                var equal = gm.GetNeighbours(row, col).Count(s => s.numberTile?.Number == number);
                if (equal == 0 || equal < most) continue;
                if (equal > most) best.Clear();
                most = equal;
                best.Add((row, col));
            }
        }
        var from = best.Count > 0 ? best : empty;
        return from[_random.Next(from.Count)];
    }

    /// <summary>Closes one open panel (the rating prompt, a level panel) with its button; false when none is open.</summary>
    public bool ClosePanel()
    {
        if (_game.FindActive("RatePanel") is { } rating && _game.FindActive("Cancel", rating) is { } notNow)
        {
            _game.ClickButtonIn(notNow);
            _game.Settle();
            RatingsDeclined++;
            return true;
        }
        foreach (var panel in new[] { _game.Gm.levelUpPanel, _game.Gm.boosterUnlockedPanel })
        {
            if (panel?.ActiveInHierarchy != true) continue;
            _game.ClickButtonIn(panel);
            _game.Settle();
            return true;
        }
        return false;
    }

    private void SaveAndRestore()
    {
        var gm = _game.Gm;
        var board = _game.Board();
        var saved = (gm.Score, gm.currentLevel, gm.GetNextTile()?.Number, gm.GetOtherNextTile()?.Number);
        _game.Host.Pause(true);
        _game.Host.Pause(false);
        _game.Reload();
        Restores++;
        var restored = _game.Gm;
        var now = (restored.Score, restored.currentLevel, restored.GetNextTile()?.Number, restored.GetOtherNextTile()?.Number);
        if (!Same(board, _game.Board()) || now != saved)
            Mismatches.Add($"placement {Placements}: saved {saved}, restored {now}");
    }

    private static bool Same(int?[,] a, int?[,] b) => a.Cast<int?>().SequenceEqual(b.Cast<int?>());
}
