using Quillo.Shared.Records.Markers;
using Quillo.Shared.Platform;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Start sound and main sound played when the car fires its ultimate.</summary>
[Game]
public sealed class UltimateSoundComponent : IComponent
{
    public Audio.Action ultimateSound;
    public Audio.Action ultimateSoundStart;
}
