using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Combat;

/// <summary>Progress (0 to 1) of an enemy launcher's aim at the player, for the warning.</summary>
[Game]
[Unique]
public sealed class PersentAiAimShotComponent : IComponent
{
    public float persentAim;
}
