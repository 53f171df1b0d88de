using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Features.Driving;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Engine.Rendering.VirtualCameras;
using Quillo.Game;

namespace Quillo.Features.Garage;

/// <summary>
/// The garage preview cameras of each car, under the name its configuration gives ("CameraPreview_A1"): one fixed
/// shot per car-set slot, aimed at where that slot's part sits on the car, all off until the car-set screen shows one.
/// The rig is made under the garage car with no offset, so the shots stand in the car's own frame.
/// </summary>
public static class CarPreviewCameraTemplates
{
    /// <summary>Field of view of a preview shot: closer than the garage's orbit.</summary>
    public const float FieldOfView = 34f;

    /// <summary>How much farther than the aim's own point a shot stands from its part.</summary>
    public const float StandBack = 1.35f;

    public static void Register(QuilloGame game)
    {
        var cars = SCRCars.Of(game);
        if (cars == null)
            return;
        foreach (var entry in cars.Cars)
        {
            var config = entry.Config;
            if (config == null || string.IsNullOrEmpty(config.cameraPreviewPrefab) || TemplateRegistry.Contains(config.cameraPreviewPrefab))
                continue;
            TemplateRegistry.Register(config.cameraPreviewPrefab, root => Build(root, config));
        }
    }

    private static void Build(SceneObject root, SCRPlayerCarConfig config)
    {
        var game = QuilloGame.Of(root);
        var shape = CarVisuals.ShapeOf(CarHandlingCatalog.Get(config.car.ToString()));
        var preview = root.AddComponent<CarCamerasPreview>();
        var slots = config.carSets.Count > 0 ? config.carSets[0].allItemsSet : new List<SCRSet.ItemSet>();
        var shots = new CameraShot?[slots.Count];
        for (var i = 0; i < slots.Count; i++)
        {
            var (near, target) = Aim(shape, KindOf(game, slots[i].idVisualUpgrade), i);
            // Stood back a little, so the part is seen on the car around it.
            var eye = target + (near - target) * StandBack;
            var shotObject = new SceneObject("Preview " + i);
            shotObject.transform.SetParent(root.transform, false);
            shotObject.transform.localPosition = eye;
            shotObject.transform.localRotation = QuaternionExt.LookRotation(Vector3.Normalize(target - eye));
            var shot = shotObject.AddComponent<CameraShot>();
            shot.fieldOfView = FieldOfView;
            shotObject.SetActive(false);
            shots[i] = shot;
        }
        preview.Setup(shots);
    }

    // The part's name, the last word of its template key ("CarParts/A1/Hood").
    private static string KindOf(QuilloGame game, int visual)
    {
        var key = SCRUpgradeDataBaseConfig.Of(game).GetUpgradeById(visual)?.Guid ?? string.Empty;
        var slash = key.LastIndexOf('/');
        return slash < 0 ? key : key[(slash + 1)..];
    }

    /// <summary>Where a slot's shot stands and what it looks at, in the car's frame (facing +z, standing on y = 0).</summary>
    public static (Vector3 Eye, Vector3 Target) Aim(CarShape s, string kind, int slot)
    {
        float l = s.Length, w = s.Width, top = s.GroundClearance + s.Height;
        var roof = top + s.CabinHeight;
        return kind switch
        {
            "Hood" => (new Vector3(w * 0.9f, top + 1.5f, l * 0.5f + 2.2f), new Vector3(0f, top, l * 0.24f)),
            "Skirts" => (new Vector3(w * 0.5f + 3.4f, 0.9f, l * 0.15f), new Vector3(w * 0.5f, s.GroundClearance + s.Height * 0.2f, 0f)),
            "RamPlate" or "Bumper" or "KitFront" => (new Vector3(w * 0.7f, 0.9f, l * 0.5f + 3.2f), new Vector3(0f, s.GroundClearance + s.Height * 0.4f, l * 0.5f)),
            "Tank" or "Spoiler" or "Exhaust" or "KitRear" => (new Vector3(w * 0.9f, top + 1.6f, -l * 0.5f - 2.6f), new Vector3(0f, top, -l * 0.35f)),
            "Launcher" or "KitCore" => (new Vector3(-w * 1.1f, roof + 1.6f, s.CabinOffset - 2.6f), new Vector3(0f, roof, s.CabinOffset)),
            "Intake" => (new Vector3(w * 1.1f, roof + 1.5f, s.CabinOffset + 2.8f), new Vector3(0f, roof, s.CabinOffset + s.CabinLength * 0.2f)),
            // A part with no place of its own: the car from one of six points around it.
            _ => Around(s, slot),
        };
    }

    private static (Vector3 Eye, Vector3 Target) Around(CarShape s, int slot)
    {
        var angle = slot * MathF.Tau / 6f + 0.5f;
        var reach = s.Length * 0.5f + 3f;
        return (new Vector3(MathF.Sin(angle) * reach, 1.6f, MathF.Cos(angle) * reach), new Vector3(0f, s.GroundClearance + s.Height * 0.6f, 0f));
    }
}
