using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Driving;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// The car object templates, one per car model under the name the car configurations give ("Car_A1" for the
/// handling entry "Car_A_1"): body, wheels, controller and model, ready to clone into a race.
/// </summary>
public static class CarTemplates
{
    public static void Register(QuilloGame game)
    {
        // What the cars wear from the garage: paint templates, skins, flags and add-on parts.
        Quillo.Features.Driving.CarCosmeticAssets.Register(game);
        Quillo.Features.Driving.CarPartTemplates.Register(game);
        // The garage's preview shots of each car's car-set parts.
        Quillo.Features.Garage.CarPreviewCameraTemplates.Register(game);
        foreach (var entry in CarHandlingCatalog.Table.cars)
        {
            var key = TemplateName(entry.car);
            if (TemplateRegistry.Contains(key))
                continue;
            var car = entry.car;
            TemplateRegistry.Register(key, root => Build(root, car));
        }
    }

    /// <summary>"Car_A1" for "Car_A_1"; other names stay as they are.</summary>
    public static string TemplateName(string car) =>
        car.Length == 7 && car.StartsWith("Car_", StringComparison.Ordinal) && car[5] == '_'
            ? "Car_" + car[4] + car[6]
            : car;

    private static void Build(SceneObject root, string car)
    {
        var handling = CarHandlingCatalog.Get(car);
        var controller = VehicleBuilder.Assemble(root, handling, isPlayer: false);
        // The body's own solver counts (below the world's, so a race solves as before).
        root.AddComponent<RigidbodySolverIterationsChanger>();
        CarVisuals.Dress(controller, handling, CarVisuals.PaintOf(car));
        Quillo.Features.Driving.CarLooks.Dress(controller, handling);
        AddStaticShadow(root, handling);
        // The engine is heard only from the player's car: the car creation switches it on there.
        EngineSoundKit.Dress(controller).enabled = false;
        // The rear wheels mark the road when the car slides, and throw the nitro jets (held by the body, so they
        // do not spin with the wheel).
        foreach (var wheel in controller._wheels)
        {
            if (wheel.wheelPosition is not (ZarvWheelComponent.WheelType.RL or ZarvWheelComponent.WheelType.RR))
                continue;
            wheel.gameObject.AddComponent<Quillo.Features.Driving.SkidmarkCast>().Setup(wheel);
            wheel.gameObject.AddComponent<WheelNitroParticlesManager>()._parent = root.transform;
        }
        AddGearFlash(root, handling);
        AddNitroExhaust(root, handling);
    }

    /// <summary>The exhaust's blue flame while nitro burns or the car is in a nitro lane.</summary>
    public static readonly (Color Core, Color Edge) ExhaustFlame = (Rgb.Hex(0xBFF3FF), Rgb.Hex(0x2F6BFF));

    /// <summary>The impulse's white-hot burst, in place of the flame until nitro goes off.</summary>
    public static readonly (Color Core, Color Edge) ImpulseBurst = (Rgb.Hex(0xFFFFFF), Rgb.Hex(0xFF8A2B));

    /// <summary>
    /// The exhaust's nitro flame and impulse burst at the tail pipe, running but not emitting; the car's nitro
    /// graphics switch their emission with its nitro, impulse and nitro-lane states. Every car carries them.
    /// </summary>
    public static NitroGraphicsController AddNitroExhaust(SceneObject root, CarHandling handling)
    {
        var pipe = new SceneObject("Exhaust");
        pipe.transform.SetParent(root.transform, false);
        pipe.transform.localPosition = new System.Numerics.Vector3(handling.bodySize.X * 0.3f, 0.35f, -handling.bodySize.Z * 0.5f - 0.15f);
        var graphics = root.AddComponent<NitroGraphicsController>();
        var particle = Flame(pipe, "Nitro flame", ExhaustFlame.Core, ExhaustFlame.Edge, 90f, 0.28f, 7f, 0.45f);
        var impulsNitro = Flame(pipe, "Impulse burst", ImpulseBurst.Core, ImpulseBurst.Edge, 160f, 0.35f, 11f, 0.7f);
        graphics.Setup(particle, impulsNitro);
        return graphics;
    }

    // A stream of hot sparks thrown back from the pipe and left behind on the road.
    private static ParticleSystem Flame(SceneObject pipe, string name, Color core, Color edge, float rate, float lifetime, float speed, float size)
    {
        var holder = new SceneObject(name);
        holder.transform.SetParent(pipe.transform, false);
        var flame = holder.AddComponent<ParticleSystem>();
        flame.loop = true;
        flame.playOnAwake = true;
        flame.emissionEnabled = false;
        flame.rateOverTime = rate;
        flame.startLifetime = lifetime;
        flame.startSpeed = 0.4f;
        flame.startVelocity = new System.Numerics.Vector3(0f, 0.3f, -speed);
        flame.startSize = size;
        flame.shapeRadius = 0.08f;
        flame.startColor = core;
        flame.colorOverLifetimeStart = core;
        flame.colorOverLifetimeEnd = edge.WithAlpha(0f);
        flame.sizeOverLifetimeStart = 1f;
        flame.sizeOverLifetimeEnd = 0.3f;
        flame.simulationSpace = SimulationSpace.World;
        flame.material = new Material(Color.white, name) { blendMode = BlendMode.Additive, lit = false, doubleSided = true };
        return flame;
    }

    /// <summary>
    /// A hot puff from the exhaust at each up-shift, switched off; the gear effect shows it for a moment. Every car
    /// carries one, the rivals' too (only the player's own shift is heard).
    /// </summary>
    public static void AddGearFlash(SceneObject root, CarHandling handling)
    {
        var flash = new SceneObject("Gear flash");
        flash.transform.SetParent(root.transform, false);
        flash.transform.localPosition = new System.Numerics.Vector3(handling.bodySize.X * 0.3f, 0.35f, -handling.bodySize.Z * 0.5f - 0.1f);
        var puff = flash.AddComponent<ParticleSystem>();
        Quillo.Features.Combat.RocketTemplates.Burst(puff, Palette.Accent, Palette.Cone.WithAlpha(0f), 0.25f, 2f, 0.16f, 0.5f);
        puff.shapeRadius = 0.06f;
        puff.rateOverTime = 120f;
        puff.material = new Material("GearFlash") { blendMode = BlendMode.Additive, lit = false };
        flash.SetActive(false);
        root.AddComponent<GearParticleController>().Setup(flash);
    }

    // A soft dark patch under the car until the sun's own shadows come on at the start.
    private static void AddStaticShadow(SceneObject root, CarHandling handling)
    {
        var shadow = new SceneObject("StaticShadow");
        shadow.transform.SetParent(root.transform, false);
        shadow.AddComponent<MeshFilter>().sharedMesh =
            Primitives.Plane(handling.bodySize.X + 0.6f, handling.bodySize.Z + 0.6f);
        shadow.AddComponent<MeshRenderer>().sharedMaterial =
            new Material(Rgb.Hex(0x000000).WithAlpha(0.35f), "CarShadow") { lit = false, blendMode = BlendMode.Transparent };
        var placement = root.AddComponent<CarShadowPosition>();
        placement.Shadow = shadow.transform;
        placement.Setup(true);
    }
}
