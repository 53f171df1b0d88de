using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Particle system of an effect that follows an object; stopped when the object goes.</summary>
[Game]
public sealed class ParticleComponent : IComponent
{
    public ParticleSystem? particle;
}
