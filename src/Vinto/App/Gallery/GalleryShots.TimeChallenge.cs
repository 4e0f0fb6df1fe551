/*
 * Brings the real Time challenge scene to its start panel, running board, pause, last seconds and
 * game over. TimeStart loads the scene and leaves the start panel open; TimeBoard closes that
 * panel and lays a prepared save over the game, and the remaining routines each add one step to
 * it.
 */
using System.Collections;
using Vinto.Core;
using Vinto.Modes.TimeChallenge;
using Vinto.Scenes;

namespace Vinto.App.Gallery;

/// <summary>How the gallery reaches Time challenge's screens.</summary>
public static partial class GalleryShots
{
    private static IEnumerator TimeStart(GalleryStage stage)
    {
        Preferences.GameMode.Write(stage.Prefs, GameModes.TimeChallenge);
        // Stays above the 1680 points TimeBoard sets, so the game over shows a score below the
        // best.
        Preferences.TcmHighScore.Write(stage.Prefs, 2140);
        yield return stage.Load(TimeChallengeSceneBuilder.SceneName);
    }

    private static IEnumerator TimeBoard(GalleryStage stage, int[,]? board = null)
    {
        yield return TimeStart(stage);
        var tcm = stage.Get<TCMGameManager>();
        tcm.CloseTCMStartingPanel();
        var save = tcm.CreateSaveGameObject();
        save.TilePlaces = (int[,])(board ?? MidGame).Clone();
        (save.Score, save.CurrentLevel, save.LevelSliderValue) = (1680, 4, 5);
        tcm.SetScene(save);
        yield return null;
    }

    private static IEnumerator TimePause(GalleryStage stage)
    {
        yield return TimeBoard(stage);
        stage.Get<TCMGameManager>().OpenTCMPausePanel();
    }

    /// <summary>A running clock set near its end; it runs on while the picture settles.</summary>
    private static IEnumerator TimeRunningOut(GalleryStage stage, float seconds)
    {
        yield return TimeBoard(stage);
        // Works together with the shot's SettleSeconds: 6.2 with 0.7 leaves about 5.5 seconds in
        // the picture, while 0.05 runs out within its 0.5.
        stage.Get<TCMGameManager>().CurrentTime = seconds;
    }

    private static IEnumerator TimeGameOver(GalleryStage stage)
    {
        yield return TimeBoard(stage, FullBoard);
        stage.Get<TCMGameManager>().GameOver();
    }
}
