/*
 * Builds the heads-up display at positions taken from HudLayout and hands the parts that change
 * during play to the manager: the score texts go on the manager itself, the coin parts on its
 * CoinView and the level parts on its LevelView. Those two views must therefore exist before the
 * coins or the level bar are built. No method reads what another one made, so a mode can build
 * just the pieces it wants, in any order.
 */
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
        UiKit.IconButton("MenuButton", root, new Vector2(HudLayout.MenuX, HudLayout.TopRowY), HudLayout.ButtonSide, art.MenuIcon, art.SecondaryButton, art.PanelText, manager.OpenMenuPanel);

    /// <summary>The score with its caption above and the best score centred below it, on the x.</summary>
    public static void BuildScore(Transform parent, BoardManager manager, SceneArt art, float x)
    {
        // One group, which a wide window places on its own.
        var root = UiKit.Node("Score", parent, new Vector2(x, HudLayout.ScoreY), Vector2.Zero).Transform;
        // The type size doubles as the box height of these one-line labels, so a change of the
        // caption style resizes the boxes with it.
        var caption = TypeScale.Caption.Size;
        UiKit.Label("ScoreCaption", root, new Vector2(x, HudLayout.ScoreCaptionY), new Vector2(300, caption), "SCORE", TypeScale.Caption, art.PanelText.WithAlpha(0.75f));
        manager.scoreText = UiKit.Label("ScoreText", root, new Vector2(x, HudLayout.ScoreY), new Vector2(340, TypeScale.TileNumber.Size), "0", TypeScale.TileNumber, Color.White);
        var best = UiKit.Node("Best", root, new Vector2(x, HudLayout.BestY), new Vector2(300, caption));
        // The caption and the number below are both created on the same x and would overlap there;
        // setting them side by side is left to this row.
        best.AddComponent<CentredRow>().Spacing = HudLayout.Step * 1.5f;
        UiKit.Label("HighScoreCaption", best.Transform, new Vector2(x, HudLayout.BestY), new Vector2(150, caption), "BEST", TypeScale.Caption, art.PanelText.WithAlpha(0.6f));
        manager.highscoreText = UiKit.Label("HighScore", best.Transform, new Vector2(x, HudLayout.BestY), new Vector2(150, caption), "0", TypeScale.Caption.Bold, art.PanelText.WithAlpha(0.85f));
    }

    public static void BuildCoins(Transform root, BoardManager manager, SceneArt art)
    {
        var centre = HudLayout.CoinsCentre;
        var pill = UiKit.Box("CoinsButton", root, centre, HudLayout.CoinsSize, art.SecondaryButton, HudLayout.PillHeight / 2);
        pill.RaycastTarget = false;
        pill.AddComponent<TileAnimation>().growSize = 0.15f;
        // Icon and number meet without overlapping: the icon spans 83 to 33 left of the centre,
        // and the 110 wide text box, centred 22 to the right, starts at 33 left.
        var icon = UiKit.Box("CoinIcon", pill.Transform, centre - new Vector2(58, 0), new Vector2(50), Color.White, 0, art.CoinIcon);
        icon.RaycastTarget = false;
        manager.CoinView.coinsText = UiKit.Label("CoinsText", pill.Transform, centre + new Vector2(22, 0), new Vector2(110, 48), "0", TypeScale.Heading, art.PanelText);
        manager.CoinView.CoinsButton = pill.GameObject;
    }

    /// <summary>The level bar between the current and the next level; a full bar raises the level.</summary>
    public static void BuildLevelBar(Transform parent, BoardManager manager, SceneArt art, int maximum)
    {
        var root = UiKit.Node("LevelBar", parent, new Vector2(360, HudLayout.LevelBarY), Vector2.Zero).Transform;
        var view = manager.LevelView;
        var (y, side) = (HudLayout.LevelBarY, HudLayout.BadgeSide);
        var inset = HudLayout.BarRowHeight / 2;
        view.currentLevelText = LevelBubble(root, "CurrentLevel", new Vector2(HudLayout.Left + inset, y), art.Button, art.ButtonText);
        view.nextLevelText = LevelBubble(root, "NextLevel", new Vector2(HudLayout.Right - inset, y), art.SecondaryButton, art.PanelText);
        view.currentLevelText.Value = "1";
        view.nextLevelText.Value = "2";

        // Each end gives up the inset to the badge's centre, half a badge and a gap of one and a
        // half steps. The track is centred on 360, so the gaps are equal only while Left and Right
        // lie equally far from 360.
        var trackWidth = HudLayout.Right - HudLayout.Left - 2 * (inset + side / 2 + 1.5f * HudLayout.Step);
        var track = UiKit.Box("LevelSlider", root, new Vector2(360, y), new Vector2(trackWidth, 22), art.BoardFrame, 11);
        track.RaycastTarget = false;
        // Starts with no width, as an empty bar; the slider gets it as its FillRect below.
        var fill = UiKit.Box("Fill", track.Transform, new Vector2(360, y), new Vector2(0, 22), art.Button, 11);
        fill.RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = maximum;
        slider.WholeNumbers = true;
        slider.FillRect = fill.Transform;
        view.levelSlider = slider;
    }

    /// <summary>
    /// Makes a round badge, its corner radius being half its side, and returns the label inside it.
    /// The text starts empty, so the caller has to fill it in.
    /// </summary>
    private static Text LevelBubble(Transform root, string name, Vector2 centre, Color face, Color text)
    {
        var bubble = UiKit.Box(name, root, centre, new Vector2(HudLayout.BadgeSide), face, HudLayout.BadgeSide / 2);
        bubble.RaycastTarget = false;
        return UiKit.Label("Text", bubble.Transform, centre, new Vector2(HudLayout.BadgeSide - 8, 40), "", TypeScale.Body.Bold, text);
    }
}
