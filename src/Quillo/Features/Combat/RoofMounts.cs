/*
 * Builds the ultimates' visible parts in code and hangs them on a car. Each public method makes a
 * child object under the car, fills it with meshes, materials and particles through the private
 * helpers, hands the pieces to a controller component and returns that controller. Positions are
 * local to the parent, so everything rides along with the car. No method looks for an earlier
 * mount, so a second call on the same car adds a second set.
 */
using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Hazards;
using Quillo.Features.Combat.Rockets;
using Quillo.Features.Combat.Ultimates.Slowmo;
using Quillo.Features.Combat.Ultimates.WrathOfRa;
using Quillo.Features.Effects;

namespace Quillo.Features.Combat;

/// <summary>
/// What rides over a car for the ultimates that show on the caster: the sun of Wrath of Ra with its rings, the
/// spike gun with its aura, and the slow-motion field.
/// </summary>
public static class RoofMounts
{
    private static readonly Color Sun = Rgb.Hex(0xFFD54F);
    private static readonly Color Spike = Palette.Crystal;
    private static readonly Color Slowmo = Rgb.Hex(0xB388FF);

    private static Material Glow(Color color, string name) =>
        new(color, name) { blendMode = BlendMode.Additive, lit = false, doubleSided = true };

    /// <summary>
    /// The position is set after parenting and is therefore measured in the parent's space, not the
    /// world's.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, Vector3 at)
    {
        var o = new SceneObject(name);
        o.transform.SetParent(parent.transform, false);
        o.transform.localPosition = at;
        return o;
    }

    /// <summary>
    /// Sets the look the effects share; callers override speed, lifetime or looping on the returned
    /// system afterwards. The end colour has zero alpha, so particles fade out rather than vanish,
    /// and the material stays white so that the tint comes from the particle colours.
    /// </summary>
    private static ParticleSystem Glitter(SceneObject host, Color color, float rate, float radius, string name)
    {
        var particles = host.AddComponent<ParticleSystem>();
        particles.rateOverTime = rate;
        particles.startLifetime = 0.8f;
        particles.startSpeed = 0.6f;
        particles.startSize = 0.4f;
        particles.shapeRadius = radius;
        particles.startColor = color;
        particles.colorOverLifetimeStart = color;
        particles.colorOverLifetimeEnd = color.WithAlpha(0f);
        particles.material = Glow(Color.white, name);
        return particles;
    }

    /// <summary>
    /// A small sun over the roof, two rings turning about it faster as the rage fills, its glow growing with the
    /// rage, a flare once the rage is full, and three fake rays that sweep the road when the ultimate goes off.
    /// </summary>
    public static WrathOfRaLauncher AttachSunLauncher(SceneObject car)
    {
        var holder = Child(car, "WrathOfRa", new Vector3(0f, 3f, -0.5f));
        var sun = Child(holder, "Sun", Vector3.Zero);
        sun.AddComponent<MeshFilter>().sharedMesh = Primitives.Sphere(0.45f, 14, 10);
        var sunMaterial = new Material(Sun, "Sun") { emissionColor = Sun * 0.9f };
        sunMaterial.EnableKeyword(Material.EmissionKeyword);
        sun.AddComponent<MeshRenderer>().sharedMaterial = sunMaterial;
        var launcher = sun.AddComponent<WrathOfRaLauncher>();
        launcher.Setup(sun.transform, Ring(sun, "RingInside", 0.8f), Ring(sun, "RingOutside", 1.15f));

        var prepare = Child(sun, "Glow", Vector3.Zero);
        // The glow starts at a rate of 0 and emits nothing by itself. Its entry in prepereEffects
        // and the 40 in prepereEmission are added together, one number per effect; keep the two
        // lists the same length.
        launcher.prepereEffects.Add(Glitter(prepare, Sun, 0f, 0.6f, "SunGlow"));
        launcher.prepereEmission.Add(40f);
        var ready = Child(sun, "Flare", Vector3.Zero);
        var flare = Glitter(ready, Sun, 120f, 0.3f, "SunFlare");
        flare.startSpeed = 3f;
        // One burst instead of a steady stream: a rate of 120 over 0.3 seconds gives about 36
        // particles.
        flare.loop = false;
        flare.duration = 0.3f;
        launcher.readyEffects.Add(flare);

        for (var i = 0; i < 3; i++)
        {
            var arm = Child(sun, "FakeTarget" + i, Vector3.Zero);
            // The sun sits 3 above the car's origin, so -3 brings the target back down to the
            // origin's height. The three targets lie 12, 16 and 20 ahead of the sun.
            var target = Child(arm, "Target", new Vector3(0f, -3f, 12f + 4f * i));
            // Both are children of the same arm, so the equal local position starts the follower
            // exactly on its target.
            var follower = Child(arm, "Follower", target.transform.localPosition);
            var fake = arm.AddComponent<WrathOfRaFakeTarget>();
            fake.Setup(target.transform, follower.transform);
            launcher.fakeTargets.Add(fake);
        }
        return launcher;
    }

    private static Transform Ring(SceneObject sun, string name, float radius)
    {
        var ring = Child(sun, name, Vector3.Zero);
        var points = new Vector3[33];
        for (var i = 0; i < points.Length; i++)
        {
            // 33 points make 32 steps, so the last point falls on the first again and the circle
            // meets: index 8 is a quarter turn and index 32 a full one. The ring lies flat in the
            // sun's XZ plane.
            var a = i * MathF.Tau / (points.Length - 1);
            points[i] = new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
        }
        ring.AddComponent<MeshFilter>().sharedMesh = Primitives.Ribbon(points, 0.08f, closed: true);
        ring.AddComponent<MeshRenderer>().sharedMaterial = Glow(Sun.WithAlpha(0.7f), name);
        return ring.transform;
    }

