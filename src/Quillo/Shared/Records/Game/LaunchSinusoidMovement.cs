using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Sinusoid flight amplitudes for the rockets of the next salvo.</summary>
[Game]
public sealed class LaunchSinusoidMovement : IComponent
{
    public float x;
    public float y;
}
