/*
 * Turns the bomb's first valid contact into a rocket hit and a slow-down field. Initialize must
 * run at each launch, since it supplies the caster and data and rearms the collision flag on a
 * reused object. OnTriggerEnter then filters contacts, and GenerateBoomSlowmo spawns the field and
 * strengthens the caster's rams.
 */
using Quillo.Shared.Core.Pools;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;
using Quillo.Game;

namespace Quillo.Features.Combat.Ultimates.Bombs;

/// <summary>The slow-motion bomb in flight: on the first other car it touches it bursts as a rocket hit and leaves its field on that car.</summary>
public sealed class BombSlowmoController : Behaviour
{
    private bool _hasCollision;
    private int _collisionLayers;
    private BombSlowmoComponent? _bombData;
    private GameEntity? _caster;

    /// <summary>The game the hit and the field's follower are made in; the shared one unless set.</summary>
    public GameContext? Game { get; set; }

    protected override void Awake() => _collisionLayers = LayerMask.GetMask("Enemy", "Player");

    public void Initialize(GameEntity caster, BombSlowmoComponent bombData)
    {
        _caster = caster;
        // Keeps a reference to the caster's component, so the values are read at the moment of the
        // hit, not copied at launch.
        _bombData = bombData;
        _hasCollision = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_hasCollision || other.attachedRigidbody is not { } body)
            return;
        var o = body.gameObject;
        // The layer number becomes a bit: layer 3 gives 8, which must be set in the mask.
        if ((_collisionLayers & (1 << o.layer)) == 0 || EntityLinkRegistry.FindEntity(o) is not GameEntity car || car == _caster)
            return;
        // Set before anything is spawned, so touching several colliders still gives one burst.
        _hasCollision = true;
        var game = Game ?? QuilloGame.Of(this).Contexts.game;
        game.CreateEntity().AddRocketTriggerCollision(EntityLinkRegistry.FindEntity(gameObject) as GameEntity, other, null);
        GenerateBoomSlowmo(game, car);
    }

    private void GenerateBoomSlowmo(GameContext game, GameEntity car)
    {
        if (_bombData is not { } data)
            return;
        // If the pool yields nothing, the caster's ram bonus below is skipped too.
        if (!Quillo.Features.Driving.PoolEffects.TrySpawn(ETypePoolElement.BoomSlowmo, transform.position, out var element))
            return;
        element.Go.GetComponent<SlowmoExplosionController>()?.Initialize(data.BombRadius, data.PercentMinusAcceleration,
            data.NeedSlowmoTime, data.ExplosionDamage, data.ExtraRamDamage, _caster, game);
        if (car.hasGameObj && car.gameObj.goTransform is { } t)
        {
            var follow = game.CreateEntity();
            follow.AddGameObj(element.Go, element.Go.transform);
            follow.AddObjectFollow(t, System.Numerics.Vector3.Zero);
            // Puts the field on the car at once instead of leaving it at the bomb's position until
            // the follower is first processed.
            element.Go.transform.position = t.position;
        }
        if (_caster is { isEnabled: true })
            _caster.ReplaceRamDamageMultiplier(data.NeedSlowmoTime, 1f, data.ExtraRamDamage);
    }
}
