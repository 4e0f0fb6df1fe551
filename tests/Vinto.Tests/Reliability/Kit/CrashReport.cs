using System.Globalization;
using System.Text;

namespace Vinto.Reliability;

/// <summary>The figures of the crash loop: kills, what the file held after each, and what the kills left behind.</summary>
public sealed class CrashReport
{
    private readonly List<string> _failures = [];

    public int Kills { get; set; }
    /// <summary>Records the killed savers reported as written, all kills together.</summary>
    public long Writes { get; set; }
    /// <summary>After the kill the file held the last record the saver reported.</summary>
    public int OldRecord { get; set; }
    /// <summary>After the kill the file held the record that was being written (renamed, not yet reported).</summary>
    public int NewRecord { get; set; }
    /// <summary>Temporary files of killed writes left in the folder at the end.</summary>
    public int LeftoverTemporaryFiles { get; set; }
    public TimeSpan Duration { get; set; }
    public IReadOnlyList<string> Failures => _failures;

    public void Fail(string failure) => _failures.Add(failure);

    public string Summary()
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.AppendLine(c, $"kills {Kills}, records written {Writes}, duration {Duration.TotalSeconds:0.0} s");
        text.AppendLine(c, $"after a kill the file held: the last reported record {OldRecord}, the one being written {NewRecord}, anything else {_failures.Count}");
        text.AppendLine(c, $"temporary files left by killed writes {LeftoverTemporaryFiles} (never read as the save)");
        foreach (var failure in _failures.Take(20)) text.AppendLine("  " + failure);
        return text.ToString();
    }
}
