using Vinto.Board;
using Vinto.Core;
using Vinto.Economy;
using Vinto.Engine;
using Vinto.Modes.Levels;
using Vinto.Modes.TimeChallenge;
using Vinto.Replays;

namespace Vinto.App.Replays;

/// <summary>
/// Plays a recorded game back in the running game, headless or in the window: each move goes through the same
/// operation the player's drag, key or button used, once the board is where the player was (settled, or showing the
/// panel the move answers). Time challenge's clock is held at the recorded seconds until each move. At the end the
/// game must reach the recorded end state; the first move whose outcome differs is reported. While it plays, the
/// viewer's pointer and game keys are kept from the game; Back (Escape) stops the replay and quits.
/// </summary>
public sealed class ReplayPlayer : Component
{
    /// <summary>Game seconds a move or the end may be waited for before the replay gives up.</summary>
    public const float MaxWaitSeconds = 300;
    /// <summary>Frames the end state is waited for once the game has settled.</summary>
    public const int SettledFramesAtEnd = 120;

    private ReplayDocument _document = new();
    private int _index;
    private float _waited;
    private int _settledFrames;
    private double? _anchor;
    private double _recordedAnchor;
    private string? _divergence;
    private BoardManager? _leftManager;
    private ReplayState? _expectedResume;
    private LockedInput? _input;

    /// <summary>How much faster than recorded the window plays (the host's time scale); null for headless.</summary>
    public float? Speed { get; private set; }

    public ReplayResult? Result { get; private set; }

    /// <summary>Set for the window: once finished, the replay quits the game after this many seconds of showing the end.</summary>
    public float? QuitAfterSeconds { get; set; }

    public bool Finished => Result is not null;

    public int MovesPlayed => _index;

    /// <summary>
    /// Puts a player on the host that survives scene loads; the mode must be entered after this. The device's input
    /// (the window's mouse and keys, not a wrapper the game put around them) is locked away from the game: only
    /// Fullscreen goes through, and Back stops the replay.
    /// </summary>
    public static ReplayPlayer Attach(GameHost host, ReplayDocument document, float? speed, IInputSource? device)
    {
        var go = host.CreateObject(nameof(ReplayPlayer));
        host.Scenes.DontDestroyOnLoad(go);
        var player = go.AddComponent<ReplayPlayer>();
        player._document = document;
        player.Speed = speed is > 0 ? speed : null;
        player._recordedAnchor = document.Start.Time;
        // The game's own wrappers (the service screens' guard) wrap the lock again on their next frame.
        player._input = new LockedInput(device, Key.Fullscreen);
        host.InputSource = player._input;
        if (player.Speed is { } scale) host.Time.TimeScale = scale;
        ReplayContext.Of(host).StartNextGameAt(document.Seed, document.Start.Draws);
        return player;
    }

    protected override void Update()
    {
        if (_input is { } input && input.Device.WasPressed(Key.Back))
        {
            if (!Finished) Finish(ModeManagers.InPlay(Host), false, $"the replay was stopped by the viewer after {_index} of {_document.Moves.Count} moves");
            Host.RequestQuit();
            return;
        }
        // A replay plays by itself, frame by frame, until it quits.
        Host.Frames.Request(this);
        if (Finished)
        {
            if (QuitAfterSeconds is { } left && (QuitAfterSeconds = left - Time.UnscaledDeltaTime) <= 0) Host.RequestQuit();
            return;
        }
        if (ModeManagers.InPlay(Host) is not { } manager || manager.AllSlots[0, 0] is null || manager.Recorder.Document is null) return;
        if (_expectedResume is { } expected)
        {
            if (manager == _leftManager) return;
            CheckResumed(manager, expected);
            (_leftManager, _expectedResume) = (null, null);
            _anchor = manager.Recorder.BeganAt;
        }
        _anchor ??= manager.Recorder.BeganAt;
        _waited += Time.DeltaTime;
        if (_index < _document.Moves.Count) StepMove(manager, _document.Moves[_index]);
        else StepEnd(manager);
    }

