using Vinto.Modes.Classic;
using Vinto.Scenes;
using Vinto.Tests.Engine;

namespace Vinto.Tests.App;

public class StartWarmUpTests
{
    [Fact]
    public async Task With_a_saved_game_the_code_warm_up_runs_the_real_paths_to_the_end_and_without_one_nothing()
    {
        using var folder = new TempFolder();
        Assert.Same(Task.CompletedTask, VintoGame.PrepareCodeAsync(folder.Path));

        File.WriteAllBytes(folder.Path + GameManager.SaveFileName, [0]);
        // A warm-up that throws would leave the slow first runs to the main thread without anyone noticing.
        await VintoGame.PrepareCodeAsync(folder.Path);
    }
}
