using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Damage event whose amount is not shown on screen.</summary>
[Game]
public sealed class HideDamageComponent : IComponent
{
}
