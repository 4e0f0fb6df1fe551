/*
 * Plays the Classic tutorial on a headless game, from the first drag to the ordinary game that
 * follows it. FirstGame starts it, and PlayTheFourSteps or the stricter PlayStep drops the tiles
 * on the slots that GameManager names in targetSlot. About one and a half seconds after the last
 * merge the board is replaced by an info panel, which starts a new Classic scene when its wait
 * runs out or its button is clicked. That reload brings a new manager, so checks made after it
 * read GameManager.instance and not game.Gm.
 */
using Vinto.App;
using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Scenes;
using Vinto.Tests.Support;
using Vinto.Ui;

namespace Vinto.Tests.Shell;

/// <summary>The Classic tutorial played through real drags: the four scripted steps, the rejected drops and the way out.</summary>
public sealed class TutorialTests
{
    /// <summary>
    /// The 0 has to be written explicitly: ClassicGame sets isTutorialShown to 1 when the key is
    /// missing, but keeps a value that is already there.
    /// </summary>
    private static ClassicGame FirstGame() => new(preferences: p => p.SetInt("isTutorialShown", 0));

    /// <summary>Drops the tutorial's four tiles on its lit slots, each after the one before has settled.</summary>
    private static void PlayTheFourSteps(ClassicGame game)
    {
        // The order is that of the script, because a drop on a slot other than the current target
        // is refused. Settle is needed between drops, as the next tile can be dragged only once
        // the cascade is over.
        foreach (var (row, col) in new[] { (2, 2), (1, 2), (1, 1), (2, 1) })
        {
            game.DragNextTileTo(row, col);
            game.Settle();
        }
    }

    private static Sprite? SlotPicture(ClassicGame game, int row, int col) => game.Slot(row, col).GetComponent<Image>()!.Sprite;

    /// <summary>
    /// Checks the target, its lit picture and the waiting number before the drag, so a script that
    /// has gone out of step fails here and not in a later board check.
    /// </summary>
    private static void PlayStep(ClassicGame game, int row, int col, int expectedTile)
    {
        Assert.Same(game.Slot(row, col), game.Gm.targetSlot);
        Assert.Same(ShellArt.TutorialSlot, SlotPicture(game, row, col));
        Assert.Equal(expectedTile, game.NextTile.Number);
        game.DragNextTileTo(row, col);
        game.Settle();
    }

    [Fact]
    public void Four_drops_on_the_lit_slots_merge_from_1_to_4_and_end_the_tutorial()
    {
        using var game = FirstGame();
        var gm = game.Gm;
        Assert.True(gm.isTutorialMode);
        Assert.False(gm.TrashButton!.ActiveSelf);
        Assert.False(gm.gamePlayPanelTop!.ActiveSelf);
        Assert.False(game.Host.Singletons.Get<Vinto.Economy.BoosterController>()!.globalRankClosed!.ActiveInHierarchy, "the rank pill shows over the tutorial's hint");
        Assert.NotNull(gm.finger);
        // The merges are traced from here. A 1 goes to (2,2); a second 1 at (1,2) takes it in and
        // becomes 2; a 2 at (1,1) makes 3; a 3 at (2,1) makes 4. The result appears in the slot of
        // the drop, and the neighbour's slot is emptied.
        Assert.Equal((1, 1), (game.NextTile.Number, game.OtherNextTile.Number));

        PlayStep(game, 2, 2, 1);
        Assert.Equal(1, game.Board()[2, 2]);
        Assert.Equal(2, game.OtherNextTile.Number);
        // Once its tile is placed, the slot must lose the lit picture and show the ordinary face
        // again.
        Assert.Same(art.SlotFace, SlotPicture(game, 2, 2));
        PlayStep(game, 1, 2, 1);
        Assert.Equal((2, null), (game.Board()[1, 2], game.Board()[2, 2]));
        PlayStep(game, 1, 1, 2);
        Assert.Equal(3, game.Board()[1, 1]);
        Assert.NotNull(gm.finger);
        PlayStep(game, 2, 1, 3);

        Assert.Equal(4, game.Board()[2, 1]);
        Assert.Equal(1, game.Board().Cast<int?>().Count(n => n is not null));
        Assert.Equal((4, 5), (game.NextTile.Number, game.OtherNextTile.Number));
        Assert.False(gm.isTutorialMode);
        Assert.Null(gm.finger);
        // Opens the file with a new store, so the flag must have reached the disk and not just the
        // game's memory.
        Assert.Equal(1, new PreferenceStore(Path.Combine(game.Folder, "preferences.json")).GetInt("isTutorialShown"));
        // The three merges score the number of the tile taken in: 1, then 2, then 3, which gives
        // 6.
        Assert.Equal(1 + 2 + 3, gm.Score);
    }

    private static readonly SceneArt art = SceneArt.Instance;

