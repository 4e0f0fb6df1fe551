/*
 * Checks the two level catalogues, normal and easy, against a text table, and then the helpers
 * that read them. The table test parses a row into its normal and easy halves and hands each to
 * Check, which compares targets, locked positions and prize with the loaded level. The other tests
 * cover repeated loading, the choice of the easy catalogue, the change from position to row and
 * column, missing levels and the log listing. Catalogues are filled by LoadLevels, which has to be
 * called before the levels are read.
 */
using Vinto.Engine;
using Vinto.Modes.Levels;

namespace Vinto.Tests.Levels;

public class CatalogueTests
{
    /// <summary>Level: normal targets / normal locked positions | easy targets / easy locked positions ("-" for none).</summary>
    private static readonly string[] Table =
    [
        "1: 3 1 2 / - | 3 1 2 / -",
        "2: 4 2 3 / - | 4 2 3 / -",
        "3: 5 2 4 / - | 5 2 4 / -",
        "4: 5 1 5 / - | 5 1 5 / 1",
        "5: 6 2 4 / - | 6 2 4 / -",
        "6: 6 1 5 / 10 | 6 1 4 / -",
        "7: 7 2 5 / - | 7 2 5 / -",
        "8: 7 1 6 / 8 | 7 1 6 / 16",
        "9: 9 3 6 / - | 8 2 6 / -",
        "10: 9 4 8 / 12 | 8 2 7 / -",
        "11: 10 5 8 / - | 9 3 7 / -",
        "12: 11 5 8 / 6 | 9 3 7 / 4",
        "13: 12 6 10 / - | 10 4 8 / -",
        "14: 13 6 10 / 4 | 10 5 8 / -",
        "15: 14 7 10 / - | 11 6 9 / -",
        "16: 15 7 12 / 1 16 | 11 7 9 / 13",
        "17: 16 8 12 / - | 12 8 10 / -",
        "18: 17 8 12 / 4 13 | 12 9 10 / -",
        "19: 18 9 14 / - | 13 9 11 / -",
        "20: 19 9 14 / 2 14 | 13 9 11 / 1",
        "21: 20 10 14 / - | 14 10 12 / -",
        "22: 21 10 16 / 3 15 | 15 10 12 / -",
        "23: 22 11 16 / - | 16 10 13 / -",
        "24: 23 11 16 / 5 0 | 17 11 13 / 16",
        "25: 24 12 18 / - | 18 11 14 / -",
        "26: 25 12 18 / 8 12 | 19 11 14 / -",
        "27: 26 13 18 / - | 20 12 15 / -",
        "28: 27 13 20 / 10 7 | 21 12 15 / 14",
        "29: 28 14 20 / - | 22 12 16 / -",
        "30: 29 14 20 / 1 4 13 | 23 13 16 / -",
        "31: 30 15 22 / - | 24 13 17 / -",
        "32: 31 15 22 / 4 13 | 25 13 17 / 13",
        "33: 32 16 22 / - | 26 14 18 / -",
        "34: 33 16 24 / 9 2 15 | 27 14 18 / -",
        "35: 34 17 24 / - | 28 14 18 / -",
        "36: 35 17 24 / 1 16 | 29 15 19 / 1 16",
        "37: 36 18 26 / - | 30 15 20 / -",
        "38: 37 18 26 / 2 14 16 | 31 15 20 / -",
        "39: 38 19 26 / - | 32 16 21 / -",
        "40: 39 19 28 / 5 4 | 33 16 21 / 4 13",
        "41: 40 20 28 / - | 34 18 22 / -",
        "42: 41 20 28 / 1 9 11 | 35 18 22 / -",
        "43: 42 21 30 / - | 36 20 23 / -",
        "44: 43 21 30 / 15 16 | 37 20 23 / 1 4 16",
        "45: 44 22 30 / - | 38 22 24 / -",
        "46: 45 22 32 / 8 12 16 | 39 22 24 / -",
        "47: 46 23 32 / - | 40 24 26 / -",
        "48: 47 23 32 / 5 9 | 41 24 28 / 6 11 4",
        "49: 48 24 34 / - | 42 26 30 / -",
        "50: 49 24 34 / 5 8 15 | 43 26 32 / 5 8 10",    ];

    [Fact]
    public void Both_catalogues_hold_the_fifty_levels_of_the_table()
    {
        var normal = new ALMLevelSetUp();
        var easy = new ALMLevelSetUpEasyMode();
        normal.LoadLevels();
        easy.LoadLevels();
        Assert.Equal(50, normal.GetALMLevelsCount());
        Assert.Equal(50, easy.GetALMLevelsCount());
        for (var i = 0; i < Table.Length; i++)
        {
            // The slice starts two characters after the colon's index, past the colon and the
            // space. Row "6: 6 1 5 / 10 | 6 1 4 / -" becomes "6 1 5 / 10 | 6 1 4 / -", whose first
            // half is the normal level and whose second is the easy one.
            var (level, rest) = (i + 1, Table[i][(Table[i].IndexOf(':') + 2)..]);
            // The row's own number must match its place, so a row that was moved or left out is
            // noticed here.
            Assert.StartsWith($"{level}:", Table[i]);
            var halves = rest.Split(" | ");
            Check(normal.getALMLevels()[i], level, halves[0], "normal");
            Check(easy.getALMLevels()[i], level, halves[1], "easy");
        }
    }