    /// <summary>Two pods of rocket tubes on the roof, left and right, each tube with its muzzle flash.</summary>
    public static RocketLauncherUltimateController AttachRocketPods(SceneObject car)
    {
        var holder = Child(car, "RocketPods", new Vector3(0f, 1.75f, -0.2f));
        // The controller's Start searches its parents for the VehicleController and registers on
        // that car's entity, so the holder has to hang under the car, as Child has already
        // arranged.
        var controller = holder.AddComponent<RocketLauncherUltimateController>();
        // One mesh and one material serve all four tubes, so a change to either shows on each of
        // them.
        var tube = Primitives.Cylinder(0.12f, 0.8f, 8);
        var metal = new Material(Palette.Trim, "RocketPod");
        for (var i = 0; i < 4; i++)
        {
            // The side alternates and the integer division i / 2 moves outwards every second tube,
            // giving x = -0.5, 0.5, -0.75, 0.75. Barrels are handed out in list order, so a salvo
            // switches sides with each rocket.
            var side = i % 2 == 0 ? -1f : 1f;
            var barrel = Child(holder, "Tube" + i, new Vector3(side * (0.5f + 0.25f * (i / 2)), 0f, 0f));
            // A quarter turn about X brings the tube's Y axis onto Z, along the car.
            barrel.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            barrel.AddComponent<MeshFilter>().sharedMesh = tube;
            barrel.AddComponent<MeshRenderer>().sharedMaterial = metal;
            // The point hangs on the holder, not on the turned tube, so its 0.5 offset runs
            // forwards along the car.
            var point = Child(holder, "ShootPoint" + i, barrel.transform.localPosition + new Vector3(0f, 0f, 0.5f));
            // With a rate of 0 the flash shows only when RocketRageSystem calls Emit for a shot
            // from this barrel.
            var flash = Glitter(point, Palette.Accent, 0f, 0.1f, "PodFlash");
            flash.loop = false;
            flash.startSpeed = 3f;
            controller._barrels.Add(new RocketLauncherUltimateController.Barrel(point.transform, flash));
        }
        return controller;
    }

    /// <summary>A crystal prism on the bonnet the spike leaves from, with an aura that glows while the spike runs.</summary>
    public static SpikeUltimateController AttachSpikeGun(SceneObject car)
    {
        var gun = Child(car, "SpikeGun", new Vector3(0f, 1.3f, 1.6f));
        gun.AddComponent<MeshFilter>().sharedMesh = Primitives.Cylinder(0.18f, 0.5f, 5);
        var crystal = new Material(Spike, "SpikeGun") { emissionColor = Spike * 0.5f };
        crystal.EnableKeyword(Material.EmissionKeyword);
        gun.AddComponent<MeshRenderer>().sharedMaterial = crystal;
        var controller = gun.AddComponent<SpikeUltimateController>();
        var shootPoint = Child(gun, "ShootPoint", new Vector3(0f, 0f, 1f)).transform;
        // This offset undoes the gun's place on the bonnet: 1.6 - 1.6 puts the aura at the car's
        // middle, 0.9 above its origin.
        var aura = Child(gun, "Aura", new Vector3(0f, -0.4f, -1.6f));
        var auraParticleSystem = Glitter(aura, Spike, 50f, 2.2f, "SpikeAura");
        controller.Setup(aura, auraParticleSystem, shootPoint);
        // Only the aura is switched off; the controller sits on the gun, which stays active.
        aura.SetActive(false);
        return controller;
    }

    /// <summary>A violet dome of slow light round the car, with the player's screen tinted while it holds.</summary>
    public static SlowmoUltimateController AttachSlowmoField(SceneObject car)
    {
        var holder = Child(car, "SlowmoField", new Vector3(0f, 0.5f, 0f));
        var controller = holder.AddComponent<SlowmoUltimateController>();
        var field = Child(holder, "Field", Vector3.Zero);
        var particles = Glitter(field, Slowmo, 70f, 6f, "SlowmoField");
        particles.loop = false;
        // The negative speed draws particles inwards: 1.5 a second for 1.5 seconds is 2.25 towards
        // the centre.
        particles.startSpeed = -1.5f;
        particles.startLifetime = 1.5f;
        field.SetActive(false);
        var distortion = Child(holder, "Distortion", Vector3.Zero);
        // Flattens the sphere into a low dome: 7 across the ground but only 7 × 0.45 = 3.15
        // upwards.
        distortion.transform.localScale = new Vector3(1f, 0.45f, 1f);
        distortion.AddComponent<MeshFilter>().sharedMesh = Primitives.Sphere(7f, 18, 10);
        distortion.AddComponent<MeshRenderer>().sharedMaterial = Glow(Slowmo.WithAlpha(0.12f), "SlowmoDome");
        // The field and the dome start hidden, while the holder with the controller and the screen
        // tint stays active.
        distortion.SetActive(false);
        var volume = holder.AddComponent<PostEffectVolume>();
        volume.Setup(Slowmo.WithAlpha(0.25f));
        controller.Setup(particles, distortion, volume, 0.4f, 0.6f);
        return controller;
    }
}
