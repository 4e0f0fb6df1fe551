using Vinto.Core;
using Vinto.Replays;

namespace Vinto.Board;

/// <summary>What an undo asks for, and how it went.</summary>
public enum UndoOutcome { Done, NotOffered, NotEnoughCoins }

/// <summary>
/// Undo: the last placement or discard is taken back with everything it caused (the cascade, the score, the coins it
/// won or paid, the level bar, the next tiles), one move at a time. The first undo of a game is free; each next one
/// costs a step of coins more than the one before, as the bin does. A move whose cascade raised the level, a booster,
/// a rebuilt board (a continue, a stage, a level) or a game over cannot be crossed: the steps before them are
/// forgotten. A mode offers undo by overriding <see cref="OffersUndo"/>.
/// </summary>
public abstract partial class BoardManager
{
    private readonly UndoHistory _undo = new();

    /// <summary>The undo button beside the bin, which the keyboard's undo presses; set by the scene.</summary>
    public Engine.Button? UndoButton;
    private UndoLedger? _undoLedger;
    private bool _restoringForUndo;

    /// <summary>Whether the mode in its present state lets moves be taken back.</summary>
    public virtual bool OffersUndo => false;

    /// <summary>Something the mode is still to do about the last move (Level mode's stage test), which an undo waits for.</summary>
    protected virtual bool UndoMustWait => false;

    /// <summary>Puts the record of an undo step back on the board; a mode without undo has none.</summary>
    protected virtual Action? CaptureUndoRecord() => null;

    /// <summary>The moves that can still be taken back.</summary>
    public int UndoSteps => _undo.Count;

    /// <summary>An undo would be taken now: a move to take back, all of it settled, the board idle and no tile held.</summary>
    public bool CanUndo =>
        OffersUndo && _undo.Top is { Settled: true } && gameState == GameState.None && PendingMergeStep() == 0 && !UndoMustWait &&
        DragAndDrop.itemBeingDragged is null && !AreThereMovingTiles();

    /// <summary>The price of the next undo: nothing for the game's first, then a step more for each one used.</summary>
    public int UndoPrice => UndoPriceFor(UndosUsed);

    public static int UndoPriceFor(int used) => used <= 0 ? 0 : Saturating.Multiply(TrashPriceStep, used);

    /// <summary>Whether the coins, once the move's own are taken back, pay for the next undo.</summary>
    public bool UndoAffordable => _undo.Top is not { } top || CoinsAfterTakingBack(top) >= UndoPrice;

    /// <summary>Takes the last move back, when it is offered and the coins pay for it.</summary>
    public UndoOutcome TryUndo()
    {
        if (!CanUndo) return UndoOutcome.NotOffered;
        var price = UndoPrice;
        var step = _undo.Top!;
        if (CoinsAfterTakingBack(step) < price) return UndoOutcome.NotEnoughCoins;
        _undo.Pop();
        var coins = CoinsAfterTakingBack(step) - price;
        CancelCoinsInFlight();
        StopCascade();
        Draws.Restart(Draws.Seed, step.DrawOperations);
        // Before the record goes back, so that the restored score reads the best as it stood.
        highScore = step.BestScore;
        _restoringForUndo = true;
        try
        {
            step.Restore();
        }
        finally
        {
            _restoringForUndo = false;
        }
        foreach (var tile in AllNumberTiles)
            if (tile.place == Place.FieldTile) tile.ShowInPlace();
        SetHighScoreUI();
        TrashUsageCount = step.TrashUsage;
        partialGainedScore = step.PartialScore;
        lastBiggestTileNumber = step.LastBiggest;
        Coins = coins;
        if (Recorder.Document is { } document) Ledger.CountOne(Recorder.Mode, document.Seed);
        PlaySound("menu_click_sound");
        Log.Info(price == 0 ? "Undo: the last move was taken back for free" : $"Undo: the last move was taken back for {price} coins");
        Recorder.Record(new ReplayMove { Kind = ReplayMoveKinds.Undo, Cost = price });
        return UndoOutcome.Done;
    }

    private UndoLedger Ledger => _undoLedger ??= UndoLedger.In(GameContext.Of(Host).DataDirectory, Host.Files, Log);

    private int UndosUsed => Recorder.Document is { } document ? Ledger.Used(Recorder.Mode, document.Seed) : 0;

    private int CoinsAfterTakingBack(UndoStep step) =>
        Saturating.Add(Saturating.Add(Purse.Stored, CoinsInFlight), step.CoinsPaid - step.CoinsWon);

    /// <summary>A placement or a discard begins: on a settled board it opens a step; in the middle of a cascade it ends them all.</summary>
    private void BeginUndoStep()
    {
        if (_restoringForUndo) return;
        if (!OffersUndo || gameState != GameState.None || PendingMergeStep() != 0 || CaptureUndoRecord() is not { } restore)
        {
            ForgetUndoSteps();
            return;
        }
        _undo.Push(new UndoStep
        {
            Restore = restore,
            BestScore = highScore,
            TrashUsage = TrashUsageCount,
            DrawOperations = Draws.Operations,
            PartialScore = partialGainedScore,
            LastBiggest = lastBiggestTileNumber,
        });
    }

    /// <summary>The move under way has settled on a board that goes on; the undo button shows it in the next frame.</summary>
    private void SettleUndoStep()
    {
        if (_undo.Top is not { Settled: false }) return;
        _undo.Settle();
        Host.Frames.Request("undo");
    }

    /// <summary>Something no undo may cross has happened: the moves before it stay as they are.</summary>
    protected void ForgetUndoSteps()
    {
        if (_undo.Count == 0) return;
        _undo.Clear();
        Host.Frames.Request("undo");
    }

    /// <summary>Stops the coins still flying to the coin button; the total an undo sets counts them.</summary>
    private void CancelCoinsInFlight()
    {
        foreach (var coin in _flyingCoins)
            if (coin.Cancel() is { } coins) Purse.Land(coins);
        _flyingCoins.Clear();
    }
}
