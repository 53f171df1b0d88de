using System.Text.Json.Serialization;
using Quillo.Engine.Audio;

namespace Quillo.Shared.Platform;

/// <summary>One clip of a catalogue sound: the clip itself or the name it is found by, its loop flag and volume.</summary>
public sealed class AudioActionClip
{
    /// <summary>A clip set by whoever built the entry; the catalogue data names clips instead.</summary>
    [JsonIgnore] public AudioClip? clip;

    public string clipName = "";

    /// <summary>Take the clip by <see cref="clipName"/> rather than <see cref="clip"/>.</summary>
    public bool useResourceClip;

    public bool loop;

    public float volume = 1f;

    public AudioActionClip Copy() => new()
    {
        clip = clip,
        clipName = clipName,
        useResourceClip = useResourceClip,
        loop = loop,
        volume = volume,
    };
}
