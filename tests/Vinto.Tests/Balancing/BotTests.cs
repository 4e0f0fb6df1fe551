/*
 * Runs the balancing bots and the coin spender against the real game, started without a window,
 * and checks what they leave behind in the game and its preferences. The bot tests start a game in
 * its own folder, hand it to a bot and compare the returned result. Fixed seeds make two runs
 * comparable, so that frame time is the only thing that differs between them. The spender tests
 * share NearlyFull, which builds a board with one free slot, and then check the spender's counters
 * against the coins left.
 */
using Vinto.Balancing;
using Vinto.Board;
using Vinto.BoardModel;
using Vinto.Core;

namespace Vinto.Tests.Balancing;

/// <summary>The bots play the real game: whole games one after another, the tutorial, the frame time, the coins.</summary>
public sealed class BotTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the fresh GUID gives each test a
    /// root of its own and tests running side by side can't meet.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vinto-bot-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    private string Folder(string name)
    {
        var folder = Path.Combine(_root, name);
        Directory.CreateDirectory(folder);
        return folder;
    }

    [Fact]
    public void The_bot_plays_whole_games_one_after_another_through_the_games_restart()
    {
        var game = HeadlessGame.StartForBot(Folder("games"), "classic", seed: 3, frameTime: SimOptions.DefaultFrameTime);
        var bot = new ClassicBot(game, new Random(3), restoreEvery: 0);

        // The second round starts from the Restart at the end of the first, so a restart that left
        // the board unusable would show up as a null or too short second game.
        for (var i = 0; i < 2; i++)
        {
            var result = bot.PlayToGameOver();
            Assert.NotNull(result);
            Assert.True(result.Value.Placements >= 13, $"game {i}: {result}");
            game.Restart();
        }
    }

    [Fact]
    public void In_the_tutorial_the_bot_plays_its_slots_and_stops_when_it_leaves_for_the_main_menu()
    {
        // A fresh folder starts Classic mode in the tutorial, which ends in the main menu: no board to play on.
        var game = HeadlessGame.Start(Folder("tutorial"));
        // This makes sure the run really begins in the tutorial; otherwise the null result below
        // would prove nothing about leaving it.
        Assert.True(game.Gm.isTutorialMode);

        // Null means the bot stopped without reaching a game over. The limit of 50 placements
        // keeps the test finite.
        var result = new ClassicBot(game, new Random(1), restoreEvery: 0).PlayToGameOver(maxPlacements: 50);

        Assert.Null(result);
        Assert.Equal(1, Preferences.IsTutorialShown.Read(game.Host.Prefs));
    }

    [Fact]
    public void A_long_frame_plays_the_same_game_as_the_desktop_frame()
    {
        // The game, the bot and its strategy all get seed 12, the latter two in separate Random
        // objects, so only the folder and the frame time differ between two calls.
        GameResult? Play(string name, float frameTime)
        {
            var game = HeadlessGame.StartForBot(Folder(name), "classic", seed: 12, frameTime);
            return new ClassicBot(game, new Random(12), restoreEvery: 0, BotStrategy.Default.Create(new Random(12)), spends: true).PlayToGameOver();
        }

        var desktop = Play("desktop", 1f / 60f);

        Assert.NotNull(desktop);
        Assert.Equal(desktop, Play("long", SimOptions.DefaultFrameTime));
    }

    [Fact]
    public void A_level_played_at_a_long_frame_takes_the_same_moves()
    {
        LevelResult? Play(string name, float frameTime)
        {
            var game = HeadlessGame.StartForBot(Folder(name), "levels", seed: 5, frameTime);
            return new LevelBot(game, new GreedyStrategy()).Play(3);
        }

        var desktop = Play("level-desktop", 1f / 60f);

        // The expected move count is taken from the result itself, so this line pins the level,
        // the finish and the 30 coins but not the moves; those are compared in the next assertion.
        // A null result still fails, because the expected value is not null.
        Assert.Equal(new LevelResult(3, Finished: true, desktop?.Moves ?? 0, 3) { CoinsEarned = 30 }, desktop);
        Assert.Equal(desktop, Play("level-long", SimOptions.DefaultFrameTime));
    }

    /// <summary>A board of 15 tiles that merge with nothing; the last slot is free and the next tile is a 1.</summary>
    private static HeadlessGame NearlyFull(string folder, int coins)
    {
        var game = HeadlessGame.StartForBot(folder, "classic", seed: 2, SimOptions.DefaultFrameTime, prefs => Preferences.Coins.Write(prefs, coins));
        var gm = game.Gm;
        // Cells count row by row: cell 14 is slot [3,2] and holds 20 + 28 = 48. The numbers rise
        // in steps of 2, so no two are equal, and only cell 15, slot [3,3], stays empty.
        for (var cell = 0; cell < 15; cell++) gm.CreateFieldTile(gm.AllSlots[cell / 4, cell % 4], 20 + 2 * cell);
        gm.GetNextTile()!.Number = 1;
        game.Headless.Step(30);
        return game;
    }

    [Fact]
    public void On_a_nearly_full_board_the_spender_uses_the_bin_while_it_is_cheap()
    {
        var game = NearlyFull(Folder("bin"), coins: 150);
        var spender = new CoinSpender(game);

        Assert.True(spender.TryRescue(LiveBoard.Of(game.Gm)!, 15, 1, EndlessStage.BuildUp));

        // The first discard costs 100 of the 150 coins, which leaves 50, and doubles the bin's
        // price to 200.
        Assert.Equal((100, 1, 0), (spender.Spent, spender.Discards, spender.BoostersUsed));
        Assert.Equal(50, Preferences.Coins.Read(game.Host.Prefs));
        Assert.Equal(200, game.Gm.CoinsForTrashUsage);
    }

    [Fact]
    public void Past_the_cheap_bin_the_spender_buys_a_W_booster_once_it_is_unlocked_and_else_pays_the_bin_to_go_on()
    {
        var game = NearlyFull(Folder("booster"), coins: 1000);
        // Setting the price by hand skips the earlier discards that would have raised it.
        game.Gm.CoinsForTrashUsage = 400;
        var spender = new CoinSpender(game);

        game.Gm.currentLevel = 4;
        Assert.True(spender.TryRescue(LiveBoard.Of(game.Gm)!, 15, 1, EndlessStage.BuildUp));
        // At level 4 the W booster is still locked, so the spender pays the bin's 400 and 600
        // coins remain.
        Assert.Equal((400, 1, 0), (spender.Spent, spender.Discards, spender.BoostersUsed));

        game.Gm.currentLevel = 5;
        Assert.True(spender.TryRescue(LiveBoard.Of(game.Gm)!, 15, 1, EndlessStage.BuildUp));
        // At level 5 the booster is unlocked and costs 300, less than the bin: 400 + 300 = 700
        // spent in total and 1000 - 700 = 300 left.
        Assert.Equal((700, 1, 1), (spender.Spent, spender.Discards, spender.BoostersUsed));
        Assert.Equal(300, Preferences.Coins.Read(game.Host.Prefs));
        Assert.Equal(0, Preferences.BoosterWCount.Read(game.Host.Prefs));
        // The booster was bought and used at once, so none stays in stock, and two of the 15 field
        // tiles are gone.
        Assert.Equal(13, game.Gm.AllNumberTiles.Count(t => t.place == Vinto.Board.Place.FieldTile));
    }

    [Fact]
    public void A_tile_that_merges_spends_nothing()
    {
        var game = NearlyFull(Folder("merges"), coins: 1000);
        var board = LiveBoard.Of(game.Gm)!;

        // board[14] is the 48 next to the free slot, so placing another 48 in cell 15 merges and
        // no rescue is needed.
        Assert.False(new CoinSpender(game).TryRescue(board, 15, board[14], EndlessStage.BuildUp));
        Assert.Equal(1000, Preferences.Coins.Read(game.Host.Prefs));
    }
}
