/*
 * Holds the normal catalogue as a fixed table and turns it into playable level objects on request.
 * The constructor leaves the list empty; LoadLevels must run before the list or its count
 * describes the catalogue. A row's place in the table decides its level number and so its prize:
 * the sixth row (6, 1, 5, [10]) becomes level 6 with 60 coins, and inserting a row renumbers all
 * rows after it.
 */
namespace Vinto.Modes.Levels;

/// <summary>The normal level catalogue.</summary>
public sealed class ALMLevelSetUp
{
    /// <summary>Targets of stages 1, 2 and 3 and the locked positions of levels 1 to 50, in level order.</summary>
    public static readonly IReadOnlyList<ALMLevelRow> Rows =
    [
        new ALMLevelRow(3, 1, 2, []),
        new ALMLevelRow(4, 2, 3, []),
        new ALMLevelRow(5, 2, 4, []),
        new ALMLevelRow(5, 1, 5, []),
        new ALMLevelRow(6, 2, 4, []),
        new ALMLevelRow(6, 1, 5, [10]),
        new ALMLevelRow(7, 2, 5, []),
        new ALMLevelRow(7, 1, 6, [8]),
        new ALMLevelRow(9, 3, 6, []),
        new ALMLevelRow(9, 4, 8, [12]),
        new ALMLevelRow(10, 5, 8, []),
        new ALMLevelRow(11, 5, 8, [6]),
        new ALMLevelRow(12, 6, 10, []),
        new ALMLevelRow(13, 6, 10, [4]),
        new ALMLevelRow(14, 7, 10, []),
        new ALMLevelRow(15, 7, 12, [1, 16]),
        new ALMLevelRow(16, 8, 12, []),
        new ALMLevelRow(17, 8, 12, [4, 13]),
        new ALMLevelRow(18, 9, 14, []),
        new ALMLevelRow(19, 9, 14, [2, 14]),
        new ALMLevelRow(20, 10, 14, []),
        new ALMLevelRow(21, 10, 16, [3, 15]),
        new ALMLevelRow(22, 11, 16, []),
        new ALMLevelRow(23, 11, 16, [5, 0]),
        new ALMLevelRow(24, 12, 18, []),
        new ALMLevelRow(25, 12, 18, [8, 12]),
        new ALMLevelRow(26, 13, 18, []),
        new ALMLevelRow(27, 13, 20, [10, 7]),
        new ALMLevelRow(28, 14, 20, []),
        new ALMLevelRow(29, 14, 20, [1, 4, 13]),
        new ALMLevelRow(30, 15, 22, []),
        new ALMLevelRow(31, 15, 22, [4, 13]),
        new ALMLevelRow(32, 16, 22, []),
        new ALMLevelRow(33, 16, 24, [9, 2, 15]),
        new ALMLevelRow(34, 17, 24, []),
        new ALMLevelRow(35, 17, 24, [1, 16]),
        new ALMLevelRow(36, 18, 26, []),
        new ALMLevelRow(37, 18, 26, [2, 14, 16]),
        new ALMLevelRow(38, 19, 26, []),
        new ALMLevelRow(39, 19, 28, [5, 4]),
        new ALMLevelRow(40, 20, 28, []),
        new ALMLevelRow(41, 20, 28, [1, 9, 11]),
        new ALMLevelRow(42, 21, 30, []),
        new ALMLevelRow(43, 21, 30, [15, 16]),
        new ALMLevelRow(44, 22, 30, []),
        new ALMLevelRow(45, 22, 32, [8, 12, 16]),
        new ALMLevelRow(46, 23, 32, []),
        new ALMLevelRow(47, 23, 32, [5, 9]),
        new ALMLevelRow(48, 24, 34, []),
        new ALMLevelRow(49, 24, 34, [5, 8, 15]),
    ];

    /// <summary>
    /// Filled from Rows by LoadLevels. The conversion makes new targets and copies the locked
    /// positions, so changing a level here leaves the static table as it was.
    /// </summary>
    public List<ALMLevel> almLevels;

    /// <summary>
    /// Starts with an empty list rather than null, because LoadLevels appends to it.
    /// </summary>
    public ALMLevelSetUp() => almLevels = [];

    /// <summary>Appends the 50 levels without clearing, so a holder is loaded once per scene start.</summary>
    public void LoadLevels() => ALMLevelRow.AppendAll(almLevels, Rows);

    /// <summary>
    /// Hands out the list itself, not a copy, so what a caller adds or removes also changes the
    /// count below.
    /// </summary>
    public List<ALMLevel> getALMLevels() => almLevels;

    /// <summary>
    /// Gives 0 before LoadLevels and 50 after one call; the 1 is returned only if the public field
    /// was set to null.
    /// </summary>
    public int GetALMLevelsCount() => almLevels?.Count ?? 1;
}
