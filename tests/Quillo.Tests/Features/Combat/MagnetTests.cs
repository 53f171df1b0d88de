/*
 * Checks the magnet ultimate in two halves: the entity systems that start a magnet, catch boosters
 * and draw lightning lines, and the MagnetController whose trigger sphere pulls pick-ups in
 * through physics. The constructor puts two switched-off prefabs behind the static Pool.References
 * and builds the systems on the rig's Contexts. System tests give a car its magnet with Use and
 * then call Step, which runs a frame and the three systems in order. The two MagnetController
 * tests let engine frames do the pulling instead. Pool.References outlives a test, so OnDispose
 * has to put it back.
 */
using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Engine;
using Quillo.Engine.Physics;
using Quillo.Engine.Rendering;
using Quillo.Shared.Rules.Boosters;
using Quillo.Shared.Utility;
using Quillo.Features.Combat.Ultimates.Magnet;
using Quillo.Shared.Platform;

namespace Quillo.Tests.Features.Combat;

public sealed class MagnetTests : UltimatesRig
{
    /// <summary>
    /// Read in the field initialiser, so the resolver is saved before the constructor body
    /// overwrites it.
    /// </summary>
    private readonly Func<string, PoolReference?> _references = Pool.References;
    private readonly Pickups _pickups = new();
    private readonly MagnetUltimateSystem _start;
    private readonly MagnetSystem _run;
    private readonly LineRendererFollowSystem _lineFollow;

    /// <summary>Pick-ups by controller: their transform, and whether a car has taken them.</summary>
    private sealed class Pickups : IBoosterPickups
    {
        /// <summary>
        /// Used is fixed when Booster adds the entry and nothing changes it later. FreeTransform
        /// gives null both for a used pick-up and for a controller it doesn't know.
        /// </summary>
        public readonly Dictionary<BoosterController, (Transform T, bool Used)> All = new();
        public Transform? FreeTransform(BoosterController booster) =>
            All.TryGetValue(booster, out var b) && !b.Used ? b.T : null;
    }

    public MagnetTests()
    {
        var effect = new SceneObject("magnet effect");
        effect.SetActive(false);
        var lightning = new SceneObject("magnet lightning");
        lightning.AddComponent<LineRenderer>();
        lightning.SetActive(false);
        // Only these two ids resolve; any other gives null. Each call wraps the same prefab object
        // in a new PoolReference.
        Pool.References = id => id switch
        {
            "SuperMagnetEffect" => new PoolReference(effect, Array.Empty<string>()),
            "LightningMagnetEffect" => new PoolReference(lightning, new[] { "LineRenderer" }),
            _ => null,
        };
        _start = new MagnetUltimateSystem(Contexts);
        _run = new MagnetSystem(Contexts, _pickups);
        _lineFollow = new LineRendererFollowSystem(Contexts);
    }

    protected override void OnDispose() => Pool.References = _references;

    private GameEntity Car()
    {
        var car = new SceneObject("car");
        var entity = Contexts.game.CreateEntity();
        entity.AddGameObj(car, car.transform);
        return entity;
    }

    /// <summary>
    /// A booster has to be known in two places: as an entity with the BoosterObject component, and
    /// in _pickups, which supplies its transform. The controller is built on its own rather than
    /// added to the object, so the dictionary is the only link between the two.
    /// </summary>
    private (BoosterController Controller, SceneObject Object) Booster(Vector3 at, bool used = false)
    {
        var o = new SceneObject("booster");
        o.transform.position = at;
        var controller = new BoosterController();
        _pickups.All[controller] = (o.transform, used);
        Contexts.game.CreateEntity().AddBoosterObject(controller);
        return (controller, o);
    }

    /// <summary>
    /// Replace lets the same call serve a first use and a repeated one. The last three numbers come
    /// out on the magnet as needTime 2, radius 10 and power 1.
    /// </summary>
    private void Use(GameEntity car) => car.ReplaceMagnetInformation(0f, 2f, 10f, 1f);

    /// <summary>
    /// The frame goes first so that time has moved on before the systems run. Then the magnet is
    /// started, boosters are caught, and the lines are placed last, so that a line linked in this
    /// step already has its end points when the step is over.
    /// </summary>
    private void Step()
    {
        Frames(1);
        _start.Execute();
        _run.Execute();
        _lineFollow.Execute();
    }

    /// <summary>
    /// Lines flagged for destruction can still sit in the group, because Step runs nothing that
    /// removes them, so they are filtered out here.
    /// </summary>
    private List<GameEntity> Lines() =>
        Contexts.game.GetGroup(GameMatcher.LineRendererFollower).GetEntities(new List<GameEntity>())
            .FindAll(l => !l.isDestroyEntity);

    private List<GameEntity> Caught() =>
        Contexts.game.GetGroup(GameMatcher.SnapObj).GetEntities(new List<GameEntity>());

