/*
 * Plays one move in a real window, then takes the focus away and gives it back, checking the log,
 * the save file and the picture at each stage. A headless game with the same seed supplies the
 * points to drag between and the faces to look for.
 */
namespace Vinto.Tests.EndToEnd;

/// <summary>The application pause in a real window: losing the focus pauses and saves, getting it back resumes.</summary>
public sealed class PauseTests
{
    private const int Seed = 11;

    [Fact]
    public void Losing_the_focus_saves_the_game_and_getting_it_back_resumes_play()
    {
        using var oracle = new BoardOracle(Seed);
        var (takeFrom, drop) = (oracle.NextTilePoint, oracle.DropPoint(0, 0));
        // Taken before Place makes the move in the headless game. The same face serves again at
        // the end, because the second tile is also a 1.
        var nextOne = oracle.NextTileFace;
        // All 16 slots in row order: i = 6 gives row 1, column 2.
        var allSlots = Enumerable.Range(0, 16).Select(i => oracle.SlotFace(i / 4, i % 4)).ToArray();
        oracle.Place(0, 0);
        var oneInCorner = oracle.TileIn(0, 0);
        using var desktop = new DesktopSession();
        desktop.Launch(Seed);
        // The window must start with the focus, or taking it away would change nothing.
        Assert.Contains(", focused", desktop.Game.LogText());
        desktop.WaitUntilShown("the first next tile (a 1)", w => w.Shows(nextOne));
        desktop.Drag(takeFrom, drop);
        desktop.WaitUntilShown("the 1 in slot (0, 0)", w => w.Shows(oneInCorner));
        desktop.WaitUntilStill(allSlots, TimeSpan.FromSeconds(0.5));
        // The settled move is kept at once; it is taken away so that the pause's own save shows.
        desktop.Game.WaitUntil(() => File.Exists(desktop.SaveFile), DesktopSession.ShowTimeout, "the save of the settled move");
        Assert.Equal(1, desktop.InspectSave()["TilePlaces"]![0]![0]!.GetValue<int>());
        File.Delete(desktop.SaveFile);

        desktop.Focus(false);
        desktop.Game.WaitUntil(() => desktop.Game.LogText().Contains("Window lost the focus: paused", StringComparison.Ordinal),
            DesktopSession.ShowTimeout, "the pause on losing the focus");
        desktop.Game.WaitUntil(() => File.Exists(desktop.SaveFile), DesktopSession.ShowTimeout, "the save at the pause");
        var save = desktop.InspectSave();
        Assert.Equal(1, save["TilePlaces"]![0]![0]!.GetValue<int>());
        // Pausing must leave the board drawn, with the tile still in its corner.
        Assert.True(desktop.Screen().Shows(oneInCorner), "the paused window no longer shows the board");

        desktop.Focus(true);
        desktop.Game.WaitUntil(() => desktop.Game.LogText().Contains("Window back: resumed", StringComparison.Ordinal),
            DesktopSession.ShowTimeout, "the game to resume with the focus back");
        desktop.WaitUntilShown("the second 1 as the next tile", w => w.Shows(nextOne));
        Assert.Equal(0, desktop.Close());
    }
}
