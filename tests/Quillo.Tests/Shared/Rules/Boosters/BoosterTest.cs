using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Core.Timers;
using Quillo.Engine;
using Quillo.Shared.Rules.Boosters;
using Quillo.Tests.Shared.Core;
using Kind = Quillo.Shared.Records.Game.BoosterComponent.eTypeBooster;

namespace Quillo.Tests.Shared.Rules.Boosters;

/// <summary>
/// A headless engine with the shield and pick-up templates in the pool, and a race's contexts of its own for the
/// systems under test. Cars are bare objects placed on the ground plane.
/// </summary>
public abstract class BoosterTest : GameTest
{
    private readonly Func<string, PoolReference?> _references = Pool.References;

    protected BoosterTest()
    {
        StartGame();
        BoosterTemplates.Register();
        var templates = Engine.Templates;
        Pool.References = id => id switch
        {
            "PowerShield" => new PoolReference(templates.Get(BoosterTemplates.PowerShieldKey),
                new[] { "PowerShieldController", "PowerShieldAnimationController" }),
            "DamageShield" => new PoolReference(templates.Get(BoosterTemplates.DamageShieldKey), new[] { "PowerShieldController" }),
            "HealthBooster" => new PoolReference(templates.Get(BoosterTemplates.HealthBoosterKey), null),
            _ => null,
        };
    }

    protected Contexts Contexts { get; } = new();

    protected override void OnDispose() => Pool.References = _references;

    protected GameEntity Car(Vector3 at, bool player = false, string name = "Car")
    {
        var car = Contexts.game.CreateEntity();
        var body = new SceneObject(name);
        body.transform.position = at;
        car.AddGameObj(body, body.transform);
        car.AddVehicle(null, 30f, 1f, 1f, 1f, 1f, null, 1f, 1f, 1f, 1f, 0f, 1f, 1f);
        car.isPlayer = player;
        car.isEnemyVehicle = !player;
        return car;
    }

    /// <summary>A pick-up lying at <paramref name="at"/>, registered with the test's contexts after one frame.</summary>
    protected BoosterController Pickup(Kind kind, float value, Vector3 at)
    {
        var holder = new SceneObject("Booster_" + kind);
        holder.SetActive(false);
        var booster = BoosterTemplates.BuildPickup(holder, kind, value, at, 0);
        booster.contexts = Contexts;
        holder.SetActive(true);
        Engine.Tick(Frame); // it registers on its first frame
        return booster;
    }

    /// <summary>One frame of game time, then the timers the rules hand work to.</summary>
    protected void Tick(float delta = Frame)
    {
        Engine.Tick(delta);
        new FrameThreadSystem(Contexts).Execute();
    }

    protected List<GameEntity> All(Quillo.Ecs.IMatcher<GameEntity> matcher) =>
        Contexts.game.GetGroup(matcher).GetEntities(new List<GameEntity>());
}
