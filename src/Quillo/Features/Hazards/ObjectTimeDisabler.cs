using Quillo.Engine;

namespace Quillo.Features.Hazards;

/// <summary>Hides its object a set time of game time after each time it is shown.</summary>
public sealed class ObjectTimeDisabler : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(float time)
    {
        this.time = time;
    }

    public Contexts? contexts;
    /// <summary>Seconds of game time.</summary>
    public float time;

    // Made with the behaviour (a copy made ahead makes its own), so that a showing in the middle of a race (the
    // desert's jet going up) makes no timer's callback of its own.
    [NonSerialized] private readonly Action _hide;
    [NonSerialized] private SceneObject? _self;

    public ObjectTimeDisabler() => _hide = Hide;

    protected override void OnEnable()
    {
        _self = gameObject;
        // Each showing starts its own timer; an earlier one still running will hide the object too.
        HazardDamage.Of(contexts, this).game.CreateEntity().AddTimerThread(time, _hide, true);
    }

    private void Hide()
    {
        if (EngineObject.IsAlive(_self))
            _self!.SetActive(false);
    }
}
