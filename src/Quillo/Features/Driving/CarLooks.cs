using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Driving;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Garage;

namespace Quillo.Features.Driving;

/// <summary>
/// What a car model needs to wear the garage's work: named paint materials for the body and the wheels, a body
/// whose faces carry texture coordinates for skins, the paint, skin-and-flag and car-set components, and the
/// anchors for flags. The same model serves the garage, the race and the finish.
/// </summary>
public static class CarLooks
{
    public const string SetPartsName = "Set parts";

    /// <summary>"A1" for the handling entry "Car_A_1".</summary>
    public static string ShortName(string car) =>
        car.Length == 7 && car.StartsWith("Car_", StringComparison.Ordinal) ? car[4].ToString() + car[6] : car;

    public static void Dress(VehicleController car, CarHandling handling)
    {
        var graphics = car._graphics?.gameObject;
        var body = graphics?.GetComponent<MeshRenderer>();
        if (graphics == null || body == null)
            return;
        var shortName = ShortName(handling.car);
        var shared = body.sharedMaterials;
        if (shared.Length > 0)
            shared[0].name = shortName + "_Body";
        if (graphics.GetComponent<MeshFilter>()?.sharedMesh is { } mesh)
            ProjectUv(mesh, CarVisuals.ShapeOf(handling));

        var root = car.gameObject;
        var paint = root.AddComponent<PaintCarMesh>();
        paint.carChangeMesh.Add(body);
        // The wheel colour is the rims': the tyres stay rubber.
        var rubber = new Material("Tyre");
        var rims = new Material(shortName + "_Wheels");
        foreach (var wheel in car._graphicWheels ?? Array.Empty<Transform>())
            if (wheel.gameObject.GetComponent<MeshRenderer>() is { } tyre)
            {
                tyre.sharedMaterials = [rubber, rims];
                paint.wheelsMaterials.Add(tyre);
            }

        var shape = CarVisuals.ShapeOf(handling);
        var top = shape.GroundClearance + shape.Height;
        var customization = root.AddComponent<CarCustomizationController>();
        customization._bodyMeshs.Add(body);
        var flagParentObject = Anchor(graphics, "FlagAnchor", new Vector3(shape.Width * 0.34f, top, -shape.Length * 0.4f));
        var flagHalloweenParentObject = Anchor(graphics, "HalloweenFlagAnchor",
            new Vector3(-shape.Width * 0.34f, top, -shape.Length * 0.4f));
        var dragonFlagParent = Anchor(graphics, "DragonFlagAnchor",
            new Vector3(0f, top + shape.CabinHeight, shape.CabinOffset - shape.CabinLength * 0.35f));
        customization.Setup(flagParentObject, flagHalloweenParentObject, dragonFlagParent);

        var setParts = new SceneObject(SetPartsName);
        setParts.transform.SetParent(graphics.transform, false);
        var upgrades = root.AddComponent<CarUpgradeController>();
        upgrades.Setup(setParts.transform);
        var carConfig = ConfigOf(handling.car);
        upgrades.Setup(carConfig, car);
    }

    /// <summary>The player-car configuration of a car model, by its type name.</summary>
    public static SCRPlayerCarConfig? ConfigOf(string car)
    {
        var cars = SCRCars.Instance;
        if (cars == null)
            return null;
        foreach (var entry in cars.Cars)
            if (entry.Config != null && entry.Config.car.ToString() == car)
                return entry.Config;
        return null;
    }

    private static Transform Anchor(SceneObject graphics, string name, Vector3 position)
    {
        var anchor = new SceneObject(name);
        anchor.transform.SetParent(graphics.transform, false);
        anchor.transform.localPosition = position;
        return anchor.transform;
    }

    /// <summary>
    /// Box-projected texture coordinates: sides map length and height, the top length and width, the ends width and
    /// height, one unit of texture across the car's length, so a skin wraps the car without stretching.
    /// </summary>
    public static void ProjectUv(Mesh mesh, CarShape shape)
    {
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var uv = new Vector2[vertices.Length];
        var scale = 1f / MathF.Max(0.1f, shape.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var n = i < normals.Length ? normals[i] : Vector3.UnitY;
            var a = Vector3.Abs(n);
            uv[i] = a.X >= a.Y && a.X >= a.Z ? new Vector2(v.Z, v.Y) * scale
                : a.Y >= a.Z ? new Vector2(v.Z, v.X) * scale
                : new Vector2(v.X, v.Y) * scale;
        }
        mesh.uv = uv;
    }
}
