using System.Text;
using Vinto.Engine;

namespace Vinto.Services.Analytics;

/// <summary>
/// Appends lines to the event log. Past the size limit the file is renamed to "NAME.1" (replacing the older one),
/// so at most two files are kept. Writing never throws; a failure is logged once until a write succeeds again.
/// Used on the frame thread only.
/// </summary>
public sealed class EventLogFile
{
    private const long MinimumMaxBytes = 1024;
    private readonly DeferredLog _log;
    private long _length = -1;
    private bool _failing;

    public EventLogFile(string path, long maxBytes, DeferredLog log)
    {
        FilePath = path;
        MaxBytes = Math.Max(MinimumMaxBytes, maxBytes);
        _log = log;
    }

    public string FilePath { get; }
    public string OldFilePath => FilePath + ".1";
    public long MaxBytes { get; }

    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            if (_length < 0) _length = OpenLength();
            if (_length > 0 && _length + bytes.Length > MaxBytes) Rotate();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            using (var stream = AppendFile.Open(FilePath))
                stream.Write(bytes);
            _length += bytes.Length;
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _length = -1;
            if (_failing) return;
            _failing = true;
            _log.Error($"Event log {FilePath} could not be written ({e.Message}); events go unrecorded until it can be");
        }
    }

    /// <summary>The length of the file; a FIFO or a device in its place is moved aside first, so it cannot hang the game.</summary>
    private long OpenLength()
    {
        switch (FileKinds.Of(FilePath))
        {
            case FileKind.Regular:
                return new FileInfo(FilePath).Length;
            case FileKind.Missing:
                return 0;
            default:
                // A FIFO or a link is moved aside and a new file begins; a device stays, and the write then fails.
                var aside = AtomicFile.MoveAside(FilePath);
                if (FileKinds.Of(FilePath) == FileKind.Missing)
                    _log.Error($"Event log {FilePath} was not a regular file; it was kept as {aside} and a new one begins");
                return 0;
        }
    }

    private void Rotate()
    {
        File.Move(FilePath, OldFilePath, overwrite: true);
        _length = 0;
    }
}
