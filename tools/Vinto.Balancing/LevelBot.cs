using Vinto.Balancing.Study;
using Vinto.Board;
using Vinto.BoardModel;
using Vinto.Core;
using Vinto.Modes.Levels;

namespace Vinto.Balancing;

/// <summary>
/// A player of Level mode on a <see cref="HeadlessGame"/>: it starts a level with the game's own restart of the
/// level in play and drags tiles where its strategy picks, seeing the stage's target, until the level is finished
/// (the level in play moves on) or the board is full. With a <see cref="CoinSpender"/> it spends coins as the
/// Classic bot does. It answers the rating prompt with "Not now".
/// </summary>
public sealed class LevelBot(HeadlessGame game, IPlacementStrategy strategy, bool spends = false)
{
    private const int SimStageCount = 3;
    private const int MaxRefusedDrops = 200;

    /// <summary>Plays the level from its start; null when the game stopped settling.</summary>
    public LevelResult? Play(int level, int maxMoves = 3000)
    {
        var alm = game.Alm;
        var record = LevelStageStudy.CatalogueLevels(alm.isALMEasyModeUser, level, level) is [var found]
            ? found
            : throw new ArgumentOutOfRangeException(nameof(level), level, "the catalogue has no such level");
        alm.CurrentLevel = level;
        alm.RestartCurrentLevel();
        game.Settle();
        var spender = spends ? new CoinSpender(game) : null;
        var coinsAtStart = Coins;
        var moves = 0;
        var stage = 1;
        var refused = 0;
        while (moves < maxMoves)
        {
            if (alm.currentLevel != level) return Result(level, true, moves, SimStageCount, coinsAtStart, spender);
            if (alm.PanelView.gameOverPanel?.ActiveInHierarchy == true) return Result(level, false, moves, stage, coinsAtStart, spender);
            if (CloseRatingPrompt()) continue;
            if (alm.gameState != GameState.None) return null;
            stage = alm.currentStage;
            var simStage = LevelStages.Of(record, stage);
            if (LiveBoard.Of(alm) is not { } board) return null;
            var (next, other) = LiveBoard.NextNumbers(alm);
            var cell = strategy.ChooseCell(board, next, other, simStage);
            if (cell < 0 || board[cell] != 0) return Result(level, false, moves, stage, coinsAtStart, spender);
            if (spender?.TryRescue(board, cell, next, simStage) == true) continue;
            var tile = alm.GetNextTile();
            game.DragNextTileTo(cell / SimBoard.Side, cell % SimBoard.Side);
            if (alm.GetNextTile() == tile)
            {
                // The drop was refused: after the last target the board waits for the safe to open.
                if (++refused > MaxRefusedDrops) return null;
                continue;
            }
            refused = 0;
            moves++;
        }
        return Result(level, false, moves, stage, coinsAtStart, spender);
    }

    private int Coins => Preferences.Coins.Read(game.Host.Prefs);

    private bool CloseRatingPrompt()
    {
        if (game.FindActive("RatePanel") is not { } rating || game.FindActive("Cancel", rating) is not { } notNow) return false;
        game.ClickButtonIn(notNow);
        game.Settle();
        return true;
    }

    private LevelResult Result(int level, bool finished, int moves, int stage, int coinsAtStart, CoinSpender? spender)
    {
        if (finished && game.Alm.Ending.levelEndingPrizePanel?.ActiveInHierarchy == true)
        {
            // The prize is collected with the panel's collect operation, so that the coins count.
            game.Alm.GetLevelEndingReward();
            game.Settle();
        }
        var spent = spender?.Spent ?? 0;
        return new LevelResult(level, finished, moves, stage)
        {
            CoinsEarned = Coins - coinsAtStart + spent,
            CoinsSpent = spent,
            Discards = spender?.Discards ?? 0,
            BoostersUsed = spender?.BoostersUsed ?? 0,
        };
    }
}
