using Vinto.Core;
using Vinto.Engine;
using Vinto.Saves;

namespace Vinto.Board;

/// <summary>
/// What every mode's saved game shares: the file beside the others, when it is written, and the board part of a
/// record (the grid, the target slot, the next-tile pair, the counters) read from and put back onto the board.
/// </summary>
public abstract partial class BoardManager
{
    /// <summary>A pause or a quit writes the game only while no more tiles exist than a board short of full holds.</summary>
    public const int MaxTilesSavedOnPause = 17;

    /// <summary>The mode's file name, "/gamesave.save" and the like; empty for a manager without a file.</summary>
    protected virtual string SavedGameFileName => "";

    public string SaveFilePath => dataPath + SavedGameFileName;

    protected string LibraryName => GameContext.Of(Host).Settings.Saves.LibraryName;

    public static string GetAndroidFriendlyFilesPath(GameHost host) => GameContext.Of(host).DataDirectory;

    public void DeleteSavedGameFile() => SavedGameFiles.Delete(SaveFilePath, Log, Host.Files);

    /// <summary>
    /// Writes a fresh record of the running game to the mode's file, and its recording beside it; a failure is logged,
    /// the game goes on. <paramref name="soon"/> hands the writes to the host's worker (a settled move), otherwise
    /// they are on disk when this returns (pause, quit, leaving).
    /// </summary>
    protected void WriteSavedGame<T>(Func<T> createRecord, bool soon = false)
        where T : class, ISavedRecord<T>
    {
        try
        {
            var save = createRecord();
            if (dataPath.Length == 0) dataPath = GetAndroidFriendlyFilesPath(Host);
            var bytes = SavedGameWriter.Encode(save, LibraryName);
            if (soon) Host.Files.Enqueue(SaveFilePath, bytes, reason => Log.Error("Exception: " + reason));
            else Host.Files.WriteNow(SaveFilePath, bytes);
            Recorder.Checkpoint(soon);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>
    /// The board's numbers by [row, column], 0 for an empty slot. A merge in flight is written as done: the tiles
    /// sliding into the centre are left out and the centre has the number it is about to get, so a restored game
    /// neither brings merged tiles back nor scores them twice.
    /// </summary>
    protected int[,] BoardNumbers()
    {
        var places = new int[Size, Size];
        for (var row = 0; row < Size; row++)
            for (var col = 0; col < Size; col++)
                places[row, col] = AllSlots[row, col]?.numberTile is { place: not Place.MovingToFieldTarget } tile ? tile.Number : 0;
        if (targetSlot is { numberTile: { } centre } && PendingMergeStep() is var step && step != 0)
            places[targetSlot.indRow, targetSlot.indColumn] = centre.Number + step;
        return places;
    }

    /// <summary>The change a merge step has still to make to the centre tile: +1 while its growth is pending, else 0.</summary>
    protected virtual int PendingMergeStep() => IsInvoking(nameof(IncreaseTileNumberByOne)) ? 1 : 0;

    /// <summary>
    /// Writes the board part of a record: the grid (a merge in flight as done), the last placement's slot, the pair
    /// (a tile that does not exist gets a fresh number), the bin's price and the levels the boosters were last used at.
    /// </summary>
    protected void CaptureBoard(ISavedBoard record)
    {
        record.TilePlaces = BoardNumbers();
        record.TrashCoinCount = CoinsForTrashUsage;
        var lastUsed = Boosters?.LastUsedLevels ?? [0, 0, 0];
        (record.Booster0LastUsedLevel, record.Booster1LastUsedLevel, record.Booster2LastUsedLevel) = (lastUsed[0], lastUsed[1], lastUsed[2]);
        (record.TargetSlotRow, record.TargetSlotCol) = targetSlot is null ? (-1, -1) : (targetSlot.indRow, targetSlot.indColumn);
        (record.NextTileNumber, record.OtherNextTileNumber) =
            (GetNextTile()?.Number ?? GetNextNumber(), GetOtherNextTile()?.Number ?? GetNextNumber());
    }

    /// <summary>Puts the board part of a record back: the bin's price, the boosters' levels, the tiles and the pair.</summary>
    protected void RestoreBoard(ISavedBoard record)
    {
        // A board rebuilt from a record (a booster, a continue, a stage, a level) cannot be crossed by an undo.
        if (!_restoringForUndo) ForgetUndoSteps();
        CoinsForTrashUsage = record.TrashCoinCount;
        if (Boosters is { } boosters) boosters.LastUsedLevels = [record.Booster0LastUsedLevel, record.Booster1LastUsedLevel, record.Booster2LastUsedLevel];
        RestoreBoard(record.TilePlaces, record.TargetSlotRow, record.TargetSlotCol, record.NextTileNumber, record.OtherNextTileNumber);
    }

    protected void RestoreScoreAndLevel(int score, int level, int levelSliderValue)
    {
        SetScoreDirectly(score);
        RestoreLevel(level, levelSliderValue);
    }

    /// <summary>
    /// Puts the record's tiles into their slots, resumes a pending merge check from the target slot, applies the
    /// theme and makes the next-tile pair (1 and 1 when either number is missing); the board is then idle.
    /// </summary>
    private void RestoreBoard(int[,] places, int targetRow, int targetCol, int nextTileNumber, int otherNextTileNumber)
    {
        for (var row = 0; row < Size; row++)
            for (var col = 0; col < Size; col++)
                if (CellMakesTile(places[row, col])) CreateFieldTile(AllSlots[row, col], places[row, col]);

        if (targetRow >= 0 && targetCol >= 0)
        {
            targetSlot = AllSlots[targetRow, targetCol];
            // An undo puts back a board that had settled: its check would find nothing to merge.
            if (!_restoringForUndo)
            {
                gameState = GameState.CheckForSuccess;
                StartCoroutine(CheckTiles);
            }
        }
        else
        {
            targetSlot = null;
        }
        SetTheme();
        if (otherNextTileNumber <= 0 || nextTileNumber <= 0)
            CreateNextTilesForFirstTime(1, 1);
        else
            CreateNextTilesForFirstTime(nextTileNumber, otherNextTileNumber);
        gameState = GameState.None;
    }

    /// <summary>Which cells of a record become tiles: those of 1 or more (Level mode adds its locked −1).</summary>
    protected virtual bool CellMakesTile(int number) => number >= 1;

    /// <summary>The last steps of every restore: the sign-in when it is allowed, the booster buttons and the rank.</summary>
    protected void FinishRestore(bool signInAllowed)
    {
        if (signInAllowed && Preferences.GpgsSignedIn.Read(Host.Prefs) == 1) Services.SignIn();
        Boosters?.Refresh();
        CalculateGlobalRank();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) CommitTally();
        if (paused && AllNumberTiles.Count <= MaxTilesSavedOnPause) SaveGameToFile();
    }

    protected override void OnApplicationQuit()
    {
        CommitTally();
        if (AllNumberTiles.Count <= MaxTilesSavedOnPause) SaveGameToFile();
    }
}
