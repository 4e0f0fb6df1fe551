/*
 * Assembles the time-challenge scene on one canvas, step by step, around a single TCMGameManager
 * that the later builders fill with references. The order matters: the manager comes first, then
 * the board, and the boosters precede the panels that receive them. Order under the root also
 * decides what is drawn on top, so moving a step can change the layering. Localizing and the named
 * positions come last, when the nodes they work on exist.
 */
using System.Numerics;
using Vinto.App;
using Vinto.Engine;
using Vinto.Modes.TimeChallenge;
using Vinto.Services.Notifications;
using Vinto.Ui;

namespace Vinto.Scenes;

/// <summary>Builds the "TimeChallengeMode" scene: the Classic board and panels, the clock, and the start and pause panels.</summary>
public static class TimeChallengeSceneBuilder
{
    public const string SceneName = SceneFlow.TimeChallengeScene;

    public static void Build(Scene scene)
    {
        var art = SceneArt.Instance;
        var root = BoardSceneKit.CreateCanvas(scene, art, out var background);
        SoundSetup.AddUtility(root, art);

        var tcm = BoardSceneKit.AddManager<TCMGameManager>(root, art, TimeChallengeSceneValues.Board);
        var controller = tcm.GameObject;
        // The start panel prints this same constant, so the promised 10 seconds and the manager's
        // value stay equal.
        tcm.levelUpExtraTime = TimeChallengeSceneValues.LevelUpExtraTime;
        // The source loops, so once played it sounds until it is stopped.
        tcm.last10SecCountdownSound = SoundSetup.AddSource(controller, Ui.Sound.CountdownSound.Clip, loop: true);

        BoardSceneKit.BuildBoard(root, tcm, art, background);
        // The target is read here once, so this follows BuildBoard.
        controller.AddComponent<TCMTutarialController>().target = tcm.NextArea.NextTilesGrid;
        TimeChallengeHud.Build(root, tcm, art);
        EconomyUi.BuildTrash(root, tcm, art);
        var boosters = EconomyUi.BuildBoosters(root, tcm, art, controller);
        // The carried tile goes over the bars and the bin, under every panel.
        BoardSceneKit.AddDragLayer(root, tcm);
        var levelUpCard = LevelPanels.Build(root, tcm, boosters, art);
        // Needs the card that LevelPanels.Build has just returned, and adds the hourglass and
        // seconds to it.
        TimeChallengePanels.AddExtraTime(levelUpCard, tcm, art);
        TimeChallengePanels.BuildStartAndPause(root, tcm, art);

        MenuPanels.Build(root, tcm, art, () => SceneFlow.BactToMainMenuFromTCM(controller.Host), tcm.RestartGame);
        TimeChallengePanels.BuildGameOver(tcm, art);
        BoosterPanels.Build(tcm, boosters, art);
        TimeChallengePanels.BuildTimesUp(root, tcm, art);

        // Each visit pushes the return reminder further out.
        GameObject.Create("LocalNotificationController", root).AddComponent<LocalNotificationController>();

        tcm.gamePlayPanel = GameObject.Create("GamePlayPanel", root);
        tcm.CoinView.coinGainTemplate = EconomyUi.CoinGainTemplate(art, BoardLayout.BoardCentre);
        // Receives only the root, so labels must already be under it.
        App.Localization.SceneLocalizer.LocalizeLabels(root);
        // The names must match those given to the nodes: "Clock" is the pill made in
        // TimeChallengeHud, and renaming it there means renaming it here.
        BoardSceneWide.Lay(root,
            ("MenuButton", new Vector2(64, BoardSceneWide.MenuY)),
            ("Clock", new Vector2(BoardSceneWide.LeftX, 700)),
            ("Score", new Vector2(BoardSceneWide.LeftX, 575)),
            ("CoinsButton", new Vector2(BoardSceneWide.LeftX, 445)),
            ("GlobalRankClosed", new Vector2(BoardSceneWide.LeftX, 375)));
    }
}
