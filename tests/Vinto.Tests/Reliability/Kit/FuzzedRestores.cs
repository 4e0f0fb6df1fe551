using Vinto.Balancing;
using Vinto.Modes;
using Vinto.Modes.Classic;
using Vinto.Saves;

namespace Vinto.Reliability;

/// <summary>
/// The rest of the loading path for damaged files that still decode: the start sequence of the Classic scene reads
/// each such record from the file and puts it onto the board; then the bot plays one tile. Any exception the game
/// or the engine logs on the way is a problem.
/// </summary>
public static class FuzzedRestores
{
    /// <summary>The Classic records the reader accepts from the fuzzer's damaged files, with the input's number.</summary>
    public static IEnumerable<(long Index, Save Record)> Accepted(int seed)
    {
        var fuzzer = new SaveFuzzer(seed);
        for (long i = 0; ; i++)
        {
            var input = fuzzer.Next();
            if (input.Schema != SaveSchemas.Save) continue;
            Save record;
            try
            {
                record = SavedGameReader.Decode<Save>(input.Bytes, out _);
            }
            catch (SavedGameFormatException)
            {
                continue;
            }
            yield return (i, record);
        }
    }

    /// <summary>Restores each record in the game and plays a tile after it; returns the problems, one line each.</summary>
    public static List<string> Run(HeadlessGame game, IEnumerable<(long Index, Save Record)> records)
    {
        var problems = new List<string>();
        foreach (var (index, record) in records)
        {
            SavedGameFiles.Write(game.SavePath, record, SaveFuzzer.LibraryName);
            var before = game.Problems.Count;
            game.Reload();
            game.Headless.Step(30);
            if (game.Gm.PanelView.gameOverPanel?.ActiveInHierarchy != true && game.Gm.AreThereAnyEmptyTiles())
            {
                var (row, col) = new ClassicBot(game, new Random((int)index)).ChooseSlot(game.Gm);
                game.DragNextTileTo(row, col);
            }
            foreach (var line in game.Problems.Skip(before).Where(l => l.Contains("Exception", StringComparison.Ordinal)))
                problems.Add($"input {index} ({record.ToString().Replace('\n', ' ')}): {line}");
        }
        return problems;
    }
}
