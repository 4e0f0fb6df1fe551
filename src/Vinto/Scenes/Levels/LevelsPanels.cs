using System.Numerics;
using Vinto.App.Keys;
using Vinto.Engine;
using Vinto.Modes.Levels;

namespace Vinto.Scenes.Levels;

/// <summary>The prize panel under the open safe, the end-of-catalogue panel and Level mode's game-over panel.</summary>
public static class LevelsPanels
{
    public static void BuildPrizePanel(Transform root, ALMGameManager almgm, SceneArt art)
    {
        var at = new Vector2(360, 420);
        // A clear cover over the whole canvas keeps the next level's board and bars out of reach while the prize
        // waits, also once a closed double-prize video has taken the safe away.
        var cover = Ui.Box("LevelEndingPrizePanel", root, BoardLayout.CanvasCentre, BoardLayout.Canvas, Color.Clear);
        var card = Ui.Box("Card", cover.Transform, at, new Vector2(600, 340), art.Panel, 36);
        Ui.Label("Title", card.Transform, at + new Vector2(0, 118), new Vector2(560, 64), "LEVEL COMPLETE!", 50, art.Button);
        Ui.Label("Message", card.Transform, at + new Vector2(0, 66), new Vector2(560, 36), "The safe is open. Your prize:", 28, art.PanelText.WithAlpha(0.8f));
        var coin = Ui.Box("PrizeImage", card.Transform, at + new Vector2(-70, 2), new Vector2(70), Color.White, 0, art.CoinIcon);
        coin.RaycastTarget = false;
        almgm.levelEndingPrizeAmount = Ui.Label("PrizeAmount", card.Transform, at + new Vector2(30, 2), new Vector2(140, 70), "0", 62, Color.White, TextAlign.Left);
        Ui.TextButton("Collect", card.Transform, at + new Vector2(-140, -104), new Vector2(250, 84), "Collect", art.SecondaryButton, art.PanelText, almgm.GetLevelEndingReward);
        Ui.TextButton("Double", card.Transform, at + new Vector2(140, -104), new Vector2(250, 84), "x2 with a video", art.Button, art.ButtonText, almgm.WatchAdForDoubleCoinLevelEndingReward);
        almgm.levelEndingPrizePanel = cover.GameObject;
        // Escape collects the prize, as the Collect button does; it never throws it away.
        PanelKeys.On(cover.GameObject, almgm.GetLevelEndingReward);
        cover.GameObject.SetActive(false);
    }

    public static void BuildEndPanel(Transform root, ALMGameManager almgm, SceneArt art)
    {
        var centre = BoardLayout.CanvasCentre;
        var overlay = Ui.Box("ALMEndGamePanel", root, centre, BoardLayout.Canvas, art.Overlay);
        var card = Ui.Box("Card", overlay.Transform, centre, new Vector2(600, 520), art.Panel, 36);
        var star = Ui.Box("Star", card.Transform, centre + new Vector2(0, 170), new Vector2(110), Color.White, 0, art.StarIcon);
        star.PreserveAspect = true;
        Ui.Label("Title", card.Transform, centre + new Vector2(0, 80), new Vector2(560, 64), "ALL LEVELS DONE!", 50, art.Button);
        Ui.Label("Message", card.Transform, centre + new Vector2(0, 20), new Vector2(560, 36), "You have opened every safe.", 30, art.PanelText);
        Ui.Label("Message2", card.Transform, centre - new Vector2(0, 22), new Vector2(560, 36), "Play the levels again from the start?", 26, art.PanelText.WithAlpha(0.75f));
        Ui.TextButton("ResetGameToLevel1", card.Transform, centre - new Vector2(0, 110), new Vector2(440, 86), "Start again at level 1", art.Button, art.ButtonText, almgm.ResetGameToLevel1);
        Ui.TextButton("Close", card.Transform, centre - new Vector2(0, 205), new Vector2(440, 76), "Close", art.SecondaryButton, art.PanelText, almgm.CloseALMEndGamePanel);
        almgm.almEndGamePanel = overlay.GameObject;
        PanelKeys.On(overlay.GameObject, almgm.CloseALMEndGamePanel);
        overlay.GameObject.SetActive(false);
    }

    /// <summary>The shared game-over panel, showing the level and the stage reached where the scoring modes show the scores.</summary>
    public static void BuildGameOver(ALMGameManager almgm, SceneArt art)
    {
        var controller = GameOverPanelKit.Build<ALMGameOverController>(almgm, art, almgm.RestartCurrentLevel);
        var panel = controller.Transform;
        Relabel(panel, "ScoreCaption", "LEVEL");
        Relabel(panel, "BestCaption", "STAGE");
        Relabel(panel.Find("NewGame"), "Caption", "Restart level");
        controller.gameOverPanelLevelText = controller.gameOverPanelScoreText;
        controller.gameOverPanelStageText = controller.gameOverPanelBestScoreText;
        controller.gameOverPanelLastLevelReachedText = controller.gameOverPanelShareScoreText;
        (controller.gameOverPanelScoreText, controller.gameOverPanelBestScoreText, controller.gameOverPanelShareScoreText) = (null, null, null);
        GameOverPanelKit.Offer(controller, "Continue", "Watch a video: remove 5 tiles", art, almgm.RemoveSmallestFiveTilesClicked);
    }

    private static void Relabel(Transform? parent, string name, string text)
    {
        if (parent?.Find(name)?.GameObject.GetComponent<Text>() is { } label) label.Value = text;
    }
}
