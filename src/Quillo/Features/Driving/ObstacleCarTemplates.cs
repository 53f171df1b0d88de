using Quillo.Shared.Config;
using Quillo.Features.Driving;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Rendering.ArtKit;

namespace Quillo.Features.Driving;

/// <summary>
/// The obstacle cars of drag levels as object templates under <see cref="Folder"/>: cars with their own handling
/// and a look of their class, in everyday traffic paint (a white van, a yellow cab) taken from the car's colour
/// list, so that at a distance they read as traffic in the way rather than as the red rivals of the race.
/// </summary>
public static class ObstacleCarTemplates
{
    public const string Folder = GenerateCarDragSystem.TemplateFolder;

    /// <summary>Template name, the car whose handling it drives with, the name of its paint in that car's colours.</summary>
    public static readonly (string Name, string Car, string Paint)[] Cars =
    {
        ("EnemySmall1", "Car_A_2", "White"),
        ("EnemyMedium2", "Car_B_3", "Amber"),
    };

    /// <summary>Used when the car's colour list has no paint of that name.</summary>
    public static readonly Color FallbackPaint = Palette.Hub;

    public static void Register()
    {
        foreach (var (name, car, paint) in Cars)
        {
            var key = Folder + "/" + name;
            if (TemplateRegistry.Contains(key))
                continue;
            TemplateRegistry.Register(key, root => Build(root, car, paint));
        }
    }

    /// <summary>The named paint of a car's colour list (its configuration's colour names), or the fallback.</summary>
    public static Color PaintOf(string car, string paint)
    {
        foreach (var colour in CarLooks.ConfigOf(car)?.CarColors?.uiColor ?? new List<SCRColorCarConfig.UiColor>())
            if (colour.name == paint)
                return colour.color;
        return FallbackPaint;
    }

    private static void Build(SceneObject root, string car, string paint)
    {
        var handling = CarHandlingCatalog.Get(car);
        var controller = VehicleBuilder.Assemble(root, handling, isPlayer: false);
        CarVisuals.Dress(controller, handling, PaintOf(car, paint));
    }
}
