using Quillo.Shared.Config;

namespace Quillo.Features.Driving;

internal static class NitroLesson
{
    /// <summary>The level's first task is the nitro lesson.</summary>
    public static bool IsFirstTask(GameContext game) =>
        game.hasGameTask && game.gameTask.AllGameTask is { Count: > 0 } tasks && tasks[0] == ETypeTask.NitroTutorial;
}
