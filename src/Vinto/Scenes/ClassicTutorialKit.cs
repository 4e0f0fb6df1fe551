using System.Numerics;
using Vinto.App.Keys;
using Vinto.Board;
using Vinto.Core.Localization;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Ui;
using Vinto.Ui.Type;

namespace Vinto.Scenes;

/// <summary>The Classic tutorial's scene values: the finger, the lit slot, the hint and the info panel after the four steps.</summary>
public static class ClassicTutorialKit
{
    /// <summary>Seconds of one gesture of the finger.</summary>
    public const float FingerAnimationTime = 1.1f;
    /// <summary>
    /// How long the info panel after the tutorial stays to be read before it starts a new game by itself; its
    /// button starts it at once.
    /// </summary>
    public const int StartingPanelWaitSeconds = 15;

    public static void Build(Transform root, GameManager gm, SceneArt art)
    {
        gm.tutorialSlotBackground = ShellArt.TutorialSlot;
        gm.normalSlotbackground = art.SlotFace;
        gm.fingerTemplate = new ObjectTemplate("Finger", parent =>
        {
            var finger = UiKit.Box("Finger", parent, Vector2.Zero, new Vector2(BoardLayout.SlotSide), Color.White, 0, Ui.Art.GameArt.Finger);
            finger.RaycastTarget = false;
            finger.PreserveAspect = true;
            finger.AddComponent<FingerScript>().animationTime = FingerAnimationTime;
            return finger.GameObject;
        });
        gm.startingPanelTemplate = new ObjectTemplate("StartingInfoPanel", parent => StartingPanel(parent, art));

        var hintHolder = GameObject.Create("TutorialHint", root);
        var hint = UiKit.Label("Hint", hintHolder.Transform, new Vector2(360, 1160), new Vector2(690, 60), "Drag the tile onto the lit slot", TypeScale.Heading, art.PanelText).Localized();
        var shower = hintHolder.AddComponent<TutorialHint>();
        (shower.gm, shower.hint) = (gm, hint.GameObject);
        hint.GameObject.SetActive(false);
    }

    private const int DemoNumber = 2;

    private static GameObject StartingPanel(Transform? parent, SceneArt art)
    {
        var centre = BoardLayout.CanvasCentre;
        var panel = UiKit.Box("StartingInfoPanel", parent, centre, BoardLayout.Canvas, art.Overlay);
        var controller = panel.AddComponent<StartingInfoPanelController>();
        controller.waitForSeconds = StartingPanelWaitSeconds;
        PanelKeys.On(panel.GameObject, controller.RestartClicked);
        var card = PanelKit.Build("Card", panel.Transform, BoardLayout.BoardCentre, new Vector2(PanelKit.Width, 640), art, "Well done!", titleColor: art.Button);
        centre = card.Centre;
        card.title!.Localized();
        Demo(card.Transform, centre + new Vector2(0, 100), art);
        UiKit.Label("Merge", card.Transform, centre - new Vector2(0, 20), new Vector2(PanelKit.RowSize(card).X, 40), "Equal neighbours merge into a bigger number.", TypeScale.Body, art.PanelText).Localized();
        UiKit.Label("End", card.Transform, centre - new Vector2(0, 70), new Vector2(PanelKit.RowSize(card).X, 40), "The game ends when the board is full.", TypeScale.Body, art.PanelText.WithAlpha(0.8f)).Localized();
        PanelKit.Button(card, "PlayButton", PanelKit.LastRow(card), "Play", art, controller.RestartClicked).Localized();
        return panel.GameObject;
    }

    /// <summary>
    /// Two equal tiles; one glides onto the other, both disappear and the bigger number takes their place, as a merge
    /// does. The target is in the middle, where the result stays.
    /// </summary>
    private static void Demo(Transform card, Vector2 centre, SceneArt art)
    {
        var side = 96f;
        var target = DemoTile(card, "TargetTile", centre, side, DemoNumber, art);
        var moving = DemoTile(card, "MovingTile", centre - new Vector2(140, 0), side, DemoNumber, art);
        var movement = moving.AddComponent<TileMovementForTutorial>();
        (movement.target, movement.movingTile, movement.targetTile) = (target.Transform, moving, target);
        var result = DemoTile(card, "ResultTile", centre, side, DemoNumber + 1, art);
        result.SetActive(false);
        var reveal = card.GameObject.AddComponent<MergeResultReveal>();
        (reveal.merged, reveal.result) = (moving, result);
    }

    /// <summary>A number as the board draws it, in the player's tile set.</summary>
    private static GameObject DemoTile(Transform parent, string name, Vector2 at, float side, int number, SceneArt art)
    {
        var styles = art.TileStylesFor(parent.GameObject.Host);
        var entry = TileStyleRules.Resolve(number, timeChallenge: false)!.Value;
        var style = styles.Length > entry.Picture ? new TileStyle { sprite = styles[entry.Picture].sprite, TextColor = styles[entry.Colour].TextColor } : null;
        var tile = UiKit.Box(name, parent, at, new Vector2(side * 1.16f), Color.White, side * 0.2f, style?.sprite);
        tile.RaycastTarget = false;
        tile.PreserveAspect = true;
        UiKit.Label("Number", tile.Transform, at, new Vector2(side), number.ToString(System.Globalization.CultureInfo.InvariantCulture), TypeScale.TileNumber, style?.TextColor ?? Color.White);
        return tile.GameObject;
    }
}
