using System.Collections;
using Vinto.App;
using Vinto.Board;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Saves;

namespace Vinto.Modes.Classic;

/// <summary>Writing the running Classic game to its file, and putting a saved game back onto the board.</summary>
public sealed partial class GameManager
{
    /// <summary>A pause or a quit writes the game only while no more tiles exist than a board short of full holds.</summary>
    public const int MaxTilesSavedOnPause = 17;

    public string SaveFilePath => dataPath + SaveFileName;

    private string LibraryName => GameContext.Of(Host).Settings.Saves.LibraryName;

    public static string GetAndroidFriendlyFilesPath(GameHost host) => GameContext.Of(host).DataDirectory;

    public Save CreateSaveGameObject()
    {
        var save = new Save();
        for (var row = 0; row < Size; row++)
            for (var col = 0; col < Size; col++)
                save.TilePlaces[row, col] = AllSlots[row, col]?.numberTile?.Number ?? 0;
        save.Score = Score;
        save.CurrentLevel = currentLevel;
        save.LevelSliderValue = (int)(levelSlider?.Value ?? 0);
        save.TrashCoinCount = CoinsForTrashUsage;
        save.IsRemoveFiveTilesBoosterUsed = IsRemoveTilesBoosterUsed;
        var lastUsed = Boosters?.boostLastUsedLevels ?? [0, 0, 0];
        (save.Booster0LastUsedLevel, save.Booster1LastUsedLevel, save.Booster2LastUsedLevel) = (lastUsed[0], lastUsed[1], lastUsed[2]);
        (save.TargetSlotRow, save.TargetSlotCol) = targetSlot is null ? (-1, -1) : (targetSlot.indRow, targetSlot.indColumn);
        save.NextTileNumber = GetNextTile()?.Number ?? GetNextNumber();
        save.OtherNextTileNumber = GetOtherNextTile()?.Number ?? GetNextNumber();
        return save;
    }

    public override void SaveGameToFile()
    {
        try
        {
            var save = CreateSaveGameObject();
            if (dataPath.Length == 0) dataPath = GetAndroidFriendlyFilesPath(Host);
            SavedGameFiles.Write(SaveFilePath, save, LibraryName);
        }
        catch (Exception e)
        {
            Log.Error("Exception: " + e.Message);
        }
    }

    public void DeleteSavedGameFile() => SavedGameFiles.Delete(SaveFilePath, Log);

    /// <summary>The record to start with: the saved game, or a new one when there is none or it is damaged.</summary>
    private Save ChooseStartRecord()
    {
        if (!isTutorialMode &&
            SavedGameFiles.TryRead<Save>(SaveFilePath, LibraryName, Log, out var saved))
            return saved;
        Log.Info("No game saved!");
        CoinsForTrashUsage = TrashPriceStep;
        return new Save { TrashCoinCount = TrashPriceStep };
    }

    public IEnumerator SetSceneEndOfFrame(Save save)
    {
        yield return Wait.EndOfFrame;
        SetScene(save);
    }

    /// <summary>Fills the board and the game's counters from the record.</summary>
    public void SetScene(Save save)
    {
        try
        {
            ClearAllNumberTiles();
            SetScoreDirectly(save.Score);
            currentLevel = save.CurrentLevel;
            ShowLevel();
            if (levelSlider is not null) levelSlider.Value = save.LevelSliderValue;
            CoinsForTrashUsage = save.TrashCoinCount;
            IsRemoveTilesBoosterUsed = save.IsRemoveFiveTilesBoosterUsed;
            if (Boosters is { } boosters)
                boosters.boostLastUsedLevels = [save.Booster0LastUsedLevel, save.Booster1LastUsedLevel, save.Booster2LastUsedLevel];

            for (var row = 0; row < Size; row++)
                for (var col = 0; col < Size; col++)
                    if (save.TilePlaces[row, col] >= 1) CreateFieldTile(AllSlots[row, col], save.TilePlaces[row, col]);

            if (save.TargetSlotRow >= 0 && save.TargetSlotCol >= 0)
            {
                targetSlot = AllSlots[save.TargetSlotRow, save.TargetSlotCol];
                gameState = GameState.CheckForSuccess;
                StartCoroutine(CheckTiles);
            }
            else
            {
                targetSlot = null;
            }
            SetTheme();
            if (save.OtherNextTileNumber <= 0 || save.NextTileNumber <= 0)
                CreateNextTilesForFirstTime(1, 1);
            else
                CreateNextTilesForFirstTime(save.NextTileNumber, save.OtherNextTileNumber);
            gameState = GameState.None;

            if (Preferences.IsTutorialShown.Read(Host.Prefs) == 1 && Preferences.GpgsSignedIn.Read(Host.Prefs) == 1)
                Services.SignIn();
            Boosters?.CheckAndActivateBoosters();
            CalculateGlobalRank();
        }
        catch (Exception e)
        {
            Log.Error("Exception: " + e.Message);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && AllNumberTiles.Count <= MaxTilesSavedOnPause) SaveGameToFile();
    }

    protected override void OnApplicationQuit()
    {
        if (AllNumberTiles.Count <= MaxTilesSavedOnPause) SaveGameToFile();
    }
}
