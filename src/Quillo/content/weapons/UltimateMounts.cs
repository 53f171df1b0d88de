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
}
