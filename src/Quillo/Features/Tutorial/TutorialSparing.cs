using Quillo.Shared.Config;

namespace Quillo.Features.Tutorial;

/// <summary>
/// The cars a tutorial race cannot do without: the player's own in any lesson race, and the rivals of the first race,
/// whose lessons end with a rival firing at the player. Running out of health leaves them on their last point.
/// </summary>
public static class TutorialSparing
{
    /// <summary>The health a spared car is left with.</summary>
    public const float LastPoint = 1f;

    public static bool Spares(Contexts contexts, GameEntity car)
    {
        if (!contexts.global.hasTutorial)
            return false;
        if (car.isPlayer)
            return true;
        var game = contexts.game;
        return car.isTutorialEnemies && game.hasTaskValues && game.taskValues.tasksValues is { Count: > 0 } tasks
            && tasks[0].task == ETypeTask.Tutorial;
    }
}