    [Fact]
    public void Using_the_magnet_puts_its_effect_on_the_car_and_using_it_again_only_restarts_the_time()
    {
        var car = Car();
        // At 50 this booster is far outside the radius of 10 and is not caught, but it has to
        // exist: with no boosters at all the magnet's time stands still.
        Booster(new Vector3(50f, 0f, 0f));
        Use(car);
        Step();
        Assert.True(car.hasMagnet);
        Assert.Equal((2f, 10f, 1f), (car.magnet.needTime, car.magnet.radius, car.magnet.power));
        var effect = car.magnet.magnetEntityEffect!;
        Assert.Same(car.gameObj.goTransform, effect.objectFollow.transform);
        Assert.Same(car.gameObj.goTransform, car.magnet.magnetEntity!.objectFollow.transform);
        Assert.True(effect.gameObj.go!.activeSelf);

        // Forty steps of about 0.02 s come to about 0.8 s, well short of the 2 s the magnet needs
        // to end, so the second use meets a magnet that is still running.
        for (var i = 0; i < 40; i++) Step();
        Assert.InRange(car.magnet.currectTime, 0.7f, 0.9f);
        Use(car);
        Step();

        Assert.InRange(car.magnet.currectTime, 0f, 0.05f);
        Assert.Same(effect, car.magnet.magnetEntityEffect);
        // One object created over both uses shows that the second use took nothing new from the
        // pool.
        Assert.Equal(1, Pool.Instance.FindCluster("SuperMagnetEffect").Created);
    }

    [Fact]
    public void Without_boosters_on_the_track_the_magnet_never_runs_out()
    {
        var car = Car();
        Use(car);
        // 200 steps are about 4 s, twice the magnet's 2 s, so a running clock would have ended it.
        for (var i = 0; i < 200; i++) Step();
        Assert.True(car.hasMagnet);
        Assert.Equal(0f, car.magnet.currectTime);
    }

    [Fact]
    public void Free_boosters_in_reach_are_caught_once_and_linked_and_one_leaving_keeps_being_pulled_without_its_line()
    {
        var car = Car();
        // With a radius of 10, only the booster at 6 qualifies: the one at 8 is in reach but used,
        // and the one at 30 is free but too far away.
        var (_, near) = Booster(new Vector3(6f, 0f, 0f));
        Booster(new Vector3(0f, 0f, 8f), used: true);
        Booster(new Vector3(30f, 0f, 0f));
        Use(car);

        Step();
        var caught = Assert.Single(Caught());
        Assert.Same(near, caught.gameObj.go);
        Assert.Same(car.gameObj.goTransform, caught.snapObj.t);
        Assert.Equal(100f, caught.snapObj.speed);
        var line = Assert.Single(Lines());
        Assert.Same(near.transform, line.lineRendererFollower.to);
        Assert.Equal(near.transform.position, line.lineRendererFollower.line!.GetPosition(1));
        // Exactly one entity in the sound context may carry the connect sound after the first
        // catch.
        Assert.Single(Contexts.sound.GetGroup(SoundMatcher.AudioManager).GetEntities(new List<SoundEntity>()),
            s => s.audioManager.audioAction == Audio.Action.LightningConnect);

        // Still in reach: the same catch and the same line.
        Step();
        Assert.Single(Caught());
        Assert.Equal([line], Lines());

        // 20 is beyond the radius of 10, so the line must go, while the SnapObj that does the
        // pulling stays on the booster.
        near.transform.position = new Vector3(20f, 0f, 0f);
        Step();
        Assert.Empty(Lines());
        Assert.True(line.isDestroyEntity && line.isDisabled);
        Assert.False(line.gameObj.go!.activeSelf);
        Assert.Single(Caught());
    }

    [Fact]
    public void When_the_time_is_up_the_magnet_and_its_own_lines_go_and_other_ultimates_lines_stay()
    {
        var car = Car();
        Booster(new Vector3(3f, 0f, 0f));
        var rival = new SceneObject("rival");
        // A line that belongs to no magnet: neither of its ends is this car or its booster, so the
        // magnet has to tell its own lines from others when it cleans up.
        var super = Contexts.game.CreateEntity();
        super.AddLineRendererFollower(new SceneObject("super nitro lightning").AddComponent<LineRenderer>(),
            new SceneObject("another caster").transform, rival.transform);
        Use(car);
        Step();
        // These are fetched now because the magnet component that leads to them is gone after the
        // loop.
        var effect = car.magnet.magnetEntityEffect!;
        var effectObject = effect.gameObj.go!;
        var follower = car.magnet.magnetEntity!;
        Assert.Equal(2, Lines().Count); // the pull step leaves the other caster's line alone

        // 110 steps are about 2.2 s, just over the 2 s needed. The cap makes a magnet that never
        // ends fail the assert below instead of looping forever.
        for (var i = 0; i < 110 && car.hasMagnet; i++) Step();

        Assert.False(car.hasMagnet);
        Assert.False(effectObject.activeSelf);
        Assert.False(effect.isEnabled || follower.isEnabled);
        Assert.Equal([super], Lines());
    }

