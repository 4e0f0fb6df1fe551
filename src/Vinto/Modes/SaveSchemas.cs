/*
 * Describes, for each of the three modes' saved-game records, which members belong to the saved
 * layout, under what name, and how each is read from and written back to a record. Each schema is
 * a builder chain that starts from the record type, adds one typed entry per member and ends in
 * Build. The chains run once, when the class is initialised, and the results are then shared
 * through get-only properties. A record can hand out its own schema from here, as Level mode's
 * does, or a caller can look one up by class name.
 */
using Vinto.Modes.Classic;
using Vinto.Modes.Levels;
using Vinto.Modes.TimeChallenge;
using Vinto.Saves;

namespace Vinto.Modes;

/// <summary>The three modes' saved-game records and their members in declaration order.</summary>
public static class SaveSchemas
{
    /// <summary>
    /// The highest row or column index on a grid of SaveLimits.GridSize a side. Only the target
    /// slot's row and column pass it; the other Int entries carry no such argument.
    /// </summary>
    private const int LastIndex = SaveLimits.GridSize - 1;

    /// <summary>
    /// Name, getter and setter are matched by hand: a setter pointing at another member of the same
    /// type would still compile, so change all three together. A field added to the record stays
    /// out of the schema until it gets an entry here.
    /// </summary>
    public static SaveSchema Save { get; } = SaveSchema.For<Save>("Save")
        .Bool("IsRemoveFiveTilesBoosterUsed", r => r.IsRemoveFiveTilesBoosterUsed, (r, v) => r.IsRemoveFiveTilesBoosterUsed = v)
        .Grid("TilePlaces", r => r.TilePlaces, (r, v) => r.TilePlaces = v)
        .Int("Score", r => r.Score, (r, v) => r.Score = v)
        .Int("CurrentLevel", r => r.CurrentLevel, (r, v) => r.CurrentLevel = v)
        .Int("LevelSliderValue", r => r.LevelSliderValue, (r, v) => r.LevelSliderValue = v)
        .Int("NextTileNumber", r => r.NextTileNumber, (r, v) => r.NextTileNumber = v)
        .Int("OtherNextTileNumber", r => r.OtherNextTileNumber, (r, v) => r.OtherNextTileNumber = v)
        .Int("TrashCoinCount", r => r.TrashCoinCount, (r, v) => r.TrashCoinCount = v)
        .Int("TargetSlotRow", r => r.TargetSlotRow, (r, v) => r.TargetSlotRow = v, LastIndex)
        .Int("TargetSlotCol", r => r.TargetSlotCol, (r, v) => r.TargetSlotCol = v, LastIndex)
        .Int("Booster0LastUsedLevel", r => r.Booster0LastUsedLevel, (r, v) => r.Booster0LastUsedLevel = v)
        .Int("Booster1LastUsedLevel", r => r.Booster1LastUsedLevel, (r, v) => r.Booster1LastUsedLevel = v)
        .Int("Booster2LastUsedLevel", r => r.Booster2LastUsedLevel, (r, v) => r.Booster2LastUsedLevel = v)
        .Build();

