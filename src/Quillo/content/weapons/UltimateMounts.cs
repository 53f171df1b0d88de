using System.Numerics;
using Quillo.Engine;
using Quillo.Gameplay.Weapons;

namespace Quillo.Content.Weapons;

/// <summary>The mounts of the ultimates that ride on the car's roof.</summary>
public static class UltimateMounts
{
    /// <summary>The sticky bomb's place, on the roof towards the front (metres, car frame).</summary>
    public static readonly Vector3 BombMount = new(0f, 1.9f, 0.6f);

    public static BombVelcroLauncherController AttachVelcroLauncher(SceneObject car)
    {
        var mount = new SceneObject("BombVelcroLauncher");
        mount.transform.SetParent(car.transform, false);
        mount.transform.localPosition = BombMount;
        var launcher = mount.AddComponent<BombVelcroLauncherController>();
        launcher._bombStartPlace = mount.transform;
        return launcher;
    }

    /// <summary>
    /// The harpoon gun on the roof: a barrel with its muzzle, and a small winch towed behind the car on a cable
    /// that joins the gun.
    /// </summary>
    public static HarpoonUltimateController AttachHarpoonGun(SceneObject car)
    {
        var gun = new SceneObject("HarpoonGun");
        gun.transform.SetParent(car.transform, false);
        gun.transform.localPosition = new Vector3(0f, 1.8f, 0.2f);
        var muzzle = new SceneObject("Muzzle");
        muzzle.transform.SetParent(gun.transform, false);
        muzzle.transform.localPosition = new Vector3(0f, 0.2f, 1f);
        var anchor = new SceneObject("WinchAnchor");
        anchor.transform.SetParent(car.transform, false);
        anchor.transform.localPosition = new Vector3(0f, 0.6f, -3f);
        var winch = new SceneObject("Winch");
        winch.transform.SetParent(car.transform, false);
        winch.transform.localPosition = anchor.transform.localPosition;
        var onWinch = new SceneObject("CableOnWinch");
        onWinch.transform.SetParent(winch.transform, false);
        var onCar = new SceneObject("CableOnCar");
        onCar.transform.SetParent(gun.transform, false);
        var end = new SceneObject("CableEnd");
        end.transform.SetParent(gun.transform, false);
        var cable = gun.AddComponent<Quillo.Engine.Rendering.LineRenderer>();
        cable.useWorldSpace = false;
        var controller = gun.AddComponent<HarpoonUltimateController>();
        controller._startPoint = muzzle.transform;
        controller._lineConnect = cable;
        controller._pointConnect = new[] { onWinch.transform, onCar.transform };
        controller._pointConnectUltInCar = end.transform;
        controller._transformFollow = anchor.transform;
        controller._objectThatFollows = winch.transform;
        return controller;
    }
}
