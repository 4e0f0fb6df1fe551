using Vinto.Board;
using Vinto.BoardModel;
using Vinto.Core;
using Vinto.Modes.Classic;

namespace Vinto.Balancing;

/// <summary>
/// A player of Classic mode on a <see cref="HeadlessGame"/>: it drags the next tile onto the slot its strategy picks
/// from a snapshot of the board (by default the empty slot with the most equal neighbours, else a random empty one);
/// with a <see cref="CoinSpender"/> it spends coins on the bin and the boosters when the board is nearly full. It
/// closes the level panels with their buttons and answers the rating prompt with "Not now". In the tutorial it
/// plays the slot the tutorial asks for. Now and then it saves and comes back (a pause and a reload of the scene,
/// which reads the file) and checks that the board, the score and the next tiles came back as they were.
/// </summary>
public sealed class ClassicBot
{
    /// <summary>Longer than a coin's flight to the counter.</summary>
    private const float CoinFlightSeconds = 1.2f;

    private readonly HeadlessGame _game;
    private readonly Random _random;
    private readonly int _restoreEvery;
    private readonly IPlacementStrategy _strategy;
    private readonly bool _spends;

    /// <param name="restoreEvery">On average one placement in this many is followed by a save and a restore; 0 for none.</param>
    /// <param name="strategy">Chooses the slot; null for the most equal neighbours, drawn from <paramref name="random"/>.</param>
    /// <param name="spends">Spend coins on the bin and the boosters when the board is nearly full.</param>
    public ClassicBot(HeadlessGame game, Random random, int restoreEvery = 25, IPlacementStrategy? strategy = null, bool spends = false)
    {
        _game = game;
        _random = random;
        _restoreEvery = restoreEvery;
        _strategy = strategy ?? new MostNeighboursStrategy(random);
        _spends = spends;
    }

    public long Placements { get; private set; }
    public long Restores { get; private set; }
    /// <summary>The most tiles the manager held after a placement had settled.</summary>
    public int MostTiles { get; private set; }
    /// <summary>Rating prompts answered with "Not now".</summary>
    public int RatingsDeclined { get; private set; }
    /// <summary>Restores that did not bring back the game as it was saved.</summary>
    public List<string> Mismatches { get; } = [];

    /// <summary>
    /// Plays the game in the scene to its end; returns the result, or null when it stopped settling or left the board
    /// (a full board with no game over, or the tutorial's end taking the player to the main menu).
    /// </summary>
    public GameResult? PlayToGameOver(int maxPlacements = 5000)
    {
        var spender = _spends ? new CoinSpender(_game) : null;
        var coinsAtStart = Coins;
        var placements = 0;
        for (var i = 0; i < maxPlacements; i++)
        {
            var gm = _game.Gm;
            if (gm.PanelView.gameOverPanel?.ActiveInHierarchy == true) return End(gm, placements, coinsAtStart, spender);
            if (ClosePanel()) continue;
            if (gm.gameState != GameState.None || !IsInPlay(gm)) return null;
            if (TryChooseSlot(gm) is not { } slot) return null;
            if (spender is not null && !gm.isTutorialMode && LiveBoard.Of(gm) is { } board &&
                spender.TryRescue(board, slot.Row * SimBoard.Side + slot.Col, LiveBoard.NextNumbers(gm).Next, EndlessStage.BuildUp))
                continue;
            _game.DragNextTileTo(slot.Row, slot.Col);
            Placements++;
            placements++;
            MostTiles = Math.Max(MostTiles, _game.Gm.AllNumberTiles.Count);
            if (_restoreEvery > 0 && _random.Next(_restoreEvery) == 0 && _game.Gm.PanelView.gameOverPanel?.ActiveInHierarchy != true) SaveAndRestore();
        }
        return null;
    }

    /// <summary>The slot the strategy picks for the next tile; throws when the board has no empty slot.</summary>
    public (int Row, int Col) ChooseSlot(GameManager gm) =>
        TryChooseSlot(gm) ?? throw new InvalidOperationException("no slot to play: the board is full or not built");

    /// <summary>The slot for the next tile: the tutorial's slot in the tutorial, else the strategy's; null when there is none.</summary>
    public (int Row, int Col)? TryChooseSlot(BoardManager manager)
    {
        if (manager is GameManager { isTutorialMode: true, targetSlot: { } target }) return (target.indRow, target.indColumn);
        if (LiveBoard.Of(manager) is not { } board) return null;
        var (next, other) = LiveBoard.NextNumbers(manager);
        var cell = _strategy.ChooseCell(board, next, other, EndlessStage.BuildUp);
        if (cell < 0 || board[cell] != 0) return null;
        return (cell / SimBoard.Side, cell % SimBoard.Side);
    }

    /// <summary>
    /// Closes one open panel (the rating prompt, a level panel) with its button; false when none is open, or when the
    /// click did not close it (a level panel under the game-over panel, which covers its button).
    /// </summary>
    public bool ClosePanel()
    {
        if (_game.FindActive("RatePanel") is { } rating && _game.FindActive("Cancel", rating) is { } notNow)
        {
            _game.ClickButtonIn(notNow);
            _game.Settle();
            if (rating.ActiveInHierarchy) return false;
            RatingsDeclined++;
            return true;
        }
        foreach (var panel in new[] { _game.Gm.LevelView.levelUpPanel, _game.Gm.LevelView.boosterUnlockedPanel })
        {
            if (panel?.ActiveInHierarchy != true) continue;
            _game.ClickButtonIn(panel);
            _game.Settle();
            return !panel.ActiveInHierarchy;
        }
        return false;
    }

    private int Coins => Preferences.Coins.Read(_game.Host.Prefs);

    /// <summary>Whether the manager still runs the board of the mode in play (the tutorial's end leaves for the main menu).</summary>
    private bool IsInPlay(BoardManager manager) => ModeManagers.InPlay(_game.Host) == manager && manager.AllSlots[0, 0] is not null;

    private GameResult End(GameManager gm, int placements, int coinsAtStart, CoinSpender? spender)
    {
        // Coins still flying to the counter are credited on arrival.
        _game.Headless.StepSeconds(CoinFlightSeconds);
        var spent = spender?.Spent ?? 0;
        return new GameResult(gm.Score, gm.GetBiggestTileNumber(), placements)
        {
            Level = gm.currentLevel,
            CoinsEarned = Coins - coinsAtStart + spent,
            CoinsSpent = spent,
            Discards = spender?.Discards ?? 0,
            BoostersUsed = spender?.BoostersUsed ?? 0,
        };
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
