/*
 * Turns the lengths in a CarShape into a body mesh, one wheel mesh and four wheel centres. Build
 * fills a single MeshBuilder for the body, paint first and trim second, then calls BuildWheel for
 * the wheel that all four positions share. The sub-mesh numbers must stay in step with what
 * CarModel documents, because paint and trim are told apart by them alone.
 */
using System.Numerics;

namespace Quillo.Engine.Rendering.ArtKit;

/// <summary>Builds the low-poly car of the art direction: a wedge body, a cabin, four dark wheels with a lighter hub.</summary>
public static class CarBuilder
{
    private static readonly Color32 White = new(255, 255, 255);

    public static CarModel Build(CarShape shape)
    {
        var b = new MeshBuilder();
        float l = shape.Length, w = shape.Width, h = shape.Height;
        var bottom = shape.GroundClearance;
        var bodyCentre = new Vector3(0f, bottom + h * 0.5f, 0f);

        // Paint: a wedge body whose nose drops towards the front, and the cabin roof.
        b.SubMesh(0);
        b.Frustum(Matrix4x4.CreateTranslation(bodyCentre), new Vector3(w, h, l), w * 0.04f, l * 0.16f, l * 0.04f, White);
        var cabinCentre = new Vector3(0f, bottom + h + shape.CabinHeight * 0.5f, shape.CabinOffset);
        var roofHeight = shape.CabinHeight * 0.18f;
        // The roof's top ends 0.01 above the top of the glass cabin, so the two faces do not
        // coincide and flicker.
        var roofCentre = cabinCentre + new Vector3(0f, shape.CabinHeight * 0.5f - roofHeight * 0.5f + 0.01f, -shape.CabinLength * 0.05f);
        b.Frustum(Matrix4x4.CreateTranslation(roofCentre), new Vector3(w * 0.78f, roofHeight, shape.CabinLength * 0.62f), 0.02f, 0.02f, 0.02f, White);

        // Trim: glass cabin, bumpers, lights.
        b.SubMesh(1);
        Color32 glass = Palette.Glass, trim = Palette.Trim, head = Palette.HeadLight, tail = Palette.TailLight;
        b.Frustum(Matrix4x4.CreateTranslation(cabinCentre), new Vector3(w * 0.84f, shape.CabinHeight, shape.CabinLength),
            w * 0.06f, shape.CabinLength * 0.28f, shape.CabinLength * 0.14f, glass);
        var bumperHeight = h * 0.28f;
        // Centred 0.04 beyond the end of the body and 0.12 deep, the bumper reaches 0.02 into the
        // body and stands out by 0.10.
        b.Box(new Vector3(0f, bottom + bumperHeight * 0.5f, l * 0.5f + 0.04f), new Vector3(w * 0.96f, bumperHeight, 0.12f), trim);
        b.Box(new Vector3(0f, bottom + bumperHeight * 0.5f, -l * 0.5f - 0.04f), new Vector3(w * 0.96f, bumperHeight, 0.12f), trim);
        var lightY = bottom + h * 0.55f;
        var noseZ = l * 0.5f - l * 0.02f;
        for (var side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * w * 0.33f, lightY, noseZ), new Vector3(w * 0.2f, h * 0.14f, 0.1f), head);
            b.Box(new Vector3(side * w * 0.36f, lightY + h * 0.15f, -l * 0.5f), new Vector3(w * 0.18f, h * 0.12f, 0.08f), tail);
        }
        var body = b.ToMesh("CarBody");

        var wheel = BuildWheel(shape.WheelRadius, shape.WheelWidth);
        // At the default width of 1.9 this is 0.845, so a 0.3 wide wheel stands 0.045 proud of the
        // body side.
        var axleX = w * 0.5f - shape.WheelWidth * 0.35f;
        // The larger inset wins: by default max(0.513, 0.756) puts the axles at 1.344. The radius
        // term keeps big tyres from passing the ends of the body.
        var axleZ = l * 0.5f - MathF.Max(shape.WheelRadius * 1.35f, l * 0.18f);
        var y = shape.WheelRadius;
        Vector3[] wheels =
        [
            new(-axleX, y, axleZ), new(axleX, y, axleZ),
            new(-axleX, y, -axleZ), new(axleX, y, -axleZ),
        ];
        return new CarModel(shape, body, wheel, wheels);
    }

    public static CarModel Build(CarClass carClass) => Build(CarShape.ForClass(carClass));

    /// <summary>A tyre with its axle along X and a lighter hub on both faces.</summary>
    public static Mesh BuildWheel(float radius, float width)
    {
        var b = new MeshBuilder();
        // A quarter turn about Z lays the Y axis along X.
        var axleAlongX = Matrix4x4.CreateRotationZ(MathF.PI * 0.5f);
        b.SubMesh(0);
        Color32 tyre = Palette.Tyre;
        b.Cylinder(axleAlongX, radius, width, 10, tyre, tyre);
        b.SubMesh(1);
        Color32 hub = Palette.Hub;
        // The extra 0.02 lifts the hub 0.01 out of each tyre face, which would otherwise share its
        // plane.
        b.Cylinder(axleAlongX, radius * 0.5f, width + 0.02f, 6, hub, hub);
        return b.ToMesh("Wheel");
    }
}
