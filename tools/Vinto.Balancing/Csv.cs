/*
 * Builds a comma-separated table in memory, header first, then one line per Row call, until Write
 * puts the whole text into a file.
 */
using System.Globalization;
using System.Text;

namespace Vinto.Balancing;

/// <summary>Comma-separated tables with a header line; numbers in the invariant culture.</summary>
public sealed class Csv(params string[] header)
{
    private readonly StringBuilder _text = new(string.Join(",", header) + "\n");
    private readonly int _columns = header.Length;

    public Csv Row(params object[] cells)
    {
        // Checked before anything is appended, so a rejected row leaves the text unchanged.
        if (cells.Length != _columns) throw new ArgumentException($"a row of {cells.Length} cells in a table of {_columns} columns", nameof(cells));
        _text.AppendJoin(",", cells.Select(Format)).Append('\n');
        return this;
    }

    public override string ToString() => _text.ToString();

    public void Write(string path) => Vinto.Engine.AtomicFile.WriteAllText(path, ToString());

    /// <summary>
    /// The double arm must precede IFormattable, which would also match: 2.34567 becomes 2.346, and
    /// 2.0 becomes 2.
    /// </summary>
    private static string Format(object cell) => cell switch
    {
        double d => d.ToString("0.###", CultureInfo.InvariantCulture),
        bool b => b ? "1" : "0",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => cell.ToString() ?? "",
    };
}
