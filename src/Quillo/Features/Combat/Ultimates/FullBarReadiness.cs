using Quillo.Features.Combat.Ultimates.Bombs;
using Quillo.Features.Combat.Ultimates.Drone;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>
/// What a full rage bar readies on a car for its ultimate: the sticky bomb on its mount, the fire bottle in its
/// launcher, the gun or ice drone beside the car. Their systems look before the frame's rage is added, so they ready
/// it the frame after the bar fills; a use in that frame, when the bar already shows full, readies it here first
/// instead of being refused (or, for the bomb, spending the bar on nothing).
/// </summary>
public static class FullBarReadiness
{
    public static void Ready(GameEntity car)
    {
        if (!car.hasRage || car.rage.Value < 1f)
            return;
        if (car.hasBombVelcroLauncher && car.bombVelcroLauncher.controller is { IsBombReady: false } launcher)
            BombVelcroShowSystem.Mount(launcher);
        if (car.hasFireBottleLauncher)
            car.fireBottleLauncher.Launcher?.PrepareBottle();
        if (car.isDisabled || car.isDead || !car.hasAnyDrone
            || car.anyDrone.Drone is not { isEnabled: true, isDroneBusy: false, hasGameObj: true } drone)
            return;
        if (car.anyDrone.DroneType == DroneType.Freezer)
            DroneFreezerReadySystem.TakeOff(car, drone);
        else if (car.anyDrone.DroneType == DroneType.Laser)
            DroneLaserReadySystem.Appear(car, drone);
    }
}