    private void StepMove(BoardManager manager, ReplayMove move)
    {
        // Extra time is recorded with the minute it put on the clock; the clock must first run out.
        var clock = move.Kind == ReplayMoveKinds.ExtraTime ? null : move.Clock;
        HoldClock(manager, clock);
        if (_waited > MaxWaitSeconds)
        {
            Finish(manager, false, $"move {_index + 1} ({move.Kind}) could not be made: the game never got to where the player made it");
            return;
        }
        // The gap since the last move (or the game's start) is kept in game time, so a move meets the cascade where the player's did.
        // A resume's time is the resumed session's; it waits for the state saved instead.
        if (move.Kind != ReplayMoveKinds.Resume && Time.Time - _anchor < move.Time - _recordedAnchor - 1e-6) return;
        if (!Ready(manager, move)) return;
        if (clock is > 0 && manager is TCMGameManager tcm) tcm.currentTime = clock.Value;
        if (Perform(manager, move) is { } failure)
        {
            Finish(manager, false, $"move {_index + 1} ({move.Kind}): {failure}");
            return;
        }
        if (move.Kind != ReplayMoveKinds.Resume && move.Next is { } next && _divergence is null)
        {
            var now = manager.CaptureReplayState("move");
            if (!now.Next.SequenceEqual(next))
                _divergence = $"move {_index + 1} ({move.Kind}) gave the next tiles {string.Join(' ', now.Next)}, the recording had {string.Join(' ', next)}";
        }
        _anchor = Time.Time;
        _recordedAnchor = move.Time;
        _index++;
        _waited = 0;
    }

    private void StepEnd(BoardManager manager)
    {
        if (_document.End is not { } end)
        {
            Finish(manager, false, "the recording has no end state to check");
            return;
        }
        var over = end.Reason == ReplayState.Over;
        if (!over) HoldClock(manager, end.Clock);
        CloseInformationPanels(manager);
        if (over && !Shown(manager.PanelView.gameOverPanel))
        {
            // Time challenge's running clock ends the game however long it has left.
            if (_waited > MaxWaitSeconds && manager is not TCMGameManager { timerActive: true })
                Finish(manager, false, "the game did not end as the recording did");
            return;
        }
        var reached = manager.CaptureReplayState(end.Reason);
        var difference = ReplayStates.Difference(reached, end);
        if (difference is null)
        {
            Finish(manager, _divergence is null, _divergence is null ? "the replay reached the recorded end state" : "the end state was reached, but " + _divergence);
            return;
        }
        _settledFrames = Settled(manager) && manager.CoinsInFlight == 0 ? _settledFrames + 1 : 0;
        if (_settledFrames > SettledFramesAtEnd || _waited > MaxWaitSeconds)
            Finish(manager, false, "the replay did not reach the recorded end state: " + difference + (_divergence is null ? "" : "; first difference: " + _divergence));
    }

    /// <summary>Whether the board is where the player was when making the move.</summary>
    private bool Ready(BoardManager manager, ReplayMove move)
    {
        switch (move.Kind)
        {
            case ReplayMoveKinds.Continue:
                return Shown(manager.PanelView.gameOverPanel) && !Sliding(manager);
            case ReplayMoveKinds.ExtraTime:
                if (!Shown(manager.PanelView.gameOverPanel)) CloseInformationPanels(manager);
                return Shown(manager.PanelView.gameOverPanel);
            case ReplayMoveKinds.Prize:
                return manager is ALMGameManager alm && Shown(alm.Ending.levelEndingPrizePanel);
            case ReplayMoveKinds.Buy:
                return Settled(manager);
            case ReplayMoveKinds.RestartLevel:
                // The restart button is on the board, in the menu and on the game-over panel.
                if (!Shown(manager.PanelView.gameOverPanel)) CloseInformationPanels(manager);
                return Settled(manager);
            case ReplayMoveKinds.Resume:
                return ReachedSave(manager, move);
            case ReplayMoveKinds.Undo:
                CloseInformationPanels(manager);
                return manager.CanUndo;
            default:
                CloseInformationPanels(manager);
                return manager.gameState == GameState.None && Settled(manager) &&
                    manager.GetNextTile() is { place: Place.NextTileFirst };
        }
    }

