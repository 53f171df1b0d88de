using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Slowmo;

/// <summary>One level of the slow-motion ultimate; both records go on the car when it is used.</summary>
public sealed class SlowmoUltimate
{
    public RamDamageMultiplier? ramDamageMultiplier;
    public SlowAllComponent? slowAll;
}
