using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Particle system of an effect that follows an object; stopped when the object goes.</summary>
[Game]
public sealed class ParticleComponent : IComponent
{
    public ParticleSystem? particle;
}