    /// <summary>
    /// A refused drop must leave the board empty, the step at 0 and the target at (2,2), so the
    /// player can simply try again.
    /// </summary>
    [Fact]
    public void A_drop_on_any_other_slot_is_refused_and_the_finger_keeps_pointing_at_the_target()
    {
        using var game = FirstGame();
        game.Headless.StepSeconds(0.5f);
        var finger = game.Gm.finger!.Transform.Position;

        game.DragNextTileTo(0, 0);
        game.Headless.Step(10);

        Assert.All(game.Board().Cast<int?>(), n => Assert.Null(n));
        Assert.Equal(0, game.Gm.tutorialStep);
        Assert.Same(game.Slot(2, 2), game.Gm.targetSlot);
        // The finger is moving, so its place is compared only when this condition holds, with a
        // limit of 200 frames. The offset is subtracted from the slot's position, and a distance
        // below 1 counts as a hit.
        game.Headless.StepUntil(() => game.Gm.finger!.GetComponent<FingerScript>()!.t >= 1, 200);
        var target = game.Slot(2, 2).Transform.Position - game.Gm.finger!.GetComponent<FingerScript>()!.offset;
        Assert.True(Vector(game.Gm.finger.Transform.Position - target) < 1, "the finger ends its gesture below the target slot");
        Assert.NotEqual(finger, game.Gm.finger.Transform.Position);
    }

    private static float Vector(System.Numerics.Vector3 v) => v.Length();

    /// <summary>
    /// The board is still there 1.4 s after the last merge has settled and gone at 1.6 s, which
    /// brackets the change to the info panel.
    /// </summary>
    [Fact]
    public void After_the_last_step_the_board_gives_way_to_the_info_panel_which_stays_to_be_read_then_starts_a_fresh_game()
    {
        using var game = FirstGame();
        PlayTheFourSteps(game);
        game.Headless.StepSeconds(1.4f);
        Assert.NotNull(game.Host.FindWithTag("GameField"));

        game.Headless.StepSeconds(0.2f);
        Assert.Null(game.Host.FindWithTag("GameField"));
        Assert.False(game.Gm.gamePlayPanelBottom!.ActiveSelf);
        Assert.NotNull(game.Gm.gamePlayPanel!.GetComponentInChildren<StartingInfoPanelController>());

        // The panel has been up for at most 0.2 s, so one second less than its wait must still
        // find it open. The scene is Classic both before and after the restart, so the panel
        // itself is the thing to check.
        game.Headless.StepSeconds(ClassicTutorialKit.StartingPanelWaitSeconds - 1);
        Assert.Equal(SceneFlow.ClassicScene, game.Host.Scenes.ActiveScene?.Name);
        Assert.NotNull(game.Gm.gamePlayPanel!.GetComponentInChildren<StartingInfoPanelController>());

        // Then the next Classic game is an ordinary one on an empty board, with the tutorial's board not kept.
        game.Headless.StepSeconds(1.5f);
        Assert.Equal(SceneFlow.ClassicScene, game.Host.Scenes.ActiveScene?.Name);
        Assert.Equal(GameModes.Classic, game.Prefs.GetInt("GameMode"));
        Assert.False(File.Exists(Path.Combine(game.Folder, "gamesave.save")));
        // game.Gm still refers to the manager found when the game was built, so the restarted
        // scene's manager is taken from the static instance.
        var next = GameManager.instance!;
        Assert.False(next.isTutorialMode);
        Assert.True(next.TrashButton!.ActiveSelf);
        Assert.True(next.isBoardEmpty());
    }

    /// <summary>
    /// The tutorial is done and its board is never kept, however the player leaves once its last merge is made: a
    /// quit or a pause under the info panel, or Escape before the panel comes. The next Classic start is the game
    /// the player had before (here none, or a real saved one).
    /// </summary>
    [Theory]
    [InlineData("quit under the panel", false)]
    [InlineData("pause under the panel", false)]
    [InlineData("escape before the panel", false)]
    [InlineData("quit under the panel", true)]
    public void Leaving_after_the_last_step_keeps_no_tutorial_board_for_the_next_Classic_start(string leave, bool realGameSaved)
    {
        // Not disposed: their folder goes with the last game's.
        var folder = Path.Combine(Path.GetTempPath(), "vinto-tests", Guid.NewGuid().ToString("N"));
        // A real game is laid out and saved by quitting, in the folder the later games share. The
        // tutorial must not overwrite this save.
        if (realGameSaved)
        {
            var real = new ClassicGame(folder: folder);
            real.Lay("5 . . 2", ". 7 . .");
            real.Host.Quit();
        }
        // Writes 0 over whatever the folder's preferences hold, so the tutorial runs even after
        // the real game.
        var first = new ClassicGame(folder: folder, preferences: p => p.SetInt("isTutorialShown", 0));
        Assert.True(first.Gm.isTutorialMode);
        PlayTheFourSteps(first);
        // Escape is pressed as soon as the last merge has settled, inside the gap before the panel
        // opens. The other cases step 1.7 s, which is past that gap.
        if (leave == "escape before the panel")
        {
            first.Headless.PressKey(Key.Back);
            first.Headless.Step(3);
            Assert.Equal(SceneFlow.MainMenuScene, first.Host.Scenes.ActiveScene?.Name);
        }
        else
        {
            first.Headless.StepSeconds(1.7f);
            Assert.NotNull(first.Gm.gamePlayPanel!.GetComponentInChildren<StartingInfoPanelController>());
            if (leave == "quit under the panel") first.Host.Quit();
            else first.Host.Pause(true);
        }

        using var next = new ClassicGame(folder: folder);
        next.Headless.StepSeconds(0.5f);
        // ClassicGame fills this key in only when it is missing, so a 0 left by the tutorial would
        // still be seen here.
        Assert.Equal(1, next.Prefs.GetInt("isTutorialShown"));
        Assert.False(next.Gm.isTutorialMode);
        Assert.True(next.Gm.TrashButton!.ActiveSelf);
        // A new array of int? is all null, which is an empty board. With a real save, "5 . . 2"
        // and ". 7 . ." put 5 at (0,0), 2 at (0,3) and 7 at (1,1).
        int?[,] expected = new int?[4, 4];
        if (realGameSaved) (expected[0, 0], expected[0, 3], expected[1, 1]) = (5, 2, 7);
        Assert.Equal(expected, next.Board());
        // Laying tiles scores nothing, so 0 is right in both cases, and the tutorial's 6 points
        // must not turn up here.
        Assert.Equal(0, next.Gm.Score);
    }

