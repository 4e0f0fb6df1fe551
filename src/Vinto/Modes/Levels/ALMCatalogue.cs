using Vinto.Core;
using Vinto.Engine;

namespace Vinto.Modes.Levels;

/// <summary>Which catalogue a player plays, and the lookups by level number.</summary>
public static class ALMCatalogue
{
    public const string EasyValue = "true";

    /// <summary>True only when the experiment group is stored and is exactly "true".</summary>
    public static bool IsEasyModeUser(PreferenceStore prefs) =>
        Preferences.IsAlmEasyModeUser.Exists(prefs) && prefs.GetString(Preferences.IsAlmEasyModeUser.Key) == EasyValue;

    public static void SetEasyModeUser(PreferenceStore prefs, bool easy) =>
        Preferences.IsAlmEasyModeUser.Write(prefs, easy ? EasyValue : "false");

    /// <summary>The first level with the number, or a new empty level when there is none.</summary>
    public static ALMLevel GetLevel(IEnumerable<ALMLevel> levels, int levelNo) =>
        levels.FirstOrDefault(level => level.levelNo == levelNo) ?? new ALMLevel();

    /// <summary>The locked positions of the last level with the number, or an empty array.</summary>
    public static int[] GetLockedTiles(IEnumerable<ALMLevel> levels, int levelNo) =>
        levels.LastOrDefault(level => level.levelNo == levelNo)?.lockedTiles ?? [];

    /// <summary>[row, column] of a locked position 1 to 16, counted row by row; any other value gives [0, 0].</summary>
    public static int[] GetLockedTilePosition(int pos) =>
        pos is >= 1 and <= 16 ? [(pos - 1) / 4, (pos - 1) % 4] : [0, 0];
}
