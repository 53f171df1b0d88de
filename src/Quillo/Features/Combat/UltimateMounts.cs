using System.Numerics;
using Quillo.Engine;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Combat.Ultimates.Bombs;
using Quillo.Features.Combat.Ultimates.Guns;
using Quillo.Features.Combat.Ultimates.Harpoons;
using Quillo.Features.Effects;

namespace Quillo.Features.Combat;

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
        launcher.Setup(mount.transform);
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
        Transform[] pointConnect = new[] { onWinch.transform, onCar.transform };
        controller.Setup(muzzle.transform, cable, pointConnect, end.transform, anchor.transform, winch.transform);
        // The shot's look: a flash at the muzzle and the barrel glowing a second longer.
        var look = gun.AddComponent<EnableUltimateEffect>();
        var go = Effect(gun, "MuzzleFlash", Quillo.Engine.Rendering.ArtKit.Palette.Accent, out look._particleSystem);
        var barrelHeatGo = Effect(gun, "BarrelHeat", Quillo.Engine.Rendering.ArtKit.Palette.Negative, out look._barrelHeatParticleSystem);
        look.Setup(go, barrelHeatGo);
        look.Duration = HarpoonFlashSeconds;
        return controller;
    }

    /// <summary>How long the harpoon gun's muzzle flashes as it fires, in seconds.</summary>
    public const float HarpoonFlashSeconds = 0.3f;

    /// <summary>A twin-barrel gun on the roof facing ahead, with its muzzle flash, barrel heat and the player's crosshair.</summary>
    public static MachineGunController AttachMachineGun(SceneObject car)
    {
        var gun = new SceneObject("MachineGun");
        gun.transform.SetParent(car.transform, false);
        gun.transform.localPosition = new Vector3(0f, 1.8f, 0.3f);
        var actor = gun.AddComponent<MachineGunActor>();
        var muzzles = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            var muzzle = new SceneObject("Muzzle" + i);
            muzzle.transform.SetParent(gun.transform, false);
            muzzle.transform.localPosition = new Vector3(i == 0 ? -0.12f : 0.12f, 0f, 0.9f);
            muzzles[i] = muzzle.transform;
        }
        actor.Setup(muzzles);
        var controller = gun.AddComponent<MachineGunController>();
        var controllerGo = Effect(gun, "MuzzleFlash", Quillo.Engine.Rendering.ArtKit.Palette.Accent, out controller._particleSystem);
        var controllerBarrelHeatGo = Effect(gun, "BarrelHeat", Quillo.Engine.Rendering.ArtKit.Palette.Negative, out controller._barrelHeatParticleSystem);
        var crosshair = new SceneObject("Crosshair");
        crosshair.transform.SetParent(gun.transform, false);
        crosshair.transform.localPosition = new Vector3(0f, 0f, 25f);
        crosshair.AddComponent<MachineGunCrosshairStabilizer>();
        crosshair.SetActive(false);
        controller.Setup(controllerGo, controllerBarrelHeatGo, crosshair);
        return controller;
    }

    private static SceneObject Effect(SceneObject gun, string name, Quillo.Engine.Mathematics.Color color,
        out Quillo.Engine.Rendering.ParticleSystem particles)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(gun.transform, false);
        o.transform.localPosition = new Vector3(0f, 0f, 1f);
        particles = o.AddComponent<Quillo.Engine.Rendering.ParticleSystem>();
        particles.loop = false;
        particles.rateOverTime = 40f;
        particles.startLifetime = 0.1f;
        particles.startSize = 0.3f;
        particles.startColor = color;
        particles.material = new Quillo.Engine.Rendering.Material(color, name)
        {
            blendMode = Quillo.Engine.Rendering.BlendMode.Additive,
            lit = false,
        };
        // Off again once it has played for the burst it was set up for.
        o.AddComponent<Quillo.Features.Effects.ParticlesAutoDeactivator_DURATION>().Setup(particles);
        o.SetActive(false);
        return o;
    }
}
