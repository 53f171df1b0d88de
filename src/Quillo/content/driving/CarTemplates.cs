using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Gameplay.Vehicle;

namespace Quillo.Content.Driving;

/// <summary>
/// The car object templates, one per car model under the name the car configurations give ("Car_A1" for the
/// handling entry "Car_A_1"): body, wheels, controller and model, ready to clone into a race.
/// </summary>
public static class CarTemplates
{
    public static void Register()
    {
        // What the cars wear from the garage: paint templates, skins, flags and add-on parts.
        Quillo.Content.Cars.CarCosmeticAssets.Register();
        Quillo.Content.Cars.CarPartTemplates.Register();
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
        CarVisuals.Dress(controller, handling, CarVisuals.PaintOf(car));
        Quillo.Content.Cars.CarLooks.Dress(controller, handling);
        AddStaticShadow(root, handling);
        // The engine is heard only from the player's car: the car creation switches it on there.
        EngineSoundKit.Dress(controller).enabled = false;
        // The rear wheels mark the road when the car slides, and throw the nitro jets (held by the body, so they
        // do not spin with the wheel).
        foreach (var wheel in controller._wheels)
        {
            if (wheel.wheelPosition is not (ZarvWheelComponent.WheelType.RL or ZarvWheelComponent.WheelType.RR))
                continue;
            wheel.gameObject.AddComponent<Quillo.Gameplay.Rules.Traces.SkidmarkCast>().wheel = wheel;
            wheel.gameObject.AddComponent<WheelNitroParticlesManager>()._parent = root.transform;
        }
        AddGearFlash(root, handling);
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
        Quillo.Content.Weapons.RocketTemplates.Burst(puff, Palette.Accent, Palette.Cone.WithAlpha(0f), 0.25f, 2f, 0.16f, 0.5f);
        puff.shapeRadius = 0.06f;
        puff.rateOverTime = 120f;
        puff.material = new Material("GearFlash") { blendMode = BlendMode.Additive, lit = false };
        flash.SetActive(false);
        root.AddComponent<GearParticleController>().go = flash;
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
        placement._disableAfterStart = true;
    }
}
