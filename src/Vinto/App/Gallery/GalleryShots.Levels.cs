/*
 * Brings the real Level mode scene to its tutorial, boards, prize and ending screens. LevelsBoard
 * is the base for all but the tutorial: it stores the level and stage, loads the scene, then
 * replaces the board with a prepared save. The other routines call the manager's operations on top
 * of that, or change the stored level and load again.
 */
using System.Collections;
using Vinto.Core;
using Vinto.Modes.Levels;
using Vinto.Scenes.Levels;

namespace Vinto.App.Gallery;

/// <summary>How the gallery reaches Level mode's screens.</summary>
public static partial class GalleryShots
{
    private static IEnumerator LevelsTutorial(GalleryStage stage)
    {
        Preferences.IsAlmTutorialShown.Write(stage.Prefs, 0);
        Preferences.GameMode.Write(stage.Prefs, GameModes.Levels);
        yield return stage.Load(LevelsSceneBuilder.SceneName);
        stage.Get<ALMGameManager>().OpenALMTutorialPanel();
    }

    /// <summary>A level's first stage under way: its locked slots and a few tiles towards the target.</summary>
    /// <summary>Without a level, the first of the catalogue in play with two locked slots or more.</summary>
    private static IEnumerator LevelsBoard(GalleryStage stage, int? level)
    {
        Preferences.IsAlmTutorialShown.Write(stage.Prefs, 1);
        // The catalogue is reached through the loaded manager, so without a level the scene starts
        // on level 1 and the chosen level is stored after the load.
        Preferences.AlmCurrentLevel.Write(stage.Prefs, level ?? 1);
        Preferences.AlmCurrentStage.Write(stage.Prefs, 1);
        Preferences.GameMode.Write(stage.Prefs, GameModes.Levels);
        yield return stage.Load(LevelsSceneBuilder.SceneName);
        var alm = stage.Get<ALMGameManager>();
        // First throws when no level has two locked slots; the tour catches that and records the
        // shot as missed.
        var played = level ?? alm.almLevels.First(candidate => candidate.lockedTiles.Length >= 2).levelNo;
        Preferences.AlmCurrentLevel.Write(stage.Prefs, played);
        var save = new ALMSave { CurrentLevel = played };
        save.ClearBoardForNewLevelStarting(ALMCatalogue.GetLevel(alm.almLevels, played).lockedTiles);
        (save.NextTileNumber, save.OtherNextTileNumber) = (3, 5);
        // Slots are counted row by row: i = 6 is row 1, column 2. Only slots still at 0 after the
        // level's locked tiles are laid count as free.
        var free = Enumerable.Range(0, 16).Where(i => save.TilePlaces[i / 4, i % 4] == 0).ToList();
        int[] numbers = [2, 6, 4, 9, 3, 7, 5];
        // Fills every other free slot, leaving gaps between. With 14 free slots all seven numbers
        // are placed; with 12 the second condition stops after six.
        for (var i = 0; i < numbers.Length && 2 * i < free.Count; i++)
            save.TilePlaces[free[2 * i] / 4, free[2 * i] % 4] = numbers[i];
        alm.SetScene(save);
        yield return null;
    }

    private static IEnumerator Safe(GalleryStage stage)
    {
        yield return LevelsBoard(stage, 12);
        var alm = stage.Get<ALMGameManager>();
        alm.OpenLevelEndingPanel(alm.GetALMLevel(alm.almLevels).prizes);
        alm.StartSafeOpeningAnimation();
    }

    /// <summary>A start past the catalogue's last level.</summary>
    private static IEnumerator EndOfCatalogue(GalleryStage stage)
    {
        yield return LevelsBoard(stage, 50);
        // LevelsBoard stores 50 itself, so 51 has to be written after it, and only a second load
        // starts the scene from it.
        Preferences.AlmCurrentLevel.Write(stage.Prefs, 51);
        yield return stage.Load(LevelsSceneBuilder.SceneName);
    }

    private static IEnumerator LevelsGameOver(GalleryStage stage)
    {
        yield return LevelsBoard(stage, 12);
        stage.Get<ALMGameManager>().GameOver();
    }
}
