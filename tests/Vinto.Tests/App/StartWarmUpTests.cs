using Vinto.App;

namespace Vinto.Tests.App;

public class StartWarmUpTests
{
    [Fact]
    public async Task The_code_warm_up_runs_the_real_paths_to_the_end()
    {
        // A warm-up that throws would leave the slow first runs to the main thread without anyone noticing.
        await VintoGame.PrepareCodeAsync();
    }
}
