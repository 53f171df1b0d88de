using Quillo.Ecs.Markers;
using System.Numerics;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Sound;

/// <summary>Position and radius of a requested sound, and the roll-off of a fading one.</summary>
[Sound]
public sealed class AudioPositionComponent : IComponent
{
    public Vector3 position;
    public float radius;
    public AudioRolloffMode mode;
}