    private string? Perform(BoardManager manager, ReplayMove move)
    {
        switch (move.Kind)
        {
            case ReplayMoveKinds.Place:
                var slot = manager.AllSlots[move.Row!.Value, move.Col!.Value];
                return manager.GetNextTile() is { } tile && manager.TryPlaceNextTile(tile, slot)
                    ? null
                    : $"the tile could not be placed on slot ({move.Row}, {move.Col})";
            case ReplayMoveKinds.Discard:
                return manager.GetNextTile() is { } next && manager.TryDiscardNextTile(next) ? null : "the bin did not take the tile";
            case ReplayMoveKinds.Booster:
                return UseBooster(manager, ReplayFile.BoosterIndex(move.Booster)!.Value, move.Owned == true);
            case ReplayMoveKinds.Buy:
                if (Host.Singletons.Get<BoosterController>() is not { } shop) return "there is no booster shop";
                shop.BuyBoosterWithGameCoin(move.Booster switch { "W" => BoosterController.WBoosterName, "M" => BoosterController.MBoosterName, _ => BoosterController.VBoosterName },
                    move.Amount!.Value, move.Cost!.Value);
                return null;
            case ReplayMoveKinds.Continue:
                manager.RewardRemoveSmallestFiveTiles();
                return null;
            case ReplayMoveKinds.ExtraTime:
                if (manager is not TCMGameManager tcm) return "extra time is Time challenge's";
                tcm.Extra60SecondsForLevelEnding();
                return null;
            case ReplayMoveKinds.Prize:
                var levels = (ALMGameManager)manager;
                if (move.Double == true)
                {
                    levels.CloseSafeOpeningAnimation();
                    levels.DoubleCoinLevelEndingReward();
                }
                else
                {
                    levels.GetLevelEndingReward();
                }
                return null;
            case ReplayMoveKinds.RestartLevel:
                if (manager is not ALMGameManager level) return "restarting a level is Level mode's";
                level.RestartCurrentLevel();
                return null;
            case ReplayMoveKinds.Undo:
                return Undo(manager, move);
            default:
                return Resume(manager, move);
        }
    }

    /// <summary>The undo the player took, at the price the recording says it cost.</summary>
    private string? Undo(BoardManager manager, ReplayMove move)
    {
        var price = manager.UndoPrice;
        var outcome = manager.TryUndo();
        if (outcome != UndoOutcome.Done) return outcome == UndoOutcome.NotEnoughCoins ? "the coins did not pay for the undo" : "there was no move to take back";
        if (move.Cost is { } cost && cost != price && _divergence is null)
            _divergence = $"move {_index + 1} (undo) cost {price} coins, the recording had {cost}";
        return null;
    }

    private string? UseBooster(BoardManager manager, int index, bool owned)
    {
        if (!owned)
        {
            switch (index)
            {
                case 0: manager.RewardRemoveSmallestTwoTiles(); break;
                case 1: manager.RewardRemoveRandomFourTiles(); break;
                default: manager.RewardClearBoard(); break;
            }
            return null;
        }
        if (Host.Singletons.Get<BoosterController>() is not { } boosters) return "there is no booster button";
        var before = manager.Recorder.Document!.Moves.Count;
        switch (index)
        {
            case 0: boosters.ButtonW(); break;
            case 1: boosters.ButtonM(); break;
            default: boosters.ButtonV(); break;
        }
        return manager.Recorder.Document!.Moves.Count > before ? null : "the booster button did not apply the booster";
    }

    /// <summary>
    /// Whether the game is where the player left it: in the state the recording saved, which may be in the middle
    /// of a cascade. A game that settles without passing through it has differed; it resumes all the same.
    /// </summary>
    private bool ReachedSave(BoardManager manager, ReplayMove move)
    {
        if (move.Saved is not { } saved) return Settled(manager);
        var difference = ReplayStates.Difference(manager.CaptureReplayState(ReplayState.Saved), saved);
        if (difference is null) return true;
        if (!Settled(manager)) return false;
        _divergence ??= $"the game saved before move {_index + 1} differs: {difference}";
        return true;
    }

