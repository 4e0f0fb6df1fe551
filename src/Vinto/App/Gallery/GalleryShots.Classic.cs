using System.Collections;
using Vinto.Core;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Scenes;

namespace Vinto.App.Gallery;

/// <summary>How the gallery reaches Classic mode's screens.</summary>
public static partial class GalleryShots
{
    private static IEnumerator ClassicTutorial(GalleryStage stage)
    {
        Preferences.IsTutorialShown.Write(stage.Prefs, 0);
        Preferences.GameMode.Write(stage.Prefs, GameModes.Classic);
        yield return stage.Load(ClassicSceneBuilder.SceneName);
    }

    /// <summary>The info panel that the tutorial's last merge opens, the tutorial ended as that merge ends it.</summary>
    private static IEnumerator TutorialDone(GalleryStage stage)
    {
        var gm = stage.Get<GameManager>();
        gm.tutorialStep = gm.tutorialSlots.Count;
        gm.SetTutorialStep();
        var giveUp = stage.Host.Time.Time + gm.tutorialClosingSeconds + 2f;
        yield return Wait.Until(() => stage.Find("StartingInfoPanel") is not null || stage.Host.Time.Time > giveUp);
    }

    private static IEnumerator ClassicBoard(GalleryStage stage, int[,]? board = null)
    {
        Preferences.IsTutorialShown.Write(stage.Prefs, 1);
        Preferences.GameMode.Write(stage.Prefs, GameModes.Classic);
        Preferences.BoosterWCount.Write(stage.Prefs, 2);
        Preferences.BoosterMCount.Write(stage.Prefs, 1);
        yield return stage.Load(ClassicSceneBuilder.SceneName);
        var gm = stage.Get<GameManager>();
        var save = gm.CreateSaveGameObject();
        // The boards are shared static arrays, so the save gets a clone; otherwise merges could
        // alter the board for later shots.
        save.TilePlaces = (int[,])(board ?? MidGame).Clone();
        save.Score = 3460;
        save.CurrentLevel = 9;
        save.LevelSliderValue = 6;
        save.NextTileNumber = 4;
        save.OtherNextTileNumber = 2;
        gm.SetScene(save);
        yield return null;
    }

    /// <summary>The cascade's third merge, as its points and combo label rise.</summary>
    private static IEnumerator Combo(GalleryStage stage)
    {
        yield return ClassicBoard(stage, Cascade);
        var gm = stage.Get<GameManager>();
        if (gm.GetNextTile() is { } tile)
        {
            tile.Number = 2;
            gm.TryPlaceNextTile(tile, gm.AllSlots[0, 1]);
        }
        // The wait ends after five seconds even if the label never appears, so a failed cascade
        // costs one reported shot and does not hold up the tour.
        var giveUp = stage.Host.Time.Time + 5f;
        yield return Wait.Until(() => stage.Find("×3") is not null || stage.Host.Time.Time > giveUp);
    }

    /// <summary>A placement, taken back for free and made again: the undo button offers the next undo for its price.</summary>
    private static IEnumerator UndoOffered(GalleryStage stage)
    {
        // The toasts the game over left go before the moves.
        yield return ClassicBoard(stage);
        yield return AfterTheToast(stage, Nothing());
        var gm = stage.Get<GameManager>();
        for (var i = 0; i < 2; i++)
        {
            if (gm.GetNextTile() is not { } tile || !gm.TryPlaceNextTile(tile, gm.AllSlots[3, 1])) yield break;
            var giveUp = stage.Host.Time.Time + 5f;
            yield return Wait.Until(() => gm.CanUndo || stage.Host.Time.Time > giveUp);
            if (i > 0) continue;
            gm.TryUndo();
            yield return null;
        }
    }

    /// <summary>The next tile held over the bin, with coins enough for the discard or too few.</summary>
    private static IEnumerator OverTheBin(GalleryStage stage, int coins)
    {
        Preferences.Coins.Write(stage.Prefs, coins);
        yield return ClassicBoard(stage);
        var gm = stage.Get<GameManager>();
        if (gm.GetNextTile() is not { } tile || gm.TrashButton is not { } bin) yield break;
        var from = tile.Transform.Position;
        var to = bin.Transform.Position;
        yield return stage.Hold(new System.Numerics.Vector2(from.X, from.Y), new System.Numerics.Vector2(to.X, to.Y));
    }

    /// <summary>The toast of an unlocked achievement beside the board, with the longest of their names.</summary>
    private static IEnumerator AchievementToast(GalleryStage stage)
    {
        yield return ClassicBoard(stage);
        stage.Get<App.ServiceScreens.AchievementToast>().Enqueue("Regular everyday normal guy");
    }

    /// <summary>Waits for the toast to go before the routine runs, so that it shows in no other picture.</summary>
    private static IEnumerator AfterTheToast(GalleryStage stage, IEnumerator then)
    {
        var toast = stage.Get<App.ServiceScreens.AchievementToast>();
        yield return Wait.Until(() => toast.Showing is null && toast.Waiting.Count == 0);
        yield return then;
    }

    private static IEnumerator GlobalRank(GalleryStage stage)
    {
        yield return ClassicBoard(stage);
        stage.Get<BoosterController>().ButtonGlobalRankClosed();
    }

    /// <summary>One step before the next level fills the bar and raises it to <paramref name="from"/> + 1.</summary>
    private static IEnumerator LevelUp(GalleryStage stage, int from)
    {
        yield return ClassicBoard(stage);
        var gm = stage.Get<GameManager>();
        // Replaces the 9 that ClassicBoard set, so it must come after it. The shots pass 6 for the
        // level-up panel and 4 for the booster-unlocked panel.
        gm.currentLevel = from;
        if (gm.LevelView.levelSlider is { } bar) bar.Value = bar.MaxValue - 1;
        gm.IncreaseLevelSliderValue();
    }

    private static IEnumerator BoosterCards(GalleryStage stage)
    {
        yield return ClassicBoard(stage);
        stage.Get<BoosterController>().ButtonInfo();
    }

    private static IEnumerator BuyBooster(GalleryStage stage)
    {
        yield return ClassicBoard(stage);
        stage.Get<GameManager>().OpenWBoosterBuyPanel();
    }

    private static IEnumerator ClassicGameOver(GalleryStage stage)
    {
        // The game holds the best score.
        Preferences.HighScore.Write(stage.Prefs, 3460);
        // ClassicBoard sets the score to the same 3460 as the best score stored above; change the
        // two together.
        yield return ClassicBoard(stage, FullBoard);
        stage.Get<GameManager>().GameOver();
    }
}
