/*
 * Plays the same two moves twice with one seed, first in a headless game and then with the mouse
 * in the real window. The headless game supplies the drag points, the pictures to look for and the
 * expected save. After the merge the window is closed, and the screen, the screenshot, the saved
 * game and the stored window position are checked against each other.
 */
using System.Text.Json.Nodes;

namespace Vinto.Tests.EndToEnd;

/// <summary>The real program in a real window: a merge made with the mouse, then what the window, the screenshot and the saved game show.</summary>
public sealed class MergeInWindowTests
{
    private const int Seed = 5;

    [Fact]
    public void Two_ones_dropped_side_by_side_merge_into_a_two_and_the_window_the_screenshot_and_the_save_agree()
    {
        using var oracle = new BoardOracle(Seed);
        var takeFrom = oracle.NextTilePoint;
        var (dropA, dropB) = (oracle.DropPoint(1, 1), oracle.DropPoint(1, 2));
        // Taken before any move; the same picture serves for the second tile, since this seed
        // deals two 1s in a row.
        var nextOne = oracle.NextTileFace;
        var (slotA, emptySlot) = (oracle.SlotFace(1, 1), oracle.SlotFace(3, 3));
        // Row by row, so i = 6 gives slot (1, 2).
        var allSlots = Enumerable.Range(0, 16).Select(i => oracle.SlotFace(i / 4, i % 4)).ToArray();
        oracle.Place(1, 1);
        var oneInA = oracle.TileIn(1, 1);
        oracle.Place(1, 2);
        var twoInB = oracle.TileIn(1, 2);
        var expected = oracle.Game.Gm.CreateSaveGameObject();
        // Checks the headless game first: the second 1 merges in the slot it was dropped on,
        // leaving 2 at [1, 2].
        Assert.Equal(2, expected.TilePlaces[1, 2]);

        using var desktop = new DesktopSession();
        desktop.Launch(Seed);
        desktop.WaitUntilShown("the first next tile (a 1)", w => w.Shows(nextOne));
        // Proves that the picture check can fail, so that finding the tile later means something.
        Assert.False(desktop.Screen().Shows(oneInA), "slot (1, 1) shows a tile before any drop");

        desktop.Drag(takeFrom, dropA);
        // The next tile must be in place too, because the second drag picks it up from the same
        // point.
        desktop.WaitUntilShown("the 1 in slot (1, 1) and the second 1 as the next tile", w => w.Shows(oneInA), w => w.Shows(nextOne));
        desktop.Drag(takeFrom, dropB);
        desktop.WaitUntilShown("the merge: a 2 in slot (1, 2) and slot (1, 1) empty again",
            w => w.Shows(twoInB), w => w.LooksAlike(slotA, emptySlot));
        desktop.WaitUntilStill(allSlots, TimeSpan.FromSeconds(1));
        var screen = desktop.Screen();
        Assert.False(screen.Shows(oneInA), screen.Report(oneInA));
        // Read while the window still exists, to compare with the screenshot and the stored state
        // after closing.
        var geometry = desktop.Geometry;

        Assert.Equal(0, desktop.Close());
        Assert.Contains("Loop ended (WindowClosed)", desktop.Game.LogText());

        var shot = WindowPicture.OfScreenshot(PngImage.Read(desktop.ScreenshotFile));
        Assert.Equal((geometry.Width, geometry.Height), (shot.Width, shot.Height));
        Assert.True(shot.Shows(twoInB), shot.Report(twoInB));
        Assert.True(shot.LooksAlike(slotA, emptySlot), shot.Report(slotA));

        var save = desktop.InspectSave();
        Assert.Equal(BoardRows(expected.TilePlaces), BoardRows(save["TilePlaces"]!.AsArray()));
        Assert.Equal(1, save["TilePlaces"]!.AsArray().SelectMany(row => row!.AsArray()).Count(n => n!.GetValue<int>() != 0));
        Assert.Equal(expected.Score, save["Score"]!.GetValue<int>());
        Assert.True(expected.Score > 0, "the merge scored nothing");
        Assert.Equal((1, 2), (save["TargetSlotRow"]!.GetValue<int>(), save["TargetSlotCol"]!.GetValue<int>()));
        Assert.Equal(expected.CurrentLevel, save["CurrentLevel"]!.GetValue<int>());
        Assert.Equal(expected.LevelSliderValue, save["LevelSliderValue"]!.GetValue<int>());

        var state = JsonNode.Parse(File.ReadAllText(desktop.WindowStateFile))!;
        Assert.Equal(geometry, (state["x"]!.GetValue<int>(), state["y"]!.GetValue<int>(), state["width"]!.GetValue<int>(), state["height"]!.GetValue<int>()));
    }

    /// <summary>
    /// Turns each row into text, such as "0 0 2 0", so both board types compare row by row.
    /// </summary>
    private static string[] BoardRows(int[,] board) =>
        [.. Enumerable.Range(0, 4).Select(r => string.Join(' ', Enumerable.Range(0, 4).Select(c => board[r, c])))];

    private static string[] BoardRows(JsonArray board) =>
        [.. board.Select(row => string.Join(' ', row!.AsArray().Select(n => n!.GetValue<int>())))];
}
