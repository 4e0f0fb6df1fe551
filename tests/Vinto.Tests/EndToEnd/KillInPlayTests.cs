/*
 * Plays one move in the real window, kills the process and starts it again on the same data
 * folder, expecting the tile back. A headless game with the same seed supplies the pointer
 * positions and the tile's picture.
 */
namespace Vinto.Tests.EndToEnd;

/// <summary>A kill in play, in the real window: the settled move is on disk, and the next start puts it back.</summary>
public sealed class KillInPlayTests
{
    private const int Seed = 11;

    [Fact]
    public void A_move_settled_before_a_sigkill_is_back_on_the_board_at_the_next_start()
    {
        using var oracle = new BoardOracle(Seed);
        var (takeFrom, drop) = (oracle.NextTilePoint, oracle.DropPoint(0, 0));
        oracle.Place(0, 0);
        var oneInCorner = oracle.TileIn(0, 0);
        using var desktop = new DesktopSession();
        desktop.Launch(Seed);
        desktop.Drag(takeFrom, drop);
        desktop.WaitUntilShown("the 1 in slot (0, 0)", w => w.Shows(oneInCorner));
        desktop.Game.WaitUntil(() => File.Exists(desktop.SaveFile), DesktopSession.ShowTimeout, "the save of the settled move");

        // A killed process runs no closing code, so only what was saved during play can survive.
        System.Diagnostics.Process.GetProcessById(desktop.Game.Id).Kill();
        desktop.Game.WaitForExit(GameProcess.ExitTimeout);
        // The changed seed makes the save, not a repeated deal, account for the tile.
        desktop.Launch(Seed + 1);

        desktop.WaitUntilShown("the 1 in slot (0, 0) again", w => w.Shows(oneInCorner));
        Assert.Equal(1, desktop.InspectSave()["TilePlaces"]![0]![0]!.GetValue<int>());
        Assert.Equal(0, desktop.Close());
    }
}
