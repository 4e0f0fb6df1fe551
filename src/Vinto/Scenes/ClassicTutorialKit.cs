using System.Numerics;
using Vinto.App.Localization;
using Vinto.Board;
using Vinto.Engine;
using Vinto.Modes.Classic;

namespace Vinto.Scenes;

/// <summary>The Classic tutorial's scene values: the finger, the lit slot, the hint and the info panel after the four steps.</summary>
public static class ClassicTutorialKit
{
    /// <summary>Seconds of one gesture of the finger.</summary>
    public const float FingerAnimationTime = 1.1f;
    /// <summary>
    /// The info panel's own wait before it starts a new game. It is longer than the 1.5 seconds after which the
    /// tutorial leaves for the main menu, so a player who does nothing arrives in the main menu.
    /// </summary>
    public const int StartingPanelWaitSeconds = 5;

    public static void Build(Transform root, GameManager gm, SceneArt art)
    {
        gm.tutorialSlotBackground = ShellArt.TutorialSlot;
        gm.normalSlotbackground = art.SlotFace;
        gm.fingerTemplate = new ObjectTemplate("Finger", parent =>
        {
            var finger = Ui.Box("Finger", parent, Vector2.Zero, new Vector2(BoardLayout.SlotSide), Color.White, 0, Art.GameArt.Finger);
            finger.RaycastTarget = false;
            finger.PreserveAspect = true;
            finger.AddComponent<FingerScript>().animationTime = FingerAnimationTime;
            return finger.GameObject;
        });
        gm.startingPanelTemplate = new ObjectTemplate("StartingInfoPanel", parent => StartingPanel(parent, art));

        var hintHolder = GameObject.Create("TutorialHint", root);
        var hint = Ui.Label("Hint", hintHolder.Transform, new Vector2(360, 1160), new Vector2(640, 60), "Drag the tile onto the lit slot", 38, art.PanelText).Localized();
        var shower = hintHolder.AddComponent<TutorialHint>();
        (shower.gm, shower.hint) = (gm, hint.GameObject);
        hint.GameObject.SetActive(false);
    }

    private const int DemoNumber = 2;

    private static GameObject StartingPanel(Transform? parent, SceneArt art)
    {
        var centre = BoardLayout.CanvasCentre;
        var panel = Ui.Box("StartingInfoPanel", parent, centre, BoardLayout.Canvas, art.Overlay);
        var controller = panel.AddComponent<StartingInfoPanelController>();
        controller.waitForSeconds = StartingPanelWaitSeconds;
        var card = Ui.Box("Card", panel.Transform, centre, new Vector2(600, 640), art.Panel, 36);
        Ui.Label("Title", card.Transform, centre + new Vector2(0, 240), new Vector2(540, 70), "Well done!", 56, art.Button).Localized();
        Demo(card.Transform, centre + new Vector2(0, 100), art);
        Ui.Label("Merge", card.Transform, centre - new Vector2(0, 20), new Vector2(560, 40), "Equal neighbours merge into a bigger number.", 28, art.PanelText).Localized();
        Ui.Label("End", card.Transform, centre - new Vector2(0, 70), new Vector2(560, 40), "The game ends when the board is full.", 28, art.PanelText.WithAlpha(0.8f)).Localized();
        Ui.TextButton("PlayButton", card.Transform, centre - new Vector2(0, 210), new Vector2(340, 96), "Play", art.Button, art.ButtonText, controller.RestartClicked).Localized();
        return panel.GameObject;
    }

    /// <summary>Two equal tiles; one glides onto the other and both disappear, as a merge does.</summary>
    private static void Demo(Transform card, Vector2 centre, SceneArt art)
    {
        var side = 96f;
        var targetAt = centre + new Vector2(70, 0);
        var target = DemoTile(card, "TargetTile", targetAt, side, art);
        var moving = DemoTile(card, "MovingTile", centre - new Vector2(70, 0), side, art);
        var movement = moving.AddComponent<TileMovementForTutorial>();
        (movement.target, movement.movingTile, movement.targetTile) = (target.Transform, moving, target);
    }

    /// <summary>A 2 as the board draws it, in the player's tile set.</summary>
    private static GameObject DemoTile(Transform parent, string name, Vector2 at, float side, SceneArt art)
    {
        var styles = art.TileStylesFor(parent.GameObject.Host);
        var entry = TileStyleRules.Resolve(DemoNumber, timeChallenge: false)!.Value;
        var style = styles.Length > entry.Picture ? new TileStyle { sprite = styles[entry.Picture].sprite, TextColor = styles[entry.Colour].TextColor } : null;
        var tile = Ui.Box(name, parent, at, new Vector2(side * 1.16f), Color.White, side * 0.2f, style?.sprite);
        tile.RaycastTarget = false;
        tile.PreserveAspect = true;
        Ui.Label("Number", tile.Transform, at, new Vector2(side), DemoNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), side * 0.6f, style?.TextColor ?? Color.White);
        return tile.GameObject;
    }
}
