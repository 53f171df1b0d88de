using Quillo.Game.Startup;

namespace Quillo.Tests.Game;

public sealed class StartupWarmUpTests
{
    // The warm-up swallows only what a class's own first use would report; anything else would fault it unseen.
    [Fact]
    public async Task Every_part_of_the_stored_progress_is_prepared_without_a_fault()
    {
        await StartupWarmUp.Begin();
    }
}
