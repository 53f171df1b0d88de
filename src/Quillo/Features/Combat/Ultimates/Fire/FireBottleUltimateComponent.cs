using Quillo.Shared.Records.Markers;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Fire;

/// <summary>Fire-bottle ultimate levels, one <c>FireBottleSettings</c> record per level.</summary>
[Game]
public sealed class FireBottleUltimateComponent : IComponent
{
    public List<FireBottleSettingsComponent> Ultimates = new();
}
