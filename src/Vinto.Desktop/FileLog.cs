using System.Globalization;
using System.Text;
using Vinto.Engine;

namespace Vinto.Desktop;

/// <summary>
/// The log file: lines are appended with a time and a level, and the file rolls over to "NAME.1" past
/// <see cref="RollBytes"/>, so at most two files are kept. Warnings and errors also go to the error stream.
/// When the file cannot be written (a full disk, a read-only folder) the game goes on with the error stream only.
/// </summary>
internal sealed class FileLog : IDisposable
{
    public const long RollBytes = 1024 * 1024;
    private readonly Lock _gate = new();
    private readonly TextWriter _console;
    private StreamWriter? _writer;
    private long _length;

    private FileLog(string path, TextWriter console)
    {
        FilePath = path;
        _console = console;
    }

    public string FilePath { get; }

    public static FileLog Open(string path, TextWriter console)
    {
        var log = new FileLog(path, console);
        lock (log._gate)
        {
            if (FileKinds.Of(path) == FileKind.Regular && new FileInfo(path).Length > RollBytes) log.Roll();
            log.OpenWriter();
        }
        return log;
    }

    public void Write(LogLevel level, string message) => Write(level, message, echo: level >= LogLevel.Warning);

    /// <summary>Writes the line to the file, and to the error stream when asked.</summary>
    public void Write(LogLevel level, string message, bool echo)
    {
        message = LogText.Record(message);
        var line = Line(level, message, DateTime.Now);
        lock (_gate)
        {
            if (_writer is not null)
            {
                try
                {
                    if (_length > RollBytes)
                    {
                        Roll();
                        OpenWriter();
                    }
                    _writer?.WriteLine(line);
                    _length += Encoding.UTF8.GetByteCount(line) + 1;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
                {
                    Disable($"the log file {FilePath} cannot be written any more ({e.Message}); logging to the terminal only");
                }
            }
        }
        if (echo)
            _console.WriteLine($"vinto: {Label(level).ToLowerInvariant()}: {message}");
    }

    /// <summary>A line as the file holds it; the time is Gregorian and in ASCII digits whatever the culture.</summary>
    internal static string Line(LogLevel level, string record, DateTime time) =>
        $"{time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {Label(level)} {record}";

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }

    private void OpenWriter()
    {
        try
        {
            if (FileKinds.Of(FilePath) is FileKind.Special or FileKind.Directory)
                _console.WriteLine($"vinto: warning: the log file {FilePath} is not a regular file; it was moved to {AtomicFile.MoveAside(FilePath)}");
            var stream = AppendFile.Open(FilePath);
            _writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            _length = stream.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Disable($"the log file {FilePath} cannot be opened ({e.Message}); logging to the terminal only");
        }
    }

    private void Roll()
    {
        _writer?.Dispose();
        _writer = null;
        try
        {
            File.Move(FilePath, FilePath + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The old file stays; appending to it is better than losing the lines.
            _console.WriteLine($"vinto: warning: the log file {FilePath} could not be rolled over ({e.Message})");
        }
    }

    private void Disable(string reason)
    {
        _writer?.Dispose();
        _writer = null;
        _console.WriteLine($"vinto: warning: {reason}");
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARNING",
        LogLevel.Error => "ERROR",
        LogLevel.Debug => "DEBUG",
        _ => "INFO",
    };
}
