/*
 * Lays out the top of the Level mode screen and hands the manager the parts it has to change
 * later. The pieces of the bar hang under one node and the target row under a second one, both
 * centred on x 360. Labels, dial and target pictures are stored on the manager or on its
 * LevelView, Door and Targets, so these must exist before the build starts. The target row comes
 * last and ends by having the manager reset it.
 */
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
    private const float CurrentTargetSide = 84;
    /// <summary>The target row, two steps over the board.</summary>
    public const float TargetRowY = HudLayout.BoardTop + 2 * HudLayout.Step + CurrentTargetSide / 2;
    /// <summary>
    /// Centres 160 apart and symmetric about x 360, the centre of the panel node.
    /// </summary>
    private static readonly float[] TargetX = [200, 360, 520];
    /// <summary>
    /// The frame's lower edge stays one and a half steps above the current target's circle, because
    /// half of this side goes into the door's centre.
    /// </summary>
    private const float DoorSide = 96;
    /// <summary>
    /// Caption and number share this centre; at 160 wide they end at x 348, and the door frame
    /// starts at 420 - 48 = 372.
    /// </summary>
    private const float LevelX = 268;

    /// <summary>
    /// LevelsSceneBuilder passes several of these object names to BoardSceneWide.Lay with their
    /// wide positions, so rename them in both places.
    /// </summary>
    public static void Build(Transform root, ALMGameManager almgm, SceneArt art)
    {
        var y = HudLayout.TopRowY;
        var top = UiKit.Node("GamePlayPanelTop", root, new Vector2(360, y), new Vector2(720, 150));
        almgm.gamePlayPanelTop = top;
        ScoreHud.BuildMenuButton(top.Transform, almgm, art);
        var restartX = HudLayout.MenuX + HudLayout.ButtonSide + 2 * HudLayout.Step;
        UiKit.IconButton("RestartLevelButton", top.Transform, new Vector2(restartX, y), HudLayout.ButtonSide, GameArt.Restart, art.SecondaryButton, art.PanelText, almgm.AskForRestartingLevel);

        // The caption on the score's caption line, the number a step under it.
        var caption = TypeScale.Caption.Size;
        var title = TypeScale.Title.Size;
        UiKit.Label("LevelCaption", top.Transform, new Vector2(LevelX, HudLayout.ScoreCaptionY), new Vector2(160, caption), "LEVEL", TypeScale.Caption, art.PanelText.WithAlpha(0.75f));
        // Y grows upwards, so half the caption, a step and half the title are taken off: sizes 20
        // and 40 with a step of 8 would put the number 38 lower.
        var numberY = HudLayout.ScoreCaptionY - caption / 2 - HudLayout.Step - title / 2;
        almgm.currentLevelNumberText = UiKit.Label("LevelNumber", top.Transform, new Vector2(LevelX, numberY), new Vector2(160, title), "1", TypeScale.Title, Color.White);
        // Both fields hold the same label, so a text written through either one shows in both.
        almgm.LevelView.currentLevelText = almgm.currentLevelNumberText;

        // A step over the target row.
        var doorAt = new Vector2(420, TargetRowY + CurrentTargetSide / 2 + 1.5f * HudLayout.Step + DoorSide / 2);
        var door = UiKit.Box("SafeLockDoorFrame", top.Transform, doorAt, new Vector2(DoorSide), Color.White, 0, GameArt.SafeDoor);
        door.RaycastTarget = false;
        var dial = UiKit.Box("SafeLockDoor", door.Transform, doorAt, new Vector2(DoorSide * 0.56f), Color.White, 0, GameArt.SafeDial);
        dial.RaycastTarget = false;
        // Only the dial is handed over, so turning it leaves its parent, the frame, still.
        almgm.Door.safeLockDoor = dial;

        ScoreHud.BuildCoins(top.Transform, almgm, art);
        BuildTargetPanel(root, almgm, art);
    }

    /// <summary>Three places in a row; each stacks its pictures (to come, current, done) and its texts (current, done).</summary>
    private static void BuildTargetPanel(Transform root, ALMGameManager almgm, SceneArt art)
    {
        var panel = UiKit.Node("TargetNumberArrowPanel", root, new Vector2(360, TargetRowY), new Vector2(480, CurrentTargetSide));
        for (var i = 0; i < 2; i++)
        {
            // Halfway between two neighbouring targets, at x 280 and 440.
            var chevron = UiKit.Box($"Arrow{i + 1}", panel.Transform, new Vector2((TargetX[i] + TargetX[i + 1]) / 2, TargetRowY), new Vector2(36), art.PanelText.WithAlpha(0.6f), 0, GameArt.Chevron);
            chevron.RaycastTarget = false;
        }
        var done = Color.FromHex("#4FB477");
        var targets = almgm.Targets;
        for (var place = 0; place < 3; place++)
        {
            var at = new Vector2(TargetX[place], TargetRowY);
            // The index is the state: 0 to come, 1 current, 2 done. The third place has no done
            // picture, so index 2 is out of range there, though it still gets both texts.
            var images = new Image?[place < 2 ? 3 : 2];
            images[0] = UiKit.Box($"Target{place + 1}ToCome", panel.Transform, at, new Vector2(64), Color.White, 0, GameArt.LockedTarget);
            images[0]!.RaycastTarget = false;
            images[1] = Circle($"Target{place + 1}Current", panel.Transform, at, CurrentTargetSide, art.Button);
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
        // Must follow the loop, which fills the arrays on Targets; nothing above picks which of
        // the stacked pictures shows.
        almgm.ResetTargetNumberArrowPanel();
    }

    private static Image Circle(string name, Transform parent, Vector2 at, float size, Color color)
    {
        // A corner radius of half the side turns the square box into a circle, 42 for a side of
        // 84.
        var circle = UiKit.Box(name, parent, at, new Vector2(size), color, size / 2);
        circle.RaycastTarget = false;
        return circle;
    }
}
