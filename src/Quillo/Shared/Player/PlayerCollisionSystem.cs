using System.Numerics;
using Quillo.Shared.Core.Pools;
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Engine.Audio;
using Quillo.Engine.Physics;
using Quillo.Shared.Platform;
using Quillo.Features.Effects;

namespace Quillo.Shared.Player;

/// <summary>A knock on the player's car: a camera shake by the blow's strength, sparks where it struck, a spark sound.</summary>
public sealed class PlayerCollisionSystem : ReactiveSystem<GameEntity>
{
    public const float MaxMagnitude = 7f;
    public const float SoundRadius = 20f;

    /// <summary>How opaque the dust of a knock on the ground starts.</summary>
    public const float GroundPuffAlpha = 0.8f;

    private readonly Contexts _contexts;
    // The dust puffs of the sparks object just spawned, gathered into the same list each knock.
    private readonly List<Quillo.Engine.Rendering.ParticleSystem> _puffs = new();
    private int _groundLayer = -2;

    public PlayerCollisionSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.CollisionSelf, GameMatcher.Player));

    protected override bool Filter(GameEntity entity) => entity.hasCollisionSelf;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var hit = car.collisionSelf;
            var mass = car.hasVehicle && car.vehicle.controller?.Rigid is { } body ? body.mass : 1f;
            _contexts.game.CreateEntity().AddCameraShake(ShakeMagnitude(hit.impulse, mass), 2.2f, 0f, 0f, 0.5f);

            var collision = hit.collision;
            if (collision == null || collision.contactCount == 0)
                continue;
            var p = collision.GetContact(0).point;
            if (_groundLayer == -2)
                _groundLayer = LayerMask.NameToLayer("Ground");
            var onGround = collision.collider?.gameObject is { } other && other.layer == _groundLayer && _groundLayer >= 0;
            var kind = onGround ? ETypePoolElement.ParticleVehicleGroundCollision : ETypePoolElement.ParticleVehicleCollision;
            var carTransform = car.hasGameObj ? car.gameObj.goTransform : null;
            var spawned = PlayerEffects.TrySpawn(kind, p, out var sparks);
            // A knock on the ground throws up the ground's own dust: sand, snow or dry grass.
            if (spawned && onGround && sparks.Go != null)
            {
                sparks.Go.GetComponentsInChildren(_puffs, true);
                foreach (var puff in _puffs)
                    Quillo.Features.Driving.GroundDust.Tint(puff, Quillo.Features.Driving.GroundDust.Of(collision.collider), GroundPuffAlpha);
                _puffs.Clear();
            }
            if (spawned && carTransform != null && sparks.Components is { Count: > 0 } parts && parts[0] is FollowParticles follow)
            {
                follow.offset = p - carTransform.position;
                follow.follow = carTransform;
                follow.isInited = true;
            }
            var sound = _contexts.sound.CreateEntity();
            sound.AddAudioPosition(p, SoundRadius, AudioRolloffMode.Linear);
            sound.AddAudioManager(Audio.Action.Sparks, AudioManagerComponent.ETypePlaySound.Play, false, false);
        }
    }

    /// <summary>The shake of a blow: its impulse per unit of the car's mass, a fifth of it, never above 7.</summary>
    public static float ShakeMagnitude(Vector3 impulse, float mass) =>
        Math.Min(impulse.Length() / (mass > 0f ? mass : 1f) / 5f, MaxMagnitude);
}
