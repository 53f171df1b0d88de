using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Platform;

namespace Quillo.Shared.Records.Sound;

/// <summary>A playing sound: its player object, the requested sound and the music mark.</summary>
[Sound]
public sealed class AudioSoundComponent : IComponent
{
    public AudioAction? action;
    public Audio.Action typeAction;
    public bool backMusic;
}
