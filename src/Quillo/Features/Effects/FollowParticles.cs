using System.Numerics;
using Quillo.Engine;

namespace Quillo.Features.Effects;

/// <summary>
/// A spark effect that stays on the spot of a car where it was struck (the car's position plus the offset) while it
/// plays; switching it off ends the following, so a reused copy waits to be set up again.
/// </summary>
public sealed class FollowParticles : Behaviour
{
    public Transform? follow;
    public Vector3 offset;
    public bool isInited;

    protected override void Update()
    {
        if (isInited && EngineObject.IsAlive(follow))
            transform.position = follow.position + offset;
    }

    protected override void OnDisable() => isInited = false;
}
