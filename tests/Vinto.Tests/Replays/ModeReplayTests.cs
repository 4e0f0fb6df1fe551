using Vinto.Economy;
using Vinto.Engine;
using Vinto.Replays;
using Vinto.Tests.Levels;
using Vinto.Tests.TimeChallenge;

namespace Vinto.Tests.Replays;

/// <summary>Time challenge and Level mode recorded through the real drag and the panels' own operations, then replayed headless.</summary>
public sealed class ModeReplayTests
{
    private static void PlayGreedy(TimeChallengeGame game, int placements)
    {
        for (var i = 0; i < placements && GreedyMoves.Slot(game.Tcm) is { } slot; i++)
        {
            if (game.Shown(game.Tcm.levelUpPanel)) game.Tcm.ButtonLevelUpPanelOk();
            game.DragNextTileTo(slot.Row, slot.Col);
            game.Settle();
        }
    }

    [Fact]
    public void A_time_challenge_with_a_level_up_boosters_and_extra_time_after_the_time_ran_out_replays_to_its_end()
    {
        using var game = new TimeChallengeGame(5, prefs =>
        {
            prefs.SetInt("coins", 1000);
            prefs.SetInt("booster_m_count", 1);
        });
        var tcm = game.Tcm;
        var boosters = game.Host.Singletons.Get<BoosterController>()!;
        for (var i = 0; i < 80 && tcm.currentLevel < 2; i++)
        {
            PlayGreedy(game, 1);
            game.Headless.Step(20);
        }
        Assert.Equal(2, tcm.currentLevel);
        Assert.True(game.Headless.StepUntil(() => game.Shown(tcm.levelUpPanel)), "no level-up panel");
        tcm.ButtonLevelUpPanelOk();
        boosters.ButtonM();
        game.Settle();
        PlayGreedy(game, 6);
        boosters.BuyMBooster1XWithGameCoin();
        boosters.ButtonM();
        game.Settle();
        PlayGreedy(game, 3);
        game.RunOutOfTime();
        tcm.Extra60SecondsForLevelEnding();
        PlayGreedy(game, 2);
        game.RunOutOfTime();
        Assert.True(game.Shown(tcm.gameOverPanel));
        var end = tcm.CaptureReplayState("end");
        var document = ReplayFile.TryRead(tcm.Recorder.LastPath, out var problem) ?? throw new InvalidOperationException(problem);
        Assert.Equal(2, document.Moves.Count(m => m is { Kind: ReplayMoveKinds.Booster, Booster: "M", Owned: true }));
        Assert.Single(document.Moves, m => m.Kind == ReplayMoveKinds.Buy);
        Assert.Single(document.Moves, m => m.Kind == ReplayMoveKinds.ExtraTime);
        var clocks = document.Moves.Where(m => m.Kind == ReplayMoveKinds.Place).Select(m => m.Clock!.Value).ToList();
        Assert.True(clocks.Zip(clocks.Skip(1)).Count(p => p.Second < p.First) >= clocks.Count / 2, "the moves' clock values do not run down");

        var result = HeadlessReplay.Run(document, new Log());

        Assert.True(result.Reached, result.Message);
        Assert.Equal(end.Board, result.State!.Board);
        Assert.Equal((end.Score, end.Coins, 2, 0), (result.State.Score, result.State.Coins, result.State.Level, result.State.Boosters[1]));
        Assert.True(result.State.Clock <= 0, "the replay did not end by time");
    }

    [Fact]
    public void A_finished_level_with_its_prize_and_the_next_level_begun_replays_to_the_same_level_stage_board_and_coins()
    {
        using var game = new LevelsGame(5);
        var gm = game.Gm;
        for (var i = 0; i < 120 && !Shown(gm.levelEndingPrizePanel) && GreedyMoves.Slot(gm) is { } slot; i++)
        {
            game.DragNextTileTo(slot.Row, slot.Col);
            game.Settle();
        }
        Assert.True(Shown(gm.levelEndingPrizePanel), "level 1 was not finished");
        gm.GetLevelEndingReward();
        for (var i = 0; i < 4 && GreedyMoves.Slot(gm) is { } slot; i++)
        {
            game.DragNextTileTo(slot.Row, slot.Col);
            game.Settle();
        }
        gm.SaveGameToFile();
        var end = gm.CaptureReplayState("end");
        Assert.True(end.Coins > 0, "the prize paid nothing");
        var document = ReplayFile.TryRead(gm.Recorder.CurrentPath, out var problem) ?? throw new InvalidOperationException(problem);
        Assert.Single(document.Moves, m => m is { Kind: ReplayMoveKinds.Prize, Double: false });

        var result = HeadlessReplay.Run(document, new Log());

        Assert.True(result.Reached, result.Message);
        Assert.Equal(end.Board, result.State!.Board);
        Assert.Equal((2, end.Stage, end.Coins), (result.State.Level, result.State.Stage, result.State.Coins));
    }

    private static bool Shown(GameObject? panel) => panel is { ActiveInHierarchy: true };
}
