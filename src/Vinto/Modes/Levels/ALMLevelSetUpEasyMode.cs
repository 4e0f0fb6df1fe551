/*
 * Holds the easy catalogue and builds its level objects the same way as the normal one, through
 * ALMLevelRow.AppendAll. LoadLevels has to run first, as a new holder has no levels. Level numbers
 * follow row order and the prize grows with them, so the last row (43, 26, 32, [5, 8, 10]) becomes
 * level 50 with 500 coins, the same prize as level 50 of the normal table despite the lower first
 * target.
 */
namespace Vinto.Modes.Levels;

/// <summary>The easy level catalogue, played by the players whose experiment group is "true".</summary>
public sealed class ALMLevelSetUpEasyMode
{
    /// <summary>Targets of stages 1, 2 and 3 and the locked positions of levels 1 to 50, in level order.</summary>
    public static readonly IReadOnlyList<ALMLevelRow> Rows =
    [
        new ALMLevelRow(3, 1, 2, []),
        new ALMLevelRow(4, 2, 3, []),
        new ALMLevelRow(5, 2, 4, []),
        new ALMLevelRow(5, 1, 5, [1]),
        new ALMLevelRow(6, 2, 4, []),
        new ALMLevelRow(6, 1, 4, []),
        new ALMLevelRow(7, 2, 5, []),
        new ALMLevelRow(7, 1, 6, [16]),
        new ALMLevelRow(8, 2, 6, []),
        new ALMLevelRow(8, 2, 7, []),
        new ALMLevelRow(9, 3, 7, []),
        new ALMLevelRow(9, 3, 7, [4]),
        new ALMLevelRow(10, 4, 8, []),
        new ALMLevelRow(10, 5, 8, []),
        new ALMLevelRow(11, 6, 9, []),
        new ALMLevelRow(11, 7, 9, [13]),
        new ALMLevelRow(12, 8, 10, []),
        new ALMLevelRow(12, 9, 10, []),
        new ALMLevelRow(13, 9, 11, []),
        new ALMLevelRow(13, 9, 11, [1]),
        new ALMLevelRow(14, 10, 12, []),
        new ALMLevelRow(15, 10, 12, []),
        new ALMLevelRow(16, 10, 13, []),
        new ALMLevelRow(17, 11, 13, [16]),
        new ALMLevelRow(18, 11, 14, []),
        new ALMLevelRow(19, 11, 14, []),
        new ALMLevelRow(20, 12, 15, []),
        new ALMLevelRow(21, 12, 15, [14]),
        new ALMLevelRow(22, 12, 16, []),
        new ALMLevelRow(23, 13, 16, []),
        new ALMLevelRow(24, 13, 17, []),
        new ALMLevelRow(25, 13, 17, [13]),
        new ALMLevelRow(26, 14, 18, []),
        new ALMLevelRow(27, 14, 18, []),
        new ALMLevelRow(28, 14, 18, []),
        new ALMLevelRow(29, 15, 19, [1, 16]),
        new ALMLevelRow(30, 15, 20, []),
        new ALMLevelRow(31, 15, 20, []),
        new ALMLevelRow(32, 16, 21, []),
        new ALMLevelRow(33, 16, 21, [4, 13]),
        new ALMLevelRow(34, 18, 22, []),
        new ALMLevelRow(35, 18, 22, []),
        new ALMLevelRow(36, 20, 23, []),
        new ALMLevelRow(37, 20, 23, [1, 4, 16]),
        new ALMLevelRow(38, 22, 24, []),
        new ALMLevelRow(39, 22, 24, []),
        new ALMLevelRow(40, 24, 26, []),
        new ALMLevelRow(41, 24, 28, [6, 11, 4]),
        new ALMLevelRow(42, 26, 30, []),
        new ALMLevelRow(43, 26, 32, [5, 8, 10]),
    ];

    /// <summary>
    /// Belongs to this holder alone, while Rows is shared by all holders; marking a target as
    /// reached here does not touch the table.
    /// </summary>
    public List<ALMLevel> almLevels;

    /// <summary>
    /// The list must exist before LoadLevels, which adds to it and does not create it.
    /// </summary>
    public ALMLevelSetUpEasyMode() => almLevels = [];

    /// <summary>Appends the 50 levels without clearing, so a holder is loaded once per scene start.</summary>
    public void LoadLevels() => ALMLevelRow.AppendAll(almLevels, Rows);

    /// <summary>
    /// Returns the live list: a caller that got it before LoadLevels sees the levels appear in it
    /// afterwards.
    /// </summary>
    public List<ALMLevel> getALMLevels() => almLevels;

    /// <summary>
    /// Counts what is loaded, not the rows of the table: 0 on a new holder, 50 after one load, and
    /// 1 if the field is null.
    /// </summary>
    public int GetALMLevelsCount() => almLevels?.Count ?? 1;
}
