using Quillo.Game.Startup;

namespace Quillo.Tests.Game;

public sealed class StartupWarmUpTests
{
    // The warm-up swallows only what a class's own first use would report; anything else would fault it unseen.
    [Fact]
    public async Task Everything_is_prepared_without_a_fault()
    {
        await StartupWarmUp.Begin().Completion;
    }

    // The game's thread takes over the configuration's readers at any point, and the rest still ends.
    [Fact]
    public async Task The_configuration_work_hands_over_to_the_game_at_once()
    {
        var warmUp = StartupWarmUp.Begin();
        warmUp.HandOverConfigReading();

        await warmUp.Completion;
    }
}
