/*
 * Checks the keys that do more than move the highlight: Delete for the bin, the digits for the
 * boosters and Enter in the levels mode. Each test starts a game with chosen preferences, presses
 * keys through a KeyboardDriver and compares tiles, coins or booster counts before and after.
 * Settle lets a running move finish, so results that come at its end are read after it.
 */
using Vinto.Board;
using Vinto.Core;
using Vinto.Engine;
using Vinto.Tests.Levels;
using Vinto.Tests.Support;
using Vinto.Tests.TimeChallenge;

namespace Vinto.Tests.Keyboard;

public class KeyboardDiscardAndBoosterTests
{
    [Fact]
    public void Delete_sends_the_next_tile_to_the_bin_for_its_price()
    {
        // The first discard costs 100, taking 250 coins down to 150, and raises the price to 200.
        // The second Delete therefore meets a price that the remaining coins cannot pay.
        using var game = new ClassicGame(preferences: p => Preferences.Coins.Write(p, 250));
        var keys = new KeyboardDriver(game.Headless, () => game.Gm);
        var tile = game.NextTile;
        var waiting = game.OtherNextTile;

        keys.Press(Key.Delete);
        // One frame after the key the tile is already on its way and the waiting tile has moved
        // up, while the coins are checked after the move has settled.
        Assert.Equal(Place.MovingToTrash, tile.place);
        Assert.Same(waiting, game.Gm.GetNextTile());
        game.Settle();
        Assert.Equal(150, Preferences.Coins.Read(game.Prefs));
        Assert.Equal(200, game.Gm.CoinsForTrashUsage);

        // 150 coins do not pay the next price of 200: the bin warns and keeps the tile.
        var kept = game.NextTile;
        keys.Press(Key.Delete);
        game.Headless.Step(3);
        Assert.Same(kept, game.NextTile);
        Assert.Equal(150, Preferences.Coins.Read(game.Prefs));
        var alert = game.Gm.TrashButton!.GetComponent<Vinto.Economy.TrashScript>()!.AlertCoin!;
        Assert.True(alert.ActiveSelf);
        // The warning shows for a moment and fades; it does not stay over the board.
        game.Headless.StepSeconds(3);
        Assert.False(alert.ActiveSelf);
    }

    [Fact]
    public void Delete_does_nothing_while_the_tutorial_hides_the_bin()
    {
        using var game = new ClassicGame(preferences: p =>
        {
            Preferences.IsTutorialShown.Write(p, 0);
            // With 1000 coins the price cannot be what stops the discard, so the tutorial has to
            // be.
            Preferences.Coins.Write(p, 1000);
        });
        var tile = game.NextTile;
        new KeyboardDriver(game.Headless, () => game.Gm).Press(Key.Delete);
        game.Headless.Step(3);
        Assert.Same(tile, game.NextTile);
        Assert.Equal(1000, Preferences.Coins.Read(game.Prefs));
    }

    [Fact]
    public void Number_keys_press_the_w_m_and_v_booster_buttons()
    {
        using var game = new TimeChallengeGame(preferences: p =>
        {
            Preferences.BoosterWCount.Write(p, 1);
            Preferences.BoosterMCount.Write(p, 1);
            Preferences.BoosterVCount.Write(p, 1);
        });
        var keys = new KeyboardDriver(game.Headless, () => game.Tcm);
        // Twelve tiles are enough for all three boosters in turn: W takes the 1 and the 2 and
        // leaves ten, M takes four and leaves six, and V clears the rest. Each count starts at 1
        // and must drop to 0.
        game.Lay("1 2 3 4", "5 6 7 8", "9 10 11 12");

        keys.Press(Key.Digit1);
        game.Settle();
        Assert.Equal(0, Preferences.BoosterWCount.Read(game.Prefs));
        Assert.Null(game.Slot(0, 0).numberTile);
        Assert.Null(game.Slot(0, 1).numberTile);
        Assert.Equal(10, game.Board().Cast<int?>().Count(n => n is not null));

        keys.Press(Key.Digit2);
        game.Settle();
        Assert.Equal(0, Preferences.BoosterMCount.Read(game.Prefs));
        Assert.Equal(6, game.Board().Cast<int?>().Count(n => n is not null));

        keys.Press(Key.Digit3);
        game.Settle();
        Assert.Equal(0, Preferences.BoosterVCount.Read(game.Prefs));
        Assert.True(game.Tcm.isBoardEmpty());
    }

    [Fact]
    public void Enter_places_in_the_levels_mode_too()
    {
        using var game = new LevelsGame();
        var keys = new KeyboardDriver(game.Headless, () => game.Gm);
        // Takes the first empty slot in row order outside row 0. Index 6, for example, is row 1,
        // column 2.
        var slot = Enumerable.Range(0, 16).Select(i => game.Slot(i / 4, i % 4)).First(s => s.IsEmpty && s.indRow > 0);
        var next = game.NextTile;
        keys.GoTo(slot.indRow, slot.indColumn);
        keys.Press(Key.Confirm);
        game.Settle();
        Assert.False(slot.IsEmpty);
        Assert.NotSame(next, game.NextTile);
    }
}
