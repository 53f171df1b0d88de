/*
 * Builds shipped levels with LevelBuilder and checks their roadside pieces by putting cars in
 * their way. A test typically loads a level, looks up a piece through Placement, sends a car along
 * the route at it with Drive or places a box car by hand, ticks the engine and reads the resulting
 * state, damage or sounds. Systems such as the collector, the activator and the slow-down pair are
 * created in the tests and executed by hand, so their order against Engine.Tick matters. The
 * constructor makes the test's Contexts the shared one before a level is built, and Dispose
 * restores the old one.
 */
using System.Numerics;
using Quillo.Features.Hazards;
using Quillo.Features.Levels;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Mathematics;
using Quillo.Engine.Physics;
using Quillo.Shared.Rules.Race;
using Quillo.Progress;
using Quillo.Engine.Rendering.ArtKit;
using Quillo.Tests.Features.Driving;
using Quillo.Features.Effects;

namespace Quillo.Tests.Features.Hazards;

/// <summary>The roadside pieces of the shipped levels, as the level builder makes them, met by a car.</summary>
public sealed class RoadsidePieceTests : HazardTest
{
    /// <summary>
    /// Field initialisers run before the base constructor, so this holds the shared instance as it
    /// was before any of this test's setup.
    /// </summary>
    private readonly Contexts _shared = Contexts.sharedInstance;

    public RoadsidePieceTests() : base(flatGround: false) => Contexts.sharedInstance = Contexts;

    /// <summary>
    /// A layout of -1 stands for a piece that is there in every run of the level and hangs under
    /// the "Hazards" object. A number from 0 up picks the entry of built.Layouts that holds the
    /// piece, so the volcano row with 2 is looked for under Layouts[2].
    /// </summary>
    [Theory]
    [InlineData("Level_Desert", TrackPieces.Barricade, typeof(CONEnemyStaticCollision), -1)]
    [InlineData("Level_Desert", TrackPieces.TyreWall, typeof(StaticToDynamic), -1)]
    [InlineData("Level_Desert", TrackPieces.FuelDrum, typeof(GameTriggerController), -1)]
    [InlineData("Level_Desert", TrackPieces.Ring, typeof(TRGCollectObject), -1)]
    [InlineData("Level_Desert", TrackPieces.Flag, typeof(DisableAnimatorPlayerDistance), -1)]
    [InlineData("Level_Snow", TrackPieces.Flag, typeof(ObjectLeveler), -1)]
    [InlineData("Level_Desert", TrackPieces.SandTrap, typeof(TRGSlowmo), -1)]
    [InlineData("Level_Desert", TrackPieces.Volcano, typeof(Quillo.Features.Hazards.LevelVolcanos), 2)]
    [InlineData("Level_Desert", TrackPieces.PalletStack, typeof(TRGRigidbodyChangeState), 2)]
    [InlineData("Level_City", TrackPieces.ShockBarrier, typeof(DamageCollisionTrigger), -1)]
    [InlineData("Level_City", TrackPieces.RamBlock, typeof(CONEnemyStaticRam), -1)]
    [InlineData("Level_City", TrackPieces.Hammer, typeof(DamageAnimationCollider), -1)]
    [InlineData("Level_City", TrackPieces.PalletStack, typeof(TRGRigidbodyChangeState), -1)]
    [InlineData("Level_City", TrackPieces.Barricade, typeof(CONEnemyStaticCollision), -1)]
    [InlineData("Level_Snow", TrackPieces.BoomGate, typeof(MoveRotateTriggerController), -1)]
    [InlineData("Level_Snow", TrackPieces.TyreWall, typeof(StaticToDynamic), -1)]
    [InlineData("Level_Snow", TrackPieces.Ring, typeof(TRGCollectObject), -1)]
    public void Each_level_places_its_pieces_working_where_its_file_names_them(string level, string kind, Type behaviour, int layout)
    {
        var built = LevelBuilder.Build(LevelLoader.Load(level));
        var place = Placement(built, kind);
        Assert.Equal(layout, place.pattern);
        var holder = layout < 0 ? built.Root.transform.Find("Hazards")! : built.Layouts[layout].transform;
        if (layout >= 0)
            built.Layouts[layout].SetActive(true);
        var placed = holder.Find(kind)!;
        Assert.NotNull(placed);
        // The search includes inactive children, and IsInstanceOfType also accepts a subclass of
        // the behaviour named in the row.
        Assert.Contains(placed.gameObject.GetComponentsInChildren<Behaviour>(true), b => behaviour.IsInstanceOfType(b));
        var expected = built.Route.Beside(place.at, place.offset);
        // Height is zeroed on both sides, so this compares the place on the map only, to within a
        // centimetre; height has its own check below.
        Assert.True(Vector3.Distance(expected with { Y = 0f }, placed.position with { Y = 0f }) < 0.01f);
        // On the road (banked through the bends) or on the ground beside it, never floating or sunk.
        var ground = built.Terrain.BeyondRoad(expected.X, expected.Z, out _) < 0f
            ? expected.Y - MathF.Tan(built.Route.BankAt(place.at) * MathF.PI / 180f) * place.offset
            : built.Terrain.HeightAt(expected.X, expected.Z);
        // On the road the expected height drops by tan(bank) times the offset: with a bank of 5
        // degrees and an offset of 4 m that is about 0.35 m below the route's own height. Off the
        // road the terrain height is used as it is. Either way the piece may differ by 5 cm.
        Assert.InRange(placed.position.Y - ground, -0.05f, 0.05f);
    }

