using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using System.Numerics;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Audio;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Sound;

/// <summary>Position and radius of a requested sound, and the roll-off of a fading one.</summary>
[Sound]
public sealed class AudioPositionComponent : IComponent
{
    public Vector3 position;
    public float radius;
    public AudioRolloffMode mode;
}
