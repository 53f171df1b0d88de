/*
 * Builds real levels from their files and checks the hazards those files name, both as placed
 * objects and under a moving car. Each test runs `LevelLoader.Load` into `LevelBuilder.Build`,
 * looks up the hazard's entry with `Placement`, and turns its `at` and `offset` into a world point
 * with `Route.Beside`. The constructor makes the test's contexts the shared ones, and `Dispose`
 * puts the former ones back.
 */
using System.Numerics;
using Quillo.Content.Levels;
using Quillo.Ecs.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Gameplay.Rules.Hazards;

namespace Quillo.Tests.Hazards;

public sealed class LevelHazardTests : HazardTest
{
    /// <summary>
    /// Field initializers run before the base constructor, so this holds the shared contexts as
    /// they were before the test touched them.
    /// </summary>
    private readonly Contexts _shared = Contexts.sharedInstance;

    public LevelHazardTests() : base(flatGround: false) => Contexts.sharedInstance = Contexts;

    [Fact]
    public void A_car_driving_down_its_lane_over_the_citys_thorn_strip_is_hurt_once()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_City"));
        var strip = Placement(built, "SpikeStrip");
        Assert.NotNull(built.Root.transform.Find("Hazards/SpikeStrip")?.GetComponent<DamageTrigger>());
        // The car starts 25 units up the route at the strip's own sideways offset, so driving
        // straight takes it over the strip.
        var start = strip.at - 25f;
        var heading = QuaternionExt.LookRotation(built.Route.DirectionAt(start) with { Y = 0f });
        var (car, entity) = RealCar(built.Route.Beside(start, strip.offset) + new Vector3(0f, 0.8f, 0f), heading, player: true);
        Frames(10);
        car.Rigid!.velocity = Vector3.Transform(Vector3.UnitZ, heading) * 20f;

        Frames(150);

        var past = built.Route.Beside(strip.at, strip.offset);
        // Measured along the heading only, so sideways drift does not count; without this check, a
        // car stopped on the strip could also show a single hit.
        Assert.True(Vector3.Dot(car.transform.position - past, Vector3.Transform(Vector3.UnitZ, heading)) > 10f,
            "the car did not get past the strip");
        var hits = TakeDamage();
        Assert.Single(hits);
        Assert.Equal(ETypeDamage.Trap, hits[0].Type);
        Assert.Equal(60f, Sum(hits, entity));
        Assert.Single(Contexts.sound.GetGroup(SoundMatcher.AudioManager).GetEntities(new List<SoundEntity>()));
    }

    [Theory]
    [InlineData("Level_Desert", "CrashCrate", typeof(TRGCrashObstecle))]
    [InlineData("Level_Desert", "FirePit", typeof(DamageTrigger))]
    [InlineData("Level_Snow", "CrashCrate", typeof(TRGCrashObstecle))]
    public void Levels_place_the_working_hazard_where_the_file_names_it(string level, string kind, Type behaviour)
    {
        var built = LevelBuilder.Build(LevelLoader.Load(level));
        var placed = built.Root.transform.Find("Hazards/" + kind);
        Assert.NotNull(placed);
        Assert.NotNull(placed!.gameObject.GetComponent(behaviour));
        var place = Placement(built, kind);
        var expected = built.Route.Beside(place.at, place.offset);
        // Heights are dropped: only the place on the ground must match, to within 0.01.
        Assert.True(Vector3.Distance(expected with { Y = 0f }, placed.position with { Y = 0f }) < 0.01f);
    }

    private static LevelPlacement Placement(BuiltLevel built, string kind)
    {
        // The first entry of a kind wins, so a level naming several is checked at its first one
        // only.
        foreach (var hazard in built.Data.hazards)
            if (hazard.kind == kind)
                return hazard;
        throw new InvalidOperationException(kind + " is not on the level");
    }

    public override void Dispose()
    {
        Contexts.sharedInstance = _shared;
        base.Dispose();
    }
}
