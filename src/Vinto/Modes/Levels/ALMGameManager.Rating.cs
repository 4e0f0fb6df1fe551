/*
 * Answers IRatedMode with the Levels mode constant and the current level number.
 */
using Vinto.Core;
using Vinto.Services.Analytics;

namespace Vinto.Modes.Levels;

public sealed partial class ALMGameManager : IRatedMode
{
    int IRatedMode.RatedGameMode => GameModes.Levels;

    int IRatedMode.LevelInPlay => currentLevel;
}
