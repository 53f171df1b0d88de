using Quillo.Engine;

namespace Quillo.Features.Combat.EnemyRockets;

/// <summary>A rocket flying at the player and how far off it was when first seen.</summary>
public readonly record struct RocketDistance(GameEntity entity, Transform _target, float _starDistance)
{
    /// <summary>Metres from the rocket to the player now; the largest float once the rocket has no object.</summary>
    public float Distance => entity.hasGameObj && entity.gameObj.goTransform is { } rocket
        ? (rocket.position - _target.position).Length()
        : float.MaxValue;

    /// <summary>How much of the way the rocket has come, 0 at the start to 1 on arrival.</summary>
    public float ProgrocentDistance => _starDistance > 0f ? 1f - Distance / _starDistance : 1f;
}
