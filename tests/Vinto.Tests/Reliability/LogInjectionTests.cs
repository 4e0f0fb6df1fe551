/*
 * Checks LogText on hostile text: Escape must turn line breaks and control characters into visible
 * escapes, while Record keeps its line breaks but indents what follows them.
 */
using Vinto.Engine;

namespace Vinto.Tests.Reliability;

/// <summary>Outside text in a log line can neither start a line of its own nor send escape codes to the terminal.</summary>
public sealed class LogInjectionTests
{
    [Theory]
    [InlineData("Anna", "Anna")]
    [InlineData("Anna\n2026-01-01 00:00:00.000 ERROR forged", "Anna\\n2026-01-01 00:00:00.000 ERROR forged")]
    [InlineData("\u001b[31mred\u001b[0m", "\\e[31mred\\e[0m")]
    [InlineData("a\rb\tc\u0007d\u2028e\u0085f", "a\\rb\\tc\\u0007d\\u2028e\\u0085f")]
    public void A_value_is_kept_on_one_line_with_its_control_characters_escaped(string value, string logged) =>
        Assert.Equal(logged, LogText.Escape(value));

    [Fact]
    public void A_multi_line_record_keeps_its_lines_indented_and_escapes_the_rest()
    {
        // The forged line starts at the margin, so its indent can only come from Record.
        var record = LogText.Record("Exception: boom\n   at Game.Run()\n2026-01-01 00:00:00.000 ERROR forged\u001b[2J");

        var lines = record.Split('\n');
        Assert.Equal("Exception: boom", lines[0]);
        Assert.All(lines.Skip(1), line => Assert.StartsWith("    ", line));
        Assert.DoesNotContain('\u001b', record);
        // Text that needs no change comes back as the same instance, not as an equal copy.
        Assert.Same("plain", LogText.Record("plain"));
    }
}
