/*
 * Checks that the replay reader refuses damaged input, first on bare text and then in a running
 * game. The theory passes each malformed text to the parser and looks for a fragment of the reason
 * it gives. The other test plays and saves a Classic game, spoils its recording on disk and
 * reloads, so the resumed game has to come from the save alone. It then plays on and runs the new
 * recording headlessly, which must arrive at the live game's board and score.
 */
using Vinto.Engine;
using Vinto.Replays;
using Vinto.Scenes;
using Vinto.Tests.Support;

namespace Vinto.Tests.Replays;

/// <summary>Damaged replay files: refused with a reason, and a damaged recording never costs the player the saved game.</summary>
public sealed class ReplayFileTests
{
    /// <summary>
    /// A valid header without its outer braces. Cases built on it get past the header checks, so
    /// the refusal must come from the moves or the end that they append.
    /// </summary>
    private const string Head = "\"format\":\"vinto-replay\",\"version\":1,\"mode\":\"classic\",\"seed\":3,\"start\":{}";

    /// <summary>
    /// Each pair is the text and a fragment its reason must contain. Rows run from 0 to 3, so the
    /// place move at row 4 is the first one off the board.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "{\"format\":\"vinto-replay\",\"moves\":[tr", "not valid replay JSON" },
        { "", "not valid replay JSON" },
        { "null", "empty" },
        { "{\"format\":\"other\",\"version\":1,\"mode\":\"classic\",\"moves\":[]}", "format" },
        { "{\"format\":\"vinto-replay\",\"version\":2,\"mode\":\"classic\",\"moves\":[]}", "version 2" },
        { "{\"format\":\"vinto-replay\",\"version\":1,\"mode\":\"chess\",\"moves\":[]}", "mode 'chess'" },
        { "{" + Head + ",\"moves\":[{\"kind\":\"jump\"}]}", "move 1: the kind 'jump'" },
        { "{" + Head + ",\"moves\":[{\"kind\":\"place\",\"row\":4,\"col\":0}]}", "not on the board" },
        { "{" + Head + ",\"moves\":[{\"kind\":\"booster\",\"booster\":\"Q\",\"owned\":true}]}", "booster" },
        { "{" + Head + ",\"moves\":[{\"kind\":\"resume\"}]}", "resumed state is missing" },
        { "{" + Head + ",\"moves\":[],\"end\":{\"board\":[[0,0,0,0]],\"next\":[1,1],\"boosters\":[0,0,0]}}", "4 by 4" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_replay_is_refused_with_its_reason(string json, string reason)
    {
        Assert.Null(ReplayFile.TryParse(json, out var problem));
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_damaged_recording_is_kept_aside_logged_and_the_saved_game_resumes_into_a_new_recording_that_replays()
    {
        using var game = new ClassicGame(9);
        // Stops before six moves if no slot is offered, so the loop count is an upper limit.
        for (var i = 0; i < 6 && GreedyMoves.Slot(game.Gm) is { } slot; i++)
        {
            game.DragNextTileTo(slot.Row, slot.Col);
            game.Settle();
        }
        // The save must come before the damage: it puts the state captured next on disk, and that
        // is what the reload has to bring back.
        game.Gm.SaveGameToFile();
        var saved = game.Gm.CaptureReplayState("saved");
        var path = game.Gm.Recorder.CurrentPath;
        const string damage = "{\"format\":\"vinto-replay\",\"moves\":[tr";
        File.WriteAllText(path, damage);
        var warnings = new List<string>();
        // Attached before the reload, because the warning is logged while the damaged file is
        // being opened.
        game.Host.Log.AddSink((level, line) =>
        {
            if (level == LogLevel.Warning) warnings.Add(line);
        });

        game.Reload();
        game.Settle();

        var resumed = game.Gm.CaptureReplayState("resumed");
        Assert.Equal(saved.Board, resumed.Board);
        Assert.Equal((saved.Score, saved.Next[0], saved.Next[1]), (resumed.Score, resumed.Next[0], resumed.Next[1]));
        Assert.Contains(warnings, w => w.Contains("damaged", StringComparison.Ordinal) && w.Contains(path, StringComparison.Ordinal));
        // The damaged text must survive unchanged under a new name beside the recording, and
        // exactly one such copy may exist.
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "classic-current.json.damaged-*"));
        Assert.Equal(damage, File.ReadAllText(aside));

        for (var i = 0; i < 4 && GreedyMoves.Slot(game.Gm) is { } slot; i++)
        {
            game.DragNextTileTo(slot.Row, slot.Col);
            game.Settle();
        }
        game.Gm.SaveGameToFile();
        var document = ReplayFile.TryRead(path, out var problem) ?? throw new InvalidOperationException(problem);
        // A start record shows that the new recording begins from the saved game, so its replay
        // needs none of the moves lost with the damaged file.
        Assert.NotNull(document.Start.Record);
        var end = game.Gm.CaptureReplayState("end");
        var result = HeadlessReplay.Run(document, new Log());
        Assert.True(result.Reached, result.Message);
        Assert.Equal(end.Board, result.State!.Board);
        Assert.Equal(end.Score, result.State.Score);
    }
}
