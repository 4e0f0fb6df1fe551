/*
 * Plays small Classic and level runs into a temporary folder and reads back what the reports
 * wrote. Options points the games' data below the same root as the output, so Dispose removes
 * both. WriteTo returns its paths in a fixed order, CSV files before charts, and the tests pick
 * files by that position. Rows and Number turn the CSV back into cells and values, and the seed
 * test compares whole reports as text.
 */
using System.Globalization;
using Vinto.Balancing;

namespace Vinto.Tests.Balancing;

/// <summary>Short balancing runs write well-formed CSV files and PNG charts, and a seed repeats a run.</summary>
public sealed class RunTests : IDisposable
{
    /// <summary>
    /// A PNG file starts with these eight bytes, so comparing them tells a chart from an empty or
    /// foreign file without decoding the picture.
    /// </summary>
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private readonly string _root = Path.Combine(Path.GetTempPath(), "vinto-run-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    private SimOptions Options(int games, int seed) => new() { Games = games, Seed = seed, TempRoot = Path.Combine(_root, "games") };

    /// <summary>The rows of a CSV file under its header, each with the header's number of cells.</summary>
    private static List<string[]> Rows(string path, string firstColumn)
    {
        // The split knows no quoting: a comma inside a cell would give its row more cells than the
        // header and fail the check below.
        var lines = File.ReadAllLines(path);
        var header = lines[0].Split(',');
        Assert.Equal(firstColumn, header[0]);
        var rows = lines.Skip(1).Select(l => l.Split(',')).ToList();
        Assert.All(rows, r => Assert.Equal(header.Length, r.Length));
        return rows;
    }

    /// <summary>
    /// The invariant culture reads the dot as the decimal point on a machine whose own locale uses
    /// a comma.
    /// </summary>
    private static double Number(string cell) => double.Parse(cell, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static void AssertPng(string path) =>
        Assert.Equal(PngSignature, File.ReadAllBytes(path).Take(PngSignature.Length));

    [Fact]
    public void Two_Classic_games_give_a_row_each_and_the_charts()
    {
        var report = ClassicRun.Play(Options(games: 2, seed: 7));
        var files = report.WriteTo(Path.Combine(_root, "out"));

        var rows = Rows(files[0], "game");
        Assert.Equal(["0", "1"], rows.Select(r => r[0]));
        // Game i runs on seed + i, so a run with seed 7 plays seeds 7 and 8.
        Assert.Equal(["7", "8"], rows.Select(r => r[1]));
        Assert.All(rows, r =>
        {
            Assert.Equal("1", r[3]);
            // Cells are addressed by position, so adding or moving a CSV column means changing
            // these indexes too.
            Assert.True(Number(r[4]) > 0 && Number(r[5]) >= 1 && Number(r[7]) >= 13, string.Join(",", r));
            Assert.True(Number(r[8]) >= Number(r[9]), "no game spends more than it earns from nothing");
        });
        foreach (var chart in files.Skip(1)) AssertPng(chart);
        Assert.Contains("finished 2 of 2", report.Table(), StringComparison.Ordinal);
    }

    [Fact]
    public void Two_attempts_at_levels_1_and_2_give_a_row_per_level_and_per_attempt()
    {
        var report = LevelRun.Play(Options(games: 2, seed: 1), easy: false, firstLevel: 1, lastLevel: 2);
        var files = report.WriteTo(Path.Combine(_root, "out"));

        // The order of the files is levels, attempts, then the two charts.
        var levels = Rows(files[0], "level");
        Assert.Equal(["1", "2"], levels.Select(r => r[0]));
        Assert.All(levels, r =>
        {
            Assert.Equal("normal", r[1]);
            Assert.Equal("2", r[3]);
            // Cell 5 is the share of attempts that were finished, so it must lie between 0 and 1;
            // the later check asks for exactly 1 on these two levels.
            Assert.InRange(Number(r[5]), 0, 1);
        });
        // The first levels are short: the bot finishes them, and more moves than stages.
        Assert.All(levels, r => Assert.True(Number(r[5]) == 1 && Number(r[6]) >= 3, string.Join(",", r)));
        // Two levels with two attempts each make four rows.
        Assert.Equal(4, Rows(files[1], "level").Count);
        AssertPng(files[2]);
        AssertPng(files[3]);
    }

    [Fact]
    public void The_same_seed_gives_the_same_report_and_another_seed_another()
    {
        var first = ClassicRun.Play(Options(games: 2, seed: 21) with { Strategy = BotStrategy.Named("neighbours") });
        // One thread instead of the default must change nothing: the report may not depend on the
        // order in which parallel games end.
        var again = ClassicRun.Play(Options(games: 2, seed: 21) with { Strategy = BotStrategy.Named("neighbours"), Threads = 1 });
        // With two games, seed 21 plays 21 and 22. Starting at 23 avoids sharing a game with that
        // run, which 22 would do.
        var other = ClassicRun.Play(Options(games: 2, seed: 23) with { Strategy = BotStrategy.Named("neighbours") });

        Assert.Equal(first.GamesCsv().ToString(), again.GamesCsv().ToString());
        Assert.Equal(first.Table(), again.Table());
        Assert.NotEqual(first.GamesCsv().ToString(), other.GamesCsv().ToString());
    }

    [Fact]
    public void The_games_leave_no_data_folder_behind()
    {
        var options = Options(games: 1, seed: 2);
        ClassicRun.Play(options);
        LevelRun.Play(options, easy: true, 1, 1);

        // The runs must remove their own folders but leave TempRoot itself, since listing a
        // missing directory throws.
        Assert.Empty(Directory.GetFileSystemEntries(options.TempRoot));
    }
}
