/*
 * Converts a loosely typed value on each read by switching on its runtime type; numeric and
 * boolean reads fall back to 0 or false instead of throwing.
 */
using System.Globalization;

namespace Vinto.Services.Analytics;

/// <summary>One remote-configuration value, readable as any of the key types.</summary>
public readonly record struct RemoteConfigValue(object? Value, ValueSource Source)
{
    /// <summary>
    /// The cast cuts toward zero, so 2.9 gives 2; NaN, infinities and text such as "2.5" give 0.
    /// </summary>
    public long LongValue => Value switch
    {
        long l => l,
        int i => i,
        double d when double.IsFinite(d) => (long)d,
        bool b => b ? 1 : 0,
        string s when long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => 0,
    };

    public double DoubleValue => Value switch
    {
        double d => d,
        long l => l,
        int i => i,
        bool b => b ? 1 : 0,
        string s when double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => 0,
    };

    /// <summary>
    /// Text must match exactly, so "True" gives false, as does any double, even 1.0.
    /// </summary>
    public bool BooleanValue => Value switch
    {
        bool b => b,
        long l => l != 0,
        int i => i != 0,
        string s => s is "true" or "1",
        _ => false,
    };

    /// <summary>
    /// Without the bool arm, true would become "True", which BooleanValue does not accept as text.
    /// </summary>
    public string StringValue => Value switch
    {
        null => "",
        string s => s,
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => Value.ToString() ?? "",
    };
}
