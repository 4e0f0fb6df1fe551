/*
 * Turns a catalogue into readable log lines. Lines builds the whole list without logging, and
 * Write sends that list to the log at info level, in catalogue order.
 */
using System.Globalization;

namespace Vinto.Modes.Levels;

/// <summary>The diagnostic listing of a catalogue, one log line per target, locked position and prize.</summary>
public static class ALMLevelLog
{
    public const string Header = "--------------------------------------------- INFO ABOUT LEVELS ----------------------------------: ";
    public const string NoLevels = "------------- Message from ALMController.ListLevelInfo ------ here is no almLevel so no info about that";

    public static IReadOnlyList<string> Lines(IReadOnlyList<ALMLevel>? levels)
    {
        // A null and an empty catalogue give the same single line, without the header, so the
        // result is never empty.
        if (levels is null || levels.Count == 0) return [NoLevels];
        var lines = new List<string> { Header };
        foreach (var level in levels)
        {
            var no = level.levelNo.ToString(CultureInfo.InvariantCulture);
            for (var i = 0; i < level.targetNums.Length; i++)
            {
                var target = level.targetNums[i];
                lines.Add($"-----LEVEL {no}----- Target Number {i + 1} is :::: {target.targetNum}   and targetNum Status is : {(target.targetStatus ? "True" : "False")}");
            }
            // A 0 in the locked positions is a filler and gets no line: the entries [5, 0] give
            // one line, for position 5.
            foreach (var entry in level.lockedTiles.Where(entry => entry != 0))
                lines.Add($"-----LEVEL {no}-----Here is a locked tile in {entry}.th tile.....");
            foreach (var prize in level.prizes)
                lines.Add($"-----LEVEL {no}----- Here is a Prize for you -----{prize.amount} .th times {prize.type.ToUpperInvariant()}");
        }
        return lines;
    }

    /// <summary>
    /// A null catalogue is accepted here too, since Lines turns it into the no-levels message.
    /// </summary>
    public static void Write(Vinto.Engine.Log log, IReadOnlyList<ALMLevel>? levels)
    {
        foreach (var line in Lines(levels)) log.Info(line);
    }
}
