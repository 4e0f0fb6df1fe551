using System.Globalization;

namespace Vinto.Engine.Raylib;

/// <summary>
/// One line per frame (Unix time in ms once it ran or was presented, frame number, "drawn" or "looked", the Unix time
/// in ms at which it began, why it ran),
/// kept in memory and written when the loop ends: what bench/process.sh reads for the frames drawn while idle and
/// for the input-to-frame latency.
/// </summary>
internal sealed class FrameTrace(string path, Log log)
{
    private readonly List<string> _lines = [];

    public static long Now => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    public void Ran(long frame, bool drawn, long began, string reason) =>
        _lines.Add(string.Create(CultureInfo.InvariantCulture, $"{Now} {frame} {(drawn ? "drawn" : "looked")} {began} {reason}"));

    public void Write()
    {
        try
        {
            File.WriteAllLines(path, _lines);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Frame trace not written to {path}: {e.Message}");
        }
    }
}