    /// <summary>
    /// Takes one half of a table row. The catalogue name and level go into the messages, as one
    /// loop checks a hundred levels.
    /// </summary>
    private static void Check(ALMLevel actual, int level, string expected, string catalogue)
    {
        var parts = expected.Split(" / ");
        var where = $"{catalogue} level {level}";
        Assert.True(level == actual.LevelNo, where);
        Assert.Equal(Numbers(parts[0]), actual.TargetNums.Select(t => t.TargetNum).ToArray());
        Assert.All(actual.TargetNums, t => Assert.False(t.TargetStatus, where));
        // The second stage merges downwards, so its target must lie below the first: 3 1 2 passes
        // because 1 is less than 3.
        Assert.True(actual.TargetNums[1].TargetNum < actual.TargetNums[0].TargetNum, where);
        // The order counts as well as the values, so "9 2 15" does not equal the same positions
        // sorted.
        Assert.Equal(Numbers(parts[1]), actual.LockedTiles);
        var prize = Assert.Single(actual.Prizes);
        // The prize grows by ten coins a level: level 1 gives 10 and level 24 gives 240.
        Assert.Equal(("Coin", 10 * level), (prize.Type, prize.Amount));
    }

    /// <summary>
    /// A lone dash becomes an empty array, which is what a level without locked slots holds.
    /// </summary>
    private static int[] Numbers(string text) =>
        text == "-" ? [] : [.. text.Split(' ').Select(n => int.Parse(n, System.Globalization.CultureInfo.InvariantCulture))];

    [Fact]
    public void Loading_appends_without_clearing()
    {
        var holder = new ALMLevelSetUp();
        holder.LoadLevels();
        holder.LoadLevels();
        Assert.Equal(100, holder.GetALMLevelsCount());
        // Index 50 is the first entry of the second load, so it is level 1 again. A caller that
        // wants fifty levels must load a holder once.
        Assert.Equal(1, holder.getALMLevels()[50].LevelNo);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("false", false)]
    [InlineData("True", false)]
    [InlineData("", false)]
    [InlineData("true", true)]
    public void Only_the_exact_text_true_selects_the_easy_catalogue(string? stored, bool easy)
    {
        var prefs = new PreferenceStore(null);
        // For null nothing is stored, so that case tests a missing key, while the empty text tests
        // a stored value.
        if (stored is not null) prefs.SetString("isALMEasyModeUser", stored);
        Assert.Equal(easy, ALMCatalogue.IsEasyModeUser(prefs));
    }

    /// <summary>
    /// Positions count from 1 across rows of four: the row is (position - 1) / 4 and the column is
    /// the remainder. Position 10 gives 9, thus row 2, column 1. Values outside 1 to 16 give row 0,
    /// column 0 and do not throw.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(4, 0, 3)]
    [InlineData(5, 1, 0)]
    [InlineData(10, 2, 1)]
    [InlineData(16, 3, 3)]
    [InlineData(0, 0, 0)]
    [InlineData(17, 0, 0)]
    [InlineData(-1, 0, 0)]
    public void Locked_positions_count_row_by_row_and_anything_else_is_the_first_slot(int position, int row, int col) =>
        Assert.Equal([row, col], ALMCatalogue.GetLockedTilePosition(position));

    [Fact]
    public void A_level_beyond_the_catalogue_is_empty()
    {
        var holder = new ALMLevelSetUp();
        holder.LoadLevels();
        // A missing level comes back as an object with number 0 and empty arrays, so callers can
        // loop over it without a null check.
        var missing = ALMCatalogue.GetLevel(holder.getALMLevels(), 51);
        Assert.Equal((0, 0, 0, 0), (missing.LevelNo, missing.TargetNums.Length, missing.LockedTiles.Length, missing.Prizes.Length));
        Assert.Empty(ALMCatalogue.GetLockedTiles(holder.getALMLevels(), 51));
        // The 0 in level 24's list is handed on as it is; GetLockedTiles does not filter it.
        Assert.Equal([5, 0], ALMCatalogue.GetLockedTiles(holder.getALMLevels(), 24));
    }

    [Fact]
    public void The_level_text_and_the_log_listing()
    {
        var holder = new ALMLevelSetUp();
        holder.LoadLevels();
        Assert.Equal(
            "Level No: 1 ||| Info About Target Nums: My Target Num is: 3 --- And its status is: False ||| My Target Num is: 1 --- And its status is: False ||| My Target Num is: 2 --- And its status is: False ||| ",
            holder.getALMLevels()[0].ToString());

        var lines = ALMLevelLog.Lines(holder.getALMLevels());
        Assert.Equal(ALMLevelLog.Header, lines[0]);
        // One header, then four lines a level for its three targets and its prize, plus one for
        // each locked position other than 0. Level 24, with positions 5 and 0, therefore has five
        // lines.
        Assert.Equal(1 + 50 * 4 + holder.getALMLevels().Sum(l => l.LockedTiles.Count(p => p != 0)), lines.Count);
        var level24 = lines.Where(l => l.StartsWith("-----LEVEL 24-----", StringComparison.Ordinal)).ToList();
        Assert.Equal("-----LEVEL 24----- Target Number 1 is :::: 23   and targetNum Status is : False", level24[0]);
        Assert.Equal(["-----LEVEL 24-----Here is a locked tile in 5.th tile....."], level24.Where(l => l.Contains("locked", StringComparison.Ordinal)));
        Assert.Equal("-----LEVEL 24----- Here is a Prize for you -----240 .th times COIN", level24[^1]);
        // An empty list gives a single message and no header.
        Assert.Equal([ALMLevelLog.NoLevels], ALMLevelLog.Lines([]));
    }
}
