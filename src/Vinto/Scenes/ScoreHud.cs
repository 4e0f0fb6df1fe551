using System.Numerics;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>The pieces of a scoring mode's heads-up display: menu button, score and best, coins and the level bar.</summary>
public static class ScoreHud
{
    public static void BuildMenuButton(Transform root, BoardManager manager, SceneArt art) =>
        UiKit.IconButton("MenuButton", root, new Vector2(64, BoardLayout.TopBarCentre.Y + 10), 76, art.MenuIcon, art.SecondaryButton, art.PanelText, manager.OpenMenuPanel);

    /// <summary>The score with its caption above and the best score below, centred on the x.</summary>
    public static void BuildScore(Transform parent, BoardManager manager, SceneArt art, float x)
    {
        var y = BoardLayout.TopBarCentre.Y;
        // One group, which a wide window places on its own.
        var root = UiKit.Node("Score", parent, new Vector2(x, y), Vector2.Zero).Transform;
        UiKit.Label("ScoreCaption", root, new Vector2(x, y + 40), new Vector2(300, 34), "SCORE", TypeScale.Caption, art.PanelText.WithAlpha(0.7f));
        manager.scoreText = UiKit.Label("ScoreText", root, new Vector2(x, y - 8), new Vector2(340, 76), "0", TypeScale.TileNumber, Color.White);
        manager.highscoreText = UiKit.Label("HighScore", root, new Vector2(x, y - 62), new Vector2(300, 30), "0", TypeScale.Caption, art.PanelText.WithAlpha(0.75f));
        UiKit.Label("HighScoreCaption", root, new Vector2(x - 110, y - 62), new Vector2(120, 30), "BEST", TypeScale.Caption, art.PanelText.WithAlpha(0.55f), TextAlign.Right);
    }

    public static void BuildCoins(Transform root, BoardManager manager, SceneArt art, Vector2 centre)
    {
        var pill = UiKit.Box("CoinsButton", root, centre, new Vector2(180, 64), art.SecondaryButton, 32);
        pill.RaycastTarget = false;
        pill.AddComponent<TileAnimation>().growSize = 0.15f;
        var icon = UiKit.Box("CoinIcon", pill.Transform, centre - new Vector2(58, 0), new Vector2(50), Color.White, 0, art.CoinIcon);
        icon.RaycastTarget = false;
        manager.CoinView.coinsText = UiKit.Label("CoinsText", pill.Transform, centre + new Vector2(22, 0), new Vector2(110, 48), "0", TypeScale.Heading, art.PanelText);
        manager.CoinView.CoinsButton = pill.GameObject;
    }

    /// <summary>The level bar between the current and the next level; a full bar raises the level.</summary>
    public static void BuildLevelBar(Transform parent, BoardManager manager, SceneArt art, float y, int maximum)
    {
        var root = UiKit.Node("LevelBar", parent, new Vector2(360, y), Vector2.Zero).Transform;
        var view = manager.LevelView;
        view.currentLevelText = LevelBubble(root, "CurrentLevel", new Vector2(86, y), art.Button, art.ButtonText);
        view.nextLevelText = LevelBubble(root, "NextLevel", new Vector2(634, y), art.SecondaryButton, art.PanelText);
        view.currentLevelText.Value = "1";
        view.nextLevelText.Value = "2";

        var track = UiKit.Box("LevelSlider", root, new Vector2(360, y), new Vector2(460, 22), art.BoardFrame, 11);
        track.RaycastTarget = false;
        var fill = UiKit.Box("Fill", track.Transform, new Vector2(360, y), new Vector2(0, 22), art.Button, 11);
        fill.RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = maximum;
        slider.WholeNumbers = true;
        slider.FillRect = fill.Transform;
        view.levelSlider = slider;
    }

    private static Text LevelBubble(Transform root, string name, Vector2 centre, Color face, Color text)
    {
        var bubble = UiKit.Box(name, root, centre, new Vector2(64), face, 32);
        bubble.RaycastTarget = false;
        return UiKit.Label("Text", bubble.Transform, centre, new Vector2(56, 44), "", TypeScale.Body, text);
    }
}
