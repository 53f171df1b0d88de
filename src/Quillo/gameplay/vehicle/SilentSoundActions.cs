using Quillo.Platform;

namespace Quillo.Gameplay.Vehicle;

/// <summary>Sound actions that play nothing: the default until the game's sound service is set.</summary>
public sealed class SilentSoundActions : ISoundActions
{
    public static readonly SilentSoundActions Instance = new();

    public void Play(Audio.Action action, bool loop) { }

    public void Stop(Audio.Action action) { }

    public bool IsPlaying(Audio.Action action) => false;
}
