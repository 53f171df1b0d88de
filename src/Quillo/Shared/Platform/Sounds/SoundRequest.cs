using System.Numerics;
using Quillo.Shared.Records.Sound;
using Quillo.Engine.Audio;

namespace Quillo.Shared.Platform.Sounds;

/// <summary>The one shape of a sound request: a fresh Sound entity the Sound list carries out in its next run.</summary>
public static class SoundRequest
{
    /// <summary>Asks for <paramref name="action"/> to play once, without a place, as an effect.</summary>
    public static SoundEntity Play(Contexts? contexts, Audio.Action action)
    {
        var entity = (contexts ?? Contexts.sharedInstance).sound.CreateEntity();
        entity.AddAudioManager(action, AudioManagerComponent.ETypePlaySound.Play, false, false);
        return entity;
    }

    /// <summary>Asks for <paramref name="action"/> to play once at <paramref name="position"/>, fading out linearly to <paramref name="radius"/>.</summary>
    public static SoundEntity PlayAt(Contexts? contexts, Audio.Action action, Vector3 position, float radius)
    {
        var entity = (contexts ?? Contexts.sharedInstance).sound.CreateEntity();
        entity.AddAudioPosition(position, radius, AudioRolloffMode.Linear);
        entity.AddAudioManager(action, AudioManagerComponent.ETypePlaySound.Play, false, false);
        return entity;
    }
}
