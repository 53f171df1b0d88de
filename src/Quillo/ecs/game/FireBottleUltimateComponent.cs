using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Fire-bottle ultimate levels, one <c>FireBottleSettings</c> record per level.</summary>
[Game]
public sealed class FireBottleUltimateComponent : IComponent
{
    public List<FireBottleSettingsComponent> Ultimates = new();
}
