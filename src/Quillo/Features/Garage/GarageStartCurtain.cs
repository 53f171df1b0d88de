using Quillo.Engine;
using Quillo.Engine.UI;

namespace Quillo.Features.Garage;

/// <summary>The race start's curtain: shown when the race starts, it darkens the garage over its time, up to the loading screen.</summary>
public sealed class GarageStartCurtain : Behaviour
{
    /// <summary>Takes the parts its builder made.</summary>
    public void Setup(CanvasGroup? group, float seconds)
    {
        this.group = group;
        this.seconds = seconds;
    }

    public CanvasGroup? group;

    /// <summary>Seconds from clear to dark.</summary>
    public float seconds = 0.5f;

    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        if (group != null)
            group.alpha = 0f;
    }

    protected override void Update()
    {
        if (group == null)
            return;
        _elapsed += Time.unscaledDeltaTime;
        group.alpha = seconds <= 0f ? 1f : Math.Clamp(_elapsed / seconds, 0f, 1f);
    }
}
