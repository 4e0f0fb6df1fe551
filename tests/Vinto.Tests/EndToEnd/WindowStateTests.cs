/*
 * Runs the real game in a virtual display to check how its window state file is read at start and
 * written at exit. A test that needs a given state writes the JSON file before Launch, then
 * compares the live geometry, the screen or the log with what that state should give. Close has to
 * return 0 before the file or the save is read back, since those checks are about what the
 * finished run left. Where tiles matter, a BoardOracle with the same seed supplies the faces and
 * drag points to look for.
 */
using System.Text.Json.Nodes;
using Vinto.Modes.Classic;
using Vinto.Saves;

namespace Vinto.Tests.EndToEnd;

/// <summary>The window remembers its size and position between runs, and a remembered state that cannot be used is left aside.</summary>
public sealed class WindowStateTests
{
    private const int Seed = 3;
    private const int Screen = VirtualDisplay.ScreenWidth;

    [Fact]
    public void The_next_run_opens_where_the_window_was_left_and_draws_the_saved_board_in_it()
    {
        using var oracle = new BoardOracle(Seed);
        oracle.Game.Lay(". . . 3", ". . . .", ". 5 . .");
        var (three, five) = (oracle.TileIn(0, 3), oracle.TileIn(2, 1));
        using var desktop = new DesktopSession();
        File.WriteAllText(desktop.WindowStateFile, """{ "x": 40, "y": 60, "width": 600, "height": 1000 }""");
        // Row first, then column, matching the rows given to Lay: the 3 ends row 0, and the 5 is
        // in row 2, column 1.
        var board = new int[4, 4];
        (board[0, 3], board[2, 1]) = (3, 5);
        SavedGameFiles.Write(desktop.SaveFile, new Save { TilePlaces = board, Score = 8 }, "Vinto");

        desktop.Launch(Seed);

        Assert.Equal((40, 60, 600, 1000), desktop.Geometry);
        desktop.WaitUntilShown("the saved 3 and 5 in the window at its remembered size", w => w.Shows(three), w => w.Shows(five));
        Assert.Equal(0, desktop.Close());
        Assert.Equal((40, 60, 600, 1000), Remembered(desktop));
    }

    [Fact]
    public void A_window_wider_than_the_board_shows_the_scene_s_background_out_to_its_edges()
    {
        using var desktop = new DesktopSession();
        // Wider than the portrait board, not yet wide enough for the wide layout.
        File.WriteAllText(desktop.WindowStateFile, """{ "x": 20, "y": 20, "width": 1000, "height": 900 }""");
        // 1000 is below 900 * 1.25 = 1125, so the portrait canvas is used. Scaled by 900 / 1280 it
        // is about 506 pixels wide, which leaves roughly 247 on each side.
        desktop.Launch(Seed);
        Assert.Equal((1000, 900), (desktop.Geometry.Width, desktop.Geometry.Height));

        // Beside the board, at the window's very edge, the colour just inside the canvas's edge.
        var canvasLeft = (int)desktop.Screen().ToWindow(new System.Numerics.Vector2(0, 640)).X;
        Assert.True(canvasLeft > 100, $"the canvas starts at {canvasLeft}");
        // The first two comparisons would also hold in a window filled with one flat colour, so
        // the last one requires the edge to differ from that near-black.
        desktop.WaitUntilShown("the background beside the board", w =>
            WindowPicture.Same(w.Pixel(2, 300), w.Pixel(canvasLeft + 4, 300)) && WindowPicture.Same(w.Pixel(997, 300), w.Pixel(canvasLeft + 4, 300))
            && !WindowPicture.Same(w.Pixel(2, 300), new Vinto.Engine.Color(6 / 255f, 7 / 255f, 9 / 255f)));
        Assert.Equal(0, desktop.Close());
    }