    [Fact]
    public void The_shipped_magnet_field_gets_the_levels_reach_and_draws_in_a_pick_up_but_not_the_tracks_other_volumes()
    {
        // The layers need their names before the LayerToName check further down can find
        // "Player_Collision".
        Quillo.Features.Levels.TrackLayers.Name(PhysicsModule.Of(Engine).World.Layers);
        Quillo.Features.Combat.AuraTemplates.Register();
        Assert.True(TemplateRegistry.TryGet(Quillo.Features.Combat.AuraTemplates.SuperMagnetEffectKey, out var shipped));
        var prefab = new SceneObject("SuperMagnetEffect");
        shipped(prefab);
        prefab.SetActive(false);
        // Replaces the constructor's resolver with one that hands out the shipped effect.
        // OnDispose still restores the resolver saved at the start.
        Pool.References = id => id == "SuperMagnetEffect" ? new PoolReference(prefab, Array.Empty<string>()) : null;

        var car = Car();
        car.ReplaceMagnetInformation(0f, 5f, 15f, 30f); // the first level of the shipped magnet
        _start.Execute();
        var field = car.magnet.magnetEntityEffect!.gameObj.go!.GetComponent<MagnetController>()!;
        // The reach of 15 must arrive in both the controller's Radius and the collider itself,
        // with 30 as its Power.
        Assert.Equal((15f, 30f, 15f), (field.Radius, field.Power, field.col!.radius));

        var pickup = BoosterTemplates.BuildPickup(new SceneObject("Holder"), Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster.Rockets, 1f,
            new Vector3(10f, 0f, 0f), Quillo.Features.Levels.TrackLayers.Booster);
        pickup.contexts = Contexts;
        pickup.gameObject.SetActive(true);
        // The lane box shares the Booster layer and, at 8, is nearer than the pick-up at 10, but
        // it has no BoosterController. Layer and distance alone must therefore not be enough to be
        // drawn in.
        var lane = new SceneObject("Lane") { layer = Quillo.Features.Levels.TrackLayers.Booster };
        lane.transform.position = new Vector3(0f, 0f, 8f);
        var box = lane.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(4f, 2f, 4f);

        Frames(2);
        Assert.Equal(Quillo.Features.Levels.TrackLayers.PlayerCollision, pickup.gameObject.layer);
        Assert.Equal("Player_Collision", LayerMask.LayerToName(pickup.gameObject.layer));
        Frames(40);
        Assert.Equal(Vector3.Zero, pickup.transform.position);
        Assert.Equal((Quillo.Features.Levels.TrackLayers.Booster, new Vector3(0f, 0f, 8f)), (lane.layer, lane.transform.position));
    }

    [Fact]
    public void The_magnets_sphere_takes_boosters_to_the_player_only_layer_and_draws_them_in()
    {
        var layers = PhysicsModule.Of(Engine).World.Layers;
        // The layers are named by hand here, so the asserts can use the bare numbers 20 and 21.
        layers.SetName(20, "Booster");
        layers.SetName(21, "Player_Collision");
        var magnet = new SceneObject("magnet");
        var sphere = magnet.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 5f;
        magnet.AddComponent<Rigidbody>().isKinematic = true;
        var controller = magnet.AddComponent<MagnetController>();
        controller.Power = 10f;
        // Radius has not been assigned yet and already reads 5, so it comes from the sphere on the
        // same object. The end of the test checks the other direction, from Radius to the sphere.
        Assert.Equal(5f, controller.Radius);
        var booster = new SceneObject("booster") { layer = 20 };
        booster.transform.position = new Vector3(4f, 0f, 0f);
        booster.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
        booster.AddComponent<BoosterController>().contexts = Contexts;
        // The booster layer's other volumes (a hazard, a gate) and a pick-up a car has already taken stay put.
        var hazard = new SceneObject("hazard") { layer = 20 };
        hazard.transform.position = new Vector3(0f, 0f, 3f);
        hazard.AddComponent<BoxCollider>().isTrigger = true;
        var taken = new SceneObject("taken") { layer = 20 };
        taken.transform.position = new Vector3(-3f, 0f, 0f);
        taken.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
        var takenPickup = taken.AddComponent<BoosterController>();
        takenPickup.contexts = Contexts;
        takenPickup.Used = true;

        Frames(2);
        Assert.Equal(21, booster.layer);
        Assert.True(booster.transform.position.X < 4f);
        Frames(30);
        Assert.Equal(Vector3.Zero, booster.transform.position);
        Assert.Equal((20, new Vector3(0f, 0f, 3f)), (hazard.layer, hazard.transform.position));
        Assert.Equal(20, taken.layer);
        Assert.Equal(new Vector3(-3f, 0f, 0f), taken.transform.position);

        controller.Radius = 1f;
        Assert.Equal(1f, sphere.radius);
        // At 30 the booster is outside the sphere, and leaving it must give the booster its old
        // layer back.
        booster.transform.position = new Vector3(30f, 0f, 0f);
        Frames(2);
        Assert.Equal(20, booster.layer);
    }
}
