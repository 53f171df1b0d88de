using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Platform;

namespace Quillo.Shared.Records.Sound;

/// <summary>Sets the volume of every playing sound of an action.</summary>
[Sound]
public sealed class AudioVolumeChangeComponent : IComponent
{
    public Audio.Action action;
    public float persentVolume;
}