    [Fact]
    public void A_window_resized_wide_plays_the_wide_layout_and_keeps_the_game_when_it_turns_back()
    {
        using var oracle = new BoardOracle(Seed);
        // The canvas size is set and a step run before any point is read, because the wide layout
        // puts the tiles elsewhere.
        oracle.Game.Host.SetCanvasSize(Vinto.Ui.WideLayout.WideCanvas);
        oracle.Game.Headless.Step();
        var (takeFrom, drop) = (oracle.NextTilePoint, oracle.DropPoint(1, 2));
        // Taken before Place, which puts this tile on the board; the face in the slot can only be
        // read afterwards.
        var nextOne = oracle.NextTileFace;
        oracle.Place(1, 2);
        var placed = oracle.TileIn(1, 2);
        var number = oracle.Game.Slot(1, 2).numberTile!.Number;

        using var desktop = new DesktopSession();
        desktop.Launch(Seed);
        // 1200 is at least 675 * 1.25 = 843.75, so the canvas turns wide; 1536x864 fits this
        // window exactly, at 1.28 canvas units per pixel.
        desktop.Mouse.Resize(desktop.Window, 1200, 675);
        desktop.Game.WaitUntil(() => desktop.Game.LogText().Contains("Canvas 1536x864", StringComparison.Ordinal), DesktopSession.ShowTimeout, "the wide canvas");
        desktop.WaitUntilShown("the next tile beside the board", w => w.Shows(nextOne));
        desktop.Drag(takeFrom, drop);
        desktop.WaitUntilShown("the tile in slot (1, 2) of the wide board", w => w.Shows(placed));

        desktop.Mouse.Resize(desktop.Window, 700, 1244);
        desktop.Game.WaitUntil(() => desktop.Game.LogText().Contains("Canvas 720x1280", StringComparison.Ordinal), DesktopSession.ShowTimeout, "the portrait canvas again");
        Assert.Equal(0, desktop.Close());
        var places = desktop.InspectSave()["TilePlaces"]!.AsArray();
        Assert.Equal(number, places[1]![2]!.GetValue<int>());
        // Exactly one filled slot shows that neither resize dropped the tile or started another
        // board.
        Assert.Equal(1, places.SelectMany(row => row!.AsArray()).Count(n => n!.GetValue<int>() != 0));
    }

    [Fact]
    public void Full_screen_is_remembered_and_F11_then_returns_to_the_remembered_window()
    {
        using var desktop = new DesktopSession();
        desktop.Launch(Seed);
        var window = desktop.Geometry;
        var fullScreen = (0, 0, VirtualDisplay.ScreenWidth, VirtualDisplay.ScreenHeight);

        desktop.Mouse.Key("F11");
        desktop.WaitForGeometry(fullScreen, "full screen after F11");
        Assert.Equal(0, desktop.Close());
        // Closed in full screen, the file still holds the windowed rectangle, with the flag kept
        // beside it; F11 in the next run depends on that.
        Assert.Equal((window, true), (Remembered(desktop), FullScreenRemembered(desktop)));

        desktop.Launch(Seed);
        desktop.WaitForGeometry(fullScreen, "full screen again at the next start");
        desktop.Mouse.Key("F11");
        desktop.WaitForGeometry(window, "the remembered window after F11");
        Assert.Equal(0, desktop.Close());
        Assert.Equal((window, false), (Remembered(desktop), FullScreenRemembered(desktop)));
    }

    /// <summary>
    /// A null size means the file gives no usable size, so only the window's proportions are
    /// checked. The off-screen state has a valid size, which must survive while its position is
    /// dropped.
    /// </summary>
    public static TheoryData<string, string, string, (int W, int H)?> UnusableStates => new()
    {
        { "damaged", """{ "x": 40, "y": """, "is damaged", null },
        { "a size that is no size", """{ "x": 40, "y": 60, "width": -5, "height": 1000 }""", "is damaged", null },
        { "off every monitor", """{ "x": 5000, "y": 5000, "width": 600, "height": 1000 }""", "off every monitor", (600, 1000) },
    };

    [Theory]
    [MemberData(nameof(UnusableStates))]
    public void A_state_that_cannot_be_used_is_logged_and_the_window_opens_centred(string what, string json, string logged, (int W, int H)? size)
    {
        using var desktop = new DesktopSession();
        File.WriteAllText(desktop.WindowStateFile, json);

        desktop.Launch(Seed);

        var (x, y, width, height) = desktop.Geometry;
        Assert.True(desktop.Game.LogText().Contains(logged, StringComparison.Ordinal), $"{what}: the log does not say '{logged}'\n{desktop.Game.Describe()}");
        // Equal margins give 2 * x + width = screen width, e.g. 2 * 340 + 600 = 1280. Doubling
        // avoids halves, and the allowance of 2 lets the centre be one pixel off.
        Assert.InRange(Math.Abs(2 * x + width - Screen), 0, 2);
        Assert.InRange(Math.Abs(2 * y + height - VirtualDisplay.ScreenHeight), 0, 2);
        if (size is { } expected)
            Assert.Equal(expected, (width, height));
        else
            Assert.InRange(width / (double)height, 720 / 1280.0 - 0.01, 720 / 1280.0 + 0.01);
        Assert.Equal(0, desktop.Close());
        Assert.Equal((x, y, width, height), Remembered(desktop));
    }

    private static bool FullScreenRemembered(DesktopSession desktop) =>
        JsonNode.Parse(File.ReadAllText(desktop.WindowStateFile))!["fullscreen"]!.GetValue<bool>();

    private static (int X, int Y, int Width, int Height) Remembered(DesktopSession desktop)
    {
        var state = JsonNode.Parse(File.ReadAllText(desktop.WindowStateFile))!;
        return (state["x"]!.GetValue<int>(), state["y"]!.GetValue<int>(), state["width"]!.GetValue<int>(), state["height"]!.GetValue<int>());
    }
}
