using Quillo.Engine;
using Quillo.Engine.Physics;

namespace Quillo.Features.Driving;

/// <summary>Tells a shield's hit effect where an enemy rocket struck the shield.</summary>
public sealed class ShielColisionPhysicsDetection : Behaviour
{
    public const string EnemyRocketTag = "EnemyRocket";

    public Action<Transform>? OnTriggerCollision;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(EnemyRocketTag))
            OnTriggerCollision?.Invoke(other.transform);
    }
}
