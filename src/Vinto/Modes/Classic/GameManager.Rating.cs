/*
 * Answers IRatedMode with the Classic mode and the running game's level.
 */
using Vinto.Core;
using Vinto.Services.Analytics;

namespace Vinto.Modes.Classic;

public sealed partial class GameManager : IRatedMode
{
    int IRatedMode.RatedGameMode => GameModes.Classic;

    int IRatedMode.LevelInPlay => currentLevel;
}
