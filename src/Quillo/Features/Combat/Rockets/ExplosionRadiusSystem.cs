using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine.Physics;

namespace Quillo.Features.Combat.Rockets;

/// <summary>
/// A damaging blast: every car within the radius, except the one that caused it, takes the full damage once, however
/// many colliders it has in reach. The blast's entity is gone once handled.
/// </summary>
public sealed class ExplosionRadiusSystem : ReactiveSystem<GameEntity>
{
    private readonly Collider[] _overlaps = new Collider[64];
    private readonly HashSet<Rigidbody> _handled = new();
    private readonly int _mask;

    public ExplosionRadiusSystem(Contexts contexts) : base(contexts.game)
    {
        // The mask is taken once: the layers must carry their names by now.
        Quillo.Features.Driving.VehicleLayers.Name(PhysicsModule.Of(Engine.Engine.Current).World.Layers);
        _mask = LayerMask.GetMask("Enemy", "Player");
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RadiusExplosion.Added());

    protected override bool Filter(GameEntity entity) => entity.hasRadiusExplosion;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var blast in entities)
        {
            var data = blast.radiusExplosion;
            var count = Physics.OverlapSphereNonAlloc(data.startPosition, data.radius, _overlaps, _mask,
                QueryTriggerInteraction.Collide);
            _handled.Clear();
            for (var i = 0; i < count; i++)
            {
                var body = _overlaps[i].attachedRigidbody;
                if (body == null || !_handled.Add(body))
                    continue;
                if (body.gameObject.HasEntity(out GameEntity? target) && target != data.caster)
                    target.DealDamage(data.startDamage, ETypeDamage.Explosion, data.caster);
            }
            Array.Clear(_overlaps, 0, count);
            _handled.Clear();
            // Nothing reads a handled blast again; leaving it would keep one entity per blast for the whole race.
            blast.Destroy();
        }
    }
}
