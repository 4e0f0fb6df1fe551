using Vinto.Modes.Classic;
using Vinto.Ui;

namespace Vinto.Scenes;

/// <summary>The Classic game-over panel: the shared panel with the continue offer.</summary>
public static class ClassicGameOverPanel
{
    public static void Build(GameManager gm, SceneArt art)
    {
        var controller = GameOverPanelKit.Build<GameOverController>(gm, art, gm.RestartGame);
        controller.RewardedAdButton = GameOverPanelKit.Offer(controller, "Continue", "Watch a video: remove 5 tiles", art, gm.RemoveSmallestFiveTilesClicked);
    }
}
