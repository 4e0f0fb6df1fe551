namespace Vinto.Engine;

/// <summary>
/// Watches a log for error lines, caught exceptions included, that nobody declared expected. The headless host checks
/// it after every frame when strict, so a test fails on the first frame after an error it did not ask for.
/// </summary>
public sealed class StrictErrors
{
    /// <summary>Enough to say what went wrong; a long lenient run does not keep every line.</summary>
    private const int KeptLines = 100;
    private readonly List<string> _expected = [];
    private readonly List<string> _unexpected = [];

    public StrictErrors(Log log) => log.AddSink(Observe);

    /// <summary>Declares error lines that contain the fragment expected; they no longer fail the run.</summary>
    public void Expect(string fragment)
    {
        lock (_unexpected)
        {
            _expected.Add(fragment);
            _unexpected.RemoveAll(line => line.Contains(fragment, StringComparison.Ordinal));
        }
    }

    /// <summary>The unexpected error lines so far, oldest first.</summary>
    public IReadOnlyList<string> Unexpected
    {
        get
        {
            lock (_unexpected) return [.. _unexpected];
        }
    }

    /// <summary>Throws when an unexpected error line was written, and forgets the lines it reported.</summary>
    public void ThrowIfAny()
    {
        string[] lines;
        lock (_unexpected)
        {
            if (_unexpected.Count == 0) return;
            lines = [.. _unexpected];
            _unexpected.Clear();
        }
        throw new UnexpectedErrorException(lines);
    }

    private void Observe(LogLevel level, string line)
    {
        if (level != LogLevel.Error) return;
        lock (_unexpected)
            if (_unexpected.Count < KeptLines && !_expected.Any(fragment => line.Contains(fragment, StringComparison.Ordinal)))
                _unexpected.Add(line);
    }
}

/// <summary>An error was logged that the run did not declare expected.</summary>
public sealed class UnexpectedErrorException(IReadOnlyList<string> lines)
    : Exception($"{lines.Count} unexpected error line(s) in the log:\n" + string.Join("\n", lines))
{
    public IReadOnlyList<string> Lines { get; } = lines;
}
