using System.Collections;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>
/// An ultimate that fires through the car's rocket launcher (the curse's skull, the harpoon) gives the car a launch
/// request of its own; a request for the car's rockets still waiting to be fired holds the same place. The ultimate
/// waits for that salvo to go rather than being lost, as a request laid over it would be.
/// </summary>
public static class PendingSalvo
{
    /// <summary>Frames a salvo is waited for; one that is never fired (a car without a launcher) gives way after them.</summary>
    public const int MaxWaitFrames = 30;

    /// <summary>Waits while <paramref name="car"/> has a launch request, then clears one that never went.</summary>
    public static IEnumerator WaitFor(GameEntity car)
    {
        for (var frame = 0; frame < MaxWaitFrames && car.isEnabled && car.hasLaunchRocket; frame++)
            yield return null;
        if (car.isEnabled && car.hasLaunchRocket)
            car.RemoveLaunchRocket();
    }
}
