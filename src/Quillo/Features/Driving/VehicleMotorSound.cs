using Quillo.Engine;
using Quillo.Engine.Audio;

namespace Quillo.Features.Driving;

/// <summary>An enemy car's single motor loop, driven by the enemy motor-sound system.</summary>
public sealed class VehicleMotorSound : Behaviour
{
    public AudioSource? _source;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(AudioSource? source)
    {
        _source = source;
    }

    private float _volume;

    public AudioSource? Source => _source;

    /// <summary>The source's volume as authored.</summary>
    public float AuthoredVolume => _volume;

    protected override void Start()
    {
        if (_source == null)
        {
            Debug.LogError("not sound to " + gameObject.name);
            return;
        }
        _volume = _source.volume;
    }
}
