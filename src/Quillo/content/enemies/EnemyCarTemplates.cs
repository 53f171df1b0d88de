using System.Numerics;
using Quillo.Content.Driving;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Gameplay.Enemies;
using Quillo.Gameplay.Vehicle;

namespace Quillo.Content.Enemies;

/// <summary>
/// The rival cars as object templates under the keys the enemy configurations name: a car of the handling data,
/// painted in the rivals' colours, with its shadow point, the pivot that aiming rays start from, its motor loop and
/// its exhaust puff at an up-shift.
/// </summary>
public static class EnemyCarTemplates
{
    /// <summary>Template key, the handling entry it drives with, and its paint.</summary>
    public static readonly (string Key, string Car, Color Paint)[] Cars =
    {
        ("EnemySmall1", "Car_A_2", Palette.EnemyMarker),
        ("EnemyMedium2", "Car_B_2", Palette.EnemyMarker),
        ("EnemyBig3", "Car_C_2", Palette.EnemyMarker),
        ("EnemyBoss1", "Car_C_5", Palette.Negative),
    };

    /// <summary>The rocket lesson's rival: the small rival, marked as a car the lesson has the player wreck.</summary>
    public const string LessonTarget = "EnemyLessonTarget";

    public static void Register()
    {
        foreach (var (key, car, paint) in Cars)
        {
            if (!TemplateRegistry.Contains(key))
                TemplateRegistry.Register(key, root => Build(root, car, paint));
        }
        if (!TemplateRegistry.Contains(LessonTarget))
            TemplateRegistry.Register(LessonTarget, static root =>
            {
                Build(root, "Car_A_2", Palette.EnemyMarker);
                root.AddComponent<TutorialRocketEnemyCar>();
            });
    }

    public static void Build(SceneObject root, string car, Color paint)
    {
        var handling = CarHandlingCatalog.Get(car);
        var controller = VehicleBuilder.Assemble(root, handling, isPlayer: false);
        CarVisuals.Dress(controller, handling, paint);

        var shadow = new SceneObject("ShadowPosition");
        shadow.transform.SetParent(root.transform, false);
        var shadowPosition = root.AddComponent<CarShadowPosition>();
        shadowPosition._shadow = shadow.transform;

        var pivot = new SceneObject("RaycastPivot");
        pivot.transform.SetParent(root.transform, false);
        // The player's sight lines end here, so it lies inside the body's collider: a point above it is seen past.
        var body = root.transform.Find("Body")?.GetComponent<Quillo.Engine.Physics.BoxCollider>();
        pivot.transform.localPosition = body != null ? body.transform.localPosition + body.center : Vector3.Zero;
        root.AddComponent<RaycastPivot>().raycastPivot = pivot.transform;
        // A rival's engine is one motor loop, switched on when the rival is made.
        EngineSoundKit.DressMotor(root);
        CarTemplates.AddGearFlash(root, handling);
        CarTemplates.AddNitroExhaust(root, handling);
    }
}
