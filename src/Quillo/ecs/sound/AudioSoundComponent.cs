using Quillo.Ecs.Markers;
using Quillo.Platform;

namespace Quillo.Ecs.Sound;

/// <summary>A playing sound: its player object, the requested sound and the music mark.</summary>
[Sound]
public sealed class AudioSoundComponent : IComponent
{
    public AudioAction? action;
    public Audio.Action typeAction;
    public bool backMusic;
}
