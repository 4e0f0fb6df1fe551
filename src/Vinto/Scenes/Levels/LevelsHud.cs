using System.Numerics;
using Vinto.Engine;
using Vinto.Modes.Levels;
using Vinto.Ui;
using Vinto.Ui.Art;
using Vinto.Ui.Type;

namespace Vinto.Scenes.Levels;

/// <summary>Level mode's top bar: menu, restart of the level, the level number, the safe-lock door, coins; the target panel below it.</summary>
public static class LevelsHud
{
    public const float TargetRowY = 1100;
    private static readonly float[] TargetX = [200, 360, 520];

    public static void Build(Transform root, ALMGameManager almgm, SceneArt art)
    {
        var y = BoardLayout.TopBarCentre.Y;
        var top = UiKit.Node("GamePlayPanelTop", root, new Vector2(360, y), new Vector2(720, 150));
        almgm.gamePlayPanelTop = top;
        ScoreHud.BuildMenuButton(top.Transform, almgm, art);
        UiKit.IconButton("RestartLevelButton", top.Transform, new Vector2(152, y + 10), 76, GameArt.Restart, art.SecondaryButton, art.PanelText, almgm.AskForRestartingLevel);

        UiKit.Label("LevelCaption", top.Transform, new Vector2(292, y + 40), new Vector2(160, 30), "LEVEL", TypeScale.Caption, art.PanelText.WithAlpha(0.7f));
        almgm.currentLevelNumberText = UiKit.Label("LevelNumber", top.Transform, new Vector2(292, y - 4), new Vector2(160, 64), "1", TypeScale.Title, Color.White);
        almgm.LevelView.currentLevelText = almgm.currentLevelNumberText;

        var door = UiKit.Box("SafeLockDoorFrame", top.Transform, new Vector2(430, y + 4), new Vector2(104), Color.White, 0, GameArt.SafeDoor);
        door.RaycastTarget = false;
        var dial = UiKit.Box("SafeLockDoor", door.Transform, new Vector2(430, y + 4), new Vector2(58), Color.White, 0, GameArt.SafeDial);
        dial.RaycastTarget = false;
        almgm.Door.safeLockDoor = dial;

        ScoreHud.BuildCoins(top.Transform, almgm, art, new Vector2(612, y));
        BuildTargetPanel(root, almgm, art);
    }

    /// <summary>Three places in a row; each stacks its pictures (to come, current, done) and its texts (current, done).</summary>
    private static void BuildTargetPanel(Transform root, ALMGameManager almgm, SceneArt art)
    {
        var panel = UiKit.Node("TargetNumberArrowPanel", root, new Vector2(360, TargetRowY), new Vector2(480, 84));
        for (var i = 0; i < 2; i++)
        {
            var arrow = UiKit.Label($"Arrow{i + 1}", panel.Transform, new Vector2((TargetX[i] + TargetX[i + 1]) / 2, TargetRowY), new Vector2(60, 40), ">", TypeScale.Heading, art.PanelText.WithAlpha(0.6f));
            arrow.RaycastTarget = false;
        }
        var done = Color.FromHex("#4FB477");
        var targets = almgm.Targets;
        for (var place = 0; place < 3; place++)
        {
            var at = new Vector2(TargetX[place], TargetRowY);
            var images = new Image?[place < 2 ? 3 : 2];
            images[0] = UiKit.Box($"Target{place + 1}ToCome", panel.Transform, at, new Vector2(52), art.PanelText.WithAlpha(0.55f), 0, GameArt.Lock);
            images[0]!.RaycastTarget = false;
            images[1] = Circle($"Target{place + 1}Current", panel.Transform, at, 84, art.Button);
            if (place < 2) images[2] = Circle($"Target{place + 1}Done", panel.Transform, at, 70, done);
            Text?[] texts =
            [
                UiKit.Label($"Target{place + 1}CurrentText", panel.Transform, at, new Vector2(80, 56), "", TypeScale.Heading, art.ButtonText),
                UiKit.Label($"Target{place + 1}DoneText", panel.Transform, at, new Vector2(70, 48), "", TypeScale.Heading, Color.White),
            ];
            switch (place)
            {
                case 0: (targets.targetNumber1Images, targets.targetNumber1Texts) = (images, texts); break;
                case 1: (targets.targetNumber2Images, targets.targetNumber2Texts) = (images, texts); break;
                default: (targets.targetNumber3Images, targets.targetNumber3Texts) = (images, texts); break;
            }
        }
        almgm.ResetTargetNumberArrowPanel();
    }

    private static Image Circle(string name, Transform parent, Vector2 at, float size, Color color)
    {
        var circle = UiKit.Box(name, parent, at, new Vector2(size), color, size / 2);
        circle.RaycastTarget = false;
        return circle;
    }
}
