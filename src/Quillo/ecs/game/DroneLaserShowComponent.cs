using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Laser drone sways beside its owner awaiting launch; <c>SwingTimer</c> paces it.</summary>
[Game]
public sealed class DroneLaserShowComponent : IComponent
{
    public float SwingTimer;
}
