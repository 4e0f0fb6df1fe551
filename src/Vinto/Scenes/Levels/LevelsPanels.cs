using System.Numerics;
using Vinto.App.Keys;
using Vinto.Engine;
using Vinto.Modes.Levels;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes.Levels;

/// <summary>The prize panel under the open safe, the end-of-catalogue panel and Level mode's game-over panel.</summary>
public static class LevelsPanels
{
    public static void BuildPrizePanel(Transform root, ALMGameManager almgm, SceneArt art)
    {
        // Between the open safe above and the next tiles below, over the board.
        var at = new Vector2(360, 510);
        // A cover over the whole canvas keeps the next level's board and bars out of reach while the prize waits,
        // also once a closed double-prize video has taken the safe away; then it shades the board itself.
        var cover = UiKit.Box("LevelEndingPrizePanel", root, BoardLayout.CanvasCentre, BoardLayout.Canvas, Color.Clear);
        var card = PanelKit.Build("Card", cover.Transform, at, new Vector2(PanelKit.Width, 340), art, "LEVEL COMPLETE!", titleColor: art.Button);
        var message = PanelKit.BodyTop(card) - 18;
        UiKit.Label("Message", card.Transform, new Vector2(at.X, message), new Vector2(PanelKit.RowSize(card).X, 36), "The safe is open. Your prize:", TypeScale.Body, art.PanelText.WithAlpha(0.8f));
        var prize = message - 62;
        var coin = UiKit.Box("PrizeImage", card.Transform, new Vector2(at.X - 70, prize), new Vector2(64), Color.White, 0, art.CoinIcon);
        coin.RaycastTarget = false;
        almgm.Ending.levelEndingPrizeAmount = UiKit.Label("PrizeAmount", card.Transform, new Vector2(at.X + 40, prize), new Vector2(140, 76), "0", TypeScale.TileNumber, Color.White, TextAlign.Left);
        PanelKit.Pair(card, PanelKit.LastRow(card), ("Collect", "Collect", almgm.GetLevelEndingReward),
            ("Double", "x2 with a video", almgm.WatchAdForDoubleCoinLevelEndingReward), art, PairPrimary.First);
        almgm.Ending.levelEndingPrizePanel = cover.GameObject;
        almgm.Ending.levelEndingPrizeCover = cover;
        almgm.Ending.prizeCoverShade = art.Overlay;
        // Escape collects the prize, as the Collect button does; it never throws it away.
        PanelKeys.On(cover.GameObject, almgm.GetLevelEndingReward);
        cover.GameObject.SetActive(false);
    }

    public static void BuildEndPanel(Transform root, ALMGameManager almgm, SceneArt art)
    {
        var centre = BoardLayout.CanvasCentre;
        var overlay = UiKit.Box("ALMEndGamePanel", root, centre, BoardLayout.Canvas, art.Overlay);
        var card = PanelKit.Build("Card", overlay.Transform, centre, new Vector2(PanelKit.Width, 560), art);
        var star = UiKit.Box("Star", card.Transform, centre + new Vector2(0, 190), new Vector2(110), Color.White, 0, art.StarIcon);
        star.PreserveAspect = true;
        var width = PanelKit.RowSize(card).X;
        TitleCase.Apply(UiKit.Label("Title", card.Transform, centre + new Vector2(0, 90), new Vector2(width, 64), "ALL LEVELS DONE!", TypeScale.Title, art.Button));
        UiKit.Label("Message", card.Transform, centre + new Vector2(0, 34), new Vector2(width, 36), "You have opened every safe.", TypeScale.Body, art.PanelText);
        UiKit.Label("Message2", card.Transform, centre - new Vector2(0, 8), new Vector2(width, 36), "Play the levels again from the start?", TypeScale.Body, art.PanelText.WithAlpha(0.75f));
        var buttons = PanelKit.LastRow(card);
        PanelKit.Button(card, "ResetGameToLevel1", buttons + PanelKit.RowStep, "Start again at level 1", art, almgm.ResetGameToLevel1);
        PanelKit.Button(card, "Close", buttons, "Close", art, almgm.CloseALMEndGamePanel, primary: false);
        almgm.Ending.almEndGamePanel = overlay.GameObject;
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
