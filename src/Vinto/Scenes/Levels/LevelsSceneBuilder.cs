using System.Numerics;
using Vinto.App;
using Vinto.Engine;
using Vinto.Modes.Levels;
using Vinto.Services.Notifications;
using Vinto.Ui;

namespace Vinto.Scenes.Levels;

/// <summary>
/// Builds the "VizerUvivuMode" scene: the shared board, next tiles, bin and boosters; the level, the target panel
/// and the safe-lock door on top; the safe that opens over the board with the prize panel; the end-of-catalogue
/// panel, the game-over panel and the tutorial pages.
/// </summary>
public static class LevelsSceneBuilder
{
    public const string SceneName = SceneFlow.LevelsScene;

    public static void Build(Scene scene)
    {
        var art = SceneArt.Instance;
        var root = BoardSceneKit.CreateCanvas(scene, art, out var background);
        SoundSetup.AddUtility(root, art);

        var almgm = BoardSceneKit.AddManager<ALMGameManager>(root, art, LevelsSceneValues.Board);
        var controller = almgm.GameObject;
        var motion = Core.Settings.MotionSettings.Of(scene.Host);
        almgm.Door.doorTurnSeconds = motion.Reduced ? 0 : LevelsSceneValues.DoorTurnSeconds * motion.TimeScale;

        BoardSceneKit.BuildBoard(root, almgm, art, background);
        LevelsHud.Build(root, almgm, art);
        var trash = EconomyUi.BuildTrash(root, almgm, art);
        UndoUi.Build(almgm, art, trash);
        var boosters = EconomyUi.BuildBoosters(root, almgm, art, controller);
        // The carried tile goes over the bars and the bin, under every panel.
        BoardSceneKit.AddDragLayer(root, almgm);
        LevelsSafe.BuildOpening(root, almgm, art);
        LevelsPanels.BuildPrizePanel(root, almgm, art);

        MenuPanels.Build(root, almgm, art, () => SceneFlow.BackToMainMenuFromALM(controller.Host), almgm.RestartCurrentLevel,
            ("Restart the level?", "You start again from stage 1."));
        LevelsPanels.BuildGameOver(almgm, art);
        BoosterPanels.Build(almgm, boosters, art);
        LevelsPanels.BuildEndPanel(root, almgm, art);
        LevelsTutorial.Build(root, almgm, art);

        // Each visit pushes the return reminder further out.
        GameObject.Create("LocalNotificationController", root).AddComponent<LocalNotificationController>();
        almgm.gamePlayPanel = GameObject.Create("GamePlayPanel", root);
        almgm.CoinView.coinGainTemplate = EconomyUi.CoinGainTemplate(art, BoardLayout.BoardCentre);
        App.Localization.SceneLocalizer.LocalizeLabels(root);
        BoardSceneWide.Lay(root,
            ("MenuButton", new Vector2(64, BoardSceneWide.MenuY)),
            ("RestartLevelButton", new Vector2(152, BoardSceneWide.MenuY)),
            ("LevelCaption", new Vector2(BoardSceneWide.LeftX, 700)),
            ("LevelNumber", new Vector2(BoardSceneWide.LeftX, 656)),
            ("SafeLockDoorFrame", new Vector2(BoardSceneWide.LeftX, 540)),
            ("CoinsButton", new Vector2(BoardSceneWide.LeftX, 420)));
    }
}