    [Fact]
    public void The_player_driving_down_the_deserts_ring_row_collects_each_ring_once_and_a_rival_collects_none()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_Desert"));
        var rings = Placements(built, TrackPieces.Ring);
        Assert.Equal(5, rings.Count);
        // Nothing else in the test runs this system, so a touched ring is counted only when
        // Execute is called here.
        var collector = new Quillo.Shared.Rules.Kills.CollectRequestSystem(Contexts);

        var (rival, _) = Drive(built, rings[0], 20f, player: false);
        Frames(200);
        collector.Execute();
        // The component is still missing altogether, which is a stricter check than a count of
        // zero.
        Assert.False(Contexts.game.hasCollectedCoins);
        // The rival is switched off so that it cannot stand in the player's way on the same row.
        rival.gameObject.SetActive(false);

        // Through each ring in turn, the player's car set straight at it as a driver would steer.
        var (car, _) = Drive(built, rings[0], 12f);
        foreach (var ring in rings)
        {
            // The car is put back 10 m before the next ring, which at 20 m/s is half a second
            // away; the 60 ticks below must last longer than that for it to pass through.
            var start = ring.at - 10f;
            var heading = QuaternionExt.LookRotation(built.Route.DirectionAt(start) with { Y = 0f });
            // Position, rotation and velocity are all overwritten, otherwise the car would carry
            // its drift from the last ring into this run.
            car.Rigid!.position = built.Route.Beside(start, ring.offset) + new Vector3(0f, 0.8f, 0f);
            car.Rigid.rotation = heading;
            car.Rigid.velocity = Vector3.Transform(Vector3.UnitZ, heading) * 20f;
            for (var i = 0; i < 60; i++)
            {
                Engine.Tick(Frame);
                collector.Execute();
            }
        }
        // Five rings give exactly 5, so a ring counted twice or missed would show here.
        Assert.Equal(5f, Contexts.game.collectedCoins.value);
        // The rings count towards a collecting goal; they pay no money.
        Assert.Equal(0, Contexts.game.collectedCoins.costMoney);
        foreach (var ring in built.Root.GetComponentsInChildren<TRGCollectObject>(true))
            Assert.False(ring.gameObject.activeSelf, "a collected ring still shows");
    }

    [Theory]
    [InlineData("Level_Desert", TrackPieces.TyreWall)]
    [InlineData("Level_Snow", TrackPieces.TyreWall)]
    [InlineData("Level_City", TrackPieces.PalletStack)]
    public void A_stack_stands_still_until_a_car_drives_into_it_then_tumbles_and_stands_again_once_switched_off_behind_the_player(string level, string kind)
    {
        var built = LevelBuilder.Build(LevelLoader.Load(level));
        var place = Placement(built, kind);
        // The path reaches only pieces under "Hazards", so the rows of this test must name stacks
        // that do not belong to a numbered layout.
        var stack = built.Root.transform.Find("Hazards/" + kind)!.gameObject;
        var pieces = stack.GetComponentsInChildren<Rigidbody>(true);
        Assert.True(pieces.Length >= 4);
        // The poses are recorded before any tick, since they are the reference for all three later
        // checks: undisturbed, knocked over and put back.
        var before = new Vector3[pieces.Length];
        var turned = new Quaternion[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            before[i] = pieces[i].transform.position;
            turned[i] = pieces[i].transform.rotation;
            Assert.True(pieces[i].isKinematic);
        }
        // Rules out a stack that comes loose by itself, which would make the knock below prove
        // nothing.
        Frames(60);
        for (var i = 0; i < pieces.Length; i++)
            Assert.True(Vector3.Distance(before[i], pieces[i].transform.position) < 0.01f, "a piece moved before any car came");

        var (car, _) = Drive(built, place, 25f);
        Frames(150);

        var moved = 0;
        foreach (var piece in pieces)
            Assert.False(piece.isKinematic);
        // All pieces must have been released, but only two need to have travelled more than half a
        // metre, since the far ones may hardly be touched.
        for (var i = 0; i < pieces.Length; i++)
            if (Vector3.Distance(before[i], pieces[i].transform.position) > 0.5f)
                moved++;
        Assert.True(moved >= 2, kind + ": only " + moved + " pieces were knocked");

        // The hazard culling switches the piece off far behind the player and on again as the player comes round:
        // the stack stands again where it stood, each piece as it was turned, standing still.
        car.gameObject.SetActive(false);
        // The car has to be gone before this, or it could be standing inside the stack when the
        // pieces return. Switching off and on again is what triggers the reset.
        stack.SetActive(false);
        stack.SetActive(true);
        for (var i = 0; i < pieces.Length; i++)
        {
            Assert.True(Vector3.Distance(before[i], pieces[i].transform.position) < 0.01f, "a piece was not put back");
            // A dot product of 0.9999 between two rotations is a difference of about 1.6 degrees,
            // so a piece that is in place but visibly turned fails.
            Assert.True(Quaternion.Dot(turned[i], pieces[i].transform.rotation) > 0.9999f, "a piece was put back turned");
            // A piece that kept its speed from the crash would fly off again as soon as it was
            // released.
            Assert.Equal(Vector3.Zero, pieces[i].velocity);
        }
        // The tolerance grows from 1 cm to 5 cm here, which leaves room for slight settling but
        // not for a collapse.
        Frames(30);
        for (var i = 0; i < pieces.Length; i++)
            Assert.True(Vector3.Distance(before[i], pieces[i].transform.position) < 0.05f, "the stack put back fell apart by itself");

        // And the next car into it knocks it down again.
        Drive(built, place, 25f);
        Frames(150);
        moved = 0;
        for (var i = 0; i < pieces.Length; i++)
            if (Vector3.Distance(before[i], pieces[i].transform.position) > 0.5f)
                moved++;
        Assert.True(moved >= 2, kind + " stood again: only " + moved + " pieces were knocked the second time");
    }

    // A car with its foot down ploughs on through the stack it knocks over: it may scatter the tyres and crates, but
    // a 12 kg tyre bounced off its nose or under a wheel was shot off at twice the car's speed, out of the race.
    [Theory]
    [InlineData("Level_Desert", TrackPieces.TyreWall, 33f)]
    [InlineData("Level_Snow", TrackPieces.TyreWall, 33f)]
    [InlineData("Level_City", TrackPieces.PalletStack, 25f)]
    public void A_car_driving_on_through_a_stack_sends_no_piece_off_faster_than_itself(string level, string kind, float speed)
    {
        const float step = 0.022f;
        // The physics step is set to the same length as the tick used below.
        Engine.Time.fixedDeltaTime = step;
        var built = LevelBuilder.Build(LevelLoader.Load(level));
        var place = Placement(built, kind);
        var pieces = built.Root.transform.Find("Hazards/" + kind)!.gameObject.GetComponentsInChildren<Rigidbody>(true);
        var (car, _) = Drive(built, place, 25f, speed);
        var fastest = 0f;
        var carTop = 0f;
        // Four seconds at 0.022 s a tick are 181 ticks, as the cast drops the fraction.
        for (var i = 0; i < (int)(4f / step); i++)
        {
            car.SetAcceleration(1f);
            // The nose direction is flattened to the ground. Its squared length falls to 0.5 when
            // the car is pitched by 45 degrees, and beyond that the speed is no longer topped up,
            // because the heading means little for a car standing on end.
            var along = car.transform.forward with { Y = 0f };
            // Only the horizontal part is replaced; the vertical speed is added back, so gravity
            // and bumps still act on the car.
            if (car.Rigid!.velocity.Length() < speed && along.LengthSquared() > 0.5f)
                car.Rigid.velocity = Vector3.Normalize(along) * speed + (car.Rigid.velocity with { X = 0f, Z = 0f });
            Engine.Tick(step);
            // Both maxima are taken over the whole run, because a piece may peak some ticks after
            // the hit that sent it off.
            carTop = MathF.Max(carTop, car.Rigid.velocity.Length());
            foreach (var piece in pieces)
                fastest = MathF.Max(fastest, piece.velocity.Length());
        }
        // Without a released piece the speed check below would pass on a stack the car never
        // reached.
        Assert.Contains(pieces, piece => !piece.isKinematic);
        // The margin is a quarter: a car that peaks at 33 m/s allows pieces up to just under 41.25
        // m/s.
        Assert.True(fastest < carTop * 1.25f, $"{kind}: a piece was sent off at {fastest:0} m/s by a car at {carTop:0} m/s at most");
        // The ray starts 40 m above the piece and reaches 40 m below it, so null means there is no
        // ground anywhere in that column.
        foreach (var piece in pieces)
            Assert.True(Top(piece.transform.position) != null, $"{piece.name} fell out of the world at {piece.transform.position}");
    }

    // The highest ground under a point.
    private static RaycastHit? Top(Vector3 at) =>
        Physics.Raycast(at + new Vector3(0f, 40f, 0f), -Vector3.UnitY, out var hit, 80f,
            1 << Quillo.Features.Driving.VehicleLayers.Ground, QueryTriggerInteraction.Ignore) ? hit : null;

    [Fact]
    public void A_car_scraping_the_citys_shock_barrier_is_shocked_once_per_touch()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_City"));
        var place = Placement(built, TrackPieces.ShockBarrier);
        var (_, car) = Drive(built, place, 20f, speed: 12f);
        Frames(120);
        // A car that bounces off and touches again is shocked again; each touch costs the same.
        var hits = TakeDamage();
        // The lower bound proves that the car did reach the barrier; the upper one fails if damage
        // is dealt on each tick of contact.
        Assert.InRange(hits.Count, 1, 3);
        Assert.All(hits, hit => Assert.Equal((ETypeDamage.Trap, (float)TrackPieces.ShockDamage, car), (hit.Type, hit.Amount, hit.Target)));
    }

    [Fact]
    public void The_citys_hammer_rests_clear_of_the_cars_swings_once_through_the_lane_as_the_player_nears_and_hits_each_car_once()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_City"));
        var place = Placement(built, TrackPieces.Hammer);
        var hammer = built.Root.GetComponentInChildren<DamageAnimationCollider>(true)!;
        var activator = new ActivatorSystem(Contexts);
        // The reference height is that of a car's centre on the road, so the hammer's clearance
        // below is measured from there.
        var under = built.Route.PositionAt(place.at) + new Vector3(0f, 0.8f, 0f);
        // A rival waiting under the gantry and the player still far back.
        var (_, rival) = BoxCar(under, player: false, name: "Rival");
        var (player, _) = BoxCar(built.Route.PositionAt(place.at - 200f) + new Vector3(0f, 0.8f, 0f), name: "Player");
        // Run never resets this, so it holds the lowest point since the start. That works because
        // the resting check comes before the first swing.
        var lowest = float.MaxValue;
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Engine.Tick(Frame);
                // The activator runs after the tick, so it sees the player where the physics left
                // it.
                activator.Execute();
                lowest = MathF.Min(lowest, hammer.transform.position.Y - under.Y);
            }
        }
        Run(60);
        Assert.True(lowest > 3f, "the resting hammer hangs into the cars' way");
        Assert.Empty(TakeDamage());

        // The jump from 200 m to 40 m before the gantry stands in for the approach and brings the
        // player into range.
        player.position = built.Route.PositionAt(place.at - 40f) + new Vector3(0f, 0.8f, 0f);
        // HammerSwing divided by Frame is the number of ticks in one swing; the 20 extra ones
        // leave time for it to start and come to rest.
        Run((int)(TrackPieces.HammerSwing / Frame) + 20);
        Assert.True(lowest < 1.5f, "the swing never came down to the cars: " + lowest);
        var hits = TakeDamage();
        // One hit in total, and the next line gives it to the rival, so the player 40 m back took
        // nothing.
        Assert.Single(hits);
        Assert.Equal(TrackPieces.HammerDamage, Sum(hits, rival));
        Assert.False(hammer.Active);
        Assert.True(hammer.transform.position.Y - under.Y > 3f, "the hammer did not come back to rest");

        // Gone past and back: the next approach swings it again.
        player.position = built.Route.PositionAt(place.at - 200f) + new Vector3(0f, 0.8f, 0f);
        // The player must be seen out of range for a few ticks, otherwise coming back would not
        // count as a new approach.
        Run(5);
        player.position = built.Route.PositionAt(place.at - 40f) + new Vector3(0f, 0.8f, 0f);
        Run((int)(TrackPieces.HammerSwing / Frame) + 20);
        // The sum equals a single blow only because the first swing's hit was already taken out of
        // the list above.
        Assert.Equal(TrackPieces.HammerDamage, Sum(TakeDamage(), rival));
    }

    [Fact]
    public void The_snow_boom_gate_lifts_as_the_player_comes_near_and_is_not_drawn_far_away()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_Snow"));
        var place = Placement(built, TrackPieces.BoomGate);
        var gate = built.Root.GetComponentInChildren<MoveRotateTriggerController>(true)!;
        var activator = new ActivatorSystem(Contexts);
        // The three distances used here bracket two ranges: at 600 m the gate is hidden, at 200 m
        // it is drawn but down, and at 100 m it lifts.
        var (player, _) = BoxCar(built.Route.PositionAt(place.at + 600f) + new Vector3(0f, 0.8f, 0f), name: "Player");
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                Engine.Tick(Frame);
                activator.Execute();
            }
        }
        // The boom points along its local -X axis, so the Y of this unit vector is the sine of its
        // lift angle: 0 when level, 0.5 at 30 degrees and 1 when upright. The limit of 0.05 used
        // below is just under 3 degrees.
        Vector3 Along() => gate.move!.rotation.Rotate(-Vector3.UnitX);
        Run(10);
        Assert.False(gate.gameObject.activeSelf, "a gate 600 m away is still drawn");
        Assert.True(MathF.Abs(Along().Y) < 0.05f);

        player.position = built.Route.PositionAt(place.at - 200f) + new Vector3(0f, 0.8f, 0f);
        Run(10);
        Assert.True(gate.gameObject.activeSelf);
        Assert.True(MathF.Abs(Along().Y) < 0.05f, "the boom lifted before the player came near");

        player.position = built.Route.PositionAt(place.at - 100f) + new Vector3(0f, 0.8f, 0f);
        // Stopping after half the lift time catches the boom on its way, between roughly 12 and 72
        // degrees; a gate that snapped straight open would fail there.
        Run((int)(TrackPieces.BoomLift / Frame / 2f));
        var half = Along().Y;
        Run((int)(TrackPieces.BoomLift / Frame) + 10);
        Assert.InRange(half, 0.2f, 0.95f);
        Assert.True(Along().Y > 0.99f, "the boom is not standing up: " + Along());
    }

    [Fact]
    public void A_car_touching_a_fuel_drum_sets_it_off_it_swells_and_is_gone()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_Snow"));
        var place = Placement(built, TrackPieces.FuelDrum);
        var fuse = built.Root.GetComponentInChildren<GameTriggerController>(true)!;
        // The swelling is read from the scale of the child model, not of the object that carries
        // the trigger.
        var model = fuse.transform.Find("Model")!;
        Frames(30);
        Assert.True(fuse.gameObject.activeInHierarchy);
        Drive(built, place, 20f, speed: 10f);
        var widest = 0f;
        // The loop ends as soon as the drum switches itself off, and 200 ticks is the limit if it
        // never does.
        for (var i = 0; i < 200 && fuse.gameObject.activeSelf; i++)
        {
            Engine.Tick(Frame);
            widest = MathF.Max(widest, model.localScale.X);
        }
        // Active is still set after the object has gone, which tells a drum that was set off from
        // one that was merely hidden.
        Assert.True(fuse.Active, "the drum never went off");
        Assert.True(widest > 1.2f, "the drum did not swell");
        Assert.False(fuse.gameObject.activeSelf, "the burst drum still shows");
    }

    [Fact]
    public void A_car_ploughing_into_the_deserts_sand_trap_loses_part_of_its_speed_at_once()
    {
        var built = LevelBuilder.Build(LevelLoader.Load("Level_Desert"));
        var place = Placement(built, TrackPieces.SandTrap);
        var init = new Quillo.Features.Driving.SlowRigidInitSystem(Contexts);
        var slow = new Quillo.Features.Driving.SlowRigidSystem(Contexts);
        var (car, entity) = Drive(built, place, 12f);
        float before = 0f, after = 0f;
        for (var i = 0; i < 90; i++)
        {
            // A zero in after means the trap has not been met yet. Until then before follows the
            // speed ahead of each tick, so it ends up as the last speed before the sand.
            if (after == 0f)
                before = car.Rigid!.velocity.Length();
            Engine.Tick(Frame);
            // This has to be read between the tick, in which the car touches the trap, and init,
            // which handles the new slow-down.
            var entered = entity.hasSlowmo && after == 0f;
            init.Execute();
            // The speed is taken straight after init and before slow runs, so the ratio below
            // shows the immediate loss alone.
            if (entered)
                after = car.Rigid!.velocity.Length();
            slow.Execute();
        }
        Assert.True(before > 10f, "the car came at " + before);
        Assert.InRange(after / before, TrackPieces.SandTrapKeep - 0.08f, TrackPieces.SandTrapKeep + 0.05f);
        Assert.False(entity.hasSlowmo);
        // The body must have its usual mass again once the slow-down is over, or the car would
        // handle differently for the rest of the race.
        Assert.Equal(car.mass, car.Rigid!.mass);
    }

    [Theory]
    [InlineData("Level_Desert", "MetalHit", Quillo.Shared.Platform.Audio.Action.MetalHitSound)]
    [InlineData("Level_City", "RockHit", Quillo.Shared.Platform.Audio.Action.RockHitSound)]
    public void A_dressed_car_knocking_into_the_barrier_is_heard_once_for_the_knock(string level, string tag, Quillo.Shared.Platform.Audio.Action sound)
    {
        var built = LevelBuilder.Build(LevelLoader.Load(level));
        var at = 300f;
        var heading = QuaternionExt.LookRotation(built.Route.DirectionAt(at) with { Y = 0f });
        var (car, _) = RealCar(built.Route.Beside(at, 0f) + new Vector3(0f, 0.8f, 0f), heading, player: true);
        Quillo.Features.Driving.CarVisuals.Dress(car, DrivingRig.Handling("Car_C_1"), Palette.ClassC);
        Frames(10);
        // Silence after the car has settled means that what is heard later comes from the barrier.
        Assert.Empty(Sounds());
        // Straight at the right-hand barrier.
        car.Rigid!.velocity = built.Route.RightAt(at) * 15f;
        Frames(60);
        var heard = Sounds();
        Assert.Contains(built.Root.transform.Find("Fences")!.gameObject.GetComponentsInChildren<BoxCollider>(), box => box.gameObject.tag == tag);
        // Assert.All passes on an empty list, so this check is what proves a sound was made.
        Assert.NotEmpty(heard);
        Assert.All(heard, s => Assert.Equal(sound, s));
        Assert.True(heard.Count <= 2, heard.Count + " knocks heard for one");
    }

    /// <summary>
    /// Reads the audio entities without removing them, so a second call returns the earlier sounds
    /// as well.
    /// </summary>
    private List<Quillo.Shared.Platform.Audio.Action> Sounds()
    {
        var heard = new List<Quillo.Shared.Platform.Audio.Action>();
        foreach (var e in Contexts.sound.GetGroup(SoundMatcher.AudioManager).GetEntities(new List<SoundEntity>()))
            heard.Add(e.audioManager.audioAction);
        return heard;
    }

    /// <summary>
    /// Sets a car runUp metres before the piece at the piece's own sideways offset: for a piece at
    /// 500 m and a run-up of 20 it starts at 480 m. It gets ten ticks to settle on its wheels
    /// before the speed is given. The heading is that of the road at the start and is not steered
    /// afterwards, so a long run-up on a bend would miss the piece.
    /// </summary>
    private (Quillo.Features.Driving.VehicleController Car, GameEntity Entity) Drive(BuiltLevel built, LevelPlacement place,
        float runUp, float speed = 20f, bool player = true)
    {
        var start = place.at - runUp;
        var heading = QuaternionExt.LookRotation(built.Route.DirectionAt(start) with { Y = 0f });
        var (car, entity) = RealCar(built.Route.Beside(start, place.offset) + new Vector3(0f, 0.8f, 0f), heading, player);
        Frames(10);
        car.Rigid!.velocity = Vector3.Transform(Vector3.UnitZ, heading) * speed;
        return (car, entity);
    }

    private static LevelPlacement Placement(BuiltLevel built, string kind) => Placements(built, kind)[0];

    /// <summary>
    /// Never returns an empty list: a kind missing from the level throws with its name, which is
    /// why Placement can take the first entry unchecked. The order is that of the level's data.
    /// </summary>
    private static List<LevelPlacement> Placements(BuiltLevel built, string kind)
    {
        var found = built.Data.hazards.FindAll(h => h.kind == kind);
        if (found.Count == 0)
            throw new InvalidOperationException(kind + " is not on the level");
        return found;
    }

    /// <summary>
    /// The shared instance is restored before the base class cleans up, so later tests do not pick
    /// up this test's contexts.
    /// </summary>
    public override void Dispose()
    {
        Contexts.sharedInstance = _shared;
        base.Dispose();
    }
}
