using Vinto.Core;
using Vinto.Replays;

namespace Vinto.Board;

/// <summary>
/// The game's own random draws and its recording for replays: the shared placement, discard and booster operations
/// report each move to <see cref="Recorder"/>, and every rule draw comes from <see cref="Draws"/>.
/// </summary>
public abstract partial class BoardManager
{
    private MoveRecorder? _recorder;

    /// <summary>The generator of the rules' draws, seeded when the game begins.</summary>
    public GameDraws Draws { get; } = new();

    public MoveRecorder Recorder => _recorder ??= new MoveRecorder(Host, ReplayModeName, Draws, CaptureReplayState, OnMoveRecorded);

    /// <summary>The mode's name in its replay files: "classic", "time" or "levels".</summary>
    protected virtual string ReplayModeName => ReplayModes.Name(GameModeNumber);

    /// <summary>Time challenge's clock; null in the modes without one.</summary>
    protected virtual float? ReplayClock => null;

    /// <summary>Level mode's stage; null in the other modes.</summary>
    protected virtual int? ReplayStage => null;

    /// <summary>The game as a replay compares it: board, next tiles, score, coins (flying ones counted), level, stage.</summary>
    public ReplayState CaptureReplayState(string reason) => new()
    {
        Reason = reason,
        Frame = Host.Time.FrameCount,
        Draws = Draws.Operations,
        Board = ReplayStates.Rows(BoardNumbers()),
        Next = [GetNextTile()?.Number ?? 0, GetOtherNextTile()?.Number ?? 0],
        Score = RunningScore,
        Coins = Purse.Stored + CoinsInFlight,
        Level = currentLevel,
        Stage = ReplayStage,
        TrashPrice = CoinsForTrashUsage,
        Boosters = [Preferences.BoosterWCount.Read(Host.Prefs), Preferences.BoosterMCount.Read(Host.Prefs), Preferences.BoosterVCount.Read(Host.Prefs)],
        Clock = ReplayClock,
    };

    private void RecordBooster(int index) =>
        Recorder.Record(new ReplayMove { Kind = ReplayMoveKinds.Booster, Booster = ReplayFile.BoosterName(index), Owned = _boosterUse.OwnedInUse });

    protected void RecordMove(string kind) => Recorder.Record(new ReplayMove { Kind = kind });
}
