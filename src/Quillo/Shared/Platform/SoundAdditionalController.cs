using Quillo.Engine;
using Quillo.Engine.Audio;

namespace Quillo.Shared.Platform;

/// <summary>
/// A source placed in a scene (ambience, a crowd, a machine) outside the pool: it registers itself with the Sound
/// context so that the stored sound volume, and the global stop, pause and resume, reach it too.
/// </summary>
public sealed class SoundAdditionalController : Behaviour
{
    public const string MissingSourceError = "SoundAdditionalController not found!";

    public AudioSource? _source;

    /// <summary>The source's volume as placed: the stored sound volume scales it.</summary>
    public float _volume;

    /// <summary>Where the registration goes; the shared contexts when not set.</summary>
    public Contexts? contexts;

    public float Volume
    {
        get => _source != null ? _source.volume : 0f;
        set
        {
            if (_source != null) _source.volume = _volume * value;
        }
    }

    public AudioSource? Source => _source;

    protected override void Start()
    {
        if (_source == null) _source = GetComponent<AudioSource>();
        if (_source == null)
        {
            Debug.LogError(MissingSourceError, gameObject);
            return;
        }
        _volume = _source.volume;
        var game = Quillo.Game.QuilloGame.Of(this);
        Volume = game.Progress.ProgressData.soundValue;
        (contexts ?? game.Contexts).sound.CreateEntity().AddAudioAdditional(this);
    }
}
