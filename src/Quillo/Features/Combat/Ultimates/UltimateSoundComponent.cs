using Quillo.Ecs.Markers;
using Quillo.Platform;
using Quillo.Ecs;
using Quillo.Ecs.Game;

namespace Quillo.Features.Combat.Ultimates;

/// <summary>Start sound and main sound played when the car fires its ultimate.</summary>
[Game]
public sealed class UltimateSoundComponent : IComponent
{
    public Audio.Action ultimateSound;
    public Audio.Action ultimateSoundStart;
}
