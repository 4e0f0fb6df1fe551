using Vinto.Board;
using Vinto.Engine;
using Vinto.Tests.Support;

namespace Vinto.Tests.Board;

public class MergeFeedbackTests
{
    [Fact]
    public void A_cascade_floats_each_merges_points_and_a_combo_from_its_second_merge_and_then_clears_them()
    {
        using var game = new ClassicGame();
        var feedback = game.Gm.mergeFeedback!;
        game.Lay("2 . 3 .");
        game.SetNextNumber(2);
        game.DragNextTileTo(0, 1);

        var shown = new HashSet<string>();
        float? comboY = null;
        Assert.True(game.Headless.StepUntil(() =>
        {
            foreach (var label in Labels(feedback))
                if (shown.Add(label.GameObject.Name) && label.GameObject.Name == "×2") comboY = label.Position.Y;
            return game.Gm.gameState == Vinto.Board.GameState.None && !game.Gm.AreThereMovingTiles();
        }));

        // 2 merges into the placed 2 (+2), which as a 3 pulls in the 3 (+3): a cascade of two.
        Assert.Equal(["+2", "+3", "×2"], shown.Order());
        // In the top row the combo shows below the slot, on the board rather than over the level bar.
        Assert.True(comboY < game.Slot(0, 1).Transform.Position.Y, $"the combo at {comboY}");
        Assert.Equal(5, game.Gm.Score);
        game.Headless.StepSeconds(2f);
        Assert.Empty(feedback.Transform.Children);

        // The next placement's cascade counts from one again.
        game.Lay(". . . .", "5 . . .");
        game.Place(1, 1, 5);
        Assert.DoesNotContain(Labels(feedback), label => label.GameObject.Name.StartsWith('×'));
    }

    [Fact]
    public void Level_mode_keeps_no_score_so_its_cascades_show_the_combo_alone()
    {
        using var game = new Levels.LevelsGame();
        var gm = game.Gm;
        gm.currentLevel = 12;
        gm.RestartCurrentLevel();
        game.Headless.Step(2);
        var feedback = gm.mergeFeedback!;
        game.Lay(". . . .", ". . . .", ". . . .", "2 . 3 .");
        game.NextTile.Number = 2;
        game.DragNextTileTo(3, 1);

        var shown = new HashSet<string>();
        Assert.True(game.Headless.StepUntil(() =>
        {
            foreach (var label in Labels(feedback)) shown.Add(label.GameObject.Name);
            return game.Slot(3, 1).numberTile?.Number == 4 && !gm.AreThereMovingTiles() && gm.gameState == Vinto.Board.GameState.None;
        }));
        Assert.Equal(["×2"], shown);
    }

    /// <summary>The labels on show: each merge's stack holds its points and its combo.</summary>
    private static IEnumerable<Transform> Labels(MergeFeedback feedback) =>
        feedback.Transform.Children.ToArray().SelectMany(stack => stack.Children.ToArray());
}
