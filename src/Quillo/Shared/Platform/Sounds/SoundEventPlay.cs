using Quillo.Engine;

namespace Quillo.Shared.Platform.Sounds;

/// <summary>Plays a sound at its object's place each time the object becomes active, or each time it becomes inactive.</summary>
public sealed class SoundEventPlay : Behaviour
{
    public enum EventSound
    {
        Activated = 0,
        Deactivated = 1,
    }

    public EventSound _event;
    public Audio.Action _typeSound;
    public float _radius = 20f;

    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(EventSound @event, Audio.Action typeSound, float radius)
    {
        _event = @event;
        _typeSound = typeSound;
        _radius = radius;
    }

    /// <summary>Where the requests go; the shared contexts when not set.</summary>
    public Contexts? contexts;

    protected override void OnEnable()
    {
        if (_event == EventSound.Activated) Request();
    }

    protected override void OnDisable()
    {
        if (_event == EventSound.Deactivated) Request();
    }

    private void Request() => SoundRequest.PlayAt(contexts, _typeSound, transform.position, _radius);
}