    /// <summary>
    /// The player left and came back: the mode's file gets the saved game the player resumed (or, for a recording
    /// without it, the game is saved now), the stored values are set as they were, and the mode is loaded anew.
    /// </summary>
    private string? Resume(BoardManager manager, ReplayMove move)
    {
        var resumed = move.State!;
        ReplayContext.Of(Host).StartNextGameAt(_document.Seed, resumed.Draws);
        if (move.Record is { } record)
        {
            try
            {
                ReplaySandbox.WriteSavedGame(record, GameContext.Of(Host).DataDirectory, _document.Mode);
            }
            catch (Exception e) when (e is Saves.SavedGameFormatException or ArgumentException or IOException or UnauthorizedAccessException)
            {
                return "the saved game it resumed from cannot be written: " + e.Message;
            }
        }
        else
        {
            manager.SaveGameToFile();
        }
        Preferences.Coins.Write(Host.Prefs, resumed.Coins);
        Preferences.BoosterWCount.Write(Host.Prefs, resumed.Boosters[0]);
        Preferences.BoosterMCount.Write(Host.Prefs, resumed.Boosters[1]);
        Preferences.BoosterVCount.Write(Host.Prefs, resumed.Boosters[2]);
        Host.Prefs.Flush();
        _leftManager = manager;
        _expectedResume = resumed;
        Host.Scenes.LoadScene(SceneFor(_document.Mode));
        return null;
    }

    /// <summary>The first frame of the resumed game: it must be the game the player resumed.</summary>
    private void CheckResumed(BoardManager manager, ReplayState expected)
    {
        var resumed = manager.CaptureReplayState(ReplayState.Resumed);
        resumed.Coins = expected.Coins;
        if (_divergence is null && ReplayStates.Difference(resumed, expected) is { } difference)
            _divergence = $"the game resumed at move {_index} differs: {difference}";
    }

    private static string SceneFor(string mode) => mode switch
    {
        ReplayModes.Time => SceneFlow.TimeChallengeScene,
        ReplayModes.Levels => SceneFlow.LevelsScene,
        _ => SceneFlow.ClassicScene,
    };

    /// <summary>Keeps Time challenge's clock at the recorded seconds (the frame's tick taken into account) until the move.</summary>
    private void HoldClock(BoardManager manager, float? clock)
    {
        if (manager is TCMGameManager tcm && clock is > 0 && tcm.timerActive)
            tcm.currentTime = clock.Value + Time.DeltaTime;
    }

    /// <summary>Closes the panels a player dismisses before playing on: level up, booster unlocked, Time challenge's start and pause, Level mode's tutorial.</summary>
    private static void CloseInformationPanels(BoardManager manager)
    {
        if (Shown(manager.LevelView.levelUpPanel) && !Sliding(manager)) manager.ButtonLevelUpPanelOk();
        if (Shown(manager.LevelView.boosterUnlockedPanel)) manager.ButtonBoosterUnlockedPanelOk();
        switch (manager)
        {
            case TCMGameManager tcm when !Shown(manager.PanelView.gameOverPanel):
                if (Shown(tcm.tcmStartingPanel)) tcm.CloseTCMStartingPanel();
                if (Shown(tcm.tcmPausePanel)) tcm.CloseTCMPausePanel();
                break;
            case ALMGameManager alm when Shown(alm.ALMTutorialPanel):
                alm.CompleteALMTutorialPage();
                break;
        }
    }

    /// <summary>No cascade runs: no check is pending and no tile slides into a merge (a panel may be open).</summary>
    private static bool Settled(BoardManager manager) => manager.gameState != GameState.CheckForSuccess && !Sliding(manager);

    private static bool Sliding(BoardManager manager) => manager.AllNumberTiles.Exists(t => t.place == Place.MovingToFieldTarget);

    private static bool Shown(GameObject? panel) => panel is { ActiveInHierarchy: true };

    private void Finish(BoardManager? manager, bool reached, string message)
    {
        Result = new ReplayResult(reached, message, manager?.CaptureReplayState("replayed"), _index);
        Log.Info("Replay: " + message);
    }
}
