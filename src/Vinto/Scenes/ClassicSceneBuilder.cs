using System.Numerics;
using Vinto.App;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Modes.Classic;

namespace Vinto.Scenes;

/// <summary>Builds the "ClassicMode" scene: board, next tiles, score, menu and the game-over panel.</summary>
public static class ClassicSceneBuilder
{
    public const string SceneName = "ClassicMode";

    public static void Build(Scene scene)
    {
        var art = SceneArt.Instance;
        var root = BoardSceneKit.CreateCanvas(art, out var background);
        SoundSetup.AddUtility(root, art);

        var controller = GameObject.Create("GameController", root);
        controller.Tag = BoardTags.GameController;
        var gm = controller.AddComponent<GameManager>();
        gm.waitForCheckingSeconds = ClassicSceneValues.WaitForCheckingSeconds;
        gm.ReachBoomTime = ClassicSceneValues.ReachBoomTime;
        gm.ReachTargetTime = ClassicSceneValues.ReachTargetTime;
        gm.flashTime = ClassicSceneValues.FlashTime;
        gm.tileTemplate = TileTemplates.Tile(art, ClassicSceneValues.TileScaleSpeed, ClassicSceneValues.TileGrowSize);

        BoardSceneKit.BuildBoard(root, gm, art, background);
        BuildTopBar(root, gm, art);
        MenuPanels.Build(root, gm, art, () => SceneFlow.BackToMainMenuFromCM(controller.Host));
        BuildGameOverPanel(gm, art);
    }

    private static void BuildTopBar(Transform root, GameManager gm, SceneArt art)
    {
        var bar = BoardLayout.TopBarCentre;
        Ui.IconButton("MenuButton", root, new Vector2(70, bar.Y), 88, art.MenuIcon, art.SecondaryButton, art.PanelText, gm.OpenMenuPanel);
        Ui.Label("ScoreCaption", root, new Vector2(360, bar.Y + 38), new Vector2(300, 36), "SCORE", 26, art.PanelText.WithAlpha(0.7f));
        gm.scoreText = Ui.Label("ScoreText", root, new Vector2(360, bar.Y - 14), new Vector2(360, 80), "0", 68, Color.White);
    }

    private static void BuildGameOverPanel(GameManager gm, SceneArt art)
    {
        var front = gm.frontPanels!.Transform;
        var centre = BoardLayout.CanvasCentre;
        var panel = Ui.Box("GameOverPanel", front, centre, new Vector2(560, 420), art.Panel, 36);
        Ui.Label("Title", panel.Transform, centre + new Vector2(0, 130), new Vector2(480, 70), "Game over", 56, art.PanelText);
        var score = Ui.Label("FinalScore", panel.Transform, centre + new Vector2(0, 40), new Vector2(480, 80), "", 64, art.Button);
        Ui.TextButton("NewGame", panel.Transform, centre + new Vector2(0, -110), new Vector2(320, 90), "New game", art.Button, art.ButtonText, gm.RestartGame);
        panel.AddComponent<PanelText>().Bind(score, () => gm.Score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        gm.gameOverPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
    }
}
