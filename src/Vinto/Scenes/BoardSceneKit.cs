using System.Numerics;
using Vinto.App.Keys;
using Vinto.App.ServiceScreens;
using Vinto.Board;
using Vinto.Core.Settings;
using Vinto.Engine;
using Vinto.Ui;
using Vinto.Ui.Art;

namespace Vinto.Scenes;

/// <summary>The parts every mode scene shares: background, board, next-tile area and the tile styles.</summary>
public static class BoardSceneKit
{
    /// <summary>The canvas root with the themed background, which the manager recolours, and the scene's keys.</summary>
    public static Transform CreateCanvas(Scene scene, SceneArt art, out Image background)
    {
        var root = UiKit.Root(scene, "Canvas", BoardLayout.CanvasCentre, BoardLayout.Canvas);
        root.AddComponent<EscapeRule>();
        root.AddComponent<FocusRing>();
        background = UiKit.Box("RootPanel", root.Transform, BoardLayout.CanvasCentre, BoardLayout.Canvas, art.ThemeBack[0]);
        background.RaycastTarget = false;
        var holder = GameObject.Create("TileStyleHolder", root.Transform).AddComponent<TileStyleHolder>();
        holder.TileStyles = art.TileStylesFor(holder.Host);
        return root.Transform;
    }

    /// <summary>The object tagged "GameController" with the mode's manager, its timings and its tile template.</summary>
    public static T AddManager<T>(Transform root, SceneArt art, BoardTuning tuning)
        where T : BoardManager, new()
    {
        var controller = GameObject.Create("GameController", root);
        controller.Tag = BoardTags.GameController;
        var manager = controller.AddComponent<T>();
        var timings = manager.Timings;
        timings.waitForCheckingSeconds = tuning.WaitForCheckingSeconds;
        timings.ReachBoomTime = tuning.ReachBoomTime;
        timings.ReachTargetTime = tuning.ReachTargetTime;
        timings.flashTime = tuning.FlashTime;
        var motion = MotionSettings.Of(root.GameObject.Host);
        timings.ApplyMotion(motion.TimeScale, motion.Reduced);
        manager.tileTemplate = TileTemplates.Tile(art, tuning.TileScaleSpeed / motion.TimeScale, tuning.TileGrowSize, motion.Reduced);
        return manager;
    }

    public static void BuildBoard(Transform root, BoardManager manager, SceneArt art, Image background)
    {
        var frame = UiKit.Box("BoardFrame", root, BoardLayout.BoardCentre, new Vector2(BoardLayout.BoardSide), art.BoardFrame, 28);
        frame.RaycastTarget = false;
        var field = UiKit.Node("GameField", root, BoardLayout.BoardCentre, new Vector2(BoardLayout.BoardSide));
        field.Tag = BoardTags.GameField;
        var grid = field.AddComponent<GridLayoutGroup>();
        grid.Columns = BoardManager.Size;
        grid.Spacing = BoardLayout.SlotSpacing;
        grid.Padding = BoardLayout.BoardPadding;

        var nextArea = UiKit.Box("NextTilesGrid", root, BoardLayout.NextAreaCentre, new Vector2(2 * BoardLayout.SlotSide, BoardLayout.SlotSide), art.BoardFrame, 24);
        nextArea.RaycastTarget = false;
        var nextSpawn = UiKit.Node("NextTileSpawn", nextArea.Transform, BoardLayout.NextTilePosition, Vector2.Zero);
        var otherSpawn = UiKit.Node("OtherNextTileSpawn", nextArea.Transform, BoardLayout.OtherNextTilePosition, Vector2.Zero);
        // The achievement toast shows in the gap between the board and the next tiles, over no tile and no number.
        var gap = (BoardLayout.BoardCentre.Y - BoardLayout.BoardSide / 2 + BoardLayout.NextAreaCentre.Y + BoardLayout.SlotSide / 2) / 2;
        AchievementToastSpot.Add(root, new Vector2(BoardLayout.CanvasCentre.X, gap), new Vector2(640, AchievementToast.CardHeight));

        HintKit.Add(root);
        AddKeyboardPlay(root);
        manager.mergeFeedback = AddMergeFeedback(root, art);

        manager.NextArea.NextTilesGrid = nextArea.GameObject;
        manager.NextArea.NextTileSpawn = nextSpawn;
        manager.NextArea.OtherNextTileSpawn = otherSpawn;
        manager.rootPanel = background;
        manager.slotTemplate = TileTemplates.Slot(art);
        manager.Theme.theme1BackColor = art.ThemeBack[0];
        manager.Theme.theme2BackColor = art.ThemeBack[1];
        manager.Theme.theme3BackColor = art.ThemeBack[2];
        manager.Theme.theme4BackColor = art.ThemeBack[3];
        manager.Theme.theme1TextColor = art.ThemeText[0];
        manager.Theme.theme2TextColor = art.ThemeText[1];
        manager.Theme.theme3TextColor = art.ThemeText[2];
        manager.Theme.theme4TextColor = art.ThemeText[3];
    }