    [Fact]
    public void The_info_panels_demonstration_merges_two_2s_of_the_board_into_a_3()
    {
        using var game = FirstGame();
        PlayTheFourSteps(game);
        game.Headless.StepSeconds(1.7f);
        var card = game.Gm.gamePlayPanel!.GetComponentInChildren<StartingInfoPanelController>()!.Transform.Find("Card")!;
        var styles = SceneArt.Instance.TileStylesFor(game.Host);
        // Resolve returns two separate indices into the styles, one for the tile's picture and one
        // for its text colour, so the two are checked against different entries.
        var (picture, colour) = TileStyleRules.Resolve(2, timeChallenge: false)!.Value;

        foreach (var name in new[] { "TargetTile", "MovingTile" })
        {
            var tile = card.Find(name)!.GameObject;
            Assert.Same(styles[picture].sprite, tile.GetComponent<Image>()!.Sprite);
            var number = tile.Transform.Find("Number")!.GameObject.GetComponent<Text>()!;
            Assert.Equal(("2", styles[colour].TextColor), (number.Value, number.Color));
        }

        // Once the two have met and gone, the 3 they made stays in their place.
        var result = card.Find("ResultTile")!.GameObject;
        // The result is hidden at first and must appear within the next 2.5 s, at the position of
        // the target tile.
        Assert.False(result.ActiveSelf);
        game.Headless.StepSeconds(2.5f);
        Assert.False(card.Find("MovingTile")!.GameObject.ActiveSelf);
        Assert.True(result.ActiveSelf);
        Assert.Equal("3", result.Transform.Find("Number")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(card.Find("TargetTile")!.Position, result.Transform.Position);
    }

    /// <summary>
    /// A pointer move must restart the wait. After the second stretch the last input is three
    /// seconds short of the full wait, so the panel stays; four more seconds pass the limit by one.
    /// </summary>
    [Fact]
    public void The_info_panel_waits_its_time_from_the_players_last_input()
    {
        using var game = FirstGame();
        PlayTheFourSteps(game);
        game.Headless.StepSeconds(1.7f);
        // Kept in a variable, because IsDestroyed is read after the panel has left the scene and
        // could no longer be found there.
        var info = game.Gm.gamePlayPanel!.GetComponentInChildren<StartingInfoPanelController>()!;
        game.Headless.StepSeconds(ClassicTutorialKit.StartingPanelWaitSeconds - 3);
        game.Headless.PointerMoveTo(new System.Numerics.Vector2(100, 100));
        game.Headless.StepSeconds(ClassicTutorialKit.StartingPanelWaitSeconds - 3);
        Assert.False(info.IsDestroyed, "the panel went while the player was using it");

        game.Headless.StepSeconds(4);
        Assert.True(info.IsDestroyed);
        Assert.False(GameManager.instance!.isTutorialMode);
    }

    /// <summary>
    /// The button must not wait for the panel's timer: two frames after the click the new manager
    /// is already out of tutorial mode. The further two seconds check that the scene stays Classic.
    /// </summary>
    [Fact]
    public void The_info_panels_button_starts_a_fresh_Classic_game_at_once()
    {
        using var game = FirstGame();
        PlayTheFourSteps(game);
        game.Headless.StepSeconds(1.7f);
        game.Click(game.Gm.gamePlayPanel!.GetComponentInChildren<StartingInfoPanelController>()!.Transform.Find("Card")!.Find("PlayButton")!.GameObject);
        game.Headless.Step(2);

        Assert.Equal(SceneFlow.ClassicScene, game.Host.Scenes.ActiveScene?.Name);
        Assert.False(GameManager.instance!.isTutorialMode);
        game.Headless.StepSeconds(2);
        Assert.Equal(SceneFlow.ClassicScene, game.Host.Scenes.ActiveScene?.Name);
    }
}
