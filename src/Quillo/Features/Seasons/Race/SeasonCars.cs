using System.Collections;
using System.Numerics;
using Quillo.Engine;

namespace Quillo.Features.Seasons.Race;

/// <summary>What the season race does to a car that is out of the race, player or rival.</summary>
public static class SeasonCars
{
    public static void HideDroneAndUfo(GameEntity car)
    {
        if (car.hasAnyDrone && car.anyDrone.Drone is { hasGameObj: true } drone)
            drone.gameObj.go?.SetActive(false);
        if (car.hasUfo && car.ufo.controller is { } ufo)
            ufo.gameObject.SetActive(false);
    }

    /// <summary>
    /// Brakes the car and takes its speed down linearly to rest over <paramref name="duration"/> seconds of game time;
    /// when <paramref name="cancelled"/> answers true the car stops at once.
    /// </summary>
    public static IEnumerator SlowDown(GameEntity car, float duration, Func<bool> cancelled)
    {
        if (!car.hasVehicle || car.vehicle.controller is not { } controller)
            yield break;
        controller.SetAcceleration(0f);
        controller.SetBreak(1f);
        var body = controller.Rigid;
        var start = body?.velocity ?? Vector3.Zero;
        var elapsed = 0f;
        while (!cancelled() && elapsed < duration)
        {
            elapsed += Time.deltaTime;
            if (body != null && car.isEnabled && car.hasVehicle)
                body.velocity = start * (1f - Math.Clamp(elapsed / duration, 0f, 1f));
            yield return null;
        }
        if (body != null)
            body.velocity = Vector3.Zero;
    }
}
