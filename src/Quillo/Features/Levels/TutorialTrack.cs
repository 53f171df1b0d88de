using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Shared.Rules.Boosters;
using Quillo.Shared.Config;
using Quillo.Features.Tutorial;
using Booster = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster;
using Kind = Quillo.Features.Tutorial.TRGTutorial.ETypeTutorial;

namespace Quillo.Features.Levels;

/// <summary>
/// Places a tutorial race's lessons on a built level: a gate across the road for each lesson the track starts,
/// a gate that has a rival fire at the player for the shield lesson, a row of rage pick-ups for the ultimate lesson,
/// a row of rocket pick-ups before a rocket lesson that asks for one, and the gate at the finish line that ends the
/// tutorial. The first tutorial race and the rocket lesson each have their own list; other races get none of them.
/// </summary>
public static class TutorialTrack
{
    public const string HolderName = "Tutorial";

    /// <summary>How far past the line the closing gate stands, metres: the lap is complete when it is reached.</summary>
    public const float FinishGateOffset = 2f;

    /// <summary>Rage pick-ups side by side across the road where the ultimate lesson begins.</summary>
    public const int UltimatePickups = 3;

    /// <summary>How far before its gate a lesson's row of supplies lies, metres.</summary>
    public const float SupplyAhead = 30f;

    /// <summary>The lessons of the tutorial race whose first task is <paramref name="lesson"/>.</summary>
    public static List<LevelTutorialStep> StepsOf(LevelData data, ETypeTask lesson) =>
        lesson switch
        {
            ETypeTask.RocketTutorial => data.rocketLesson,
            ETypeTask.NitroTutorial => data.nitroLesson,
            _ => data.tutorial,
        };

    public static SceneObject Build(BuiltLevel level) => Build(level, level.Data.tutorial);

    public static SceneObject Build(BuiltLevel level, List<LevelTutorialStep> steps)
    {
        var route = level.Route;
        var holder = new SceneObject(HolderName);
        holder.transform.SetParent(level.Root.transform, false);
        foreach (var step in steps)
        {
            if (step.supply)
                Row(holder, route, step.at - SupplyAhead, "Lesson_" + step.kind + "_supply", Booster.Rockets);
            switch (step.kind)
            {
                case Kind.FirstUltimate:
                    // A row across the road, so no line misses it; each fills the meter, and the first one taken asks
                    // for the ultimate at once.
                    Row(holder, route, step.at, "Lesson_" + step.kind, Booster.AddRage);
                    break;
                case Kind.shieldUse:
                    Gate(holder, route, step.at, "Lesson_" + step.kind).AddComponent<TutorialRivalShot>();
                    break;
                default:
                    Gate(holder, route, step.at, "Lesson_" + step.kind).AddComponent<TRGTutorial>()._typeTutorial = step.kind;
                    break;
            }
        }
        var finish = level.Data.FinishAt(route.Length) + FinishGateOffset;
        Gate(holder, route, finish, "Lesson_" + Kind.finishTutorial).AddComponent<TRGTutorial>()._typeTutorial = Kind.finishTutorial;
        return holder;
    }

    // Pick-ups side by side across the road, each worth one, so no line misses them.
    private static void Row(SceneObject holder, LevelRoute route, float at, string name, Booster kind)
    {
        var lane = route.WidthAt(at) / UltimatePickups;
        for (var i = 0; i < UltimatePickups; i++)
        {
            var pickup = Child(holder, name + "_" + i);
            BoosterTemplates.BuildPickup(pickup, kind, 1f, route.Beside(at, (i - (UltimatePickups - 1) * 0.5f) * lane), TrackLayers.Booster);
        }
    }

    private static SceneObject Gate(SceneObject holder, LevelRoute route, float at, string name)
    {
        var gate = Child(holder, name);
        gate.layer = TrackLayers.Booster;
        gate.transform.SetPositionAndRotation(route.PositionAt(at), QuaternionExt.LookRotation(route.DirectionAt(at) with { Y = 0f }));
        var box = gate.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, 3f, 0f);
        // Wider than the road, so a car on the kerb still opens the lesson.
        box.size = new Vector3(route.WidthAt(at) + 8f, 6f, 2f);
        return gate;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.transform.SetParent(parent.transform, false);
        return child;
    }
}
