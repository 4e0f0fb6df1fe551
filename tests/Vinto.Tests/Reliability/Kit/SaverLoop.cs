using System.Globalization;
using Vinto.Modes.Classic;
using Vinto.Saves;

namespace Vinto.Reliability;

/// <summary>
/// The child side of the crash test: saves Classic record after Classic record with the game's own
/// <see cref="SavedGameFiles.Write{T}"/>, and prints the number of each record once its write has returned, until
/// the process is killed. Every member of record n is made from n, so a file that mixes two records shows.
/// </summary>
public static class SaverLoop
{
    public const string FileVariable = "VINTO_SAVER_FILE";
    public const string StartVariable = "VINTO_SAVER_START";

    public static void Run(string path, long start, TextWriter output)
    {
        for (var n = start; ; n++)
        {
            SavedGameFiles.Write(path, RecordFor(n), SaveFuzzer.LibraryName);
            output.WriteLine(n.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }

    public static Save RecordFor(long n)
    {
        var seed = (int)(n % 1_000_000_007);
        var places = new int[4, 4];
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 4; col++)
                places[row, col] = (seed + 5 * row + col) % 23;
        return new Save
        {
            IsRemoveFiveTilesBoosterUsed = seed % 2 == 1,
            TilePlaces = places,
            Score = seed,
            CurrentLevel = seed % 997 + 1,
            LevelSliderValue = seed % 13,
            NextTileNumber = seed % 11 + 1,
            OtherNextTileNumber = seed % 7 + 1,
            TrashCoinCount = 100 + seed % 50 * 10,
            TargetSlotRow = seed % 5 - 1,
            TargetSlotCol = seed % 3,
            Booster0LastUsedLevel = seed % 31,
            Booster1LastUsedLevel = seed % 37,
            Booster2LastUsedLevel = seed % 41,
        };
    }

    /// <summary>The n whose record this is, or null when no record of the loop is exactly this one.</summary>
    public static long? NumberOf(Save save)
    {
        long n = save.Score;
        var expected = SavedGameWriter.Encode(RecordFor(n), SaveFuzzer.LibraryName);
        var actual = SavedGameWriter.Encode(save, SaveFuzzer.LibraryName);
        return expected.AsSpan().SequenceEqual(actual) ? n : null;
    }
}
