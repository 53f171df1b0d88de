namespace Quillo.Engine.Audio;

/// <summary>
/// The ears of the scene: every frame the audio module hears from this object's position and facing. The static
/// <see cref="pause"/> holds all sound except the interface group and sources that ignore it.
/// </summary>
public sealed class AudioListener : Behaviour
{
    [NonSerialized] private AudioModule? _module;

    /// <summary>Holds every sound that does not ignore the listener's pause.</summary>
    public static bool pause
    {
        get => AudioModule.Find()?.ListenerPaused ?? false;
        set
        {
            if (AudioModule.Find() is { } module) module.ListenerPaused = value;
        }
    }

    /// <summary>The master volume, 0 to 1.</summary>
    public static float volume
    {
        get => AudioModule.Find()?.Mixer.Master.volume ?? 0f;
        set
        {
            if (AudioModule.Find() is { } module) module.Mixer.Master.volume = value;
        }
    }

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        _module ??= AudioModule.Find();
        if (_module == null) return;
        var t = transform;
        _module.ListenerPosition = t.position;
        _module.ListenerRotation = t.rotation;
    }
}
