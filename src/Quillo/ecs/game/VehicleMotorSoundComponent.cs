using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>A car's motor audio source with a randomly wandering pitch offset.</summary>
[Game]
public sealed class VehicleMotorSoundComponent : IComponent
{
    public AudioSource? motorSound;
    public float currentValue;
    public float targetValue;
    public float currectSpeed;
}
