using System.Numerics;
using Vinto.App;
using Vinto.App.Localization;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Services.Notifications;
using Vinto.Ui;

namespace Vinto.Scenes;

/// <summary>Builds the "ClassicMode" scene: board, next tiles, score and level, coins, bin, boosters and panels.</summary>
public static class ClassicSceneBuilder
{
    public const string SceneName = "ClassicMode";

    public static void Build(Scene scene)
    {
        var art = SceneArt.Instance;
        var root = BoardSceneKit.CreateCanvas(scene, art, out var background);
        SoundSetup.AddUtility(root, art);

        var gm = BoardSceneKit.AddManager<GameManager>(root, art, ClassicSceneValues.Board);
        var controller = gm.GameObject;

        BoardSceneKit.BuildBoard(root, gm, art, background);
        // The tutorial hides the top bar and, when it ends, the bottom bar.
        gm.gamePlayPanelTop = UiKit.Node("GamePlayPanelTop", root, BoardLayout.CanvasCentre, BoardLayout.Canvas);
        ClassicHud.Build(gm.gamePlayPanelTop.Transform, gm, art);
        var trash = EconomyUi.BuildTrash(root, gm, art);
        trash.AddComponent<Button>().AddListener(gm.TrashButtonClicked);
        UndoUi.Build(gm, art, trash);
        gm.gamePlayPanelBottom = UiKit.Node("GamePlayPanelBottom", root, BoardLayout.CanvasCentre, BoardLayout.Canvas);
        var boosters = EconomyUi.BuildBoosters(gm.gamePlayPanelBottom.Transform, gm, art, controller);
        // The carried tile goes over the bars and the bin, under every panel.
        BoardSceneKit.AddDragLayer(root, gm);
        LevelPanels.BuildTrashHint(root, gm, art);
        LevelPanels.Build(root, gm, boosters, art);

        MenuPanels.Build(root, gm, art, () => SceneFlow.BackToMainMenuFromCM(controller.Host), gm.RestartGame);
        ClassicGameOverPanel.Build(gm, art);
        BoosterPanels.Build(gm, boosters, art);
        // A development aid, hidden; only the developer switch of the settings lets F9 open it.
        TestPanel.Build(root, gm, art);

        // Each visit pushes the return reminder further out.
        GameObject.Create("LocalNotificationController", root).AddComponent<LocalNotificationController>();

        ClassicTutorialKit.Build(root, gm, art);
        gm.gamePlayPanel = GameObject.Create("GamePlayPanel", root);
        gm.CoinView.coinGainTemplate = EconomyUi.CoinGainTemplate(art, BoardLayout.BoardCentre);
        SceneLocalizer.LocalizeLabels(root);
        BoardSceneWide.Lay(root,
            ("MenuButton", new Vector2(64, BoardSceneWide.MenuY)),
            ("Score", new Vector2(BoardSceneWide.LeftX, 670)),
            ("CoinsButton", new Vector2(BoardSceneWide.LeftX, 540)),
            ("GlobalRankClosed", new Vector2(BoardSceneWide.LeftX, 470)));
    }
}
