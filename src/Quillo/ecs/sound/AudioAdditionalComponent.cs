using Quillo.Ecs.Markers;
using Quillo.Platform;

namespace Quillo.Ecs.Sound;

/// <summary>A scene sound source outside the request path that volume and global requests still reach.</summary>
[Sound]
public sealed class AudioAdditionalComponent : IComponent
{
    public SoundAdditionalController? additionalSound;
}
