using System.Numerics;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Modes.Classic;

namespace Vinto.Scenes;

/// <summary>Classic's heads-up display: score and best, coins, the level bar and the global-rank badge.</summary>
public static class ClassicHud
{
    public const int LevelBarMaximum = 12;

    public static void Build(Transform root, GameManager gm, SceneArt art)
    {
        var bar = BoardLayout.TopBarCentre;
        Ui.IconButton("MenuButton", root, new Vector2(64, bar.Y + 10), 76, art.MenuIcon, art.SecondaryButton, art.PanelText, gm.OpenMenuPanel);
        Ui.Label("ScoreCaption", root, new Vector2(360, bar.Y + 40), new Vector2(300, 34), "SCORE", 24, art.PanelText.WithAlpha(0.7f));
        gm.scoreText = Ui.Label("ScoreText", root, new Vector2(360, bar.Y - 8), new Vector2(340, 76), "0", 66, Color.White);
        gm.highscoreText = Ui.Label("HighScore", root, new Vector2(360, bar.Y - 62), new Vector2(300, 30), "0", 24, art.PanelText.WithAlpha(0.75f));
        Ui.Label("HighScoreCaption", root, new Vector2(250, bar.Y - 62), new Vector2(120, 30), "BEST", 22, art.PanelText.WithAlpha(0.55f), TextAlign.Right);

        BuildCoins(root, gm, art, new Vector2(612, bar.Y));
        BuildLevelBar(root, gm, art, 1088);
    }

    public static void BuildCoins(Transform root, BoardManager manager, SceneArt art, Vector2 centre)
    {
        var pill = Ui.Box("CoinsButton", root, centre, new Vector2(180, 64), art.SecondaryButton, 32);
        pill.RaycastTarget = false;
        pill.AddComponent<TileAnimation>().growSize = 0.15f;
        var icon = Ui.Box("CoinIcon", pill.Transform, centre - new Vector2(58, 0), new Vector2(50), Color.White, 0, art.CoinIcon);
        icon.RaycastTarget = false;
        manager.coinsText = Ui.Label("CoinsText", pill.Transform, centre + new Vector2(22, 0), new Vector2(110, 48), "0", 34, art.PanelText);
        manager.CoinsButton = pill.GameObject;
    }

    private static void BuildLevelBar(Transform root, GameManager gm, SceneArt art, float y)
    {
        gm.currentLevelText = LevelBubble(root, "CurrentLevel", new Vector2(86, y), art.Button, art.ButtonText);
        gm.nextLevelText = LevelBubble(root, "NextLevel", new Vector2(634, y), art.SecondaryButton, art.PanelText);
        gm.currentLevelText.Value = "1";
        gm.nextLevelText.Value = "2";

        var track = Ui.Box("LevelSlider", root, new Vector2(360, y), new Vector2(460, 22), art.BoardFrame, 11);
        track.RaycastTarget = false;
        var fill = Ui.Box("Fill", track.Transform, new Vector2(360, y), new Vector2(0, 22), art.Button, 11);
        fill.RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = LevelBarMaximum;
        slider.WholeNumbers = true;
        slider.FillRect = fill.Transform;
        gm.levelSlider = slider;
    }

    private static Text LevelBubble(Transform root, string name, Vector2 centre, Color face, Color text)
    {
        var bubble = Ui.Box(name, root, centre, new Vector2(64), face, 32);
        bubble.RaycastTarget = false;
        return Ui.Label("Text", bubble.Transform, centre, new Vector2(56, 44), "", 30, text);
    }
}
