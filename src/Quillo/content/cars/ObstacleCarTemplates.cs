using Quillo.Content.Driving;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Gameplay.Vehicle;

namespace Quillo.Content.Cars;

/// <summary>
/// The obstacle cars of drag levels as object templates under <see cref="Folder"/>: enemy cars with their own
/// handling and a look of their class, in the enemy colour so they read as danger on the road.
/// </summary>
public static class ObstacleCarTemplates
{
    public const string Folder = GenerateCarDragSystem.TemplateFolder;

    // Template name, the car whose handling it drives with, its paint.
    private static readonly (string Name, string Car, Color Paint)[] s_cars =
    {
        ("EnemySmall1", "Car_A_2", Palette.EnemyMarker),
        ("EnemyMedium2", "Car_B_3", Palette.Cone),
    };

    public static void Register()
    {
        foreach (var (name, car, paint) in s_cars)
        {
            var key = Folder + "/" + name;
            if (TemplateRegistry.Contains(key))
                continue;
            TemplateRegistry.Register(key, root => Build(root, car, paint));
        }
    }

    private static void Build(SceneObject root, string car, Color paint)
    {
        var handling = CarHandlingCatalog.Get(car);
        var controller = VehicleBuilder.Assemble(root, handling, isPlayer: false);
        CarVisuals.Dress(controller, handling, paint);
    }
}
