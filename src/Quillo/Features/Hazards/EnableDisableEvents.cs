using Quillo.Engine;

namespace Quillo.Features.Hazards;

/// <summary>Passes its object's showing and hiding on to bound actions.</summary>
public sealed class EnableDisableEvents : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(Action? enableEvent, Action? disableEvent)
    {
        this.enableEvent = enableEvent;
        this.disableEvent = disableEvent;
    }

    public Action? enableEvent;
    public Action? disableEvent;

    protected override void OnEnable() => enableEvent?.Invoke();

    protected override void OnDisable() => disableEvent?.Invoke();
}
