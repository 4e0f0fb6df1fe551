using Vinto.Balancing;
using Vinto.Reliability;
using Vinto.Tests.Engine;

namespace Vinto.Tests.Reliability;

/// <summary>Classic records the reader accepts from damaged files go onto a live board, and the game goes on.</summary>
public sealed class FuzzedRestoreTests
{
    [Fact]
    public void Accepted_damaged_records_go_onto_the_board_without_an_exception_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("preferences.json"), """{"ints": {"isTutorialShown": 1}}""");
        var game = HeadlessGame.Start(folder.Path);

        var problems = FuzzedRestores.Run(game, FuzzedRestores.Accepted(seed: 8).Take(60));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Equal(0, game.Exceptions);
    }
}
