using System.Numerics;
using Quillo.Features.Levels;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Features.Hazards;

namespace Quillo.Tests.Features.Hazards;

public sealed class LevelHazardTests : HazardTest
{
    private readonly Contexts _shared = Contexts.sharedInstance;

    public LevelHazardTests() : base(flatGround: false) => Contexts.sharedInstance = Contexts;

    [Fact]
    public void A_car_driving_down_its_lane_over_the_citys_thorn_strip_is_hurt_once()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_City"));
        var strip = Placement(built, "SpikeStrip");
        Assert.NotNull(built.Root.transform.Find("Hazards/SpikeStrip")?.GetComponent<DamageTrigger>());
        var start = strip.at - 25f;
        var heading = QuaternionExt.LookRotation(built.Route.DirectionAt(start) with { Y = 0f });
        var (car, entity) = RealCar(built.Route.Beside(start, strip.offset) + new Vector3(0f, 0.8f, 0f), heading, player: true);
        Frames(10);
        car.Rigid!.velocity = Vector3.Transform(Vector3.UnitZ, heading) * 20f;

        Frames(150);

        var past = built.Route.Beside(strip.at, strip.offset);
        Assert.True(Vector3.Dot(car.transform.position - past, Vector3.Transform(Vector3.UnitZ, heading)) > 10f,
            "the car did not get past the strip");
        var hits = TakeDamage();
        Assert.Single(hits);
        Assert.Equal(ETypeDamage.Trap, hits[0].Type);
        Assert.Equal(60f, Sum(hits, entity));
        Assert.Single(Contexts.sound.GetGroup(SoundMatcher.AudioManager).GetEntities(new List<SoundEntity>()));
    }

    [Fact]
    public void The_player_driving_through_the_deserts_crate_and_fire_pit_smashes_one_and_burns_in_the_other()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_Desert"));
        var count = new CrashObstacleSystem(Contexts);
        Contexts.game.ReplaceCrashObstacle(0f);
        var crate = built.Root.transform.Find("Hazards/CrashCrate")!.GetComponent<TRGCrashObstecle>()!;
        var (car, entity) = Drive(built, "CrashCrate", 25f);
        Frames(150);
        count.Execute();
        Assert.True(crate.IsUsed);
        Assert.False(crate._mainObject!.activeSelf);
        Assert.All(crate._rigids, piece => Assert.True(piece.gameObject.activeSelf));
        var flung = 0f;
        foreach (var piece in crate._rigids)
            flung = MathF.Max(flung, Vector3.Distance(piece.transform.position, crate.transform.position));
        Assert.True(flung > 3f, "the planks were not flung: " + flung);
        Assert.Equal(1f, Contexts.game.crashObstacle.value);
        Assert.Empty(TakeDamage());
        car.gameObject.SetActive(false);
        entity.isPlayer = false;

        Drive(built, "FirePit", 15f, speed: 8f);
        var burnt = 0f;
        for (var i = 0; i < 200; i++)
        {
            Engine.Tick(Frame);
            burnt += Sum(TakeDamage(), Contexts.game.GetGroup(GameMatcher.Player).GetSingleEntity()!);
        }
        // A 4 m car crossing a 4.4 m pit at about 8 m/s stays in it one second or so, in a fire of 40 per second;
        // a car stuck in it would have burnt for all four seconds.
        Assert.InRange(burnt, 20f, 80f);
    }

    // The planks are switched on where the crate stood, which the car is already driving into: the burst must send
    // them off ahead of it at about its speed, not throw them at hundreds of metres a second by starting inside it.
    [Theory]
    [InlineData(12f)]
    [InlineData(25f)]
    [InlineData(36f)]
    public void A_smashed_crates_planks_burst_off_ahead_of_the_car_at_about_its_speed(float speed)
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_Desert"));
        var crate = built.Root.transform.Find("Hazards/CrashCrate")!.GetComponent<TRGCrashObstecle>()!;
        Quillo.Shared.Platform.GameDice.Reseed(2207);
        Drive(built, "CrashCrate", 25f, speed);
        Assert.True(RunUntilUsed(crate), "the crate was never smashed");
        var fastest = 0f;
        for (var i = 0; i < 16; i++)
        {
            Engine.Tick(Frame);
            foreach (var piece in crate._rigids)
                fastest = MathF.Max(fastest, piece.velocity.Length());
        }
        Assert.True(fastest < speed + 10f, $"the burst threw a plank at {fastest:0} m/s from a car at {speed} m/s");
    }

    // A car that keeps its foot down drives on into the planks it has just thrown. A 4 kg plank under its wheels or
    // wedged against its nose was shot off at hundreds of metres a second or pressed through the road; none may go
    // faster than the car, and a plank that stays over the road must still lie on it when the crate is cleared away.
    [Theory]
    [InlineData("Level_Desert", 25f, 2207)]
    [InlineData("Level_Desert", 33f, 31)]
    [InlineData("Level_Snow", 33f, 5)]
    public void A_car_driving_on_through_its_burst_neither_flings_a_plank_nor_drops_one_through_the_road(string level,
        float speed, int seed)
    {
        Engine.Time.fixedDeltaTime = RaceStep;
        var built = LevelBuilder.Build(LevelLoader.Load(level));
        var crate = built.Root.transform.Find("Hazards/CrashCrate")!.GetComponent<TRGCrashObstecle>()!;
        Quillo.Shared.Platform.GameDice.Reseed(seed);
        var (car, _) = Drive(built, "CrashCrate", 25f, speed);
        var heading = car.transform.forward with { Y = 0f };
        var road = Top(crate.transform.position)?.collider;
        Assert.NotNull(road);
        var leftTheRoad = new HashSet<Rigidbody>();
        var fastest = 0f;
        var carTop = 0f;
        var steps = (int)(3.5f / RaceStep);
        for (var i = 0; i < steps; i++)
        {
            // Foot down and the race's speed held, whatever the planks do.
            car.SetAcceleration(1f);
            var along = car.transform.forward with { Y = 0f };
            if (car.Rigid!.velocity.Length() < speed && along.LengthSquared() > 0.5f)
                car.Rigid.velocity = Vector3.Normalize(along) * speed + (car.Rigid.velocity with { X = 0f, Z = 0f });
            Engine.Tick(RaceStep);
            carTop = MathF.Max(carTop, car.Rigid.velocity.Length());
            if (!crate.IsUsed)
                continue;
            foreach (var piece in crate._rigids)
            {
                fastest = MathF.Max(fastest, piece.velocity.Length());
                // Thrown off the road's edge onto the ground beside it, a plank may come to rest under its rim.
                if (Top(piece.transform.position)?.collider != road)
                    leftTheRoad.Add(piece);
            }
        }
        Assert.True(crate.IsUsed, "the crate was never smashed");
        Assert.True(fastest < carTop * 1.25f, $"a plank was sent off at {fastest:0} m/s by a car at {carTop:0} m/s at most");
        var overtaken = 0;
        foreach (var piece in crate._rigids)
        {
            var at = piece.transform.position;
            if (Vector3.Dot(at - car.transform.position, heading) < 0f)
                overtaken++;
            var ground = Top(at);
            Assert.True(ground != null, $"{piece.name} fell out of the world at {at}");
            if (!leftTheRoad.Contains(piece))
                Assert.True(at.Y > ground!.Value.point.Y - 0.15f, $"{piece.name} lies at {at.Y:0.00}, under the road at {ground.Value.point.Y:0.00}");
        }
        Assert.True(overtaken > 0, "the car never drove on into the planks");
    }

    // A rocket's blast beside a smashed crate's planks gives each the impulse it gives a car (2,000 N·s), at the blast's
    // centre: 500 m/s and thousands of turns a second for a 4 kg plank, which flew tens of metres in the step that took
    // it. Knocked about by the blast, no plank moves faster than the burst sent it, in that step or any after.
    [Theory]
    [InlineData("Level_Desert", 2207, 3f)]
    [InlineData("Level_City", 20, 5f)]
    [InlineData("Level_Snow", 5, -4f)]
    public void A_rockets_blast_beside_a_smashed_crates_planks_knocks_them_about_no_faster_than_the_burst_sent_them(
        string level, int seed, float aside)
    {
        Engine.Time.fixedDeltaTime = RaceStep;
        var built = LevelBuilder.Build(LevelLoader.Load(level));
        var crate = built.Root.transform.Find("Hazards/CrashCrate")!.GetComponent<TRGCrashObstecle>()!;
        Quillo.Shared.Platform.GameDice.Reseed(seed);
        var (car, _) = Drive(built, "CrashCrate", 25f, 20f);
        for (var i = 0; i < 300 && !crate.IsUsed; i++)
            Engine.Tick(RaceStep);
        Assert.True(crate.IsUsed, "the crate was never smashed");
        // The planks slide on ahead of the car for a moment; the blast goes off on the road beside them.
        for (var i = 0; i < 12; i++)
            Engine.Tick(RaceStep);
        var middle = Vector3.Zero;
        foreach (var piece in crate._rigids)
            middle += piece.transform.position / crate._rigids.Count;
        var heading = Vector3.Normalize(car.transform.forward with { Y = 0f });
        var at = middle + Vector3.Normalize(Vector3.Cross(Vector3.UnitY, heading)) * aside;
        Assert.True(crate._rigids.Count(p => Vector3.Distance(p.transform.position, at) < 6f) >= 3, "the blast would reach too few planks");
        var blasts = new Quillo.Features.Combat.Rockets.ExplosionSystem(Contexts);
        Contexts.backEnd.CreateEntity().AddExplosion(at, 6f, 2000f);
        blasts.Execute();

        var was = crate._rigids.Select(p => p.transform.position).ToArray();
        var worst = "";
        var overshoot = 0f;
        for (var step = 0; step < (int)(1.5f / RaceStep); step++)
        {
            Engine.Tick(RaceStep);
            for (var i = 0; i < was.Length; i++)
            {
                var piece = crate._rigids[i];
                var now = piece.transform.position;
                var moved = Vector3.Distance(was[i], now) / RaceStep;
                was[i] = now;
                var over = MathF.Max(moved, piece.velocity.Length()) / piece.maxLinearVelocity;
                if (over > overshoot)
                {
                    overshoot = over;
                    worst = $"{piece.name} moved at {moved:0} m/s in step {step}, its limit {piece.maxLinearVelocity:0}";
                }
            }
        }
        Assert.True(overshoot < 1.02f, worst);
    }

    // The highest ground under a point.
    private static RaycastHit? Top(Vector3 at) =>
        Physics.Raycast(at + new Vector3(0f, 40f, 0f), -Vector3.UnitY, out var hit, 80f,
            1 << Quillo.Features.Driving.VehicleLayers.Ground, QueryTriggerInteraction.Ignore) ? hit : null;

    // The game's own physics step, longer than the rig's: a fast thin body covers more ground in one.
    private const float RaceStep = 0.022f;

    private bool RunUntilUsed(TRGCrashObstecle crate)
    {
        for (var i = 0; i < 300 && !crate.IsUsed; i++)
            Engine.Tick(Frame);
        return crate.IsUsed;
    }

    private (Quillo.Features.Driving.VehicleController Car, GameEntity Entity) Drive(BuiltLevel built, string kind, float runUp,
        float speed = 20f)
    {
        var place = Placement(built, kind);
        var start = place.at - runUp;
        var heading = QuaternionExt.LookRotation(built.Route.DirectionAt(start) with { Y = 0f });
        var (car, entity) = RealCar(built.Route.Beside(start, place.offset) + new Vector3(0f, 0.8f, 0f), heading, player: true);
        Frames(10);
        car.Rigid!.velocity = Vector3.Transform(Vector3.UnitZ, heading) * speed;
        return (car, entity);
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
        Assert.True(Vector3.Distance(expected with { Y = 0f }, placed.position with { Y = 0f }) < 0.01f);
    }

    // The roads bank through their bends and climb: a hazard stood upright at the centreline's height floated over
    // the low side (a pallet stack 0.7 m up) or sank into the high one (a crate 0.4 m under, its planks starting
    // inside the road).
    [Theory]
    [InlineData("Level_Desert")]
    [InlineData("Level_Snow")]
    [InlineData("Level_City")]
    public void Every_hazard_on_a_road_lies_on_its_banked_surface(string level)
    {
        var built = LevelBuilder.Build(LevelLoader.Load(level));
        var holder = built.Root.transform.Find("Hazards")!;
        Frames(1);
        var checkedOnRoad = 0;
        foreach (var place in built.Data.hazards)
        {
            var road = Top(built.Route.PositionAt(place.at))?.collider;
            var expected = built.Route.Beside(place.at, place.offset);
            var parent = place.pattern >= 0 ? holder.Find("Layout_" + place.pattern)! : holder;
            Quillo.Engine.Transform? placed = null;
            for (var i = 0; i < parent.childCount; i++)
            {
                var child = parent.GetChild(i);
                if (child.name == place.kind && (placed == null || Flat(child.position, expected) < Flat(placed.position, expected)))
                    placed = child;
            }
            Assert.NotNull(placed);
            if (Top(placed!.position) is not { } ground || ground.collider != road)
                continue;
            checkedOnRoad++;
            Assert.True(MathF.Abs(placed.position.Y - ground.point.Y) < 0.1f,
                $"{place.kind} at {place.at:0} m, {place.offset:0.0} m across, stands at {placed.position.Y:0.00} on a road at {ground.point.Y:0.00}");
            Assert.True(Vector3.Dot(placed.up, ground.normal) > MathF.Cos(2f * MathF.PI / 180f),
                $"{place.kind} at {place.at:0} m stands at {MathF.Acos(Math.Clamp(Vector3.Dot(placed.up, ground.normal), -1f, 1f)) * 180f / MathF.PI:0.0}° to the road");
        }
        Assert.True(checkedOnRoad > 0, "no hazard stands on the road");
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector3.Distance(a with { Y = 0f }, b with { Y = 0f });

    private static LevelPlacement Placement(BuiltLevel built, string kind)
    {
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
