using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Sinusoid flight amplitudes for the rockets of the next salvo.</summary>
[Game]
public sealed class LaunchSinusoidMovement : IComponent
{
    public float x;
    public float y;
}
