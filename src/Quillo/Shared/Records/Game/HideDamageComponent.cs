using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

/// <summary>Damage event whose amount is not shown on screen.</summary>
[Game]
public sealed class HideDamageComponent : IComponent
{
}
