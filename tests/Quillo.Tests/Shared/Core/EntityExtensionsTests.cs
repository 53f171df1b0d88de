/*
 * Checks what the car helpers do to a game entity: raising its records, putting shields up and
 * down, wiring a health bar, and hanging effect objects under the car. The constructor starts a
 * game first, then points the static hooks EntityExtensions.Controllers and Pool.References at a
 * recorder and a one-entry lookup, and OnDispose takes both away again. Each test builds its
 * entities in GameController.Contexts, calls a helper, then reads the result from the entity's
 * components, the context's groups, the scene tree or the recorder's list.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Core;
using Quillo.Shared.Core.Helpers;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Logging;
using Quillo.Shared.Rules.Boosters;
using Quillo.Features.Driving;
using Quillo.Features.Combat.Ultimates;
using Quillo.Features.Hud;
using Quillo.Features.Effects;

namespace Quillo.Tests.Shared.Core;

public sealed class EntityExtensionsTests : GameTest
{
    /// <summary>
    /// Turns effect calls into text in one list, so a test can compare which calls came and in what
    /// order. The remaining calls leave nothing in that list.
    /// </summary>
    private sealed class RecordingControllers : ICarControllers
    {
        public int ShieldsDisabled;

        public EffectsController CreateEffectsController(SceneObject host, bool onPlayer) => new();
        public void DisableShield(PowerShieldController controller) => ShieldsDisabled++;
        public void SetUltimatePostEffectsPlayer(UltimatePostEffectsController controller, bool isPlayer) { }
        public readonly List<string> Effects = new();
        /// <summary>
        /// Poison switched on is written as "Poison on". SetEffectIcon writes to the same list, so
        /// the order between the car's effect and its icon is kept as well.
        /// </summary>
        public void SetEffect(EffectsController effects, ETypeEffect effect, bool on) => Effects.Add(effect + (on ? " on" : " off"));
        public void SetEffectIcon(HUDEffecstIconController icons, ETypeEffect effect, bool on) => Effects.Add(effect + (on ? " icon" : " no icon"));
    }

    /// <summary>
    /// Reached through the template and the pool reference set up in the constructor, which names
    /// it by its class name; renaming the class means changing that text too. It carries both
    /// shield interfaces, and the player's car is expected to gain a listener record for each.
    /// </summary>
    public sealed class ShieldAnimation : Behaviour, IPowerShieldListener, IPowerShieldRemovedListener
    {
        public int Shown;
        public int Hidden;
        public void OnPowerShield(GameEntity entity, PowerShieldController? controller, float time, float startTime) => Shown++;
        public void OnPowerShieldRemoved(GameEntity entity) => Hidden++;
    }

    /// <summary>
    /// Keeps the target and the health total it was last given. The event methods are empty because
    /// the test looks at the listener records on the car, not at delivered events.
    /// </summary>
    private sealed class HealthBar : IHealthBarWidget
    {
        public Transform? Target;
        public float Separators;
        /// <summary>
        /// Null unless a test sets it; with an image here, the helper is expected to make one UI
        /// entity for the tiles and attach this listener to it.
        /// </summary>
        public IImageSlicedListener? TiledImage { get; init; }
        public void SetTarget(Transform target) => Target = target;
        public void SetSeparators(float totalHealth) => Separators = totalHealth;
        public void OnHealth(GameEntity entity, float maxValue, float value) { }
        public void OnDisabled(GameEntity entity) { }
        public void OnDisabledRemoved(GameEntity entity) { }
    }

    private sealed class Tiles : IImageSlicedListener
    {
        public void OnImageSliced(UiEntity entity, float currentValue) { }
    }

    private readonly RecordingControllers _controllers = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the lookup that was in
    /// place before the test swapped in its own.
    /// </summary>
    private readonly Func<string, PoolReference?> _references = Pool.References;

    public EntityExtensionsTests()
    {
        StartGame();
        EntityExtensions.Controllers = _controllers;
        TemplateRegistry.Register("EntityTest/PowerShield", static o => o.AddComponent<ShieldAnimation>());
        var templates = Engine.Templates;
        // Resolves "PowerShield" alone and gives null for any other id. The template it hands out
        // must already be registered under the same key, which the line above does.
        Pool.References = id => id == "PowerShield"
            ? new PoolReference(templates.Get("EntityTest/PowerShield"), new[] { "PowerShieldController", "ShieldAnimation" })
            : null;
    }

    /// <summary>
    /// The hooks are static and outlive this test object, so leaving them would let later code call
    /// this test's recorder and lookup. The controllers go to a fresh NullCarControllers, while the
    /// lookup goes back to the saved one.
    /// </summary>
    protected override void OnDispose()
    {
        EntityExtensions.Controllers = new NullCarControllers();
        Pool.References = _references;
    }

    /// <summary>
    /// Builds the least the shield and effect helpers need: an entity with a scene object. The body
    /// stands at (3, 0, 4), away from the origin, so a follower placed on the car can be told from
    /// one left at zero.
    /// </summary>
    private static GameEntity Car(string name = "Car")
    {
        var car = GameController.Contexts.game.CreateEntity();
        var body = new SceneObject(name);
        body.transform.position = new Vector3(3f, 0f, 4f);
        car.AddGameObj(body, body.transform);
        return car;
    }

    /// <summary>
    /// Each row names an upgrade, its value and the description lines that must differ afterwards.
    /// RamDef subtracts: 1 - 0.25 = 0.75. The percent row raises both nitro numbers by half, 10/20
    /// to 15/30, where the flat 5 gives 15/25. Rockets, damage and shields drop the fraction: 3 +
    /// 2.9 gives 5 and 1 + 1.5 gives 2. An empty text means that none of the described values
    /// moved.
    /// </summary>
    [Theory]
    [InlineData(ETypeAddUpgrade.Health, 10f, "health 110/60")]
    [InlineData(ETypeAddUpgrade.RamDef, 0.25f, "ram 0.75 2 3 4")]
    [InlineData(ETypeAddUpgrade.RamDamageForward, 1f, "ram 1 3 3 4")]
    [InlineData(ETypeAddUpgrade.RamDamageUp, 1f, "ram 1 2 4 4")]
    [InlineData(ETypeAddUpgrade.RamDamageBack, 1f, "ram 1 2 3 5")]
    [InlineData(ETypeAddUpgrade.NitroCapacity, 5f, "nitro 15/25 p2 r1")]
    [InlineData(ETypeAddUpgrade.AddNitroCapacityProcent, 50f, "nitro 15/30 p2 r1")]
    [InlineData(ETypeAddUpgrade.NitroForce, 0.5f, "nitro 10/20 p2.5 r1")]
    [InlineData(ETypeAddUpgrade.NitroRestore, 0.5f, "nitro 10/20 p2 r1.5")]
    [InlineData(ETypeAddUpgrade.RocketAdd, 2.9f, "rockets 5 damage 10")]
    [InlineData(ETypeAddUpgrade.RocketDamage, 2.9f, "rockets 3 damage 12")]
    [InlineData(ETypeAddUpgrade.AddShield, 1.5f, "shields 2/4")]
    [InlineData(ETypeAddUpgrade.MaxVelocity, 4f, "velocity 34 top 24/24")]
    [InlineData(ETypeAddUpgrade.MaxSpeed, 4f, "speed 104")]
    [InlineData(ETypeAddUpgrade.WheelsTorque, 4f, "torque 504")]
    [InlineData(ETypeAddUpgrade.NitroStart, 4f, "")]
    [InlineData(ETypeAddUpgrade.Absorbers, 4f, "")]
    [InlineData(ETypeAddUpgrade.WheelsFriction, 4f, "")]
    public void Upgrades_add_to_the_records_they_name_and_nothing_else(ETypeAddUpgrade kind, float value, string changed)
    {
        var car = GameController.Contexts.game.CreateEntity();
        car.AddHealth(100f, 50f);
        // Four different numbers, so a changed line shows which ram value was raised.
        car.AddRam(1f, 2f, 3f, 4f, 0f, 0f);
        car.AddNitro(10f, 20f, 1f, false, 2f, 0f, 0f);
        car.AddRocketsSkill(0, 3);
        car.AddRocketLauncher(1, 0, null, 0f, new[] { new RocketLauncherComponent.RocketLauncherObj { damage = 10 } });
        car.AddShieldsSkill(3f, 1, 3, 0f, 0f);
        var controller = new SceneObject("Car").AddComponent<VehicleController>()!;
        (controller.MaxSpeed, controller.Torque, controller.maxVelConst) = (100f, 500f, 20f);
        // Starts at 10 while maxVelConst is 20. The MaxVelocity row expects 24/24, so this field
        // is set to the raised constant and does not become 10 + 4 = 14.
        controller.maxVel = 10f;
        car.AddVehicle(controller, 30f, 0f, 0f, 0f, 0f, null, 0f, 0f, 0f, 0f, 0f, 0f, 0f);
        // Taken as text before the upgrade; the records change in place or get replaced, and
        // finished strings stay as they were either way.
        var before = Describe(car);
        car.AddUpgradeFromType(kind, value);
        var after = Describe(car);
        var differences = new List<string>();
        // Entries are matched by position, which works because Describe returns them in a fixed
        // order. A second changed record would lengthen the joined text and fail the row.
        for (var i = 0; i < after.Count; i++)
            if (after[i] != before[i]) differences.Add(after[i]);
        Assert.Equal(changed, string.Join(" ", differences));
    }

    /// <summary>
    /// Needs every record the test adds, and at least one rocket pattern, since it reads them
    /// without checking. The invariant culture keeps 0.75 written with a point on any machine, as
    /// the expected texts have it.
    /// </summary>
    private static List<string> Describe(GameEntity car)
    {
        var i = System.Globalization.CultureInfo.InvariantCulture;
        var controller = car.vehicle.controller!;
        return new List<string>
        {
            string.Format(i, "health {0}/{1}", car.health.maxValue, car.health.value),
            string.Format(i, "ram {0} {1} {2} {3}", car.ram.penetratesFromRam, car.ram.forwardDmg, car.ram.upwardDmg, car.ram.backwardDmg),
            string.Format(i, "nitro {0}/{1} p{2} r{3}", car.nitro.CurrentCapacity, car.nitro.MaxCapacity, car.nitro.Power, car.nitro.RestoreSpeed),
            string.Format(i, "rockets {0} damage {1}", car.rocketsSkill.RocketsLimit, car.rocketLauncher.patternsRockets![0].damage),
            string.Format(i, "shields {0}/{1}", car.shieldsSkill.ShieldsCount, car.shieldsSkill.ShieldsLimit),
            string.Format(i, "velocity {0} top {1}/{2}", car.vehicle.maxVel, controller.maxVelConst, controller.maxVel),
            string.Format(i, "speed {0}", controller.MaxSpeed),
            string.Format(i, "torque {0}", controller.Torque),
        };
    }

    [Fact]
    public void A_power_shield_goes_up_once_follows_the_car_and_a_real_one_spends_a_shield_quietly()
    {
        var car = Car();
        car.AddShieldsSkill(2.5f, 1, 3, 0f, 0f);
        // Held so that the later check can tell a count lowered inside the same record from a new
        // record put in its place.
        var skill = car.shieldsSkill;
        car.UsePowerShield(useRealShield: true);
        Assert.True(car.hasPowerShield);
        // Both times come from the first value of the shields skill, 2.5.
        Assert.Equal((2.5f, 2.5f), (car.powerShield.time, car.powerShield.startTime));
        Assert.Equal(0, skill.ShieldsCount);
        Assert.Same(skill, car.shieldsSkill); // not replaced: nobody is told
        var follower = Assert.Single(GameController.Contexts.game.GetGroup(GameMatcher.ObjectFollow).GetEntities(new List<GameEntity>()));
        Assert.Same(car.gameObj.goTransform, follower.objectFollow.transform);
        Assert.Equal(new Vector3(3f, 0f, 4f), follower.gameObj.goTransform!.position);

        // Takes the first shield down, so the next check shows that an empty count of 0 puts none
        // up, rather than seeing the old one.
        car.RemovePowerShield();
        car.UsePowerShield(useRealShield: true); // none left to spend
        Assert.False(car.hasPowerShield);
        car.UsePowerShield(useRealShield: false);
        Assert.True(car.hasPowerShield);
        car.RemovePowerShield();
        // With a block on the car even a shield that costs nothing is refused.
        car.AddShieldBlock(1f, 0f);
        car.UsePowerShield(useRealShield: false);
        Assert.False(car.hasPowerShield);
    }

    [Fact]
    public void A_set_shield_replaces_the_one_up_and_the_players_animation_hears_of_it()
    {
        var car = Car("Player");
        // Set before the shield goes up, because the listeners are expected on the player's car.
        car.isPlayer = true;
        car.SetShield(4f);
        car.SetShield(6f);
        Assert.Equal(6f, car.powerShield.time);
        Assert.True(car.hasPowerShieldListener);
        Assert.True(car.hasPowerShieldRemovedListener);
        // Two calls leave two listeners: the second shield replaces the time but adds its
        // animation beside the first. RemoveShieldListeners then has to drop both records whatever
        // their length.
        Assert.Equal(2, car.powerShieldListener.value.Count);
        car.RemoveShieldListeners();
        Assert.False(car.hasPowerShieldListener || car.hasPowerShieldRemovedListener);

        var enemy = GameController.Contexts.game.CreateEntity();
        enemy.SetShield(1f); // no object to follow
        Assert.False(enemy.hasPowerShield);
    }

    [Fact]
    public void A_health_bar_follows_its_car_listens_to_it_and_lays_out_its_tiles()
    {
        var car = Car();
        var bar = new HealthBar { TiledImage = new Tiles() };
        // The total goes to the bar unchanged, while the tile entity gets it in thousands: 2500
        // becomes 2.5.
        car.SetHpBar(bar, 2500f);
        Assert.Same(car.gameObj.goTransform, bar.Target);
        Assert.Equal(2500f, bar.Separators);
        Assert.True(car.hasHealthListener && car.hasGameDisabledListener && car.hasGameDisabledRemovedListener);
        var tiles = Assert.Single(GameController.Contexts.ui.GetGroup(UiMatcher.ImageSliced).GetEntities(new List<UiEntity>()));
        Assert.Equal(2.5f, tiles.imageSliced.currentValue);
        Assert.True(tiles.hasImageSlicedListener);

        // The type must be written out, as null gives the compiler nothing to infer it from. The
        // call logs one error and leaves the car without a listener instead of throwing.
        car.AddEnemyPositionListeners<EnemyPositionWidget>(null);
        Assert.Equal(1, Sink.Count(LogLevel.Error, "ENEMY POSITION NULL"));
        Assert.False(car.hasPositionListener);
    }

    /// <summary>
    /// Only lends its type to the call with null; no instance is made.
    /// </summary>
    private sealed class EnemyPositionWidget : IPositionListener, IPositionDeltaListener
    {
        public void OnPosition(GameEntity entity, int position) { }
        public void OnPositionDelta(GameEntity entity, int value) { }
    }

    [Fact]
    public void Effect_and_ultimate_objects_go_under_the_car()
    {
        var car = Car();
        car.AddEffectsControllers(null);
        Assert.Equal(1, car.gameObj.goTransform!.childCount);
        var host = car.gameObj.goTransform.GetChild(0);
        Assert.Equal(EntityExtensions.EffectsControllerName, host.gameObject.name);
        // Zero relative to the car, so the host sits where the car does.
        Assert.Equal(Vector3.Zero, host.localPosition);
        Assert.NotNull(car.effects.EffectsController);

        // The game's own set stands aside while the test shows what happens without one.
        const string key = EntityExtensions.UltimatePostEffectsKey;
        // The result may be null when nothing was registered, which is why the restore below
        // checks it before registering.
        TemplateRegistry.TryGet(key, out var shipped);
        TemplateRegistry.Unregister(key);
        try
        {
            car.AddUltimatePostEffectsController(isPlayer: true); // nothing registered under the key
            Assert.False(car.hasUltimatePostEffects);
            TemplateRegistry.Register(key, static _ => { });
            car.AddUltimatePostEffectsController(isPlayer: true);
            Assert.True(car.hasUltimatePostEffects);
            // One child is the effects host and one the new ultimate object, so the earlier call
            // without a template left no empty object behind.
            Assert.Equal(2, car.gameObj.goTransform.childCount);
        }
        finally
        {
            // Runs even when an assertion fails, and removes the test's empty template before the
            // earlier one goes back under the same key.
            TemplateRegistry.Unregister(key);
            if (shipped != null)
                TemplateRegistry.Register(key, shipped);
        }
    }

    [Fact]
    public void Effect_visuals_reach_the_controllers_the_car_has()
    {
        var bare = Car();
        Helper.EnableEffect(bare, ETypeEffect.Flame); // no effects record: nothing to tell
        var car = Car();
        car.AddEffectsControllers(null);
        Helper.EnableEffect(car, ETypeEffect.Poison);
        // Keeps the same effects controller and adds an icon controller. The Poison call before it
        // therefore gives one entry, and the Frostbite call after it gives two.
        car.ReplaceEffects(car.effects.EffectsController, new HUDEffecstIconController());
        Helper.DisableEffect(car, ETypeEffect.Frostbite);
        Assert.Equal(new[] { "Poison on", "Frostbite off", "Frostbite no icon" }, _controllers.Effects);
    }
}
