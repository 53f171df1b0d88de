using Quillo.Ecs.Markers;
using Quillo.Platform;

namespace Quillo.Ecs.Sound;

/// <summary>Sets the volume of every playing sound of an action.</summary>
[Sound]
public sealed class AudioVolumeChangeComponent : IComponent
{
    public Audio.Action action;
    public float persentVolume;
}
