using System.Numerics;
using Quillo.Engine;
using Quillo.Engine.Rendering;

namespace Quillo.Features.Driving;

/// <summary>
/// A developer's particle test: the emitter swings along its z axis, 50 m either way, with the game clock, to show
/// how its particles follow a moving source.
/// </summary>
public sealed class CheckVelocityParticle : Behaviour
{
    public const float Swing = 50f;

    public ParticleSystem? particle;
    public Vector3 prevPosition;
    public float startSpeed;

    protected override void Start()
    {
        particle = GetComponent<ParticleSystem>();
        prevPosition = transform.position;
        startSpeed = particle?.startSpeed ?? 0f;
    }

    protected override void Update()
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, Swing * MathF.Sin(Time.time));
    }
}