    /// <summary>The floating points and combo labels, over the tiles and under every panel.</summary>
    private static MergeFeedback AddMergeFeedback(Transform root, SceneArt art)
    {
        var feedback = UiKit.Node("MergeFeedback", root, BoardLayout.BoardCentre, new Vector2(BoardLayout.BoardSide)).AddComponent<MergeFeedback>();
        feedback.tileSide = BoardLayout.SlotSide;
        feedback.pointsColor = Color.White;
        feedback.comboColor = art.Button;
        feedback.reducedMotion = MotionSettings.Of(root.GameObject.Host).Reduced;
        return feedback;
    }

    /// <summary>The looks of the slot under a dragged tile, rings drawn over the carried tile.</summary>
    private static DropTargetLook AddDropTargetLook(Transform root)
    {
        var side = BoardLayout.SlotSide * DropTargetArt.Spread;
        GameObject Look(string name, Sprite sprite)
        {
            var look = UiKit.Node(name, root, BoardLayout.BoardCentre, new Vector2(side));
            look.AddComponent<CanvasGroup>().BlocksRaycasts = false;
            UiKit.Box("Frame", look.Transform, BoardLayout.BoardCentre, new Vector2(side), Color.White, 0, sprite).RaycastTarget = false;
            look.SetActive(false);
            return look;
        }
        var component = GameObject.Create("DropTargetLook", root).AddComponent<DropTargetLook>();
        component.acceptLook = Look("DropAccepted", DropTargetArt.AcceptSprite);
        component.refuseLook = Look("DropRefused", DropTargetArt.RefuseSprite);
        return component;
    }

    /// <summary>
    /// The layer the dragged tile is carried in, and over it the looks of the slot under it. Built after the board
    /// and the top bar and before the bin, the boosters and every panel: a carried tile passes over the board and
    /// goes behind the bin, which shows its reaction in front of it.
    /// </summary>
    public static void AddDragLayer(Transform root, BoardManager manager)
    {
        manager.dragLayer = GameObject.Create("DragLayer", root).Transform;
        AddDropTargetLook(root);
    }

    /// <summary>
    /// Keyboard play and its highlight frame, built right after the board so that the frame is drawn over the tiles
    /// and under every panel.
    /// </summary>
    public static KeyboardPlay AddKeyboardPlay(Transform root)
    {
        var side = BoardLayout.SlotSide * HintArt.Spread;
        var frame = UiKit.Node("KeyboardHighlight", root, BoardLayout.BoardCentre, new Vector2(side));
        UiKit.Box("Frame", frame.Transform, BoardLayout.BoardCentre, new Vector2(side), Color.White, 0, SlotFrameArt.FrameSprite).RaycastTarget = false;
        frame.SetActive(false);
        var play = GameObject.Create("KeyboardPlay", root).AddComponent<KeyboardPlay>();
        play.highlight = frame;
        return play;
    }
}
