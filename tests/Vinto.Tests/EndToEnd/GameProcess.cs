using System.Diagnostics;
using System.Text;

namespace Vinto.Tests.EndToEnd;

/// <summary>
/// One run of the real program (Vinto.Desktop.dll) on a virtual display, with its own data folder. Its output is
/// collected for the failure messages, and the process is killed if it is still running when the test ends.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    public static readonly TimeSpan ExitTimeout = TimeSpan.FromSeconds(60);
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly string _dataDirectory;

    private GameProcess(Process process, string dataDirectory)
    {
        _process = process;
        _dataDirectory = dataDirectory;
    }

    public int Id => _process.Id;
    public string LogFile => Path.Combine(_dataDirectory, "vinto.log");

    /// <summary>Starts the program; <paramref name="display"/> null runs it without a display (command-line verbs).</summary>
    public static GameProcess Start(string? display, string dataDirectory, params string[] args) =>
        Start(display, dataDirectory, new Dictionary<string, string>(), args);

    /// <summary>Starts the program with these variables set in its environment as well.</summary>
    public static GameProcess Start(string? display, string dataDirectory, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var published = DesktopBuild.Published;
        var start = new ProcessStartInfo(published ?? DesktopBuild.DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (published is null) start.ArgumentList.Add(DesktopBuild.Program);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // Only the test's display; no desktop session to send notifications or sound to.
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "DBUS_SESSION_BUS_ADDRESS", "VINTO_HOME", "PULSE_SERVER", "XDG_RUNTIME_DIR" })
            start.Environment.Remove(name);
        if (display is not null) start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment) start.Environment[name] = value;
        var process = Process.Start(start) ?? throw new InvalidOperationException("the program could not be started");
        var game = new GameProcess(process, dataDirectory);
        process.OutputDataReceived += (_, e) => game.Collect(e.Data);
        process.ErrorDataReceived += (_, e) => game.Collect(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.StandardInput.Close();
        return game;
    }

    /// <summary>Runs a command-line verb to its end and returns its standard output; fails the test on a non-zero exit.</summary>
    public static string RunVerb(string dataDirectory, params string[] args)
    {
        using var game = Start(null, dataDirectory, args);
        var code = game.WaitForExit(ExitTimeout);
        if (code != 0) Assert.Fail($"vinto {string.Join(' ', args)} ended with {code}:\n{game.Output}");
        return game.Output;
    }

    public string Output
    {
        get
        {
            lock (_output) return _output.ToString();
        }
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Waits for the end and returns the exit code; fails the test when it does not end in time.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout)) Assert.Fail($"the program did not end within {timeout.TotalSeconds} s\n{Describe()}");
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Waits until the condition holds, failing the test with the reason and the program's output otherwise.</summary>
    public void WaitUntil(Func<bool> condition, TimeSpan timeout, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (_process.HasExited) Assert.Fail($"the program ended (exit code {_process.ExitCode}) while waiting for {what}\n{Describe()}");
            if (clock.Elapsed > timeout) Assert.Fail($"{what} did not happen within {timeout.TotalSeconds} s\n{Describe()}");
            Thread.Sleep(100);
        }
    }

    public string LogText() => File.Exists(LogFile) ? ReadShared(LogFile) : "";

    /// <summary>What a failure message needs: the exit state, the terminal output and the end of the log.</summary>
    public string Describe()
    {
        var state = _process.HasExited ? $"exit code {_process.ExitCode}" : "still running";
        var log = LogText().Split('\n').Where(line => !line.Contains(" raylib: ", StringComparison.Ordinal)).TakeLast(25);
        return $"program: {state}\noutput:\n{Output}\nlog {LogFile}:\n{string.Join('\n', log)}";
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit(TimeSpan.FromSeconds(10));
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _process.Dispose();
    }

    private void Collect(string? line)
    {
        if (line is null) return;
        lock (_output) _output.AppendLine(line);
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
