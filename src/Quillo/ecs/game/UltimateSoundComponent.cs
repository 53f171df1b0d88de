using Quillo.Ecs.Markers;
using Quillo.Platform;

namespace Quillo.Ecs.Game;

/// <summary>Start sound and main sound played when the car fires its ultimate.</summary>
[Game]
public sealed class UltimateSoundComponent : IComponent
{
    public Audio.Action ultimateSound;
    public Audio.Action ultimateSoundStart;
}
