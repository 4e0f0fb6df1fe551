/*
 * Checks that a settled move alone puts the classic game on disk, with no pause or quit needed.
 * The first test drags three tiles and discards one; after every move AssertSavedAsPlayed reads
 * the save file back and compares it with a save object built from the live game. The second lets
 * a bot play to game over and expects the save file to be gone for good.
 */
using Vinto.Balancing;
using Vinto.Engine;
using Vinto.Modes.Classic;
using Vinto.Saves;

namespace Vinto.Tests.Reliability;

/// <summary>Every settled move is on disk without a pause, so a kill loses at most the move in flight.</summary>
public sealed class SettledMoveTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vinto-settled-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Each_settled_placement_and_discard_is_saved_with_its_board_next_tiles_trash_price_and_preferences()
    {
        var game = HeadlessGame.StartForBot(_folder, "classic", seed: 3, prepare: prefs => prefs.SetInt("coins", 5000));
        Assert.False(File.Exists(game.SavePath), "a fresh game was saved before any move");

        foreach (var (row, col) in new[] { (0, 0), (2, 1), (3, 3) })
        {
            game.DragNextTileTo(row, col);
            AssertSavedAsPlayed(game);
        }
        // Read before the key press, because the discard itself raises the price.
        var price = game.Gm.CoinsForTrashUsage;
        game.PressKey(Key.Delete);
        AssertSavedAsPlayed(game);
        Assert.True(game.Gm.CoinsForTrashUsage > price, "the discard did not raise the trash price");

        // The store is on disk too: the coins the discard cost.
        var disk = new PreferenceStore(Path.Combine(_folder, "preferences.json"));
        Assert.Equal(game.Prefs.GetInt("coins"), disk.GetInt("coins"));
        // The purse started at 5000, so a lower figure on disk shows that the discard's cost was
        // written, not just the starting balance.
        Assert.True(disk.GetInt("coins") < 5000);
    }

    [Fact]
    public void A_game_over_deletes_the_save_and_no_later_frame_brings_it_back()
    {
        var game = HeadlessGame.StartForBot(_folder, "classic", seed: 4);
        var bot = new ClassicBot(game, new Random(4), restoreEvery: 0);
        Assert.NotNull(bot.PlayToGameOver());
        // Runs 120 further frames, so that a late save would have time to recreate the file before
        // the check.
        game.Headless.Step(120);
        Assert.False(File.Exists(game.SavePath), "the saved game of a finished game came back");
    }

    private static void AssertSavedAsPlayed(HeadlessGame game)
    {
        Assert.True(SavedGameFiles.TryRead<Save>(game.SavePath, "Vinto", game.Log, out var saved), "no saved game after a settled move");
        var expected = game.Gm.CreateSaveGameObject();
        // The board is compared as a flat sequence of numbers, so a single differing cell fails
        // the test.
        Assert.Equal(expected.TilePlaces.Cast<int>(), saved.TilePlaces.Cast<int>());
        Assert.Equal((expected.NextTileNumber, expected.OtherNextTileNumber, expected.Score, expected.TrashCoinCount),
            (saved.NextTileNumber, saved.OtherNextTileNumber, saved.Score, saved.TrashCoinCount));
    }
}
