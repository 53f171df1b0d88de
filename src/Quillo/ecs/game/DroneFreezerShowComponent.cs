using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Freezer drone sways beside its owner awaiting launch; <c>SwingTimer</c> paces it.</summary>
[Game]
public sealed class DroneFreezerShowComponent : IComponent
{
    public float SwingTimer;
}
