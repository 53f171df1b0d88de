/*
 * Plays the gun drone's sounds through PlaySound, its one public method. Appearing and take-off
 * each restart a source of their own, while a shot looks through the shot sources for an idle one,
 * so that quick shots can overlap without cutting each other off.
 */
using Quillo.Engine;
using Quillo.Engine.Audio;

namespace Quillo.Features.Combat.Ultimates.Drone;

/// <summary>The gun drone's sounds: its appearing, its take-off, and a free voice for each shot.</summary>
public class DroneLaserAudioController : Behaviour
{
    public AudioSource? _spawnAudioSource;
    public AudioSource? _startMovingAudioSource;
    public List<AudioSource> _shotsAudioSources = new();
    public List<AudioClip> _shootSounds = new();

    public void PlaySound(DroneLaserSound sound)
    {
        if (!gameObject.activeInHierarchy)
            return;
        switch (sound)
        {
            case DroneLaserSound.Shot:
                foreach (var source in _shotsAudioSources)
                {
                    // If no source is idle the loop runs out and the shot stays silent.
                    if (source == null || source.isPlaying)
                        continue;
                    // A random clip is picked for variety; with an empty clip list the source
                    // plays whatever clip it already holds.
                    if (_shootSounds.Count > 0)
                        source.clip = _shootSounds[Quillo.Shared.Platform.SoundDice.Shared.Range(0, _shootSounds.Count)];
                    source.Play();
                    return;
                }
                break;
            case DroneLaserSound.StartMoving:
                Restart(_startMovingAudioSource);
                break;
            case DroneLaserSound.Show:
                Restart(_spawnAudioSource);
                break;
        }
    }

    private static void Restart(AudioSource? source)
    {
        if (source == null)
            return;
        source.Stop();
        source.Play();
    }
}
