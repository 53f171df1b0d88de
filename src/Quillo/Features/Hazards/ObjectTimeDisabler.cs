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

    protected override void OnEnable()
    {
        var self = gameObject;
        // Each showing starts its own timer; an earlier one still running will hide the object too.
        HazardDamage.Of(contexts, this).game.CreateEntity().AddTimerThread(time, () =>
        {
            if (EngineObject.IsAlive(self))
                self.SetActive(false);
        }, true);
    }
}
