using Quillo.Shared.Records.Sound;
using Quillo.Engine;
using Quillo.Shared.Platform;
using Quillo.Game;

namespace Quillo.Features.Combat.Rockets;

/// <summary>Plays the rocket sound once each time its object is switched on (a rocket taken from its pool).</summary>
public sealed class RocketSound : Behaviour
{
    private QuilloGame Game => QuilloGame.Of(this);

    /// <summary>Where the sound is asked for; the shared sound context when not set.</summary>
    public SoundContext? sound;

    protected override void OnEnable() =>
        (sound ?? Game.Contexts.sound).CreateEntity()
            .AddAudioManager(Audio.Action.RocketSound, AudioManagerComponent.ETypePlaySound.Play, false, false);
}