    /// <summary>
    /// Differs from the classic record in more than the clock: SecondsLeft is a Float entry, the
    /// two flags come last, and there is no entry for the five-tile booster flag.
    /// </summary>
    public static SaveSchema TCMSave { get; } = SaveSchema.For<TCMSave>("TCMSave")
        .Grid("TilePlaces", r => r.TilePlaces, (r, v) => r.TilePlaces = v)
        .Int("Score", r => r.Score, (r, v) => r.Score = v)
        .Int("CurrentLevel", r => r.CurrentLevel, (r, v) => r.CurrentLevel = v)
        .Int("LevelSliderValue", r => r.LevelSliderValue, (r, v) => r.LevelSliderValue = v)
        .Float("SecondsLeft", r => r.SecondsLeft, (r, v) => r.SecondsLeft = v)
        .Int("NextTileNumber", r => r.NextTileNumber, (r, v) => r.NextTileNumber = v)
        .Int("OtherNextTileNumber", r => r.OtherNextTileNumber, (r, v) => r.OtherNextTileNumber = v)
        .Int("TrashCoinCount", r => r.TrashCoinCount, (r, v) => r.TrashCoinCount = v)
        .Int("TargetSlotRow", r => r.TargetSlotRow, (r, v) => r.TargetSlotRow = v, LastIndex)
        .Int("TargetSlotCol", r => r.TargetSlotCol, (r, v) => r.TargetSlotCol = v, LastIndex)
        .Int("Booster0LastUsedLevel", r => r.Booster0LastUsedLevel, (r, v) => r.Booster0LastUsedLevel = v)
        .Int("Booster1LastUsedLevel", r => r.Booster1LastUsedLevel, (r, v) => r.Booster1LastUsedLevel = v)
        .Int("Booster2LastUsedLevel", r => r.Booster2LastUsedLevel, (r, v) => r.Booster2LastUsedLevel = v)
        .Bool("isExtra60SecondsUsed", r => r.isExtra60SecondsUsed, (r, v) => r.isExtra60SecondsUsed = v)
        .Bool("isEndTilesRemoved", r => r.isEndTilesRemoved, (r, v) => r.isEndTilesRemoved = v)
        .Build();

    /// <summary>
    /// Entries follow the field order of the ALMSave class, which is the order in the file, so a
    /// new field needs the same position in both. The targets take two extra converters, from
    /// ALMTargetNum to SavedTarget and back, and both must carry the number and the reached flag.
    /// </summary>
    public static SaveSchema ALMSave { get; } = SaveSchema.For<ALMSave>("ALMSave")
        .Bool("IsRemoveFiveTilesBoosterUsed", r => r.IsRemoveFiveTilesBoosterUsed, (r, v) => r.IsRemoveFiveTilesBoosterUsed = v)
        .Grid("TilePlaces", r => r.TilePlaces, (r, v) => r.TilePlaces = v)
        .Int("CurrentLevel", r => r.CurrentLevel, (r, v) => r.CurrentLevel = v)
        .Int("CurrentStage", r => r.CurrentStage, (r, v) => r.CurrentStage = v)
        .IntArray("LockedTiles", r => r.LockedTiles, (r, v) => r.LockedTiles = v)
        .TargetList("targetNums", r => r.targetNums, (r, v) => r.targetNums = v,
            t => new SavedTarget(t.targetNum, t.targetStatus), t => new ALMTargetNum(t.TargetNum, t.TargetStatus))
        .Int("NextTileNumber", r => r.NextTileNumber, (r, v) => r.NextTileNumber = v)
        .Int("OtherNextTileNumber", r => r.OtherNextTileNumber, (r, v) => r.OtherNextTileNumber = v)
        .Int("TrashCoinCount", r => r.TrashCoinCount, (r, v) => r.TrashCoinCount = v)
        .Int("TargetSlotRow", r => r.TargetSlotRow, (r, v) => r.TargetSlotRow = v, LastIndex)
        .Int("TargetSlotCol", r => r.TargetSlotCol, (r, v) => r.TargetSlotCol = v, LastIndex)
        .Int("Booster0LastUsedLevel", r => r.Booster0LastUsedLevel, (r, v) => r.Booster0LastUsedLevel = v)
        .Int("Booster1LastUsedLevel", r => r.Booster1LastUsedLevel, (r, v) => r.Booster1LastUsedLevel = v)
        .Int("Booster2LastUsedLevel", r => r.Booster2LastUsedLevel, (r, v) => r.Booster2LastUsedLevel = v)
        .Build();

    /// <summary>
    /// Must stay below the three schemas: static initialisers run in textual order, so placed above
    /// them this list would capture nulls.
    /// </summary>
    public static IReadOnlyList<SaveSchema> All { get; } = [Save, TCMSave, ALMSave];

    /// <summary>
    /// The match is exact and case-sensitive; a name that no schema carries gives null, which the
    /// caller has to handle.
    /// </summary>
    public static SaveSchema? ByClassName(string className) => All.FirstOrDefault(s => s.ClassName == className);
}
