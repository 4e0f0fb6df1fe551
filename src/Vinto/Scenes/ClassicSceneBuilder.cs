using Vinto.App;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Services.Notifications;

namespace Vinto.Scenes;

/// <summary>Builds the "ClassicMode" scene: board, next tiles, score and level, coins, bin, boosters and panels.</summary>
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
        ClassicHud.Build(root, gm, art);
        var trash = EconomyUi.BuildTrash(root, gm, art);
        trash.AddComponent<Button>().AddListener(gm.TrashButtonClicked);
        var boosters = EconomyUi.BuildBoosters(root, gm, art, controller);
        LevelPanels.Build(root, gm, boosters, art);

        MenuPanels.Build(root, gm, art, () => SceneFlow.BackToMainMenuFromCM(controller.Host));
        ClassicGameOverPanel.Build(gm, art);
        BoosterPanels.Build(gm, boosters, art);

        // Each visit pushes the return reminder further out.
        GameObject.Create("LocalNotificationController", root).AddComponent<LocalNotificationController>();

        gm.gamePlayPanel = GameObject.Create("GamePlayPanel", root);
        gm.coinGainTemplate = EconomyUi.CoinGainTemplate(art, BoardLayout.BoardCentre);
    }
}
