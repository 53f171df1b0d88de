using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Platform;

namespace Quillo.Shared.Records.Sound;

/// <summary>A scene sound source outside the request path that volume and global requests still reach.</summary>
[Sound]
public sealed class AudioAdditionalComponent : IComponent
{
    public SoundAdditionalController? additionalSound;
}
