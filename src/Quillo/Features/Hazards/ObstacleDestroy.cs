using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Hazards;

/// <summary>Reports the first car to knock this obstacle down; the player's knock counts for the achievements.</summary>
public sealed class ObstacleDestroy : Behaviour
{
    public Contexts? contexts;

    private bool _isDestroy;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isDestroy || other.attachedRigidbody is not { } body)
            return;
        var go = body.gameObject;
        var player = HazardContacts.OnLayer(go, "Player");
        if (!player && !HazardContacts.OnLayer(go, "Enemy"))
            return;
        _isDestroy = true;
        if (player)
            HazardDamage.Of(contexts, this).game.CreateEntity().isPlayerDestroyObstacle = true;
    }
}
