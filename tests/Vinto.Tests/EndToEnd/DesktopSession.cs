using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Vinto.Engine;

namespace Vinto.Tests.EndToEnd;

/// <summary>
/// The real program on a private virtual display with a fresh data folder: started, found on the screen, driven with
/// the mouse, looked at, and closed as a desktop closes a window.
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    public static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(90);
    public static readonly TimeSpan ShowTimeout = TimeSpan.FromSeconds(30);
    private readonly VirtualDisplay _display;
    private GameProcess? _game;

    public DesktopSession()
    {
        _ = DesktopBuild.Program;
        DataDirectory = Directory.CreateTempSubdirectory("vinto-e2e-").FullName;
        // The first game would be the tutorial; these tests play an ordinary one.
        File.WriteAllText(Path.Combine(DataDirectory, "preferences.json"),
            $$"""{ "ints": { "{{BoardOracle.TutorialShownKey}}": 1 }, "strings": {} }""");
        _display = VirtualDisplay.Start();
        Mouse = new Xdotool(_display.Name);
    }

    public string DataDirectory { get; }
    public string ScreenshotFile => Path.Combine(DataDirectory, "screenshot.png");
    public string SaveFile => Path.Combine(DataDirectory, "gamesave.save");
    public string WindowStateFile => Path.Combine(DataDirectory, "window.json");
    public Xdotool Mouse { get; }
    public long Window { get; private set; }
    public GameProcess Game => _game ?? throw new InvalidOperationException("the program is not started");

    /// <summary>Starts the program in a mode (Classic by default) with the data folder, the seed and a screenshot at the end, and waits for its window.</summary>
    public void Launch(int seed, string mode = "classic")
    {
        _game?.Dispose();
        _game = GameProcess.Start(_display.Name, DataDirectory,
            "--data-dir", DataDirectory, "--mode", mode, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--screenshot", ScreenshotFile);
        long? window = null;
        Game.WaitUntil(() => (window = Mouse.FindWindow(Game.Id)) is not null, StartTimeout, "the window to appear");
        Window = window!.Value;
        Game.WaitUntil(() => Game.LogText().Contains("Loop started", StringComparison.Ordinal), StartTimeout, "the game loop to start");
    }

    public (int X, int Y, int Width, int Height) Geometry => Mouse.Geometry(Window);

    public void WaitForGeometry((int X, int Y, int Width, int Height) expected, string what)
    {
        Game.WaitUntil(() => Geometry == expected, ShowTimeout, $"{what} ({expected}; the window is at {Geometry})");
    }

    /// <summary>What the window shows now, read from the screen.</summary>
    public WindowPicture Screen()
    {
        var (x, y, width, height) = Geometry;
        return new WindowPicture(_display.Capture(), x, y, width, height);
    }

    /// <summary>Waits until the window shows all the faces, failing with what it showed instead.</summary>
    public void WaitUntilShown(string what, params Func<WindowPicture, bool>[] conditions)
    {
        WindowPicture? last = null;
        try
        {
            Game.WaitUntil(() => conditions.All(c => c(last = Screen())), ShowTimeout, what);
        }
        catch (Xunit.Sdk.XunitException e) when (last is not null)
        {
            throw new Xunit.Sdk.XunitException($"{e.Message}\n(last looked at a {last.Width}x{last.Height} window)");
        }
    }

    /// <summary>
    /// Waits until the places look the same in every capture for the quiet time: the board has come to rest (a
    /// merged tile keeps its slot until its slide has ended, and a save made before would still hold it).
    /// </summary>
    public void WaitUntilStill(IReadOnlyList<TileFace> places, TimeSpan quiet)
    {
        Color[]? last = null;
        var stillSince = Stopwatch.StartNew();
        Game.WaitUntil(() =>
        {
            var screen = Screen();
            var now = places.SelectMany(face => TileFace.SamplePoints.Select(p => screen.Seen(face, p))).ToArray();
            if (last is null || !now.SequenceEqual(last)) stillSince.Restart();
            last = now;
            return stillSince.Elapsed >= quiet;
        }, ShowTimeout, $"the board to come to rest for {quiet.TotalSeconds} s");
    }

    /// <summary>Drags with the real mouse between two canvas points, mapped into the window as it is now.</summary>
    public void Drag(Vector2 fromCanvas, Vector2 toCanvas)
    {
        var screen = Screen();
        Mouse.Drag(Window, screen.ToWindow(fromCanvas), screen.ToWindow(toCanvas));
    }

    /// <summary>Presses on one canvas point and carries the pointer to another, keeping the button down.</summary>
    public void Carry(Vector2 fromCanvas, Vector2 toCanvas)
    {
        var screen = Screen();
        Mouse.PressAndCarry(Window, screen.ToWindow(fromCanvas), screen.ToWindow(toCanvas));
    }

    public void Release() => Mouse.Release();

    public void RightClick() => Mouse.RightClick();

    /// <summary>How many times the line stands in the program's log so far.</summary>
    public int CountInLog(string line)
    {
        var log = Game.LogText();
        var count = 0;
        for (var at = log.IndexOf(line, StringComparison.Ordinal); at >= 0; at = log.IndexOf(line, at + line.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    /// <summary>Waits until the line stands in the program's log the given number of times.</summary>
    public void WaitForLog(string line, int times = 1) =>
        Game.WaitUntil(() => CountInLog(line) >= times, ShowTimeout, $"\"{line}\" in the log ({times}x)");

    /// <summary>Taps a canvas point as a touchpad does: press and release together (see <see cref="Xdotool.Tap"/>).</summary>
    public void Tap(Vector2 canvasPoint) => Mouse.Tap(Window, Screen().ToWindow(canvasPoint));

    /// <summary>Moves the pointer onto a canvas point, no button down.</summary>
    public void Hover(Vector2 canvasPoint) => Mouse.MoveMouse(Window, Screen().ToWindow(canvasPoint));

    /// <summary>
    /// Closes the window as the desktop does and waits for the program to end; returns its exit code. Strict as the
    /// headless tests are: an error line in the program's log (a caught exception included) fails the test.
    /// </summary>
    public int Close()
    {
        XWindows.Close(_display.Name, Window);
        var code = Game.WaitForExit(GameProcess.ExitTimeout);
        var errors = Game.LogText().Split('\n').Where(line => line.Contains(" ERROR ", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, $"the program logged errors:\n{string.Join('\n', errors)}");
        return code;
    }

    /// <summary>Takes the keyboard focus from the window (as another window taking it would) or gives it back.</summary>
    public void Focus(bool focused) => XWindows.Focus(_display.Name, focused ? Window : null);

    /// <summary>The saved game as the program's own support tool prints it.</summary>
    public JsonObject InspectSave()
    {
        Assert.True(File.Exists(SaveFile), $"no saved game at {SaveFile}\n{Game.Describe()}");
        var json = GameProcess.RunVerb(DataDirectory, "save", "inspect", SaveFile);
        return JsonNode.Parse(json)?["members"]?.AsObject() ?? throw new InvalidOperationException($"save inspect printed no members:\n{json}");
    }

    public void Dispose()
    {
        _game?.Dispose();
        _display.Dispose();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's clean-up of temporary files.
        }
    }
}
