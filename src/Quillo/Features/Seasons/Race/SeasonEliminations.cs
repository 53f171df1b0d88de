using System.Globalization;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Race;

/// <summary>How an elimination takes a car out of a season race, and what it does when the car is the player's.</summary>
public static class SeasonEliminations
{
    /// <summary>
    /// The car is out with its place as final place; <paramref name="dead"/> also counts it destroyed and
    /// <paramref name="notice"/> announces it. The player's elimination ends the race for the player.
    /// </summary>
    public static void TakeOut(Contexts contexts, GameEntity car, bool dead, bool notice, int missingFinishPlace)
    {
        var place = car.hasPosition ? car.position.position : 0;
        car.isFinished = true;
        if (dead)
            car.isDead = true;
        if (notice)
            car.isEliminated = true;
        car.ReplaceCurrectFinishPosition(place);
        if (!car.isPlayer)
            return;
        contexts.game.isFinishRace = true;
        var temporary = contexts.temporary;
        temporary.ReplaceSeasonFinishPosition(temporary.hasSeasonFinishPosition ? temporary.seasonFinishPosition.position : missingFinishPlace);
    }

    public static string Place(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A race event line; it is no error, so it goes to the ordinary log.</summary>
    public static void Log(string message) => Debug.Log(message);
}
