/*
 * Turns upgrade database keys into templates whose meshes are built in code. Register stores one
 * callback per usable key, and geometry is made only when the template registry runs that
 * callback. Build then looks up the car's proportions, lets Shape fill a mesh builder in the car's
 * own space, projects texture coordinates and hangs the result under the given root with the
 * components for paint and skins. The handling table read is that of the game current when the
 * callback runs.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Driving;
using Quillo.Engine;
using Quillo.Engine.Rendering;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Features.Garage;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// The visible add-on parts of cars, one template per entry of the upgrade database ("CarParts/A1/Spoiler"): car-set
/// items and body-kit pieces, built to the proportions of their car. Each has a painted half that takes the car's
/// paint and skin, and a dark metal half.
/// </summary>
public static class CarPartTemplates
{
    private static readonly Color32 White = new(255, 255, 255);
    private static readonly Color32 Metal = Palette.Trim;
    private static readonly Color32 Light = Palette.Hub;

    public static void Register(QuilloGame game)
    {
        foreach (var item in SCRUpgradeDataBaseConfig.Of(game).Upgrades)
        {
            var key = item.Guid;
            // A key that is already registered keeps its first template, so running this again for
            // another game adds only new keys.
            if (string.IsNullOrEmpty(key) || TemplateRegistry.Contains(key))
                continue;
            // "CarParts/A1/Spoiler" gives car "A1" and kind "Spoiler"; the first piece is not
            // checked. "CarParts/A1" has two pieces and is skipped.
            var parts = key.Split('/');
            if (parts.Length != 3)
                continue;
            var car = parts[1];
            var kind = parts[2];
            // The car and kind variables are declared inside the loop, so each stored callback
            // keeps its own pair.
            TemplateRegistry.Register(key, root => Build(root, car, kind));
        }
    }

    /// <summary>The handling entry of a short car name: "Car_A_1" for "A1".</summary>
    public static string HandlingName(string shortName) =>
        shortName.Length == 2 ? "Car_" + shortName[0] + "_" + shortName[1] : shortName;

    private static void Build(SceneObject root, string car, string kind)
    {
        // A car without a handling entry still gets its part, sized by the default handling, since
        // Get logs the gap and returns defaults.
        var shape = CarVisuals.ShapeOf(CarHandlingCatalog.Get(HandlingName(car)));
        var b = new MeshBuilder();
        Shape(b, shape, kind);
        var mesh = b.ToMesh(car + "_" + kind);
        // The part's vertices are in car space and scaled by the car's length, as the body's are,
        // so a skin runs on from body to part at one scale. Recentring the mesh would shift the
        // skin.
        CarLooks.ProjectUv(mesh, shape);
        var look = new SceneObject(kind);
        look.transform.SetParent(root.transform, false);
        look.AddComponent<MeshFilter>().sharedMesh = mesh;
        // Material order must match Shape's sub-mesh numbers: 0 painted, 1 metal. Both are
        // assigned even for kinds that fill only one, such as Skirts or Exhaust.
        var renderer = look.AddComponent<MeshRenderer>();
        // The painted half's name holds the body's, so the car's paint reaches it.
        renderer.sharedMaterials = [new Material(car + "_Body_" + kind), new Material(Palette.Trim, "PartMetal")];
        var paint = root.AddComponent<PaintCarMesh>();
        paint.carChangeMesh.Add(renderer);
        root.AddComponent<CarSkinAdditionalMesh>().AdditionalMeshs.Add(renderer);
    }

    // Sub-mesh 0 is painted, sub-mesh 1 metal. The car faces +Z and stands on y = 0.
    private static void Shape(MeshBuilder b, CarShape s, string kind)
    {
        // Heights stack up from the ground: clearance 0.3 and height 0.6 put top at 0.9, and a
        // cabin of 0.5 puts roof at 1.4. The nose is at z = l / 2, the tail at -l / 2.
        float l = s.Length, w = s.Width, h = s.Height, bottom = s.GroundClearance, top = bottom + h;
        var roof = top + s.CabinHeight;
        switch (kind)
        {
            case "Spoiler":
                b.SubMesh(0);
                b.Box(new Vector3(0f, top + 0.28f, -l * 0.44f), new Vector3(w * 0.92f, 0.06f, 0.38f), White);
                b.SubMesh(1);
                // A step of 2 visits only -1 and 1, giving a mirrored pair. The struts rise from
                // top to 0.26 above it, 0.01 into the blade, whose underside is at 0.25.
                for (var side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * w * 0.3f, top + 0.13f, -l * 0.42f), new Vector3(0.06f, 0.26f, 0.14f), Metal);
                break;
            case "Bumper":
                b.SubMesh(1);
                b.Box(new Vector3(0f, bottom + h * 0.22f, l * 0.5f + 0.14f), new Vector3(w * 1.04f, h * 0.32f, 0.16f), Metal);
                b.SubMesh(0);
                // The strip reaches 0.23 past the nose against the metal's 0.22, so its front face
                // does not share the bumper's plane.
                b.Box(new Vector3(0f, bottom + h * 0.4f, l * 0.5f + 0.2f), new Vector3(w * 0.6f, 0.05f, 0.06f), White);
                break;
            case "Exhaust":
                b.SubMesh(1);
                // The rotation must come first in the product: it turns local Y to the car's Z,
                // then the part is moved into place. Swapped, it would rotate the offset as well.
                for (var side = -1; side <= 1; side += 2)
                    b.Cylinder(Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(side * w * 0.26f, bottom + 0.1f, -l * 0.5f - 0.12f),
                        0.08f, 0.36f, 8, Light, Metal);
                break;
            case "Hood":
                b.SubMesh(0);
                b.Frustum(Matrix4x4.CreateTranslation(0f, top + 0.06f, l * 0.24f), new Vector3(w * 0.4f, 0.14f, l * 0.2f), 0.04f, 0.08f, 0.02f, White);
                b.SubMesh(1);
                b.Box(new Vector3(0f, top + 0.1f, l * 0.34f), new Vector3(w * 0.3f, 0.06f, 0.04f), Metal);
                break;
            case "Skirts":
                b.SubMesh(0);
                // Half the 0.08 thickness is added to half the width, so the inner face lies flush
                // with the car's side.
                for (var side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * (w * 0.5f + 0.04f), bottom + h * 0.14f, 0f), new Vector3(0.08f, h * 0.26f, l * 0.56f), White);
                break;
            case "RamPlate":
                b.SubMesh(1);
                b.Wedge(Matrix4x4.CreateTranslation(0f, bottom + h * 0.35f, l * 0.5f + 0.28f), new Vector3(w * 1.08f, h * 0.7f, 0.3f), Metal);
                b.SubMesh(0);
                b.Box(new Vector3(0f, bottom + h * 0.72f, l * 0.5f + 0.14f), new Vector3(w * 0.9f, 0.06f, 0.1f), White);
                break;
            case "Tank":
                b.SubMesh(0);
                // The centre height equals the 0.11 radius, so the tanks rest on top without
                // sinking in.
                for (var side = -1; side <= 1; side += 2)
                    b.Cylinder(Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(side * w * 0.2f, top + 0.11f, -l * 0.3f),
                        0.11f, 0.56f, 10, White, Light);
                break;
            case "Launcher":
                b.SubMesh(1);
                b.Box(new Vector3(0f, roof + 0.12f, s.CabinOffset), new Vector3(0.56f, 0.22f, 0.72f), Metal);
                b.SubMesh(0);
                for (var i = -1; i <= 1; i += 2)
                    b.Cylinder(Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(i * 0.14f, roof + 0.14f, s.CabinOffset + 0.2f),
                        0.07f, 0.5f, 8, White, Metal);
                break;
            case "Intake":
                b.SubMesh(0);
                b.Frustum(Matrix4x4.CreateTranslation(0f, roof + 0.08f, s.CabinOffset + s.CabinLength * 0.2f), new Vector3(0.4f, 0.16f, 0.5f),
                    0.04f, 0.12f, 0.02f, White);
                break;
            case "KitCore":
                b.SubMesh(1);
                // The rails end 0.11 above the roof, while the crossbars span 0.07 to 0.13, so
                // they bite into the rails and stand 0.02 proud.
                for (var side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * w * 0.36f, roof + 0.06f, s.CabinOffset), new Vector3(0.07f, 0.1f, s.CabinLength * 0.9f), Metal);
                b.SubMesh(0);
                b.Box(new Vector3(0f, roof + 0.1f, s.CabinOffset - s.CabinLength * 0.3f), new Vector3(w * 0.76f, 0.06f, 0.1f), White);
                b.Box(new Vector3(0f, roof + 0.1f, s.CabinOffset + s.CabinLength * 0.3f), new Vector3(w * 0.76f, 0.06f, 0.1f), White);
                break;
            case "KitFront":
                b.SubMesh(1);
                for (var side = -1; side <= 1; side += 2)
                    b.Cone(Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(side * w * 0.36f, bottom + h * 0.5f, l * 0.5f + 0.18f),
                        0.1f, 0.01f, 0.34f, 6, Light, Metal);
                b.SubMesh(0);
                // The plate starts 0.01 behind the nose, which leaves no gap to the body.
                b.Box(new Vector3(0f, bottom + h * 0.5f, l * 0.5f + 0.03f), new Vector3(w * 0.9f, h * 0.3f, 0.08f), White);
                break;
            // An unrecognised kind also lands here and gets this rear piece, so a misspelt key
            // yields a wrong part rather than an error. The corner blocks begin at 0.28 of the
            // width from the centre and the metal bar ends at 0.25, so they do not touch.
            default:
                b.SubMesh(0);
                for (var side = -1; side <= 1; side += 2)
                    b.Box(new Vector3(side * w * 0.38f, bottom + h * 0.5f, -l * 0.5f - 0.06f), new Vector3(w * 0.2f, h * 0.6f, 0.12f), White);
                b.SubMesh(1);
                b.Box(new Vector3(0f, bottom + h * 0.3f, -l * 0.5f - 0.1f), new Vector3(w * 0.5f, h * 0.18f, 0.1f), Metal);
                break;
        }
    }
}
