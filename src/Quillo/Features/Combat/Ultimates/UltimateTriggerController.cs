using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Entities;
using Quillo.Engine.Physics;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>
/// The sphere of an ultimate's effect object: while the player's car (not the caster's) is inside it, the player's
/// screen shows that ultimate's effects. Taking the object down turns them off for whoever was inside.
/// </summary>
public sealed class UltimateTriggerController : Behaviour
{
    public SphereCollider? _colldier;
    public ETypeUltimate _ultimate;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(SphereCollider? colldier, ETypeUltimate ultimate)
    {
        _colldier = colldier;
        _ultimate = ultimate;
    }

    private readonly List<GameEntity> _targets = new(EntityBuffers.Capacity);

    /// <summary>The car whose ultimate this is; its own car never switches effects.</summary>
    public GameEntity? Caster { get; set; }

    public float Radius
    {
        set
        {
            if (_colldier != null)
                _colldier.radius = value;
        }
    }

    /// <summary>The player cars inside the sphere now.</summary>
    public IReadOnlyList<GameEntity> Targets => _targets;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Candidate(other) is not { } player || _targets.Contains(player))
            return;
        player.hUDUltimatePostEffectsController.controller?.ActivatePostEffects(_ultimate);
        _targets.Add(player);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Candidate(other) is not { } player || !_targets.Contains(player))
            return;
        player.hUDUltimatePostEffectsController.controller?.DeactivatePostEffects(_ultimate);
        _targets.Remove(player);
    }

    protected override void OnDisable()
    {
        foreach (var player in _targets)
        {
            if (player.hasHUDUltimatePostEffectsController)
                player.hUDUltimatePostEffectsController.controller?.DeactivatePostEffects(_ultimate);
        }
        _targets.Clear();
    }

    private GameEntity? Candidate(Collider other)
    {
        var body = other.attachedRigidbody;
        if (body == null || EntityLinkRegistry.FindEntity(body.gameObject) is not GameEntity entity)
            return null;
        return entity != Caster && entity.isPlayer && entity.hasHUDUltimatePostEffectsController ? entity : null;
    }
}
