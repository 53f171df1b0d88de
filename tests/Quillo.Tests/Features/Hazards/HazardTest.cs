using System.Numerics;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Features.Driving;
using Quillo.Tests.Features.Driving;
using GameEngine = Quillo.Engine.Engine;

namespace Quillo.Tests.Features.Hazards;

/// <summary>
/// A headless engine at the game's physics step over flat ground, and a race's contexts of its own that the
/// hazards under test send their damage and requests into.
/// </summary>
public abstract class HazardTest : IDisposable
{
    protected const float Frame = DrivingRig.Step;

    protected HazardTest(bool flatGround = true)
    {
        if (flatGround)
            Rig.FlatGround();
    }

    protected DrivingRig Rig { get; } = new();

    protected GameEngine Engine => Rig.Engine;

    protected Contexts Contexts { get; } = new();

    /// <summary>A car from the car data, standing on the ground, with the records the hazards read.</summary>
    protected (VehicleController Car, GameEntity Entity) RealCar(Vector3 position, bool player = true) =>
        RealCar(position, Quaternion.Identity, player);

    protected (VehicleController Car, GameEntity Entity) RealCar(Vector3 position, Quaternion rotation, bool player)
    {
        var handling = DrivingRig.Handling("Car_C_1");
        var car = VehicleBuilder.Build(handling, position, rotation, player);
        var steering = VehicleBuilder.AddStabilizer(car, handling);
        var entity = Contexts.game.CreateEntity();
        entity.isPlayer = player;
        entity.AddVehicle(car, 30f, 2f, 0.8f, 1f, 15f, null, 2f, 0.5f, 1f, 40f, 0f, 60f, 1f);
        entity.AddGameObj(car.gameObject, car.transform);
        entity.AddStabilizerCar(steering);
        EntityLinkRegistry.Link(car.gameObject, entity);
        return (car, entity);
    }

    /// <summary>A bare car body moved by hand: a kinematic box linked to a car entity.</summary>
    protected (Rigidbody Body, GameEntity Entity) BoxCar(Vector3 position, bool player = true, string name = "Car")
    {
        var go = new SceneObject(name) { layer = player ? VehicleLayers.Player : VehicleLayers.Enemy };
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = new Vector3(2f, 1f, 4f);
        var body = go.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.isKinematic = true;
        var entity = Contexts.game.CreateEntity();
        entity.isPlayer = player;
        entity.AddGameObj(go, go.transform);
        entity.AddHealth(1000f, 1000f);
        EntityLinkRegistry.Link(go, entity);
        return (body, entity);
    }

    /// <summary>A trigger box of <paramref name="size"/> at <paramref name="position"/> carrying a <typeparamref name="T"/>.</summary>
    protected T Volume<T>(Vector3 position, Vector3 size, string tag = "Untagged") where T : Behaviour, new()
    {
        var go = new SceneObject(typeof(T).Name) { tag = tag };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return go.AddComponent<T>();
    }

    protected void Frames(int count, float delta = Frame)
    {
        for (var i = 0; i < count; i++)
            Engine.Tick(delta);
    }

    /// <summary>The damage requests sent so far, taken out of the contexts.</summary>
    protected List<(ETypeDamage Type, float Amount, GameEntity Target, GameEntity? Caster)> TakeDamage()
    {
        var taken = new List<(ETypeDamage, float, GameEntity, GameEntity?)>();
        foreach (var request in Contexts.game.GetGroup(GameMatcher.Damage).GetEntities(new List<GameEntity>()))
        {
            taken.Add((request.damage.typeDamage, request.damage.damage, request.damage.target!,
                request.hasDamageCaster ? request.damageCaster.Caster : null));
            request.Destroy();
        }
        return taken;
    }

    protected static float Sum(List<(ETypeDamage Type, float Amount, GameEntity Target, GameEntity? Caster)> damage, GameEntity target)
    {
        var total = 0f;
        foreach (var d in damage)
            if (d.Target == target)
                total += d.Amount;
        return total;
    }

    public virtual void Dispose()
    {
        Rig.Dispose();
        GC.SuppressFinalize(this);
    }
}
