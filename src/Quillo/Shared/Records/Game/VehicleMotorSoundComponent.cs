using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Audio;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>A car's motor audio source with a randomly wandering pitch offset.</summary>
[Game]
public sealed class VehicleMotorSoundComponent : IComponent
{
    public AudioSource? motorSound;
    public float currentValue;
    public float targetValue;
    public float currectSpeed;
}
