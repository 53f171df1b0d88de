using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;

namespace Quillo.Progress;

/// <summary>A ramming block: cars that hit it are rammed by it with its own ram values.</summary>
public class CONEnemyStaticRam : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float damageCoof)
    {
        this.damageCoof = damageCoof;
    }

    public float damageCoof = 0.2f;

    private GameEntity? _entity;

    public GameEntity? Entity => _entity;

    private Quillo.Game.QuilloGame Game => Quillo.Game.QuilloGame.Of(this);

    protected override void Start()
    {
        var entity = Game.Contexts.game.CreateEntity();
        _entity = entity;
        entity.AddRam(1f, damageCoof, damageCoof, damageCoof, CONEnemyStaticBase.MinRamDamage, CONEnemyStaticBase.MaxRamDamage);
        entity.isStaticObject = true;
        entity.AddGameObj(gameObject, transform);
        EntityLinkRegistry.Link(gameObject, entity);
    }

    protected override void OnCollisionEnter(Collision collision) => OnContact(collision, collision.rigidbody?.gameObject);

    /// <summary>The car is the collision's current entity and this block, with its ram values, the other.</summary>
    public void OnContact(Collision? collision, SceneObject? otherBody)
    {
        var car = CONEnemyStaticBase.LinkedEntity(otherBody);
        if (car is null)
        {
            return;
        }
        Game.Contexts.game.CreateEntity().AddCarCollision(collision, car, CONEnemyStaticBase.LinkedEntity(gameObject));
    }
}
